using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// Conversions between the screen, the world and canvas rectangles. Canvases cover the whole screen, so a screen
/// point is a canvas point; the camera argument is accepted for the world-to-canvas direction only.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in a rectangle's local space (origin at its pivot, y up). The camera is not needed for a
    /// screen-space canvas and may be null. False when the rectangle (or a parent) is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local) =>
        rect.CanvasToLocalPoint(screenPoint, out local);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.CanvasToLocalPoint(screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point seen through a camera (the main one when null), in screen pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        var cam = camera ?? Camera.Main ?? throw new InvalidOperationException("No camera to project through.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// A world point in a rectangle's local space: projected through the camera (the main one when null) to the
    /// screen, then into the rectangle. What panels that follow road objects need; with the whole canvas as the
    /// rectangle, the result is the position from the middle of the view.
    /// </summary>
    public static Vector2 WorldToLocalPoint(Vector3 world, RectTransform rect, Camera? camera = null)
    {
        rect.CanvasToLocalPoint(WorldToScreenPoint(camera, world), out var local);
        return local;
    }

    /// <summary>A point of a rectangle's local space on the screen.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 local) => rect.LocalToCanvasPoint(local);
}
