using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// The girl's state machine and every clip she plays. Four layers: the body (her status and her reactions,
/// which carry the story's animation events), the head (glances and turning to face the viewer), the eyes,
/// and the blows she takes in battle; a fifth flickers her health gauge. Event times here are the story's
/// timing: when the road stops for a level-up, when the player may start mashing, when she walks again.
/// </summary>
public static partial class GirlClips
{
    public const float WalkFramesPerSecond = 7f;
    const float Ppu = RoadLayout.PixelsPerUnit;

    // Paths below her root object.
    public const string Rig = "Rig";
    public const string Body = "Rig/Body";
    public const string Head = "Rig/Head";
    public const string Eyes = "Rig/Head/Eyes";
    public const string Basket = "Rig/Basket";
    public const string Lid = "Rig/Basket/Futa";
    public const string Batu = "Rig/Batu";
    public const string Heart = "Rig/Heart";
    public const string BigManArm = "Rig/BigManArm";
    public const string BoyArm = "Rig/BoyArm";
    public const string PettingArm = "Rig/PettingArm";
    public const string Gauge = "Gauge";
    public const string GaugeGlow = "Gauge/Glow";

    // Where the parts sit when she stands straight, in pixels above her feet.
    public const int HeadY = GirlArt.NeckHeight;
    public const int BasketTopY = 71;

    /// <summary>The clasp the hand-holding ends in: her arm raised past her shoulder, the little arm leaning to it.</summary>
    public const float JoinedBigManArm = 170f;
    public const float JoinedBoyArm = 336f;

    /// <summary>Every body picture, so that each clip's sprite curve can index into one list.</summary>
    static Sprite[]? bodies;
    static Sprite[] Bodies => bodies ??= BuildBodies();

    static Sprite[] BuildBodies()
    {
        var list = new List<Sprite>(GirlArt.Walk())
        {
            GirlArt.Idle(), GirlArt.Joy(), GirlArt.HiTouch(), GirlArt.Guts(), GirlArt.Gun(),
            GirlArt.Slump(), GirlArt.Reach(), GirlArt.Hurt(), GirlArt.Front(), GirlArt.FrontWave(), GirlArt.Down(),
        };
        return list.ToArray();
    }

    /// <summary>One held picture of a body clip: which body, how far the head and basket sink, and what else shows.</summary>
    enum B { Walk0, Walk1, Walk2, Walk3, Walk4, Walk5, Idle, Joy, HiTouch, Guts, Gun, Slump, Reach, Hurt, Front, FrontWave, Down }

    [Flags]
    enum Show { None = 0, Arms = 1, Petting = 2, Batu = 4, Heart = 8 }

    readonly record struct Key(float Time, B Body, float Lift = 0f, Show Extra = Show.None, int Breath = 0);

    static int SinkOf(B body) => body switch
    {
        B.Walk1 or B.Walk4 => 1,
        B.Joy => -2,
        B.Guts => 2,
        B.Slump or B.Reach => 6,
        B.Hurt => 4,
        _ => 0,
    };

