using Microsoft.Xna.Framework;

namespace Towerward.Content.GameOver;

/// <summary>
/// The pictures of a lost battle and of commercial time: her grave on the road (a small headstone with her red
/// ribbon tied round it, on a mound with one white flower), the light that brings her back, and the icons of the
/// commercial-time panels.
/// </summary>
public static class GameOverArt
{
    public const int GraveWidth = 34, GraveHeight = 42;

    static readonly int[] bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    static float Threshold(int x, int y) => (bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>The headstone on its mound; the pivot is the middle of the mound, where she lay.</summary>
    public static Sprite Grave => PixelArt.Figure("grave", GraveWidth, GraveHeight, PaintGrave, new Vector2(0.5f, 0.12f));

    static Color PaintGrave(int x, int y)
    {
        // The mound: a low dithered ellipse of earth, grass tufts on its crest.
        const float mx = 17f, my = 37f, rx = 16.5f, ry = 4.6f;
        var mdx = (x + 0.5f - mx) / rx;
        var mdy = (y + 0.5f - my) / ry;
        var mound = mdx * mdx + mdy * mdy;

        var stone = StoneShape(x, y);
        if (stone == 2) return Palette.Outline;
        if (stone == 1)
        {
            // The carved cross, and her ribbon round the stone's neck.
            var cross = (x is 16 or 17 && y is >= 9 and <= 22) || (y is 13 or 14 && x is >= 12 and <= 21);
            if (cross) return (x == 17 || y == 14) ? Palette.Mist : Palette.Shadow;
            if (y is 25 or 26) return y == 25 ? Palette.Red : Palette.RedDark;
            if (x <= 10) return Palette.Mist;
            if (x >= 23) return Palette.Dusk;
            if (x == 22) return Threshold(x, y) > 0.5f ? Palette.Dusk : Palette.Stone;
            return (x + y * 3) % 17 == 0 ? Palette.Dusk : Palette.Stone;
        }
        // The bow, hanging off the right of the stone.
        if (Bow(x, y) is { } bow) return bow;
        if (mound <= 1f)
        {
            if (mound > 0.82f) return Palette.Outline;
            if (y < my - 2.4f) return Threshold(x, y) > 0.45f ? Palette.Grass : Palette.Earth;
            return mdy < 0.2f && Threshold(x, y) > 0.6f ? Palette.RoadShade : Palette.Earth;
        }
        // One white flower at the foot, on a dark stem.
        if (x == 5 && y is >= 31 and <= 34) return Palette.GrassDark;
        if ((x is 4 or 6 && y == 30) || (x == 5 && y is 29 or 31)) return Palette.White;
        if (x == 5 && y == 30) return Palette.Gold;
        // Grass tufts poking over the mound's edge.
        if ((x is 9 or 10 && y == 32) || (x == 26 && y is 32 or 31) || (x == 27 && y == 32)) return Palette.GrassDark;
        return Color.Transparent;
    }

    /// <summary>0 outside, 1 inside, 2 the outline of the rounded headstone.</summary>
    static int StoneShape(int x, int y)
    {
        static bool Inside(int x, int y)
        {
            if (x < 8 || x > 25 || y < 2 || y > 34) return false;
            if (y >= 10) return true;
            var dx = x + 0.5f - 17f;
            var dy = y + 0.5f - 10.5f;
            return dx * dx + dy * dy <= 9.2f * 9.2f;
        }
        if (!Inside(x, y)) return 0;
        return Inside(x - 1, y) && Inside(x + 1, y) && Inside(x, y - 1) && Inside(x, y + 1) ? 1 : 2;
    }

    static Color? Bow(int x, int y)
    {
        // Two short tails under a knot at the stone's right edge.
        if (x == 26 && y is >= 24 and <= 27) return y is 24 or 27 ? Palette.Outline : Palette.Red;
        if (x == 27 && y is >= 23 and <= 29) return y is 23 or 29 ? Palette.Outline : (y == 26 ? Palette.RedDark : Palette.Red);
        if (x == 28 && y is >= 26 and <= 31) return y is 31 ? Palette.Outline : (y is 26 or 27 ? Palette.Outline : Palette.Red);
        if (x == 29 && y is >= 28 and <= 32) return y is 28 or 32 ? Palette.Outline : Palette.RedDark;
        return null;
    }

    /// <summary>The column of light that comes down on the grave as she comes back: white at its heart, gold at its edges.</summary>
    public static Sprite RevLight => PixelArt.Painted("grave_rev_light", 30, 96, (x, y) =>
    {
        var across = MathF.Abs(x + 0.5f - 15f) / 15f;
        var down = y / 95f;
        var strength = (1f - across * across) * (0.35f + 0.65f * down);
        var t = Threshold(x, y);
        if (strength > 0.8f) return Palette.WithAlpha(Palette.White, 0.9f);
        if (strength > 0.45f) return strength - 0.45f > t * 0.35f ? Palette.WithAlpha(Palette.White, 0.75f) : Palette.WithAlpha(Palette.Gold, 0.7f);
        if (strength > 0.12f) return strength > t * 0.45f ? Palette.WithAlpha(Palette.Gold, 0.55f) : Color.Transparent;
        return Color.Transparent;
    }, new Vector2(0.5f, 0f));

    /// <summary>A four-pointed glint that rises from the grave.</summary>
    public static Sprite Glint => PixelArt.Sprite("grave_glint", """
        ..w..
        ..w..
        wwyww
        ..w..
        ..w..
        """);

    /// <summary>A puff of the road's dust, thrown up as the stone comes out of the ground.</summary>
    public static Sprite Dust => PixelArt.Painted("grave_dust", 12, 8, (x, y) =>
    {
        var dx = (x + 0.5f - 6f) / 6f;
        var dy = (y + 0.5f - 4.5f) / 3.5f;
        var d = dx * dx + dy * dy;
        if (d > 1f) return Color.Transparent;
        return d > 0.6f ? (Threshold(x, y) > 0.5f ? Palette.RoadShade : Color.Transparent) : Palette.Road;
    });

    /// <summary>Full health: a red heart with a glint.</summary>
    public static Sprite Heart => PixelArt.Sprite("cm_heart", """
        ..kkk...kkk..
        .kRRRk.kRRRk.
        kRwwRRkRRRRRk
        kRwRRRRRRRRRk
        kRRRRRRRRRRRk
        .kRRRRRRRRRk.
        ..kRRRRRRRk..
        ...kRRRRRk...
        ....kRRRk....
        .....kRk.....
        ......k......
        """);

    /// <summary>A little television with a play mark: what commercial time looks like on its button and its drone.</summary>
    public static Sprite Television => PixelArt.Sprite("cm_tv", """
        ....k.....k.....
        .....k...k......
        ......k.k.......
        .kkkkkkkkkkkkkk.
        kzzzzzzzzzzzzzzk
        kzkkkkkkkkkkkzzk
        kzkiiiwiiiiikzRk
        kzkiiiwwiiiikzzk
        kzkiiiwwwiiikzRk
        kzkiiiwwiiiikzzk
        kzkiiiwiiiiikzzk
        kzkkkkkkkkkkkzzk
        kzzzzzzzzzzzzzzk
        .kkkkkkkkkkkkkk.
        ..kk........kk..
        """, new Vector2(0.5f, 1f));

    /// <summary>The gold button of everything that comes with a commercial.</summary>
    public static Sprite GoldButton => PixelArt.Sprite("cm_button_gold", """
        ..kkkkkkkk..
        .kyyyyyyyyk.
        kywyyyyyyyyk
        kyyyyyyyyyyk
        kyyyyyyyyyyk
        kyyyyyyyyyyk
        kyyyyyyyyyyk
        kyyyyyyyyyyk
        kyyyyyyyyyyk
        kYYYYYYYYYYk
        .kYYYYYYYYk.
        ..kkkkkkkk..
        """, border: SpriteBorder.All(4));

    /// <summary>A paper-white button, for choices laid out on a dark card.</summary>
    public static Sprite LightButton => PixelArt.Sprite("cm_button_light", """
        ..kkkkkkkk..
        .kwwwwwwwwk.
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kmmmmmmmmmmk
        .kmmmmmmmmk.
        ..kkkkkkkk..
        """, border: SpriteBorder.All(4));

    /// <summary>The ad drone's cord from its belly to the television it carries.</summary>
    public static Sprite Cord => PixelArt.Sprite("cm_cord", """
        k
        k
        k
        k
        k
        k
        """, new Vector2(0.5f, 1f));
}
