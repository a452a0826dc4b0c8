/*
 * Feeds presses, moves and releases into a headless scene and checks which graphic is hit, when a
 * Button clicks and what the frame's updates see of it. Touches sent between frames take effect
 * only when the game runs, so a Run follows before the result is read. Hit order is checked
 * without touches, by asking UIInput about a point. Probe lets a test record what an Update sees
 * in the same frame.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

public class UIInputTests
{
    /// <summary>
    /// Boxes are placed by their middle, so a 100 × 40 button here covers x 130 to 230 and y 300 to
    /// 340. The point (20, 20) used for misses lies outside the boxes of these tests.
    /// </summary>
    static readonly Vector2 Centre = new(180f, 320f);

    /// <summary>
    /// The counter is never reset: it reaches 1 with the first tap and must stay there through the
    /// three attempts that follow.
    /// </summary>
    [Fact]
    public void A_press_and_release_on_the_same_button_clicks_once_and_a_release_elsewhere_never()
    {
        var clicks = 0;
        Button button = null!;
        using var g = UiScene.Start(canvas =>
        {
            var image = UiScene.Box(canvas.Transform, "Button", Centre, new Vector2(100f, 40f));
            button = image.GameObject.AddComponent<Button>();
            button.OnClick = () => clicks++;
        });
        g.Run();

        g.Tap(Centre);
        Assert.Equal(1, clicks);

        g.Press(Centre);
        g.Run();
        Assert.True(button.IsPressed);
        // The press belongs to the button until the finger lifts, so a release elsewhere must
        // clear IsPressed even though it does not click.
        g.Release(new Vector2(20f, 20f));
        g.Run();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        // A press that began elsewhere and ends on the button is no click either.
        g.Press(new Vector2(20f, 20f));
        g.Run();
        g.Release(Centre);
        g.Run();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        g.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Presses_and_releases_between_two_frames_each_get_a_frame_in_order()
    {
        var clicks = 0;
        var phases = new List<TouchPhase>();
        using var g = UiScene.Start(canvas =>
        {
            var image = UiScene.Box(canvas.Transform, "Button", Centre, new Vector2(100f, 40f));
            image.GameObject.AddComponent<Button>().OnClick = () => clicks++;
            // The probe notes the phase in each Update, so two events merged into one frame would
            // show up as a missing phase.
            canvas.GameObject.AddComponent(new Probe(() =>
            {
                if (Input.TouchCount > 0) phases.Add(Input.GetTouch(0).Phase);
            }));
        });
        g.Run();

        // A click as short as a touchpad's: both halves arrive before the next frame.
        g.Press(Centre);
        g.Release(Centre);
        // One frame is needed for the press and one for the release, because a touch shows a
        // single phase per frame.
        g.Run();
        g.Run();
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);

        // Two clicks in one gap, the second off the button: each press and release keeps its place and its point.
        phases.Clear();
        g.Press(Centre);
        g.Release(Centre);
        g.Press(new Vector2(20f, 20f));
        g.Release(new Vector2(20f, 20f));
        // Four events need four frames. The fifth shows that nothing is repeated after them.
        for (var i = 0; i < 5; i++) g.Run();
        // One click is from the first part and one from the first pair here; the second pair
        // missed the button.
        Assert.Equal(2, clicks);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended }, phases);
    }

    /// <summary>
    /// The order lets an Update that reacts to a release already see what the click changed.
    /// </summary>
    [Fact]
    public void The_click_runs_before_the_frames_updates()
    {
        var order = new List<string>();
        using var g = UiScene.Start(canvas =>
        {
            var image = UiScene.Box(canvas.Transform, "Button", Centre, new Vector2(100f, 40f));
            image.GameObject.AddComponent<Button>().OnClick = () => order.Add("click");
            canvas.GameObject.AddComponent(new Probe(() =>
            {
                if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended) order.Add("update sees release");
            }));
        });
        g.Run();
        g.Tap(Centre);
        Assert.Equal(new[] { "click", "update sees release" }, order);
    }

    [Fact]
    public void The_topmost_target_wins_by_sibling_order_then_canvas_layer_and_order()
    {
        Image back = null!, front = null!, otherCanvas = null!;
        Canvas second = null!;
        using var g = UiScene.Start(canvas =>
        {
            back = UiScene.Box(canvas.Transform, "Back", Centre, new Vector2(200f, 200f));
            front = UiScene.Box(canvas.Transform, "Front", Centre, new Vector2(50f, 50f));
            // With order -1 this canvas lies below the first, so its larger box is hit only where
            // the first canvas has nothing.
            second = UIObjects.NewCanvas("Second", "Canvas", -1);
            otherCanvas = UiScene.Box(second.Transform, "OnSecond", Centre, new Vector2(300f, 300f));
        });
        g.Run();
        Assert.Same(front, UIInput.RaycastGraphic(Centre));
        // Front reaches 25 from the centre, Back 100 and the box on the second canvas 150. So 80
        // misses only Front, and 130 misses both boxes of the first canvas.
        Assert.Same(back, UIInput.RaycastGraphic(Centre + new Vector2(80f, 0f)));
        Assert.Same(otherCanvas, UIInput.RaycastGraphic(Centre + new Vector2(130f, 0f)));

        // Later siblings lie on top, so moving Front to the first place puts Back above it.
        front.Transform.SetAsFirstSibling();
        Assert.Same(back, UIInput.RaycastGraphic(Centre));

        second.SortingOrder = 1;
        Assert.Same(otherCanvas, UIInput.RaycastGraphic(Centre));
        // The order goes back to -1 so that only the layer can lift the second canvas, which shows
        // that the layer counts before the order.
        second.SortingOrder = -1;
        second.GameObject.GetComponent<Canvas>()!.SortingLayerName = "CanvasFront";
        Assert.Same(otherCanvas, UIInput.RaycastGraphic(Centre));
    }

    [Fact]
    public void Children_hit_before_parents_and_groups_masks_and_flags_let_touches_through()
    {
        Image panel = null!, child = null!;
        CanvasGroup group = null!;
        using var g = UiScene.Start(canvas =>
        {
            panel = UiScene.Box(canvas.Transform, "Panel", Centre, new Vector2(100f, 100f));
            // The child spans 40 to 140 right of the centre and the panel ends at 50. A point at
            // 45 is on both, and one at 100 is on the child alone.
            child = UIObjects.NewRect("Child", panel.Transform, new Vector2(100f, 20f), new Vector2(90f, 0f)).AddImage(null);
            group = panel.GameObject.AddComponent<CanvasGroup>();
        });
        g.Run();
        var onChildOutsidePanel = Centre + new Vector2(100f, 0f);
        Assert.Same(child, UIInput.RaycastGraphic(Centre + new Vector2(45f, 0f)));
        Assert.Same(child, UIInput.RaycastGraphic(onChildOutsidePanel));

        // The mask cuts its children to the panel's own rectangle, so the part of the child that
        // sticks out can no longer be hit.
        panel.GameObject.AddComponent<RectMask>();
        Assert.Null(UIInput.RaycastGraphic(onChildOutsidePanel));

        // A graphic that is no target does not swallow the touch; it falls through to the panel
        // beneath.
        child.RaycastTarget = false;
        Assert.Same(panel, UIInput.RaycastGraphic(Centre + new Vector2(45f, 0f)));

        group.BlocksRaycasts = false;
        Assert.False(UIInput.PointerOverUI(Centre));
        // Touches are let in again first, so that only the inactive object can explain the next
        // miss.
        group.BlocksRaycasts = true;
        panel.GameObject.SetActive(false);
        Assert.False(UIInput.PointerOverUI(Centre));
    }

    [Fact]
    public void IsPointerOverUI_follows_the_finger_that_began_on_a_panel()
    {
        using var g = UiScene.Start(canvas => UiScene.Box(canvas.Transform, "Panel", Centre, new Vector2(100f, 100f)));
        g.Run();
        Assert.False(UIInput.IsPointerOverUI);

        g.Press(new Vector2(20f, 20f));
        g.Run();
        Assert.False(UIInput.IsPointerOverUI);
        g.Release(new Vector2(20f, 20f));
        g.Run();

        g.Press(Centre);
        g.Run();
        Assert.True(UIInput.IsPointerOverUI);
        g.MoveTo(new Vector2(20f, 20f));
        g.Run();
        Assert.True(UIInput.IsPointerOverUI);   // the press is still the panel's
        g.Release(new Vector2(20f, 20f));
        // The touch is still present in the frame of its release, so code acting on that release
        // can tell that it belonged to the UI. The answer turns false one frame later.
        g.Run();
        Assert.True(UIInput.IsPointerOverUI);
        g.Run();
        Assert.False(UIInput.IsPointerOverUI);
    }

    [Fact]
    public void A_press_taken_over_by_a_scroll_drag_does_not_click()
    {
        var clicks = 0;
        ScrollRect scroll = null!;
        using var g = UiScene.Start(canvas =>
        {
            (scroll, var content) = ScrollRectTests.BuildList(canvas.Transform, cells: 10);
            // The buttons sit on the cells inside the list, so one press could serve both the
            // click and the scroll.
            foreach (var i in new[] { 1, 2 })
                content.Transform.GetChild(i).GameObject.AddComponent<Button>().OnClick = () => clicks++;
        });
        g.Run();
        var onSecondCell = ScrollRectTests.ScreenOfCell(1, 0f);
        // The content follows the finger, so the release can land on the very cell that was
        // pressed. Only the scroll taking over the press prevents a click.
        g.Drag(onSecondCell, onSecondCell + new Vector2(0f, 30f), 5);
        Assert.Equal(0, clicks);
        // The offset has to stand still before it is turned into a screen point, or the cell would
        // have moved on by the time of the tap.
        g.RunUntil(() => scroll.Velocity == 0f, 600, "the list to stop coasting");
        g.Tap(ScrollRectTests.ScreenOfCell(2, scroll.ScrollOffset));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Runs a delegate in each Update. It is added as a ready instance because its constructor
    /// needs that delegate.
    /// </summary>
    sealed class Probe : Component
    {
        readonly Action onUpdate;
        public Probe(Action onUpdate) => this.onUpdate = onUpdate;
        protected internal override void Update() => onUpdate();
    }
}
