namespace Purrtopia.Game.Platform.Ads;

/// <summary>The size of a banner in canvas units; zero means "chosen by the network" (full width, its own height).</summary>
/// <param name="Width">Width in canvas units, or 0 for the full width of the screen.</param>
/// <param name="Height">Height in canvas units, or 0 for the network's standard height.</param>
public sealed record AdSize(float Width, float Height)
{
    /// <summary>The full width of the screen at the network's standard height.</summary>
    public static AdSize SmartBanner { get; } = new(0f, 0f);
}
