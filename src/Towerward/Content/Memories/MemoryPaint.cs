using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>
/// The brushes the memory pictures are painted with: skies in dithered bands, the road running to its vanishing
/// point, the tower, clouds and stars, and the cast (the girl stamped from her own walking sprite, the boy, the
/// executioner, airships, drones, microwaves) in the sizes a picture needs. Palette letters only.
/// </summary>
public static class MemoryPaint
{
    public const int W = 240;
    public const int H = 160;

    public static bool Dither(int x, int y, float coverage) => RoadArt.Dither(x, y, coverage);
    public static float Hash(int x, int y) => RoadArt.Hash(x, y);

    /// <summary>Vertical bands from <paramref name="y0"/> to <paramref name="y1"/> through the letters, dithered between neighbours.</summary>
    public static PixelCanvas Gradient(this PixelCanvas c, int y0, int y1, string letters, int x0 = 0, int x1 = W)
    {
        var n = letters.Length - 1;
        for (var y = y0; y < y1; y++)
        {
            var t = n == 0 ? 0f : (y - y0) / (float)Math.Max(1, y1 - y0 - 1) * n;
            var i = Math.Min((int)t, n);
            var f = t - i;
            for (var x = x0; x < x1; x++)
                c[x, y] = i < n && Dither(x, y, f) ? letters[i + 1] : letters[i];
        }
        return c;
    }

    /// <summary>A radial glow: inside <paramref name="r"/> the first letter, fading by dither into the second out to <paramref name="r2"/>.</summary>
    public static PixelCanvas Glow(this PixelCanvas c, int cx, int cy, float r, float r2, char inner, char? outer = null)
    {
        for (var y = (int)(cy - r2); y <= cy + r2; y++)
            for (var x = (int)(cx - r2); x <= cx + r2; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (d <= r) c[x, y] = inner;
                else if (d <= r2 && Dither(x, y, 1f - (d - r) / (r2 - r))) c[x, y] = outer ?? inner;
            }
        return c;
    }

    public static PixelCanvas Stars(this PixelCanvas c, int seed, int count, int yMax, char star = 'w', char dim = 'm')
    {
        for (var i = 0; i < count; i++)
        {
            var x = (int)(Hash(seed, i) * W);
            var y = (int)(Hash(i, seed + 7) * yMax);
            c[x, y] = i % 3 == 0 ? star : dim;
            if (i % 11 == 0) { c[x - 1, y] = dim; c[x + 1, y] = dim; c[x, y - 1] = dim; c[x, y + 1] = dim; }
        }
        return c;
    }

    /// <summary>A soft cloud of a few overlapping puffs, lit from above.</summary>
    public static PixelCanvas Cloud(this PixelCanvas c, int x, int y, int w, char lit = 'w', char shade = 'm')
    {
        var h = Math.Max(4, w / 4);
        c.Ellipse(x, y, w, h, shade);
        c.Ellipse(x + w / 6, y - h / 2, w / 2, h + 2, shade);
        c.Ellipse(x + w / 2, y - h / 3, w / 3, h, shade);
        c.Ellipse(x + w / 6 + 1, y - h / 2, w / 2 - 2, h, lit);
        c.Ellipse(x + w / 2 + 1, y - h / 3, w / 3 - 2, h - 2, lit);
        c.Ellipse(x + 2, y, w - 4, h - 2, lit);
        return c;
    }

    /// <summary>Fields below the horizon, darker toward the viewer.</summary>
    public static PixelCanvas Fields(this PixelCanvas c, int horizon, string letters = "ghh") => c.Gradient(horizon, H, letters);

    /// <summary>Low hills along the horizon.</summary>
    public static PixelCanvas Hills(this PixelCanvas c, int horizon, char letter = 'h', int seed = 1, int height = 8)
    {
        for (var x = 0; x < W; x++)
        {
            var hgt = (int)(height * (0.55f + 0.45f * MathF.Sin(x * 0.045f + seed) * MathF.Sin(x * 0.017f + seed * 2)));
            for (var y = horizon - Math.Max(1, hgt); y < horizon; y++) c[x, y] = letter;
        }
        return c;
    }

