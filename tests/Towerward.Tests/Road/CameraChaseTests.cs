/*
 * Tests how the road camera moves, zooms, shakes and is dragged, by stepping a headless game and
 * reading the camera after chosen frames. Most tests get a game and a camera from Start, give a
 * target through SetTarget, and run until just before and then just after the moment a move should
 * end. Times are counted in frames of 1/60 s. The callbacks in OnPositionAction are collected to
 * check that each comes once and in the right order.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class CameraChaseTests
{
    /// <summary>
    /// One frame is run before returning, so the camera has been set up when the test gives its
    /// first target. The caller owns the game and disposes it, which the tests do with "using var _
    /// = game".
    /// </summary>
    static (HeadlessGame, MainCameraCR) Start(SpriteRenderer? sky = null, SpriteRenderer? ground = null)
    {
        var game = RoadTestScene.Start();
        var camera = RoadBuilder.BuildCamera(sky, ground);
        game.Run();
        return (game, camera);
    }

    static float X(MainCameraCR c) => c.Transform.Position.X;

    /// <summary>
    /// Three units at speed 2 take 1.5 s, which is 90 frames. The camera is still short of the
    /// target after 89, there after 90, and the callback comes in frame 91.
    /// </summary>
    [Fact]
    public void A_chase_takes_distance_over_speed_and_reports_arrival_a_frame_after_it()
    {
        var (game, camera) = Start();
        using var _ = game;
        var arrived = 0;
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(3f, 0f, 0f), ChaseSpeed = 2f, OnPositionAction = () => arrived++ });
        game.Run(Frames.Seconds(1.5f) - 1);
        Assert.True(X(camera) < 3f - 1e-4f, $"at 89 frames x = {X(camera)}");
        game.Run();
        Assert.Equal(3f, X(camera), 4); // 1.5 s
        Assert.Equal(-10f, camera.Transform.Position.Z); // the camera keeps its depth
        Assert.Equal(0, arrived);
        game.Run();
        Assert.Equal(1, arrived);
        // Another second at the target must not report the arrival again.
        game.Run(Frames.Seconds(1f));
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_zoom_takes_the_size_change_over_the_zoom_speed()
    {
        var (game, camera) = Start();
        using var _ = game;
        // The size goes from 1.5 to 0.7 at 2 a second, so it takes 0.4 s or 24 frames. The
        // position is already right, leaving only the zoom to be timed.
        camera.SetTarget(Vector2.Zero, 0.7f, 2f, 2f);
        game.Run(Frames.Seconds(0.4f) - 1);
        Assert.True(camera.Camera!.OrthographicSize > 0.7f);
        game.Run();
        Assert.Equal(0.7f, camera.Camera.OrthographicSize); // 0.4 s
        // The view is upright at 9:16, so half its width is the size times 9/16, here 0.39375.
        Assert.Equal(0.7f * 9f / 16f, camera.HalfX, 4);
    }

    // A short hop at a fast speed glides for the authored minimum instead; long moves keep their own time.
    [Theory]
    [InlineData(0.25f, 2f, 54)] // 0.125 s asked, 0.9 s taken
    [InlineData(3f, 2f, 90)]    // 1.5 s asked, longer than the minimum
    public void A_move_takes_at_least_the_scene_s_shortest_glide(float distance, float speed, int frames)
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.MinChaseTime = 0.9f;
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(0f, -distance, 0f), ChaseSpeed = speed });
        // The largest step is held against the average one: 0.25 over 54 frames averages 0.0046,
        // which allows 0.0072. A glide that jumped at its start or end would exceed that even if
        // it arrived on time.
        var biggestStep = 0f;
        var last = camera.Transform.Position.Y;
        for (var i = 0; i < frames - 1; i++)
        {
            game.Run();
            biggestStep = MathF.Max(biggestStep, MathF.Abs(camera.Transform.Position.Y - last));
            last = camera.Transform.Position.Y;
        }
        // This is the place one frame before the expected end, so a move that ignored the minimum
        // fails here.
        Assert.True(last > -distance + 1e-4f, $"arrived early, after {frames - 1} frames");
        game.Run();
        Assert.Equal(-distance, camera.Transform.Position.Y, 4);
        // Eased: the fastest frame moves at most half again the average step.
        Assert.True(biggestStep <= 1.55f * distance / frames, $"a step of {biggestStep} in a move of {distance} over {frames} frames");
    }

    // The roof after the white-out: a glide there showed the workshop at the edge of the view as the white cleared.
    [Fact]
    public void A_cut_ignores_the_shortest_glide_and_lands_at_once()
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.MinChaseTime = 0.9f;
        // At speed 999 the 0.58 units and the zoom would each take less than a thousandth of a
        // second, far under one frame.
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(0.5f, -0.3f, 0f), TargetOrthographicSize = 1.4f, ChaseSpeed = 999f, ZoomSpeed = 999f });
        game.Run(2);
        Assert.Equal((0.5f, -0.3f, 1.4f), (camera.Transform.Position.X, camera.Transform.Position.Y, camera.Camera!.OrthographicSize));
    }

    [Fact]
    public void A_target_where_the_camera_already_is_reports_at_the_first_late_update()
    {
        var (game, camera) = Start();
        using var _ = game;
        var arrived = 0;
        // The target's Z is 0 while the camera stands at -10, so depth plays no part in deciding
        // that it has arrived.
        camera.SetTarget(new CameraTargetParam { TargetPos = Vector3.Zero, OnPositionAction = () => arrived++ });
        // SetTarget only stores the callback; even with no distance to cover it is called from the
        // next frame.
        Assert.Equal(0, arrived);
        game.Run();
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_move_cut_short_reports_at_once_and_only_once()
    {
        var (game, camera) = Start();
        using var _ = game;
        var calls = new List<string>();
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(2f, 0f, 0f), OnPositionAction = () => calls.Add("first") });
        // Ten frames are enough to be on the way but not to arrive, so the next target really does
        // cut the move short.
        game.Run(Frames.Seconds(1f / 6f));
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(-1f, 0f, 0f), OnPositionAction = () => calls.Add("second") });
        // No frame has run since the second SetTarget, so the first callback was called from
        // inside it.
        Assert.Equal(new[] { "first" }, calls);
        game.RunUntil(() => calls.Count == 2, 300, "the second arrival");
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Equal(-1f, X(camera), 4);
    }

    /// <summary>
    /// The callback of the cut-short move calls SetTarget again while the outer SetTarget is still
    /// at work. The two cases differ in whether that nested target starts at once or has a delay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_set_by_a_cut_short_move_s_callback_wins_and_no_callback_is_lost(bool nestedReservation)
    {
        var (game, camera) = Start();
        using var _ = game;
        var calls = new List<string>();
        // Kept in a variable because the test later checks that the camera holds this very object.
        var nested = new CameraTargetParam { TargetPos = new Vector3(1.5f, 0.5f, 0f), Delay = nestedReservation ? 0.5f : 0f, OnPositionAction = () => calls.Add("nested") };
        camera.SetTarget(new CameraTargetParam
        {
            TargetPos = new Vector3(2f, 0f, 0f),
            OnPositionAction = () => { calls.Add("first"); camera.SetTarget(nested); },
        });
        game.Run(Frames.ToReact);
        // This call sets off "first", whose callback gives the nested target before the outer one
        // has begun.
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(-1f, 0f, 0f), OnPositionAction = () => calls.Add("outer") });

        if (nestedReservation)
        {
            // A reservation made by the callback is newer than the outer target: it stays and follows it.
            Assert.Same(nested, camera.ReservedParam);
            game.RunUntil(() => calls.Contains("nested"), 300, "the reserved target");
            // The outer target gets its own arrival or cut-off report before the reserved one
            // finishes, so no callback is skipped.
            Assert.Equal(new[] { "first", "outer", "nested" }, calls);
        }
        else
        {
            // The outer target never begins: its callback is reported at once, and the camera heads for the nested one.
            Assert.Equal(new[] { "first", "outer" }, calls);
            Assert.Same(nested, camera.Param);
            game.RunUntil(() => calls.Count == 3, 300, "the nested arrival");
        }
        Assert.Equal(new Vector2(1.5f, 0.5f), new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
    }

    /// <summary>
    /// A target with a Delay is held in ReservedParam and does not move the camera until the delay
    /// is over.
    /// </summary>
    [Fact]
    public void A_reservation_waits_its_delay_and_a_direct_target_drops_it_for_good()
    {
        var (game, camera) = Start();
        using var _ = game;
        using var log = new LogCapture();
        {
            var reservedCalled = false;
            camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(2f, 0f, 0f), Delay = 3f, OnPositionAction = () => reservedCalled = true });
            game.Run(Frames.Seconds(1f));
            Assert.NotNull(camera.ReservedParam);
            Assert.Equal(0f, X(camera));
            // Given one second into the three-second delay, so two more seconds would have started
            // the reserved move.
            camera.SetTarget(new Vector2(-1f, 0f), 1.5f, 2f, 2f);
            Assert.Null(camera.ReservedParam);
            Assert.Contains("Reverved Camera Target was canceled.", log.Texts);
            var maxX = 0f;
            // 300 frames are five seconds, well past the moment the reservation was due. The
            // reserved target lies at positive x and the direct one at negative x, so any rise of
            // maxX would show that the dropped one came back.
            for (var i = 0; i < 300; i++)
            {
                game.Run();
                maxX = Math.Max(maxX, X(camera));
            }
            Assert.Equal(-1f, X(camera), 4);
            Assert.Equal(0f, maxX);
            // A dropped reservation is not reported, unlike a move that had begun and was cut
            // short.
            Assert.False(reservedCalled);

            // Left alone, a reservation takes over once its delay has passed.
            camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(0.5f, 0f, 0f), Delay = 0.5f });
            game.Run(Frames.Seconds(0.5f) - 1);
            Assert.NotNull(camera.ReservedParam);
            game.Run();
            Assert.Null(camera.ReservedParam);
            // The target was given with Z 0 but is stored with -10: the camera puts its own depth
            // into it.
            Assert.Equal(new Vector3(0.5f, 0f, -10f), camera.Param.TargetPos);
        }
    }

    [Theory]
    [InlineData(0.2f, false)] // pushed past NeerDistance: a new chase back
    [InlineData(0.1f, true)] // a nudge: snapped back at once
    public void A_camera_pushed_off_a_reached_target_returns_to_it(float push, bool snaps)
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.SetTarget(Vector2.Zero, 1.5f, 2f, 2f);
        game.Run(Frames.ToStart);
        // The camera must have reported its arrival first, since the test is about leaving a
        // target already reached.
        Assert.True(camera.OnPositionNoticed);
        camera.Transform.Position = new Vector3(push, 0f, -10f);
        game.Run();
        // After one frame a nudge of 0.1 is gone and the arrival still stands. A push of 0.2
        // clears the arrival and the camera is still on its way back.
        Assert.Equal(snaps, X(camera) == 0f);
        Assert.Equal(snaps, camera.OnPositionNoticed);
        game.Run(Frames.Seconds(1f));
        Assert.Equal(0f, X(camera), 4);
    }

    /// <summary>
    /// Each drag moves the size 0.01 towards 1.5 and stops there. From 1.0, 49 drags give 1.49, and
    /// 80 would give 1.8 but end at 1.5; from 1.495 one drag gives 1.5, not 1.505; from 2.0 three
    /// drags give 1.97.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1, 1.01f)]
    [InlineData(1.0f, 49, 1.49f)]
    [InlineData(1.0f, 80, 1.5f)]
    [InlineData(1.495f, 1, 1.5f)]
    [InlineData(2.0f, 3, 1.97f)]
    public void Dragging_creeps_the_size_back_to_the_default(float size, int drags, float expected)
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.Camera!.OrthographicSize = size;
        // A drag of no length still counts, and no frame runs in between, so the change depends on
        // the number of calls and not on time.
        for (var i = 0; i < drags; i++) camera.Move(Vector3.Zero);
        Assert.Equal(expected, camera.Camera.OrthographicSize, 3);
        Assert.True(camera.ChaseStop);
    }

    [Fact]
    public void Without_sky_and_ground_dragging_is_bounded_only_far_away()
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(1f, 0f, 0f), Delay = 3f });
        // The camera goes against the drag, as if the world were pulled by the finger. The waiting
        // reservation is dropped as well.
        camera.Move(new Vector3(-50000f, 40000f, 0f));
        Assert.Null(camera.ReservedParam);
        Assert.Equal(new Vector3(50000f, -40000f, -10f), camera.Transform.Position);
        camera.Move(new Vector3(-1e6f, -1e6f, 0f));
        // The limit applies to the edge of the view, so the centre stops half a view short of
        // 99999. One decimal is compared because floats of this size are about 0.008 apart.
        Assert.Equal(99999f - camera.HalfX, X(camera), 1);
        Assert.Equal(99999f - camera.HalfY, camera.Transform.Position.Y, 1);
    }

    [Fact]
    public void The_road_world_is_bounded_by_its_sky_and_ground()
    {
        using var game = RoadTestScene.Start();
        var road = RoadBuilder.BuildRoad();
        game.Run();
        var camera = road.Camera;
        Assert.Equal(new Vector3(-RoadLayout.WorldHalfWidth, RoadLayout.SkyTopY, 0f).X, camera.TopLeft.X, 3);
        Assert.Equal(RoadLayout.SkyTopY, camera.TopLeft.Y, 3);
        Assert.Equal(RoadLayout.WorldHalfWidth, camera.BottomRight.X, 3);
        Assert.Equal(RoadLayout.GroundBottomY, camera.BottomRight.Y, 3);
        // A drag to the upper right sends the camera to the lower left, far enough to meet both
        // limits at once.
        camera.Move(new Vector3(10f, 10f, 0f));
        Assert.Equal(-RoadLayout.WorldHalfWidth + camera.HalfX, X(camera), 3);
        Assert.Equal(RoadLayout.GroundBottomY + camera.HalfY, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_shake_suspends_the_chase_until_its_clip_ends_and_leaves_the_view_where_it_was()
    {
        var (game, camera) = Start();
        using var _ = game;
        var finished = 0;
        camera.ShakeFinished += () => finished++;
        // The shake moves this inner transform and the chase moves the outer one, so the view can
        // shake without losing the camera's place.
        var lens = Camera.Main!.Transform;
        camera.Shake();
        Assert.True(camera.ChaseStop);
        game.Run(Frames.ToReact);
        Assert.NotEqual(0f, lens.LocalPosition.X);
        // The chase is held back until the clip ends, which must happen within 60 frames.
        game.RunUntil(() => !camera.ChaseStop, 60, "the shake to end");
        Assert.Equal(1, finished);
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void ToCenter_heads_home_at_the_default_size()
    {
        var (game, camera) = Start();
        using var _ = game;
        camera.Transform.Position = new Vector3(1f, 0.5f, -10f);
        camera.Camera!.OrthographicSize = 1f;
        camera.ToCenter();
        Assert.Equal((1.5f, 1.5f, 1f), (camera.Param.TargetOrthographicSize, camera.Param.ChaseSpeed, camera.Param.ZoomSpeed));
        // The way home is 1.12 units at 1.5 a second and the zoom is 0.5 at 1 a second, so both
        // are over well within two seconds.
        game.Run(Frames.Seconds(2f));
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        Assert.Equal(1.5f, camera.Camera.OrthographicSize);
    }
}
