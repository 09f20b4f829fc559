namespace Purrtopia.Game.Content;

/// <summary>The look on a cat's face.</summary>
internal enum CatExpression
{
    /// <summary>Big round shining eyes.</summary>
    Bright,

    /// <summary>Eyes closed in happy arcs and an open smile.</summary>
    Happy,

    /// <summary>One eye shut.</summary>
    Wink,

    /// <summary>Eyes shut in contented, dozing curves.</summary>
    Sleepy,

    /// <summary>Calm, lowered lids of a cat that knows its worth.</summary>
    Proud,

    /// <summary>Eyes with star-shaped sparkles.</summary>
    Starry,

    /// <summary>Bright eyes and the tip of the tongue out.</summary>
    Blep,
}
