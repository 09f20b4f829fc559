using Purrtopia.Engine.Scene;

/// <summary>Marks the root of a scene's interface; it has no steps of its own.</summary>
public class GameUIMrg : Behaviour
{
}
