using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The top of the tower: the boy's workshop with its round window on the night, the shaft the elevator climbs,
/// the cage itself, the workbench with the new body, the two arms that meet, the roof where the two of them sit
/// over the road they walked, and the last picture. All of it is shown at two screen pixels per art pixel.
/// </summary>
public static class EndingSceneArt
{
    /// <summary>Screen pixels per art pixel at the scene's usual view.</summary>
    public const float Scale = 2f;

    static readonly Vector2 Feet = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The round window of the workshop: the night, stars and a thin moon in an iron frame.</summary>
    public static Sprite Window()
    {
        const string name = "ending_window";
        if (Atlas.TryGet(name) is { } done) return done;
        const int d = 64;
        var c = new PixelCanvas(d, d);
        c.Ellipse(0, 0, d, d, 'z');
        c.Ellipse(3, 3, d - 6, d - 6, 'n');
        c.Recolor((x, y, ch) => ch == 'n' && y > 40 && MemoryPaint.Dither(x, y, (y - 40) / 24f), 'u');
        for (var i = 0; i < 26; i++)
        {
            var x = 6 + (int)(MemoryPaint.Hash(3, i) * (d - 12));
            var y = 6 + (int)(MemoryPaint.Hash(i, 9) * 34);
            if (c[x, y] == 'n') c[x, y] = i % 3 == 0 ? 'w' : 'm';
        }
        c.Ellipse(38, 10, 12, 12, 'y');
        c.Ellipse(41, 8, 12, 12, 'n');
        c.Rect(d / 2 - 1, 3, 2, d - 6, 'z').Rect(3, d / 2 - 1, d - 6, 2, 'z');
        c.Recolor((x, y, ch) => ch == 'z' && x + y < d - 4, 'm');
        return c.Outline().ToSprite(name, Centre);
    }

    /// <summary>A shelf of the boy's things: jars, a coil of wire, springs, a tin robot and a spare hand.</summary>
    public static Sprite Shelf()
    {
        const string name = "ending_shelf";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(76, 44);
        for (var row = 0; row < 2; row++)
        {
            var y = 20 + row * 22;
            c.Rect(0, y, 76, 3, 'e').Rect(0, y + 2, 76, 1, 'q');
            c.Rect(3, y + 3, 2, 4, 'e').Rect(71, y + 3, 2, 4, 'e');
        }
        // Top shelf: three jars of screws and a coil.
        for (var i = 0; i < 3; i++)
        {
            var x = 4 + i * 11;
            c.Rect(x, 8, 8, 12, 'm').Rect(x + 1, 6, 6, 2, 'z');
            c.Rect(x + 1, 13, 6, 6, i == 1 ? 'Y' : 's');
            c[x + 1, 9] = 'w';
        }
        c.Ellipse(40, 9, 12, 11, 'Y').Ellipse(43, 12, 6, 5, 'e');
        c.MemGear(62, 12, 7, 8);
        // Bottom shelf: a tin robot, a spring, and a spare little hand with a striped cuff.
        c.Rect(8, 30, 10, 10, 'z').Rect(10, 24, 6, 6, 'z').Rect(11, 26, 1, 1, 'R').Rect(14, 26, 1, 1, 'R');
        c.Rect(6, 32, 2, 5, 'z').Rect(18, 32, 2, 5, 'z');
        for (var i = 0; i < 5; i++) c.Rect(28, 28 + i * 2, 10, 1, 'z');
        c.Ellipse(48, 33, 8, 7, 'f').Rect(56, 34, 8, 5, 'w').Rect(58, 34, 1, 5, 'i').Rect(61, 34, 1, 5, 'i');
        return c.Outline().ToSprite(name, Feet);
    }

    static PixelCanvas MemGear(this PixelCanvas c, int cx, int cy, int r, int teeth) => c.Gear(cx, cy, r, teeth);

