using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Keeps a picture showing the same sprite as another, e.g. the cat-list button showing the cat in the room.</summary>
public class CatPortrait : Behaviour
{
    /// <summary>The picture followed (set in the scene).</summary>
    public Image source = null!;

    /// <summary>The picture that follows it (set in the scene).</summary>
    public Image target = null!;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!ReferenceEquals(target.Sprite, source.Sprite))
        {
            target.Sprite = source.Sprite;
        }
    }
}
