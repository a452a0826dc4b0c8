using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// A pickable item. It lies on the road (moving with the ground) until the finger finds it; then it swings up
/// to a point over the girl, pauses for a blink and drops into her, about three quarters of a second in all.
/// Items dropped by shot targets first fall to their spot on the road, and can be caught in mid-air.
/// </summary>
public sealed class FalledItemPickUpAnimator : FalledItemGroundMover
{
    public enum Status { Wating = 0, GotoPos01 = 1, Wait_0102 = 2, GotoPos02 = 3, Falling = 4 }

    public FalledItemInfo Info = new();
    public PanelPickUpManager? PanelPickUpManager;
    public Transform? PositionObject01;
    public Transform? PositionObject02;
    public Vector3 FallingPosition;
    public Vector3 StartPosition;
    public float StartScale;
    public float AnimationTimer;
    public bool _Hit;
    /// <summary>When set, arrival calls this instead of the road's item effects (used once, then kept until the next placement).</summary>
    public Action? FinishedAction;
    public Status StatusNow = Status.Wating;

    /// <summary>Show the "pick me" label once the item is near enough to tap (the item lesson).</summary>
    public bool LessonLabel;

    /// <summary>How far along its lane a lesson item is when its label appears.</summary>
    public const float LessonLabelAt = 0.45f;

