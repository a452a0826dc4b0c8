using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class GroundStripesTests
{
    static (HeadlessGame, GroundStripesCR, GroundCR, List<FalledItemGroundMover>) Build()
    {
        var game = RoadTestScene.Start();
        var road = RoadBuilder.BuildRoad();
        var ground = new GameObject("Ground").AddComponent(new GroundCR { GroundObjects = road.GroundObjects });
        game.Run();
        var stripes = road.GroundObjects.OfType<GroundStripesCR>().Single();
        return (game, stripes, ground, road.GroundObjects);
    }

    static float GroundRow(float worldY) => (RoadLayout.HorizonY - worldY) * RoadLayout.PixelsPerUnit;

    // The ground's bands lie where the posts stand: a band that starts at step s starts at the row of a post at
    // step s, and a ground frame moves both one step nearer.
    [Fact]
    public void The_ground_s_bands_come_nearer_with_the_posts_one_step_per_ground_frame()
    {
        var (game, stripes, ground, movers) = Build();
        using var _ = game;
        var post = movers.First(m => m.Name.StartsWith("Post", StringComparison.Ordinal));
        for (var s = 0; s <= 60; s += 5)
        {
            post.ForceSetStep(s);
            Assert.InRange(stripes.RowAt(s) - GroundRow(post.Transform.Position.Y), -1f, 1f);
        }

        var furrows = stripes.Layers[0];
        var before = Enumerable.Range(0, furrows.Renderer.BandCount).Select(i => furrows.Renderer.Band(i)).ToList();
        Assert.True(before.Count >= 8, $"only {before.Count} furrow bands");
        ground.OnUpdateFrame(1);
        var after = Enumerable.Range(0, furrows.Renderer.BandCount).Select(i => furrows.Renderer.Band(i)).ToList();
        Assert.NotEqual(before, after);
        // Every band that was fully in view has moved down (nearer), by more rows the nearer it is.
        var moved = before.Zip(after.Skip(after[0].First == 0 && before[0].First != 0 ? 1 : 0), (b, a) => a.First - b.First).Where(d => d != 0).ToList();
        Assert.All(moved, d => Assert.True(d > 0, $"a band moved up by {-d} rows"));
        Assert.True(moved[^1] > moved[0], "near bands do not move faster than far ones");

        // A whole period of steps later the ground looks as it did.
        ground.OnUpdateFrame(furrows.Period - 1);
        var again = Enumerable.Range(0, furrows.Renderer.BandCount).Select(i => furrows.Renderer.Band(i)).ToList();
        Assert.Equal(before, again);
    }

    [Fact]
    public void The_road_s_layers_move_too_and_stay_within_the_sprite()
    {
        var (game, stripes, ground, _) = Build();
        using var _g = game;
        Assert.True(stripes.Layers.Count >= 3, "furrows, ruts and grit");
        foreach (var layer in stripes.Layers)
        {
            var r = layer.Renderer;
            var before = Enumerable.Range(0, r.BandCount).Select(r.Band).ToList();
            ground.OnUpdateFrame(1);
            Assert.NotEqual(before, Enumerable.Range(0, r.BandCount).Select(r.Band).ToList());
            Assert.True(r.BandCount > 0);
            for (var i = 0; i < r.BandCount; i++)
            {
                var (f, c) = r.Band(i);
                Assert.True(f >= 0 && c > 0 && f + c <= r.Sprite!.Height, $"band {f}+{c} outside {r.Sprite.Height} rows");
                if (i > 0) Assert.True(f > r.Band(i - 1).First + r.Band(i - 1).Count - 1, "bands overlap");
            }
        }
    }

    // The road is painted into the fields and drawn solid in one go, so the furrows that lay between them are laid
    // on top with the road cut out. With every furrow row showing, the world's ground must come out as it did when
    // the fields, the furrow tiles and the road were stacked one on another.
    [Fact]
    public void The_ground_painted_in_one_looks_as_the_fields_the_furrows_and_the_road_stacked_did()
    {
        var game = RoadTestScene.Start();
        using var _ = game;
        var road = RoadBuilder.BuildRoad();
        var stripes = road.GroundObjects.OfType<GroundStripesCR>().Single();
        var tiles = stripes.Layers.Single(l => l.Renderer.TilesX > 1).Renderer;
        var over = stripes.Layers.Single(l => l.Renderer.Sprite!.Name == "road_ground_furrows_over_road").Renderer;
        var ground = road.Ground.Sprite!;
        var furrow = tiles.Sprite!;
        // The still parts as they were painted on their own, the road as wide as the other road layers.
        var roadWidth = stripes.Layers.Single(l => l.Renderer.Sprite!.Name == "road_ground_ruts").Renderer.Sprite!.Width;
        Color Fields(int x, int y) => RoadArt.PartPixel(x, y, RoadArt.GroundPart.Fields);
        Color Road(int x, int y) => x < 0 || x >= roadWidth ? Color.Transparent : RoadArt.PartPixel(x, y, RoadArt.GroundPart.Road);

        static Color At(Sprite s, int x, int y) =>
            x < 0 || x >= s.Width ? Color.Transparent : Atlas.Pixels[(s.Source.Y + y) * Atlas.Size + s.Source.X + x];
        static Color Over(Color under, Color top) => top.A == 0 ? under : top;
        // Everything is centred on the ground; the tiles run from the left edge of their centred row.
        var tileRowLeft = ground.Width / 2 - tiles.TilesX * furrow.Width / 2;
        var (gap, gapCount) = tiles.TilesLeftOut;
        var overLeft = tileRowLeft + gap * furrow.Width;
        Assert.Equal(gapCount * furrow.Width, over.Sprite!.Width);
        var differ = 0;
        for (var y = 0; y < ground.Height; y++)
            for (var x = 0; x < ground.Width; x++)
            {
                var tile = Math.DivRem(x - tileRowLeft, furrow.Width, out var inTile);
                var stacked = Over(Over(Fields(x, y), At(furrow, inTile, y)), Road(x - (ground.Width - roadWidth) / 2, y));
                var now = At(ground, x, y);
                if (tile < gap || tile >= gap + gapCount) now = Over(now, At(furrow, inTile, y));
                now = Over(now, At(over.Sprite, x - overLeft, y));
                if (now != stacked) differ++;
            }
        Assert.True(tileRowLeft <= 0, "the tiles do not cover the ground");
        Assert.Equal(0, differ);
    }
}