    /// <summary>The pale road from its vanishing point to the bottom edge, with shaded edges and the dashes of its middle line.</summary>
    public static PixelCanvas Road(this PixelCanvas c, int vx, int horizon, float halfBottom, int bottom = H, bool dashes = true)
    {
        for (var y = horizon; y < bottom; y++)
        {
            var t = (y - horizon) / (float)Math.Max(1, bottom - horizon);
            var half = 0.8f + halfBottom * t;
            var l = (int)MathF.Round(vx - half);
            var r = (int)MathF.Round(vx + half);
            for (var x = l; x <= r; x++) c[x, y] = 'r';
            var edge = Math.Max(1, (int)(half * 0.12f));
            for (var k = 0; k < edge; k++) { c[l + k, y] = 'q'; c[r - k, y] = 'q'; }
            if (dashes && t > 0.04f)
            {
                var z = 1f / (t + 0.03f);
                if ((int)(z * 1.3f) % 2 == 0)
                    for (var x = vx - (int)(t * 2); x <= vx + (int)(t * 2); x++) c[x, y] = 'w';
            }
        }
        return c;
    }

    /// <summary>The tower: a dark column with a lit left edge, a spire and (when wide enough) lit windows.</summary>
    public static PixelCanvas Tower(this PixelCanvas c, int x, int baseY, int height, int width, bool lightOn = false, char body = 'd', char lit = 'u')
    {
        var top = baseY - height;
        c.Trapezoid(top, baseY, x - width / 2f + width * 0.1f, x + width / 2f - width * 0.1f, x - width / 2f, x + width / 2f, body);
        c.Recolor((px, py, ch) => ch == body && py >= top && py <= baseY && px < x - width / 2f + Math.Max(1, width / 5f) + (baseY - py) * 0f, lit);
        var spire = Math.Max(2, height / 8);
        c.Line(x, top - spire, x, top, body);
        if (lightOn) c.Glow(x, top - spire, 1.5f, 5f, 'y', 'o');
        if (width >= 10)
            for (var wy = top + 8; wy < baseY - 8; wy += Math.Max(6, width / 2))
                for (var wx = x - width / 4; wx <= x + width / 4; wx += Math.Max(3, width / 4))
                    if (Hash(wx, wy) > 0.45f) c.Rect(wx, wy, Math.Max(1, width / 12), Math.Max(2, width / 8), 'y');
        return c;
    }

    static Dictionary<Color, char>? letterOf;

