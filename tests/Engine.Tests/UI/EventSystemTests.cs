/*
 * Drives pointer presses, moves and releases through whole frames and checks which objects hear
 * which events, in what order. The tests build a small tree with UITestScene, run a frame with the
 * pointer up, then feed one pointer state per frame. Small recording components note the calls
 * they get, and counters on button listeners tell whether a click came through. The screen is 1280
 * x 720 unless stated, with y growing upwards, so an image placed at zero on the canvas has its
 * middle at (640, 360).
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// Takes presses, clicks, drags and cancels alike and keeps them in one list, so a test can
    /// compare the order across kinds of event and not just their number.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ICancelHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnCancel(PointerEventData eventData) => Events.Add("cancel");
    }

    /// <summary>
    /// Counts presses, which shows whether an event meant for a child has reached its parent.
    /// </summary>
    private sealed class DownOnly : Component, IPointerDownHandler
    {
        public int Count { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Count++;
    }

    /// <summary>
    /// Has no press or click handler, so it can take a drag while the press belongs to something
    /// else.
    /// </summary>
    private sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }

    [Fact]
    public void The_up_goes_to_the_pressed_object_when_released_elsewhere_and_there_is_no_click()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var a = UITestScene.Image("a", canvas.Transform, new Vector2(100, 100), new Vector2(-200, 0)).GameObject.AddComponent<Recorder>();
        var b = UITestScene.Image("b", canvas.Transform, new Vector2(100, 100), new Vector2(200, 0)).GameObject.AddComponent<Recorder>();
        scene.Step();

        // Image a is centred at 640 - 200 = 440 and b at 640 + 200 = 840, so the press is in the
        // middle of one and the release in the middle of the other.
        scene.Step(down: true, position: new Vector2(440, 360));
        scene.Step(down: false, position: new Vector2(840, 360));

        Assert.Equal(["down", "up"], a.Events);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void A_release_over_the_pressed_object_clicks_and_every_handler_on_it_hears()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = UITestScene.Image("a", canvas.Transform, new Vector2(100, 100));
        var first = image.GameObject.AddComponent<Recorder>();
        var second = image.GameObject.AddComponent<Recorder>();
        var child = UITestScene.Image("child", image.Transform, new Vector2(50, 50));
        scene.Step();

        // The press lands on the child, which handles nothing: the nearest handler up the tree takes it.
        scene.Step(down: true, position: new Vector2(640, 360));
        // The pointer moves about 5.4 units, too little to begin a drag, and stays inside the
        // child, which spans 615 to 665 across.
        scene.Step(down: false, position: new Vector2(645, 362));

        Assert.Equal(["down", "up", "click"], first.Events);
        // Two recorders sit on the same object: the event runs on both of them and does not stop
        // at the first.
        Assert.Equal(first.Events, second.Events);
        Assert.NotNull(child);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void A_drag_begins_only_past_the_threshold(float distance, bool begins)
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var area = UITestScene.Image("area", canvas.Transform, new Vector2(400, 400)).GameObject.AddComponent<Recorder>();
        scene.Step();

        var start = new Vector2(640, 360);
        scene.Step(down: true, position: start);
        // The distance is covered in two equal moves and counts from the press, not from the last
        // frame. With 10, the first move reaches 5 and begins nothing, and the second reaches 10,
        // which is already enough; with 40, the first move of 20 begins the drag.
        scene.Step(down: true, position: start + new Vector2(distance / 2, 0));
        scene.Step(down: true, position: start + new Vector2(distance, 0));
        scene.Step(down: false, position: start + new Vector2(distance, 0));

        // The object that took the press also took the drag, so releasing over it still clicks.
        string[] expected = begins ? ["down", "begin", "up", "click", "end"] : ["down", "up", "click"];
        // Drag events are left out because their number depends on the distance: 40 begins one
        // frame earlier than 10 and so reports one more.
        Assert.Equal(expected, area.Events.Where(e => e != "drag"));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_goes_to_the_scroller_behind_it_and_the_button_is_released_without_a_click()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var scroller = UITestScene.Image("scroller", canvas.Transform, new Vector2(600, 300));
        var drag = scroller.GameObject.AddComponent<DragOnly>();
        var cell = UITestScene.Image("cell", scroller.Transform, new Vector2(100, 100));
        var button = cell.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Step();

        scene.Step(down: true, position: new Vector2(640, 360));
        Assert.True(button.IsPressed);
        // A move of 60 begins the drag. The button does not handle drags, so the nearest drag
        // handler above it, the scroller, takes over and the button loses its press.
        scene.Step(down: true, position: new Vector2(700, 360));
        // Coming back over the button does not press it again. The release then lands where the
        // press was, so the missing click is due to the drag and not to the place of the release.
        scene.Step(down: true, position: new Vector2(640, 360));
        Assert.False(button.IsPressed);
        scene.Step(down: false, position: new Vector2(640, 360));

        // The frame that begins the drag also sends a first drag event; the move back sends the
        // second, and the release without movement sends none.
        Assert.Equal(["begin", "drag", "drag", "end"], drag.Events);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_shield_in_front_takes_the_raycast_and_one_that_lets_raycasts_through_does_not()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var button = UITestScene.Image("button", canvas.Transform, new Vector2(100, 100)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Anchors from zero to one with no size delta stretch the shield over the whole canvas. It
        // is added after the button under the same parent, which puts it in front.
        var shield = UITestScene.Rect("shield", canvas.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        shield.GameObject.AddComponent<Image>();
        var group = shield.GameObject.AddComponent<CanvasGroup>();
        scene.Step();

        var hits = new List<RaycastResult>();
        EventSystem.Of(scene.Runtime).RaycastAll(new Vector2(640, 360), hits);
        // Hits come front to back, and the covered button is still listed. A tap goes by the first
        // hit, so the button gets nothing.
        Assert.Equal(["shield", "button"], hits.Select(h => h.GameObject!.Name));

        Tap(scene, new Vector2(640, 360));
        Assert.Equal(0, clicks);

        group.BlocksRaycasts = false;
        scene.Step();
        Tap(scene, new Vector2(640, 360));
        Assert.Equal(1, clicks);

        group.BlocksRaycasts = true;
        // A fully transparent group still blocks: the count stays at the 1 reached by the tap
        // before.
        group.Alpha = 0;
        scene.Step();
        Tap(scene, new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Inactive_objects_and_clipped_parts_are_not_hit()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var viewport = UITestScene.Image("viewport", canvas.Transform, new Vector2(200, 200));
        // The viewport's own picture is taken out of the raycast, so a hit inside it can only be
        // the content.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = UITestScene.Image("content", viewport.Transform, new Vector2(200, 600));
        var hidden = UITestScene.Image("hidden", canvas.Transform, new Vector2(50, 50), new Vector2(0, 250));
        hidden.GameObject.SetActive(false);
        scene.Step();

        var events = EventSystem.Of(scene.Runtime);
        // The mask shows y from 260 to 460, while the content reaches from 60 to 660. So 400 hits,
        // 560 is on the content but clipped away, and 610 is also the middle of the inactive image
        // at 360 + 250.
        Assert.Equal("content", events.Raycast(new Vector2(640, 400)).GameObject?.Name);
        Assert.False(events.Raycast(new Vector2(640, 560)).IsValid);
        Assert.False(events.Raycast(new Vector2(640, 610)).IsValid);
        Assert.NotNull(content);
    }

    [Fact]
    public void Losing_focus_cancels_a_held_press_without_a_click()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = UITestScene.Image("a", canvas.Transform, new Vector2(300, 300));
        var recorder = image.GameObject.AddComponent<Recorder>();
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Step();

        scene.Step(down: true, position: new Vector2(640, 360));
        scene.Step(down: true, position: new Vector2(670, 360));
        scene.Step(down: true, position: new Vector2(670, 360), focus: false);
        // Focus is back with the pointer still down. This does not count as a new press, so no
        // second "down" is recorded and the release that follows clicks nothing.
        scene.Step(down: true, position: new Vector2(670, 360));
        scene.Step(down: false, position: new Vector2(670, 360));

        // The move of 30 had begun a drag, so the loss of focus has both a press and a drag to
        // close: up, then cancel, then end.
        Assert.Equal(["down", "begin", "drag", "up", "cancel", "end"], recorder.Events);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_non_interactable_button_or_group_does_not_click()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var button = UITestScene.Image("b", canvas.Transform, new Vector2(100, 100)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Step();

        // The first tap is stopped by the button's own flag, the second by the group on the canvas
        // above it, and the third has both set. One click in total therefore means that either
        // flag is enough to stop it.
        button.Interactable = false;
        Tap(scene, new Vector2(640, 360));
        button.Interactable = true;
        group.Interactable = false;
        Tap(scene, new Vector2(640, 360));
        group.Interactable = true;
        Tap(scene, new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Execute_runs_one_event_on_one_object_only()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var parent = UITestScene.Image("p", canvas.Transform, new Vector2(100, 100));
        var parentDown = parent.GameObject.AddComponent<DownOnly>();
        var child = UITestScene.Image("c", parent.Transform, new Vector2(100, 100));
        var data = new PointerEventData();

        // Execute looks at the given object alone and returns false when nothing there handles the
        // event. ExecuteHierarchy climbs until it finds a handler and returns the object that had
        // it. A count of 1 shows that the first call did not reach the parent.
        Assert.False(ExecuteEvents.Execute(child.GameObject, data, ExecuteEvents.PointerDownHandler));
        Assert.Equal(parent.GameObject, ExecuteEvents.ExecuteHierarchy(child.GameObject, data, ExecuteEvents.PointerDownHandler));
        Assert.Equal(1, parentDown.Count);
    }

    /// <summary>
    /// Presses and releases in two separate frames at one point, so no drag can begin. It ends with
    /// the pointer up, which lets the next call start a fresh press.
    /// </summary>
    private static void Tap(UITestScene scene, Vector2 position)
    {
        scene.Step(down: true, position: position);
        scene.Step(down: false, position: position);
    }
}
