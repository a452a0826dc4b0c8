using Microsoft.Xna.Framework;

namespace Towerward.Content.Gallery;

/// <summary>The scrolling list of the look-at scenes: a well, a masked viewport, rows of cells and a scrollbar.</summary>
public static class DemoScrollList
{
    /// <summary>Builds the list at the bottom of <paramref name="parent"/>; <paramref name="fillCell"/> dresses each row.</summary>
    public static ScrollRect Build(Transform parent, Vector2 size, int count, float cellHeight, Action<int, RectTransform> fillCell)
    {
        var bottom = new Vector2(0.5f, 0f);
        var top = new Vector2(0.5f, 1f);
        var view = UIObjects.NewRect("List", parent, size, new Vector2(0f, 16f), bottom, bottom);
        view.AddImage(UiArt.Well, type: ImageType.Sliced);
        var viewport = UIObjects.NewStretched("Viewport", view.Transform, 4f, 4f, 16f, 4f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UIObjects.NewRect("Content", viewport.Transform, new Vector2(0f, count * cellHeight), anchor: top, pivot: top);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        for (var i = 0; i < count; i++)
        {
            var cell = UIObjects.NewRect($"Cell{i:00}", content.Transform, new Vector2(-8f, cellHeight - 4f), new Vector2(0f, -i * cellHeight - 2f), top, top);
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(1f, 1f);
            fillCell(i, cell);
        }
        return Widgets.Scrolling(view, viewport, content);
    }
}
