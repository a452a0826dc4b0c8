using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The girl seen from behind as she walks toward the tower: long dark hair with a red ribbon, a blue dress,
/// about ninety pixels tall. Each picture is drawn from a pose (how high each foot is lifted, the bob of the
/// body, the swing of the arms, the sway of the hair) so the walk stays consistent from frame to frame.
/// </summary>
public static class GirlArt
{
    public const int Width = 42;
    public const int Height = 92;

    /// <summary>One pose: feet lifted in pixels, body bob, arm swing (+ = left arm back) and hair sway.</summary>
    public readonly record struct Pose(int LiftLeft, int LiftRight, int Bob, int Swing, int Sway);

    /// <summary>The walk: left foot forward, down, passing, right foot forward, down, passing.</summary>
    public static readonly Pose[] WalkPoses =
    {
        new(3, 0, 0, 2, 0),
        new(2, 0, 1, 1, 1),
        new(0, 1, 0, 0, 0),
        new(0, 3, 0, -2, 0),
        new(0, 2, 1, -1, -1),
        new(1, 0, 0, 0, 0),
    };

    public static readonly Pose IdlePose = new(0, 0, 0, 0, 0);

    public static Sprite[] Walk()
    {
        var frames = new Sprite[WalkPoses.Length];
        for (var i = 0; i < frames.Length; i++) frames[i] = Draw("girl_walk_" + i, WalkPoses[i]);
        return frames;
    }

    public static Sprite Idle() => Draw("girl_idle", IdlePose);

    static Sprite Draw(string name, Pose pose)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(Width, Height);
        var b = pose.Bob;
        const int floor = Height - 2;

        Leg(c, 16, floor, pose.LiftLeft, shadeRight: false);
        Leg(c, 25, floor, pose.LiftRight, shadeRight: true);

        // Skirt, flaring from the waist, lit from the left.
        c.Trapezoid(45 + b, 69 + b, 13, 28, 8, 33, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && x <= 13 + (y - 45 - b) / 5, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && x >= 29 - (45 + b - y) / 5, 'd');
        foreach (var px in new[] { 17, 21, 25 })
            c.Line(px, 56 + b, px + (px - 21) / 3, 68 + b, 'd');
        c.Recolor((x, y, ch) => y >= 68 + b && ch is 'l' or 'L', 'd');

        // Arms hang by the sides and swing against the legs: the arm going forward looks shorter.
        var swing = pose.Swing;
        Arm(c, 8 - Math.Max(0, swing) / 2, 24 + b, 24 + Math.Max(0, swing) - Math.Max(0, -swing), left: true);
        Arm(c, 31 + Math.Max(0, -swing) / 2, 24 + b, 24 + Math.Max(0, -swing) - Math.Max(0, swing), left: false);

        // Bodice and shoulders.
        c.Trapezoid(22 + b, 45 + b, 13, 28, 13, 28, 'l');
        c.Ellipse(9, 22 + b, 24, 9, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && y < 31 + b && x < 15, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && y < 31 + b && x > 28, 'd');

        // Hair: a round head and a long straight fall down the back, swaying a little at the ends.
        var sway = pose.Sway;
        c.Ellipse(11, 1 + b, 20, 21, 'a');
        c.Trapezoid(12 + b, 45 + b, 12, 29, 12 + sway, 29 + sway, 'a');
        c.Ellipse(12 + sway, 41 + b, 18, 8, 'a');
        c.Recolor((x, y, ch) => ch == 'a' && (y > 38 + b || x > 26 + (y > 30 + b ? sway : 0)), 'd');
        c.Recolor((x, y, ch) => ch == 'a' && (y - 1 - b) + (x - 11) < 14 && y < 11 + b, 'A');
        foreach (var (sx, len) in new[] { (15, 20), (19, 26), (23, 16) })
            c.Line(sx, 17 + b, sx + sway, 17 + b + len, 'A');
        c.Recolor((x, y, ch) => ch == 'A' && (x > 26 || y > 38 + b), 'a');

        // Ribbon at the back of the head.
        c.Ellipse(14, 9 + b, 6, 5, 'R').Ellipse(22, 9 + b, 6, 5, 'R');
        c.Rect(19, 10 + b, 3, 3, 'D');
        c[19, 13 + b] = 'R';
        c[21, 14 + b] = 'R';
        c[16, 10 + b] = 'p';
        c[24, 10 + b] = 'p';

        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    /// <summary>A leg from under the skirt down to the shoe; a lifted foot shows the sole.</summary>
    static void Leg(PixelCanvas c, int x, int floor, int lift, bool shadeRight)
    {
        var bottom = floor - lift;
        c.Rect(x - 2, 66, 5, bottom - 66 - 4, 'f');
        c.Rect(shadeRight ? x + 1 : x - 2, 66, 2, bottom - 66 - 4, 'F');
        c.Rect(x - 2, bottom - 10, 5, 6, 'w');
        c.Rect(shadeRight ? x + 2 : x - 2, bottom - 10, 1, 6, 'm');
        c.Rect(x - 2, bottom - 4, 5, 4, 'd');
        c.Rect(x - 1, bottom - 4, 2, 1, 'u');
        if (lift >= 2) c.Rect(x - 2, bottom - 1, 5, 1, 'q');
    }

    /// <summary>Short sleeve, bare arm and hand; <paramref name="length"/> counts from the shoulder.</summary>
    static void Arm(PixelCanvas c, int x, int top, int length, bool left)
    {
        c.Rect(x, top, 3, 7, 'l');
        c.Rect(x, top + 7, 3, length - 9, 'f');
        c.Rect(left ? x : x + 2, top + 7, 1, length - 9, 'F');
        c.Ellipse(x - 1, top + length - 3, 5, 5, 'f');
    }
}
