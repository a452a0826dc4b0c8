/*
 * Runs the road preview scene without a window and checks it from two sides. One test finds the
 * scene's driver and follows its distance, speed and shadow count through a walk, an airship and
 * the walk's return. The other compares the pixels of the road and girl sprites with the palette.
 * Each starts its own game before it reads scene objects or the atlas.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Tests.Road;

public class RoadPreviewTests
{
    [Fact]
    public void The_preview_walks_the_road_and_F2_brings_an_airship_that_stops_the_walk()
    {
        using var game = new HeadlessGame(RoadPreviewScene.Name);
        game.Run();
        var driver = SceneManager.ActiveScene.RootObjects.Select(o => o.GetComponent<RoadPreviewDriver>()).First(d => d != null)!;
        var road = driver.Road!;
        var post = road.GroundObjects.First(m => m.Name.StartsWith("Post"));
        var before = post.Transform.Position;
        game.Run(Frames.Seconds(1f));
        // Distance counts down, so after one second of walking it must be below 19600.
        Assert.True(driver.Distance < 20000f - 400f);
        Assert.NotEqual(before, post.Transform.Position);
        Assert.True(road.Sky.Animator!.NormalizedTime() > 0f);

        Input.PressKey(Keys.F2);
        game.Run();
        Assert.Equal(1, driver.ShadowsMade);
        game.RunUntil(() => driver.Speed == 0f, 60 * 4, "the airship to stop the walk");
        Assert.Equal(0f, road.Girl.Speed);
        game.RunUntil(() => driver.Speed > 0f, 60 * 4, "the walk to go on");
    }

    [Fact]
    public void The_road_art_uses_only_the_palette()
    {
        using var game = new HeadlessGame(RoadPreviewScene.Name);
        var allowed = new HashSet<Color>(Palette.Letters.Values) { Color.Transparent, Color.White };
        var pixels = Atlas.Pixels;
        foreach (var sprite in Atlas.All.Where(s => s.Name.StartsWith("road_") || s.Name.StartsWith("girl_")))
        {
            var r = sprite.Source;
            for (var y = r.Top; y < r.Bottom; y++)
                for (var x = r.Left; x < r.Right; x++)
                {
                    // The atlas is one row-major array, so the index is y times its width plus x.
                    // The message subtracts the sprite's corner to give a position within the
                    // sprite.
                    var c = pixels[y * Atlas.Size + x];
                    if (c.A == 0) continue;
                    Assert.True(allowed.Contains(c), $"{sprite.Name} has {c} at {x - r.Left},{y - r.Top}");
                }
        }
    }
}
