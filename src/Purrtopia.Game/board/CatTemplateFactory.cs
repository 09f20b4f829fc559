using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

/// <summary>Builds the template of a cat level: picture, level badge, income label, and the cat's behaviours.</summary>
internal static class CatTemplateFactory
{
    // A deep amber: the light coin gold washes out on the peach board.
    private static readonly Color IncomeGold = new(0.9f, 0.52f, 0.06f, 0f);

    /// <summary>The detached template "Cat" + level, ready to be cloned into a box.</summary>
    public static Node Build(int level, Sprite picture, Sprite badge)
    {
        string levelName = level.ToString(CultureInfo.InvariantCulture);
        var root = new Node("Cat" + levelName)
        {
            Size = new System.Numerics.Vector2(MainLayout.CatSize, MainLayout.CatSize),
            Tag = level switch
            {
                1 => "Cat1",
                2 => "Cat2",
                _ => "Untagged",
            },
        };
        root.AddComponent<CanvasGroup>();

        // The picture child is the one that takes touches; it is named after the level and carries the dissolve.
        // A new cat is drawn once before its first frame starts the fade-in, so it starts fully dissolved.
        Image body = UiKit.Picture(root, levelName, picture, 0f, 6f, MainLayout.CatSize, MainLayout.CatSize, raycast: true);
        body.Node.Tag = "Cat";
        body.Node.AddComponent<DissolveEffect>().Factor = 1f;

        // The level label sits on its badge under one canvas group, so that both fade with the cat's dissolve.
        Image levelBadge = UiKit.Picture(root, "LevelBadge", badge, -62f, -62f, 52f, 52f);
        CanvasGroup badgeGroup = levelBadge.Node.AddComponent<CanvasGroup>();
        badgeGroup.BlocksRaycasts = false;
        badgeGroup.Alpha = 0f;
        Label levelText = UiKit.Text(levelBadge.Node, "Level", levelName, 0f, 0f, 52f, 40f, 28f, UiKit.White);
        Label incomeText = UiKit.Text(root, "Income", string.Empty, 0f, 0f, 220f, 50f, 36f, IncomeGold);

        Cat cat = root.AddComponent<Cat>();
        cat.catLevel = level;
        cat.levelText = levelText;
        cat.incomeText = incomeText;
        root.AddComponent<CatOnDrag>().m_isPrecision = true;
        return root;
    }
}
