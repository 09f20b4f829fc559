using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;

/// <summary>The content the scene builders hand to the game's managers: cat templates and the per-level pictures.</summary>
internal sealed class GameContent
{
    /// <summary>The builders of the scenes' nodes, with the generated pictures.</summary>
    public required UiKit Kit { get; init; }

    /// <summary>The 40 cat templates; element i is level i + 1.</summary>
    public required Node[] CatTemplates { get; init; }

    /// <summary>The cat picture of each level.</summary>
    public required List<Sprite> CatSprites { get; init; }

    /// <summary>The English name picture of each level.</summary>
    public required IReadOnlyList<Sprite> CatNames { get; init; }

    /// <summary>The simplified Chinese name picture of each level.</summary>
    public required IReadOnlyList<Sprite> CatNamesCN { get; init; }

    /// <summary>The traditional Chinese name picture of each level.</summary>
    public required IReadOnlyList<Sprite> CatNamesTW { get; init; }

    /// <summary>Gives a scene's game manager the tables the scene supplies.</summary>
    public void Fill(GameManager manager)
    {
        manager.catList = CatTemplates;
        manager.catSpritesList = CatSprites;
        manager.catNameList = CatNames;
        manager.catNameListCN = CatNamesCN;
        manager.catNameListTW = CatNamesTW;
    }
}
