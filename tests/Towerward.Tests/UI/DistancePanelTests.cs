/*
 * Runs the main scene headless and checks the large and small distance panels against the
 * remaining distance held in Data. The tests write that distance and call UpdateInfo themselves,
 * or let the game run on, then read back the texts, the gauge fill and the number of beeps. Start
 * comes first and some frames must run before a panel is looked up in the scene.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.UI;

public class DistancePanelTests
{
    /// <summary>
    /// Walked is 20000 minus what remains: 15000 left gives 5000, so 25.00% and a fill of 0.25.
    /// Past the goal, at -50, the walked figure runs on to 20050 while percentage and fill stop at
    /// full; at 20100 all three stay at zero.
    /// </summary>
    [Theory]
    [InlineData(20000f, "0.00%", "0/20000", 0f)]
    [InlineData(15000f, "25.00%", "5000/20000", 0.25f)]
    [InlineData(10f, "99.95%", "19990/20000", 0.9995f)]
    [InlineData(0f, "100.00%", "20000/20000", 1f)]
    [InlineData(-50f, "100.00%", "20050/20000", 1f)]
    [InlineData(20100f, "0.00%", "0/20000", 0f)]
    public void Both_distance_panels_show_how_far_she_has_come(float remaining, string progress, string walked, float fill)
    {
        using var g = Start();
        g.Run();
        var big = Assert.IsType<PanelDistanceCR>(Panels.GetUIShowing(UIType.Distance));
        var mini = Assert.IsType<PanelDistanceMiniCR>(Panels.ShowUI(UIType.Distance_mini));

        // Written past the store's clamp, as a damaged record could hold it.
        Data._GameInfo.Distance = remaining;
        big.UpdateInfo();
        mini.UpdateInfo();
        Assert.Equal(progress, big.TextProgress!.Value);
        Assert.Equal(walked, big.TextDistance!.Value);
        Assert.Equal(fill, big.ImageGuage!.FillAmount, 1e-5f);
        Assert.Equal(walked, mini.TextDistance!.Value);
        Assert.Equal(fill, mini.ImageGuage!.FillAmount, 1e-5f);
    }

    [Fact]
    public void The_count_down_beeps_on_the_first_refresh_and_then_every_five_metres()
    {
        using var g = Start();
        // Made before the first frames run, so the beep of the panel's first refresh is counted
        // too.
        var beeps = new SoundProbe(SoundCR.SoundType.CountDown);
        g.Run();
        var big = Assert.IsType<PanelDistanceCR>(Panels.GetUIShowing(UIType.Distance));
        Assert.Equal(1, beeps.Count);

        // Marks lie at multiples of five: 19996 is silent, 19995 beeps. The jump from 19990 to
        // 19980 also passes 19985 but adds one beep, not two.
        var expected = new (float Remaining, int Beeps)[] { (19996f, 1), (19995f, 2), (19991f, 2), (19990f, 3), (19980f, 4), (19979f, 4) };
        foreach (var (remaining, count) in expected)
        {
            Data.Distance = remaining;
            big.UpdateInfo();
            Assert.True(count == beeps.Count, $"at {remaining} m: {beeps.Count} beeps, expected {count}");
        }
    }

    [Fact]
    public void The_large_panel_closes_itself_after_its_time_and_the_small_one_stays()
    {
        using var g = Start();
        RunUntilWalking(g);
        var mini = Panels.GetUIShowing(UIType.Distance_mini)!;
        var big = (PanelDistanceCR)Panels.ShowUI(UIType.Distance)!;
        Assert.Equal(PanelDistanceCR.DistanceText(Data.Distance), big.TextDistance!.Value);
        var took = g.RunUntil(() => !big.Show, 60 * 4, "the large panel to close");
        // ResetTime is in seconds, turned into frames at 60 a second, with one frame of slack
        // either way.
        Assert.InRange(took, (int)(big.ResetTime * 60) - 1, (int)(big.ResetTime * 60) + 1);
        g.Run(Frames.Seconds(5f));
        Assert.True(mini.Show);
        Assert.True(mini.GameObject.ActiveSelf);
        Assert.Equal(PanelDistanceCR.DistanceText(Data.Distance), ((PanelDistanceMiniCR)mini).TextDistance!.Value);
    }
}
