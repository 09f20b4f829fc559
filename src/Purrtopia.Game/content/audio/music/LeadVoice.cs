namespace Purrtopia.Game.Content;

/// <summary>The instrument that carries a tune's melody.</summary>
internal enum LeadVoice
{
    /// <summary>A soft marimba.</summary>
    Marimba,

    /// <summary>A plucked string with a little bell on each phrase.</summary>
    Pluck,
}
