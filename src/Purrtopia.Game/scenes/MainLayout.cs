using Purrtopia.Engine.UI;

/// <summary>Where the main screen's parts sit on the 750 × 1334 canvas (centre origin, y up).</summary>
internal static class MainLayout
{
    /// <summary>The canvas width in units.</summary>
    public const float CanvasWidth = Canvas.Width;

    /// <summary>The canvas height in units.</summary>
    public const float CanvasHeight = Canvas.Height;

    /// <summary>The height of the top bar's centre line.</summary>
    public const float TopBarY = 590f;

    /// <summary>The height of the bottom bar's centre line.</summary>
    public const float BottomBarY = -575f;

    /// <summary>The height of the reward bar's row, between the board and the bottom bar; the row's sides stay free.</summary>
    public const float RewardBarY = -442f;

    /// <summary>The height of a tall card (the shop, the tasks): its ribbon ends below the top bar, so the coins stay in sight.</summary>
    public const float TallCardHeight = 1080f;

    /// <summary>The centre line of a tall card.</summary>
    public const float TallCardY = -70f;

    /// <summary>The centre of the board's grid.</summary>
    public const float BoardY = 70f;

    /// <summary>The columns of the grid.</summary>
    public const int Columns = 3;

    /// <summary>The side of one grid cell.</summary>
    public const float Cell = 196f;

    /// <summary>The gap between grid cells.</summary>
    public const float Spacing = 18f;

    /// <summary>The side of a cat on the board.</summary>
    public const float CatSize = 176f;
}
