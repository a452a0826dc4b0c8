namespace Towerward.Content.Memories;

/// <summary>The memories of the first stretch of the road: waking, the first finds, the first executioner, the first hands.</summary>
static class MemoryPicturesRoad
{
    const int W = MemoryPaint.W, H = MemoryPaint.H;

    public static void Register(Dictionary<string, Action<PixelCanvas>> p)
    {
        p["waking"] = Waking;
        p["looking_back"] = LookingBack;
        p["lid"] = Lid;
        p["gears"] = Gears;
        p["executioner"] = Executioner;
        p["hands"] = Hands;
        p["three_stones"] = ThreeStones;
        p["airship"] = Airship;
        p["trash_rain"] = TrashRain;
        p["letter"] = Letter;
        p["microwave"] = Microwave;
        p["tower_light"] = TowerLight;
        p["rest"] = Rest;
        p["crack"] = Crack;
        p["broken"] = Broken;
        p["drones"] = Drones;
        p["petting"] = Petting;
        p["teddy"] = Teddy;
    }

    // She opens her eyes on the road at dawn; the tower is a thread on the horizon.
    static void Waking(PixelCanvas c)
    {
        c.Gradient(0, 72, "cbbmo");
        c.Glow(44, 70, 6, 14, 'y', 'w');
        c.Cloud(150, 22, 44).Cloud(30, 34, 30);
        c.Hills(72, 'u', 2, 6);
        c.Fields(72, "ghh");
        c.Gradient(66, 76, "m", 0, W);
        c.Recolor((x, y, ch) => y >= 66 && y < 76 && !MemoryPaint.Dither(x, y, (y - 66) / 10f * 0.8f + 0.1f), 'm');
        c.Road(120, 72, 96);
        c.Tower(120, 72, 30, 3);
        c.Shadow(92, 148, 40, 8);
        c.Girl(92, 152);
    }

    // Looking back the way she came: the road dissolves into the morning mist.
    static void LookingBack(PixelCanvas c)
    {
        c.Gradient(0, 80, "bmmw");
        c.Fields(80, "hghh");
        c.Road(120, 80, 110);
        for (var y = 60; y < 110; y++)
            for (var x = 0; x < W; x++)
                if (MemoryPaint.Dither(x, y, 1f - (y - 60) / 50f)) c[x, y] = y < 84 ? 'w' : 'm';
        c.Cloud(20, 30, 50, 'w', 'm').Cloud(170, 40, 60, 'w', 'm');
        c.Shadow(178, 150, 24, 5);
        c.Girl(178, 154, 2);
        for (var k = 0; k < 6; k++) c.Rect(150 - k * 7, 146 - k * 7, 3, 2, 'q');
    }

    // The lid of the basket on her back stands open; bread, a screw and a blue stone drop in.
    static void Lid(PixelCanvas c)
    {
        c.Gradient(0, H, "oopp");
        // Seen from just above her shoulders: the basket fills the picture.
        var close = MemoryPaint.Enlarge(MemoryPaint.GirlCanvas(lidOpen: true, head: false), 3);
        c.Stamp(close, W / 2 - close.Width / 2, 40 - 22 * 3);
        c.Glow(120, 40, 2, 16, 'y', 'o');
        c.Bread(96, 16, 2);
        c.Screw(150, 10, 2);
        c.Stone(124, 28, 7, 'l');
        c.Sparkles(60, 2, 120, 36, 7, 3);
    }

    // Inside her chest: the gears that click with every step, a warm glow at their middle.
    static void Gears(PixelCanvas c)
    {
        c.Gradient(0, H, "PMP");
        c.Glow(120, 80, 10, 60, 'o', 'D');
        c.Gear(120, 80, 26, 12, 'Y', 'e');
        c.Gear(70, 54, 18, 9, 'z', 's', 0.3f);
        c.Gear(172, 110, 20, 10, 'z', 's', 0.2f);
        c.Gear(60, 122, 12, 7, 'Y', 'e', 0.5f);
        c.Gear(186, 40, 11, 7, 'Y', 'e', 0.1f);
        c.Glow(120, 80, 4, 7, 'R', 'p');
        c.Sparkles(20, 10, 200, 140, 9, 11, 'o', 'y');
    }

