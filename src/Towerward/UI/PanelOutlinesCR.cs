/*
 * Outlines are rebuilt from scratch each frame. Toggle adds or destroys one scene object, Start
 * gives it a canvas, and LateUpdate asks ScreenAudit for the visible panels and their overlaps,
 * then has Edge place four thin bars per panel. The bars are pooled images, handed out in order by
 * a counter that restarts at zero every frame.
 */
using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// A developer's view of the layout: every showing panel outlined in green round what it draws, and in red where
/// it overlaps another panel that the screen's rules do not let it overlap. Drawn on a canvas above all others;
/// a developer key switches it on and off.
/// </summary>
public sealed class PanelOutlinesCR : Component
{
    const float Thickness = 1f;
    static readonly Color Fine = new(80, 230, 120);
    static readonly Color Clash = new(255, 40, 40);

    Canvas? canvas;
    readonly List<Image> edges = new();
    /// <summary>
    /// Holds panel types, not single panels, so boxes of one type share a colour.
    /// </summary>
    readonly HashSet<UIType> clashing = new();

    public static void Toggle()
    {
        // The object's presence in the scene is the on/off state; no separate flag is kept.
        var existing = SceneManager.AllObjects().Select(o => o.GetComponent<PanelOutlinesCR>()).FirstOrDefault(c => c != null);
        if (existing != null)
        {
            GameObject.Destroy(existing.GameObject);
            Log.Info("Panel outlines off.");
            return;
        }
        new GameObject("PanelOutlines").AddComponent<PanelOutlinesCR>();
        Log.Info("Panel outlines on: green round each panel, red where two overlap that may not.");
    }

    protected internal override void Start()
    {
        canvas = UIObjects.NewCanvas("PanelOutlinesCanvas", SortingLayers.UI_Front, short.MaxValue);
        canvas.Transform.SetParent(Transform);
    }

    protected internal override void LateUpdate()
    {
        if (canvas == null) return;
        var boxes = ScreenAudit.VisiblePanels(out _);
        clashing.Clear();
        foreach (var (a, b) in ScreenAudit.Overlaps(boxes))
        {
            clashing.Add(a);
            clashing.Add(b);
        }
        var used = 0;
        foreach (var box in boxes)
        {
            // Without this, Edge's one-unit minimum would still draw bars for an empty box.
            if (box.Ink.Width <= 0f) continue;
            var colour = clashing.Contains(box.Type) ? Clash : Fine;
            var r = box.Ink;
            // Bars lie inside the box: with X 10 and width 100, the last one spans 109 to 110.
            Edge(ref used, r.X, r.Y + r.Height - Thickness, r.Width, Thickness, colour);
            Edge(ref used, r.X, r.Y, r.Width, Thickness, colour);
            Edge(ref used, r.X, r.Y, Thickness, r.Height, colour);
            Edge(ref used, r.X + r.Width - Thickness, r.Y, Thickness, r.Height, colour);
        }
        // Hides leftovers: going from five outlined panels to three uses bars 0 to 11 and hides 12
        // to 19.
        for (var i = used; i < edges.Count; i++) edges[i].GameObject.SetActive(false);
    }

    void Edge(ref int used, float x, float y, float w, float h, Color colour)
    {
        // The counter rises by one per call, so it can reach the pool's size but not pass it.
        if (used == edges.Count)
        {
            var rt = UIObjects.NewRect("Edge", canvas!.Transform, Vector2.One);
            edges.Add(rt.AddImage(Atlas.White, colour));
        }
        var edge = edges[used++];
        edge.GameObject.SetActive(true);
        edge.Color = colour;
        var rect = edge.RectTransform!;
        rect.SizeDelta = new Vector2(MathF.Max(1f, w), MathF.Max(1f, h));
        rect.AnchoredPosition = new Vector2(x + w / 2f, y + h / 2f);
    }
}
