namespace Towerward.Content.Memories;

/// <summary>The memories of the far road, the tower, and the loops after it: the boy, the truth, the two of them.</summary>
static class MemoryPicturesTower
{
    const int W = MemoryPaint.W, H = MemoryPaint.H;

    public static void Register(Dictionary<string, Action<PixelCanvas>> p)
    {
        p["warmth"] = Warmth;
        p["dream_workshop"] = DreamWorkshop;
        p["halfway"] = Halfway;
        p["clocks"] = Clocks;
        p["hesitation"] = Hesitation;
        p["long_shadow"] = LongShadow;
        p["workbench"] = Workbench;
        p["airship_inside"] = AirshipInside;
        p["tower_wall"] = TowerWall;
        p["delivery"] = Delivery;
        p["second_morning"] = SecondMorning;
        p["gold_drone"] = GoldDrone;
        p["clean_road"] = CleanRoad;
        p["gold_microwave"] = GoldMicrowave;
        p["hands_many"] = HandsMany;
        p["tower_top"] = TowerTop;
        p["album"] = Album;
    }

    // Picks in a row warm her from inside; the warmth shows round her like a halo.
    static void Warmth(PixelCanvas c)
    {
        c.Gradient(0, H, "PMP");
        for (var r = 76; r > 10; r -= 12) c.Glow(120, 96, r - 6, r, r % 24 == 4 ? 'u' : 'M');
        c.Glow(120, 96, 16, 44, 'o', 'D');
        c.Glow(120, 96, 6, 16, 'y', 'o');
        c.Girl(120, 152);
        c.Glow(120, 92, 3, 6, 'y', 'o');
        c.Sparkles(20, 10, 200, 120, 14, 91, 'o', 'y');
    }

