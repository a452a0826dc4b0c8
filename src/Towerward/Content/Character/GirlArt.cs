using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// The girl, mostly seen from behind as she walks toward the tower: a dark bob with a red ribbon, a blue
/// dress, white socks, and a wicker basket with a lid on her back, in which something small
/// rides along. About ninety pixels tall. The body, the head, the basket and its lid are separate pictures so
/// that the head can turn and the lid open while the legs walk. Every body picture is drawn from a pose (how
/// high each foot is lifted, the bob, where the arms are) so the frames stay consistent with each other.
/// </summary>
public static class GirlArt
{
    public const int Width = 48;
    public const int Height = 96;
    const int Floor = Height - 2;

    /// <summary>Where each arm is: swinging by the side (with a swing in pixels), raised, bent up, forward, or left out.</summary>
    public enum ArmPose { Side, Up, Bent, Forward, AimLeft, AimRight, Hidden }

    /// <summary>One body pose. Bob and Crouch push the body down; Swing moves the arms against the legs; Sway the hair tails.</summary>
    public readonly record struct Pose(int LiftLeft, int LiftRight, int Bob, int Swing, int Sway,
        ArmPose Left = ArmPose.Side, ArmPose Right = ArmPose.Side, int Crouch = 0, int Lean = 0);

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

    public static readonly Pose StandPose = new(0, 0, 0, 0, 0);
    public static readonly Pose JoyPose = new(0, 0, -2, 0, 1, ArmPose.Up, ArmPose.Up);
    public static readonly Pose HiTouchPose = new(0, 0, 0, 0, 0, ArmPose.Side, ArmPose.Up);
    public static readonly Pose GutsPose = new(0, 0, 1, 0, -1, ArmPose.Side, ArmPose.Bent, Crouch: 1);
    public static readonly Pose GunPose = new(0, 0, 0, 0, 0, ArmPose.Side, ArmPose.Forward);
    public static readonly Pose GunLeftPose = new(0, 0, 0, 0, 0, ArmPose.Side, ArmPose.AimLeft);
    public static readonly Pose GunRightPose = new(0, 0, 0, 0, 0, ArmPose.Side, ArmPose.AimRight);
    public static readonly Pose SlumpPose = new(0, 0, 3, 0, 0, ArmPose.Side, ArmPose.Side, Crouch: 3);
    /// <summary>Slumped, her right arm drawn on its own (it reaches for the hand in the basket).</summary>
    public static readonly Pose ReachPose = new(0, 0, 3, 0, 0, ArmPose.Side, ArmPose.Hidden, Crouch: 3);
    public static readonly Pose HurtPose = new(0, 0, 2, 0, 2, ArmPose.Up, ArmPose.Side, Crouch: 2, Lean: -2);

    /// <summary>How far the head sits above her feet, in pixels, when she stands straight.</summary>
    public const int NeckHeight = 70;

    /// <summary>Pixels the head and the basket sink in a pose (the bob plus the crouch).</summary>
    public static int Sink(Pose pose) => pose.Bob + pose.Crouch;

    public static Sprite[] Walk()
    {
        var frames = new Sprite[WalkPoses.Length];
        for (var i = 0; i < frames.Length; i++) frames[i] = Body("girl_walk_" + i, WalkPoses[i]);
        return frames;
    }

    public static Sprite Idle() => Body("girl_idle", StandPose);
    public static Sprite Joy() => Body("girl_joy", JoyPose);
    public static Sprite HiTouch() => Body("girl_hitouch", HiTouchPose);
    public static Sprite Guts() => Body("girl_guts", GutsPose);
    public static Sprite Gun() => Body("girl_gun", GunPose);
    /// <summary>The gun held out to her left, across in front of her.</summary>
    public static Sprite GunLeft() => Body("girl_gun_left", GunLeftPose);
    /// <summary>The gun held out to her right.</summary>
    public static Sprite GunRight() => Body("girl_gun_right", GunRightPose);
    public static Sprite Slump() => Body("girl_slump", SlumpPose);
    public static Sprite Reach() => Body("girl_reach", ReachPose);
    public static Sprite Hurt() => Body("girl_hurt", HurtPose);

