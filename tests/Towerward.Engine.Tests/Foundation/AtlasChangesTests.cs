using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Foundation;

public class AtlasChangesTests
{
    [Fact]
    public void The_atlas_tells_what_was_painted_since_a_version_so_hosts_upload_only_that()
    {
        var name = "changes_" + Guid.NewGuid().ToString("N");
        var before = Atlas.Version;
        var a = Atlas.Add(name + "_a", 3, 2, new Color[6]);
        var middle = Atlas.Version;
        var b = Atlas.Add(name + "_b", 4, 5, new Color[20]);

        var areas = new List<Rectangle>();
        Assert.True(Atlas.ChangesSince(before, areas));
        Assert.Equal(new[] { b.Source, a.Source }, areas);
        areas.Clear();
        Assert.True(Atlas.ChangesSince(middle, areas));
        Assert.Equal(new[] { b.Source }, areas);
        areas.Clear();
        Assert.True(Atlas.ChangesSince(Atlas.Version, areas));
        Assert.Empty(areas);
        // Adding a name again paints nothing.
        Atlas.Add(name + "_a", 3, 2, new Color[6]);
        Assert.True(Atlas.ChangesSince(Atlas.Version, areas));
        Assert.Empty(areas);
    }

    [Fact]
    public void The_page_grows_down_in_whole_steps_as_sprites_reach_it_and_keeps_what_was_painted()
    {
        var name = "grow_" + Guid.NewGuid().ToString("N");
        var mark = Atlas.Add(name + "_mark", 2, 2, new[] { Color.Red, Color.Green, Color.Blue, Color.White });
        // As wide as the page, so it can only go below everything there is.
        var width = Atlas.Size - 2;
        var wide = Atlas.Add(name + "_wide", width, Atlas.RowStep + 1, Enumerable.Repeat(Color.Orange, width * (Atlas.RowStep + 1)).ToArray());

        Assert.True(Atlas.UsedHeight >= wide.Source.Bottom);
        Assert.Equal(0, Atlas.Rows % Atlas.RowStep);
        Assert.InRange(Atlas.Rows, Atlas.UsedHeight, Atlas.UsedHeight + Atlas.RowStep - 1);
        var p = Atlas.Pixels;
        var s = mark.Source;
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue, Color.White },
            new[] { p[s.Y * Atlas.Size + s.X], p[s.Y * Atlas.Size + s.X + 1], p[(s.Y + 1) * Atlas.Size + s.X], p[(s.Y + 1) * Atlas.Size + s.X + 1] });
        Assert.Equal(Color.Orange, p[(wide.Source.Bottom - 1) * Atlas.Size + wide.Source.Right - 1]);
    }
}
