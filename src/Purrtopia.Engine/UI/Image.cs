using System.Numerics;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>A sprite drawn in the node's rectangle, tinted, optionally cut by a fill amount.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle in the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and transparency multiplied into the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shorthand for the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How the fill amount cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Part of the image drawn, from 0 to 1, when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether pointer hits land on this image; false lets them through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a press here that turns into a drag, and a drop here, go to what lies below; a plain tap still lands here.</summary>
    /// <remarks>For things that drift over draggable ones, such as a present falling across the board.</remarks>
    public bool PassesDrags { get; set; }

    /// <summary>Sets the node's size to the sprite's size in pixels, one canvas unit per pixel.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = new Vector2(Sprite.Width, Sprite.Height);
        }
    }
}
