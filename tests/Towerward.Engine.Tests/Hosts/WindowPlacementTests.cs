using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Hosts;

public class WindowPlacementTests
{
    static readonly Rectangle FullHd = new(0, 0, 1920, 1080);
    static readonly Rectangle LeftOfIt = new(-1280, 0, 1280, 1024);

    // Kept window (x, y, w, h), displays ("one" or "two") → where it opens.
    [Theory]
    [InlineData(300, 150, 450, 800, "one", 300, 150, 450, 800)]      // on screen: as it was
    [InlineData(-900, 20, 450, 800, "two", -900, 20, 450, 800)]      // on the second monitor, left of the primary
    [InlineData(-900, 20, 450, 800, "one", 735, 140, 450, 800)]      // that monitor unplugged: centred on the primary
    [InlineData(5000, 3000, 450, 800, "one", 735, 140, 450, 800)]    // far off every display
    [InlineData(1880, 1050, 450, 800, "one", 735, 140, 450, 800)]    // a sliver on screen is not a window one can grab
    [InlineData(1800, 900, 450, 800, "one", 1800, 900, 450, 800)]    // a corner that can be grabbed stays
    [InlineData(100, 0, 900, 1600, "one", 100, 0, 607, 1080)]        // larger than the display: shrunk, same shape
    [InlineData(5000, 0, 900, 1600, "one", 656, 0, 607, 1080)]       // and centred when it was off screen too
    [InlineData(10, 10, 20, 30, "one", 10, 10, 90, 160)]             // too small to use: the smallest useful window
    public void A_kept_window_opens_where_it_was_unless_no_display_shows_it(int x, int y, int w, int h, string displays, int ox, int oy, int ow, int oh)
    {
        var list = displays == "one" ? new[] { FullHd } : new[] { FullHd, LeftOfIt };
        Assert.Equal(new Rectangle(ox, oy, ow, oh), WindowPlacement.Fit(new WindowPlacement(x, y, w, h, false), list));
    }

    [Theory]
    [InlineData("""{"x":1,"y":2,"width":450,"height":800,"fullScreen":true}""", true)]
    [InlineData("""{"x":1,"y":2,"width":450,"height":800}""", true)]   // full screen unsaid: windowed
    [InlineData("""{"x":1,"y":2,"width":0,"height":800}""", false)]
    [InlineData("""{"x":1,"y":2,"width":450.5,"height":800}""", false)]
    [InlineData("""{"x":1,"y":2,"width":450,"height":99999999}""", false)]
    [InlineData("""{"x":1,"y":2,"width":450,"height":800,"fullScreen":"yes"}""", false)]
    [InlineData("""{"x":"1","y":2,"width":450,"height":800}""", false)]
    [InlineData("""[1,2,450,800]""", false)]
    [InlineData("""{"x":1,"y":2,"wid""", false)]
    [InlineData("", false)]
    public void Only_a_whole_window_is_read_back(string text, bool readable)
    {
        Assert.Equal(readable, WindowPlacement.TryParse(text, out _, out var why));
        Assert.Equal(readable, why == "");
    }

    [Fact]
    public void A_placement_survives_the_file_and_a_damaged_file_is_one_warning_and_the_first_run_window()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Assert.Null(WindowPlacement.Load(dir));
            var kept = new WindowPlacement(-640, 33, 517, 919, true);
            Assert.True(kept.Save(dir));
            Assert.Equal(kept, WindowPlacement.Load(dir));
            Assert.False(File.Exists(Path.Combine(dir, WindowPlacement.FileName + ".tmp")));

            File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), "{\"x\": 1, \"y\"");
            var warnings = new List<string>();
            void OnLog(Log.Level level, string message) { if (level == Log.Level.Warning && message.Contains(WindowPlacement.FileName)) warnings.Add(message); }
            Log.Written += OnLog;
            try { Assert.Null(WindowPlacement.Load(dir)); }
            finally { Log.Written -= OnLog; }
            Assert.Single(warnings);
            Assert.Contains(WindowPlacement.FileName, warnings[0]);
        }
        finally { Directory.Delete(dir, true); }
    }
}
