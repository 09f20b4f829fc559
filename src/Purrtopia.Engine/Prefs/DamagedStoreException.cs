namespace Purrtopia.Engine.Prefs;

/// <summary>Thrown while opening a preference file that is a database but not one of ours, or holds values it could not have written.</summary>
internal class DamagedStoreException : Exception
{
    public DamagedStoreException(string message)
        : base(message)
    {
    }
}