    // ---- The body from behind, without the head ----

    static Sprite Body(string name, Pose pose)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(Width, Height);
        var b = pose.Bob + pose.Crouch;
        var lean = pose.Lean;

        Leg(c, 19 + (pose.Crouch > 1 ? -1 : 0), pose.LiftLeft, b, pose.Crouch, shadeRight: false);
        Leg(c, 28 + (pose.Crouch > 1 ? 1 : 0), pose.LiftRight, b, pose.Crouch, shadeRight: true);

        // Skirt, flaring from the waist, lit from the left, with three folds.
        var skirtTop = 49 + b;
        var skirtBottom = 71 + b - pose.Crouch;
        c.Trapezoid(skirtTop, skirtBottom, 16 + lean, 31 + lean, 11 + lean, 36 + lean, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && x <= 16 + lean + (y - skirtTop) / 5 - 4 + 4, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && x >= 32 + lean - (skirtTop - y) / 5, 'd');
        foreach (var px in new[] { 20, 24, 28 })
            c.Line(px + lean, skirtTop + 9, px + lean + (px - 24) / 3, skirtBottom - 1, 'd');
        c.Recolor((x, y, ch) => y >= skirtBottom - 1 && ch is 'l' or 'L', 'd');
        c.Rect(12 + lean, skirtBottom, 24, 1, 'w');
        c.Recolor((x, y, ch) => y == skirtBottom && ch == 'w' && (x < 12 + lean + 2 || x > 12 + lean + 21), '.');

        // Arms behind the body first when they hang; raised ones are drawn over the shoulders afterwards.
        var swing = pose.Swing;
        if (pose.Left == ArmPose.Side) SideArm(c, 11 + lean - Math.Max(0, swing) / 2, 28 + b, 24 + Math.Max(0, swing) - Math.Max(0, -swing), left: true);
        if (pose.Right == ArmPose.Side) SideArm(c, 34 + lean + Math.Max(0, -swing) / 2, 28 + b, 24 + Math.Max(0, -swing) - Math.Max(0, swing), left: false);

        // Bodice and shoulders.
        c.Trapezoid(26 + b, 49 + b, 16 + lean, 31 + lean, 16 + lean, 31 + lean, 'l');
        c.Ellipse(12 + lean, 26 + b, 24, 9, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && y < 35 + b && x < 18 + lean, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && y < 35 + b && x > 34 + lean, 'd');
        // A sash at the waist, tied at the back.
        c.Rect(16 + lean, 47 + b, 16, 3, 'w');
        c.Rect(16 + lean, 49 + b, 16, 1, 'm');

        ArmOver(c, pose.Left, 12 + lean, 28 + b, left: true);
        ArmOver(c, pose.Right, 35 + lean, 28 + b, left: false);

        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    /// <summary>A leg from under the skirt down to the shoe; a lifted foot shows the sole; a crouch bends the knee.</summary>
    static void Leg(PixelCanvas c, int x, int lift, int b, int crouch, bool shadeRight)
    {
        var bottom = Floor - lift;
        var top = 68 + b;
        c.Rect(x - 2, top, 5, bottom - top - 4, 'f');
        c.Rect(shadeRight ? x + 1 : x - 2, top, 2, bottom - top - 4, 'F');
        var sock = Math.Min(6, bottom - top - 4);
        c.Rect(x - 2, bottom - 4 - sock, 5, sock, 'w');
        c.Rect(shadeRight ? x + 2 : x - 2, bottom - 4 - sock, 1, sock, 'm');
        c.Rect(x - 2, bottom - 4, 5, 4, 'd');
        c.Rect(x - 1, bottom - 4, 2, 1, 'u');
        if (crouch > 1) c.Rect(x - 2, top + 2, 5, 1, 'F');
        if (lift >= 2) c.Rect(x - 2, bottom - 1, 5, 1, 'q');
    }

