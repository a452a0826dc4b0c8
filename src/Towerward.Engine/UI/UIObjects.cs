using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>Short ways to make the usual UI objects while building scenes and panel templates.</summary>
public static class UIObjects
{
    /// <summary>A canvas object (with its rectangle) at the root of the active scene, in the table's canvas layer unless named.</summary>
    public static Canvas NewCanvas(string name = "Canvas", string? sortingLayer = null, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(Screen.VirtualWidth, Screen.VirtualHeight);
        var canvas = go.AddComponent<Canvas>();
        if (sortingLayer != null) canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle of a fixed size anchored at one point of its parent (the middle unless given).</summary>
    public static RectTransform NewRect(string name, Transform parent, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, less the insets.</summary>
    public static RectTransform NewStretched(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    public static Image AddImage(this RectTransform rt, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Text AddText(this RectTransform rt, string value, int fontSize = 16, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        return text;
    }
}
