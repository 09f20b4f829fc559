/*
 * Exercises three toggles in one group, from code and through simulated taps. xUnit builds a new
 * instance for each test, so the constructor supplies a fresh runtime and an empty event list
 * every time. Handlers add a line to that list, and the tests compare its content and order.
 */
using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class ToggleTests
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];
    private readonly Toggle[] toggles = new Toggle[3];

    public ToggleTests()
    {
        var group = runtime.Scenes.ActiveScene.CreateRoot("languages").AddComponent<ToggleGroup>();
        for (var i = 0; i < toggles.Length; i++)
        {
            var node = runtime.Scenes.ActiveScene.CreateRoot("t" + i);
            // Toggles 100 units high placed 200 apart leave gaps, so a tap at one centre cannot
            // hit a neighbour.
            node.LocalPosition = new Vector3(0, i * 200, 0);
            node.Size = new Vector2(100, 100);
            node.AddComponent<Image>();
            var toggle = node.AddComponent<Toggle>();
            toggle.Group = group;
            var name = node.Name;
            toggle.ValueChanged += on => events.Add(name + (on ? " on" : " off"));
            toggles[i] = toggle;
        }
    }

    [Fact]
    public void Switching_one_on_from_code_raises_its_event_and_sends_false_to_the_one_it_switches_off()
    {
        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        // Setting a toggle that is already on must add no event. The expected list also fixes the
        // order: the old toggle reports off before the new one reports on.
        toggles[2].IsOn = true;

        Assert.Equal(["t0 on", "t0 off", "t2 on"], events);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Same(toggles[2], toggles[0].Group!.ActiveToggle);
    }

    [Fact]
    public void A_tap_switches_another_on_but_does_not_switch_the_one_that_is_on_off()
    {
        // Turned on silently, so the list starts empty and the taps alone account for what is in
        // it.
        toggles[1].SetIsOnWithoutNotify(true);
        Tap(1);
        Tap(0);
        toggles[2].Interactable = false;
        Tap(2);

        Assert.Equal(["t1 off", "t0 on"], events);
    }

    /// <summary>
    /// Presses and releases at the toggle's centre, then runs one frame. The y value must follow
    /// the spacing set in the constructor.
    /// </summary>
    private void Tap(int index)
    {
        var point = runtime.Screen.CanvasToScreen(new Vector2(0, index * 200));
        runtime.Input.PointerDown(point);
        runtime.Input.PointerUp(point);
        runtime.Step(1f / 60f);
    }
}