    /// <summary>Short puffed sleeve, bare arm and hand hanging by her side; <paramref name="length"/> counts from the shoulder.</summary>
    static void SideArm(PixelCanvas c, int x, int top, int length, bool left)
    {
        c.Rect(x - 1, top, 5, 7, 'l');
        c.Rect(left ? x - 1 : x + 3, top + 1, 1, 5, left ? 'L' : 'u');
        c.Rect(x, top + 7, 3, length - 9, 'f');
        c.Rect(left ? x : x + 2, top + 7, 1, length - 9, 'F');
        c.Ellipse(x - 1, top + length - 3, 5, 5, 'f');
    }

    /// <summary>An arm raised above the shoulder, bent up in a fist, or held forward toward the road.</summary>
    static void ArmOver(PixelCanvas c, ArmPose pose, int shoulderX, int shoulderY, bool left)
    {
        var dir = left ? -1 : 1;
        switch (pose)
        {
            case ArmPose.Up:
                c.Ellipse(shoulderX - 2, shoulderY - 2, 6, 6, 'l');
                c.Line(shoulderX + dir, shoulderY - 2, shoulderX + dir * 5, shoulderY - 20, 'f');
                c.Line(shoulderX + dir * 2, shoulderY - 2, shoulderX + dir * 6, shoulderY - 20, 'f');
                c.Line(shoulderX + dir * 3, shoulderY - 2, shoulderX + dir * 7, shoulderY - 19, left ? 'f' : 'F');
                c.Ellipse(shoulderX + dir * 6 - 2, shoulderY - 25, 5, 6, 'f');
                break;
            case ArmPose.Bent:
                c.Ellipse(shoulderX - 2, shoulderY - 1, 6, 6, 'l');
                c.Rect(shoulderX + dir * 3 - 1, shoulderY + 2, 3, 9, 'f');
                c.Line(shoulderX + dir * 4, shoulderY + 10, shoulderX + dir * 4, shoulderY - 4, 'f');
                c.Line(shoulderX + dir * 5, shoulderY + 10, shoulderX + dir * 5, shoulderY - 4, 'F');
                c.Ellipse(shoulderX + dir * 4 - 2, shoulderY - 9, 6, 6, 'f');
                c[shoulderX + dir * 4, shoulderY - 7] = 'F';
                break;
            case ArmPose.AimLeft:
            case ArmPose.AimRight:
            {
                // Held out to one side: the arm straight from the shoulder, the gun a dark block at the hand.
                var toLeft = pose == ArmPose.AimLeft;
                c.Ellipse(shoulderX - 2, shoulderY - 1, 6, 6, 'l');
                // Across to the left the arm passes behind the basket and her head: only the hand and gun show past them.
                var hx = toLeft ? shoulderX - dir * 26 : shoulderX + dir * 10;
                var hy = shoulderY - (toLeft ? 3 : 5);
                for (var t = 0; t < 3; t++) c.Line(shoulderX + dir, shoulderY + 1 + t, hx, hy + t, t == 2 ? 'F' : 'f');
                c.Rect(hx - 2, hy - 2, 5, 3, 'z');
                c.Rect(toLeft ? hx - 4 : hx + 2, hy - 2, 3, 2, 'k');
                break;
            }
            case ArmPose.Forward:
                // Held out toward the road: seen from behind the arm is short, the hand a little above the shoulder.
                c.Ellipse(shoulderX - 2, shoulderY - 1, 6, 6, 'l');
                c.Rect(shoulderX + dir * 2 - 1, shoulderY - 4, 4, 6, 'f');
                c.Rect(shoulderX + dir * 2 + (left ? -1 : 2), shoulderY - 4, 1, 6, 'F');
                c.Rect(shoulderX + dir * 2 - 1, shoulderY - 7, 4, 3, 'z');
                break;
        }
    }