    public override void OnUpdateGroundFrame(int addStep)
    {
        base.OnUpdateGroundFrame(addStep);
        var lane = GroundMoverParam;
        if (!LessonLabel || _Hit || !GameObject.ActiveSelf || lane.Step_Now < lane.Step_Max * LessonLabelAt) return;
        LessonLabel = false;
        // Once the lesson is over, or while something has taken the screen over, no new label pops up.
        if (DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished)) return;
        var touch = MainSceneCR.Instance?.Param.TouchDetector;
        if (touch.Alive() && !touch.TouchEnable) return;
        PanelPickUpManager?.ShowPanel(UIType.PickUp);
    }

    /// <summary>Its shadow on the road: it stays behind while the item flies or falls.</summary>
    public GameObject? Shadow;

    /// <summary>The touch target; it sits on the sprite so it grows with the item as it comes near.</summary>
    public Collider2D? Collider;

    public ParticleManager? ParticleManager => SceneManager.ActiveSceneName == EndingSceneCR.SceneName
        ? EndingSceneCR.Instance?.Param.ParticleManager
        : MainSceneCR.Instance?.Param.ParticleManager;

    Transform SpriteTransform => Sprite != null ? Sprite.Transform : Transform;

    /// <summary>Whether a collider reported by a touch query belongs to this item.</summary>
    public bool Owns(Collider2D collider)
    {
        var go = collider.GameObject;
        return go == GameObject || (Sprite != null && go == Sprite.GameObject);
    }

    /// <summary>How long until a picked item lands with her, in seconds; null while it is not on its way to her.</summary>
    public float? SecondsToArrival => StatusNow switch
    {
        Status.GotoPos01 => MathF.Max(0f, Constants.AnimationTime_GotoPos01 - AnimationTimer) + Constants.AnimationTime_Wait_0102 + Constants.AnimationTime_GotoPos02,
        Status.Wait_0102 => MathF.Max(0f, Constants.AnimationTime_Wait_0102 - AnimationTimer) + Constants.AnimationTime_GotoPos02,
        Status.GotoPos02 => MathF.Max(0f, Constants.AnimationTime_GotoPos02 - AnimationTimer),
        _ => null,
    };

    /// <summary>Starts the flight to the girl; an item already on its way ignores further taps.</summary>
    public void Hit()
    {
        if (_Hit) return;
        _Hit = true;
        // On its way to her it is no longer something to touch: the finger finds what lies beneath it instead.
        if (Collider != null) Collider.Enabled = false;
        Shadow?.SetActive(false);
        PanelPickUpManager?.HidePanel();
        StatusNow = Status.GotoPos01;
        AnimationTimer = 0f;
        StartPosition = Transform.Position;
        StartScale = SpriteTransform.LocalScale.X;

        SE(SoundCR.SoundType.ItemTouch);
        ParticleManager?.Play(ParticleType.ItemPick, Transform.Position);

        if (SceneManager.ActiveSceneName != MainSceneCR.SceneName) return;
        OpenLid();
        // In front of the girl while still below her hands, behind her once it is above.
        var below = PositionObject02 != null && Transform.Position.Y < PositionObject02.Position.Y;
        SetSorting(below ? "Charactor" : "Ground", below ? 20 : 10);
    }

    // Her lid opens for the item and closes by itself a second later; a new pick reopens it and starts the second again.
    static void OpenLid()
    {
        var lid = MainSceneCR.Instance?.Param.Charactor?.FutaCR;
        if (!lid.Alive()) return;
        lid.FutaOpen = true;
        lid.FutaCloseReserve(1.0f);
    }

    public void ResetStatus()
    {
        AnimationTimer = 0f;
        StatusNow = Status.Wating;
        _Hit = false;
        if (Collider != null) Collider.Enabled = true;
        Shadow?.SetActive(true);
    }

    public void SetSorting(string layer, int order)
    {
        if (Sprite == null) return;
        Sprite.SortingLayerName = layer;
        Sprite.SortingOrder = order;
    }

    protected internal override void Update()
    {
        if (StatusNow == Status.Wating) return;
        AnimationTimer += Time.DeltaTime;
        switch (StatusNow)
        {
            case Status.GotoPos01: GotoPos01(); break;
            case Status.Wait_0102:
                if (AnimationTimer >= Constants.AnimationTime_Wait_0102)
                {
                    StatusNow = Status.GotoPos02;
                    AnimationTimer = 0f;
                }
                break;
            case Status.GotoPos02: GotoPos02(); break;
            case Status.Falling: Fall(); break;
        }
    }

    void GotoPos01()
    {
        var e = Constants.Ease(Math.Clamp(AnimationTimer / Constants.AnimationTime_GotoPos01, 0f, 1f));
        var target = PositionObject01?.Position ?? StartPosition;
        Transform.Position = Slerp(StartPosition, target, e);
        var s = StartScale + e * (1f - StartScale);
        var st = SpriteTransform;
        st.LocalScale = new Vector3(s, s, st.LocalScale.Z);
        if (e < 1f) return;
        StatusNow = Status.Wait_0102;
        AnimationTimer = 0f;
        SetSorting("Charactor", -2);
    }

    void GotoPos02()
    {
        var e = Constants.Ease(Math.Clamp(AnimationTimer / Constants.AnimationTime_GotoPos02, 0f, 1f));
        var from = PositionObject01?.Position ?? StartPosition;
        var to = PositionObject02?.Position ?? from;
        Transform.Position = Vector3.Lerp(from, to, e);
        if (e < 1f) return;
        StatusNow = Status.Wating;
        OnAnimationFinished();
        SE(SoundCR.SoundType.ItemEat);
    }

    void Fall()
    {
        var f = Math.Clamp(AnimationTimer / Constants.AnimationTime_GotoFallingPos, 0f, 1f);
        Transform.Position = Vector3.Lerp(StartPosition, FallingPosition, f);
        if (f < 1f) return;
        AnimationTimer = 0f;
        StatusNow = Status.Wating;
        _Hit = false;
        Shadow?.SetActive(true);
    }

    /// <summary>Arrival at the girl.</summary>
    public void OnAnimationFinished()
    {
        PanelPickUpManager?.HidePanel();
        if (FinishedAction != null)
        {
            FinishedAction();
            return;
        }
        var manager = MainSceneCR.Instance?.Param.FalledItemManager;
        if (manager.Alive()) manager.OnHitItemAnimationFinished(this);
    }

    /// <summary>
    /// Turns one position into another as seen from the world origin: the direction swings along the shorter
    /// arc while the length changes evenly, so the item curves up instead of flying straight.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var la = from.Length();
        var lb = to.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / la;
        var b = to / lb;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot);
        Vector3 dir;
        if (angle < 1e-4f) dir = Vector3.Normalize(Vector3.Lerp(a, b, t));
        else
        {
            var sin = MathF.Sin(angle);
            if (sin < 1e-4f)
            {
                // Opposite directions: any arc is as short as another; turn through the plane of the screen.
                var axis = new Vector3(-a.Y, a.X, 0f);
                if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitY;
                axis.Normalize();
                dir = a * MathF.Cos(angle * t) + axis * MathF.Sin(angle * t);
            }
            else dir = (MathF.Sin((1f - t) * angle) / sin) * a + (MathF.Sin(t * angle) / sin) * b;
        }
        return dir * (la + (lb - la) * t);
    }
}
