/*
 * Checks the camera's world, screen and viewport conversions against hand-worked points on a 360
 * by 640 screen, then converts each result back to the point it came from.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Foundation;

public class CameraTests
{
    /// <summary>
    /// OrthographicSize is half the visible height, with screen y growing upwards. At size 0.75,
    /// 640 pixels span 1.5 units, about 426.67 per unit, so x 0.421875 lands 180 right of centre,
    /// at 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.5f, 0f, 0f, 180f, 320f)]
    [InlineData(0f, 0f, 1.5f, 0f, 1.5f, 180f, 640f)]
    [InlineData(1f, -1f, 1.5f, 1f, -1f, 180f, 320f)]
    [InlineData(0f, 0f, 0.75f, 0.421875f, -0.75f, 360f, 0f)]
    public void World_to_screen(float camX, float camY, float size, float wx, float wy, float sx, float sy)
    {
        using var game = EngineGame.Start(() => { });
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Transform.LocalPosition = new Vector3(camX, camY, -10f);
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0f));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 4);
        Assert.Equal(wy, back.Y, 4);
        var viewport = cam.WorldToViewportPoint(new Vector3(wx, wy, 0f));
        Assert.Equal(sx / 360f, viewport.X, 4);
        Assert.Equal(sy / 640f, viewport.Y, 4);
        var fromViewport = cam.ViewportToWorldPoint(viewport);
        Assert.Equal(wx, fromViewport.X, 4);
    }
}
