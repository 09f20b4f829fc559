namespace Purrtopia.Engine;

/// <summary>The backend's drawing of a frame, called at the drawing step; headless runs have none.</summary>
public interface IRenderer
{
    /// <summary>Draws the running tree.</summary>
    void Draw(Runtime runtime);
}
