namespace Purrtopia.Engine.Text;

/// <summary>A soft drop shadow under rendered text (under its outline, when there is one).</summary>
/// <param name="Color">Shadow colour; its alpha sets the strength.</param>
/// <param name="OffsetX">Pixels to the right.</param>
/// <param name="OffsetY">Pixels down.</param>
/// <param name="Blur">Blur radius in pixels; 0 for a hard shadow.</param>
public readonly record struct TextShadow(Color Color, float OffsetX, float OffsetY, float Blur);
