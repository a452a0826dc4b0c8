/*
 * Holds a finger beside a hanging sprite and checks that the object turns and its sprite stretches
 * toward it, then returns to rest after release. A camera is built first because the finger's
 * world position is converted to screen coordinates. A separate theory checks the angle wrapping.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class SpriteChaserTests
{
    [Fact]
    public void A_hanging_sprite_turns_and_stretches_toward_a_held_finger_then_swings_back_after_release()
    {
        using var game = RoadTestScene.Start();
        RoadBuilder.BuildCamera(null, null);
        var go = new GameObject("charm");
        var sprite = new GameObject("Sprite", go.Transform).AddComponent<SpriteRenderer>();
        var chaser = go.AddComponent(new SpriteScaleChaser { Sprite = sprite });
        game.Run();

        var finger = HeadlessGame.WorldToScreen(new Vector2(0.5f, 0f));
        game.Press(finger);
        game.Run(Frames.Seconds(0.5f));
        Assert.Equal(90f, chaser.Angle_NextTarget, 3); // "down" turned to the right
        Assert.Equal(0f, go.Transform.Rotation); // nothing moves before the next look, a second in
        game.Run(Frames.Seconds(5f / 3f));
        Assert.Equal(90f, go.Transform.Rotation, 2);
        // The finger is 0.5 away, so the stretch is 1 + 0.5 / 0.92 * 0.4, about 1.217.
        Assert.Equal(1f + 0.5f / 0.92f * 0.4f, sprite.Transform.LocalScale.Y, 3);

        game.Release(finger);
        game.Run(Frames.Seconds(13f / 6f));
        Assert.Equal(0f, go.Transform.Rotation, 2);
        Assert.Equal(1f, sprite.Transform.LocalScale.Y, 3);
    }

    /// <summary>
    /// The range excludes -180 and includes 180: 190 - 360 gives -170, while -180 and 540 both
    /// become 180.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(-30f, -30f)]
    public void Angles_wrap_into_the_half_open_circle(float degrees, float wrapped) =>
        Assert.Equal(wrapped, SpriteAngleChaser.Wrap(degrees), 3);
}
