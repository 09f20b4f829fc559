namespace Purrtopia.Engine.Input;

/// <summary>The orthographic camera that shows the canvas; the user interface has exactly one.</summary>
public sealed class Camera
{
    private Camera()
    {
    }

    /// <summary>The user-interface camera.</summary>
    public static Camera UI { get; } = new();
}
