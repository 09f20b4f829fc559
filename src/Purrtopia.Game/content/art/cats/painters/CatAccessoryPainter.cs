namespace Purrtopia.Game.Content;

/// <summary>Sends each accessory of a design to the painter of its kind, layer by layer.</summary>
internal static class CatAccessoryPainter
{
    /// <summary>Capes and wings, behind the body, in picture space.</summary>
    public static void PaintBehind(ArtCanvas canvas, CatDesign design, CatBody body)
    {
        foreach (CatAccessory item in design.Accessories)
        {
            CatBackPainter.Paint(canvas, item, design.AccessoryColor, body);
        }
    }

    /// <summary>Everything worn on the head and neck, in head space: neckwear first, then eyewear, then headwear.</summary>
    public static void PaintOnHead(ArtCanvas canvas, CatDesign design)
    {
        foreach (CatAccessory item in design.Accessories)
        {
            CatNeckwearPainter.Paint(canvas, item, design.AccessoryColor);
        }

        foreach (CatAccessory item in design.Accessories)
        {
            CatEyewearPainter.Paint(canvas, item, design.AccessoryColor);
        }

        foreach (CatAccessory item in design.Accessories)
        {
            CatHatPainter.Paint(canvas, item, design.AccessoryColor);
            CatRegaliaPainter.Paint(canvas, item);
        }
    }

    /// <summary>What the cat holds or plays with, in picture space.</summary>
    public static void PaintHeld(ArtCanvas canvas, CatDesign design, CatBody body)
    {
        foreach (CatAccessory item in design.Accessories)
        {
            CatHeldItemPainter.Paint(canvas, item, design.AccessoryColor, body);
        }
    }
}
