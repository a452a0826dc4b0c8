using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class DaylightTests
{
    [Theory]
    [InlineData(20000f, 0)]
    [InlineData(3100f, 0)]   // ratio 0.845: still afternoon
    [InlineData(3000f, 1)]   // 0.85: sunset
    [InlineData(601f, 1)]
    [InlineData(600f, 2)]    // 0.97: dusk
    [InlineData(0f, 2)]
    public void The_world_takes_the_light_of_the_sky_s_hour(float distance, int level)
    {
        using var game = RoadTestScene.Start();
        var road = RoadBuilder.BuildRoad();
        road.Sky.Distance = distance;
        game.Run();
        Assert.Equal(level, Lighting.Level);
    }

    // Every swap stays inside the palette and no palette colour is left half-lit: the ramps keep a frame to
    // the 32 colours whatever is drawn through them.
    [Fact]
    public void Every_light_ramp_turns_palette_colours_into_palette_colours()
    {
        var palette = Palette.Letters.Values.ToHashSet();
        Assert.True(palette.Count <= 32, $"{palette.Count} colours in the palette");
        var ramps = LightRamps.All();
        Assert.Equal(LightRamps.LevelStarts.Length, ramps.Length);
        foreach (var ramp in ramps)
            foreach (var c in palette)
                Assert.Contains(ramp.Apply(c), palette);
        // Clear and half-clear pixels are never touched.
        Assert.Equal(Color.Transparent, ramps[1].Apply(Color.Transparent));
        var half = Palette.WithAlpha(Palette.White, 0.5f);
        Assert.Equal(half, ramps[1].Apply(half));
        Assert.NotEqual(Palette.White, ramps[1].Apply(Palette.White));
    }

    // The renderer re-lights whole pages a run at a time, keeping the last lookup: it must agree pixel for pixel
    // with the ramp, across runs broken by clear, half-clear and unmapped pixels, on the real road's page.
    [Fact]
    public void Re_lighting_a_page_at_once_matches_the_ramp_pixel_by_pixel()
    {
        using var game = new HeadlessGame(RoadPreviewScene.Name);
        var half = Palette.WithAlpha(Palette.White, 0.5f);
        var unmapped = new Color(1, 2, 3, 255);
        var made = new[] { Palette.White, Palette.White, half, Palette.White, Color.Transparent, unmapped, Palette.White, unmapped };
        var page = Atlas.Pixels.AsSpan(0, Atlas.UsedHeight * Atlas.Size).ToArray();
        foreach (var ramp in LightRamps.All())
            foreach (var pixels in new[] { made, page })
            {
                var lit = new Color[pixels.Length];
                ramp.ApplyTo(pixels, lit);
                for (var i = 0; i < pixels.Length; i++)
                    if (lit[i] != ramp.Apply(pixels[i])) Assert.Fail($"{ramp}: pixel {i} ({pixels[i]}) became {lit[i]}, not {ramp.Apply(pixels[i])}");
            }
        Assert.True(Atlas.UsedHeight > 0);
    }

    [Fact]
    public void The_light_goes_back_to_plain_when_the_road_is_gone()
    {
        using var game = RoadTestScene.Start();
        var road = RoadBuilder.BuildRoad();
        road.Sky.Distance = 0f;
        game.Run();
        Assert.Equal(2, Lighting.Level);
        GameObject.Destroy(road.Sky.GameObject);
        game.Run();
        Assert.Equal(0, Lighting.Level);
    }
}
