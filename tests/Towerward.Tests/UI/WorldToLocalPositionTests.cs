using Microsoft.Xna.Framework;

namespace Towerward.Tests.UI;

public class WorldToLocalPositionTests
{
    [Fact]
    public void World_points_land_where_the_camera_shows_them_on_the_canvas()
    {
        RectTransform? rect = null;
        using var game = UiScene.Start(canvas => rect = UIObjects.NewRect("target", canvas.Transform, new Vector2(100f, 100f), new Vector2(0f, -120f)));
        var camera = Camera.Main!;
        camera.Transform.LocalPosition = new Vector3(0.5f, 0f, -10f);
        // The camera's centre is the middle of the screen, 120 px above the target rectangle's pivot.
        Assert.Equal(new Vector2(0f, 120f), Constants.WorldToLocalPosition(new Vector2(0.5f, 0f), rect));
        // One world unit is 640/3 screen pixels at size 1.5.
        var right = Constants.WorldToLocalPosition(new Vector2(1.5f, 0f), rect);
        Assert.Equal(640f / 3f, right.X, 2);
        Assert.Equal(Vector2.Zero, Constants.WorldToLocalPosition(new Vector2(3f, 3f), null));
    }
}
