using System.Numerics;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>A bar showing a value from 0 to 1: its "Fill Area/Fill" child is sized to that part of "Fill Area" from the left.</summary>
public sealed class Slider : Component
{
    /// <summary>Name of the child drawn behind the bar.</summary>
    public const string BackgroundPath = "Background";

    /// <summary>Path of the node whose width the fill spans at value 1.</summary>
    public const string FillAreaPath = "Fill Area";

    /// <summary>Path of the node that grows with the value.</summary>
    public const string FillPath = "Fill Area/Fill";

    private float value;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value from 0 to 1; setting it resizes the fill at once.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            UpdateFill();
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Resizes the fill to the current value, e.g. after the fill area was resized.</summary>
    public void UpdateFill()
    {
        var area = Node.Find(FillAreaPath);
        var fill = Node.Find(FillPath);
        if (area is null || fill is null)
        {
            return;
        }

        var width = area.Size.X * value;
        fill.Size = new Vector2(width, area.Size.Y);
        fill.LocalPosition = new Vector3((-area.Size.X / 2f) + (width / 2f), 0f, fill.LocalPosition.Z);
    }

    /// <summary>Creates a slider with its background, fill area and fill children, ready for its images.</summary>
    public static Slider Create(string name, Vector2 size)
    {
        var node = new Node(name) { Size = size };
        var background = new Node(BackgroundPath) { Size = size };
        var area = new Node(FillAreaPath) { Size = size };
        var fill = new Node("Fill") { Size = new Vector2(0f, size.Y) };
        background.SetParent(node, false);
        area.SetParent(node, false);
        fill.SetParent(area, false);
        var slider = node.AddComponent<Slider>();
        slider.UpdateFill();
        return slider;
    }
}
