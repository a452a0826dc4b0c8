using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A vertical scroll view. <see cref="Content"/> is a child of <see cref="Viewport"/> and moves up and down with the
/// finger; the viewport clips drawing and touches (a <see cref="RectMask"/> is added to it if missing). The content
/// is kept between its top edge at the viewport's top and its bottom edge at the viewport's bottom: clamped hard,
/// or elastically with a spring back. A flick coasts on and slows down. Runs on unscaled time so slow motion never
/// makes a menu sluggish.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    Vector2 dragStartPointer;
    float dragStartY;
    float velocity;
    float lastPosition;
    bool dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes, roughly, to bring over-pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the coasting speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public Scrollbar? VerticalScrollbar { get; set; }
    /// <summary>Called with the normalized position whenever the content moved this frame.</summary>
    public Action<float>? OnValueChanged { get; set; }

    public float Velocity => velocity;
    public bool IsDragging => dragging;

    RectTransform? View => Viewport ?? GetComponent<RectTransform>();

    /// <summary>How far the content is scrolled down from its top position, in pixels (0 at the top).</summary>
    public float ScrollOffset
    {
        get
        {
            Measure(out var offset, out _);
            return offset;
        }
    }

    /// <summary>How far the content can scroll: its height beyond the viewport's (0 when it fits).</summary>
    public float ScrollRange
    {
        get
        {
            Measure(out _, out var range);
            return range;
        }
    }

    /// <summary>1 at the top, 0 at the bottom (outside while pulled past an end). Content that fits reads 1.</summary>
    public float NormalizedPosition
    {
        get
        {
            Measure(out var offset, out var range);
            return range <= 0f ? 1f : 1f - offset / range;
        }
        set
        {
            Measure(out var offset, out var range);
            var target = (1f - (float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f))) * range;
            MoveContent(target - offset);
            velocity = 0f;
        }
    }

    public void ScrollToTop() => NormalizedPosition = 1f;

    /// <summary>Moves the content down the list by <paramref name="pixels"/> (negative: up), kept inside its ends.</summary>
    public void ScrollBy(float pixels)
    {
        if (!float.IsFinite(pixels) || dragging) return;
        Measure(out var offset, out var range);
        var target = Math.Clamp(offset + pixels, 0f, range);
        MoveContent(target - offset);
        velocity = 0f;
    }

    public void StopMovement() => velocity = 0f;

    protected internal override void Start()
    {
        if (View is { } view && view.GetComponent<RectMask>() == null) view.GameObject.AddComponent<RectMask>();
        if (VerticalScrollbar != null) VerticalScrollbar.OnValueChanged += v => { if (!dragging) NormalizedPosition = v; };
        lastPosition = ScrollOffset;
        UpdateScrollbar();
    }

    /// <summary>Offset from the top position and the scroll range, from the content's rectangle in the viewport.</summary>
    void Measure(out float offset, out float range)
    {
        offset = 0f;
        range = 0f;
        if (Content == null || View is not { } view) return;
        var viewRect = view.Rect;
        RectTransform.Place(Content.Transform, Content, viewRect, out var rect, out var placement);
        var top = placement.Y + rect.Top() * placement.ScaleY;
        var height = rect.Height * placement.ScaleY;
        offset = top - viewRect.Top();
        range = MathF.Max(0f, height - viewRect.Height);
    }

    void MoveContent(float dy)
    {
        // A pointer that is not a number (a broken device, a bad script) must not leave the list lost for good.
        if (Content == null || dy == 0f || !float.IsFinite(dy)) return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(p.X, p.Y + dy);
    }

    public void OnInitializeDrag(in PointerEventData e) => velocity = 0f;

    public void OnBeginDrag(in PointerEventData e)
    {
        if (Content == null || !IsFinite(e.Position)) return;
        dragging = true;
        velocity = 0f;
        dragStartPointer = e.Position;
        dragStartY = Content.AnchoredPosition.Y;
    }

    public void OnDrag(in PointerEventData e)
    {
        if (!dragging || Content == null || View is not { } view || !IsFinite(e.Position)) return;
        var wanted = dragStartY + (e.Position.Y - dragStartPointer.Y);
        MoveContent(wanted - Content.AnchoredPosition.Y);
        Measure(out var offset, out var range);
        var over = Overshoot(offset, range);
        if (over != 0f)
        {
            if (Movement == ScrollMovement.Clamped) MoveContent(-over);
            else MoveContent(RubberBand(over, view.Rect.Height) - over);
        }
    }

    public void OnEndDrag(in PointerEventData e) => dragging = false;

    static bool IsFinite(Vector2 p) => float.IsFinite(p.X) && float.IsFinite(p.Y);

    /// <summary>How far past an end the content is: negative above the top, positive below the bottom.</summary>
    static float Overshoot(float offset, float range) => offset < 0f ? offset : offset > range ? offset - range : 0f;

    /// <summary>Pulling past an end moves the content less and less, never more than the viewport's height.</summary>
    static float RubberBand(float over, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    protected internal override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (Content == null || dt <= 0f) return;
        Measure(out var offset, out var range);
        if (dragging)
        {
            // Follow the finger's speed, smoothed so one uneven frame does not fling the list.
            var frameVelocity = (offset - lastPosition) / dt;
            velocity = MathHelper.Lerp(velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            if (!float.IsFinite(velocity)) velocity = 0f;
        }
        else
        {
            var over = Overshoot(offset, range);
            if (over != 0f && Movement == ScrollMovement.Elastic)
            {
                var target = offset - over;
                var next = SmoothDamp(offset, target, ref velocity, Elasticity, dt);
                if (MathF.Abs(next - target) < 0.5f) { next = target; velocity = 0f; }
                MoveContent(next - offset);
            }
            else if (velocity != 0f && Inertia)
            {
                velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity) < 1f) velocity = 0f;
                MoveContent(velocity * dt);
                if (Movement == ScrollMovement.Clamped)
                {
                    Measure(out var now, out _);
                    var past = Overshoot(now, range);
                    if (past != 0f) { MoveContent(-past); velocity = 0f; }
                }
            }
            else velocity = 0f;
        }
        Measure(out offset, out _);
        if (offset != lastPosition)
        {
            lastPosition = offset;
            UpdateScrollbar();
            OnValueChanged?.Invoke(NormalizedPosition);
        }
    }

    void UpdateScrollbar()
    {
        if (VerticalScrollbar == null || View is not { } view || Content == null) return;
        Measure(out _, out var range);
        var viewHeight = view.Rect.Height;
        VerticalScrollbar.Size = range <= 0f ? 1f : viewHeight / (viewHeight + range);
        VerticalScrollbar.SetValueWithoutNotify(NormalizedPosition);
    }

    /// <summary>A critically damped spring toward a target: no overshoot, eases in.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