    /// <summary>The workbench, with a lamp bent over it.</summary>
    public static Sprite Bench()
    {
        const string name = "ending_bench";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(84, 34);
        c.Rect(0, 0, 84, 6, 'e').Rect(0, 5, 84, 1, 'q');
        c.Rect(0, 1, 84, 1, 'r');
        c.Rect(4, 6, 5, 28, 'e').Rect(75, 6, 5, 28, 'e');
        c.Rect(9, 14, 66, 3, 'q');
        // Tools hanging under the top.
        c.Rect(20, 7, 1, 6, 'z').Rect(18, 12, 5, 2, 'z');
        c.Rect(30, 7, 1, 5, 'z').Ellipse(28, 11, 5, 4, 'Y');
        return c.Outline().ToSprite(name, new Vector2(0.5f, 1f));
    }

    /// <summary>The new body sitting on the bench, waiting: her dress, her hands in her lap, a joint where her head will go.</summary>
    public static Sprite NewBody()
    {
        const string name = "ending_new_body";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(36, 46);
        var cx = 18;
        // Sitting: legs down the bench's edge, the skirt spread on it.
        c.Rect(cx - 6, 32, 4, 12, 'w').Rect(cx + 2, 32, 4, 12, 'w');
        c.Rect(cx - 7, 42, 6, 3, 'k').Rect(cx + 1, 42, 6, 3, 'k');
        c.Ellipse(cx - 15, 24, 30, 12, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && x < cx - 8, 'L');
        c.Trapezoid(6, 28, cx - 8, cx + 8, cx - 11, cx + 11, 'l');
        c.Rect(cx - 9, 22, 18, 2, 'w');
        c.Recolor((x, y, ch) => ch == 'l' && x > cx + 5, 'd');
        // Hands resting in her lap.
        c.Ellipse(cx - 5, 24, 5, 4, 'f').Ellipse(cx + 1, 24, 5, 4, 'f');
        // The neck joint, open and waiting.
        c.Rect(cx - 3, 1, 6, 6, 'z').Rect(cx - 1, 2, 2, 3, 'k');
        c.Rect(cx - 5, 5, 10, 2, 's');
        return c.Outline().ToSprite(name, Feet);
    }

    /// <summary>Her head as it sits on the new body: facing the viewer, eyes just opened.</summary>
    public static Sprite NewHead()
    {
        const string name = "ending_new_head";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(GirlArt.HeadWidth + 2, GirlArt.HeadHeight + 2);
        c.StampSprite(GirlArt.HeadFront(), 1, 1);
        c.StampSprite(GirlArt.Eyes(1), 7, 13);
        return c.ToSprite(name, Feet);
    }

    /// <summary>The elevator cage: a frame of iron with a lamp on top.</summary>
    public static Sprite Cage()
    {
        const string name = "ending_cage";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(46, 62);
        c.Rect(0, 6, 46, 56, 'z');
        c.Rect(3, 9, 40, 50, 'd');
        c.Rect(3, 56, 40, 3, 's');
        c.Rect(0, 59, 46, 3, 'u');
        c.Rect(19, 0, 8, 6, 'z').Rect(21, 1, 4, 4, 'y');
        c.Glow(23, 14, 4f, 12f, 'M');
        c.Recolor((x, y, ch) => ch == 'z' && x < 3, 'm');
        return c.Outline().ToSprite(name, Feet);
    }

    /// <summary>The cage's gate: a folding lattice, shut, folding and folded.</summary>
    public static Sprite[] Gate()
    {
        if (Atlas.TryGet("ending_gate_0") is { } g0) return new[] { g0, Atlas.Get("ending_gate_1"), Atlas.Get("ending_gate_2") };
        var frames = new Sprite[3];
        for (var f = 0; f < 3; f++)
        {
            var w = f switch { 0 => 40, 1 => 22, _ => 6 };
            var c = new PixelCanvas(40, 50);
            for (var x = 0; x < w; x += 4) c.Rect(x, 0, 1, 50, 'z');
            for (var y = 0; y < 50; y++)
                for (var x = 0; x < w; x++)
                    if ((x + y) % 8 == 0 || (x - y + 400) % 8 == 0) c[x, y] = 'z';
            c.Rect(0, 0, w, 2, 'z').Rect(0, 48, w, 2, 'z');
            frames[f] = c.ToSprite("ending_gate_" + f, new Vector2(0f, 0f));
        }
        return frames;
    }

