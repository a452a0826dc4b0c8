using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>Small pictures of the road: the tower, clouds, roadside posts and tufts, markings, the crack and the airship's shadow.</summary>
public static class SceneryArt
{
    static readonly Vector2 Feet = new(0.5f, 0f);

    /// <summary>The tower: slender, dark, tapering, with a few lit windows and a spire.</summary>
    public static Sprite Tower()
    {
        if (Atlas.TryGet("road_tower") is { } done) return done;
        const int w = 31, h = 232;
        var c = new PixelCanvas(w, h);
        // Shaft, narrowing toward the top.
        c.Trapezoid(40, h - 2, 11, 19, 3, 27, 'd');
        // Upper sections and the crown.
        c.Trapezoid(22, 40, 9, 21, 11, 19, 'd');
        c.Rect(8, 36, 15, 3, 'u');
        c.Rect(6, 92, 19, 2, 'u');
        c.Rect(4, 160, 23, 2, 'u');
        c.Trapezoid(10, 22, 14, 16, 10, 20, 'd');
        c.Line(15, 0, 15, 10, 'd');
        // Light falls from the left: a lit edge down the shaft.
        c.Recolor((x, y, ch) => ch == 'd' && c[x - 1, y] == '.' && y > 10, 'u');
        c.Recolor((x, y, ch) => ch == 'd' && c[x + 1, y] == '.' && y > 10, 'k');
        // Windows.
        foreach (var (x, y) in new[] { (15, 30), (14, 60), (16, 78), (15, 120), (13, 140), (17, 190), (15, 210) })
            c[x, y] = 'y';
        c[15, 4] = 'R';
        return c.Outline().ToSprite("road_tower", Feet);
    }

    /// <summary>
    /// The tower in three airs: violet with haze far off, half-clear, and dark and near; the
    /// tower's clips switch between them as it comes closer instead of fading it over the sky.
    /// </summary>
    public static Sprite[] TowerHazes()
    {
        var dark = Tower();
        if (Atlas.TryGet("road_tower_haze") is { } haze) return new[] { haze, Atlas.Get("road_tower_mid"), dark };
        return new[] { Recolored("road_tower_haze", "road_tower", "duuskdyo"), Recolored("road_tower_mid", "road_tower", "kdyo"), dark };
    }

    /// <summary>A copy of a sprite with some palette letters swapped (pairs in <paramref name="swaps"/>).</summary>
    static Sprite Recolored(string name, string source, string swaps)
    {
        var src = Atlas.Get(source);
        var map = new Dictionary<Color, Color>();
        for (var i = 0; i + 1 < swaps.Length; i += 2) map[Palette.Letters[swaps[i]]] = Palette.Letters[swaps[i + 1]];
        var pixels = new Color[src.Width * src.Height];
        for (var y = 0; y < src.Height; y++)
            for (var x = 0; x < src.Width; x++)
            {
                var c = Atlas.Pixels[(src.Source.Y + y) * Atlas.Size + src.Source.X + x];
                pixels[y * src.Width + x] = map.TryGetValue(c, out var to) ? to : c;
            }
        return Atlas.Add(name, src.Width, src.Height, pixels, src.Pivot);
    }

    /// <summary>How many different clouds there are.</summary>
    public const int CloudVariants = 6;

    /// <summary>One cloud's shape: its size and the puffs (centre x, centre y from the top, radius) it is heaped from.</summary>
    readonly record struct CloudShape(int Width, int Height, (float X, float Y, float R)[] Puffs);

    static readonly CloudShape[] CloudShapes =
    {
        // A broad heap with a tall middle.
        new(112, 34, new[] { (14f, 25f, 10f), (32f, 19f, 14f), (54f, 14f, 16f), (76f, 19f, 13f), (95f, 24f, 10f), (60f, 26f, 9f) }),
        // A small lopsided puff.
        new(58, 24, new[] { (12f, 17f, 8f), (26f, 11f, 11f), (42f, 15f, 9f), (50f, 19f, 5f) }),
        // A long, low bank.
        new(150, 30, new[] { (12f, 23f, 8f), (30f, 18f, 12f), (52f, 16f, 13f), (76f, 20f, 11f), (98f, 15f, 14f), (122f, 21f, 10f), (138f, 24f, 7f) }),
        // A thin streak, two puffs deep.
        new(86, 14, new[] { (10f, 9f, 5f), (24f, 7f, 6f), (40f, 8f, 6f), (56f, 7f, 5f), (70f, 9f, 5f), (80f, 10f, 3f) }),
        // A towering one.
        new(70, 46, new[] { (16f, 37f, 10f), (34f, 26f, 15f), (38f, 14f, 12f), (52f, 33f, 12f), (60f, 38f, 8f) }),
        // Two little puffs that drift together.
        new(64, 20, new[] { (9f, 14f, 6f), (20f, 11f, 8f), (42f, 13f, 7f), (54f, 14f, 6f) }),
    };

