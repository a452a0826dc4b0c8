using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// Keeps a panel at the canvas position of something in the world, held inside the visible canvas so a label
/// over an item at the edge of the view is pushed in rather than cut off.
/// </summary>
public sealed class UIObjectChaser : Component
{
    public bool ClampInCanvasEnable = true;
    public float Padding = 5f;
    public Vector3 Offset;
    public Transform? ChaseTarget { get; set; }
    /// <summary>The highest the panel's top edge may go (canvas units), asked every frame: a panel above it is kept out of its way.</summary>
    public Func<float>? Ceiling;
    /// <summary>The lowest the panel's bottom edge may go (canvas units), asked every frame; the ceiling wins over it.</summary>
    public Func<float>? Floor;
    /// <summary>The furthest left the panel's left edge may go (canvas units), asked every frame.</summary>
    public Func<float>? LeftWall;
    /// <summary>Called each time the panel has been placed: an owner that hides it where it has no room decides here.</summary>
    public Action? Placed;

    Vector3 MinCanvas, MaxCanvas;

    /// <summary>The chasers kept clear of other panels (a ceiling, a floor or a wall), awake now.</summary>
    static readonly List<UIObjectChaser> kept = new();

    static UIObjectChaser() => GameLoop.RegisterStaticReset(kept.Clear);

    protected internal override void OnEnable() => kept.Add(this);

    protected internal override void OnDisable() => kept.Remove(this);

    /// <summary>
    /// A panel has just come up: the chasers kept clear of panels place themselves again now, so that one placed
    /// earlier in this frame never stands on it for a frame.
    /// </summary>
    public static void KeepClear()
    {
        for (var i = 0; i < kept.Count; i++)
            if (kept[i].IsAlive && (kept[i].Ceiling != null || kept[i].Floor != null || kept[i].LeftWall != null) && kept[i].rect != null) kept[i].Chase();
    }
    RectTransform? rect;

    public static RectTransform? ActiveCanvas =>
        SceneManager.ActiveSceneName == "EndingScene" ? EndingSceneCR.Instance?.Param.Canvas : MainSceneCR.Instance?.Param.Canvas;

    protected internal override void Start()
    {
        rect = GetComponent<RectTransform>();
        MeasureView();
    }

    /// <summary>The canvas positions of the view's corners (measured once; the canvas never changes size in play).</summary>
    public void MeasureView()
    {
        var cam = Camera.Main;
        var canvas = ActiveCanvas;
        if (cam == null || !canvas.Alive()) return;
        var lo = cam.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        var hi = cam.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var a = Constants.WorldToLocalPosition(new Vector2(lo.X, lo.Y), canvas);
        var b = Constants.WorldToLocalPosition(new Vector2(hi.X, hi.Y), canvas);
        MinCanvas = new Vector3(a, 0f);
        MaxCanvas = new Vector3(b, 0f);
    }

    protected internal override void LateUpdate() => Chase();

    // Between ground frames nothing on the road moves: the label stays put unless its target or the camera did.
    Vector3 lastTarget = new(float.PositiveInfinity), lastCamera = new(float.PositiveInfinity);
    Transform? lastChased;

    public void Chase()
    {
        if (ChaseTarget == null || ChaseTarget.GameObject.IsDestroyed) return;
        var world = FollowCache.PositionOf(ChaseTarget);
        var camera = FollowCache.CameraPosition();
        if (world == lastTarget && camera == lastCamera && ChaseTarget == lastChased && Ceiling == null && Floor == null && LeftWall == null) return;
        lastTarget = world;
        lastCamera = camera;
        lastChased = ChaseTarget;
        var c = Constants.WorldToLocalPosition(new Vector2(world.X, world.Y), ActiveCanvas);
        var p = new Vector3(c.X + Offset.X, c.Y + Offset.Y, Offset.Z);
        if (ClampInCanvasEnable)
        {
            var size = rect != null ? rect.SizeDelta : Vector2.Zero;
            var hw = size.X / 2f;
            var hh = size.Y / 2f;
            if (p.X - hw < MinCanvas.X) p.X = MinCanvas.X + hw + Padding;
            if (p.X + hw > MaxCanvas.X) p.X = MaxCanvas.X - hw - Padding;
            if (p.Y + hh > MaxCanvas.Y) p.Y = MaxCanvas.Y - hh - Padding;
            if (p.Y - hh < MinCanvas.Y) p.Y = MinCanvas.Y + hh + Padding;
        }
        if (LeftWall?.Invoke() is float wall && wall > float.NegativeInfinity)
        {
            var hw = (rect != null ? rect.SizeDelta.X : 0f) / 2f;
            if (p.X - hw < wall + Padding) p.X = wall + Padding + hw;
        }
        if (Floor?.Invoke() is float bottom && bottom > float.NegativeInfinity)
        {
            var hh = (rect != null ? rect.SizeDelta.Y : 0f) / 2f;
            if (p.Y - hh < bottom + Padding) p.Y = bottom + Padding + hh;
        }
        if (Ceiling?.Invoke() is float top && top < float.PositiveInfinity)
        {
            var hh = (rect != null ? rect.SizeDelta.Y : 0f) / 2f;
            if (p.Y + hh > top - Padding) p.Y = top - Padding - hh;
        }
        Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        Placed?.Invoke();
    }
}