    /// <summary>A tile of the shaft's wall: dark stone with a rail.</summary>
    public static Sprite ShaftTile()
    {
        const string name = "ending_shaft";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(60, 32);
        c.Rect(0, 0, 60, 32, 'k');
        for (var y = 0; y < 32; y += 8) c.Rect(0, y, 60, 1, 'd');
        for (var y = 0; y < 32; y += 8)
            for (var x = (y / 8 % 2) * 10; x < 60; x += 20) c.Rect(x, y, 1, 8, 'd');
        c.Rect(2, 0, 3, 32, 'z').Rect(55, 0, 3, 32, 'z');
        c.Rect(3, 0, 1, 32, 'm').Rect(56, 0, 1, 32, 'm');
        return c.ToSprite(name, Centre);
    }

    /// <summary>A tile of the workshop wall: planks and beams.</summary>
    public static Sprite WallTile()
    {
        const string name = "ending_workshop_wall";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(48, 48);
        c.Rect(0, 0, 48, 48, 'M');
        for (var x = 0; x < 48; x += 12) c.Rect(x, 0, 1, 48, 'P');
        c.Rect(0, 0, 48, 3, 'e').Rect(0, 2, 48, 1, 'q');
        for (var i = 0; i < 12; i++) c[(int)(MemoryPaint.Hash(i, 4) * 48), 6 + (int)(MemoryPaint.Hash(5, i) * 40)] = 'u';
        return c.ToSprite(name, Centre);
    }

    /// <summary>A tile of the tower's inner stone, below the workshop floor.</summary>
    public static Sprite StoneTile()
    {
        const string name = "ending_inner_stone";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(48, 32);
        c.Rect(0, 0, 48, 32, 'd');
        for (var y = 0; y < 32; y += 8)
        {
            c.Rect(0, y, 48, 1, 'P');
            for (var x = (y / 8 % 2) * 12; x < 48; x += 24) c.Rect(x, y, 1, 8, 'P');
        }
        c.Rect(5, 2, 8, 5, 'u');
        c.Rect(30, 18, 10, 5, 'u');
        return c.ToSprite(name, Centre);
    }

    /// <summary>The floor boards of the workshop, a tile wide.</summary>
    public static Sprite FloorTile()
    {
        const string name = "ending_floor";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(48, 10);
        c.Rect(0, 0, 48, 10, 'e');
        c.Rect(0, 0, 48, 1, 'r').Rect(0, 9, 48, 1, 'k');
        for (var x = 0; x < 48; x += 16) c.Rect(x, 1, 1, 8, 'q');
        return c.ToSprite(name, new Vector2(0.5f, 1f));
    }

    /// <summary>The cone of the lamp's light on the bench, dithered so it stays in the palette.</summary>
    public static Sprite SpotLight()
    {
        const string name = "ending_spotlight";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(90, 120);
        for (var y = 0; y < 120; y++)
        {
            var half = 6 + y * 0.32f;
            for (var x = 0; x < 90; x++)
            {
                var dx = MathF.Abs(x - 45f);
                if (dx > half) continue;
                var edge = 1f - dx / half;
                if (MemoryPaint.Dither(x, y, 0.18f + 0.2f * edge)) c[x, y] = 'y';
            }
        }
        c.Rect(38, 0, 14, 4, 'z');
        return c.ToSprite(name, new Vector2(0.5f, 1f));
    }

    /// <summary>A small four-pointed star.</summary>
    public static Sprite Twinkle() => PixelArt.Sprite("ending_twinkle", """
        ..m..
        ..w..
        mwywm
        ..w..
        ..m..
        """, Centre);

