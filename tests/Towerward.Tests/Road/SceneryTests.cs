/*
 * Checks the moving scenery of the road: tower, sky, scaled and clamped objects, signs and the
 * crack. Each test opens an empty scene first, builds one piece in it, sets its inputs and runs
 * frames until the component has acted. The results are read from the animator's state and
 * normalized time or from the transform, so the tests see what the player would see and not just
 * stored values.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class SceneryTests
{
    /// <summary>
    /// The first pose runs from 20000 down to just above 160 and the second from 160 to 0, each as
    /// a share of its own stretch. For 10080 that is (20000 - 10080) / 19840 = 0.5, and for 80 it
    /// is (160 - 80) / 160 = 0.5. At 160 itself the second pose has already begun.
    /// </summary>
    [Theory]
    [InlineData(20000f, "Tower_01", 0f)]
    [InlineData(10080f, "Tower_01", 0.5f)]
    [InlineData(161f, "Tower_01", 1f)]
    [InlineData(160f, "Tower_03", 0f)]
    [InlineData(80f, "Tower_03", 0.5f)]
    [InlineData(0f, "Tower_03", 1f)]
    public void The_tower_shows_the_pose_for_the_remaining_distance_and_holds_it(float distance, string state, float time)
    {
        using var game = RoadTestScene.Start();
        var tower = RoadBuilder.BuildTower();
        tower.Distance = distance;
        game.Run(Frames.Seconds(0.5f));
        var animator = tower.Animator!;
        Assert.Equal(state, animator.CurrentStateName());
        Assert.Equal(time, animator.NormalizedTime(), 2);
    }

    [Fact]
    public void The_sky_follows_the_walk_from_morning_to_dusk_and_clamps_its_ratio()
    {
        using var game = RoadTestScene.Start();
        var sky = RoadBuilder.BuildSky();
        // The ratio is the part of the road already walked: 1 - 5000 / 20000 = 0.75.
        Assert.Equal(0.75f, sky.GetRatio(5000f), 5);
        sky.Ratio = 1.3f;
        Assert.Equal(1f, sky.Animator!.NormalizedTime(), 5);
        sky.Ratio = -0.5f;
        Assert.Equal(0f, sky.Animator.NormalizedTime(), 5);

        var data = Towerward.Save.DataCR.Instance;
        data.SkyColorInterLock = true;
        data.Distance = 5000f;
        sky.OnUpdateFrame();
        Assert.Equal(0.75f, sky.Animator.NormalizedTime(), 5);

        // With the setting off the sky keeps the colour it was given.
        data.SkyColorInterLock = false;
        // A distance of 0 would give a ratio of 1, so a sky still at 0.2 shows that the distance
        // was ignored.
        sky.Ratio = 0.2f;
        data.Distance = 0f;
        sky.OnUpdateFrame();
        game.Run(Frames.Seconds(1f / 6f));
        Assert.Equal(0.2f, sky.Animator.NormalizedTime(), 5);
    }

    [Fact]
    public void A_mirrored_object_at_mid_height_gets_the_mean_scale_and_stays_mirrored()
    {
        using var game = RoadTestScene.Start();
        var go = new GameObject("axeman");
        go.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        // Height 0 is halfway between -1 and 1, which gives (0.4 + 1.2) / 2 = 0.8. The old size of
        // 2 is replaced on all axes, and only the minus sign of X is kept.
        go.AddComponent(new ObjectScaler { MinScale = 0.4f, MaxScale = 1.2f, Y_Min = -1f, Y_Max = 1f, Active = true });
        game.Run();
        AssertNear(new Vector3(-0.8f, 0.8f, 0.8f), go.Transform.LocalScale);

        go.Transform.LocalPosition = new Vector3(0f, 5f, 0f); // far above the range: the smallest scale, no less
        game.Run();
        AssertNear(new Vector3(-0.4f, 0.4f, 0.4f), go.Transform.LocalScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    sealed class Pusher : Component
    {
        protected internal override void Update() => Transform.Translate(new Vector3(1f, -1f, 0f));
    }

    [Fact]
    public void The_clamper_acts_after_every_update_of_the_frame()
    {
        using var game = RoadTestScene.Start();
        var go = new GameObject("held");
        go.AddComponent(new ObjectPositionClamper { MinPosX = -0.5f, MaxPosX = 0.5f, MinPosY = -0.25f, MaxPosY = 0.25f });
        // The pusher is added after the clamper, so a clamp made in adding order would miss its
        // push to (1, -1). Z has no limits and stays 3.
        go.AddComponent<Pusher>();
        go.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        game.Run();
        Assert.Equal(new Vector3(0.5f, -0.25f, 3f), go.Transform.Position);
    }

    [Fact]
    public void A_sign_that_passes_its_reset_point_is_back_at_its_spawn_in_the_same_frame()
    {
        using var game = RoadTestScene.Start();
        var go = new GameObject("sign");
        // The sign moves 0.1 a frame, so its first step from 6.35 is the one that has to trigger
        // the respawn. The second frame then moves it on from the spawn point.
        go.Transform.LocalPosition = new Vector3(6.35f, 0f, 0f);
        var sign = go.AddComponent<SignCR>();
        game.Run();
        Assert.Equal(sign.RespawnPos, go.Transform.Position);
        game.Run();
        Assert.Equal(sign.RespawnPos.X + 0.1f, go.Transform.Position.X, 4);
    }

    [Fact]
    public void The_crack_breaks_up_on_Piece()
    {
        using var game = RoadTestScene.Start();
        var hibi = GameObject.Instantiate(RoadTemplates.HibiTemplate).GetRequiredComponent<HibiCR>();
        game.Run();
        Assert.Equal(Towerward.Core.ItemType.Hibi, hibi.Type);
        hibi.Piece();
        game.Run(Frames.Seconds(1f));
        Assert.Equal("Piece", hibi.Animator!.CurrentStateName());
        Assert.Equal(0, hibi.Sprite!.Color.A);
    }
}
