namespace Purrtopia.Engine.Prefs;

/// <summary>Thrown while opening a preference file whose table is ours by its columns, but which carries triggers, views, constraints or collations of another's making; its rows can be copied into a clean file.</summary>
internal sealed class ForeignSchemaException : DamagedStoreException
{
    public ForeignSchemaException(string message)
        : base(message)
    {
    }
}
