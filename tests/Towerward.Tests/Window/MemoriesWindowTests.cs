namespace Towerward.Tests.Window;

/// <summary>The look-at scene of the memories in the real window: 35 thumbnails, every one a picture of its own.</summary>
[Collection(nameof(MemoriesWindowTests))]
public class MemoriesWindowTests
{
    [WindowFact]
    public void The_memories_scene_shows_35_different_pictures()
    {
        var png = GameProcess.Screenshot("--scene", MemoriesScene.Name, "--at-frame", "5");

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
                    pixels.Append(p.R).Append(',').Append(p.G).Append(',').Append(p.B).Append(';');
                }
            Assert.True(colours.Count >= 5, $"thumbnail {i} is nearly blank ({colours.Count} colours)");
            var key = pixels.ToString();
            Assert.False(seen.TryGetValue(key, out var other), $"thumbnails {other} and {i} look the same");
            seen[key] = i;
        }
    }
}
