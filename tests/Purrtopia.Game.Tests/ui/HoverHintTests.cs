/*
 * Checks the small card that names an icon when the pointer rests on it. Tests take the card from
 * the HoverHint component on MainPanel, move the pointer to an icon and step game time to either
 * side of the delay. The card must also follow a change of language, vanish on a press, and stay
 * away when a panel covers the icon.
 */
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

public sealed class HoverHintTests
{
    [Theory]
    [InlineData("DailyBox", "Daily gift")]
    [InlineData("SetUpButton", "Settings")]
    [InlineData("TaskButton", "Daily tasks")]
    [InlineData("DoubleButton", "Double income")]
    [InlineData("Recovery", "Recycle")]
    [InlineData("SuperUpgrade", "Super upgrade")]
    [InlineData("HomeButton", "Home")]
    [InlineData("StoreButton", "Cat Shop")]
    public void A_pointer_resting_on_a_bar_icon_shows_its_name_after_a_short_delay(string icon, string name)
    {
        var game = GameHarness.Start();
        game.StepSeconds(3);
        Node card = game.Find("MainPanel").GetComponent<HoverHint>()!.card;

        game.MoveTo(GameHarness.PointOf(game.Find(icon)));
        game.StepSeconds(0.4);
        Assert.False(card.ActiveInHierarchy, "the name showed before the delay");
        // Hidden at 0.4 s and shown at 0.8 s, so the delay may be anything between the two.
        game.StepSeconds(0.4);

        Assert.True(card.ActiveInHierarchy, $"no name for {icon}");
        Assert.Equal(name, card.Find("Name")!.GetComponent<Label>()!.Text);
        var cardBox = (X: GameHarness.PointOf(card).X, Half: card.Size.X / 2f);
        // Keeps the whole card between -375 and 375. For a card 200 wide, the left edge may lie
        // from -375 to 175, and at 175 the right edge is just at 375.
        Assert.InRange(cardBox.X - cardBox.Half, -375f, 375f - 2f * cardBox.Half);
    }

    [Fact]
    public void The_name_follows_the_language_and_goes_when_the_pointer_moves_off_or_presses()
    {
        var game = GameHarness.Start();
        game.StepSeconds(3);
        Node card = game.Find("MainPanel").GetComponent<HoverHint>()!.card;
        var gear = GameHarness.PointOf(game.Find("SetUpButton"));
        game.MoveTo(gear);
        game.StepSeconds(1);

        Localization.Instance.ChangeLanguage("Chinese");
        // The pointer has not moved, so the card already showing must change its text by itself
        // within a frame.
        game.StepFrames(1);
        Assert.Equal("设置", card.Find("Name")!.GetComponent<Label>()!.Text);

        game.Press(gear);
        // No step comes between the press and this check: the card must go at once.
        Assert.False(card.ActiveInHierarchy, "the name stayed under a pressing pointer");
        game.Release(gear);
        game.MoveTo(System.Numerics.Vector2.Zero);
        game.StepSeconds(1);
        Assert.False(card.ActiveInHierarchy, "the name stayed with the pointer off the icons");
    }
    [Theory]
    [InlineData("SetUpButton", "SetUpPanel")]
    [InlineData("TaskButton", "TaskPanel")]
    [InlineData("DoubleButton", "DoubleMoneyPanel")]
    [InlineData("StoreButton", "StorePanel")]
    public void No_name_shows_over_the_panel_that_a_click_on_the_icon_opened(string icon, string panel)
    {
        var game = GameHarness.Start();
        game.StepSeconds(3);
        Node card = game.Find("MainPanel").GetComponent<HoverHint>()!.card;

        // A player clicks and leaves the mouse where it was: the panel now lies between the pointer and the icon.
        game.Click(icon);
        // Well past the delay, so a name that was going to show would be up by now.
        game.StepSeconds(2);

        Assert.True(game.Find(panel).ActiveInHierarchy, $"{icon} did not open {panel}");
        Assert.False(card.ActiveInHierarchy, $"the name of {icon} showed over {panel}");
    }
}
