using Microsoft.Xna.Framework;

namespace Towerward.Content.Targets;

/// <summary>
/// The drones and microwaves: a little grey quadcopter with a blue eye carrying a wooden crate, a white
/// microwave oven on stubby feet, and their gold cousins. Gold pieces are the same drawings recoloured, so
/// both read as the same machine at a glance.
/// </summary>
public static class TargetArt
{
    public const int DroneWidth = 46;
    public const int DroneHeight = 20;
    public const int CrateWidth = 22;
    public const int CrateHeight = 24;
    public const int OvenWidth = 28;
    public const int OvenHeight = 22;

    /// <summary>Metal becomes gold, its shade gold shade, its light paper white.</summary>
    static readonly Dictionary<char, char> GoldDrone = new() { ['z'] = 'y', ['s'] = 'Y', ['m'] = 'w', ['i'] = 'R' };
    static readonly Dictionary<char, char> GoldCrate = new() { ['e'] = 'Y', ['q'] = 'y', ['o'] = 'w', ['d'] = 'e' };
    static readonly Dictionary<char, char> GoldOven = new() { ['w'] = 'y', ['m'] = 'Y', ['s'] = 'e', ['r'] = 'w' };

    static Sprite Cached(string name, Func<PixelCanvas> draw, Vector2 pivot, Dictionary<char, char>? recolor)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var c = draw();
        if (recolor != null)
            for (var y = 0; y < c.Height; y++)
                for (var x = 0; x < c.Width; x++)
                    if (recolor.TryGetValue(c[x, y], out var to)) c[x, y] = to;
        return c.Outline().ToSprite(name, pivot);
    }

    // ---- The drone ----

    /// <summary>The drone's shell, arms and hubs; its rotors are pictures of their own that spin above the hubs.</summary>
    public static Sprite Drone(bool gold) =>
        Cached(gold ? "drone_gold" : "drone", () => DrawDrone(broken: false), Centre, gold ? GoldDrone : null);

    /// <summary>The drone shot up: the eye dead, a crack across the shell.</summary>
    public static Sprite DroneBroken(bool gold) =>
        Cached(gold ? "drone_gold_broken" : "drone_broken", () => DrawDrone(broken: true), Centre, gold ? GoldDrone : null);

    /// <summary>A rotor: the blade stretched out across the hub, or seen end on with a blur either side.</summary>
    public static Sprite[] Rotor(bool gold)
    {
        var prefix = gold ? "drone_gold_rotor_" : "drone_rotor_";
        var recolor = gold ? GoldDrone : null;
        return new[]
        {
            Cached(prefix + "0", () => Grid("................\n.smmmmmmmmmmmms.\n................\n................"), Centre, recolor),
            Cached(prefix + "1", () => Grid("................\n...s........s...\n.....mmmmmm.....\n................"), Centre, recolor),
        };
    }

    /// <summary>Where the rotors spin, from the middle of the drone's picture (pixels, y up).</summary>
    public static readonly Vector2 RotorLeft = new(-16f, 7.5f), RotorRight = new(16f, 7.5f);

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static PixelCanvas DrawDrone(bool broken)
    {
        var c = new PixelCanvas(DroneWidth, DroneHeight);
        // Arms out to the two rotor hubs, a little lower toward the body.
        c.Line(7, 6, 16, 8, 's').Line(7, 7, 16, 9, 'd');
        c.Line(38, 6, 29, 8, 's').Line(38, 7, 29, 9, 'd');
        c.Rect(5, 5, 4, 3, 'z').Rect(37, 5, 4, 3, 'z');
        c.Rect(6, 4, 2, 1, 'd').Rect(38, 4, 2, 1, 'd');
        // The shell: a rounded pod, lit from above.
        c.Ellipse(14, 4, 18, 12, 'z');
        c.Recolor((x, y, ch) => ch == 'z' && y <= 6, 'm');
        c.Recolor((x, y, ch) => ch == 'z' && y >= 13, 's');
        // The eye, a wide lens, and the tail light.
        c.Rect(18, 9, 10, 3, broken ? 'd' : 'i');
        if (!broken)
        {
            c[19, 9] = 'w';
            c[20, 9] = 'w';
            c[26, 11] = 'c';
        }
        c[23, 4] = broken ? 'd' : 'R';
        // The hook the crate hangs from.
        c.Rect(22, 16, 2, 3, 'd');
        c[21, 18] = 'd';
        if (broken)
        {
            c.Line(17, 6, 22, 10, 'k').Line(22, 10, 21, 14, 'k');
            c[28, 7] = 'k';
            c[29, 8] = 'k';
        }
        return c;
    }

    /// <summary>The crate under the drone, its rope on top; the pivot is the top of the rope so it swings from the hook.</summary>
    public static Sprite Crate(bool gold) => Cached(gold ? "drone_crate_gold" : "drone_crate", DrawCrate, new Vector2(0.5f, 1f), gold ? GoldCrate : null);

    static PixelCanvas DrawCrate()
    {
        var c = new PixelCanvas(CrateWidth, CrateHeight);
        c.Line(11, 0, 6, 6, 'd').Line(11, 0, 15, 6, 'd');
        c.Rect(2, 6, 18, 17, 'e');
        // Planks and the frame.
        c.Rect(2, 6, 18, 2, 'q').Rect(2, 21, 18, 1, 'q');
        c.Rect(2, 6, 2, 17, 'q').Rect(18, 6, 2, 17, 'q');
        c.Line(4, 8, 17, 20, 'q');
        c.Rect(4, 13, 14, 1, 'd');
        // A label with a mark on it.
        c.Rect(12, 9, 5, 4, 'o');
        c[14, 10] = 'd';
        c[14, 11] = 'd';
        return c;
    }

    /// <summary>Bits that fly off a drone when it breaks: a blade, a panel, a bolt, a splinter of crate.</summary>
    public static Sprite[] Debris(bool gold)
    {
        var prefix = gold ? "drone_gold_debris_" : "drone_debris_";
        var recolor = gold ? GoldDrone : null;
        return new[]
        {
            Cached(prefix + "blade", () => Grid("mmmmmss"), Centre, recolor),
            Cached(prefix + "panel", () => Grid(".mz\nzzs\nzss"), Centre, recolor),
            Cached(prefix + "bolt", () => Grid("zs\nss"), Centre, recolor),
            Cached(prefix + "splinter", () => Grid("qe..\n.qee\n..eq"), Centre, gold ? GoldCrate : null),
        };
    }

    static PixelCanvas Grid(string rows)
    {
        var lines = rows.Split('\n');
        var c = new PixelCanvas(lines[0].Length, lines.Length);
        for (var y = 0; y < lines.Length; y++)
            for (var x = 0; x < lines[y].Length; x++)
                if (lines[y][x] != '.') c[x, y] = lines[y][x];
        return c;
    }

    /// <summary>The pop of light as a drone is hit for good.</summary>
    public static Sprite Burst => Cached("drone_burst", DrawBurst, Centre, null);

    static PixelCanvas DrawBurst()
    {
        var c = new PixelCanvas(21, 21);
        c.Ellipse(6, 6, 9, 9, 'w');
        c.Line(10, 0, 10, 20, 'y').Line(0, 10, 20, 10, 'y');
        c.Line(3, 3, 17, 17, 'o').Line(17, 3, 3, 17, 'o');
        c.Ellipse(7, 7, 7, 7, 'w');
        return c;
    }

    // ---- The microwave ----

    /// <summary>The oven standing (0), its door rattling as it hops (1), and blown open with smoke when shot (2).</summary>
    public static Sprite[] Oven(bool gold)
    {
        var prefix = gold ? "oven_gold_" : "oven_";
        var recolor = gold ? GoldOven : null;
        var pivot = new Vector2(0.5f, 0f);
        return new[]
        {
            Cached(prefix + "0", () => DrawOven(0), pivot, recolor),
            Cached(prefix + "1", () => DrawOven(1), pivot, recolor),
            Cached(prefix + "shot", () => DrawOven(2), pivot, recolor),
        };
    }

    static PixelCanvas DrawOven(int pose)
    {
        var c = new PixelCanvas(OvenWidth + 6, OvenHeight + 6);
        const int x0 = 3, y0 = 4;
        // Casing, lit from the top left.
        c.Rect(x0, y0, OvenWidth, OvenHeight - 3, 'w');
        c.Rect(x0, y0 + OvenHeight - 5, OvenWidth, 2, 'm');
        c.Rect(x0 + OvenWidth - 1, y0, 1, OvenHeight - 3, 'm');
        // Stubby feet.
        c.Rect(x0 + 2, y0 + OvenHeight - 3, 4, 2, 's').Rect(x0 + OvenWidth - 6, y0 + OvenHeight - 3, 4, 2, 's');
        // The control strip: a little green clock and a dial.
        c.Rect(x0 + 19, y0 + 2, 7, OvenHeight - 8, 'r');
        c.Rect(x0 + 20, y0 + 3, 5, 2, pose == 2 ? 'd' : 't');
        c.Ellipse(x0 + 20, y0 + 8, 5, 5, 's');
        c[x0 + 22, y0 + 9] = 'k';
        if (pose == 2)
        {
            // Door flung open to the left, the inside dark, smoke rising, a spark.
            c.Rect(x0 + 2, y0 + 2, 16, OvenHeight - 8, 'd');
            c.Rect(x0 - 3, y0 + 1, 5, OvenHeight - 6, 'm');
            c.Rect(x0 - 2, y0 + 3, 3, OvenHeight - 10, 'u');
            c.Ellipse(x0 + 6, 0, 7, 5, 's').Ellipse(x0 + 11, 1, 5, 4, 'm');
            c[x0 + 17, y0 + 1] = 'y';
            c[x0 + 16, y0] = 'y';
        }
        else
        {
            // The door window with its glint; while hopping the door bangs a pixel open.
            var dx = pose == 1 ? -1 : 0;
            c.Rect(x0 + 2 + dx, y0 + 2, 16, OvenHeight - 8, 's');
            c.Rect(x0 + 4 + dx, y0 + 4, 12, OvenHeight - 12, 'n');
            c.Line(x0 + 6 + dx, y0 + 5, x0 + 9 + dx, y0 + 5, 'b');
            c[x0 + 5 + dx, y0 + 6] = 'b';
            c.Rect(x0 + 16 + dx, y0 + 5, 1, 4, 'm');
        }
        return c;
    }

    /// <summary>The soft shadow a microwave leaves on the road, darker in the middle.</summary>
    public static Sprite Shadow => PixelArt.Painted("oven_shadow", 26, 6, (x, y) =>
    {
        var dx = (x - 12.5f) / 13f;
        var dy = (y - 2.5f) / 3f;
        var d = dx * dx + dy * dy;
        return d > 1f ? Color.Transparent : Palette.WithAlpha(Palette.Outline, d < 0.45f ? 0.42f : 0.26f);
    }, new Vector2(0.5f, 0.5f));

    // ---- Pieces of the panels ----

    /// <summary>A small drone for the pointer and the lesson card.</summary>
    public static Sprite DroneIcon(bool gold) => Cached(gold ? "drone_icon_gold" : "drone_icon", DrawIcon, Centre, gold ? GoldIcon : null);

    static readonly Dictionary<char, char> GoldIcon = new() { ['z'] = 'y', ['s'] = 'Y', ['m'] = 'w', ['e'] = 'Y', ['q'] = 'y' };

    static PixelCanvas DrawIcon()
    {
        var c = new PixelCanvas(20, 12);
        c.Rect(0, 1, 7, 1, 'm').Rect(13, 1, 7, 1, 'm');
        c.Line(3, 2, 7, 4, 's').Line(16, 2, 12, 4, 's');
        c.Ellipse(6, 2, 8, 6, 'z');
        c.Rect(8, 4, 4, 2, 'i');
        c.Rect(7, 8, 6, 4, 'e');
        c.Rect(7, 8, 6, 1, 'q');
        return c;
    }

    /// <summary>The pointer's disc: a light ring round a dark face.</summary>
    public static Sprite PointerDisc => PixelArt.Sprite("drone_pointer_disc", """
        ....kkkkkk....
        ..kkiiiiiikk..
        .kiiPPPPPPiik.
        .kiPPPPPPPPik.
        kiPPPPPPPPPPik
        kiPPPPPPPPPPik
        kiPPPPPPPPPPik
        kiPPPPPPPPPPik
        kiPPPPPPPPPPik
        kiPPPPPPPPPPik
        .kiPPPPPPPPik.
        .kiiPPPPPPiik.
        ..kkiiiiiikk..
        ....kkkkkk....
        """, border: SpriteBorder.All(6));

}
