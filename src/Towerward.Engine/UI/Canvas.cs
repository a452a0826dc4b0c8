using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// A screen-space canvas over the whole 360 × 640 view. Canvases draw after the world, ordered by their sorting
/// layer (the game's canvas layers, see <see cref="SortingLayerTable"/>) and order like any renderable; inside one canvas objects draw in hierarchy order,
/// a parent before its children and each child after its earlier siblings, so sibling order decides overlap.
/// A canvas under another canvas is laid out and drawn on its own (its own layer and order).
/// </summary>
public sealed class Canvas : Renderable
{
    static readonly List<Canvas> active = new();

    public static readonly RectangleF RootRect = new(-Screen.VirtualWidth / 2f, -Screen.VirtualHeight / 2f, Screen.VirtualWidth, Screen.VirtualHeight);
    public static readonly Vector2 RootCenter = new(Screen.VirtualWidth / 2f, Screen.VirtualHeight / 2f);
    internal static readonly Matrix RootMatrix = Matrix.CreateTranslation(RootCenter.X, RootCenter.Y, 0f);

    static Canvas() => GameLoop.Resetting += active.Clear;

    public Canvas() => SortingLayerName = SortingLayerTable.Current.Canvas;

    /// <summary>Enabled canvases of the loaded scenes, in the order they were switched on.</summary>
    public static IReadOnlyList<Canvas> Active => active;

    /// <summary>The canvas's own rectangle, when its object has one (its layout values are ignored: it is the view).</summary>
    public RectTransform? RectTransform => GameObject.GetComponent<RectTransform>();

    protected internal override void Awake() => UIInput.EnsureHooked();

    protected internal override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
    }

    protected internal override void OnDisable() => active.Remove(this);

    public override void Draw(IDrawContext context)
    {
        var rect = RootRect;
        var m = RootMatrix;
        DrawObject(context, GameObject, rect, m, 1f);
    }

    static void DrawObject(IDrawContext context, GameObject go, in RectangleF rect, in Matrix m, float alpha)
    {
        var components = go.Components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup group && group.IsActiveAndEnabled) alpha *= group.Alpha;
            else if (c is RectMask rm && rm.IsActiveAndEnabled) mask = rm;
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) g.DrawGraphic(context, rect, m, alpha);

        if (mask != null) context.PushClip(RectTransform.Bounds(rect, m));
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var cgo = child.GameObject;
            if (!cgo.ActiveInHierarchy || cgo.GetComponent<Canvas>() != null) continue;
            RectTransform.Place(child, cgo.GetComponent<RectTransform>(), rect, out var childRect, out var placement);
            if (placement.Degenerate) continue;
            var childMatrix = placement.Matrix * m;
            DrawObject(context, cgo, childRect, childMatrix, alpha);
        }
        if (mask != null) context.PopClip();
    }

    /// <summary>Draw order of canvases: layer, then order, then creation (the same rule as world sprites).</summary>
    internal static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var c = a.SortingLayerId.CompareTo(b.SortingLayerId);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
