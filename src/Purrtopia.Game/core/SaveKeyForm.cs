/// <summary>How the stored key of a key-table entry is formed.</summary>
public enum SaveKeyForm
{
    /// <summary>The entry's name is the key.</summary>
    Fixed,

    /// <summary>The key is the entry's name followed by a number.</summary>
    Prefixed,

    /// <summary>The key is the entry's name followed by the short date text of a day, in the save's culture: one key per day.</summary>
    Dated,

    /// <summary>The key is the name of a scene node; reads name the entry.</summary>
    SceneNamed,
}