    // ---- The head ----

    public const int HeadWidth = 26;
    public const int HeadHeight = 26;

    /// <summary>The head from behind: round dark hair, the parting of the tails and the ribbon.</summary>
    public static Sprite HeadBack() => Head("girl_head_back", turn: 0);
    /// <summary>Turned to her left: her cheek and ear show.</summary>
    public static Sprite HeadLeft() => Head("girl_head_left", turn: -1);
    public static Sprite HeadRight() => Head("girl_head_right", turn: 1);
    /// <summary>Facing the viewer; the eyes are drawn on top of it.</summary>
    public static Sprite HeadFront() => Head("girl_head_front", turn: 2);

    static Sprite Head(string name, int turn)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(HeadWidth, HeadHeight);
        if (turn == 2)
        {
            // Facing the viewer: the bob framing a round face, straight bangs with a ragged edge, a little mouth.
            c.Ellipse(3, 1, 20, 21, 'a');
            c.Rect(3, 11, 20, 12, 'a');
            c.Rect(4, 23, 18, 2, 'a');
            c.Ellipse(6, 7, 14, 16, 'f');
            c.Recolor((x, y, ch) => ch == 'f' && (x >= 17 || y >= 21), 'F');
            for (var x = 6; x < 20; x++)
                for (var y = 3; y < 9 + (x % 3 == 0 ? 1 : 0); y++) c[x, y] = 'a';
            c.Recolor((x, y, ch) => ch == 'a' && y < 7 && x < 11, 'A');
            c[8, 18] = 'p'; c[17, 18] = 'p';
            c[12, 20] = 'D'; c[13, 20] = 'D';
        }
        else
        {
            // A bob: round on top, cut straight just above the nape, the ends curling in a little.
            c.Ellipse(3, 2, 20, 21, 'a');
            c.Rect(3, 12, 20, 11, 'a');
            c.Rect(4, 23, 18, 2, 'a');
            c[3, 22] = '.'; c[22, 22] = '.';
            if (turn != 0)
            {
                // Turned aside: a cheek, an eye and a blush show past the hair.
                var left = turn < 0;
                var fx = left ? 1 : 17;
                c.Ellipse(fx, 9, 8, 13, 'f');
                c.Recolor((x, y, ch) => ch == 'f' && y < 12, 'a');
                c.Recolor((x, y, ch) => ch == 'f' && (left ? x >= fx + 6 : x <= fx + 1), 'F');
                c[left ? fx + 2 : fx + 5, 15] = 'k';
                c[left ? fx + 2 : fx + 5, 14] = 'k';
                c[left ? fx + 3 : fx + 4, 18] = 'p';
            }
            for (var x = 5; x < 21; x += 4) c[x, 24] = 'd';
            c.Recolor((x, y, ch) => ch == 'a' && (y - 2) + (x - 3) < 14 && y < 12, 'A');
            c.Recolor((x, y, ch) => ch == 'a' && x > 18 && y > 10, 'd');
            // The parting down the back of the head, and a few strands catching the light.
            c.Line(13, 4, 13, 12, 'd');
            if (turn == 0)
            {
                c.Line(8, 9, 7, 20, 'A');
                c.Line(11, 13, 11, 22, 'A');
            }
        }
        // The ribbon tied at the top of her head, seen as a bow: two pointed loops pinched at a knot, creased
        // in the darker red, lit along their top edges, and (from behind) two ends hanging down over the hair.
        // No round blobs or bright dots in the loops: at 1× those read as a pair of eyes.
        var bow = turn == 2 ? RibbonFront : RibbonBack;
        for (var y = 0; y < bow.Length; y++)
            for (var x = 0; x < bow[y].Length; x++)
                if (bow[y][x] != '.') c[6 + x, 1 + y] = bow[y][x];
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    static readonly string[] RibbonBack =
    {
        "pp.........pp",
        "RRpR.....RpRR",
        "RDRRR.D.RRRDR",
        "RRDRRDRDRRDRR",
        ".RRR.DDD.RRR.",
        ".....R.R.....",
        ".....R.D.....",
        "....RD..R....",
        "....D...D....",
    };