    /// <summary>
    /// A body clip from held pictures. Every clip writes every part it could touch, so whatever clip played
    /// before, the girl looks exactly as this one says.
    /// </summary>
    static ClipBuilder BodyClip(string name, float length, bool loop, params Key[] keys)
    {
        var b = ClipBuilder.Named("Girl_" + name, length).Loop(loop);
        var frames = new (float, int)[keys.Length];
        var headY = new (float, float)[keys.Length];
        var basketY = new (float, float)[keys.Length];
        var rigY = new (float, float)[keys.Length];
        var head = new (float, bool)[keys.Length];
        var basket = new (float, bool)[keys.Length];
        var arms = new (float, bool)[keys.Length];
        var petting = new (float, bool)[keys.Length];
        var batu = new (float, bool)[keys.Length];
        var heart = new (float, bool)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var k = keys[i];
            var sink = SinkOf(k.Body) + k.Breath;
            frames[i] = (k.Time, (int)k.Body);
            headY[i] = (k.Time, (HeadY - sink) / Ppu);
            basketY[i] = (k.Time, (BasketTopY - sink) / Ppu);
            rigY[i] = (k.Time, k.Lift / Ppu);
            head[i] = (k.Time, k.Body != B.Down);
            basket[i] = (k.Time, k.Body is not (B.Down or B.Front or B.FrontWave));
            arms[i] = (k.Time, k.Extra.HasFlag(Show.Arms));
            petting[i] = (k.Time, k.Extra.HasFlag(Show.Petting));
            batu[i] = (k.Time, k.Extra.HasFlag(Show.Batu));
            heart[i] = (k.Time, k.Extra.HasFlag(Show.Heart));
        }
        b.SpriteKeys(Body, Bodies, frames)
            .Keys(Head, CurveProperty.PositionY, KeyInterpolation.Step, headY)
            .Keys(Basket, CurveProperty.PositionY, KeyInterpolation.Step, basketY)
            .Smooth(Rig, CurveProperty.PositionY, rigY)
            .Active(Head, head).Active(Basket, basket)
            .Active(BigManArm, arms).Active(BoyArm, arms)
            .Active(PettingArm, petting).Active(Batu, batu).Active(Heart, heart);
        return b;
    }

    static Key K(float t, B body, float lift = 0f, Show extra = Show.None) => new(t, body, lift, extra);

    // ---- Walking and her reactions while she walks ----

    public static AnimationClip Walk()
    {
        var step = 1f / WalkFramesPerSecond;
        return BodyClip("Walk", 6 * step, loop: true,
            K(0f, B.Walk0), K(step, B.Walk1), K(2 * step, B.Walk2), K(3 * step, B.Walk3), K(4 * step, B.Walk4), K(5 * step, B.Walk5)).Build();
    }

    /// <summary>Standing still: the poses that do not move, and the plain pose of the statuses that come later.</summary>
    /// <remarks>Standing, she breathes: her head and the basket settle a pixel and rise again, her feet still.</remarks>
    public static AnimationClip Stand(string name = "Stand") =>
        BodyClip(name, 2.4f, loop: true, K(0f, B.Idle), new Key(1.2f, B.Idle, Breath: 1), K(2.4f, B.Idle)).Build();

    /// <summary>Two jumps for joy. The road stops at once and waits for the end of the clip.</summary>
    public static AnimationClip LevelUp() =>
        BodyClip("LevelUp", 1.8f, loop: false,
                K(0f, B.Idle), K(0.15f, B.Guts), K(0.3f, B.Joy, 12f), K(0.55f, B.Joy), K(0.7f, B.Guts),
                K(0.85f, B.Joy, 14f), K(1.1f, B.Joy), K(1.5f, B.Idle), K(1.8f, B.Idle))
            .Event(0.01f, nameof(CharactorCR.OnStartLevelUpAnimation))
            .Event(1.8f, nameof(CharactorCR.OnGroundSpeed), 1f)
            .Event(1.8f, nameof(CharactorCR.OnLevelUpAnimationFinished))
            .Build();

    /// <summary>A hand up high for a newly found kind of trash.</summary>
    public static AnimationClip HiTouch() =>
        BodyClip("HiTouch", 1.1f, loop: false, K(0f, B.Idle), K(0.1f, B.HiTouch, 4f), K(0.3f, B.HiTouch), K(0.9f, B.Idle), K(1.1f, B.Idle)).Build();

    /// <summary>A fist pump and a hop for a distance reached.</summary>
    public static AnimationClip GutsPose() =>
        BodyClip("GutsPose", 1.2f, loop: false, K(0f, B.Idle), K(0.1f, B.Guts), K(0.4f, B.Joy, 8f), K(0.6f, B.Joy), K(0.75f, B.Guts), K(1.05f, B.Idle), K(1.2f, B.Idle)).Build();

    /// <summary>Something bad went into the basket: a cross over her, a shudder, and then her strength is gone.</summary>
    public static AnimationClip BatuClip() =>
        BodyClip("Batu", 1.4f, loop: false,
                K(0f, B.Hurt, 0f, Show.Batu), K(0.15f, B.Hurt, 5f, Show.Batu), K(0.3f, B.Hurt, 0f, Show.Batu),
                K(0.7f, B.Slump, 0f, Show.Batu), K(1.3f, B.Slump), K(1.4f, B.Slump))
            .Event(1.4f, nameof(CharactorCR.OnBatuAnimationFinished))
            .Build();

    // ---- The battle: her stance, shots, walking again, and being struck down ----

    public static AnimationClip GunPosition() =>
        BodyClip("GunPosition", 1f, loop: false, K(0f, B.Idle), K(0.25f, B.Gun), K(1f, B.Gun))
            .Event(0.1f, nameof(CharactorCR.OnCameraToGunPosition))
            .Event(1f, nameof(CharactorCR.OnGunPositionAnimationFinished))
            .Build();

    public static AnimationClip GunHold(string name = "GunHold") => BodyClip(name, 1f, loop: true, K(0f, B.Gun)).Build();

    public static AnimationClip GunShoot(string name = "GunShoot") =>
        BodyClip(name, 0.16f, loop: false, K(0f, B.Gun, -2f), K(0.08f, B.Gun, 0f), K(0.16f, B.Gun)).Build();

    public static AnimationClip GunReturn() =>
        BodyClip("GunReturn", 0.8f, loop: false, K(0f, B.Gun), K(0.3f, B.Idle), K(0.8f, B.Idle))
            .Event(0.8f, nameof(CharactorCR.OnWalkPosition))
            .Build();

    /// <summary>Struck down in slow motion, then lying on the road until the game is over.</summary>
    public static AnimationClip Down() =>
        BodyClip("Down", 2.4f, loop: false, K(0f, B.Hurt, 6f), K(0.2f, B.Hurt, 2f), K(0.35f, B.Down), K(2.4f, B.Down))
            .Event(0f, nameof(CharactorCR.OnSlowMotion))
            .Event(0.45f, nameof(CharactorCR.OnNormalSpeed))
            .Event(2.4f, nameof(CharactorCR.OnDownAnimationFinished))
            .Build();

    public static AnimationClip QuickDraw() =>
        BodyClip("QuickDraw", 0.5f, loop: false, K(0f, B.Idle), K(0.2f, B.Gun), K(0.5f, B.Gun))
            .Event(0.01f, nameof(CharactorCR.OnGroundSpeed), 0f)
            .Event(0.5f, nameof(CharactorCR.OnQuickDrawAnimationFinished))
            .Build();

    public static AnimationClip QuickDrawRev() =>
        BodyClip("QuickDrawRev", 0.4f, loop: false, K(0f, B.Gun), K(0.2f, B.Idle), K(0.4f, B.Idle))
            .Event(0.4f, nameof(CharactorCR.OnQuickDrawRevAnimationFinished))
            .Build();

    // ---- The rescues ----

    /// <summary>She sinks down; her arm and the little hand from the basket come out; then the player may mash.</summary>
    public static AnimationClip HandbreakStart() =>
        BodyClip("HandbreakStart", 1.4f, loop: false, K(0f, B.Idle), K(0.3f, B.Slump), K(0.7f, B.Reach, 0f, Show.Arms), K(1.4f, B.Reach, 0f, Show.Arms))
            .Event(0f, nameof(CharactorCR.OnGroundSpeed), 0f)
            .Event(0.7f, nameof(CharactorShakeHandCR.OnReadyForShakeHands))
            .Event(1.4f, nameof(CharactorShakeHandCR.OnStartHandsChase))
            .Build();

    /// <summary>The hands have met: a heart, the arms let go, she stands up and walks on.</summary>
    public static AnimationClip HandbreakReturn() =>
        BodyClip("HandbreakReturn", 1.8f, loop: false,
                K(0f, B.Reach, 0f, Show.Arms | Show.Heart), K(1.0f, B.Slump, 0f, Show.Heart), K(1.3f, B.Idle), K(1.8f, B.Idle))
            .Smooth(Heart, CurveProperty.PositionY, (0f, 84f / Ppu), (1.0f, 104f / Ppu))
            .Smooth(BigManArm, CurveProperty.Rotation, (0f, JoinedBigManArm - 12f), (0.15f, JoinedBigManArm))
            .Smooth(BoyArm, CurveProperty.Rotation, (0f, JoinedBoyArm + 4f), (0.15f, JoinedBoyArm))
            .Scale(BoyArm, (0f, new Vector2(0.9f, 0.9f)), (0.15f, Vector2.One))
            .Event(1.8f, nameof(CharactorShakeHandCR.OnHandBreakFinish))
            .Build();

    public static AnimationClip NadeNadeStart() =>
        BodyClip("NadeNadeStart", 1.2f, loop: false, K(0f, B.Idle), K(0.3f, B.Slump), K(0.7f, B.Slump, 0f, Show.Petting), K(1.2f, B.Slump, 0f, Show.Petting))
            .Event(0f, nameof(CharactorCR.OnGroundSpeed), 0f)
            .Event(1.2f, nameof(CharactorNadeNadeCR.OnStartAnimationFinished))
            .Build();

    public static AnimationClip NadeNadeReturn() =>
        BodyClip("NadeNadeReturn", 1.8f, loop: false,
                K(0f, B.Slump, 0f, Show.Petting | Show.Heart), K(0.9f, B.Slump, 0f, Show.Heart), K(1.2f, B.Idle), K(1.8f, B.Idle))
            .Smooth(Heart, CurveProperty.PositionY, (0f, 84f / Ppu), (1.0f, 104f / Ppu))
            .Event(1.8f, nameof(CharactorNadeNadeCR.OnNadeNadeFinish))
            .Build();

    // ---- Facing the camera: the menus and the commercial time ----

    public static AnimationClip CameraTurn() =>
        BodyClip("CameraTurn", 0.6f, loop: false, K(0f, B.Idle), K(0.3f, B.Front), K(0.6f, B.Front))
            .Event(0.6f, nameof(CharactorCR.OnMenu))
            .Build();

    public static AnimationClip CameraReturn() =>
        BodyClip("CameraReturn", 0.5f, loop: false, K(0f, B.Front), K(0.25f, B.Idle), K(0.5f, B.Idle))
            .Event(0.5f, nameof(CharactorCR.OnCameraDissapearFinished))
            .Build();

    public static AnimationClip CMTime() =>
        BodyClip("CMTime", 1.2f, loop: false, K(0f, B.Idle), K(0.3f, B.Front), K(0.5f, B.FrontWave), K(0.9f, B.Front), K(1.2f, B.Front))
            .Event(1.2f, nameof(CharactorCR.OnPanelCMTimeAppear))
            .Build();

    public static AnimationClip TurnBack(string name) =>
        BodyClip(name, 0.5f, loop: false, K(0f, B.Front), K(0.25f, B.Idle), K(0.5f, B.Idle)).Build();

    // ---- The head layer ----

    static Sprite[]? heads;
    static Sprite[] Heads => heads ??= new[] { GirlArt.HeadBack(), GirlArt.HeadLeft(), GirlArt.HeadRight(), GirlArt.HeadFront() };

    static AnimationClip HeadClip(string name, float length, bool loop, params (float Time, int Head)[] keys)
    {
        var eyes = new (float, bool)[keys.Length];
        for (var i = 0; i < keys.Length; i++) eyes[i] = (keys[i].Time, keys[i].Head == 3);
        return ClipBuilder.Named("GirlHead_" + name, length).Loop(loop).SpriteKeys(Head, Heads, keys).Active(Eyes, eyes).Build();
    }

    // ---- The eye layer ----

    static Sprite[]? eyes;
    static Sprite[] EyeSprites => eyes ??= Enumerable.Range(0, 6).Select(GirlArt.Eyes).ToArray();

    static AnimationClip EyeClip(string name, float length, bool loop, params (float Time, int Look, float X)[] keys) =>
        ClipBuilder.Named("GirlEyes_" + name, length).Loop(loop)
            .SpriteKeys(Eyes, EyeSprites, keys.Select(k => (k.Time, k.Look)).ToArray())
            .Keys(Eyes, CurveProperty.PositionX, KeyInterpolation.Step, keys.Select(k => (k.Time, k.X / Ppu)).ToArray())
            .Build();

    // ---- The state machine ----

    /// <summary>The states in which her gun is up and her arm follows the aim.</summary>
    public static readonly string[] GunHoldStates = { "GunHold", "GunShoot", "QuickDrawHold", "QuickDrawShoot" };

    /// <summary>The state each status enters, and the clip that takes her back to walking from it.</summary>
    static readonly (CharactorCR.StatusType Status, string Entry, string[] Holds, string? Return)[] Statuses =
    {
        (CharactorCR.StatusType.Handbreak, "HandbreakStart", Array.Empty<string>(), "HandbreakReturn"),
        (CharactorCR.StatusType.GunPosition, "GunPosition", new[] { "GunHold", "GunShoot" }, "GunReturn"),
        (CharactorCR.StatusType.Camera, "CameraTurn", Array.Empty<string>(), "CameraReturn"),
        (CharactorCR.StatusType.QuickDraw, "QuickDraw", new[] { "QuickDrawHold", "QuickDrawShoot" }, "QuickDrawRev"),
        (CharactorCR.StatusType.CMTime, "CMTime", Array.Empty<string>(), "CMTimeReturn"),
        (CharactorCR.StatusType.OmoideReaction, "OmoideReaction", Array.Empty<string>(), "OmoideReturn"),
        (CharactorCR.StatusType.Handbreak_NadeNade, "NadeNadeStart", Array.Empty<string>(), "NadeNadeReturn"),
        (CharactorCR.StatusType.Ending, "Ending", Array.Empty<string>(), null),
    };

    static AnimatorCondition StatusIs(CharactorCR.StatusType s) => ControllerBuilder.EqualTo(CharactorCR.ParamStatus, (int)s);

    public static AnimatorController Controller()
    {
        var b = ControllerBuilder.Named("Girl")
            .Int(CharactorCR.ParamStatus).Int(CharactorCR.ParamEyeStatus).Float(CharactorCR.ParamHP, 1f)
            .Float(CharactorNadeNadeCR.ParamNadeNade).Float(CharactorGunCR.GunDirectionParameter, 0.5f)
            .Trigger(CharactorCR.TriggerLevelUp).Trigger(CharactorCR.TriggerHiTouch).Trigger(CharactorCR.TriggerGutsPose)
            .Trigger(CharactorCR.TriggerKyoroKyoro).Trigger(CharactorCR.TriggerLookRight).Trigger(CharactorCR.TriggerBlink)
            .Trigger(CharactorCR.TriggerBatu).Trigger(CharactorCR.TriggerEyeDamage).Trigger(CharactorCR.TriggerDestroy)
            .Trigger(CharactorCR.TriggerGuageChikaChika).Trigger(CharactorCR.TriggerShoot);

        BodyLayer(b);
        HeadLayer(b);
        EyeLayer(b);
        BlowLayer(b);
        GaugeLayer(b);
        return b.Build();
    }

    static void BodyLayer(ControllerBuilder b)
    {
        b.Layer("Body")
            .State("Walk", Walk())
            .State("LevelUp", LevelUp())
            .State("HiTouch", HiTouch())
            .State("GutsPose", GutsPose())
            .State("Batu", BatuClip())
            .State("HandbreakStart", HandbreakStart()).State("HandbreakReturn", HandbreakReturn())
            .State("GunPosition", GunPosition()).State("GunHold", GunHold()).State("GunShoot", GunShoot()).State("GunReturn", GunReturn())
            .State("Down", Down())
            .State("CameraTurn", CameraTurn()).State("CameraReturn", CameraReturn())
            .State("QuickDraw", QuickDraw()).State("QuickDrawHold", GunHold("QuickDrawHold")).State("QuickDrawShoot", GunShoot("QuickDrawShoot"))
            .State("QuickDrawRev", QuickDrawRev())
            .State("CMTime", CMTime()).State("CMTimeReturn", TurnBack("CMTimeReturn"))
            .State("OmoideReaction", Stand("OmoideReaction")).State("OmoideReturn", BodyClip("OmoideReturn", 0.3f, false, K(0f, B.Idle)).Event(0.3f, nameof(CharactorCR.OnGroundSpeed), 1f).Build())
            .State("NadeNadeStart", NadeNadeStart()).State("NadeNadeReturn", NadeNadeReturn())
            ;
        EndingStates(b);

        // Walking, and the reactions that can be cut short by a new status.
        foreach (var from in new[] { "Walk", "HiTouch", "GutsPose" })
            foreach (var s in Statuses)
                b.Transition(from, s.Entry, StatusIs(s.Status));
        b.Transition("Walk", "Batu", ControllerBuilder.If(CharactorCR.TriggerBatu))
            .Transition("Walk", "LevelUp", ControllerBuilder.If(CharactorCR.TriggerLevelUp))
            .Transition("Walk", "HiTouch", ControllerBuilder.If(CharactorCR.TriggerHiTouch))
            .Transition("Walk", "GutsPose", ControllerBuilder.If(CharactorCR.TriggerGutsPose));
        // The level-up and the cross-mark hand the story on at their end, so they always play to it.
        foreach (var reaction in new[] { "LevelUp", "HiTouch", "GutsPose", "Batu" })
            b.TransitionAfter(reaction, "Walk", 1f);

        // Inside a status: back to walking through its return clip, or straight on to another status.
        foreach (var s in Statuses)
        {
            // The ending never goes back to walking: it leads on to her fall (its own transitions).
            if (s.Status == CharactorCR.StatusType.Ending) continue;
            var inside = new[] { s.Entry }.Concat(s.Holds);
            foreach (var state in inside)
            {
                if (s.Return != null) b.Transition(state, s.Return, StatusIs(CharactorCR.StatusType.Walk));
                else b.Transition(state, "Walk", StatusIs(CharactorCR.StatusType.Walk));
                foreach (var other in Statuses)
                    if (other.Status != s.Status) b.Transition(state, other.Entry, StatusIs(other.Status));
            }
            if (s.Return != null) b.TransitionAfter(s.Return, "Walk", 1f);
        }

        // The stance holds the gun up between shots; a blow that gets through strikes her down.
        b.TransitionAfter("GunPosition", "GunHold", 1f)
            .Transition("GunHold", "GunShoot", ControllerBuilder.If(CharactorCR.TriggerShoot))
            .TransitionAfter("GunShoot", "GunHold", 1f)
            .TransitionAfter("QuickDraw", "QuickDrawHold", 1f)
            .Transition("QuickDrawHold", "QuickDrawShoot", ControllerBuilder.If(CharactorCR.TriggerShoot))
            .TransitionAfter("QuickDrawShoot", "QuickDrawHold", 1f);
        foreach (var state in new[] { "GunPosition", "GunHold", "GunShoot" })
            b.Transition(state, "Down", ControllerBuilder.If(CharactorCR.TriggerDestroy));
        b.Transition("Down", "Walk", StatusIs(CharactorCR.StatusType.Walk));
    }

    static void HeadLayer(ControllerBuilder b)
    {
        b.Layer("Head")
            .State("Back", HeadClip("Back", 1f, true, (0f, 0)))
            .State("Kyoro", HeadClip("Kyoro", 1.6f, false, (0f, 0), (0.2f, 1), (0.6f, 0), (0.8f, 2), (1.2f, 0), (1.6f, 0)))
            .State("LookRight", HeadClip("LookRight", 1.1f, false, (0f, 0), (0.15f, 2), (0.9f, 0), (1.1f, 0)))
            .State("TurnFront", HeadClip("TurnFront", 0.6f, false, (0f, 0), (0.15f, 2), (0.3f, 3), (0.6f, 3)))
            .State("Front", HeadClip("Front", 1f, true, (0f, 3)))
            .State("TurnBack", HeadClip("TurnBack", 0.5f, false, (0f, 3), (0.12f, 2), (0.25f, 0), (0.5f, 0)));
        var walking = StatusIs(CharactorCR.StatusType.Walk);
        foreach (var from in new[] { "Back", "Kyoro", "LookRight" })
        {
            b.Transition(from, "TurnFront", StatusIs(CharactorCR.StatusType.Camera))
                .Transition(from, "TurnFront", StatusIs(CharactorCR.StatusType.CMTime));
        }
        b.Transition("Back", "Kyoro", ControllerBuilder.If(CharactorCR.TriggerKyoroKyoro), walking)
            .Transition("Back", "LookRight", ControllerBuilder.If(CharactorCR.TriggerLookRight), walking)
            .TransitionAfter("Kyoro", "Back", 1f)
            .TransitionAfter("LookRight", "Back", 1f)
            .TransitionAfter("TurnFront", "Front", 1f)
            .Transition("Front", "TurnBack",
                ControllerBuilder.NotEqualTo(CharactorCR.ParamStatus, (int)CharactorCR.StatusType.Camera),
                ControllerBuilder.NotEqualTo(CharactorCR.ParamStatus, (int)CharactorCR.StatusType.CMTime))
            .TransitionAfter("TurnBack", "Back", 1f);
    }

    static void EyeLayer(ControllerBuilder b)
    {
        var looks = new[] { ("Normal", 0), ("Smile", 1), ("Komaru", 2), ("BuruBuru", 3) };
        b.Layer("Eyes")
            .State("Normal", EyeClip("Normal", 1f, true, (0f, 0, 0f)))
            .State("Smile", EyeClip("Smile", 1f, true, (0f, 1, 0f)))
            .State("Komaru", EyeClip("Komaru", 1f, true, (0f, 2, 0f)))
            .State("BuruBuru", EyeClip("BuruBuru", 0.12f, true, (0f, 3, 0f), (0.03f, 3, 1f), (0.06f, 3, 0f), (0.09f, 3, -1f)))
            .State("Blink", EyeClip("Blink", 0.14f, false, (0f, 4, 0f), (0.14f, 4, 0f)));
        foreach (var (from, _) in looks)
        {
            foreach (var (to, value) in looks)
                if (to != from) b.Transition(from, to, ControllerBuilder.EqualTo(CharactorCR.ParamEyeStatus, value));
            if (from != "BuruBuru") b.Transition(from, "Blink", ControllerBuilder.If(CharactorCR.TriggerBlink));
        }
        foreach (var (to, value) in looks)
            b.TransitionAfter("Blink", to, 1f, ControllerBuilder.EqualTo(CharactorCR.ParamEyeStatus, value));
    }

    /// <summary>A blow in battle: she is knocked aside and flushes red for a moment.</summary>
    static void BlowLayer(ControllerBuilder b)
    {
        var hit = ClipBuilder.Named("Girl_EyeDamage", 0.5f)
            .Linear(Rig, CurveProperty.PositionX, (0f, 0f), (0.04f, 4f / Ppu), (0.1f, -3f / Ppu), (0.18f, 2f / Ppu), (0.26f, -1f / Ppu), (0.34f, 0f))
            .Tint(Body, (0f, Palette.Rose), (0.25f, Palette.Rose), (0.5f, Color.White))
            .Tint(Head, (0f, Palette.Rose), (0.25f, Palette.Rose), (0.5f, Color.White))
            .Build();
        var steady = ClipBuilder.Named("Girl_Steady", 1f).Loop()
            .Linear(Rig, CurveProperty.PositionX, (0f, 0f))
            .Tint(Body, (0f, Color.White)).Tint(Head, (0f, Color.White))
            .Build();
        b.Layer("Blow")
            .State("Steady", steady)
            .State("EyeDamage", hit)
            .AnyState("EyeDamage", ControllerBuilder.If(CharactorCR.TriggerEyeDamage))
            .TransitionAfter("EyeDamage", "Steady", 1f);
    }

    static void GaugeLayer(ControllerBuilder b)
    {
        var flicker = ClipBuilder.Named("Girl_GuageChikaChika", 0.6f)
            .Active(GaugeGlow, (0f, true), (0.1f, false), (0.2f, true), (0.3f, false), (0.4f, true), (0.5f, false))
            .Build();
        var still = ClipBuilder.Named("Girl_GuageStill", 1f).Loop().Active(GaugeGlow, (0f, false)).Build();
        b.Layer("Guage")
            .State("Still", still)
            .State("ChikaChika", flicker)
            .AnyState("ChikaChika", ControllerBuilder.If(CharactorCR.TriggerGuageChikaChika))
            .TransitionAfter("ChikaChika", "Still", 1f);
    }

    // ---- The lid ----

    public static AnimatorController LidController()
    {
        var frames = new[] { GirlArt.Lid(0), GirlArt.Lid(1) };
        var shut = ClipBuilder.Named("Futa_Shut", 1f).Loop().SpriteKeys("", frames, (0f, 0)).Linear("", CurveProperty.PositionY, (0f, 0f)).Build();
        var opening = ClipBuilder.Named("Futa_Open", 0.12f).SpriteKeys("", frames, (0f, 1))
            .Smooth("", CurveProperty.PositionY, (0f, 0f), (0.06f, 3f / Ppu), (0.12f, 1f / Ppu)).Build();
        var closing = ClipBuilder.Named("Futa_Close", 0.1f).SpriteKeys("", frames, (0f, 1), (0.05f, 0))
            .Smooth("", CurveProperty.PositionY, (0f, 1f / Ppu), (0.05f, -1f / Ppu), (0.1f, 0f)).Build();
        return ControllerBuilder.Named("Futa")
            .Bool(FutaCR.ParamFutaOpen)
            .State("Shut", shut)
            .State("Open", opening)
            .State("Close", closing)
            .Transition("Shut", "Open", ControllerBuilder.If(FutaCR.ParamFutaOpen))
            .Transition("Open", "Close", ControllerBuilder.IfNot(FutaCR.ParamFutaOpen))
            .TransitionAfter("Close", "Shut", 1f, ControllerBuilder.IfNot(FutaCR.ParamFutaOpen))
            .Transition("Close", "Open", ControllerBuilder.If(FutaCR.ParamFutaOpen))
            .Build();
    }
}
