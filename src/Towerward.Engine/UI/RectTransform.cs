using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// The rectangle of a UI object, in canvas pixels (y up). Anchors pick a point or an area of the parent's
/// rectangle (0…1 from its bottom left); the size delta is added to the anchored area; the pivot (0…1 across the
/// object) is the point that sits at the anchored position, and the one that rotation and scale turn about.
/// The anchored position is the object's <see cref="Transform.LocalPosition"/> (x, y), so animation clips that move
/// or scale objects work on panels too. An object under a canvas without a RectTransform fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Press feedback of buttons: multiplies the scale without touching the transform that clips animate.</summary>
    internal Vector2 PressScale = Vector2.One;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size added to the anchored area: the plain size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Anchors to the parent's corners with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left + SizeDelta.X * Pivot.X, bottom + SizeDelta.Y * Pivot.Y);
    }

    /// <summary>The rectangle in the object's own space: origin at the pivot, y up.</summary>
    public RectangleF Rect { get { Resolve(Transform, out var r, out _); return r; } }

    public Vector2 Size { get { var r = Rect; return new Vector2(r.Width, r.Height); } }

    /// <summary>Local pixels to canvas pixels (row vectors: canvas = local × this).</summary>
    public Matrix LocalToCanvas { get { Resolve(Transform, out _, out var m); return m; } }

    /// <summary>The rectangle on the canvas (the bounding box when rotated), canvas pixels, y up.</summary>
    public RectangleF CanvasRect
    {
        get
        {
            Resolve(Transform, out var r, out var m);
            return Bounds(r, m);
        }
    }

    /// <summary>The four corners on the canvas: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners need four places.", nameof(corners));
        Resolve(Transform, out var r, out var m);
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Top()), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Top()), m);
        corners[3] = Vector2.Transform(new Vector2(r.Right, r.Y), m);
    }

    public Vector2 LocalToCanvasPoint(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>A canvas point in this rectangle's local space; false when something on the way is scaled to nothing.</summary>
    public bool CanvasToLocalPoint(Vector2 canvasPoint, out Vector2 local) => ToLocal(Transform, canvasPoint, out local, out _);

    /// <summary>The canvas above this object, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    // ---- Layout ----

    /// <summary>Places an object in its parent's rectangle (parent-local, origin at the parent's pivot).</summary>
    internal static void Place(Transform t, RectTransform? rt, in RectangleF parent, out RectangleF rect, out UIPlacement placement)
    {
        Vector2 amin, amax, pivot, delta, press;
        if (rt == null) { amin = Vector2.Zero; amax = Vector2.One; pivot = new Vector2(0.5f); delta = Vector2.Zero; press = Vector2.One; }
        else { amin = rt.AnchorMin; amax = rt.AnchorMax; pivot = rt.Pivot; delta = rt.SizeDelta; press = rt.PressScale; }
        var x0 = parent.X + amin.X * parent.Width;
        var x1 = parent.X + amax.X * parent.Width;
        var y0 = parent.Y + amin.Y * parent.Height;
        var y1 = parent.Y + amax.Y * parent.Height;
        var w = x1 - x0 + delta.X;
        var h = y1 - y0 + delta.Y;
        var lp = t.LocalPosition;
        var ls = t.LocalScale;
        rect = new RectangleF(-pivot.X * w, -pivot.Y * h, w, h);
        placement = new UIPlacement(x0 + (x1 - x0) * pivot.X + lp.X, y0 + (y1 - y0) * pivot.Y + lp.Y, t.LocalRotation,
            ls.X * press.X, ls.Y * press.Y);
    }

    /// <summary>A canvas (or an object with no parent) is the root: the whole 360 × 640 view, pivot in the middle.</summary>
    internal static bool IsRoot(Transform t) => t.Parent == null || t.GameObject.GetComponent<Canvas>() != null;

    internal static void Resolve(Transform t, out RectangleF rect, out Matrix localToCanvas)
    {
        if (IsRoot(t))
        {
            rect = Canvas.RootRect;
            localToCanvas = Canvas.RootMatrix;
            return;
        }
        Resolve(t.Parent!, out var parentRect, out var parentMatrix);
        Place(t, t.GameObject.GetComponent<RectTransform>(), parentRect, out rect, out var placement);
        localToCanvas = placement.Matrix * parentMatrix;
    }

    internal static bool ToLocal(Transform t, Vector2 canvasPoint, out Vector2 local, out RectangleF rect)
    {
        if (IsRoot(t))
        {
            rect = Canvas.RootRect;
            local = canvasPoint - Canvas.RootCenter;
            return true;
        }
        if (!ToLocal(t.Parent!, canvasPoint, out var parentLocal, out var parentRect)) { local = default; rect = default; return false; }
        Place(t, t.GameObject.GetComponent<RectTransform>(), parentRect, out rect, out var placement);
        return placement.ToLocal(parentLocal, out local);
    }

    internal static RectangleF Bounds(in RectangleF r, in Matrix m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X, r.Top()), m);
        var c = Vector2.Transform(new Vector2(r.Right, r.Top()), m);
        var d = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }
}
