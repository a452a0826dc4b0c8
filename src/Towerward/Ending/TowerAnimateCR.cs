using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>The tower at its foot, alive: a door that opens and shuts, and the wall that streams past as the camera climbs.</summary>
public sealed class TowerAnimateCR : Component
{
    public const string ParamOpen = "Open";

    public Animator? Animator;
    /// <summary>The door's middle: where the camera looks when it opens.</summary>
    public Transform? Pos_Door;
    public SpriteRenderer? Door;
    public LoopCR? LoopCR;

    public bool Open
    {
        set { if (Animator.Alive()) Animator.SetBool(ParamOpen, value); }
    }

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    /// <summary>The clips' form: 1 for in front, 0 for behind.</summary>
    public void SortingLayer(int front) => SortingLayer(front != 0);

    /// <summary>The door in front of the girl and the boy (shut behind him), or behind them (open for them).</summary>
    public void SortingLayer(bool front)
    {
        if (!Door.Alive()) return;
        Door.SortingLayerName = front ? SortingLayers.Charactor : SortingLayers.Ground;
        Door.SortingOrder = front ? 10 : 105;
    }
}

/// <summary>
/// Two wall pictures stacked one on the other that slide down without end: the lower one moves, the upper one
/// rides on it, and the lower one jumps to the top once it has fallen below <see cref="LoopPosY"/>. The pace
/// quickens to its limit. The move is per frame, as the wall is only ever seen rushing past under a black-out.
/// </summary>
public sealed class LoopCR : Component
{
    public SpriteRenderer? SR01;
    public SpriteRenderer? SR02;
    public bool LoopStart;
    public float LoopPosY = 0.1f;
    public float MoveSpeed = -0.5f;
    public float AccelPerSec = -0.2f;
    public float MaxMoveSpeed = -2.0f;
    public int BaseSortingOrder = 200;

    protected internal override void Update()
    {
        if (!LoopStart || SR01 == null || SR02 == null) return;
        MoveSpeed = Math.Clamp(MoveSpeed + AccelPerSec * Time.DeltaTime, MaxMoveSpeed, 0f);
        var a = SR01.Transform.Position;
        var b = SR02.Transform.Position;
        var (lower, upper) = a.Y <= b.Y ? (SR01, SR02) : (SR02, SR01);
        var t = lower.Transform;
        t.Position += Up(t) * MoveSpeed;
        var height = Height(SR01);
        upper.Transform.Position = t.Position + new Vector3(0f, height, 0f);
        lower.SortingOrder = BaseSortingOrder;
        upper.SortingOrder = BaseSortingOrder + 1;
        if (t.Position.Y < LoopPosY) t.Position = new Vector3(0f, 2f * Height(lower) + LoopPosY, 0f);
    }

    /// <summary>The sprite's own up, in the world.</summary>
    static Vector3 Up(Transform t)
    {
        var r = MathHelper.ToRadians(t.Rotation);
        return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
    }

    /// <summary>The height the picture covers in the world.</summary>
    public static float Height(SpriteRenderer r) => r.Sprite == null ? 0f : r.Sprite.WorldSize.Y * MathF.Abs(r.Transform.LossyScale.Y);
}

