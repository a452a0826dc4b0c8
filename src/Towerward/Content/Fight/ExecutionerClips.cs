/*
 * Builds the executioner's animation clips and the two state machines that play them, one for the
 * battle and one for his last fall. A clip is a set of timed pictures, curves and tints on his
 * body, plus events that call the battle scripts by method name at set moments. In the battle
 * machine Idle is the hub: the Status number starts an attack, triggers start a dodge, guard or
 * jump, and these moves lead back to Idle. The Destroyed trigger breaks in from any state, and a
 * separate layer lays the hit flash over whatever he is doing. Clip methods build a new clip on
 * each call, while both machines are built on first use and then shared.
 */
using Microsoft.Xna.Framework;
using Towerward.Content.Fight;
using static Towerward.Content.Clips.ControllerBuilder;
using Status = Towerward.Fight.AxeManCR.StatusType;

namespace Towerward.Content.Fight;

/// <summary>
/// The executioner's clips and his state machine. The clips move only his body (the child "Body"); where he stands
/// on the road belongs to the code (his steps, his rolls and kicks, the clamp to his area). The event times are the
/// story's timing: his fall and landing, the camera on him, her stance, the blow, his fall and his departure.
/// Higher strength plays all of it faster through the animator's speed, never through other clips.
/// </summary>
public static class ExecutionerClips
{
    /// <summary>
    /// The picture, tint and curve keys below are all addressed through this path, so the name of
    /// the child object and this constant have to change together.
    /// </summary>
    public const string BodyPath = "Body";

    /// <summary>
    /// Clip events carry a plain int, so the enum members are cast once here and handed on as the
    /// argument of SE. The casts follow the enum, so its members can be reordered without touching
    /// the clips.
    /// </summary>
    const int SoundFalling = (int)SoundCR.SoundType.Falling;
    const int SoundReady = (int)SoundCR.SoundType.AxeManReady;
    const int SoundTalk01 = (int)SoundCR.SoundType.AxeManTalk01;
    const int SoundTalk02 = (int)SoundCR.SoundType.AxeManTalk02;
    const int SoundDodge = (int)SoundCR.SoundType.Dodge;
    const int SoundGuard = (int)SoundCR.SoundType.Guard;
    const int SoundHeavy = (int)SoundCR.SoundType.HeavyAxeAttack;
    const int SoundDown = (int)SoundCR.SoundType.BigManDown;
    const int SoundLanding = (int)SoundCR.SoundType.Landing;
    /// <summary>
    /// Strong and Weak are the arguments of OnDamageTypeChange and mark when he is open to
    /// criticals. A clip that sets Weak sets Strong again before it ends: the blow from 0.35 to 0.9
    /// s, a reel from 0 to 1.7 s. Idle does not set the type, so a new clip that leaves him Weak
    /// would carry that into his standing.
    /// </summary>
    const int Strong = (int)Towerward.Fight.AxeManCR.DamageType.Strong;
    const int Weak = (int)Towerward.Fight.AxeManCR.DamageType.Weak;

    /// <summary>Seconds into his fall at which he hits the road.</summary>
    public const float LandingTime = 0.45f;
    /// <summary>
    /// This covers the whole arrival, not just the drop: he lands at 0.45 s, and the ready sound,
    /// the voice and the camera moves fill the rest. The last event lies at 3.3 s, so the length
    /// must stay above that.
    /// </summary>
    public const float FallingLength = 3.4f;