    /// <summary>
    /// Heaped clouds of several shapes: paper-white bodies lit along their upper edge, a soft mist shade
    /// underneath that dithers into stone at the flat base, and a stone rim at the very bottom so they never
    /// read as a flat white bar. No outline: they are far away.
    /// </summary>
    public static Sprite Cloud(int variant)
    {
        variant = ((variant % CloudVariants) + CloudVariants) % CloudVariants;
        var name = "road_cloud_" + variant;
        if (Atlas.TryGet(name) is { } done) return done;
        var shape = CloudShapes[variant];
        int w = shape.Width, h = shape.Height;
        var c = new PixelCanvas(w, h);
        // The base is flat: nothing below it, and the lowest rows shade darker.
        var baseY = h - 2;
        for (var y = 0; y <= baseY; y++)
            for (var x = 0; x < w; x++)
            {
                var inside = false;
                foreach (var (px, py, r) in shape.Puffs)
                {
                    var dx = x + 0.5f - px;
                    var dy = y + 0.5f - py;
                    if (dx * dx + dy * dy <= r * r) { inside = true; break; }
                }
                if (inside) c[x, y] = 'w';
            }
        // Shade: the lower part of every column of cloud, dithering in, deeper toward the flat base.
        for (var x = 0; x < w; x++)
        {
            var top = -1;
            for (var y = 0; y <= baseY && top < 0; y++) if (c[x, y] != '.') top = y;
            if (top < 0) continue;
            var depth = baseY - top + 1;
            var shadeFrom = top + depth * 11 / 20;
            for (var y = top; y <= baseY; y++)
            {
                if (c[x, y] == '.') continue;
                if (y == baseY) c[x, y] = 's';
                else if (y == baseY - 1 && RoadArt.Dither(x, y, 0.5f)) c[x, y] = 's';
                else if (y >= shadeFrom + 2 || (y >= shadeFrom && RoadArt.Dither(x, y, 0.5f))) c[x, y] = 'm';
            }
        }
        // The lit edge: the top two rows of every column stay paper white even over a crease.
        for (var x = 0; x < w; x++)
            for (var y = 0; y <= baseY; y++)
            {
                if (c[x, y] == '.') continue;
                c[x, y] = 'w';
                if (y + 1 <= baseY && c[x, y + 1] == 'm' && y + 1 < baseY - 3) c[x, y + 1] = 'w';
                break;
            }
        return c.ToSprite(name, new Vector2(0.5f, 0f));
    }

    /// <summary>A roadside marker post with a red reflector.</summary>
    public static Sprite Post() => PixelArt.Sprite("road_post", """
        .kkkkk.
        kwwwwmk
        kwwwwmk
        kRRRRDk
        kRRRRDk
        kwwwwmk
        kwwwwmk
        kwwwwmk
        kwwwwmk
        kwwwwmk
        kwwwwmk
        kwwwwmk
        kmmmmsk
        kmmmmsk
        kmmmmsk
        kmmmmsk
        kssssuk
        kssssuk
        keeeeek
        .kkkkk.
        """, Feet);

    /// <summary>A white dash of the centre line.</summary>
    public static Sprite Dash() => PixelArt.Sprite("road_dash", """
        .mwm.
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        mwwwm
        .mwm.
        """);

    /// <summary>A tuft of grass by the roadside.</summary>
    public static Sprite Tuft() => PixelArt.Sprite("road_tuft", """
        .....k.....k...
        ..k.kgk...kgk..
        .kgkkgk.k.kgk..
        .kgkhgkkgkkhgk.
        ..kghgkkgkhgk..
        k.khgghkghhgk.k
        kgkhhghghghhkgk
        .khhhhhhhhhhhk.
        ..kkkkkkkkkkk..
        """, Feet);

    /// <summary>A pebble on the road's edge.</summary>
    public static Sprite Stone() => PixelArt.Sprite("road_stone", """
        ..kkk..
        .kmssk.
        kmssssk
        kssqqqk
        .kkkkk.
        """, Feet);

    /// <summary>The crack in the road and the two pictures of it breaking up.</summary>
    public static Sprite[] Crack()
    {
        if (Atlas.TryGet("road_crack_0") is { } first) return new[] { first, Atlas.Get("road_crack_1"), Atlas.Get("road_crack_2") };
        var whole = PixelArt.Sprite("road_crack_0", """
            .............k..................
            ............kd.........k........
            ...k.......kd.........kd........
            ....kk....kdd........kd.........
            ......kkkkdkkkk....kkd..........
            ..........kd...kkkkd.kkk........
            .........kd.........k...kkkk....
            ........kd..........kd......kk..
            .......kd............kd.........
            ......k...............k.........
            """);
        var broken = PixelArt.Sprite("road_crack_1", """
            .............k..................
            ...........kqd.........k........
            ..kq......kqd.........kd........
            ...kqk...kqdd....qq..kd.........
            .....kkkkqdkkkk..qk.kkd.........
            .........kqd...kkkkd.kkk..qq....
            ...qq...kqd.........k...kkkkq...
            ...qk..kqd..........kd......kk..
            ......kqd....qq......kd.........
            .....kk......qk.......k.........
            """);
        var scattered = PixelArt.Sprite("road_crack_2", """
            ................................
            ..q...........q.........q.......
            .qk.......q......k..............
            ........................qq......
            ......k......qq....k.....k......
            .............qk..........k..q...
            ..qq.................q.......k..
            ..qk.......k.........qk.........
            ................q...............
            ........q.......................
            """);
        return new[] { whole, broken, scattered };
    }

    /// <summary>The airship's shadow: a long soft ellipse with tail fins, dithered at the rim.</summary>
    public static Sprite ShipShadow()
    {
        const int w = 236, h = 84;
        return PixelArt.Painted("road_ship_shadow", w, h, (x, y) =>
        {
            var dx = (x - 108f) / 104f;
            var dy = (y - 42f) / 30f;
            var r = dx * dx + dy * dy;
            var inFins = x > 196 && MathF.Abs(y - 42f) < 6f + (x - 196) * 0.9f && x < 232;
            var inside = r < 1f || inFins;
            if (!inside) return Color.Transparent;
            var rim = r > 0.82f && !inFins;
            return rim && !RoadArt.Dither(x, y, 0.5f) ? Color.Transparent : Palette.Outline;
        });
    }
}