    // The first executioner, fallen from the airship's shadow, his axe at rest; she stands small before him.
    static void Executioner(PixelCanvas c)
    {
        c.Gradient(0, 80, "uuoo");
        c.Ellipse(-40, -40, 320, 70, 'd');
        c.Ellipse(-20, -44, 280, 60, 'k');
        c.Hills(80, 'd', 4, 6);
        c.Fields(80, "hhd");
        c.Road(120, 80, 100);
        c.Shadow(128, 132, 80, 10, 'q');
        c.Executioner(128, 138, 2);
        c.Shadow(80, 150, 22, 5);
        c.Girl(80, 154, 2);
    }

    // Two hands meeting in the dark, and the light where they touch.
    static void Hands(PixelCanvas c)
    {
        c.Gradient(0, H, "PMuM");
        c.Glow(120, 80, 12, 60, 'o', 'u');
        c.Glow(120, 80, 6, 16, 'y', 'o');
        c.Hand(-4, 84, true, 3, 'f', 'F', 'l');
        c.Hand(W + 4, 76, false, 3, 'f', 'F', 'w');
        c.Glow(120, 80, 3, 6, 'w', 'y');
        c.Sparkles(60, 30, 120, 100, 10, 21);
    }

    // Red, blue, yellow in a row on the pale road: the old game of lining things up.
    static void ThreeStones(PixelCanvas c)
    {
        c.Gradient(0, H, "rrq");
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                if (MemoryPaint.Hash(x, y) > 0.93f) c[x, y] = 'q';
        c.Shadow(64, 104, 46, 10, 'q').Shadow(122, 96, 46, 10, 'q').Shadow(180, 88, 46, 10, 'q');
        c.Stone(62, 88, 20, 'R').Stone(120, 80, 20, 'l').Stone(178, 72, 20, 'y');
        c.Sparkles(30, 20, 190, 40, 6, 31);
        c.Line(20, 140, 220, 120, 'q').Line(20, 141, 220, 121, 'w');
    }

    // An airship crosses the day sky; its shadow slides over the fields, and she waves.
    static void Airship(PixelCanvas c)
    {
        c.Gradient(0, 100, "ccbbm");
        c.Cloud(10, 80, 60).Cloud(160, 74, 70).Cloud(90, 20, 36);
        c.Airship(132, 44, 120);
        c.Hills(100, 'h', 5, 5);
        c.Fields(100, "ggh");
        c.Road(60, 100, 70);
        c.Ellipse(120, 112, 100, 16, 'h');
        c.Shadow(48, 150, 20, 4);
        c.Girl(48, 153, 2, 0);
    }

    // Fever time: trash falls like rain and she laughs.
    static void TrashRain(PixelCanvas c)
    {
        c.Gradient(0, 96, "icbb");
        c.Fields(96, "tgg");
        c.Road(120, 96, 90);
        var stones = "lRyl";
        for (var i = 0; i < 16; i++)
        {
            var x = 14 + (int)(MemoryPaint.Hash(i, 41) * 212);
            var y = 10 + (int)(MemoryPaint.Hash(43, i) * 110);
            switch (i % 4)
            {
                case 0: c.Stone(x, y, 5, stones[i / 4 % 4]); break;
                case 1: c.Screw(x, y); break;
                case 2: c.Bread(x, y); break;
                default: c.Battery(x, y); break;
            }
            c.Line(x, y - 12, x, y - 8, 'w');
        }
        c.Sparkles(0, 0, W, 120, 16, 51);
        c.Shadow(120, 148, 40, 8);
        c.Girl(120, 152, 1, 3);
    }

    // A letter on the roadside, the rain has run its ink; only the last line can still be read.
    static void Letter(PixelCanvas c)
    {
        c.Gradient(0, H, "rqq");
        c.Ellipse(150, 96, 110, 60, 'c');
        c.Ellipse(160, 102, 80, 40, 'b');
        c.Rect(40, 24, 130, 104, 'k');
        c.Rect(42, 26, 126, 100, 'w');
        c.Recolor((x, y, ch) => ch == 'w' && x > 150, 'm');
        for (var line = 0; line < 6; line++)
        {
            var y = 38 + line * 13;
            for (var x = 52; x < 150; x++)
                if (line < 5 ? MemoryPaint.Hash(x / 3, y + line) > 0.35f && MemoryPaint.Dither(x, y, 0.5f) : (x % 9) < 6 && x < 104)
                    c[x, y] = line < 5 ? 'i' : 'l';
            if (line < 5) for (var x = 52; x < 150; x += 2) if (MemoryPaint.Hash(x, line) > 0.7f) c[x, y + 1] = 'm';
        }
        c.Rect(52, 103, 52, 2, 'l');
        c.Glow(148, 112, 6, 8, 'R', 'D');
    }

