/// <summary>What a stored key holds, as the game reads it.</summary>
public enum SaveKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A single-precision float.</summary>
    Float,

    /// <summary>A text.</summary>
    String,

    /// <summary>A moment as date-time text.</summary>
    DateTimeText,

    /// <summary>Integers joined by "|".</summary>
    IntArray,

    /// <summary>Texts joined by line feeds.</summary>
    StringArray,

    /// <summary>Three numbers joined by "|".</summary>
    Vector3,

    /// <summary>An int whose presence alone is tested.</summary>
    Presence,
}
