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
}
