using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// What the panels of the screen really cover: each showing panel's ink (the union of its drawn, visible
/// graphics, in view pixels), and the texts it shows. The run report's audit and the debug outlines use it.
/// </summary>
public static class ScreenAudit
{
    /// <summary>
    /// A showing panel: the box round all its ink, the rectangles of its drawn graphics one by one, and its leader
    /// lines as what they are, thin segments (a slanted line's bounding box would claim a whole corner of the view).
    /// </summary>
    public readonly record struct PanelBox(UIType Type, RectangleF Ink, List<RectangleF> Parts, List<(Vector2 From, Vector2 To)> Lines);

    static readonly List<PanelBox> boxes = new();
    static readonly List<List<RectangleF>> partLists = new();
    static readonly List<List<(Vector2, Vector2)>> lineLists = new();
    static readonly List<(string Panel, Text Text)> texts = new();

    /// <summary>The showing panels of the active scene's panel manager with their ink, and every visible text (reused lists).</summary>
    public static List<PanelBox> VisiblePanels(out List<(string Panel, Text Text)> shownTexts)
    {
        boxes.Clear();
        texts.Clear();
        foreach (var l in partLists) l.Clear();
        foreach (var l in lineLists) l.Clear();
        shownTexts = texts;
        foreach (var canvas in Canvas.Active)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            Walk(canvas.GameObject, Canvas.RootRect, Matrix.Identity, 1f, null, -1, false);
        }
        return boxes;
    }

    static void Walk(GameObject go, in RectangleF rect, in Matrix m, float alpha, UIBase? panel, int box, bool onLeader)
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
                if (lineLists.Count <= boxes.Count) lineLists.Add(new List<(Vector2, Vector2)>());
                boxes.Add(new PanelBox(p.UIType, default, partLists[boxes.Count], lineLists[boxes.Count]));
                box = boxes.Count - 1;
            }
        }
        var leader = false;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UILineRendererCR) leader = true;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            // A leader is measured as the line it is, whether its own image or its dots draw it.
            if (leader && box >= 0 && rect.Height >= 1f)
            {
                var mid = rect.X + rect.Width / 2f;
                boxes[box].Lines.Add((Vector2.Transform(new Vector2(mid, rect.Y), m), Vector2.Transform(new Vector2(mid, rect.Y + rect.Height), m)));
                var around = RectTransform.Bounds(rect, m);
                var was = boxes[box].Ink;
                boxes[box] = boxes[box] with { Ink = was.Width <= 0f ? around : Union(was, around) };
                continue;
            }
            // The dots of a leader are the line itself, measured above.
            if (onLeader) continue;
            if (g.Color.A * alpha < 6f) continue;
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
            Walk(cgo, childRect, placement.Matrix * m, alpha, panel, box, onLeader || leader);
        }
    }

    static bool PartsMeet(in PanelBox a, in PanelBox b)
    {
        foreach (var x in a.Parts)
            foreach (var y in b.Parts)
            {
                var cut = x.Intersect(y);
                if (cut.Width > 2f && cut.Height > 2f) return true;
            }
        return LinesCross(a.Lines, b.Parts) || LinesCross(b.Lines, a.Parts);
    }

    /// <summary>True when a leader runs more than a few pixels across one of the drawn parts (its ends may touch).</summary>
    static bool LinesCross(List<(Vector2 From, Vector2 To)> lines, List<RectangleF> parts)
    {
        foreach (var (from, to) in lines)
        {
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 2f);
            foreach (var r in parts)
            {
                var inside = 0;
                for (var k = 0; k <= steps; k++)
                {
                    var p = steps == 0 ? from : Vector2.Lerp(from, to, k / (float)steps);
                    if (p.X > r.X + 1f && p.X < r.X + r.Width - 1f && p.Y > r.Y + 1f && p.Y < r.Y + r.Height - 1f) inside++;
                }
                if (inside > 2) return true;
            }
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
                if (cut.Width > 2f && cut.Height > 2f && PartsMeet(a, b)) yield return a.Type < b.Type ? (a.Type, b.Type) : (b.Type, a.Type);
            }
    }
}
