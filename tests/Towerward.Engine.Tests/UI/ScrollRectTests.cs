/*
 * Drives a vertical ScrollRect in a headless scene with simulated touches and checks how finger
 * movement becomes an offset, a range and a normalized position. BuildList makes the list, and
 * each test starts a scene around it, lets it run once and then drags. Offsets count upward from 0
 * at the top, while the normalized position falls from 1 at the top to 0 at the bottom. BuildList
 * and ScreenOfCell are shared with the pointer tests, so a change of geometry here moves their
 * touch points too.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Ten cells make 500 of content, which leaves 500 - 200 = 300 to scroll. The expected offsets
    /// below are written out as numbers and rest on this height and on ViewHeight.
    /// </summary>
    public const float CellHeight = 50f;
    public const float ViewHeight = 200f;

    /// <summary>A 200 × 200 list in the middle of the screen with cells stacked from the top.</summary>
    public static (ScrollRect, RectTransform) BuildList(Transform parent, int cells, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = UIObjects.NewRect("List", parent, new Vector2(200f, ViewHeight));
        // An image without a picture still takes touches, so the list can be grabbed anywhere in
        // its view.
        view.AddImage(null);
        var content = UIObjects.NewRect("Content", view.Transform, new Vector2(0f, cells * CellHeight), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        // Anchored to both upper corners, the content takes its width from the view, which is why
        // its own width is 0. The pivot at the top makes it grow downward.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        for (var i = 0; i < cells; i++)
        {
            // Each cell hangs from the top of the content: cell 3 begins at -3 × 50 = -150.
            var cell = UIObjects.NewRect($"Cell{i}", content.Transform, new Vector2(0f, CellHeight), new Vector2(0f, -i * CellHeight), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(1f, 1f);
            cell.AddImage(null);
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Movement = movement;
        return (scroll, content);
    }

    /// <summary>The middle of cell <paramref name="index"/> on screen when the list is scrolled by <paramref name="offset"/>.</summary>
    public static Vector2 ScreenOfCell(int index, float offset) =>
        new(180f, 320f + ViewHeight / 2f - index * CellHeight - CellHeight / 2f + offset);

    /// <summary>
    /// Clamped content may not leave 0 to 300 even while the finger is down, so the first offset is
    /// checked straight after the drag, with no time to spring back.
    /// </summary>
    [Fact]
    public void Clamped_drags_stop_at_both_ends_and_the_position_reads_from_top_to_bottom()
    {
        ScrollRect scroll = null!;
        using var g = UiScene.Start(canvas => (scroll, _) = BuildList(canvas.Transform, 10, ScrollMovement.Clamped));
        g.Run();
        Assert.Equal(300f, scroll.ScrollRange);
        Assert.Equal(1f, scroll.NormalizedPosition);

        g.Drag(new Vector2(180f, 320f), new Vector2(180f, 320f - 80f), 4);   // pulling down at the top
        Assert.Equal(0f, scroll.ScrollOffset);

        g.Drag(new Vector2(180f, 250f), new Vector2(180f, 400f), 6);          // 150 up: half way
        // The release leaves some speed behind, so the list needs time to come to rest before
        // offset and position are compared.
        g.Run(Frames.Seconds(2f));
        Assert.InRange(scroll.ScrollOffset, 150f, 300f);                        // coasting may carry it further
        Assert.Equal(1f - scroll.ScrollOffset / 300f, scroll.NormalizedPosition, 4);

        // At most 150 is left to scroll here, and two drags of 180 cover that however far the list
        // coasted before.
        g.Drag(new Vector2(180f, 230f), new Vector2(180f, 410f), 3);
        g.Drag(new Vector2(180f, 230f), new Vector2(180f, 410f), 3);
        g.Run(Frames.Seconds(2f));
        Assert.Equal(300f, scroll.ScrollOffset, 3);
        Assert.Equal(0f, scroll.NormalizedPosition, 4);

        scroll.ScrollToTop();
        Assert.Equal(0f, scroll.ScrollOffset, 3);
        // The position counts from the bottom: (1 - 0.25) × 300 = 225.
        scroll.NormalizedPosition = 0.25f;
        Assert.Equal(225f, scroll.ScrollOffset, 3);
        // A position above 1 is cut to 1, which is the top.
        scroll.NormalizedPosition = 7f;
        Assert.Equal(0f, scroll.ScrollOffset, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_an_end_gives_less_than_the_finger_and_springs_back()
    {
        ScrollRect scroll = null!;
        using var g = UiScene.Start(canvas => (scroll, _) = BuildList(canvas.Transform, 10));
        g.Run();
        // Pressing and moving by hand keeps the finger down, so the overshoot can be read before
        // the release lets the content spring back.
        g.Press(new Vector2(180f, 320f));
        g.Run();
        for (var i = 1; i <= 10; i++) { g.MoveTo(new Vector2(180f, 320f - 10f * i)); g.Run(); }
        var pulled = scroll.ScrollOffset;
        Assert.InRange(pulled, -99f, -1f);          // 100 px of finger, less of content
        g.Release(new Vector2(180f, 220f));
        g.Run(Frames.Seconds(1.5f));
        Assert.Equal(0f, scroll.ScrollOffset, 2);
        Assert.Equal(1f, scroll.NormalizedPosition, 4);
    }

    [Theory]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(180f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 250f)]
    public void A_pointer_that_is_no_number_leaves_the_list_where_it_was_and_working(float x, float y)
    {
        ScrollRect scroll = null!;
        using var g = UiScene.Start(canvas => (scroll, _) = BuildList(canvas.Transform, 10));
        g.Run();
        // An ordinary drag first moves the list away from the top, so the bad pointer meets a list
        // that has already scrolled.
        g.Drag(new Vector2(180f, 250f), new Vector2(180f, 350f), 4);
        g.Run(Frames.Seconds(2f));
        var before = scroll.ScrollOffset;
        g.Drag(new Vector2(180f, 250f), new Vector2(x, y), 3);
        g.Run(Frames.Seconds(2f));
        Assert.True(float.IsFinite(scroll.ScrollOffset), $"offset {scroll.ScrollOffset}");
        // The list is elastic, so the two seconds above also give it time to return within its
        // ends.
        Assert.InRange(scroll.ScrollOffset, 0f, 300f);
        // A NaN fails every ordering comparison, so a plain range check can let it through. It has
        // to end at the top, which also gives the last drag a known start.
        scroll.NormalizedPosition = float.NaN;
        Assert.Equal(0f, scroll.ScrollOffset, 3);

        g.Drag(new Vector2(180f, 250f), new Vector2(180f, 330f), 4);
        g.Run(Frames.Seconds(2f));
        Assert.True(scroll.ScrollOffset > 40f, $"the list no longer scrolls (offset {scroll.ScrollOffset}, {before} before)");
    }

    /// <summary>
    /// Three cells are 150 tall in a view of 200. The range must then be 0 and not -50, and the
    /// position must read 1 although there is no range to divide by.
    /// </summary>
    [Fact]
    public void Content_that_fits_does_not_scroll()
    {
        ScrollRect scroll = null!;
        using var g = UiScene.Start(canvas => (scroll, _) = BuildList(canvas.Transform, 3, ScrollMovement.Clamped));
        g.Run();
        g.Drag(new Vector2(180f, 300f), new Vector2(180f, 400f), 4);
        Assert.Equal(0f, scroll.ScrollRange);
        Assert.Equal(0f, scroll.ScrollOffset);
        Assert.Equal(1f, scroll.NormalizedPosition);
    }

    [Fact]
    public void The_viewport_clips_touches_to_the_visible_cells()
    {
        RectTransform content = null!;
        using var g = UiScene.Start(canvas => (_, content) = BuildList(canvas.Transform, 10));
        // Cell 5 has its middle at 420 - 250 - 25 = 145, below the view's lower edge at 220, while
        // cell 3 is at 245 and visible. BuildList adds no RectMask, so the clipping has to come
        // with the ScrollRect.
        g.Run();
        // Cell 5 lies below the viewport, where nothing of the list may be hit.
        Assert.Null(UIInput.RaycastGraphic(ScreenOfCell(5, 0f)));
        Assert.Same(content.Transform.GetChild(3).GameObject.GetComponent<Image>(), UIInput.RaycastGraphic(ScreenOfCell(3, 0f)));
    }
}
