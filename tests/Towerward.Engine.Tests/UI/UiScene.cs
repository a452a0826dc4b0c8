using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

/// <summary>A headless game whose scene is a camera and one canvas that the test fills.</summary>
internal static class UiScene
{
    public static HeadlessHost Start(Action<Canvas> build) => EngineGame.WithCanvas(build);

    /// <summary>A plain white target of a size at a screen point (its middle).</summary>
    public static Image Box(Transform parent, string name, Vector2 screenCentre, Vector2 size)
    {
        var rt = UIObjects.NewRect(name, parent, size, screenCentre - Canvas.RootCenter);
        return rt.AddImage(null);
    }
}
