using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>
/// All the memory pictures on one screen, as thumbnails in number order with their numbers, so the whole collection
/// can be looked over in one screenshot (the number sits small in each corner, to hide as little as it can). <c>--scene memories</c> opens it.
/// </summary>
public static class MemoriesScene
{
    public const string Name = "memories";
    public const int Columns = 4;
    const float CellWidth = 88f;
    const float CellHeight = 60f;
    const float GridTop = 44f;

    /// <summary>Top left of the i-th thumbnail in view pixels, counted from the view's top left (as a screenshot is).</summary>
    public static (int X, int Y) ThumbnailTopLeft(int i)
    {
        var left = (Screen.VirtualWidth - Columns * CellWidth) / 2f;
        return ((int)(left + (i % Columns) * CellWidth + (CellWidth - MemoryArt.ThumbWidth) / 2f), (int)(GridTop + (i / Columns) * CellHeight));
    }

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.PanelDark;

        var canvas = UIObjects.NewCanvas();
        var top = new Vector2(0.5f, 1f);
        var topLeft = new Vector2(0f, 1f);
        var memories = MemoryDataFile.ForScene();
        UIObjects.NewRect("Title", canvas.Transform, new Vector2(340f, 32f), new Vector2(0f, -6f), top, top)
            .AddText(MemoryTexts.SceneTitle(memories.Count), 16, Palette.Accent);

        for (var i = 0; i < memories.Count; i++)
        {
            var m = memories[i];
            var (x, fromTop) = ThumbnailTopLeft(i);
            var y = -fromTop;
            var frame = UIObjects.NewRect($"Memory{m.No:00}", canvas.Transform, new Vector2(MemoryArt.ThumbWidth + 2f, MemoryArt.ThumbHeight + 2f), new Vector2(x - 1f, y + 1f), topLeft, topLeft);
            frame.AddImage(null, Palette.Mist).RaycastTarget = false;
            UIObjects.NewRect("Picture", frame.Transform, new Vector2(MemoryArt.ThumbWidth, MemoryArt.ThumbHeight))
                .AddImage(MemoryArt.Thumbnail(m)).RaycastTarget = false;
            var tag = UIObjects.NewRect("No", frame.Transform, new Vector2(22f, 17f), new Vector2(1f, -1f), topLeft, topLeft);
            tag.AddImage(null, Palette.Outline).RaycastTarget = false;
            UIObjects.NewStretched("Label", tag.Transform).AddText($"{m.No:00}", 16, Palette.White);
        }
    }
}
