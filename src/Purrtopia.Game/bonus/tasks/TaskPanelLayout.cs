using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;

/// <summary>Builds the daily task panel: a tall card over a dimmed board with a scrolling list of one row per task.</summary>
internal static class TaskPanelLayout
{
    private const float CardWidth = 690f;
    private const float CardHeight = MainLayout.TallCardHeight;
    private const float ListWidth = 640f;
    private const float ListHeight = CardHeight - 150f;
    private const float ListY = -40f;
    private const float RowWidth = 620f;
    private const float RowHeight = 140f;
    private const float MiddleX = -40f;
    private const float BarWidth = 300f;
    private const float BarHeight = 34f;
    private const float ClaimX = 205f;
    private const float ClaimWidth = 180f;
    private const float ClaimHeight = 76f;

    private const int HappyCatLevel = 6;

    private static readonly Color Amber = new(0.78f, 0.45f, 0.05f, 1f);

    /// <summary>Adds the hidden task panel to the canvas and returns it for the panel registry.</summary>
    public static UITaskPanel Build(Node canvas, UiKit kit)
    {
        Node panelNode = UiKit.Rect(canvas, "TaskPanel", 0f, 0f, MainLayout.CanvasWidth, MainLayout.CanvasHeight);
        UITaskPanel panel = panelNode.AddComponent<UITaskPanel>();
        kit.Backdrop(panelNode);
        Node card = kit.Card(panelNode, "Window", "Daily tasks", CardWidth, CardHeight, panel.UnActive);
        card.LocalPosition = new Vector3(0f, MainLayout.TallCardY, 0f);

        Node content = UiKit.ScrollingList(card, ListY, new Vector2(ListWidth, ListHeight), RowWidth, RowHeight, 10f);

        // The rows come first, so that a row's sibling index is its position.
        panel.taskList = [.. TaskNames.All.Select(task => BuildRow(content, kit, task))];
        panel.taskCompleted = BuildCompletedMessage(content, kit.Art);
        panelNode.SetActive(false);
        return panel;
    }

    private static Node BuildRow(Node content, UiKit kit, string taskName)
    {
        (string description, IconKind icon) = Look(taskName);
        GameArt art = kit.Art;
        Node row = UiKit.Rect(content, taskName, 0f, 0f, RowWidth, RowHeight);
        row.Tag = "Task";
        UI.Task task = row.AddComponent<UI.Task>();
        task.maxProgress = Common.TaskMaxNum(taskName);

        // The row's card takes touches so that a drag started on it scrolls the list.
        UiKit.Picture(row, "Background", art.Panel((int)RowWidth, (int)RowHeight), 0f, 0f, RowWidth, RowHeight, raycast: true);
        UiKit.Picture(row, "Icon", art.Icon(icon), -245f, 2f, 100f, 100f);
        UiKit.Text(row, "Description", description, MiddleX, 30f, BarWidth + 40f, 52f, 26f, UiKit.Ink);
        task.slider = UiKit.ProgressBar(row, art.ProgressBarBackground((int)BarWidth, (int)BarHeight), art.ProgressBarFill((int)BarWidth, (int)BarHeight), -28f, new Vector2(BarWidth, BarHeight));
        task.slider.Node.LocalPosition = task.slider.Node.LocalPosition with { X = MiddleX };
        task.sliderText = UiKit.Text(task.slider.Node, "Progress", "0\\1", 0f, 1f, BarWidth - 20f, BarHeight, 24f, UiKit.White);

        Node reward = UiKit.Rect(row, "Reward", ClaimX, 40f, ClaimWidth, 44f);
        UiKit.Picture(reward, "Coin", art.Icon(IconKind.Coin), -58f, 0f, 44f, 44f);
        task.rewardMoneyText = UiKit.Text(reward, "RewardMoney", "0", 22f, 0f, 120f, 44f, 34f, Amber);

        task.rewardBtn = BuildClaimButton(row, kit, task.GetReward);
        task.completed = UiKit.Picture(task.rewardBtn.Node, "Completed", art.Icon(IconKind.Check), (ClaimWidth / 2f) - 8f, (ClaimHeight / 2f) - 4f, 44f, 44f).Node;
        return row;
    }

    // What a task's row says and shows.
    private static (string Description, IconKind Icon) Look(string taskName) => taskName switch
    {
        TaskNames.LoginTask => ("Come back to your cats", IconKind.Home),
        TaskNames.BuyTask => ("Buy 10 cats", IconKind.Shop),
        TaskNames.MergeTask => ("Merge cats 20 times", IconKind.SuperUpgrade),
        TaskNames.GetTask => ("Get 30 cats", IconKind.ParachuteBox),
        TaskNames.OpenTask => ("Open 10 gift boxes", IconKind.GiftBox),
        TaskNames.WatchTask => ("Watch a video", IconKind.PlayBadge),
        _ => (taskName, IconKind.Tasks),
    };

    // A done task's button shines; until then the grey "Unreward" face covers it.
    private static Button BuildClaimButton(Node row, UiKit kit, Action claimReward)
    {
        Button claim = kit.CaptionButton(row, "RewardButton", ButtonStyle.Reward, "Collect", ClaimX, -26f, ClaimWidth, ClaimHeight, claimReward);
        // The cover's own grey says the button is closed; the usual disabled tint would darken it further.
        claim.DisabledColor = Color.White;
        claim.Node.AddComponent<ShineEffect>();
        claim.Node.AddComponent<BtnShiny>();
        Image cover = UiKit.Picture(claim.Node, "Unreward", kit.Art.Button(ButtonStyle.Disabled, (int)ClaimWidth, (int)ClaimHeight), 0f, 0f, ClaimWidth, ClaimHeight, raycast: true);
        UiKit.Text(cover.Node, "Caption", "Collect", 0f, 0f, ClaimWidth - 20f, ClaimHeight - 10f, ClaimHeight * 0.42f, new Color(1f, 1f, 1f, 0.8f));
        return claim;
    }

    // A happy cat under the message, so the card the player comes back to is not an empty one.
    private static Node BuildCompletedMessage(Node content, GameArt art)
    {
        Node message = UiKit.Rect(content, "TaskCompleted", 0f, 0f, RowWidth, 640f);
        UiKit.Picture(message, "Check", art.Icon(IconKind.Check), 0f, 230f, 140f, 140f);
        UiKit.Text(message, "Text", "All done for today!", 0f, 110f, RowWidth - 40f, 64f, 38f, UiKit.Ink);
        UiKit.Text(message, "Tomorrow", "New tasks tomorrow", 0f, 45f, RowWidth - 40f, 50f, 32f, UiKit.Ink);
        UiKit.Picture(message, "Rays", art.Rays, 0f, -170f, 420f, 420f);
        UiKit.Picture(message, "Cat", art.Cat(HappyCatLevel), 0f, -170f, 300f, 300f);
        message.SetActive(false);
        return message;
    }
}
