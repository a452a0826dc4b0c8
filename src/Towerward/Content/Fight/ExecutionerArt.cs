using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// The executioner, facing the girl from up the road: a broad, bare-armed brute in a pointed red hood with two
/// glowing slits, a leather apron and boots, and an axe nearly his own height. Every picture is drawn from a pose
/// (where his hands are, where the axe points, how low he crouches and how far he leans), so his shape stays the
/// same from frame to frame and the silhouette reads at a glance: hood, shoulders, axe.
/// </summary>
public static class ExecutionerArt
{
    public const int Width = 104;
    /// <summary>Room above his hood for an axe raised high: pose points are measured from below it.</summary>
    public const int Headroom = 14;
    public const int Height = 124 + Headroom;
    const int Centre = Width / 2;
    const int Floor = Height - 2;

    /// <summary>
    /// One pose. Hands are canvas points; the axe runs from its butt to its head, with the blade on the side of
    /// <see cref="BladeSide"/> (+1 right of the handle's direction, −1 left).
    /// </summary>
    public readonly record struct Pose(
        int Crouch, int Lean, Point LeftHand, Point RightHand, Point AxeButt, Point AxeHead, int BladeSide = 1,
        int HeadTilt = 0, int LeftKnee = 0, int RightKnee = 0, bool Glow = true);

    static Point P(int x, int y) => new(x, y);

    // Shoulders at (Centre ± 22, 50); hands rest near the hips.
    public static readonly Pose Idle0 = new(0, 0, P(28, 84), P(78, 80), P(82, 104), P(86, 22));
    public static readonly Pose Idle1 = new(1, 0, P(28, 85), P(78, 81), P(82, 105), P(86, 23));
    /// <summary>The axe raised high over his head with both hands, gathering for the blow.</summary>
    public static readonly Pose Charge = new(2, 0, P(44, 22), P(58, 20), P(52, 38), P(44, -6), BladeSide: -1);
    /// <summary>The blow: the axe brought down in front of him, its head in the road.</summary>
    public static readonly Pose Swing = new(10, 0, P(46, 78), P(58, 76), P(52, 58), P(54, 118), BladeSide: 1);
    /// <summary>The axe held across his chest.</summary>
    public static readonly Pose Guard = new(3, 0, P(26, 58), P(78, 58), P(16, 60), P(92, 52), BladeSide: -1);
    /// <summary>Low on bent knees, the axe swung behind him, ready to spring.</summary>
    public static readonly Pose Crouch = new(16, 0, P(24, 90), P(80, 88), P(70, 98), P(98, 60), BladeSide: 1, LeftKnee: 6, RightKnee: 6);
    /// <summary>In the air, one boot thrust out at her.</summary>
    public static readonly Pose Kick = new(4, 0, P(18, 50), P(84, 48), P(84, 56), P(100, 24), BladeSide: 1, LeftKnee: -14, RightKnee: 4);
    /// <summary>Staggering back, the axe drooping, the head thrown aside.</summary>
    public static readonly Pose Stagger = new(4, -5, P(22, 90), P(82, 92), P(88, 118), P(96, 72), BladeSide: 1, HeadTilt: -3, Glow: false);
    /// <summary>Thrown from the airship: arms flung up, the axe held high.</summary>
    public static readonly Pose Drop = new(0, 0, P(22, 30), P(82, 28), P(84, 44), P(92, 4), BladeSide: 1);
    /// <summary>Head bowed over the fallen girl.</summary>
    public static readonly Pose Sad = new(2, 0, P(30, 86), P(76, 84), P(80, 106), P(84, 24), HeadTilt: 4);

    public static Sprite[] IdleFrames() => new[] { Draw("axeman_idle_0", Idle0), Draw("axeman_idle_1", Idle1) };
    public static Sprite Idle0Frame() => IdleFrames()[0];
    public static Sprite ChargeFrame() => Draw("axeman_charge", Charge);
    public static Sprite SwingFrame() => Draw("axeman_swing", Swing);
    public static Sprite GuardFrame() => Draw("axeman_guard", Guard);
    public static Sprite CrouchFrame() => Draw("axeman_crouch", Crouch);
    public static Sprite KickFrame() => Draw("axeman_kick", Kick);
    public static Sprite StaggerFrame() => Draw("axeman_stagger", Stagger);
    public static Sprite DropFrame() => Draw("axeman_drop", Drop);
    public static Sprite SadFrame() => Draw("axeman_sad", Sad);

