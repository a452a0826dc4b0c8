using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// Small pictures of the battle: the girl's gun, its muzzle flash and cartridges, the shield's flare, and the icons
/// of the battle panels. Icons are drawn pale so that the panels can tint them (a bullet is gold when loaded).
/// </summary>
public static class BattleArt
{
    /// <summary>A compact pistol, pointing right; its pivot is the grip.</summary>
    public static Sprite Gun() => PixelArt.Sprite("battle_gun", """
        ..kkkkkkkkkkkkk.
        .kzzzzzzzzzzmmzk
        .kzsssssssssszzk
        .kkkkkzzsskkkkk.
        ....kdkzsk......
        ....kddkk.......
        ....kddk........
        ....kkkk........
        """, new Vector2(0.33f, 0.3f));

    /// <summary>The flash at the muzzle, two frames.</summary>
    public static Sprite[] MuzzleFlash() => new[]
    {
        PixelArt.Sprite("battle_muzzle_0", """
            ..y.....
            ...yw.y.
            yywwwwy.
            ...yw.y.
            ..y.....
            """, new Vector2(0f, 0.5f)),
        PixelArt.Sprite("battle_muzzle_1", """
            ....o...
            ..y.yy..
            oyyww.yo
            ..y.yy..
            ....o...
            """, new Vector2(0f, 0.5f)),
    };

    /// <summary>A brass cartridge lying on its side.</summary>
    public static Sprite Cartridge() => PixelArt.Sprite("battle_cartridge", """
        kkkkkk.
        kYyyyYk
        kYYYYYk
        kkkkkk.
        """);