    /// <summary>Every clip starts from his plain look: untinted, upright, standing on his spot.</summary>
    static ClipBuilder Body(string name, float length, params (float Time, Sprite Frame)[] frames)
    {
        // Splits the frame list into the two forms SpriteKeys takes: the pictures, and keys that
        // pair a time with an index into them. The blow, for example, gives pictures charge,
        // swing, idle and keys (0, 0), (0.1, 1), (0.95, 2). A picture shown twice is simply stored
        // twice, as the idle one is in the arrival.
        var sprites = new Sprite[frames.Length];
        var keys = new (float, int)[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            sprites[i] = frames[i].Frame;
            keys[i] = (frames[i].Time, i);
        }
        // Only the pictures and a white tint are keyed here; the white key keeps a red glow from
        // the clip before out of this one. Position and rotation are left to the caller, who must
        // key them or call Still, and the builder comes back unfinished, so the caller also ends
        // the chain with Build.
        return ClipBuilder.Named(name, length)
            .SpriteKeys(BodyPath, sprites, keys)
            .Tint(BodyPath, (0f, Color.White));
    }

    /// <summary>
    /// One key at time 0 on each curve holds the body at zero for the whole clip. Clips without
    /// body movement use it so that they state their pose themselves instead of relying on where a
    /// hop, a reel or a spin left him.
    /// </summary>
    static ClipBuilder Still(this ClipBuilder b) =>
        b.Linear(BodyPath, CurveProperty.PositionX, (0f, 0f)).Linear(BodyPath, CurveProperty.PositionY, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f));

    /// <summary>
    /// The height keys imitate free fall with straight pieces: in three steps of 0.15 s he drops
    /// 0.29, then 0.86, then 1.45, so he speeds up until he meets the road at LandingTime. The
    /// crouch picture, the squash and the landing event all hang on that constant and move with it.
    /// No other clip keys the scale, so this one has to bring it back to 1 itself, which it does at
    /// 0.75 s.
    /// </summary>
    public static AnimationClip Falling() =>
        Body("AxeMan_Falling", FallingLength,
                (0f, ExecutionerArt.DropFrame()), (LandingTime, ExecutionerArt.CrouchFrame()), (0.8f, ExecutionerArt.Idle0Frame()),
                (1.35f, ExecutionerArt.ChargeFrame()), (1.9f, ExecutionerArt.Idle0Frame()))
            .Keys(BodyPath, CurveProperty.PositionY, KeyInterpolation.Linear, (0f, 2.6f), (0.15f, 2.31f), (0.3f, 1.45f), (LandingTime, 0f), (FallingLength, 0f))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            // The squash of a heavy landing, then he rises to his full height.
            .Smooth(BodyPath, CurveProperty.ScaleX, (0f, 1f), (LandingTime, 1f), (LandingTime + 0.06f, 1.12f), (0.75f, 1f))
            .Smooth(BodyPath, CurveProperty.ScaleY, (0f, 1f), (LandingTime, 1f), (LandingTime + 0.06f, 0.86f), (0.75f, 1f))
            .Event(0f, nameof(AxeManAnimatorEvents.OnFallingAnimationStarted))
            .Event(LandingTime, nameof(AxeManAnimatorEvents.OnFallingAnimationFinished))
            .Event(0.9f, nameof(AxeManAnimatorEvents.OnCameraToAxMan))
            .Event(1.3f, nameof(AxeManCR.SE), SoundReady)
            .Event(1.7f, nameof(AxeManCR.SE), SoundTalk01)
            .Event(2.3f, nameof(AxeManAnimatorEvents.OnCameraToAxeMan))
            .Event(2.9f, nameof(AxeManAnimatorEvents.OnCameraToCenter))
            .Event(3.3f, nameof(AxeManAnimatorEvents.OnCharactorsGunPosition))
            .Build();

    /// <summary>
    /// Two pictures of 0.6 s each make one pass. The event sits at time 0 of a looping clip, so its
    /// receiver must allow for a call on each pass, every 1.2 s, as well as when he comes to rest.
    /// </summary>
    public static AnimationClip Idle() =>
        Body("AxeMan_Idle", 1.2f, (0f, ExecutionerArt.Idle0Frame()), (0.6f, ExecutionerArt.IdleFrames()[1]))
            .Loop().Still()
            .Event(0f, nameof(AxeManAI.OnStartIdle))
            .Build();

    /// <summary>
    /// Both directions share the pictures, the sound and a small hop that peaks at 0.09 after 0.2
    /// s. Only the step differs: it is the name of the stepper method called at 0.05 s, which is
    /// what takes him left or right, since the sideways curve here stays at zero.
    /// </summary>
    static AnimationClip Dodge(string name, string step) =>
        Body(name, 0.45f, (0f, ExecutionerArt.CrouchFrame()), (0.12f, ExecutionerArt.Idle0Frame()), (0.34f, ExecutionerArt.CrouchFrame()), (0.42f, ExecutionerArt.Idle0Frame()))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0f), (0.2f, 0.09f), (0.36f, 0f))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Event(0f, nameof(AxeManCR.SE), SoundDodge)
            .Event(0.05f, step)
            .Build();

    public static AnimationClip DodgeL() => Dodge("AxeMan_Dodge_L", nameof(AxeManStepper.OnDodgeLeft));
    public static AnimationClip DodgeR() => Dodge("AxeMan_Dodge_R", nameof(AxeManStepper.OnDodgeRight));

    /// <summary>
    /// The sideways curve is a tiny jolt, from 0.006 through -0.004 back to 0 within 0.12 s. Strong
    /// is set at time 0, so a guarded hit is judged as such whatever type was set before.
    /// </summary>
    public static AnimationClip Guard() =>
        Body("AxeMan_Guard", 0.5f, (0f, ExecutionerArt.GuardFrame()))
            .Smooth(BodyPath, CurveProperty.PositionX, (0f, 0.006f), (0.05f, -0.004f), (0.12f, 0f))
            .Linear(BodyPath, CurveProperty.PositionY, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Event(0f, nameof(AxeManCR.SE), SoundGuard)
            .Event(0f, nameof(AxeManAnimatorEvents.OnDamageTypeChange), Strong)
            .Event(0.02f, nameof(AxeManAnimatorEvents.OnGuardSpark))
            .Build();

    /// <summary>
    /// Three things share each moment and should be moved together. At 0.12 s the leaping picture,
    /// the rise and the call that carries him forward begin; at 0.46 s the crouch, zero height and
    /// the landing sound meet. The height key of 0 at 0.12 s keeps him on the road until he leaps;
    /// without it he would float up while still crouching.
    /// </summary>
    public static AnimationClip JumpToFront() =>
        Body("AxeMan_JumpToFront", 0.6f, (0f, ExecutionerArt.CrouchFrame()), (0.12f, ExecutionerArt.DropFrame()), (0.46f, ExecutionerArt.CrouchFrame()), (0.56f, ExecutionerArt.Idle0Frame()))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0f), (0.12f, 0f), (0.28f, 0.16f), (0.46f, 0f))
            .Event(0.08f, nameof(AxeManCR.SE), SoundDodge)
            .Event(0.12f, nameof(AxeManStepper.OnJumpToFront))
            .Event(0.46f, nameof(AxeManCR.SE), SoundLanding)
            .Build();

    // ---- The charged axe ----

    public static AnimationClip ChargeStart() =>
        Body("AxeMan_ChargeStart", 0.3f, (0f, ExecutionerArt.Idle0Frame()), (0.12f, ExecutionerArt.ChargeFrame()))
            .Still()
            .Event(0f, nameof(AxeManChargeAttackCR.OnStartCharge))
            .Event(0f, nameof(AxeManCR.SE), SoundTalk02)
            .Build();

    /// <summary>The axe trembles overhead and he glows red while the charge runs.</summary>
    static AnimationClip Trembling(string name, Sprite frame) =>
        ClipBuilder.Named(name, 0.4f).Loop()
            .SpriteKeys(BodyPath, new[] { frame }, (0f, 0))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f), (0.05f, 0.005f), (0.1f, -0.004f), (0.15f, 0.004f), (0.2f, 0f), (0.25f, -0.005f), (0.3f, 0.004f), (0.4f, 0f))
            .Linear(BodyPath, CurveProperty.PositionY, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Tint(BodyPath, (0f, Color.White), (0.2f, ExecutionerHeat.Glow), (0.4f, Color.White))
            .Build();

    /// <summary>
    /// The loop has no events and no end of its own; he holds the axe up until Status or the
    /// killing shot takes him out. The glow copies in ExecutionerHeat are made only for the
    /// pictures in GlowFrames, so a different picture here must be added there too.
    /// </summary>
    public static AnimationClip ChargeHold() => Trembling("AxeMan_ChargeHold", ExecutionerArt.ChargeFrame());

    /// <summary>The blow: the axe comes down into the road; afterwards he is stuck for a moment, open to criticals.</summary>
    public static AnimationClip Attack() =>
        Body("AxeMan_Attack", 1.2f, (0f, ExecutionerArt.ChargeFrame()), (0.1f, ExecutionerArt.SwingFrame()), (0.95f, ExecutionerArt.Idle0Frame()))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0.03f), (0.1f, -0.02f), (0.2f, 0f))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Event(0.08f, nameof(AxeManAnimatorEvents.OnAxeSwing))
            .Event(0.12f, nameof(AxeManAnimatorEvents.OnAttack))
            .Event(0.12f, nameof(AxeManCR.SE), SoundHeavy)
            .Event(0.35f, nameof(AxeManAnimatorEvents.OnDamageTypeChange), Weak)
            .Event(0.9f, nameof(AxeManAnimatorEvents.OnDamageTypeChange), Strong)
            .Build();

    /// <summary>A broken charge: he reels, wide open, then steadies himself.</summary>
    static AnimationClip Reel(string name) =>
        Body(name, 1.8f, (0f, ExecutionerArt.StaggerFrame()), (1.5f, ExecutionerArt.Idle0Frame()))
            .Smooth(BodyPath, CurveProperty.PositionX, (0f, 0f), (0.15f, -0.03f), (0.5f, 0.01f), (0.9f, -0.01f), (1.5f, 0f))
            .Smooth(BodyPath, CurveProperty.Rotation, (0f, 0f), (0.15f, 6f), (0.5f, -3f), (0.9f, 2f), (1.5f, 0f))
            .Linear(BodyPath, CurveProperty.PositionY, (0f, 0f))
            .Event(0f, nameof(AxeManCR.SE), SoundTalk02)
            .Event(0f, nameof(AxeManAnimatorEvents.OnDamageTypeChange), Weak)
            .Event(1.7f, nameof(AxeManAnimatorEvents.OnDamageTypeChange), Strong)
            .Event(1.75f, nameof(AxeManAnimatorEvents.OnPanelCriticalHide))
            .Build();

    /// <summary>
    /// Serves both a broken axe charge and a broken kick, since the crouch before the kick leads to
    /// the same state.
    /// </summary>
    public static AnimationClip LightDamaged() => Reel("AxeMan_LightDamaged");
    /// <summary>
    /// The same reel under its own name, for a roll broken by its trigger. The critical panel is
    /// hidden at 1.75 s, just after he turns Strong and just before the clip ends at 1.8 s.
    /// </summary>
    public static AnimationClip RollingBroken() => Reel("AxeMan_RollingBroken");

    // ---- Rolling attack ----

    public static AnimationClip RollingStart() =>
        Body("AxeMan_RollingStart", 0.3f, (0f, ExecutionerArt.CrouchFrame()), (0.2f, ExecutionerArt.RollFrame()))
            .Still()
            .Event(0f, nameof(AxeManRollingAttackCR.OnStartAttack))
            .Build();

    /// <summary>A spinning ball with the axe blade out, lifted a little so it turns about its middle.</summary>
    public static AnimationClip Rolling() =>
        ClipBuilder.Named("AxeMan_Rolling", 0.3f).Loop()
            .SpriteKeys(BodyPath, new[] { ExecutionerArt.RollFrame() }, (0f, 0))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f), (0.3f, -360f))
            .Linear(BodyPath, CurveProperty.PositionY, (0f, 0.17f))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Tint(BodyPath, (0f, Color.White), (0.15f, ExecutionerHeat.Glow), (0.3f, Color.White))
            .Build();

    /// <summary>
    /// The spin held him 0.17 above the road; here he starts at 0, crouched. The step back is
    /// called at 0.2 s, exactly when the hop leaves the ground, so his way along the road and the
    /// arc, which peaks at 0.38 s and lands at 0.55 s, look like one leap.
    /// </summary>
    public static AnimationClip RollEnd() =>
        Body("AxeMan_RollEnd", 0.7f, (0f, ExecutionerArt.CrouchFrame()), (0.25f, ExecutionerArt.DropFrame()), (0.55f, ExecutionerArt.Idle0Frame()))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f)).Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0f), (0.2f, 0f), (0.38f, 0.14f), (0.55f, 0f))
            .Event(0.2f, nameof(AxeManStepper.OnStepBack))
            .Build();

    // ---- Jump kick ----

    public static AnimationClip KickStart() =>
        Body("AxeMan_KickStart", 0.2f, (0f, ExecutionerArt.CrouchFrame()))
            .Still()
            .Event(0f, nameof(AxeManJumpKickCR.OnStartJumpKick))
            .Build();

    /// <summary>
    /// Trembles and glows like the axe charge but in the crouch, and likewise waits for Status to
    /// release it.
    /// </summary>
    public static AnimationClip KickCrouch() => Trembling("AxeMan_KickCrouch", ExecutionerArt.CrouchFrame());

    /// <summary>
    /// He begins 0.2 above the road, as the leap at her is already under way, and lands at 0.12 s.
    /// From 0.35 s a second hop carries him away again, with the step back called at 0.4 s, early
    /// in its rise, and he is down by 0.7 s.
    /// </summary>
    public static AnimationClip Kick() =>
        Body("AxeMan_Kick", 0.8f, (0f, ExecutionerArt.KickFrame()), (0.35f, ExecutionerArt.CrouchFrame()), (0.45f, ExecutionerArt.DropFrame()), (0.7f, ExecutionerArt.Idle0Frame()))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f)).Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0.2f), (0.12f, 0f), (0.35f, 0f), (0.52f, 0.14f), (0.7f, 0f))
            .Event(0.4f, nameof(AxeManStepper.OnStepBack))
            .Build();

    // ---- His fall and his departure ----

    /// <summary>The killing shot: time nearly stops, a white flash, and he topples onto his back.</summary>
    public static AnimationClip Down() =>
        Body("AxeMan_Down", 2.6f, (0f, ExecutionerArt.StaggerFrame()), (0.55f, ExecutionerArt.DownFrame()))
            .Smooth(BodyPath, CurveProperty.Rotation, (0f, 0f), (0.1f, 8f), (0.55f, 90f), (0.62f, 84f), (0.7f, 90f))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0f), (0.55f, 0.06f))
            .Smooth(BodyPath, CurveProperty.PositionX, (0f, 0f), (0.55f, 0.16f))
            .Event(0f, nameof(AxeManAnimatorEvents.OnSlowMotion))
            .Event(0f, nameof(AxeManAnimatorEvents.OnFlash))
            .Event(0.3f, nameof(AxeManAnimatorEvents.OnNormalSpeed))
            .Event(0.55f, nameof(AxeManCR.SE), SoundDown)
            .Event(1.9f, nameof(AxeManAnimatorEvents.OnCallShipShadowPickUp))
            .Build();

    /// <summary>The airship lifts him off the road; at the end he is gone.</summary>
    public static AnimationClip Escape() =>
        Body("AxeMan_Escape", 1.6f, (0f, ExecutionerArt.DownFrame()), (0.3f, ExecutionerArt.DropFrame()))
            .Smooth(BodyPath, CurveProperty.Rotation, (0f, 90f), (0.3f, 0f))
            .Smooth(BodyPath, CurveProperty.PositionX, (0f, 0.16f), (0.3f, 0f))
            .Keys(BodyPath, CurveProperty.PositionY, KeyInterpolation.Linear, (0f, 0.06f), (0.3f, 0.2f), (0.8f, 0.7f), (1.5f, 2.6f))
            .Tint(BodyPath, (0f, Color.White), (1.2f, Color.White), (1.5f, Palette.WithAlpha(Color.White, 0f)))
            .Event(0f, nameof(AxeManAnimatorEvents.OnEscapeJump))
            .Event(1.6f, nameof(AxeManCR.OnInActive))
            .Build();

    /// <summary>Over the fallen girl he lowers his head.</summary>
    public static AnimationClip Sad() =>
        Body("AxeMan_Sad", 2f, (0f, ExecutionerArt.SadFrame()))
            .Still()
            .Event(0.4f, nameof(AxeManCR.SE), SoundTalk02)
            .Build();

    /// <summary>The flinch on every hit: a flash of white-hot red on his body.</summary>
    public static AnimationClip Flinch() =>
        ClipBuilder.Named("AxeMan_Flinch", 0.12f)
            .StepTint(BodyPath, (0f, ExecutionerHeat.Hot), (0.08f, Color.White))
            .Build();

    /// <summary>How far he rolls aside from the boy's way: to the left, as he lies on her left.</summary>
    const float DodgeAside = 0.55f;

    /// <summary>His last fall, in the ending on the road: out of the sky onto his back, sparks, then a roll aside.</summary>
    public static AnimatorController DeathRollController() => deathRoll ??= Named("AxeManDeathRoll").Trigger("Dodge")
        .State("Fall", Body("AxeManDeathRoll_Fall", 1.4f, (0f, ExecutionerArt.DropFrame()), (0.4f, ExecutionerArt.DownFrame()))
            .Keys(BodyPath, CurveProperty.PositionY, KeyInterpolation.Linear, (0f, 2.6f), (0.2f, 2.0f), (0.4f, 0.05f), (0.5f, 0.1f), (0.6f, 0.05f))
            .Smooth(BodyPath, CurveProperty.Rotation, (0f, 0f), (0.4f, 90f))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Event(0f, nameof(AxeManDeathRollCR.SE), SoundFalling)
            .Event(0.4f, nameof(AxeManDeathRollCR.OnFallingFinished))
            .Event(0.42f, nameof(AxeManDeathRollCR.ParticleSpark))
            .Event(0.45f, nameof(AxeManDeathRollCR.SE), SoundDown)
            .Build())
        .State("Lie", Body("AxeManDeathRoll_Lie", 1f, (0f, ExecutionerArt.DownFrame())).Loop()
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 90f)).Linear(BodyPath, CurveProperty.PositionY, (0f, 0.05f)).Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Build())
        .State("Dodge", Body("AxeManDeathRoll_Dodge", 0.6f, (0f, ExecutionerArt.DownFrame()))
            .Smooth(BodyPath, CurveProperty.Rotation, (0f, 90f), (0.6f, 450f))
            .Smooth(BodyPath, CurveProperty.PositionX, (0f, 0f), (0.6f, -DodgeAside))
            .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0.05f), (0.3f, 0.12f), (0.6f, 0.05f))
            .Event(0f, nameof(AxeManDeathRollCR.SE), SoundDodge)
            .Build())
        .State("Aside", Body("AxeManDeathRoll_Aside", 1f, (0f, ExecutionerArt.DownFrame())).Loop()
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 90f)).Linear(BodyPath, CurveProperty.PositionX, (0f, -DodgeAside)).Linear(BodyPath, CurveProperty.PositionY, (0f, 0.05f))
            .Build())
        .TransitionAfter("Fall", "Lie", 1f)
        .Transition("Lie", "Dodge", If("Dodge"))
        .Transition("Fall", "Dodge", If("Dodge"))
        .TransitionAfter("Dodge", "Aside", 1f)
        .Build();

    /// <summary>
    /// Both stay null until first asked for; after that each caller gets the same instance, so a
    /// change made to one is seen by all who use it.
    /// </summary>
    static AnimatorController? controller, deathRoll;

    /// <summary>His state machine: statuses and triggers as the battle writes them, one flinch layer on top.</summary>
    public static AnimatorController Controller() => controller ??= BuildController();

    /// <summary>
    /// States are joined by name, so the strings in the transitions must match those given to State
    /// letter for letter, and the parameter names must match what the battle scripts write.
    /// </summary>
    static AnimatorController BuildController()
    {
        // Status is a level that stays until it is rewritten, while a trigger is a single call. A
        // status that starts an attack must therefore have changed by the time he is back in Idle,
        // or the same attack would start again.
        var b = Named("AxeMan")
            .Int("Status").Int("DestroyCount")
            .Trigger("Destroyed").Trigger("HitEffect")
            .Trigger("Dodge_L").Trigger("Dodge_R").Trigger("Guard").Trigger("JumpToFront")
            .Trigger(Towerward.Fight.AxeManRollingAttackCR.BrokenTrigger)
            .State("AxeMan_Falling", Falling())
            .State("AxeMan_Idle", Idle())
            .State("AxeMan_Dodge_L", DodgeL())
            .State("AxeMan_Dodge_R", DodgeR())
            .State("AxeMan_Guard", Guard())
            .State("AxeMan_JumpToFront", JumpToFront())
            .State("AxeMan_ChargeStart", ChargeStart())
            .State("AxeMan_ChargeHold", ChargeHold())
            .State("AxeMan_Attack", Attack())
            .State("AxeMan_LightDamaged", LightDamaged())
            .State("AxeMan_RollingStart", RollingStart())
            .State("AxeMan_Rolling", Rolling())
            .State("AxeMan_RollingBroken", RollingBroken())
            .State("AxeMan_RollEnd", RollEnd())
            .State("AxeMan_KickStart", KickStart())
            .State("AxeMan_KickCrouch", KickCrouch())
            .State("AxeMan_Kick", Kick())
            .State("AxeMan_Down", Down())
            .State("AxeMan_Escape", Escape())
            .State("AxeMan_Sad", Sad());

        // The 1f means one full pass of the clip, not one second: his arrival runs 3.4 s and still
        // has events at 3.3 s. No transition leads back into this state.
        b.TransitionAfter("AxeMan_Falling", "AxeMan_Idle", 1f);

        // From standing: his statuses start the attacks, the AI's triggers his moves.
        b.Transition("AxeMan_Idle", "AxeMan_ChargeStart", EqualTo("Status", (int)Status.AttackCharge))
            .Transition("AxeMan_Idle", "AxeMan_RollingStart", EqualTo("Status", (int)Status.RollingAttackCharge))
            .Transition("AxeMan_Idle", "AxeMan_KickStart", EqualTo("Status", (int)Status.JumpKick))
            .Transition("AxeMan_Idle", "AxeMan_Sad", EqualTo("Status", (int)Status.Sad));
        // Lets him cut a standing pose, a guard or a running dodge short with a new dodge, even
        // one to the same side. The leap to the front is not in the list, so it plays to its end
        // unless he is killed.
        foreach (var from in new[] { "AxeMan_Idle", "AxeMan_Guard", "AxeMan_Dodge_L", "AxeMan_Dodge_R" })
        {
            b.Transition(from, "AxeMan_Dodge_L", If("Dodge_L"))
                .Transition(from, "AxeMan_Dodge_R", If("Dodge_R"));
            // A second Guard trigger starts the guard afresh, with its sound and spark, but a
            // dodge is not broken off for a guard.
            if (from is "AxeMan_Idle" or "AxeMan_Guard") b.Transition(from, "AxeMan_Guard", If("Guard"));
        }
        // The leap starts only from standing, unlike the dodges.
        b.Transition("AxeMan_Idle", "AxeMan_JumpToFront", If("JumpToFront"));
        // None of these moves loops, so each needs a timed way back; a new move left out of this
        // list would hold him in its last pose.
        foreach (var move in new[] { "AxeMan_Dodge_L", "AxeMan_Dodge_R", "AxeMan_Guard", "AxeMan_JumpToFront" })
            b.TransitionAfter(move, "AxeMan_Idle", 1f);

        // The raising of the axe plays out its 0.3 s whatever Status says; only the hold looks at
        // it. If Status already reads Attack by then, the blow follows at once and he hardly
        // trembles.
        b.TransitionAfter("AxeMan_ChargeStart", "AxeMan_ChargeHold", 1f)
            .Transition("AxeMan_ChargeHold", "AxeMan_Attack", EqualTo("Status", (int)Status.Attack))
            .Transition("AxeMan_ChargeHold", "AxeMan_LightDamaged", EqualTo("Status", (int)Status.LightDamaged))
            .TransitionAfter("AxeMan_Attack", "AxeMan_Idle", 1f)
            .TransitionAfter("AxeMan_LightDamaged", "AxeMan_Idle", 1f);

        // A broken roll is told by a trigger, a finished one by Status turning Normal. Status must
        // therefore not read Normal while he curls up, or he would uncurl as soon as the spin
        // began.
        b.TransitionAfter("AxeMan_RollingStart", "AxeMan_Rolling", 1f)
            .Transition("AxeMan_Rolling", "AxeMan_RollingBroken", If(Towerward.Fight.AxeManRollingAttackCR.BrokenTrigger))
            .Transition("AxeMan_Rolling", "AxeMan_RollEnd", EqualTo("Status", (int)Status.Normal))
            .TransitionAfter("AxeMan_RollingBroken", "AxeMan_Idle", 1f)
            .TransitionAfter("AxeMan_RollEnd", "AxeMan_Idle", 1f);

        // For the kick, Normal is the release: it sends him from the crouch into the air. The axe
        // charge waits for Attack instead, so the two holds cannot share one condition.
        b.TransitionAfter("AxeMan_KickStart", "AxeMan_KickCrouch", 1f)
            .Transition("AxeMan_KickCrouch", "AxeMan_Kick", EqualTo("Status", (int)Status.Normal))
            .Transition("AxeMan_KickCrouch", "AxeMan_LightDamaged", EqualTo("Status", (int)Status.LightDamaged))
            .TransitionAfter("AxeMan_Kick", "AxeMan_Idle", 1f);

        // The killing shot reaches him in whatever he is doing; the airship takes him from where he lies.
        b.AnyState("AxeMan_Down", If("Destroyed"))
            .Transition("AxeMan_Down", "AxeMan_Escape", EqualTo("Status", (int)Status.Escape))
            .Transition("AxeMan_Sad", "AxeMan_Escape", EqualTo("Status", (int)Status.Escape));

        // States and transitions added after this call belong to the new layer, so those of his
        // body must come before it. The flinch clip keys only the tint, which lets a hit flash red
        // for 0.08 s without disturbing the pose or timing of the move beneath. None has no clip,
        // so between hits the tint of the body's own clips shows.
        b.Layer("Flinch")
            .State("None")
            .State("Flinch", Flinch())
            .AnyState("Flinch", If("HitEffect"))
            .TransitionAfter("Flinch", "None", 1f);
        return b.Build();
    }
}