    /// <summary>Stamps an atlas sprite of the game onto the picture, one pixel in <paramref name="step"/> (2 halves it).</summary>
    public static PixelCanvas StampSprite(this PixelCanvas c, Sprite sprite, int x, int y, int step = 1, bool mirror = false)
    {
        letterOf ??= Palette.Letters.ToDictionary(kv => kv.Value, kv => kv.Key);
        var src = sprite.Source;
        var pixels = Atlas.Pixels;
        var w = src.Width / step;
        var h = src.Height / step;
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                var sx = src.X + (mirror ? src.Width - 1 - i * step : i * step);
                var col = pixels[(src.Y + j * step) * Atlas.Size + sx];
                if (col.A == 0) continue;
                if (letterOf.TryGetValue(new Color(col.R, col.G, col.B), out var ch)) c[x + i, y + j] = ch;
            }
        return c;
    }

    /// <summary>
    /// The girl from behind as the road shows her: body, the basket on her back with its lid, and her head, put
    /// together as her rig does. Feet at the bottom centre of the canvas.
    /// </summary>
    public static PixelCanvas GirlCanvas(int pose = -1, bool lidOpen = false, bool head = true)
    {
        var body = pose < 0 ? GirlArt.Idle() : GirlArt.Walk()[pose];
        var sink = pose < 0 ? 0 : GirlArt.Sink(GirlArt.WalkPoses[pose]);
        var c = new PixelCanvas(GirlArt.Width, GirlArt.Height + 8);
        var feetX = c.Width / 2;
        var feetY = c.Height;
        c.StampAt(body, feetX, feetY);
        c.StampAt(GirlArt.Basket(), feetX, feetY - GirlClips.BasketTopY + sink);
        c.StampAt(GirlArt.Lid(lidOpen ? 1 : 0), feetX, feetY - GirlClips.BasketTopY + 4 + sink);
        if (head) c.StampAt(GirlArt.HeadBack(), feetX, feetY - GirlClips.HeadY + sink);
        return c;
    }

    /// <summary>Stamps a sprite so that its pivot lands on (<paramref name="x"/>, <paramref name="y"/>), y counted down from the top.</summary>
    public static PixelCanvas StampAt(this PixelCanvas c, Sprite sprite, int x, int y) =>
        c.StampSprite(sprite, x - (int)MathF.Round(sprite.Pivot.X * sprite.Width), y - (int)MathF.Round((1f - sprite.Pivot.Y) * sprite.Height));

    /// <summary>The girl from behind, feet at (<paramref name="x"/>, <paramref name="feetY"/>): full size, or halved with <paramref name="step"/> 2.</summary>
    public static PixelCanvas Girl(this PixelCanvas c, int x, int feetY, int step = 1, int pose = -1)
    {
        var g = GirlCanvas(pose);
        if (step > 1) g = MemoryArt.Reduce(g, step);
        return c.Stamp(g, x - g.Width / 2, feetY - g.Height);
    }

    /// <summary>Every pixel made a <paramref name="k"/> × <paramref name="k"/> block: a close-up that keeps her drawn the same.</summary>
    public static PixelCanvas Enlarge(PixelCanvas src, int k)
    {
        var dst = new PixelCanvas(src.Width * k, src.Height * k);
        for (var y = 0; y < dst.Height; y++)
            for (var x = 0; x < dst.Width; x++) dst[x, y] = src[x / k, y / k];
        return dst;
    }

    /// <summary>A soft shadow on the ground.</summary>
    public static PixelCanvas Shadow(this PixelCanvas c, int cx, int y, int w, int h, char letter = 'q')
    {
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                var dx = (i - w / 2f) / (w / 2f);
                var dy = (j - h / 2f) / (h / 2f);
                if (dx * dx + dy * dy <= 1f && (c[cx - w / 2 + i, y + j] != '.')) c[cx - w / 2 + i, y + j] = letter;
            }
        return c;
    }

    /// <summary>The boy: short hair, a pale shirt and a workshop apron, seen from the front; <paramref name="s"/> scales him.</summary>
    public static PixelCanvas Boy(this PixelCanvas c, int x, int feetY, int s = 2, bool silhouette = false)
    {
        var body = new PixelCanvas(12 * s + 2, 34 * s + 2);
        char hair = silhouette ? 'k' : 'e', skin = silhouette ? 'k' : 'f', shirt = silhouette ? 'k' : 'w', apron = silhouette ? 'k' : 'T', trousers = silhouette ? 'k' : 'd';
        body.Rect(1 + 3 * s, 1 + 22 * s, 2 * s, 12 * s, trousers).Rect(1 + 7 * s, 1 + 22 * s, 2 * s, 12 * s, trousers);
        body.Rect(1 + 2 * s, 1 + 11 * s, 8 * s, 12 * s, shirt);
        body.Rect(1 + 3 * s, 1 + 14 * s, 6 * s, 9 * s, apron);
        body.Rect(1 + 0 * s, 1 + 12 * s, 2 * s, 9 * s, shirt).Rect(1 + 10 * s, 1 + 12 * s, 2 * s, 9 * s, shirt);
        body.Rect(1 + 0 * s, 1 + 20 * s, 2 * s, 2 * s, skin).Rect(1 + 10 * s, 1 + 20 * s, 2 * s, 2 * s, skin);
        body.Ellipse(1 + 2 * s, 1 + 1 * s, 8 * s, 9 * s, skin);
        body.Ellipse(1 + 2 * s, 1 + 0 * s, 8 * s, 5 * s, hair).Rect(1 + 2 * s, 1 + 2 * s, 1 * s, 4 * s, hair).Rect(1 + 9 * s, 1 + 2 * s, 1 * s, 4 * s, hair);
        if (!silhouette)
        {
            body.Rect(1 + 4 * s, 1 + 6 * s, Math.Max(1, s / 2 + 1), Math.Max(1, s / 2 + 1), 'k').Rect(1 + 7 * s, 1 + 6 * s, Math.Max(1, s / 2 + 1), Math.Max(1, s / 2 + 1), 'k');
            body.Recolor((i, j, ch) => ch == shirt && i > 1 + 8 * s, 'm');
        }
        body.Outline();
        return c.Stamp(body, x - body.Width / 2, feetY - body.Height);
    }

    /// <summary>The executioner: a hooded, faceless giant with his great axe; drawn dark, red only in the hood's lining.</summary>
    public static PixelCanvas Executioner(this PixelCanvas c, int x, int feetY, int s = 2, bool axeRaised = false)
    {
        var e = new PixelCanvas(30 * s + 2, 48 * s + 2);
        int o = 1;
        // Legs and boots.
        e.Rect(o + 9 * s, o + 34 * s, 4 * s, 13 * s, 'd').Rect(o + 16 * s, o + 34 * s, 4 * s, 13 * s, 'd');
        e.Rect(o + 8 * s, o + 44 * s, 6 * s, 3 * s, 'k').Rect(o + 15 * s, o + 44 * s, 6 * s, 3 * s, 'k');
        // Robe and broad shoulders.
        e.Trapezoid(o + 12 * s, o + 37 * s, o + 6 * s, o + 23 * s, o + 5 * s, o + 24 * s, 'u');
        e.Recolor((i, j, ch) => ch == 'u' && i > o + 17 * s, 'd');
        e.Rect(o + 13 * s, o + 26 * s, 3 * s, 2 * s, 'e');
        // Hood: a point, a dark opening where a face would be.
        e.Trapezoid(o + 1 * s, o + 14 * s, o + 14 * s, o + 15 * s, o + 8 * s, o + 21 * s, 'u');
        e.Ellipse(o + 10 * s, o + 6 * s, 9 * s, 8 * s, 'k');
        e.Rect(o + 12 * s, o + 12 * s, 5 * s, 1 * s, 'D');
        // Arms.
        e.Rect(o + 2 * s, o + 14 * s, 4 * s, 14 * s, 'u').Rect(o + 23 * s, o + 14 * s, 4 * s, 14 * s, 'd');
        // The axe: a long haft and a broad crescent blade.
        if (axeRaised)
        {
            e.Rect(o + 24 * s, o + 0 * s, 2 * s, 28 * s, 'e');
            e.Ellipse(o + 19 * s, o + 0 * s, 11 * s, 9 * s, 'z');
            e.Ellipse(o + 23 * s, o + 2 * s, 5 * s, 5 * s, 'u');
            e.Rect(o + 19 * s, o + 3 * s, 3 * s, 1 * s, 'w');
        }
        else
        {
            e.Rect(o + 25 * s, o + 16 * s, 2 * s, 31 * s, 'e');
            e.Ellipse(o + 21 * s, o + 34 * s, 9 * s, 11 * s, 'z');
            e.Ellipse(o + 25 * s, o + 37 * s, 4 * s, 5 * s, 'u');
            e.Rect(o + 21 * s, o + 39 * s, 1 * s, 3 * s, 'w');
        }
        e.Outline();
        return c.Stamp(e, x - e.Width / 2, feetY - e.Height);
    }

    /// <summary>An airship: a long envelope with fins and a small gondola below; <paramref name="w"/> is its length.</summary>
    public static PixelCanvas Airship(this PixelCanvas c, int x, int y, int w, char body = 's', char shade = 'u', bool lights = true)
    {
        var h = Math.Max(5, w * 2 / 7);
        var a = new PixelCanvas(w + 8, h * 2 + 6);
        a.Trapezoid(2, h / 2 + 2, 1, 5, 1, 9, shade).Trapezoid(h / 2 + 2, h, 1, 9, 1, 5, shade);
        a.Ellipse(4, 2, w, h, body);
        a.Recolor((i, j, ch) => ch == body && j > h * 2 / 3 + 2, shade);
        a.Recolor((i, j, ch) => ch == body && j < h / 3 + 2 && i > w / 4 && i < w * 3 / 4, 'm');
        for (var k = 1; k < 4; k++) a.Line(4 + w * k / 4, 3, 4 + w * k / 4, h, shade);
        var gw = Math.Max(4, w / 4);
        a.Rect(4 + w / 2 - gw / 2, h + 2, gw, Math.Max(2, h / 3), 'd');
        if (lights) for (var k = 0; k < gw - 1; k += 2) a[4 + w / 2 - gw / 2 + k + 1, h + 3] = 'y';
        a.Outline();
        return c.Stamp(a, x - a.Width / 2, y - a.Height / 2);
    }

    /// <summary>A drone: a round body with an eye and two rotor bars.</summary>
    public static PixelCanvas Drone(this PixelCanvas c, int x, int y, int s = 1, char body = 'z', char eye = 'R')
    {
        var d = new PixelCanvas(22 * s + 2, 12 * s + 2);
        d.Rect(1, 1, 8 * s, s, 'm').Rect(1 + 14 * s, 1, 8 * s, s, 'm');
        d.Rect(1 + 4 * s, 1 + s, s, 3 * s, 'd').Rect(1 + 17 * s, 1 + s, s, 3 * s, 'd');
        d.Rect(1 + 4 * s, 1 + 3 * s, 14 * s, 2 * s, 'd');
        d.Ellipse(1 + 6 * s, 1 + 3 * s, 10 * s, 8 * s, body);
        d.Recolor((i, j, ch) => ch == body && j > 1 + 8 * s, 's');
        d.Ellipse(1 + 9 * s, 1 + 5 * s, 4 * s, 4 * s, eye);
        d[1 + 10 * s, 1 + 6 * s] = 'w';
        d.Outline();
        return c.Stamp(d, x - d.Width / 2, y - d.Height / 2);
    }

    /// <summary>A microwave oven on its little legs, door window lit.</summary>
    public static PixelCanvas Microwave(this PixelCanvas c, int x, int feetY, int s = 1, char body = 'm', char trim = 's', char window = 'y')
    {
        var m = new PixelCanvas(24 * s + 2, 18 * s + 2);
        m.Rect(1 + 3 * s, 1 + 15 * s, 3 * s, 3 * s, 'd').Rect(1 + 18 * s, 1 + 15 * s, 3 * s, 3 * s, 'd');
        m.Rect(1, 1, 24 * s, 15 * s, body);
        m.Rect(1 + 2 * s, 1 + 2 * s, 14 * s, 11 * s, trim);
        m.Rect(1 + 3 * s, 1 + 3 * s, 12 * s, 9 * s, window);
        m.Rect(1 + 3 * s, 1 + 3 * s, 12 * s, 2 * s, 'w');
        m.Rect(1 + 18 * s, 1 + 3 * s, 4 * s, 2 * s, 'k').Rect(1 + 18 * s, 1 + 7 * s, 4 * s, 2 * s, 'k');
        m.Rect(1 + 19 * s, 1 + 11 * s, 2 * s, 2 * s, 'R');
        m.Outline();
        return c.Stamp(m, x - m.Width / 2, feetY - m.Height);
    }

    /// <summary>A stone of the road in one of the three colours ('l' blue, 'R' red, 'y' yellow).</summary>
    public static PixelCanvas Stone(this PixelCanvas c, int x, int y, int r, char colour)
    {
        var shade = colour switch { 'l' => 'd', 'R' => 'D', 'y' => 'Y', _ => 'd' };
        var light = colour switch { 'l' => 'L', 'R' => 'p', 'y' => 'w', _ => 'm' };
        var s = new PixelCanvas(2 * r + 2, 2 * r + 2);
        s.Ellipse(1, 1 + r / 4, 2 * r, 2 * r - r / 4, colour);
        s.Recolor((i, j, ch) => i + j > 2.7f * r, shade);
        s.Ellipse(1 + r / 2, 1 + r / 2, Math.Max(2, r / 2), Math.Max(2, r / 3), light);
        s.Outline();
        return c.Stamp(s, x - r - 1, y - r - 1);
    }

    /// <summary>A round clock face with two hands at the given hours and minutes.</summary>
    public static PixelCanvas Clock(this PixelCanvas c, int cx, int cy, int r, int hour, int minute, char rim = 'Y')
    {
        c.Ellipse(cx - r - 1, cy - r - 1, 2 * r + 3, 2 * r + 3, 'k');
        c.Ellipse(cx - r, cy - r, 2 * r + 1, 2 * r + 1, rim);
        c.Ellipse(cx - r + 2, cy - r + 2, 2 * r - 3, 2 * r - 3, 'w');
        for (var k = 0; k < 12; k++)
        {
            var a = k / 12f * MathF.Tau;
            c[cx + (int)MathF.Round(MathF.Sin(a) * (r - 3)), cy - (int)MathF.Round(MathF.Cos(a) * (r - 3))] = 's';
        }
        var ha = (hour % 12 + minute / 60f) / 12f * MathF.Tau;
        var ma = minute / 60f * MathF.Tau;
        c.Line(cx, cy, cx + (int)MathF.Round(MathF.Sin(ha) * r * 0.45f), cy - (int)MathF.Round(MathF.Cos(ha) * r * 0.45f), 'k');
        c.Line(cx, cy, cx + (int)MathF.Round(MathF.Sin(ma) * r * 0.7f), cy - (int)MathF.Round(MathF.Cos(ma) * r * 0.7f), 'k');
        c[cx, cy] = 'R';
        return c;
    }

    /// <summary>A gear wheel with <paramref name="teeth"/> teeth and a hub.</summary>
    public static PixelCanvas Gear(this PixelCanvas c, int cx, int cy, int r, int teeth, char metal = 'z', char shade = 's', float phase = 0f)
    {
        for (var y = cy - r - 3; y <= cy + r + 3; y++)
            for (var x = cx - r - 3; x <= cx + r + 3; x++)
            {
                var dx = x - cx; var dy = y - cy;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var a = MathF.Atan2(dy, dx) + phase;
                var tooth = MathF.Sin(a * teeth) > 0.2f;
                if (d <= r || (tooth && d <= r + 3)) c[x, y] = dx + dy > 0 ? shade : metal;
                if (d <= r * 0.35f) c[x, y] = 'd';
                if (d <= r * 0.15f) c[x, y] = 'k';
            }
        return c;
    }

    /// <summary>An open hand reaching in from a side, wrist at (<paramref name="x"/>, <paramref name="y"/>); <paramref name="fromLeft"/> picks the side.</summary>
    public static PixelCanvas Hand(this PixelCanvas c, int x, int y, bool fromLeft, int s = 2, char skin = 'f', char shade = 'F', char sleeve = 'l')
    {
        var h = new PixelCanvas(40 * s + 2, 16 * s + 2);
        h.Rect(1, 1 + 4 * s, 20 * s, 9 * s, sleeve);
        h.Rect(1, 1 + 10 * s, 20 * s, 3 * s, sleeve == 'l' ? 'd' : 'u');
        h.Rect(1 + 19 * s, 1 + 5 * s, 8 * s, 7 * s, skin);
        h.Ellipse(1 + 24 * s, 1 + 3 * s, 9 * s, 10 * s, skin);
        for (var k = 0; k < 4; k++) h.Rect(1 + 31 * s, 1 + (4 + k * 2) * s, 7 * s - k * s, 2 * s - 1, skin);
        h.Rect(1 + 27 * s, 1 + 1 * s, 2 * s, 4 * s, skin).Rect(1 + 28 * s, 1, 4 * s, 2 * s, skin);
        h.Recolor((i, j, ch) => ch == skin && j > 1 + 10 * s, shade);
        h.Outline();
        if (!fromLeft)
        {
            var m = new PixelCanvas(h.Width, h.Height);
            for (var j = 0; j < h.Height; j++) for (var i = 0; i < h.Width; i++) m[h.Width - 1 - i, j] = h[i, j];
            h = m;
        }
        return c.Stamp(h, fromLeft ? x : x - h.Width, y - h.Height / 2);
    }


    /// <summary>The girl sitting on the ground, seen from behind: her skirt spread round her, the basket on her back, her head with its ribbon.</summary>
    public static PixelCanvas SeatedGirl(this PixelCanvas c, int x, int groundY, int step = 1)
    {
        var g = new PixelCanvas(52, 66);
        var cx = g.Width / 2;
        g.Ellipse(1, 48, 50, 16, 'l');
        g.Recolor((i, j, ch) => ch == 'l' && i < 14, 'L');
        g.Recolor((i, j, ch) => ch == 'l' && i > 38, 'd');
        g.Trapezoid(26, 54, cx - 10, cx + 10, cx - 13, cx + 13, 'l');
        g.Rect(cx - 16, 28, 5, 16, 'L').Rect(cx + 11, 28, 5, 16, 'd');
        g.Rect(cx - 16, 44, 5, 4, 'f').Rect(cx + 11, 44, 5, 4, 'F');
        g.Outline();
        // Her two tails fall to the ground beside her.
        g.Rect(cx - 12, 26, 4, 26, 'a').Rect(cx + 8, 26, 4, 26, 'a');
        g.Rect(cx - 11, 26, 1, 24, 'A').Rect(cx + 9, 26, 1, 24, 'A');
        g.StampAt(GirlArt.Basket(), cx, 28);
        g.StampAt(GirlArt.Lid(0), cx, 32);
        g.StampAt(GirlArt.HeadBack(), cx, 29);
        if (step > 1) g = MemoryArt.Reduce(g, step);
        return c.Stamp(g, x - g.Width / 2, groundY - g.Height + 1);
    }

    /// <summary>A teddy bear sitting up, a little worn.</summary>
    public static PixelCanvas Teddy(this PixelCanvas c, int x, int groundY, int s = 2)
    {
        var t = new PixelCanvas(16 * s + 2, 20 * s + 2);
        t.Ellipse(1 + 1 * s, 1 + 12 * s, 5 * s, 6 * s, 'e').Ellipse(1 + 10 * s, 1 + 12 * s, 5 * s, 6 * s, 'e');
        t.Ellipse(1 + 3 * s, 1 + 8 * s, 10 * s, 11 * s, 'e');
        t.Ellipse(1 + 5 * s, 1 + 11 * s, 6 * s, 6 * s, 'Y');
        t.Ellipse(1 + 3 * s, 1 + 1 * s, 10 * s, 9 * s, 'e');
        t.Ellipse(1 + 2 * s, 1, 4 * s, 4 * s, 'e').Ellipse(1 + 10 * s, 1, 4 * s, 4 * s, 'e');
        t.Ellipse(1 + 6 * s, 1 + 5 * s, 4 * s, 3 * s, 'Y');
        t.Rect(1 + 5 * s, 1 + 4 * s, s, s, 'k').Rect(1 + 10 * s, 1 + 4 * s, s, s, 'k').Rect(1 + 7 * s, 1 + 5 * s, 2 * s, s, 'k');
        t.Line(1 + 4 * s, 1 + 13 * s, 1 + 6 * s, 1 + 15 * s, 'w');
        t.Recolor((i, j, ch) => ch == 'e' && i > 1 + 11 * s, 'd');
        t.Outline();
        return c.Stamp(t, x - t.Width / 2, groundY - t.Height + 1);
    }

    /// <summary>A loaf of bread, a screw and other small trash of the road.</summary>
    public static PixelCanvas Bread(this PixelCanvas c, int x, int y, int s = 1)
    {
        var b = new PixelCanvas(14 * s + 2, 8 * s + 2);
        b.Ellipse(1, 1, 14 * s, 8 * s, 'Y');
        b.Ellipse(1 + s, 1, 12 * s, 5 * s, 'o');
        for (var k = 0; k < 3; k++) b.Line(1 + (3 + k * 4) * s, 1 + s, 1 + (4 + k * 4) * s, 1 + 3 * s, 'y');
        b.Outline();
        return c.Stamp(b, x - b.Width / 2, y - b.Height / 2);
    }

    public static PixelCanvas Screw(this PixelCanvas c, int x, int y, int s = 1)
    {
        var b = new PixelCanvas(6 * s + 2, 14 * s + 2);
        b.Rect(1, 1, 6 * s, 3 * s, 'z').Rect(1 + 2 * s, 1 + 3 * s, 2 * s, 11 * s, 's');
        for (var k = 0; k < 5; k++) b.Rect(1 + s, 1 + (4 + k * 2) * s, 4 * s, s, 'z');
        b.Rect(1 + 2 * s, 1, 2 * s, s, 'd');
        b.Outline();
        return c.Stamp(b, x - b.Width / 2, y - b.Height / 2);
    }

    public static PixelCanvas Battery(this PixelCanvas c, int x, int y, int s = 1)
    {
        var b = new PixelCanvas(8 * s + 2, 16 * s + 2);
        b.Rect(1 + 2 * s, 1, 4 * s, 2 * s, 'z').Rect(1, 1 + 2 * s, 8 * s, 14 * s, 'T').Rect(1, 1 + 2 * s, 8 * s, 5 * s, 'y');
        b.Rect(1 + s, 1 + 9 * s, 2 * s, 6 * s, 't');
        b.Outline();
        return c.Stamp(b, x - b.Width / 2, y - b.Height / 2);
    }

    /// <summary>Sparkles: small four-pointed stars scattered in a box.</summary>
    public static PixelCanvas Sparkles(this PixelCanvas c, int x, int y, int w, int h, int count, int seed, char star = 'y', char core = 'w')
    {
        for (var i = 0; i < count; i++)
        {
            var sx = x + (int)(Hash(seed + i, 3) * w);
            var sy = y + (int)(Hash(5, seed + i) * h);
            c[sx, sy] = core;
            c[sx - 1, sy] = star; c[sx + 1, sy] = star; c[sx, sy - 1] = star; c[sx, sy + 1] = star;
            if (i % 3 == 0) { c[sx - 2, sy] = star; c[sx + 2, sy] = star; c[sx, sy - 2] = star; c[sx, sy + 2] = star; }
        }
        return c;
    }

    /// <summary>A thin frame round the whole picture, so it sits well on any panel.</summary>
    public static PixelCanvas Frame(this PixelCanvas c)
    {
        for (var x = 0; x < W; x++) { c[x, 0] = 'k'; c[x, H - 1] = 'k'; }
        for (var y = 0; y < H; y++) { c[0, y] = 'k'; c[W - 1, y] = 'k'; }
        return c;
    }

    /// <summary>Every clear pixel takes the letter (pictures are opaque).</summary>
    public static PixelCanvas FillClear(this PixelCanvas c, char letter)
    {
        for (var y = 0; y < c.Height; y++) for (var x = 0; x < c.Width; x++) if (c[x, y] == '.') c[x, y] = letter;
        return c;
    }

    public static Vector2 Centre => new(0.5f, 0.5f);
}
