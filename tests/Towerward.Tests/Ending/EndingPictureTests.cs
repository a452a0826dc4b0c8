/*
 * Checks frame by frame what is visible in the ending scene, by comparing rectangles and positions
 * rather than rendered pixels. Each test starts the scene, jumps or plays to the moment it needs,
 * then measures while frames run. The first two switch the boy's object off and call his methods
 * directly, so his own animation cannot interfere; the third plays the scene by touch up to the
 * joined hands.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Ending;

/// <summary>What the player sees at the top of the tower: the white-out over the cut to the roof, and the staff roll clear of the two of them.</summary>
public class EndingPictureTests
{
    /// <summary>
    /// Runs the scene past its start so that Instance is set before it is read. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    static (HeadlessGame Game, EndingSceneCR Scene) AtTheTop()
    {
        var g = new HeadlessGame(EndingSceneCR.SceneName);
        g.Run(Frames.ToStart);
        return (g, EndingSceneCR.Instance!);
    }

    /// <summary>
    /// Projects two opposite corners. Min and Abs keep the rectangle's size positive even if an
    /// axis runs the other way on the screen.
    /// </summary>
    static RectangleF ScreenRectOf(RectangleF world)
    {
        var a = RectTransformUtility.WorldToScreenPoint(null, new Vector3(world.X, world.Y, 0f));
        var b = RectTransformUtility.WorldToScreenPoint(null, new Vector3(world.Right, world.Bottom, 0f));
        return new RectangleF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Fact]
    public void Once_the_roof_is_up_behind_the_white_its_picture_fills_the_whole_view_until_the_white_has_gone()
    {
        var (g, scene) = AtTheTop();
        using var _ = g;
        var boy = scene.Param.Boy!;
        // Straight to the white: the boy's own clip, which moves the camera, has long finished when the white comes.
        boy.GameObject.SetActive(false);
        var camera = scene.Param.Camera!;
        var roof = scene.Param.Sign01!.GetComponent<SpriteRenderer>()!;
        boy.OnStartBlackOut_ToPair();
        var flashes = scene.Param.FlashGenerator!;
        // Counts the frames that were really checked, since the loop skips those before the roof
        // is active; without it the test could pass having looked at nothing.
        var checkedFrames = 0;
        for (var frame = 0; frame < Frames.Seconds(3.5f); frame++)
        {
            g.Run();
            if (!roof.GameObject.ActiveInHierarchy) continue;
            var size = camera.Camera!.OrthographicSize;
            var at = camera.Transform.Position;
            // OrthographicSize is half the view's height, so the width follows from the 360 by 640
            // screen: a size of 3.2 gives a half-width of 1.8.
            var halfX = size * 360f / 640f;
            // The X scale is used for both axes and the transform is taken as the picture's
            // centre, so the check relies on an evenly scaled sprite with a centred pivot.
            var half = roof.Sprite!.WorldSize * roof.Transform.LocalScale.X / 2f;
            var centre = roof.Transform.Position;
            Assert.True(at.X - halfX >= centre.X - half.X - 1e-3f && at.X + halfX <= centre.X + half.X + 1e-3f
                && at.Y - size >= centre.Y - half.Y - 1e-3f && at.Y + size <= centre.Y + half.Y + 1e-3f,
                $"frame {frame}: the view {at.X - halfX:0.000}…{at.X + halfX:0.000} × {at.Y - size:0.000}…{at.Y + size:0.000} leaves the roof");
            checkedFrames++;
        }
        Assert.True(checkedFrames > Frames.Seconds(1f), "the roof never came up behind the white");
        Assert.Empty(flashes.GetActiveFlashes());
    }

    [Fact]
    public void Every_line_of_the_staff_roll_passes_through_the_sky_and_none_ever_meets_the_two_of_them()
    {
        var (g, scene) = AtTheTop();
        using var _ = g;
        scene.Param.Boy!.GameObject.SetActive(false);
        scene.Param.Boy.StartPairScene();
        var ui = scene.Param.UIManager!;
        var roll = Assert.IsType<PanelStaffRollCR>(ui.GetUIShowing(UIType.StaffRoll));
        var window = roll.Transform.Find("Window")!.GameObject.GetRequiredComponent<RectTransform>();
        var lines = roll.GameObject.GetComponentsInChildren<Text>();
        Assert.NotEmpty(lines);
        // A line stays in view for many frames; the set counts it once, so its size can be
        // compared with the number of lines at the end.
        var seen = new HashSet<Text>();
        // Held down, the whole roll runs by in a tenth of its time.
        g.Press(new Vector2(180f, 320f));
        for (var frame = 0; roll.Show || roll.GameObject.ActiveSelf; frame++)
        {
            // Allows the roll's length at fast speed plus 120 spare frames: a 50-second roll at
            // ten times the speed would get 300 + 120 = 420.
            Assert.True(frame < 60 * EndingScenePanels.RollSeconds() / PanelStaffRollCR.FastSpeed + 120, "the roll never ended");
            g.Run();
            var figures = ScreenRectOf(EndingScene.PairFiguresWorld());
            var sky = window.CanvasRect;
            // Intersections without width or height have zero area, so the sky window may touch
            // the figures' edge but not overlap it.
            Assert.True(sky.Intersect(figures).Height * sky.Intersect(figures).Width == 0f, $"{sky} {figures}");
            foreach (var line in lines)
            {
                if (!line.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(line.Value)) continue;
                // Only the part of the line inside the window is visible, so the rest may pass
                // behind the figures without failing.
                var shown = line.RectTransform!.CanvasRect.Intersect(sky);
                if (shown.Width <= 0f || shown.Height <= 0f) continue;
                seen.Add(line);
                var over = shown.Intersect(figures);
                Assert.True(over.Width <= 0f || over.Height <= 0f, $"frame {frame}: \"{line.Value}\" lies over the two of them");
            }
        }
        // Uses the same empty-text filter as the loop; a line that never entered the window makes
        // the counts differ.
        Assert.Equal(lines.Count(l => !string.IsNullOrEmpty(l.Value)), seen.Count);
    }
    // His arm once grew like rubber to meet hers; now it bends and straightens, and the hand drawn is the hand that meets.
    [Fact]
    public void Mashing_joins_the_hands_with_his_arm_drawn_at_its_own_length_and_his_hand_where_the_mash_puts_it()
    {
        var (g, scene) = AtTheTop();
        using var _ = g;
        var boy = scene.Param.Boy!;
        var hands = boy.ShakeHandCR!;
        var arm = GameObject.Find("Arms")!.GetComponent<TwoPartArm>()!;
        // Up in the elevator, her head dropped, tapped onto the new body, and the boy at the bench.
        g.RunUntil(() => scene.Param.TouchDetector_EndingScene!.TouchEnable && boy.Head_PickUp != null, Frames.Seconds(15f), "the head to tap");
        var head = boy.Head_PickUp!.Transform.Position;
        g.TapWorld(new Vector2(head.X, head.Y));
        g.RunUntil(() => hands.Started, Frames.Seconds(15f), "the hands to be offered");
        var finger = new Vector2(180f, 320f);
        // Started turns false once the hands have met, which ends the loop. One tap takes three
        // frames: one pressed and two released.
        for (var tap = 0; hands.Started; tap++)
        {
            Assert.True(tap < 60, "sixty taps and the hands never met");
            g.Press(finger);
            g.Run();
            g.Release(finger);
            g.Run(2);
            // A scale of one on both parts proves that the arm reaches by bending at the joint and
            // not by stretching.
            Assert.Equal(Vector3.One, arm.Upper!.Transform.LocalScale);
            Assert.Equal(Vector3.One, arm.Fore!.Transform.LocalScale);
            // The mash moves this point and the arm is drawn separately, so the two must agree to
            // within one EndingScene.Px after each tap.
            var engage = hands.BoyArm!.EngagePoint!.Position;
            Assert.True(Vector2.Distance(arm.Hand, new Vector2(engage.X, engage.Y)) < EndingScene.Px, $"tap {tap}: the drawn hand is {Vector2.Distance(arm.Hand, new Vector2(engage.X, engage.Y)):0.000} from the mash's");
        }
        Assert.True(hands.HandDistance() <= EndingShakeHandCR.EngageDistance);
    }
}
