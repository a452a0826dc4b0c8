/*
 * Tests how the atlas reports painted areas, reuses a sprite's place and grows its page. The atlas
 * is static and is not cleared here, so each test takes fresh names and compares against a version
 * or height read beforehand, never against absolute values. A host keeps the version it last
 * uploaded and passes it to ChangesSince to learn which rectangles to send next.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Foundation;

public class AtlasChangesTests
{
    [Fact]
    public void The_atlas_tells_what_was_painted_since_a_version_so_hosts_upload_only_that()
    {
        // A name already in the atlas paints nothing, so a random part makes sure these are new.
        var name = "changes_" + Guid.NewGuid().ToString("N");
        var before = Atlas.Version;
        var a = Atlas.Add(name + "_a", 3, 2, new Color[6]);
        var middle = Atlas.Version;
        var b = Atlas.Add(name + "_b", 4, 5, new Color[20]);

        var areas = new List<Rectangle>();
        Assert.True(Atlas.ChangesSince(before, areas));
        // The newest area comes first.
        Assert.Equal(new[] { b.Source, a.Source }, areas);
        areas.Clear();
        Assert.True(Atlas.ChangesSince(middle, areas));
        Assert.Equal(new[] { b.Source }, areas);
        areas.Clear();
        // The answer is true even with nothing to report; the list alone tells whether there is
        // something to upload.
        Assert.True(Atlas.ChangesSince(Atlas.Version, areas));
        Assert.Empty(areas);
        // Adding a name again paints nothing.
        Atlas.Add(name + "_a", 3, 2, new Color[6]);
        Assert.True(Atlas.ChangesSince(Atlas.Version, areas));
        Assert.Empty(areas);
    }

    [Fact]
    public void A_repainted_place_goes_to_the_new_name_and_is_uploaded_again()
    {
        var name = "repaint_" + Guid.NewGuid().ToString("N");
        var old = Atlas.Add(name + "_old", 2, 1, new[] { Color.Red, Color.Red });
        var other = Atlas.Add(name + "_other", 2, 1, new[] { Color.Blue, Color.Blue });
        var before = Atlas.Version;
        var used = Atlas.UsedHeight;

        var now = Atlas.Repaint(old, name + "_new", new[] { Color.Green, Color.White });
        Assert.Equal(old.Source, now.Source);
        Assert.Same(now, Atlas.Get(name + "_new"));
        Assert.False(Atlas.Contains(name + "_old"));
        // Pixels are stored row by row, at y * Size + x; the + 1 picks the second pixel, which is
        // white.
        Assert.Equal(Color.White, Atlas.Pixels[now.Source.Y * Atlas.Size + now.Source.X + 1]);
        // The new picture takes over the old rectangle, so no further rows are used.
        Assert.Equal(used, Atlas.UsedHeight);
        var areas = new List<Rectangle>();
        Assert.True(Atlas.ChangesSince(before, areas));
        Assert.Equal(new[] { now.Source }, areas);

        // Only a place still handed out, with a picture of its size, under a name not taken.
        Assert.Throws<ArgumentException>(() => Atlas.Repaint(old, name + "_again", new Color[2]));
        // The place is 2×1 and needs exactly two colours.
        Assert.Throws<ArgumentException>(() => Atlas.Repaint(now, name + "_again", new Color[3]));
        Assert.Throws<ArgumentException>(() => Atlas.Repaint(now, other.Name, new Color[2]));
    }

    [Fact]
    public void The_page_grows_down_in_whole_steps_as_sprites_reach_it_and_keeps_what_was_painted()
    {
        var name = "grow_" + Guid.NewGuid().ToString("N");
        var mark = Atlas.Add(name + "_mark", 2, 2, new[] { Color.Red, Color.Green, Color.Blue, Color.White });
        // As wide as the page, so it can only go below everything there is.
        var width = Atlas.Size - 2;
        // One row more than a full step cannot fit in the spare rows at the bottom, so the page
        // has to grow.
        var wide = Atlas.Add(name + "_wide", width, Atlas.RowStep + 1, Enumerable.Repeat(Color.Orange, width * (Atlas.RowStep + 1)).ToArray());

        Assert.True(Atlas.UsedHeight >= wide.Source.Bottom);
        Assert.Equal(0, Atlas.Rows % Atlas.RowStep);
        // Rows is the smallest multiple of the step that holds the used height: with a step of 100
        // and 250 rows used it would be 300, within 250 to 349.
        Assert.InRange(Atlas.Rows, Atlas.UsedHeight, Atlas.UsedHeight + Atlas.RowStep - 1);
        // Read after the growth, so the check sees the enlarged page.
        var p = Atlas.Pixels;
        var s = mark.Source;
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue, Color.White },
            new[] { p[s.Y * Atlas.Size + s.X], p[s.Y * Atlas.Size + s.X + 1], p[(s.Y + 1) * Atlas.Size + s.X], p[(s.Y + 1) * Atlas.Size + s.X + 1] });
        // Right and Bottom lie just outside the rectangle, so minus one gives its last pixel.
        Assert.Equal(Color.Orange, p[(wide.Source.Bottom - 1) * Atlas.Size + wide.Source.Right - 1]);
    }
}
