/*
 * Steps a hand-built curtain panel through its whole run, one fixed frame at a time. The test
 * supplies the nodes that the panel drives, records the label after each of the first 71 frames,
 * then runs 31 more. Nothing waits on real time, so the phase limits are exact frame counts.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using UI;

public sealed class UIProgressPanelTests
{
    [Fact]
    public void The_curtain_counts_to_70_shows_100_then_fades_and_switches_its_manager_on()
    {
        var runtime = new Runtime();
        Node curtain = runtime.Scenes.ActiveScene.CreateRoot("Curtain");
        curtain.AddComponent<Image>();
        UIProgressPanel panel = curtain.AddComponent<UIProgressPanel>();
        panel.logo = Child(curtain, "Logo");
        panel.slider = Slider.Create("Slider", new Vector2(400f, 40f));
        panel.slider.Node.SetParent(curtain, false);
        panel.sliderText = Child(curtain, "SliderText").AddComponent<Label>();
        panel.manager = runtime.Scenes.ActiveScene.CreateRoot("Manager");
        // Switched off first, since otherwise the last assertion would hold even if the panel did
        // nothing.
        panel.manager.SetActive(false);

        var shown = new List<string>();
        for (var frame = 0; frame < 71; frame++)
        {
            runtime.Step(1f / 60f);
            shown.Add(panel.sliderText.Text);
        }

        // The label jumps: frames 1 to 70 show 1% to 70%, and frame 71 shows 100%.
        Assert.Equal(Enumerable.Range(1, 70).Select(p => $"{p}%"), shown.Take(70));
        Assert.Equal("100%", shown[^1]);
        Assert.False(panel.logo.ActiveSelf);
        Assert.False(panel.manager.ActiveSelf);

        for (var frame = 0; frame < 31; frame++)
        {
            runtime.Step(1f / 60f);
        }

        Assert.False(curtain.ActiveSelf);
        Assert.True(panel.manager.ActiveSelf);
    }

    private static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        return node;
    }
}
