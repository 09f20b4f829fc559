/*
 * Checks the timing of the interface's moving parts and the opening and closing of the menu cards.
 * Tests click or call a panel, step game time by set amounts and read the state between steps, so
 * the waits are tied to the lengths of the animations.
 */
using System.Numerics;
using Purrtopia.Engine.UI;
using UI;

public sealed class PanelTests
{
    [Fact]
    public void The_shine_sweeps_once_per_cycle_and_restarts_from_zero()
    {
        GameHarness game = GameHarness.Start();
        game.Click("AddBox");
        BtnShiny shiny = game.Find("Video").GetComponent<BtnShiny>()!;

        Assert.Equal(0f, shiny.shineEffect.Factor);
        game.StepSeconds(1.5);
        Assert.Equal(1f, shiny.shineEffect.Factor);

        // The shine's time counts down; the frame after it runs out starts a new cycle at factor
        // 0.
        game.StepFramesUntil(() => shiny.time <= 0f, "the shine to run out");

        game.StepFrames(1);
        Assert.Equal(0f, shiny.shineEffect.Factor);
    }

    [Fact]
    public void Closing_and_reopening_the_popup_quickly_lets_the_last_tween_to_finish_decide()
    {
        GameHarness game = GameHarness.Start();
        UIUnlockPanel popup = game.Find("Canvas").GetComponent<UIMrg>()!.unlockPanel;
        popup.OpenWinWithLevel(3);
        game.StepSeconds(1.1);
        Assert.True(popup.Node.ActiveSelf);
        float angle = popup.rotateBg.Rotation;
        game.StepFrames(12);
        // At 18 degrees a second, 12 frames or 0.2 s make 3.6 degrees; Turned allows for the angle
        // wrapping round.
        Assert.Equal(3.6f, TurningRaysTests.Turned(angle, popup.rotateBg.Rotation), 0.01f);

        popup.UnActive();
        game.StepSeconds(0.2);
        popup.OpenWinWithLevel(4);
        game.StepSeconds(0.4);
        // The closing began 0.6 s ago and has ended, hiding the popup although it was reopened
        // meanwhile.
        Assert.False(popup.Node.ActiveSelf);

        game.StepSeconds(0.7);
        // The reopening, now 1.1 s old, finished last and so wins.
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(Vector3.One, popup.win.LocalScale);
        Assert.Equal("4", popup.catLevelText.Text);
    }

    [Theory]
    [InlineData("SetUpButton", "SetUpPanel")]
    [InlineData("StoreButton", "StorePanel")]
    [InlineData("DoubleButton", "DoubleMoneyPanel")]
    [InlineData("TaskButton", "TaskPanel")]
    public void Menu_buttons_open_their_cards_and_the_close_button_shuts_them(string button, string panel)
    {
        GameHarness game = GameHarness.Start();
        GameManager.Instance.TaskTip(true);

        game.Click(button);
        Assert.True(game.Find(panel).ActiveSelf);
        game.StepSeconds(0.6);
        // Only opening the tasks clears the tip that was raised above.
        Assert.Equal(button != "TaskButton", GameManager.Instance.taskTip.ActiveSelf);

        game.Click(GameHarness.PointOf(game.Find(panel).Find("Window/Close")!));
        game.StepSeconds(0.6);
        // The search by name does not return a closed panel, so null means shut.
        Assert.Null(game.Runtime.Scenes.FindNode(panel));
    }
}