    // A microwave hopping down the road like a rabbit; the shot door lets out a warm loaf.
    static void Microwave(PixelCanvas c)
    {
        c.Gradient(0, 84, "bbm");
        c.Cloud(180, 30, 40);
        c.Hills(84, 'h', 7, 6);
        c.Fields(84, "ggh");
        c.Road(120, 84, 100);
        c.Shadow(130, 132, 50, 8, 'q');
        c.Microwave(130, 104, 2);
        for (var k = 0; k < 3; k++) c.Line(84 - k * 6, 80 + k * 8, 96 - k * 6, 80 + k * 8, 'w');
        c.Bread(176, 50, 2);
        c.Sparkles(160, 36, 40, 30, 4, 61, 'o', 'y');
        c.Shadow(60, 150, 20, 4);
        c.Girl(60, 154, 2);
    }

    // At night the top of the tower lights up, as if calling her.
    static void TowerLight(PixelCanvas c)
    {
        c.Gradient(0, 90, "knnu");
        c.Stars(3, 70, 80);
        c.Glow(200, 24, 7, 9, 'm', 'w');
        c.Ellipse(202, 20, 8, 8, 'n');
        c.Hills(90, 'k', 8, 6);
        c.Fields(90, "dkk");
        c.Road(120, 90, 80);
        c.Recolor((x, y, ch) => y >= 90 && ch is 'r', 's');
        c.Recolor((x, y, ch) => y >= 90 && ch is 'q' or 'w', 'u');
        c.Tower(120, 90, 66, 6, lightOn: true, body: 'k', lit: 'd');
        c.Glow(120, 18, 2, 22, 'y', 'n');
        c.Shadow(96, 150, 18, 4, 'd');
        c.Girl(96, 153, 2);
        c.Recolor((x, y, ch) => y > 100 && ch is 'l' or 'L', 'd');
    }

    // A quarter of the way: she sits at the roadside while the sky turns.
    static void Rest(PixelCanvas c)
    {
        c.Gradient(0, 88, "uppo");
        c.Cloud(20, 40, 56, 'o', 'p').Cloud(150, 28, 64, 'o', 'p');
        c.Hills(88, 'u', 9, 7);
        c.Fields(88, "hhd");
        c.Road(150, 88, 100);
        c.Tower(150, 88, 40, 4);
        c.Shadow(64, 150, 48, 8, 'd');
        c.SeatedGirl(64, 152);
    }

    // The crack the axe left in the road; her shoe steps over it.
    static void Crack(PixelCanvas c)
    {
        c.Gradient(0, H, "rrq");
        for (var y = 0; y < H; y++) for (var x = 0; x < W; x++) if (MemoryPaint.Hash(x + 7, y) > 0.94f) c[x, y] = 'q';
        var lines = new (int, int, int, int)[] { (120, 70, 40, 20), (120, 70, 200, 30), (120, 70, 60, 140), (120, 70, 210, 130), (120, 70, 100, 160), (80, 44, 70, 10), (160, 100, 230, 100) };
        foreach (var (x0, y0, x1, y1) in lines)
        {
            c.Line(x0, y0, x1, y1, 'k');
            c.Line(x0 + 1, y0, x1 + 1, y1, 'd');
            c.Line((x0 + x1) / 2, (y0 + y1) / 2, (x0 + x1) / 2 + 14, (y0 + y1) / 2 - 10, 'k');
        }
        c.Ellipse(108, 60, 24, 20, 'd');
        c.Ellipse(112, 63, 16, 13, 'k');
        c.Shadow(186, 150, 30, 6);
        c.Girl(186, 154, 2);
    }

