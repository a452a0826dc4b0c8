/*
 * Runs the game in its own process on the memories scene, has it save a screenshot at frame 5 and
 * compares the 35 thumbnails in that picture. Each thumbnail is turned into a text of its pixels,
 * which serves as a dictionary key, so two equal pictures meet on the same key. Without xvfb-run
 * or a display the test returns early and counts as passed.
 */
namespace Towerward.Tests.Window;

/// <summary>The look-at scene of the memories in the real window: 35 thumbnails, every one a picture of its own.</summary>
public class MemoriesWindowTests
{
    [Fact]
    public void The_memories_scene_shows_35_different_pictures()
    {
        if (!GameProcess.OnPath("xvfb-run") && Environment.GetEnvironmentVariable("DISPLAY") == null)
        {
            Console.WriteLine("Memories window test not run: neither xvfb-run nor a display is available.");
            return;
        }
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "memories.png");
        var result = GameProcess.Run(new[] { "--scene", MemoriesScene.Name, "--screenshot", shot, "--at-frame", "5", "--data-dir", dir },
            window: GameProcess.OnPath("xvfb-run"), environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var png = Png.Load(shot);

        // Maps a thumbnail's pixels to its index, so that a failure can name both twins. The tag
        // rows are left out because differing numbers would make equal pictures look different.
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < 35; i++)
        {
            var (x0, y0) = MemoriesScene.ThumbnailTopLeft(i);
            var pixels = new System.Text.StringBuilder();
            var colours = new HashSet<(byte, byte, byte)>();
            // Below the number's tag, the thumbnail as it reached the screen.
            for (var y = y0 + 18; y < y0 + MemoryArt.ThumbHeight; y++)
                for (var x = x0; x < x0 + MemoryArt.ThumbWidth; x++)
                {
                    var p = png.Pixel(x, y);
                    colours.Add(p);
                    // The separators keep neighbouring values apart: without them 1,12 and 11,2
                    // would both read 112.
                    pixels.Append(p.R).Append(',').Append(p.G).Append(',').Append(p.B).Append(';');
                }
            // This comes before the comparison so that an empty cell is reported as blank, not as
            // a twin of another.
            Assert.True(colours.Count >= 5, $"thumbnail {i} is nearly blank ({colours.Count} colours)");
            var key = pixels.ToString();
            Assert.False(seen.TryGetValue(key, out var other), $"thumbnails {other} and {i} look the same");
            seen[key] = i;
        }
    }
}
