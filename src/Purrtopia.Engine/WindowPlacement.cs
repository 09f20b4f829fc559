namespace Purrtopia.Engine;

/// <summary>Where a desktop window sits: its top-left corner and size in screen pixels, and whether it fills its screen.</summary>
/// <param name="X">Left edge, in the desktop's pixels (monitors left of or above the first one have negative ones).</param>
/// <param name="Y">Top edge.</param>
/// <param name="Width">Width of the window's drawing area.</param>
/// <param name="Height">Height of the window's drawing area.</param>
/// <param name="FullScreen">True when the window fills its screen; the rest is where it returns to.</param>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen);