    static readonly string[] RibbonFront =
    {
        "pp.........pp",
        "RRpR.....RpRR",
        "RDRRR.D.RRRDR",
        "RRDRRDRDRRDRR",
        ".RRR.DDD.RRR.",
    };

    /// <summary>Her eyes by look: 0 normal, 1 smiling, 2 troubled, 3 troubled (trembles in the clip), 4 shut, 5 squeezed by a blow.</summary>
    public static Sprite Eyes(int look)
    {
        var name = "girl_eyes_" + look;
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(14, 6);
        void Both(Action<int> draw) { draw(0); draw(9); }
        switch (look)
        {
            case 0:
                Both(x => { c.Rect(x + 1, 1, 3, 4, 'k'); c[x + 2, 1] = 'w'; c.Rect(x + 1, 4, 3, 1, 'n'); });
                break;
            case 1:
                Both(x => { c[x, 3] = 'k'; c[x + 1, 2] = 'k'; c[x + 2, 2] = 'k'; c[x + 3, 2] = 'k'; c[x + 4, 3] = 'k'; });
                break;
            case 2:
            case 3:
                c.Line(0, 1, 3, 0, 'k'); c.Line(10, 0, 13, 1, 'k');
                Both(x => { c.Rect(x + 1, 2, 3, 3, 'k'); c[x + 2, 2] = 'w'; });
                break;
            case 4:
                Both(x => c.Rect(x, 3, 5, 1, 'k'));
                break;
            default:
                Both(x => { c.Line(x, 1, x + 3, 3, 'k'); c.Line(x + 3, 3, x, 5, 'k'); });
                break;
        }
        return c.ToSprite(name, new Vector2(0.5f, 0.5f));
    }

    // ---- The basket on her back and its lid ----

    public const int BasketWidth = 20;
    public const int BasketHeight = 24;

    /// <summary>The wicker basket, woven in rows; its pivot is the middle of its top edge.</summary>
    public static Sprite Basket()
    {
        const string name = "girl_basket";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(BasketWidth, BasketHeight);
        c.Trapezoid(1, 22, 1, 18, 2, 17, 'e');
        for (var y = 3; y < 22; y += 3) c.Rect(2, y, 16, 1, 'q');
        for (var y = 1; y < 22; y++)
            for (var x = 2; x < 18; x++)
                if (c[x, y] == 'q' && ((x + y / 3) % 4 == 0)) c[x, y] = 'e';
        c.Recolor((x, y, ch) => ch is 'e' or 'q' && x >= 15, 'd');
        c.Rect(1, 21, 18, 2, 'd');
        // Straps over the shoulders.
        c.Rect(3, 0, 3, 2, 'u');
        c.Rect(14, 0, 3, 2, 'u');
        return c.Outline().ToSprite(name, new Vector2(0.5f, 1f));
    }

