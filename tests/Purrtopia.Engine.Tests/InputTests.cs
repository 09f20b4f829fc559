/*
 * Drives pointer input through a real runtime and checks hit testing, button looks, dragging,
 * scrolling and the mapping between window and canvas. Tests place nodes in canvas units with
 * Widget, turn points into window coordinates with Screen, feed them to the runtime's input, and
 * call Step before reading most results. Nodes made later lie in front of earlier ones, so the
 * order of the Widget calls matters.
 */
using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with a fresh
    /// runtime, an empty scene and no pointer state left over.
    /// </summary>
    private readonly Runtime runtime = new();

    [Fact]
    public void A_click_on_a_non_interactable_button_does_nothing_not_even_to_the_button_behind_it()
    {
        var behind = Widget("behind", Vector2.Zero, new Vector2(400, 400)).AddComponent<Button>();
        var front = Widget("front", Vector2.Zero, new Vector2(200, 100)).AddComponent<Button>();
        var clicks = new List<string>();
        behind.OnClick(() => clicks.Add("behind"));
        front.OnClick(() => clicks.Add("front"));

        front.Interactable = false;
        Tap(Vector2.Zero);
        Assert.Empty(clicks);

        front.Interactable = true;
        Tap(Vector2.Zero);
        // The front button reaches only 100 across and 50 up from the centre, so this point misses
        // it and lands on the one behind, which reaches 200 both ways.
        Tap(new Vector2(150, 150));
        Assert.Equal(["front", "behind"], clicks);
    }

    [Fact]
    public void A_button_looks_hovered_under_the_pointer_and_pressed_only_while_held_on_it()
    {
        var button = Widget("button", Vector2.Zero, new Vector2(200, 100)).AddComponent<Button>();
        var looks = new List<ButtonLook>();
        // Steps after each action so that every entry in the list is the look at the end of one
        // frame.
        void Pointer(Action<Vector2> act, Vector2 at)
        {
            act(Screen(at));
            runtime.Step(1f / 60f);
            looks.Add(button.Look);
        }

        Pointer(runtime.Input.PointerMove, Vector2.Zero);
        Pointer(runtime.Input.PointerDown, Vector2.Zero);
        Pointer(runtime.Input.PointerMove, new Vector2(300, 0)); // slid off: no longer pressed, and no click on release
        // The pointer is still held from the earlier press, so coming back onto the button shows
        // it pressed again rather than hovered.
        Pointer(runtime.Input.PointerMove, new Vector2(5, 0));
        Pointer(runtime.Input.PointerUp, new Vector2(5, 0));
        Pointer(runtime.Input.PointerMove, new Vector2(300, 0));

        Assert.Equal([ButtonLook.Hovered, ButtonLook.Pressed, ButtonLook.Normal, ButtonLook.Pressed, ButtonLook.Hovered, ButtonLook.Normal], looks);
        Assert.Equal((1f, Color.White), (button.CurrentScale, button.CurrentTint));
    }

    /// <summary>
    /// Each row sets the look directly, with no pointer involved. The last two rows show that a
    /// disabled button ignores its look: hovered or pressed, it keeps scale 1 and a tint of 0.6.
    /// </summary>
    [Theory]
    [InlineData(ButtonLook.Normal, true, 1f, 1f, 0f)]
    [InlineData(ButtonLook.Hovered, true, 1.04f, 1f, 0.2f)]
    [InlineData(ButtonLook.Pressed, true, 0.94f, 0.8f, 0f)]
    [InlineData(ButtonLook.Hovered, false, 1f, 0.6f, 0f)]
    [InlineData(ButtonLook.Pressed, false, 1f, 0.6f, 0f)]
    public void A_hovered_button_grows_and_brightens_a_pressed_one_shrinks_and_darkens_a_disabled_one_only_greys(ButtonLook look, bool interactable, float scale, float tint, float brighten)
    {
        var button = Widget("button", Vector2.Zero, new Vector2(200, 100)).AddComponent<Button>();
        button.Interactable = interactable;
        button.Look = look;

        Assert.Equal((scale, tint, brighten), (button.CurrentScale, button.CurrentTint.R, button.CurrentBrighten));
    }

    [Fact]
    public void A_node_scaled_to_nothing_lets_touches_through_to_what_lies_behind()
    {
        var behind = Widget("behind", Vector2.Zero, new Vector2(400, 400));
        var popup = Widget("popup", Vector2.Zero, new Vector2(300, 300));
        // A zero scale leaves the popup no area to hit although it is still active and in front;
        // restoring the scale makes it the hit again.
        popup.LocalScale = Vector3.Zero;

        Assert.Same(behind, runtime.Input.HitTest(Screen(Vector2.Zero)));

        popup.LocalScale = Vector3.One;
        Assert.Same(popup, runtime.Input.HitTest(Screen(Vector2.Zero)));
    }

    [Fact]
    public void A_dragged_node_that_lets_raycasts_through_reports_the_node_below_at_the_drop()
    {
        var home = Widget("home", new Vector2(-200, 0), new Vector2(150, 150));
        var target = Widget("target", new Vector2(200, 0), new Vector2(150, 150));
        var cat = Widget("cat", new Vector2(-200, 0), new Vector2(100, 100));
        // Reparenting keeps the world position, so the cat stays at -200 and lies in front of its
        // home.
        cat.SetParent(home);
        var group = cat.AddComponent<CanvasGroup>();
        var drag = cat.AddComponent<DragProbe>();

        runtime.Input.PointerDown(Screen(new Vector2(-200, 0)));
        // Five units of movement are too few to start a drag, so the probe must have heard nothing
        // so far.
        runtime.Input.PointerMove(Screen(new Vector2(-195, 0)));
        runtime.Step(1f / 60f);
        Assert.Empty(drag.Events);

        runtime.Input.PointerMove(Screen(new Vector2(0, 0)));
        runtime.Step(1f / 60f);
        Assert.Equal(["begin", "drag"], drag.Events);
        // Done only once the drag has begun, because the press itself had to hit the cat. From
        // here the cat follows the pointer and would otherwise be the node found at the drop,
        // hiding the target.
        group.BlocksRaycasts = false;

        runtime.Input.PointerMove(Screen(new Vector2(200, 0)));
        runtime.Input.PointerUp(Screen(new Vector2(200, 0)));
        runtime.Step(1f / 60f);

        Assert.Equal(["begin", "drag", "drag", "end"], drag.Events);
        Assert.Same(target, drag.Last!.HitNode);
        Assert.Same(Camera.UI, drag.Last.PressCamera);
        // The probe moves the cat in world space, so it ends at the drop point although its parent
        // is still the home at -200.
        Assert.Equal(new Vector3(200, 0, 0), cat.Position);
    }

    [Fact]
    public void An_image_that_passes_drags_takes_taps_but_lets_drags_and_drops_through_to_what_lies_below()
    {
        var home = Widget("home", new Vector2(-200, 0), new Vector2(150, 150));
        var target = Widget("target", new Vector2(200, 0), new Vector2(150, 150));
        var cat = Widget("cat", new Vector2(-200, 0), new Vector2(100, 100));
        cat.SetParent(home);
        var group = cat.AddComponent<CanvasGroup>();
        var drag = cat.AddComponent<DragProbe>();
        var taps = 0;
        // One button covers the cat and another the target, both made last and therefore in front,
        // so the drag must pass through at the start and again at the drop.
        foreach (var x in (float[])[-200, 200])
        {
            var drifting = Widget("drifting", new Vector2(x, 0), new Vector2(120, 120)).AddComponent<Button>();
            drifting.Node.GetComponent<Image>()!.PassesDrags = true;
            drifting.OnClick(() => taps++);
        }

        // Press and release in one place count as a tap: the button takes it and the cat below
        // hears nothing.
        Tap(new Vector2(-200, 0));
        Assert.Equal(1, taps);
        Assert.Empty(drag.Events);

        runtime.Input.PointerDown(Screen(new Vector2(-200, 0)));
        runtime.Input.PointerMove(Screen(new Vector2(0, 0)));
        runtime.Step(1f / 60f);
        group.BlocksRaycasts = false;
        runtime.Input.PointerMove(Screen(new Vector2(200, 0)));
        runtime.Input.PointerUp(Screen(new Vector2(200, 0)));
        runtime.Step(1f / 60f);

        Assert.Equal(["begin", "drag", "drag", "end"], drag.Events);
        Assert.Same(target, drag.Last!.HitNode);
        // Still the one tap from before: the drag gave the buttons no click, neither where it
        // began nor where it ended.
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_release_outside_the_window_drops_on_nothing_and_the_projection_fails_there()
    {
        var cat = Widget("cat", Vector2.Zero, new Vector2(100, 100));
        var drag = cat.AddComponent<DragProbe>();
        runtime.Input.PointerDown(Screen(Vector2.Zero));
        // A negative x lies left of the window. The drag must still end there, but with no node
        // hit, so a handler has to expect null.
        runtime.Input.PointerMove(new Vector2(-50, 300));
        runtime.Input.PointerUp(new Vector2(-50, 300));
        runtime.Step(1f / 60f);

        Assert.Equal("end", drag.Events[^1]);
        Assert.Null(drag.Last!.HitNode);
        Assert.False(Canvas.TryScreenPointToWorldPointInRectangle(cat, new Vector2(-50, 300), Camera.UI, out _));
    }

    [Fact]
    public void The_canvas_is_letterboxed_into_a_wide_window()
    {
        // The canvas is 750 by 1334. Width would allow a scale of 2 but height only 0.5, and the
        // smaller wins. The canvas is then 375 wide, leaving bars of (1500 - 375) / 2 = 562.5 on
        // each side, so its top left corner (-375, 667) falls on window point (562.5, 0).
        runtime.Screen.Resize(1500, 667);
        Assert.Equal(0.5f, runtime.Screen.Scale);
        Assert.Equal(new Vector2(0, 0), Canvas.ScreenToCanvas(new Vector2(750, 333.5f)));
        Assert.Equal(new Vector2(-375, 667), Canvas.ScreenToCanvas(new Vector2(562.5f, 0)));
        Assert.Equal(new Vector2(562.5f, 0), Canvas.CanvasToScreen(new Vector2(-375, 667)));
        // A point in a side bar is off the canvas but inside the window, so it still projects: (10
        // - 750) / 0.5 = -1480.
        Assert.True(Canvas.TryScreenPointToWorldPointInRectangle(new Node(), new Vector2(10, 10), Camera.UI, out var world));
        Assert.Equal(-1480f, world.X);
    }

    [Fact]
    public void The_mouse_wheel_and_a_drag_scroll_a_list_within_its_bounds()
    {
        var viewport = Widget("viewport", Vector2.Zero, new Vector2(400, 300));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new Node("content") { Size = new Vector2(400, 0) };
        content.SetParent(viewport, false);
        var list = content.AddComponent<VerticalList>();
        list.Spacing = 10f;
        for (var i = 0; i < 5; i++)
        {
            var item = new Node("item" + i) { Size = new Vector2(400, 100) };
            item.AddComponent<Image>();
            item.SetParent(content, false);
        }

        runtime.Step(1f / 60f);
        // Five rows of 100 and four gaps of 10 make 540; the content started with height 0, so the
        // list set this during the Step. The first row's top touches the viewport's at 150,
        // putting its centre at 100.
        Assert.Equal(540f, content.Size.Y);
        Assert.Equal(100f, content.GetChild(0).Position.Y);

        runtime.Input.PointerMove(Screen(Vector2.Zero));
        runtime.Input.Scroll(-2f);
        runtime.Step(1f / 60f);
        // Two notches down move the list by 120, so a notch is worth 60 units.
        Assert.Equal(120f, scroll.Offset);

        runtime.Input.PointerDown(Screen(Vector2.Zero));
        runtime.Input.PointerMove(Screen(new Vector2(0, 500)));
        runtime.Input.PointerUp(Screen(new Vector2(0, 500)));
        runtime.Step(1f / 60f);
        // The drag asks for 500 more, but the offset stops at content minus viewport height, 540 -
        // 300 = 240, and the first row ends up at 100 + 240.
        Assert.Equal(240f, scroll.Offset);
        Assert.Equal(340f, content.GetChild(0).Position.Y);
    }

    [Fact]
    public void A_gap_between_the_rows_of_a_list_scrolls_it_and_never_reaches_the_card_behind()
    {
        var behind = Widget("behind", Vector2.Zero, new Vector2(500, 400));
        var clicks = 0;
        behind.AddComponent<Button>().Click += () => clicks++;
        // Built without Widget, so it has no Image: the hits below have to land on it without a
        // picture of its own.
        var viewport = runtime.Scenes.ActiveScene.CreateRoot("viewport");
        viewport.Size = new Vector2(400, 300);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new Node("content") { Size = new Vector2(400, 0) };
        content.SetParent(viewport, false);
        content.AddComponent<VerticalList>().Spacing = 40f;
        for (var i = 0; i < 5; i++)
        {
            var row = new Node("row" + i) { Size = new Vector2(180, 100) };
            row.AddComponent<Image>();
            row.SetParent(content, false);
        }

        runtime.Step(1f / 60f);
        // Between the first two rows, and beside a row.
        var gap = new Vector2(0, content.GetChild(0).Position.Y - 70f);
        // The first row is centred at 100 and spans 50 to 150, the second begins at 10, so the gap
        // point at 30 is midway between them. In the next check, 150 lies beyond the row's half
        // width of 90 but within the viewport's 200.
        Assert.Same(viewport, runtime.Input.HitTest(Screen(gap)));
        Assert.Same(viewport, runtime.Input.HitTest(Screen(new Vector2(150, content.GetChild(0).Position.Y))));

        runtime.Input.PointerMove(Screen(gap));
        runtime.Input.Scroll(-1f);
        Tap(gap);
        runtime.Step(1f / 60f);
        Assert.Equal(60f, scroll.Offset);
        Assert.Equal(0, clicks);

        // The list has already moved up by 60, so this same point now lies on the second row;
        // dragging from there scrolls too. The content is 660 high, allowing offsets up to 360, so
        // 60 + 50 = 110 is not cut off.
        runtime.Input.PointerDown(Screen(gap));
        runtime.Input.PointerMove(Screen(gap + new Vector2(0, 50)));
        runtime.Input.PointerUp(Screen(gap + new Vector2(0, 50)));
        runtime.Step(1f / 60f);
        Assert.Equal(110f, scroll.Offset);
    }

    /// <summary>
    /// Makes a root, so its local position is also its canvas position, with the origin at the
    /// centre and y up.
    /// </summary>
    private Node Widget(string name, Vector2 position, Vector2 size)
    {
        var node = runtime.Scenes.ActiveScene.CreateRoot(name);
        node.LocalPosition = new Vector3(position, 0f);
        node.Size = size;
        node.AddComponent<Image>();
        return node;
    }

    /// <summary>
    /// Uses the window size of the moment, so call it after any Resize.
    /// </summary>
    private Vector2 Screen(Vector2 canvasPoint) => runtime.Screen.CanvasToScreen(canvasPoint);

    /// <summary>
    /// Press and release both come before the one Step, so a whole click is handled within a single
    /// frame.
    /// </summary>
    private void Tap(Vector2 canvasPoint)
    {
        runtime.Input.PointerDown(Screen(canvasPoint));
        runtime.Input.PointerUp(Screen(canvasPoint));
        runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Records which drag events arrive and follows the pointer, as a draggable game piece would.
    /// Last keeps the data of the latest event, so after a drop it tells which node was hit.
    /// </summary>
    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public PointerEventData? Last { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

        public void OnDrag(PointerEventData eventData)
        {
            Record("drag", eventData);
            // The projection fails outside the window; the node then stays where it was.
            if (Canvas.TryScreenPointToWorldPointInRectangle(Node, eventData.ScreenPosition, eventData.PressCamera, out var world))
            {
                Node.Position = world;
            }
        }

        public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

        private void Record(string kind, PointerEventData eventData)
        {
            Events.Add(kind);
            Last = eventData;
        }
    }
}