    // The day she broke: her basket on its side in the dark, the lid fallen off, gears and screws about it.
    static void Broken(PixelCanvas c)
    {
        c.Gradient(0, 70, "kPd");
        c.Fields(70, "dPk");
        c.Road(120, 70, 110);
        c.Recolor((x, y, ch) => y >= 70 && ch is 'r', 's');
        c.Recolor((x, y, ch) => y >= 70 && ch is 'q' or 'w', 'u');
        c.Glow(116, 124, 10, 44, 'u', 'd');
        // The basket lies on its side: its picture turned a quarter, twice the size.
        var basket = new PixelCanvas(GirlArt.BasketWidth, GirlArt.BasketHeight);
        basket.StampSprite(GirlArt.Basket(), 0, 0);
        var lying = new PixelCanvas(basket.Height, basket.Width);
        for (var y = 0; y < basket.Height; y++)
            for (var x = 0; x < basket.Width; x++) lying[basket.Height - 1 - y, x] = basket[x, y];
        var big = MemoryPaint.Enlarge(lying, 2);
        c.Stamp(big, 100, 134 - big.Height);
        c.Ellipse(146, 118, 14, 22, 'k');
        var lid = new PixelCanvas(24, 14);
        lid.StampSprite(GirlArt.Lid(0), 0, 0);
        c.Stamp(MemoryPaint.Enlarge(lid, 2), 150, 134);
        c.Gear(76, 128, 10, 8, 'z', 's');
        c.Gear(176, 116, 8, 7, 'Y', 'e', 0.3f);
        c.Screw(120, 100, 1).Screw(196, 136, 1).Screw(62, 146, 1);
        c.Line(40, 150, 70, 148, 'z').Line(180, 96, 200, 100, 'z');
        // Her ribbon, come loose.
        c.Trapezoid(142, 150, 206, 206, 196, 216, 'R').Trapezoid(142, 150, 222, 222, 212, 232, 'R');
        c.Rect(211, 144, 5, 5, 'D').Line(212, 149, 208, 156, 'R').Line(215, 149, 220, 156, 'R');
        c.Stars(9, 14, 50, 'm', 'u');
    }

    // Drones over the fields; one falls, and glittering trash comes down with it.
    static void Drones(PixelCanvas c)
    {
        c.Gradient(0, 104, "cbbm");
        c.Cloud(120, 90, 70).Cloud(10, 50, 40);
        c.Drone(60, 36, 2).Drone(180, 28, 2).Drone(210, 70, 1);
        c.Drone(120, 64, 2, 's');
        for (var k = 0; k < 5; k++) c.Ellipse(124 + k * 3, 52 - k * 6, 6 + k, 5 + k, k % 2 == 0 ? 's' : 'm');
        c.Sparkles(90, 70, 70, 40, 9, 71);
        c.Hills(104, 'h', 3, 5);
        c.Fields(104, "ggh");
        c.Road(120, 104, 80);
        c.Shadow(120, 150, 20, 4);
        c.Girl(120, 153, 2);
    }

    // A hand on her head; her eyes narrow by themselves.
    static void Petting(PixelCanvas c)
    {
        c.Gradient(0, H, "ppoo");
        for (var i = 0; i < 9; i++)
        {
            var x = 14 + (int)(MemoryPaint.Hash(i, 81) * 210);
            var y = 10 + (int)(MemoryPaint.Hash(83, i) * 130);
            c.Ellipse(x, y, 5, 5, 'w').Ellipse(x + 4, y, 5, 5, 'w').Trapezoid(y + 3, y + 7, x, x + 8, x + 4, x + 4, 'w');
        }
        var close = MemoryPaint.Enlarge(MemoryPaint.GirlCanvas(), 4);
        c.Stamp(close, W / 2 - close.Width / 2, 22 - 8 * 4);
        c.Hand(W + 6, 30, false, 3, 'f', 'F', 'w');
    }

    // A teddy bear on top of the hill, waiting for someone; she sits beside it.
    static void Teddy(PixelCanvas c)
    {
        c.Gradient(0, 110, "cbmo");
        c.Cloud(150, 30, 50, 'w', 'm');
        c.Ellipse(-60, 96, 360, 140, 'g');
        c.Recolor((x, y, ch) => ch == 'g' && y > 118, 'h');
        for (var x = 0; x < W; x += 5) c[x + (int)(MemoryPaint.Hash(x, 1) * 4), 104 + (int)(MemoryPaint.Hash(1, x) * 30)] = 'h';
        c.Teddy(150, 112, 3);
        c.SeatedGirl(96, 114);
        c.Tower(220, 98, 24, 2);
    }
}