    /// <summary>The lid, shut (0) or lifted open (1) with the dark inside of the basket showing.</summary>
    public static Sprite Lid(int frame)
    {
        var name = "girl_lid_" + frame;
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(22, 12);
        if (frame == 0)
        {
            c.Rect(1, 7, 20, 4, 'e');
            c.Rect(1, 7, 20, 1, 'q');
            c.Rect(17, 8, 4, 3, 'd');
            c.Rect(9, 10, 4, 2, 'R');
        }
        else
        {
            // Lifted toward us on its hinge: a sliver of the woven underside over the dark open mouth.
            c.Trapezoid(3, 6, 3, 18, 4, 17, 'e');
            c.Rect(4, 5, 14, 1, 'q');
            c.Rect(3, 3, 16, 1, 'r');
            c.Recolor((x, y, ch) => ch is 'e' or 'q' && x >= 15, 'd');
            c.Rect(4, 7, 14, 2, 'k');
            c.Rect(5, 9, 12, 2, 'd');
            c.Rect(10, 4, 2, 2, 'R');
        }
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    // ---- The rescues: her arm, the small arm from the basket, and the cross-mark ----

    /// <summary>Her right arm alone, pointing straight down from the pivot at the shoulder (the top of the sprite).</summary>
    public static Sprite GirlArm()
    {
        const string name = "girl_arm";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(9, 30);
        c.Rect(1, 0, 7, 8, 'l');
        c.Rect(6, 1, 1, 6, 'd');
        c.Rect(3, 8, 3, 16, 'f');
        c.Rect(5, 8, 1, 16, 'F');
        c.Ellipse(2, 23, 5, 6, 'f');
        c[5, 26] = 'F';
        return c.Outline().ToSprite(name, new Vector2(0.5f, 1f));
    }

    /// <summary>The small arm that reaches out of the basket: a little hand on a striped sleeve, pivot at the basket's rim (the bottom).</summary>
    public static Sprite SmallArm()
    {
        const string name = "girl_small_arm";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(7, 26);
        c.Ellipse(1, 1, 5, 6, 'f');
        c[1, 3] = 'f'; c[4, 2] = 'F';
        c.Rect(1, 7, 5, 19, 'w');
        for (var y = 9; y < 26; y += 3) c.Rect(1, y, 5, 1, 'i');
        c.Rect(5, 7, 1, 19, 'm');
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    /// <summary>A red cross over her head when she swallows something bad.</summary>
    public static Sprite Batu()
    {
        const string name = "girl_batu";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(13, 13);
        for (var i = 0; i < 11; i++)
        {
            c.Rect(1 + i, 1 + i, 2, 2, 'R');
            c.Rect(10 - i, 1 + i, 2, 2, 'R');
        }
        c.Rect(5, 5, 3, 3, 'D');
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A small heart that rises from the basket when the hands meet.</summary>
    public static Sprite Heart()
    {
        const string name = "girl_heart";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(11, 10);
        c.Ellipse(1, 1, 5, 5, 'p').Ellipse(5, 1, 5, 5, 'p');
        c.Trapezoid(4, 8, 1, 9, 5, 5, 'p');
        c[3, 2] = 'w';
        c.Recolor((x, y, ch) => ch == 'p' && x >= 7 && y >= 3, 'R');
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0.5f));
    }

    // ---- Facing the camera ----

    /// <summary>Turned to face the viewer (the menus, the commercial time): the basket straps over a white collar.</summary>
    public static Sprite Front() => FrontBody("girl_front", wave: false);
    /// <summary>Facing the viewer, waving.</summary>
    public static Sprite FrontWave() => FrontBody("girl_front_wave", wave: true);

    static Sprite FrontBody(string name, bool wave)
    {
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(Width, Height);
        Leg(c, 19, 0, 0, 0, shadeRight: false);
        Leg(c, 28, 0, 0, 0, shadeRight: true);
        c.Trapezoid(49, 71, 16, 31, 11, 36, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && x <= 15 + (y - 49) / 5, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && x >= 32 - (49 - y) / 5, 'd');
        foreach (var px in new[] { 20, 24, 28 }) c.Line(px, 58, px + (px - 24) / 3, 70, 'd');
        c.Rect(12, 71, 24, 1, 'w');
        c.Recolor((x, y, ch) => y == 71 && ch == 'w' && (x < 14 || x > 33), '.');
        SideArm(c, 11, 28, 24, left: true);
        if (!wave) SideArm(c, 34, 28, 24, left: false);
        c.Trapezoid(26, 49, 16, 31, 16, 31, 'l');
        c.Ellipse(12, 26, 24, 9, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && y < 35 && x < 18, 'L');
        c.Recolor((x, y, ch) => ch == 'l' && y < 35 && x > 34, 'd');
        // Collar, buttons and the basket's straps.
        c.Trapezoid(26, 30, 19, 28, 20, 27, 'w');
        c.Rect(23, 29, 2, 2, 'R');
        c[24, 36] = 'w'; c[24, 41] = 'w';
        c.Line(17, 27, 18, 44, 'u');
        c.Line(30, 27, 29, 44, 'u');
        c.Rect(16, 47, 16, 3, 'w');
        c.Rect(16, 49, 16, 1, 'm');
        if (wave) ArmOver(c, ArmPose.Up, 35, 28, left: false);
        return c.Outline().ToSprite(name, new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// Her body lying on its side on a 72 × 30 canvas, and the basket beside it: shared by her fall on the road and
    /// by the headless body the ending leaves.
    /// </summary>
    internal static void PaintLyingBody(PixelCanvas c)
    {
        c.Trapezoid(14, 26, 20, 44, 20, 46, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && y < 17, 'L');
        c.Trapezoid(12, 28, 44, 56, 44, 58, 'l');
        c.Recolor((x, y, ch) => ch == 'l' && y > 25, 'd');
        c.Rect(58, 18, 10, 4, 'f');
        c.Rect(58, 23, 10, 4, 'f');
        c.Rect(63, 18, 4, 4, 'w');
        c.Rect(63, 23, 4, 4, 'w');
        c.Rect(67, 17, 4, 5, 'd');
        c.Rect(67, 22, 4, 5, 'd');
        c.Rect(24, 22, 16, 3, 'f');
        c.Rect(24, 24, 16, 1, 'F');
        c.Trapezoid(3, 13, 26, 40, 26, 40, 'e');
        for (var y = 5; y < 13; y += 3) c.Rect(27, y, 13, 1, 'q');
    }

    /// <summary>Struck down: lying on the road on her side, the basket beside her.</summary>
    public static Sprite Down()
    {
        const string name = "girl_down";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(72, 30);
        c.Ellipse(2, 8, 20, 19, 'a');
        c.Recolor((x, y, ch) => ch == 'a' && y < 14, 'A');
        // The bow, lying on its side: two pointed loops pinched at the knot.
        c.Trapezoid(5, 9, 3, 5, 1, 8, 'R');
        c.Trapezoid(11, 15, 1, 8, 3, 5, 'R');
        c.Rect(3, 9, 4, 3, 'D');
        c[2, 6] = 'p'; c[2, 14] = 'p';
        PaintLyingBody(c);
        return c.Outline().ToSprite(name, new Vector2(0.3f, 0f));
    }

    // ---- The gauge above her head ----

    public const int GaugeWidth = 30;

    /// <summary>The gauge's frame: a dark rounded bar with a heart at its left.</summary>
    public static Sprite GaugeFrame()
    {
        const string name = "girl_gauge";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(GaugeWidth + 9, 9);
        c.Rect(8, 2, GaugeWidth, 5, 'P');
        c.Rect(9, 3, GaugeWidth - 2, 3, 'M');
        c.Ellipse(0, 0, 4, 4, 'R').Ellipse(3, 0, 4, 4, 'R');
        c.Trapezoid(2, 7, 0, 6, 3, 3, 'R');
        c[1, 1] = 'p';
        return c.Outline().ToSprite(name, new Vector2(0f, 0.5f));
    }

    /// <summary>One pixel column of the gauge's fill; the gauge stretches it to her health.</summary>
    public static Sprite GaugeFill()
    {
        const string name = "girl_gauge_fill";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(1, 3);
        c[0, 0] = 'w'; c[0, 1] = 't'; c[0, 2] = 'T';
        return c.ToSprite(name, new Vector2(0f, 0.5f));
    }
}
