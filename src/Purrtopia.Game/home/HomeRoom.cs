using System.Numerics;
using Purrtopia.Game.Content;

/// <summary>The room's geometry in canvas units: its size, where a visit opens it, and the limits of panning and of the cat.</summary>
/// <remarks>
/// The room's content node has its origin at the room's top-left corner, so a point of the room lies between x 0 and
/// <see cref="Width"/> and between y 0 and −<see cref="Height"/>.
/// </remarks>
public static class HomeRoom
{
    /// <summary>The room's width, wider than the screen so that it pans sideways.</summary>
    public const float Width = GameArt.RoomWidth;

    /// <summary>The room's height, taller than the screen so that it pans up and down.</summary>
    public const float Height = GameArt.RoomHeight;

    /// <summary>Where the content node is put at every visit: the view opens on the middle of the floor.</summary>
    public static readonly Vector3 StartPosition = new(-800f, 960f, 0f);

    // A cat kept this far inside the walls stays visible and can always be picked up again.
    private const float CatMargin = 90f;

    /// <summary>A content position moved just enough that the room still covers a viewport of the given size.</summary>
    public static Vector3 ClampPan(Vector3 content, Vector2 viewport)
    {
        float halfWidth = viewport.X / 2f;
        float halfHeight = viewport.Y / 2f;
        float x = Math.Clamp(content.X, halfWidth - Width, -halfWidth);
        float y = Math.Clamp(content.Y, halfHeight, Height - halfHeight);
        return new Vector3(x, y, content.Z);
    }

    /// <summary>A position in the room's content, brought back inside the walls when it lies outside them.</summary>
    public static Vector3 ClampIntoRoom(Vector3 local)
    {
        float x = Math.Clamp(local.X, CatMargin, Width - CatMargin);
        float y = Math.Clamp(local.Y, CatMargin - Height, -CatMargin);
        return new Vector3(x, y, 0f);
    }
}
