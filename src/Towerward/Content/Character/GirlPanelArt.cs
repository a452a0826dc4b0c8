using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// Pictures of the opening and the rescue panels: the title emblem (the tower at dusk at the end of the road,
/// the girl small on it), the tapping and stroking hands, the heart that breaks, and the lesson cards' bulb.
/// </summary>
public static class GirlPanelArt
{
    public const int EmblemWidth = 120;
    public const int EmblemHeight = 64;

    /// <summary>An arch of evening sky over the road, the thin tower rising at its end, the girl walking toward it.</summary>
    public static Sprite Emblem()
    {
        const string name = "girl_title_emblem";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(EmblemWidth, EmblemHeight);
        const int horizon = 46;
        const int cx = EmblemWidth / 2;
        // The sky, in bands from night above to sunset at the horizon, inside a rounded arch.
        var bands = new[] { 'n', 'n', 'u', 'u', 'p', 'o', 'o', 'y' };
        for (var y = 2; y < horizon; y++)
        {
            var band = bands[Math.Clamp((y - 2) * bands.Length / (horizon - 2), 0, bands.Length - 1)];
            for (var x = 2; x < EmblemWidth - 2; x++)
            {
                var dx = (x - cx) / (float)(EmblemWidth / 2 - 2);
                var dy = (horizon - y) / (float)(horizon - 2);
                if (dx * dx + dy * dy * 0.55f <= 1f) c[x, y] = band;
            }
        }
        // Dither the band edges so the sky reads as a gradient.
        for (var y = 3; y < horizon; y++)
            for (var x = 2; x < EmblemWidth - 2; x++)
                if (c[x, y] != '.' && c[x, y - 1] != '.' && c[x, y] != c[x, y - 1] && (x + y) % 2 == 0) c[x, y] = c[x, y - 1];
        // A few stars high up.
        foreach (var (sx, sy) in new[] { (30, 10), (44, 6), (78, 8), (90, 14), (60, 4), (22, 18), (98, 20) }) c[sx, sy] = 'w';
        // The sun sinking behind the tower.
        c.Ellipse(cx - 9, horizon - 9, 18, 18, 'y');
        c.Recolor((x, y, ch) => ch == 'y' && y >= horizon - 3, 'o');
        // Hills and fields.
        for (var x = 2; x < EmblemWidth - 2; x++)
        {
            var hill = horizon - 1 - (int)(2.5f + 2.5f * MathF.Sin(x * 0.09f) + 1.5f * MathF.Sin(x * 0.23f + 1f));
            for (var y = hill; y < horizon; y++) if (c[x, y] != '.') c[x, y] = 'h';
        }
        c.Rect(4, horizon, EmblemWidth - 8, EmblemHeight - horizon - 3, 'g');
        c.Recolor((x, y, ch) => ch == 'g' && y > horizon + 8, 'h');
        // The road, pale and narrowing to the tower's foot.
        c.Trapezoid(horizon, EmblemHeight - 4, cx - 1, cx + 1, cx - 26, cx + 26, 'r');
        c.Recolor((x, y, ch) => ch == 'r' && Math.Abs(x - cx) > (y - horizon) * 26 / (EmblemHeight - 4 - horizon) - 2, 'q');
        for (var y = horizon + 3; y < EmblemHeight - 4; y += 4) c[cx, y] = 'w';
        // The tower: a thin dark spire with a lit window near the top.
        c.Rect(cx - 2, 6, 4, horizon - 6, 'k');
        c.Rect(cx - 3, 14, 6, 3, 'k');
        c.Rect(cx - 4, 30, 8, 2, 'k');
        c.Line(cx, 1, cx, 6, 'k');
        c[cx, 11] = 'y';
        c[cx - 1, 22] = 'y';
        // The girl, tiny on the road, her basket on her back.
        var gx = cx + 1;
        var gy = EmblemHeight - 16;
        c.Rect(gx - 1, gy - 6, 3, 3, 'a');
        c[gx, gy - 7] = 'R';
        c.Rect(gx - 1, gy - 3, 3, 4, 'e');
        c.Rect(gx - 2, gy + 1, 5, 3, 'l');
        c[gx - 1, gy + 4] = 'f'; c[gx + 1, gy + 4] = 'f';
        c[gx - 1, gy + 5] = 'd'; c[gx + 1, gy + 5] = 'd';
        // A gold rim round the arch.
        c.Outline('Y');
        c.Outline('k');
        return c.ToSprite(name);
    }

    public const int HandSize = 16;

    /// <summary>A pointing hand coming down on the screen: the mash prompt.</summary>
    public static Sprite TapHand()
    {
        const string name = "girl_tap_hand";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(HandSize, HandSize);
        c.Rect(6, 0, 3, 8, 'w');
        c.Ellipse(3, 6, 10, 9, 'w');
        c.Rect(8, 1, 1, 7, 'm');
        c.Recolor((x, y, ch) => ch == 'w' && x >= 11, 'm');
        c.Rect(4, 13, 8, 2, 'i');
        // Little lines where the finger lands.
        c[3, 0] = 'y'; c[12, 0] = 'y'; c[2, 3] = 'y'; c[13, 3] = 'y';
        return c.Outline().ToSprite(name);
    }

    /// <summary>An open hand gliding sideways: the petting prompt.</summary>
    public static Sprite StrokeHand()
    {
        const string name = "girl_stroke_hand";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(HandSize, HandSize);
        c.Ellipse(2, 5, 11, 9, 'w');
        foreach (var fx in new[] { 3, 6, 9 }) c.Rect(fx, 1, 2, 6, 'w');
        c.Rect(12, 7, 3, 2, 'w');
        c.Recolor((x, y, ch) => ch == 'w' && y >= 11, 'm');
        c[1, 9] = 'y'; c[0, 11] = 'y';
        return c.Outline().ToSprite(name);
    }

    public const int HeartSize = 16;

    /// <summary>One half of the big heart that splits when her strength runs out.</summary>
    public static Sprite HeartHalf(bool right)
    {
        var name = right ? "girl_heart_right" : "girl_heart_left";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(HeartSize, HeartSize);
        c.Ellipse(1, 1, 7, 7, 'R').Ellipse(8, 1, 7, 7, 'R');
        c.Trapezoid(5, 14, 1, 14, 7, 8, 'R');
        c.Rect(3, 3, 2, 2, 'p');
        c.Recolor((x, y, ch) => ch == 'R' && x >= 11 && y >= 6, 'D');
        // The crack zigzags down the middle; each half keeps its side of it.
        int[] crack = { 8, 8, 7, 7, 8, 9, 9, 8, 7, 7, 8, 8, 8, 8, 8, 8 };
        for (var y = 0; y < HeartSize; y++)
            for (var x = 0; x < HeartSize; x++)
                if (right ? x < crack[y] : x >= crack[y]) c[x, y] = '.';
        return c.Outline().ToSprite(name);
    }

    public const int BulbSize = 14;

    /// <summary>A small lit bulb: the mark of a lesson card.</summary>
    public static Sprite Bulb()
    {
        const string name = "girl_bulb";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(BulbSize, BulbSize);
        c.Ellipse(3, 1, 8, 8, 'y');
        c.Rect(5, 8, 4, 2, 'Y');
        c.Rect(5, 10, 4, 2, 'z');
        c[5, 3] = 'w'; c[5, 4] = 'w';
        c[1, 1] = 'w'; c[12, 1] = 'w'; c[0, 5] = 'w'; c[13, 5] = 'w';
        return c.Outline().ToSprite(name);
    }
}