    /// <summary>The roof at night: the two of them on the parapet, seen from behind, and the road far below to the horizon.</summary>
    public static Sprite Pair()
    {
        const string name = "ending_pair";
        if (Atlas.TryGet(name) is { } done) return done;
        const int w = 170, h = 300;
        var c = new PixelCanvas(w, h);
        c.Gradient(0, 150, "nnnuuo", 0, w);
        for (var i = 0; i < 60; i++)
        {
            var x = (int)(MemoryPaint.Hash(11, i) * w);
            var y = (int)(MemoryPaint.Hash(i, 17) * 110);
            c[x, y] = i % 4 == 0 ? 'w' : 'm';
        }
        c.Glow(128, 34, 7f, 10f, 'y', 'Y');
        c.Ellipse(131, 27, 12, 12, 'n');
        // Far below: the fields at dusk and the road running back to where she woke.
        c.Gradient(150, h, "hhgg", 0, w);
        c.Hills(150, 'u', 3, 6);
        for (var y = 150; y < 230; y++)
        {
            var t = (y - 150) / 80f;
            var cx = 85 + (int)(MathF.Sin(t * 5f) * 18f * (1f - t));
            var half = 1 + (int)(t * 11f);
            for (var x = cx - half; x <= cx + half; x++) c[x, y] = (x == cx - half || x == cx + half) ? 'q' : 'r';
        }
        // Tiny lights of things on the road: trash glinting.
        foreach (var (x, y) in new[] { (80, 170), (90, 188), (82, 205), (95, 214), (86, 160) }) c[x, y] = 'y';
        // The parapet.
        c.Rect(0, 230, w, 70, 's');
        for (var x = 0; x < w; x += 20) c.Rect(x, 230, 1, 70, 'u');
        c.Rect(0, 230, w, 3, 'm');
        for (var y = 240; y < h; y += 10) c.Rect(0, y, w, 1, 'u');
        // The two of them, sitting on the edge.
        c.SeatedGirl(70, 236);
        var boy = new PixelCanvas(16, 40).Boy(8, 39, s: 1);
        // From behind, like her: hair where his face was, his shirt without the apron's bib.
        boy.Recolor((x, y, ch) => y < 12 && (ch == 'f' || (ch == 'k' && boy[x - 1, y] is 'f' or 'e' && boy[x + 1, y] is 'f' or 'e')), 'e');
        boy.Recolor((x, y, ch) => ch == 'T' && y < 22, 'w');
        c.Stamp(boy, 104 - 8, 236 - 39);
        // Holding hands between them.
        c.Rect(88, 222, 8, 3, 'f');
        c.Glow(92, 212, 1.5f, 3.5f, 'p');
        return c.Outline().ToSprite(name, Centre);
    }

    /// <summary>The last picture: morning on the road again, the tower far off, and a little striped arm waving from her basket.</summary>
    public static Sprite Last()
    {
        const string name = "ending_last";
        if (Atlas.TryGet(name) is { } done) return done;
        const int w = 180, h = 320;
        var c = new PixelCanvas(w, h);
        c.Gradient(0, 170, "ccbbbmw", 0, w);
        c.Cloud(20, 40, 40).Cloud(110, 70, 50).Cloud(60, 110, 30);
        c.Gradient(170, h, "hhgg", 0, w);
        c.Hills(170, 'h', 5, 9);
        c.Tower(90, 171, 70, 6, lightOn: true);
        c.Road(90, 171, 70f, h, dashes: true);
        // Her, from behind, full size, starting out again.
        var girl = MemoryPaint.GirlCanvas(lidOpen: true);
        c.Stamp(girl, 90 - girl.Width / 2, 296 - girl.Height);
        // The small arm out of the basket, waving toward the tower.
        c.StampSprite(GirlArt.SmallArm(), 92, 296 - GirlClips.BasketTopY - 26);
        c.Glow(96, 296 - GirlClips.BasketTopY - 30, 1f, 3f, 'p');
        return c.Outline().ToSprite(name, Centre);
    }
}