    // The dream: a small room at night, a lamp, and the boy tightening a screw in her.
    static void DreamWorkshop(PixelCanvas c)
    {
        c.Gradient(0, 118, "MMu");
        c.Rect(150, 18, 60, 46, 'k').Rect(153, 21, 54, 40, 'n');
        c.Rect(179, 21, 2, 40, 'k').Rect(153, 40, 54, 2, 'k');
        c.Stars(17, 10, 40);
        c.Recolor((x, y, ch) => y < 18 || y > 60 || x < 153 || x > 206 ? false : ch is 'w' or 'm', 'm');
        c.Gradient(118, H, "eed");
        c.Glow(100, 30, 4, 60, 'o', 'M');
        c.Line(100, 0, 100, 24, 'k');
        c.Trapezoid(24, 32, 94, 106, 88, 112, 'Y');
        c.Girl(86, 150);
        c.Boy(160, 150, 3);
        c.Line(146, 96, 120, 92, 'z');
        c.Line(146, 97, 120, 93, 's');
        c.Sparkles(110, 84, 14, 12, 3, 101);
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var dx = (x - 120) / 120f; var dy = (y - 80) / 80f;
                if (MemoryPaint.Dither(x, y, (dx * dx + dy * dy - 0.7f) * 1.6f)) c[x, y] = 'P';
            }
    }

    // Halfway: the tower is no longer a line; it has windows, and a door.
    static void Halfway(PixelCanvas c)
    {
        c.Gradient(0, 118, "cbbb");
        c.Cloud(20, 40, 50).Cloud(176, 60, 50);
        c.Hills(118, 'h', 11, 5);
        c.Fields(118, "ggh");
        c.Road(120, 118, 70);
        c.Tower(120, 118, 112, 30);
        c.Rect(115, 106, 10, 12, 'k').Rect(116, 107, 8, 11, 'e');
        c.Shadow(120, 150, 16, 3);
        c.Girl(120, 153, 2);
    }

    // Clocks she picked up, every one stopped at a different time.
    static void Clocks(PixelCanvas c)
    {
        c.Gradient(0, H, "MPP");
        for (var y = 0; y < H; y += 8) for (var x = (y / 8 % 2) * 8; x < W; x += 16) c[x, y] = 'u';
        c.Clock(64, 60, 34, 10, 10);
        c.Clock(168, 52, 24, 3, 40, 'z');
        c.Clock(140, 118, 28, 7, 25);
        c.Clock(36, 128, 16, 12, 5, 'z');
        c.Clock(212, 124, 14, 5, 50);
        c.Line(150, 100, 132, 130, 's').Line(140, 110, 156, 128, 's');
        c.Rect(60, 94, 8, 6, 'Y').Rect(62, 100, 4, 14, 'Y');
    }

    // Before the axe comes down he holds back, just for a breath; rain on the road.
    static void Hesitation(PixelCanvas c)
    {
        c.Gradient(0, 90, "kdu");
        c.Fields(90, "dPk");
        c.Road(120, 90, 110);
        c.Recolor((x, y, ch) => y >= 90 && ch is 'r', 's');
        c.Recolor((x, y, ch) => y >= 90 && ch is 'q' or 'w', 'u');
        c.Executioner(140, 140, 3, axeRaised: true);
        for (var i = 0; i < 140; i++)
        {
            var x = (int)(MemoryPaint.Hash(i, 111) * W);
            var y = (int)(MemoryPaint.Hash(113, i) * H);
            c.Line(x, y, x - 2, y + 6, i % 2 == 0 ? 's' : 'm');
        }
        c.Shadow(60, 150, 18, 4, 'k');
        c.Girl(60, 153, 2);
    }

    // Sunset ahead; behind her the long shadow has the boy's shape.
    static void LongShadow(PixelCanvas c)
    {
        c.Gradient(0, 64, "upoo");
        c.Glow(120, 62, 10, 20, 'y', 'o');
        c.Hills(64, 'u', 12, 4);
        c.Fields(64, "uud");
        c.Road(120, 64, 110, dashes: false);
        c.Recolor((x, y, ch) => y >= 64 && ch == 'r', 'o');
        c.Recolor((x, y, ch) => y >= 64 && ch == 'q', 'Y');
        c.Tower(120, 64, 30, 3, body: 'D', lit: 'p');
        // The shadow runs from her feet toward us, stretched long: a short-haired head and square shoulders.
        for (var y = 100; y < H; y++)
        {
            var t = (y - 100) / (float)(H - 100);
            var half = 3 + t * 16;
            if (t > 0.45f && t < 0.6f) half *= 0.55f;
            for (var x = (int)(120 - half); x <= 120 + half; x++) c[x, y] = 'e';
        }
        c.Ellipse(98, 136, 44, 30, 'e');
        c.Girl(120, 102, 2);
    }

    // The boy's bench: tools, gears, and a drawing of her on the blueprint.
    static void Workbench(PixelCanvas c)
    {
        c.Gradient(0, 70, "MMP");
        c.Glow(120, 20, 6, 80, 'Y', 'M');
        c.Gradient(70, H, "eed");
        c.Rect(0, 70, W, 3, 'Y');
        c.Rect(60, 78, 120, 74, 'k').Rect(62, 80, 116, 70, 'i');
        for (var x = 66; x < 176; x += 8) for (var y = 82; y < 150; y++) c[x, y] = 'c';
        for (var y = 84; y < 150; y += 8) for (var x = 64; x < 177; x++) c[x, y] = 'c';
        c.Ellipse(108, 88, 22, 22, 'w');
        c.Ellipse(110, 90, 18, 18, 'i');
        c.Trapezoid(112, 144, 112, 128, 100, 140, 'w');
        c.Trapezoid(114, 142, 114, 126, 102, 138, 'i');
        c.Rect(142, 120, 26, 2, 'w').Rect(142, 128, 20, 2, 'w').Rect(142, 136, 24, 2, 'w');
        c.Gear(32, 108, 12, 9, 'z', 's').Gear(208, 140, 9, 7, 'Y', 'e', 0.4f);
        c.Screw(200, 96, 2).Screw(30, 146, 1);
        c.Rect(186, 108, 40, 4, 'R').Rect(222, 104, 6, 12, 'z');
        c.Rect(12, 80, 6, 30, 'e').Rect(8, 76, 14, 6, 'z');
    }

    // Inside a fallen airship: empty seats, a rack of the same axes, nobody aboard.
    static void AirshipInside(PixelCanvas c)
    {
        c.Gradient(0, H, "dPk");
        for (var x = 10; x < W; x += 36) c.Trapezoid(0, H, x, x + 3, x - 8, x - 3, 'u');
        c.Ellipse(178, 24, 44, 44, 'k');
        c.Ellipse(181, 27, 38, 38, 'b');
        c.Cloud(184, 44, 28);
        c.Line(181, 46, 218, 46, 'z').Line(200, 27, 200, 64, 'z');
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 4; k++)
            {
                var x = 20 + k * 34 + row * 6;
                var y = 96 + row * 20;
                c.Rect(x, y, 22, 12, 'M').Rect(x, y - 10, 4, 14, 'M').Rect(x, y + 12, 3, 6, 'k').Rect(x + 19, y + 12, 3, 6, 'k');
                c.Rect(x + 1, y + 1, 20, 3, 'u');
            }
        for (var k = 0; k < 6; k++)
        {
            var x = 24 + k * 22;
            c.Rect(x, 14, 2, 62, 'e');
            c.Ellipse(x - 9, 16, 12, 18, 'z');
            c.Ellipse(x - 12, 18, 9, 14, 'd');
            c.Line(x - 3, 17, x - 3, 32, 'w');
        }
        c.Rect(14, 12, 140, 2, 's');
    }

    // So close that the tower fills the sky; looking up, there is no top.
    static void TowerWall(PixelCanvas c)
    {
        c.Gradient(0, H, "ccbb");
        c.Trapezoid(0, 150, 22, 218, -60, 300, 'd');
        c.Recolor((x, y, ch) => ch == 'd' && x < 120 - (98 + 82 * y / 150f) * 0.6f, 'u');
        for (var y = 4; y < 150; y += 6)
        {
            var t = y / 150f;
            var l = 22 - 82 * t; var r = 218 + 82 * t;
            for (var x = (int)l; x <= r; x++) c[x, y] = 'k';
            var brick = Math.Max(4, (int)(8 + 20 * t));
            for (var x = (int)l + (y / 6 % 2) * brick / 2; x <= r; x += brick)
                for (var j = 0; j < 6; j++) c[x + (int)((x - 120) * j / 150f * 0.6f), y + j] = 'k';
        }
        c.Gradient(150, H, "qe");
        c.Shadow(120, 150, 30, 6, 'e');
        c.Girl(120, 157, 2);
    }

    // At the tower she stopped, and the boy who had been with her all along walked into the light.
    static void Delivery(PixelCanvas c)
    {
        c.Gradient(0, H, "dkd");
        for (var y = 0; y < 124; y += 6) for (var x = (y / 6 % 2) * 12; x < W; x += 24) c.Rect(x, y, 1, 6, 'k');
        c.Rect(0, 124, W, 2, 'k');
        c.Gradient(126, H, "ued");
        c.Rect(140, 40, 64, 86, 'k');
        c.Rect(144, 44, 56, 82, 'y');
        c.Glow(172, 84, 20, 40, 'w', 'y');
        c.Trapezoid(126, H - 1, 144, 200, 120, 236, 'Y');
        c.Boy(172, 124, 2, silhouette: true);
        c.Shadow(70, 150, 50, 8, 'k');
        c.SeatedGirl(70, 152);
        c.Sparkles(140, 30, 70, 90, 8, 121, 'y', 'w');
    }

    // The second morning: the same road, but now she knows who waits there.
    static void SecondMorning(PixelCanvas c)
    {
        c.Gradient(0, 78, "uppoy");
        c.Glow(160, 78, 12, 24, 'y', 'w');
        c.Cloud(14, 30, 60, 'w', 'p').Cloud(150, 18, 40, 'w', 'p');
        c.Hills(78, 'u', 13, 5);
        c.Fields(78, "hgh");
        c.Road(160, 78, 120);
        c.Tower(160, 78, 30, 3);
        c.Shadow(100, 150, 40, 8);
        c.Girl(100, 154, 1, 1);
        c.Sparkles(140, 40, 50, 30, 5, 131, 'w', 'y');
    }

    // A golden drone in the evening; the piece it dropped carries his handwriting.
    static void GoldDrone(PixelCanvas c)
    {
        c.Gradient(0, H, "uupoo");
        c.Cloud(20, 120, 80, 'w', 'p').Cloud(150, 140, 90, 'w', 'p');
        c.Glow(90, 54, 10, 40, 'y', 'o');
        c.Drone(90, 54, 4, 'y', 'o');
        c.Recolor((x, y, ch) => ch == 's' && y > 50 && y < 110, 'Y');
        c.Rect(150, 96, 46, 30, 'k').Rect(152, 98, 42, 26, 'w');
        c.Rect(158, 106, 30, 2, 'l').Rect(158, 114, 20, 2, 'l');
        c.Line(150, 96, 140, 86, 'w');
        c.Sparkles(130, 70, 80, 70, 8, 141);
    }

    // One day the road is clean: flowers at its edges and two small figures walking.
    static void CleanRoad(PixelCanvas c)
    {
        c.Gradient(0, 86, "cbbm");
        c.Cloud(40, 30, 50).Cloud(170, 44, 44);
        c.Hills(86, 'g', 14, 6);
        c.Fields(86, "ggh");
        c.Road(120, 86, 90, dashes: false);
        for (var i = 0; i < 70; i++)
        {
            var y = 90 + (int)(MemoryPaint.Hash(i, 151) * 68);
            var t = (y - 86) / 74f;
            var side = i % 2 == 0 ? -1 : 1;
            var x = 120 + side * (int)(0.8f + 90 * t + 4 + MemoryPaint.Hash(153, i) * 30 * t);
            var col = "pywo"[i % 4];
            c[x, y] = col; c[x - 1, y] = col; c[x + 1, y] = col; c[x, y - 1] = col; c[x, y + 1] = 'h';
        }
        c.Tower(120, 86, 26, 2);
        c.Girl(112, 126, 3);
        c.Boy(128, 126, 1);
    }

    // Inside the golden microwave: curry for two.
    static void GoldMicrowave(PixelCanvas c)
    {
        c.Gradient(0, H, "ppu");
        c.Microwave(120, 152, 6, 'y', 'Y', 'o');
        c.Recolor((x, y, ch) => ch == 'w' && y < 60, 'y');
        c.Ellipse(40, 70, 50, 22, 'w').Ellipse(44, 72, 42, 16, 'e').Ellipse(48, 72, 20, 10, 'o');
        c.Ellipse(88, 72, 44, 20, 'w').Ellipse(92, 74, 36, 14, 'e').Ellipse(104, 74, 18, 9, 'o');
        for (var k = 0; k < 3; k++) c.Line(56 + k * 14, 62, 60 + k * 14, 48, 'w');
        c.Sparkles(150, 20, 80, 40, 6, 161, 'y', 'w');
    }

    // His hand takes hers each time she nearly breaks: again and again, a ring of the hands remembered.
    static void HandsMany(PixelCanvas c)
    {
        c.Gradient(0, H, "nnk");
        c.Stars(5, 60, H);
        for (var k = 0; k < 8; k++)
        {
            var a = k / 8f * MathF.Tau;
            var x = 120 + (int)(MathF.Cos(a) * 92);
            var y = 80 + (int)(MathF.Sin(a) * 56);
            c.Glow(x, y, 2, 10, 'u', 'n');
            c.Ellipse(x - 7, y - 4, 8, 8, 'F').Ellipse(x - 1, y - 4, 8, 8, 'f');
            c[x, y] = 'y';
        }
        // The two of them at the middle of the ring, hand in hand.
        c.Glow(120, 108, 8, 30, 'u', 'n');
        c.Girl(102, 150);
        c.Boy(142, 150, 3);
        c.Rect(112, 104, 20, 5, 'f').Rect(112, 108, 20, 1, 'F');
        c.Glow(122, 106, 2, 5, 'w', 'y');
    }

    // From the top of the tower: the long road they walked, thin, full of trash, beautiful.
    static void TowerTop(PixelCanvas c)
    {
        c.Gradient(0, 58, "cbbm");
        c.Gradient(58, 124, "mgghh");
        c.Cloud(10, 70, 80, 'w', 'm').Cloud(160, 88, 70, 'w', 'm').Cloud(80, 100, 40, 'w', 'm');
        for (var y = 58; y < 124; y++)
        {
            var t = (y - 58) / 66f;
            var x = 120 + (int)(MathF.Sin(t * 6f) * 30 * t);
            var half = (int)(1 + t * 8);
            for (var k = -half; k <= half; k++) c[x + k, y] = 'r';
            if (MemoryPaint.Hash(y, 171) > 0.6f) c[x + (int)(MemoryPaint.Hash(173, y) * half * 2) - half, y] = "lRy"[y % 3];
        }
        c.Rect(0, 124, W, 36, 'd').Rect(0, 124, W, 3, 's');
        for (var x = 0; x < W; x += 12) c.Rect(x, 127, 1, 33, 'k');
        c.SeatedGirl(100, 134);
        c.Boy(136, 132, 1);
    }

    // All the memories together, and the two of them in the middle.
    static void Album(PixelCanvas c)
    {
        c.Gradient(0, H, "MPM");
        string[] pictures = { "waking", "executioner", "hands", "airship", "tower_light", "teddy", "dream_workshop", "halfway", "long_shadow", "delivery" };
        (int X, int Y)[] spots = { (6, 6), (52, 14), (98, 4), (146, 12), (192, 6), (8, 110), (54, 118), (146, 116), (192, 108), (100, 120) };
        for (var i = 0; i < pictures.Length; i++)
        {
            var small = MemoryArt.Reduce(MemoryArt.Draw(pictures[i]), 6);
            c.Rect(spots[i].X - 2, spots[i].Y - 2, small.Width + 4, small.Height + 4, 'w');
            c.Stamp(small, spots[i].X, spots[i].Y);
        }
        c.Glow(120, 100, 8, 30, 'u', 'M');
        c.Girl(108, 124, 2);
        c.Boy(134, 124, 1);
        c.Glow(121, 98, 2, 4, 'y', 'o');
        c.Sparkles(40, 40, 160, 70, 12, 181);
    }
}
