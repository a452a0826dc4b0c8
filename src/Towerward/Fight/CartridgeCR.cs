using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// A spent cartridge: thrown out spinning, it bounces on the road with the physics, comes to rest, and rides away
/// along the road once the walk goes on. It first flies in front of the girl and drops behind her after a moment.
/// </summary>
public sealed class CartridgeCR : FalledItemGroundMover, ICollisionHandler2D
{
    /// <summary>Physics layer of cartridges and of the floor they bounce on; shots and touches look past it.</summary>
    public const int PhysicsLayer = 8;

    public enum ModeType
    {
        Active = 0,
        VelocityCheck = 1,
        SimulateFinishCountDown = 2,
        SimulateFinished = 3,
    }

    public Rigidbody2D? Rigidbody;
    /// <summary>The ejector that threw it, which keeps the clinks of all its cartridges apart.</summary>
    public CartridgeGenerator? Generator;

    /// <summary>
    /// A contact clinks only when it begins at this closing speed or more (units per second): a shell that
    /// strikes the road or another shell is heard, one that rests, rolls or jitters against them is not.
    /// </summary>
    public const float ClinkSpeed = 1.2f;
    /// <summary>One clink per bounce: contacts that begin again this soon after the shell's last clink (in game seconds) are the same bounce.</summary>
    public const float BounceSeconds = 0.15f;
    float lastClink = float.NegativeInfinity;

    public const float SortingLayerChangeTime = 0.5f;
    public float SortingLayerChangeTimer;
    public bool SortingLayerIsGround;
    public const float SimulateFinishTime = 10f;
    public float SimulateFinishTimer;
    public ModeType Mode;

    /// <summary>How far and how much larger a cartridge gets on its way out along the road.</summary>
    public static readonly Vector3 RideDistance = new(0f, 1.7f, 0f);
    public const float RideGrowth = 0.8f;
    public const int RideSteps = 50;

    bool riding;

    /// <summary>Back to a fresh throw: flying, physics on, timers clear, in front of the girl.</summary>
    public void ResetForThrow()
    {
        Mode = ModeType.Active;
        SortingLayerChangeTimer = 0f;
        SimulateFinishTimer = 0f;
        SortingLayerIsGround = false;
        riding = false;
        lastClink = float.NegativeInfinity;
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = 0f;
        if (Sprite != null) Sprite.Transform.LocalScale = Vector3.One;
        if (Rigidbody != null && !Rigidbody.Simulated) Rigidbody.Simulated = true;
    }

    public void SetSortingLayer(string layer)
    {
        if (Sprite != null) Sprite.SortingLayerName = layer;
    }

    protected internal override void Update()
    {
        if (!SortingLayerIsGround)
        {
            SortingLayerChangeTimer += Time.DeltaTime;
            if (SortingLayerChangeTimer >= SortingLayerChangeTime)
            {
                SetSortingLayer("Ground");
                SortingLayerIsGround = true;
            }
        }
        switch (Mode)
        {
            case ModeType.VelocityCheck when Rigidbody != null:
                if (Rigidbody.Velocity.LengthSquared() < 1e-10f && Rigidbody.AngularVelocity == 0f) Mode = ModeType.SimulateFinishCountDown;
                break;
            case ModeType.SimulateFinishCountDown:
                SimulateFinishTimer += Time.DeltaTime;
                if (SimulateFinishTimer >= SimulateFinishTime)
                {
                    Mode = ModeType.SimulateFinished;
                    if (Rigidbody != null) Rigidbody.Simulated = false;
                }
                break;
        }
    }

    /// <summary>
    /// Any contact wakes the shell's rest check; only a real strike clinks: a contact that begins fast enough,
    /// once per bounce of this shell, and never in the same instant as another shell's clink (see
    /// <see cref="CartridgeGenerator.TakeClink"/>), so a heap of shells settling never starts a storm of clinks.
    /// </summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        Mode = ModeType.VelocityCheck;
        if (MathF.Abs(Vector2.Dot(collision.RelativeVelocity, collision.Normal)) < ClinkSpeed) return;
        var now = Time.TimeSinceStart;
        if (now - lastClink < BounceSeconds) return;
        if (Generator != null && !Generator.TakeClink()) return;
        lastClink = now;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Cartridge);
    }

    /// <summary>Physics off; from here on the cartridge lies on the road and moves with it toward the viewer.</summary>
    public void StartRiding()
    {
        Mode = ModeType.SimulateFinished;
        if (Rigidbody != null) Rigidbody.Simulated = false;
        var p = Transform.Position;
        var scale = Sprite != null ? Sprite.Transform.LocalScale.X : Transform.LocalScale.X;
        GroundMoverParam = new GroundMoverParam
        {
            Pos_Start = p,
            Pos_Finish = p - RideDistance,
            Scale_Start = scale,
            Scale_Finish = scale + RideGrowth,
            Step_Max = RideSteps,
            Step_Now = 0,
            Loop = false,
        };
        riding = true;
    }

    public bool Riding => riding;

    public override void OnUpdateGroundFrame(int addStep)
    {
        // One still in the air is left to the physics; one that has landed starts its ride with the road.
        if (!riding)
        {
            if (Mode == ModeType.Active || addStep <= 0) return;
            StartRiding();
        }
        base.OnUpdateGroundFrame(addStep);
    }

    protected override void OnFinishPosition()
    {
        base.OnFinishPosition();
        GameObject.SetActive(false);
    }
}
