using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;
using Purrtopia.Game.Content;
using UI;
using static MainLayout;

/// <summary>Builds the two drop targets beside the reward bar (the recycling bin left, the super upgrade right), their guide hands and the drop glow.</summary>
/// <remarks>A tap on a target plays its guide; a cat dropped on it opens its panel, which the panels' builders connect.</remarks>
internal static class DropTargetsLayout
{
    /// <summary>The side of a target.</summary>
    public const float Side = 124f;

    /// <summary>How far from the centre line each target sits.</summary>
    public const float TargetX = 300f;

    /// <summary>Adds the targets, the hands and the glow to the canvas, above the board and the menu.</summary>
    public static (Recovery Recovery, SuperUpgrade Upgrade) Build(Node canvas, UiKit kit, UIMrg registry)
    {
        GameArt art = kit.Art;
        Node recoveryNode = Target(canvas, kit, "Recovery", IconKind.RecycleBin, -TargetX, out Button recoveryButton);
        Recovery recovery = recoveryNode.AddComponent<Recovery>();
        recoveryButton.OnClick(recovery.NoviceGuide);
        recovery.finger = Hand(canvas, art, "RecoveryHand");

        Node upgradeNode = Target(canvas, kit, "SuperUpgrade", IconKind.SuperUpgrade, TargetX, out Button upgradeButton);
        upgradeNode.Tag = "Upgrade";
        SuperUpgrade upgrade = upgradeNode.AddComponent<SuperUpgrade>();
        upgradeButton.OnClick(upgrade.NoviceGuide);
        upgrade.uIMrg = registry;
        Node badge = UiKit.Picture(upgradeNode, "CountBadge", art.Panel(64, 48), 40f, -44f, 64f, 48f).Node;
        upgrade.UpgradeCountText = UiKit.Text(badge, "UpgradeCount", "10", 0f, 1f, 56f, 40f, 30f, UiKit.Ink);
        upgrade.finger = Hand(canvas, art, "UpgradeHand");

        recovery.refusal = upgrade.refusal = RefusalLine(canvas, kit);

        Image glow = UiKit.Picture(canvas, nameof(DropHighlight), art.DropGlow(256), 0f, 0f, Cell, Cell);
        glow.Node.AddComponent<DropHighlight>().glow = glow;
        glow.Node.SetActive(false);
        return (recovery, upgrade);
    }

    // A round plate the icon stands on, so that the target reads as a place to drop a cat.
    private static Node Target(Node canvas, UiKit kit, string name, IconKind icon, float x, out Button button)
    {
        Node target = UiKit.Picture(canvas, name, kit.Art.Panel((int)Side, (int)Side), x, RewardBarY, Side, Side, raycast: true).Node;
        button = target.AddComponent<Button>();
        UiKit.Picture(target, "Icon", kit.Art.Icon(icon), 0f, 4f, Side - 24f, Side - 24f);
        return target;
    }

    // A short line on a card that stays whole on screen over either target, above the board's bottom row.
    private static DropRefusal RefusalLine(Node canvas, UiKit kit)
    {
        const float Width = 420f;
        const float Height = 84f;
        Node card = UiKit.Picture(canvas, "RefusalLine", kit.Art.Panel((int)Width, (int)Height), 0f, 0f, Width, Height).Node;
        DropRefusal refusal = card.AddComponent<DropRefusal>();
        refusal.group = card.AddComponent<CanvasGroup>();
        refusal.group.BlocksRaycasts = false;
        refusal.maxCentreX = (CanvasWidth - Width) / 2f - 10f;
        refusal.text = UiKit.Text(card, "Text", "No upgrades left today", 0f, 1f, Width - 40f, Height - 20f, 30f, UiKit.Ink).Node.GetComponent<LocalizedText>()!;
        card.SetActive(false);
        return refusal;
    }

    private static Node Hand(Node canvas, GameArt art, string name)
    {
        Node hand = UiKit.Picture(canvas, name, art.Icon(IconKind.GuideHand), 0f, 0f, 110f, 110f).Node;
        hand.SetActive(false);
        return hand;
    }
}