    /// <summary>Curled into a ball with the axe held out, for the rolling attack (the clip spins it).</summary>
    public static Sprite RollFrame()
    {
        const string name = "axeman_roll";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(72, 72);
        c.Ellipse(8, 8, 56, 56, 'D');
        c.Ellipse(12, 12, 48, 48, 'd');
        c.Ellipse(18, 16, 22, 20, 'R');
        c.Recolor((x, y, ch) => ch == 'R' && x + y < 44, 'p');
        // The slits still glow from inside the ball.
        c.Rect(24, 26, 4, 2, 'y').Rect(32, 26, 4, 2, 'y');
        // Arms and boots wrapped around.
        c.Ellipse(40, 36, 16, 12, 'F').Ellipse(14, 42, 16, 12, 'F');
        c.Ellipse(30, 50, 16, 10, 'k');
        // The axe head sticks out of the ball like a fin.
        Blade(c, new Vector2(54, 20), new Vector2(0.7f, -0.7f), 1, 18);
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Lying on his back, spent (his fall is this picture turned by the clip).</summary>
    public static Sprite DownFrame() => Draw("axeman_down", Stagger with { Glow = false, HeadTilt = -4 });

    static Sprite Draw(string name, Pose pose) => Atlas.TryGet(name) ?? Paint(pose).ToSprite(name, new Vector2(0.5f, 0f));

    /// <summary>The picture of a pose as palette letters (outlined).</summary>
    public static PixelCanvas Paint(Pose pose)
    {
        var c = new PixelCanvas(Width, Height);
        pose = pose with { LeftHand = Down(pose.LeftHand), RightHand = Down(pose.RightHand), AxeButt = Down(pose.AxeButt), AxeHead = Down(pose.AxeHead) };
        var cr = pose.Crouch;
        var lean = pose.Lean;
        var hipY = Headroom + 86 + cr;
        var shoulderY = Headroom + 50 + cr;

        // The axe first when it is behind him; in front when it crosses his body low.
        var axeInFront = pose.AxeHead.Y > Headroom + 70 || pose.BladeSide == -1 && pose.AxeButt.X < 30;
        if (!axeInFront) Axe(c, pose);

        Legs(c, pose, hipY);

        // Torso: a broad bare chest narrowing to the belt, shaded on his right.
        c.Trapezoid(shoulderY, hipY - 6, Centre - 23 + lean, Centre + 23 + lean, Centre - 15 + lean, Centre + 15 + lean, 'F');
        c.Recolor((x, y, ch) => ch == 'F' && y >= shoulderY && y < hipY - 6 && x > Centre + 8 + lean + (y - shoulderY) / 4, 'e');
        c.Recolor((x, y, ch) => ch == 'F' && y >= shoulderY + 2 && y < shoulderY + 12 && x < Centre - 4 + lean && x > Centre - 18 + lean, 'f');
        // Chest and belly lines.
        c.Line(Centre + lean, shoulderY + 8, Centre + lean, shoulderY + 14, 'e');
        c.Line(Centre - 12 + lean, shoulderY + 14, Centre - 2 + lean, shoulderY + 16, 'e');
        c.Line(Centre + 2 + lean, shoulderY + 16, Centre + 12 + lean, shoulderY + 14, 'e');
        // A leather strap across the chest with a ring.
        c.Line(Centre - 20 + lean, shoulderY + 2, Centre + 14 + lean, hipY - 8, 'd');
        c.Line(Centre - 19 + lean, shoulderY + 2, Centre + 15 + lean, hipY - 8, 'd');
        c.Ellipse(Centre - 6 + lean, shoulderY + 14, 5, 5, 'z');

        // Belt and the apron hanging from it.
        c.Rect(Centre - 16 + lean, hipY - 7, 33, 5, 'k');
        c.Rect(Centre - 3 + lean, hipY - 7, 7, 5, 'Y');
        c.Rect(Centre - 1 + lean, hipY - 6, 3, 3, 'k');
        c.Trapezoid(hipY - 2, Math.Min(hipY + 24, Floor - 8), Centre - 12 + lean, Centre + 12 + lean, Centre - 14 + lean, Centre + 14 + lean, 'e');
        c.Recolor((x, y, ch) => ch == 'e' && y > hipY - 2 && x > Centre + 6 + lean, 'd');
        c.Line(Centre - 8 + lean, hipY + 2, Centre - 9 + lean, hipY + 20, 'd');

        // The kicking boot comes at the viewer in front of the apron: the whole sole, big with nearness.
        if (pose.LeftKnee < 0) KickSole(c, Centre - 14 + pose.Lean / 2, hipY + 16);

        // The hood's cape over his shoulders.
        c.Trapezoid(shoulderY - 8, shoulderY + 4, Centre - 14 + lean, Centre + 14 + lean, Centre - 24 + lean, Centre + 24 + lean, 'D');
        c.Recolor((x, y, ch) => ch == 'D' && y >= shoulderY - 8 && y <= shoulderY + 4 && x < Centre - 8 + lean, 'R');

        Arm(c, new Point(Centre - 22 + lean, shoulderY + 2), pose.LeftHand, left: true);
        Arm(c, new Point(Centre + 22 + lean, shoulderY + 2), pose.RightHand, left: false);

        Hood(c, Centre + lean + pose.HeadTilt, shoulderY - 44, pose.Glow);

        if (axeInFront) Axe(c, pose);
        return c.Outline();
    }

    static Point Down(Point p) => new(p.X, p.Y + Headroom);

    static void Legs(PixelCanvas c, Pose pose, int hipY)
    {
        Leg(c, Centre - 10 + pose.Lean / 2, hipY, pose.LeftKnee, shadeRight: false);
        Leg(c, Centre + 10 + pose.Lean / 2, hipY, pose.RightKnee, shadeRight: true);
    }

    /// <summary>A thick trouser leg and a heavy boot; a bent knee pushes it out to the side, a kick lifts it.</summary>
    static void Leg(PixelCanvas c, int x, int hipY, int knee, bool shadeRight)
    {
        var side = shadeRight ? 1 : -1;
        if (knee < 0)
        {
            // The kicking leg thrust out at her: a short foreshortened thigh and the whole sole of the boot,
            // big because it is coming at the viewer.
            Thick(c, x, hipY, x + side * 4, hipY + 12, 8, 'u');
            return;
        }
        var kneeX = x + side * knee;
        var kneeY = hipY + (Floor - hipY) / 2;
        Thick(c, x, hipY, kneeX, kneeY, 6, 'u');
        Thick(c, kneeX, kneeY, x + side * 2, Floor - 10, 6, 'u');
        c.Recolor((px, py, ch) => ch == 'u' && py > hipY && (shadeRight ? px > kneeX + 1 : px < kneeX - 3), 'd');
        // Boots.
        c.Rect(x - 6 + side * 2, Floor - 12, 13, 10, 'k');
        c.Rect(x - 7 + side * 3, Floor - 4, 15, 4, 'k');
        c.Rect(x - 4 + side * 2, Floor - 11, 4, 2, 'd');
    }

    static void KickSole(PixelCanvas c, int x, int y)
    {
        c.Ellipse(x - 12, y - 12, 25, 27, 'k');
        c.Ellipse(x - 9, y - 9, 19, 21, 'd');
        // Tread across the sole, and the heel below it.
        for (var ty = y - 5; ty < y + 6; ty += 4) c.Line(x - 7, ty, x + 7, ty, 'k');
        c.Ellipse(x - 6, y + 6, 13, 7, 'u');
        c.Line(x - 5, y - 8, x + 2, y - 8, 'u');
    }

    /// <summary>A heavy arm from the shoulder to the fist, lit on the side toward the light.</summary>
    static void Arm(PixelCanvas c, Point shoulder, Point hand, bool left)
    {
        var elbow = new Point((shoulder.X + hand.X) / 2 + (left ? -4 : 4), (shoulder.Y + hand.Y) / 2);
        c.Ellipse(shoulder.X - 8, shoulder.Y - 6, 16, 14, 'F');
        Thick(c, shoulder.X, shoulder.Y, elbow.X, elbow.Y, 9, 'F');
        Thick(c, elbow.X, elbow.Y, hand.X, hand.Y, 7, 'F');
        if (left)
        {
            Thick(c, shoulder.X - 2, shoulder.Y, elbow.X - 2, elbow.Y, 3, 'f');
        }
        // A black wrist band, then the fist.
        var wrist = new Point(hand.X + (elbow.X - hand.X) / 5, hand.Y + (elbow.Y - hand.Y) / 5);
        Thick(c, wrist.X, wrist.Y, wrist.X + (hand.X - elbow.X) / 8, wrist.Y + (hand.Y - elbow.Y) / 8, 8, 'k');
        c.Ellipse(hand.X - 5, hand.Y - 5, 11, 10, 'F');
        c.Ellipse(hand.X - 4, hand.Y - 5, 6, 5, 'f');
    }

    /// <summary>The pointed hood, falling in folds to the shoulders, with two slits that glow.</summary>
    static void Hood(PixelCanvas c, int x, int top, bool glow)
    {
        c.Trapezoid(top, top + 10, x - 3, x + 3, x - 12, x + 12, 'D');
        c.Ellipse(x - 15, top + 6, 31, 34, 'D');
        c.Trapezoid(top + 26, top + 42, x - 15, x + 15, x - 18, x + 18, 'D');
        // Light from the upper left; folds on the right.
        c.Recolor((px, py, ch) => ch == 'D' && py >= top && py < top + 42 && px < x - 6 && px + (py - top) / 3 < x + 4, 'R');
        c.Recolor((px, py, ch) => ch == 'R' && py < top + 10 && px < x - 2, 'p');
        c.Line(x + 8, top + 24, x + 12, top + 41, 'k');
        c.Line(x - 9, top + 30, x - 11, top + 41, 'D');
        // The slits: dark sockets, lit from within.
        c.Rect(x - 10, top + 20, 8, 4, 'k');
        c.Rect(x + 3, top + 20, 8, 4, 'k');
        if (glow)
        {
            c.Rect(x - 9, top + 21, 5, 2, 'y');
            c.Rect(x + 5, top + 21, 5, 2, 'y');
            c[x - 9, top + 21] = 'w';
            c[x + 5, top + 21] = 'w';
        }
        else
        {
            c.Line(x - 9, top + 22, x - 4, top + 22, 'Y');
            c.Line(x + 5, top + 22, x + 10, top + 22, 'Y');
        }
        // A stitched seam down the front.
        for (var y = top + 27; y < top + 40; y += 3) c[x, y] = 'k';
    }

    /// <summary>The axe: a long dark haft bound in red near the head, and a broad crescent blade.</summary>
    static void Axe(PixelCanvas c, Pose pose)
    {
        var a = new Vector2(pose.AxeButt.X, pose.AxeButt.Y);
        var b = new Vector2(pose.AxeHead.X, pose.AxeHead.Y);
        Thick(c, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, 3, 'e');
        c.Line((int)a.X, (int)a.Y, (int)b.X, (int)b.Y, 'Y');
        var dir = b - a;
        if (dir.LengthSquared() < 1f) return;
        dir.Normalize();
        var wrap = b - dir * 16f;
        Thick(c, (int)wrap.X, (int)wrap.Y, (int)(wrap.X + dir.X * 6f), (int)(wrap.Y + dir.Y * 6f), 5, 'R');
        Blade(c, b - dir * 6f, dir, pose.BladeSide, 24);
    }

    /// <summary>A crescent blade standing out from the haft at <paramref name="at"/>.</summary>
    static void Blade(PixelCanvas c, Vector2 at, Vector2 dir, int side, int size)
    {
        var n = new Vector2(-dir.Y, dir.X) * side;
        var half = size * 0.5f;
        Vector2[] outer =
        {
            at - dir * (half * 0.35f),
            at + n * (size * 0.55f) - dir * half,
            at + n * (size * 0.95f) - dir * (half * 0.2f),
            at + n * (size * 1.0f) + dir * (half * 0.3f),
            at + n * (size * 0.6f) + dir * (half * 0.95f),
            at + dir * (half * 0.35f),
        };
        Polygon(c, outer, 'z');
        // The cutting edge catches the light; the cheek near the haft is darker.
        var edgeCentre = at + n * (size * 0.98f) + dir * (half * 0.05f);
        c.Recolor((x, y, ch) => ch == 'z' && Vector2.Distance(new Vector2(x, y), edgeCentre) < size * 0.32f, 'm');
        c.Recolor((x, y, ch) => ch == 'z' && Vector2.Distance(new Vector2(x, y), at) < size * 0.28f, 's');
        c.Recolor((x, y, ch) => ch == 'm' && Vector2.Distance(new Vector2(x, y), edgeCentre) < size * 0.12f, 'w');
    }

    static void Polygon(PixelCanvas c, Vector2[] pts, char ch)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        for (var y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
            for (var x = (int)MathF.Floor(minX); x <= (int)MathF.Ceiling(maxX); x++)
                if (Inside(pts, x + 0.5f, y + 0.5f)) c[x, y] = ch;
    }

    static bool Inside(Vector2[] pts, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>A line <paramref name="width"/> pixels thick.</summary>
    public static void Thick(PixelCanvas c, int x0, int y0, int x1, int y1, int width, char ch)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        var r = width / 2;
        for (var s = 0; s <= steps; s++)
        {
            var t = steps == 0 ? 0f : s / (float)steps;
            var x = (int)MathF.Round(MathHelper.Lerp(x0, x1, t));
            var y = (int)MathF.Round(MathHelper.Lerp(y0, y1, t));
            c.Rect(x - r, y - r, width, width, ch);
        }
    }

    /// <summary>His shadow on the road: the soft dithered contact shadow every standing figure casts (palette colours only, so it lights with the evening).</summary>
    public static Sprite Shadow() => ShadowArt.Contact(64);
}
