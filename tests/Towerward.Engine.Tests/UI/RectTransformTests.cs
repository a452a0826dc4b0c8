/*
 * Checks how RectTransform turns anchors, pivot, size and position into a rectangle on the canvas,
 * and how points travel between screen, world and local space. The rectangles are made in the
 * callback given to UiScene.Start and kept in a captured variable, which is null until Start has
 * run that callback. The canvas is 360 × 640 with y pointing up, and the expected numbers follow
 * from that. Float arrays are compared through FloatComparer, because the layout sums need not
 * come out exact.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 200 × 100 with its bottom left at canvas (40, 300).
    public static TheoryData<float[], float[]> Layouts => new()
    {
        // anchorMin x,y, anchorMax x,y, pivot x,y, sizeDelta x,y, position x,y  →  canvas x, y, w, h
        { new[] { .5f, .5f, .5f, .5f, .5f, .5f, 20f, 10f, 0f, 0f }, new[] { 130f, 345f, 20f, 10f } },
        { new[] { 0f, 0f, 0f, 0f, 0f, 0f, 20f, 10f, 5f, 6f }, new[] { 45f, 306f, 20f, 10f } },
        { new[] { 1f, 1f, 1f, 1f, 1f, 1f, 20f, 10f, 0f, 0f }, new[] { 220f, 390f, 20f, 10f } },
        { new[] { 0f, 1f, 0f, 1f, 0f, 1f, 30f, 20f, 10f, -10f }, new[] { 50f, 370f, 30f, 20f } },
        { new[] { 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f }, new[] { 40f, 300f, 200f, 100f } },
        { new[] { 0f, 0f, 1f, 1f, .5f, .5f, -20f, -10f, 0f, 0f }, new[] { 50f, 305f, 180f, 90f } },
        { new[] { 0f, 0f, 1f, 0f, .5f, 0f, -10f, 30f, 0f, 4f }, new[] { 45f, 304f, 190f, 30f } },
        { new[] { .25f, 0f, .75f, 1f, 0f, .5f, 10f, 0f, 3f, 0f }, new[] { 93f, 300f, 110f, 100f } },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(float[] p, float[] expected)
    {
        RectTransform child = null!;
        using var g = UiScene.Start(canvas =>
        {
            var parent = UIObjects.NewRect("Parent", canvas.Transform, new Vector2(200f, 100f), new Vector2(40f, 300f), Vector2.Zero, Vector2.Zero);
            child = new GameObject("Child", parent.Transform).AddComponent<RectTransform>();
            // Anchors are fractions of the parent, and SizeDelta is added to the span between
            // them. In the last row .25 to .75 of 200 is 100, plus 10 makes 110 wide. With the
            // pivot at the left edge, x is 40 + 50 + 3 = 93.
            child.AnchorMin = new Vector2(p[0], p[1]);
            child.AnchorMax = new Vector2(p[2], p[3]);
            child.Pivot = new Vector2(p[4], p[5]);
            child.SizeDelta = new Vector2(p[6], p[7]);
            child.AnchoredPosition = new Vector2(p[8], p[9]);
        });
        var r = child.CanvasRect;
        Assert.Equal(expected, new[] { r.X, r.Y, r.Width, r.Height }, new FloatComparer());
    }

    [Fact]
    public void Stretch_and_offsets_describe_the_same_edges()
    {
        RectTransform rt = null!;
        using var g = UiScene.Start(canvas =>
        {
            // The insets are left, bottom, right, top: 360 - 10 - 30 leaves 320 wide and 640 - 20
            // - 40 leaves 580 high.
            rt = UIObjects.NewStretched("Inset", canvas.Transform, 10f, 20f, 30f, 40f);
        });
        var r = rt.CanvasRect;
        Assert.Equal(new[] { 10f, 20f, 320f, 580f }, new[] { r.X, r.Y, r.Width, r.Height }, new FloatComparer());
        Assert.Equal(new Vector2(10f, 20f), rt.OffsetMin);
        // OffsetMax is measured from the parent's top right corner, so an inset there is negative.
        Assert.Equal(new Vector2(-30f, -40f), rt.OffsetMax);
        // Moves only the bottom left corner. The top right one stays at (330, 600), so the size
        // has to grow to match.
        rt.OffsetMin = new Vector2(0f, 0f);
        Assert.Equal(new[] { 0f, 0f, 330f, 600f }, Edges(rt.CanvasRect), new FloatComparer());
    }

    [Fact]
    public void Screen_points_go_to_local_and_back_through_rotation_and_scale()
    {
        RectTransform inner = null!;
        using var g = UiScene.Start(canvas =>
        {
            var outer = UIObjects.NewRect("Outer", canvas.Transform, new Vector2(120f, 80f), new Vector2(30f, -50f));
            outer.Transform.LocalRotation = 30f;
            // Uneven scale on a turned parent, with a child turned again, skews the child. Undoing
            // rotation and scale separately would not bring the points back; the whole chain has
            // to be inverted.
            outer.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
            inner = UIObjects.NewRect("Inner", outer.Transform, new Vector2(40f, 40f), new Vector2(10f, 5f), new Vector2(1f, 0f), new Vector2(0.2f, 0.7f));
            inner.Transform.LocalRotation = -75f;
        });
        foreach (var screen in new[] { new Vector2(0f, 0f), new Vector2(180f, 320f), new Vector2(355.5f, 12.25f), new Vector2(90f, 600f) })
        {
            // True means that the point could be converted, not that it lies inside: the canvas
            // corner (0, 0) is far outside this rectangle.
            Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(inner, screen, null, out var local));
            var back = inner.LocalToCanvasPoint(local);
            Assert.Equal(screen.X, back.X, 3);
            Assert.Equal(screen.Y, back.Y, 3);
        }
        // The pivot is the local origin.
        Span<Vector2> corners = stackalloc Vector2[4];
        inner.GetWorldCorners(corners);
        var r = inner.Rect;
        // Corner 0 is the bottom left one, so its local point must equal the X and Y of Rect,
        // which is measured from the pivot.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(inner, corners[0], null, out var bl);
        Assert.Equal(r.X, bl.X, 3);
        Assert.Equal(r.Y, bl.Y, 3);
    }

    [Fact]
    public void A_rectangle_scaled_to_nothing_has_no_local_point()
    {
        RectTransform rt = null!;
        using var g = UiScene.Start(canvas =>
        {
            rt = UIObjects.NewRect("Hidden", canvas.Transform, new Vector2(50f, 50f));
            rt.Transform.LocalScale = Vector3.Zero;
        });
        // A zero scale squeezes the rectangle into a single point, so there is no inverse and the
        // method reports failure instead of returning a meaningless point.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(180f, 320f), null, out _));
    }

    [Fact]
    public void World_points_land_on_the_canvas_where_the_camera_shows_them()
    {
        RectTransform canvasRect = null!;
        using var g = UiScene.Start(canvas => canvasRect = canvas.RectTransform!);
        // The camera is moved off the origin so that a conversion which forgot to subtract its
        // position would fail.
        Camera.Main!.Transform.LocalPosition = new Vector3(1f, 0.5f, -10f);
        // The camera's centre is the middle of the canvas; one world unit is 640 / 3 pixels.
        Assert.Equal(Vector2.Zero, RectTransformUtility.WorldToLocalPoint(new Vector3(1f, 0.5f, 0f), canvasRect));
        // Relative to the camera the point is (0.3, -0.75), which gives (64, -160) pixels from the
        // middle of the canvas.
        var p = RectTransformUtility.WorldToLocalPoint(new Vector3(1.3f, -0.25f, 0f), canvasRect);
        Assert.Equal(0.3f * 640f / 3f, p.X, 3);
        Assert.Equal(-0.75f * 640f / 3f, p.Y, 3);
    }

    static float[] Edges(RectangleF r) => new[] { r.X, r.Y, r.Width, r.Height };

    sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// One hash for every value, because numbers that count as equal within the tolerance must
        /// not have different hashes.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
