namespace Towerward.Tests.Window;

/// <summary>A battle in the real window: the executioner just landed, and the fight with his health bar and a charge.</summary>
[Collection(nameof(BattleWindowTests))]
public class BattleWindowTests
{
    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (match(png.Pixel(x, y))) n++;
        return n;
    }

    static bool HoodRed((byte R, byte G, byte B) p) => RoadWindowTests.Near(p, (0xc8, 0x3c, 0x4a), 30) || RoadWindowTests.Near(p, (0x7e, 0x22, 0x33), 30);

    [WindowFact]
    public void He_lands_on_the_road_in_front_of_her_with_a_crack_at_his_boots_under_the_title_card()
    {
        var png = RoadWindowTests.Shoot("--debug", "--press", "F2@100", "--at-frame", "380");
        var hood = Count(png, 140, 190, 220, 270, HoodRed);
        Assert.True(hood > 400, $"no red hood up the road ({hood} pixels)");
        // The crack: dark lines on the pale road just below his boots.
        var crack = Count(png, 130, 345, 230, 375, p => p.R < 70 && p.G < 70);
        Assert.True(crack > 30, $"no crack in front of him ({crack} pixels)");
        // The title card's dark body at the top.
        Assert.True(RoadWindowTests.Near(png.Pixel(180, 90), (0x24, 0x22, 0x36), 30), $"no title card: {png.Pixel(180, 90)}");
    }

    [WindowFact]
    public void In_the_fight_his_health_bar_tops_the_screen_and_his_charge_ring_stands_beside_him()
    {
        // The first battle opens with its lesson card's seven seconds before the fight.
        var png = RoadWindowTests.Shoot("--debug", "--press", "F2@100", "--at-frame", "1320");
        // His health: a red gauge across the top panel.
        var gauge = Count(png, 110, 20, 260, 36, p => RoadWindowTests.Near(p, (0xc8, 0x3c, 0x4a), 30));
        Assert.True(gauge > 300, $"no health bar at the top ({gauge} pixels)");
        // The break gauge beside him: a full gold bar, a row of gold no text or sprite of the road has.
        var widest = 0;
        for (var y = 150; y < 360; y++)
            widest = Math.Max(widest, Count(png, 0, y, 360, y + 1, p => RoadWindowTests.Near(p, (0xf2, 0xc9, 0x4c), 20)));
        Assert.True(widest >= 60, $"no full break gauge beside him (widest gold row {widest} pixels)");
    }
}
