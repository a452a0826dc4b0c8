using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// What the panels of the screen really cover: each showing panel's ink (the union of its drawn, visible
/// graphics, in view pixels), and the texts it shows. The run report's audit and the debug outlines use it.
/// </summary>
public static class ScreenAudit
{
    /// <summary>A showing panel: the box round all its ink, and the rectangles of its drawn graphics one by one.</summary>
    public readonly record struct PanelBox(UIType Type, RectangleF Ink, List<RectangleF> Parts);

    static readonly List<PanelBox> boxes = new();
    static readonly List<List<RectangleF>> partLists = new();
    static readonly List<(string Panel, Text Text)> texts = new();

    /// <summary>The showing panels of the active scene's panel manager with their ink, and every visible text (reused lists).</summary>
    public static List<PanelBox> VisiblePanels(out List<(string Panel, Text Text)> shownTexts)
    {
        boxes.Clear();
        texts.Clear();
        foreach (var l in partLists) l.Clear();
        shownTexts = texts;
        foreach (var canvas in Canvas.Active)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            Walk(canvas.GameObject, Canvas.RootRect, Matrix.Identity, 1f, null, -1);
        }
        return boxes;
    }

    static void Walk(GameObject go, in RectangleF rect, in Matrix m, float alpha, UIBase? panel, int box)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group && group.IsActiveAndEnabled) alpha *= group.Alpha;
        if (alpha <= 0.02f) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBase p && p.IsActiveAndEnabled && panel == null && UIManager.OfActiveScene?.GetUIShowing(p.UIType) == p)
            {
                panel = p;
                if (partLists.Count <= boxes.Count) partLists.Add(new List<RectangleF>());
                boxes.Add(new PanelBox(p.UIType, default, partLists[boxes.Count]));
                box = boxes.Count - 1;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled || g.Color.A * alpha < 6f) continue;
            if (g is Text t)
            {
                if (t.Value.Length == 0) continue;
                texts.Add((panel?.UIType.ToString() ?? "-", t));
            }
            if (box < 0 || rect.Width < 1f || rect.Height < 1f) continue;
            var bounds = RectTransform.Bounds(rect, m);
            boxes[box].Parts.Add(bounds);
            var ink = boxes[box].Ink;
            boxes[box] = boxes[box] with { Ink = ink.Width <= 0f ? bounds : Union(ink, bounds) };
        }
        var tr = go.Transform;
        for (var i = 0; i < tr.ChildCount; i++)
        {
            var child = tr.GetChild(i);
            var cgo = child.GameObject;
            if (!cgo.ActiveInHierarchy || cgo.GetComponent<Canvas>() != null) continue;
            RectTransform.Place(child, cgo.GetComponent<RectTransform>(), rect, out var childRect, out var placement);
            if (placement.Degenerate) continue;
            Walk(cgo, childRect, placement.Matrix * m, alpha, panel, box);
        }
    }

    static bool PartsMeet(List<RectangleF> a, List<RectangleF> b)
    {
        foreach (var x in a)
            foreach (var y in b)
            {
                var cut = x.Intersect(y);
                if (cut.Width > 2f && cut.Height > 2f) return true;
            }
        return false;
    }

    static RectangleF Union(in RectangleF a, in RectangleF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectangleF(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>
    /// Pairs of panels that the rules do not let overlap, where a drawn part of one covers a drawn part of the other
    /// by more than a few pixels each way (a panel's parts may lie apart: only what is drawn counts).
    /// </summary>
    public static IEnumerable<(UIType, UIType)> Overlaps(List<PanelBox> shown)
    {
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
            {
                var a = shown[i];
                var b = shown[j];
                if (a.Ink.Width <= 0f || b.Ink.Width <= 0f || ScreenRules.MayOverlap(a.Type, b.Type)) continue;
                var cut = a.Ink.Intersect(b.Ink);
                if (cut.Width > 2f && cut.Height > 2f && PartsMeet(a.Parts, b.Parts)) yield return a.Type < b.Type ? (a.Type, b.Type) : (b.Type, a.Type);
            }
    }
}