    /// <summary>The shield's flare around the girl: a round bubble of light with a bright rim, three frames.</summary>
    public static Sprite[] ShieldFlare()
    {
        var frames = new Sprite[3];
        for (var f = 0; f < frames.Length; f++)
        {
            var rim = 3 - f;
            frames[f] = PixelArt.Painted("battle_shield_" + f, 72, 96, (x, y) =>
            {
                var dx = (x - 35.5f) / 36f;
                var dy = (y - 47.5f) / 48f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1f) return Color.Transparent;
                var edge = (1f - d) * 36f;
                if (edge < rim) return Palette.WithAlpha(Palette.White, 0.9f - f * 0.2f);
                if (edge < rim + 2) return Palette.WithAlpha(Palette.Accent, 0.75f - f * 0.2f);
                // A few panes of light, like cracks in glass, where the blow struck.
                var pane = ((x / 9) + (y / 11)) % 3 == 0 && Math.Abs(x - 36) + Math.Abs(y - 40) < 30 - f * 6;
                return Palette.WithAlpha(pane ? Palette.White : Palette.Accent, (pane ? 0.35f : 0.16f) - f * 0.04f);
            }, new Vector2(0.5f, 0.5f));
        }
        return frames;
    }

    /// <summary>A bullet standing upright, pale so the panel can tint it.</summary>
    public static Sprite Bullet() => PixelArt.Sprite("battle_bullet", """
        .ww.
        wwww
        wwww
        mmmm
        wwww
        wwww
        wwww
        wwww
        mmmm
        mwwm
        """);

    /// <summary>One shield charge: a rounded shield with a bright boss.</summary>
    public static Sprite ShieldIcon() => PixelArt.Sprite("battle_shield_icon", """
        .kkkkkkkkkkkk.
        kiiiiiiiiiiwik
        kiwwiiiiiiiiik
        kiwiiiiiiiiiik
        kiiiiiwwiiiiik
        kiiiiwwwwiiiik
        kiiiiwwwwiiiik
        kiiiiiwwiiiiik
        kTiiiiiiiiiiTk
        .kTiiiiiiiiTk.
        .kTTiiiiiiTTk.
        ..kTTiiiiTTk..
        ...kkTiiTkk...
        .....kkkk.....
        """);

    /// <summary>An empty shield slot.</summary>
    public static Sprite ShieldSlot() => PixelArt.Sprite("battle_shield_slot", """
        .dddddddddddd.
        d............d
        d............d
        d............d
        d............d
        d............d
        d............d
        d............d
        d............d
        .d..........d.
        .d..........d.
        ..d........d..
        ...dd....dd...
        .....dddd.....
        """);

    /// <summary>A ring a few pixels thick, white so that a radial fill shows the charge running out.</summary>
    public static Sprite Ring() => PixelArt.Painted("battle_ring", 44, 44, (x, y) =>
    {
        var dx = x - 21.5f;
        var dy = y - 21.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return r <= 21.5f && r >= 16.5f ? Palette.White : Color.Transparent;
    }, new Vector2(0.5f, 0.5f));

    /// <summary>The warning triangle of the caution panel.</summary>
    public static Sprite Caution() => PixelArt.Sprite("battle_caution", """
        .......kk.......
        ......kyyk......
        ......kyyk......
        .....kyyyyk.....
        .....kykkyk.....
        ....kyykkyyk....
        ....kyykkyyk....
        ...kyyykkyyyk...
        ...kyyykkyyyk...
        ..kyyyyyyyyyyk..
        ..kyyyykkyyyyk..
        .kyyyyykkyyyyyk.
        .kYYYYYYYYYYYYk.
        kkkkkkkkkkkkkkkk
        """);

    /// <summary>
    /// The crater his landing punches into the road: cracks running out from where his boots struck, seen flat in
    /// the road's perspective; then the same breaking up under his axe, and the chips settling.
    /// </summary>
    public static Sprite[] LandingCrack()
    {
        if (Atlas.TryGet("battle_crack_0") is { } first) return new[] { first, Atlas.Get("battle_crack_1"), Atlas.Get("battle_crack_2") };
        var frames = new Sprite[3];
        for (var f = 0; f < 3; f++)
        {
            var c = new PixelCanvas(72, 22);
            // A shallow dent in the middle.
            c.Ellipse(22, 7, 28, 9, f == 0 ? 'q' : 'e');
            c.Ellipse(27, 9, 18, 5, 'd');
            // Cracks running out, flattened by the perspective (long to the sides, short up and down).
            (int X, int Y)[] ends = { (2, 9), (8, 2), (20, 0), (52, 0), (64, 3), (70, 12), (60, 20), (44, 21), (26, 21), (10, 19) };
            foreach (var (x, y) in ends)
            {
                var mx = (36 + x) / 2 + (y < 11 ? 2 : -2);
                var my = (11 + y) / 2;
                c.Line(36, 11, mx, my, 'k').Line(mx, my, x, y, 'k');
                if (f == 0) c.Line(mx + 1, my, x + 1, y, 'd');
                // A fork halfway along the longer cracks.
                if (Math.Abs(x - 36) > 20) c.Line(mx, my, mx + (x < 36 ? -5 : 5), my + (y < 11 ? 3 : -3), 'k');
            }
            if (f > 0)
            {
                // Broken up: chips of the road lifted out of the dent and thrown about.
                (int X, int Y)[] chips = f == 1
                    ? new[] { (30, 4), (44, 5), (18, 13), (52, 15), (38, 17) }
                    : new[] { (24, 2), (50, 2), (12, 14), (60, 16), (40, 19) };
                foreach (var (x, y) in chips) c.Rect(x, y, 3, 2, 'r').Rect(x, y + 2, 3, 1, 'q');
            }
            frames[f] = c.ToSprite("battle_crack_" + f, new Vector2(0.5f, 0.5f));
        }
        return frames;
    }

    /// <summary>A small arrow pointing down at what a panel means.</summary>
    public static Sprite ArrowDown() => PixelArt.Sprite("battle_arrow_down", """
        kkkkkkk
        kwwwwwk
        .kwwwk.
        ..kwk..
        ...k...
        """);
}
