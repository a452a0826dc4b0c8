using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The figures of the ending: the boy (the owner of the little striped arm in her basket), her head left on the
/// road, the girl fallen without it, and the new body waiting in the workshop at the top of the tower.
/// </summary>
public static class FigureArt
{
    static readonly Vector2 Feet = new(0.5f, 0f);

    public const int BoyFrames = 6;

    /// <summary>The boy seen from the front, as the memories show him; frames: stand, run (two), carrying her head, and running with it (two).</summary>
    public static Sprite[] Boy()
    {
        if (Atlas.TryGet("ending_boy_0") is { } b0) return Enumerable.Range(0, BoyFrames).Select(i => i == 0 ? b0 : Atlas.Get("ending_boy_" + i)).ToArray();
        var frames = new Sprite[BoyFrames];
        for (var f = 0; f < BoyFrames; f++)
        {
            var c = new PixelCanvas(20, 40);
            c.Boy(10, 39, s: 1);
            // Sleeves striped like the little arm that reaches out of her basket.
            c.Recolor((x, y, ch) => ch is 'w' or 'm' && (x <= 4 || x >= 14) && y % 3 == 0, 'i');
            if (f is 1 or 2 or 4 or 5)
            {
                // Running: one leg forward, one back.
                var fwd = f is 1 or 4 ? -1 : 1;
                c.Recolor((x, y, ch) => y >= 31 && ch == 'd', '.');
                c.Recolor((x, y, ch) => y >= 31 && ch == 'k' && y < 39, '.');
                c.Rect(6 + fwd, 31, 3, 7, 'd').Rect(11 - fwd, 31, 3, 6, 'd');
                c.Rect(5 + fwd, 37, 4, 2, 'k').Rect(11 - fwd, 36, 4, 2, 'k');
            }
            if (f >= 3)
            {
                // Her head in his arms.
                var head = HeadCanvas();
                c.Stamp(Shrink(head), 4, 15);
            }
            frames[f] = c.ToSprite("ending_boy_" + f, Feet);
        }
        return frames;
    }

    /// <summary>Her head as it lies on the road: the face turned up, eyes shut, the bow askew.</summary>
    public static Sprite Head()
    {
        const string name = "ending_girl_head";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = HeadCanvas();
        return c.ToSprite(name, new Vector2(0.5f, 0.5f));
    }

    static PixelCanvas HeadCanvas()
    {
        var c = new PixelCanvas(28, 24);
        c.Ellipse(2, 1, 22, 21, 'a');
        c.Ellipse(6, 6, 15, 15, 'f');
        c.Recolor((x, y, ch) => ch == 'f' && x >= 17, 'F');
        for (var x = 6; x < 21; x++)
            for (var y = 3; y < 9 + (x % 3 == 0 ? 1 : 0); y++) if (c[x, y] == 'f' || c[x, y] == 'a') c[x, y] = 'a';
        c.Recolor((x, y, ch) => ch == 'a' && y < 7 && x < 11, 'A');
        // Shut eyes, blush, a small mouth.
        c.Rect(8, 13, 4, 1, 'k').Rect(15, 13, 4, 1, 'k');
        c[8, 16] = 'p'; c[18, 16] = 'p';
        c[13, 18] = 'D';
        // The bow, slipped to one side.
        c.Trapezoid(0, 4, 19, 22, 17, 25, 'R');
        c.Trapezoid(4, 8, 17, 25, 20, 23, 'R');
        c.Rect(20, 3, 3, 2, 'D');
        // The neck joint: she was made, not born.
        c.Rect(10, 21, 7, 3, 'z');
        c.Rect(12, 22, 3, 1, 'k');
        return c.Outline();
    }

    static PixelCanvas Shrink(PixelCanvas c)
    {
        var s = new PixelCanvas(c.Width * 2 / 3, c.Height * 2 / 3);
        for (var y = 0; y < s.Height; y++)
            for (var x = 0; x < s.Width; x++) s[x, y] = c[x * 3 / 2, y * 3 / 2];
        return s;
    }

    /// <summary>The girl lying where she fell, her head gone and a metal joint at her neck.</summary>
    public static Sprite Fallen()
    {
        const string name = "ending_girl_fallen";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(72, 30);
        // Her body and the basket on her back, its lid open: it is empty now.
        GirlArt.PaintLyingBody(c);
        c.Rect(28, 2, 12, 2, 'q');
        // The neck: a stub of metal and two loose wires.
        c.Rect(15, 17, 5, 6, 'z');
        c.Rect(16, 19, 3, 2, 'k');
        c.Line(14, 18, 11, 16, 'R');
        c.Line(14, 21, 10, 23, 'i');
        return c.Outline().ToSprite(name, new Vector2(0.3f, 0f));
    }
}
