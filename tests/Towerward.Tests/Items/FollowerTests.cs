/*
 * Checks the two components that tie a canvas label to something in the world: UIObjectChaser,
 * which places the label, and UILineRendererCR, which stretches a line from it to the target.
 * Label builds the set and lets it start; the tests then move the target, the label or the camera
 * and read the resulting canvas coordinates.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class FollowerTests
{
    static (UIObjectChaser Chaser, UILineRendererCR Line, Transform Target) Label(HeadlessGame g, Vector3 at)
    {
        var target = new GameObject("Target").Transform;
        target.Position = at;
        var canvas = MainSceneGame.Param.Canvas!;
        var root = UIObjects.NewRect("Label", canvas.Transform, new Vector2(60f, 20f));
        var line = UIObjects.NewRect("Line", root.Transform, new Vector2(2f, 10f), pivot: new Vector2(0.5f, 0f));
        var lr = line.GameObject.AddComponent(new UILineRendererCR { ParentRect = root, Transform_To = target });
        var chaser = root.GameObject.AddComponent(new UIObjectChaser { ChaseTarget = target });
        g.Run(Frames.ToStart);
        return (chaser, lr, target);
    }

    [Fact]
    public void A_label_over_something_at_the_left_edge_is_pushed_inside_the_view_by_its_padding()
    {
        using var g = MainSceneGame.Start();
        // At 640 canvas units to 3 world units, -0.84 lies at about -179, so a centred label 60
        // wide would stick out by almost 30. Half its width plus the padding is what keeps it
        // inside.
        var (chaser, _, _) = Label(g, new Vector3(-0.84f, 0f, 0f));
        // The view is 360 wide around the canvas centre: its left edge is at -180.
        Assert.Equal(-180f + 30f + chaser.Padding, chaser.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_label_without_a_target_stays_where_it_was()
    {
        using var g = MainSceneGame.Start();
        var (chaser, _, target) = Label(g, new Vector3(0.2f, 0.3f, 0f));
        var before = chaser.Transform.LocalPosition;
        // The old target is moved as well, so a chaser that still held on to it would show.
        chaser.ChaseTarget = null;
        target.Position = new Vector3(-0.5f, -0.5f, 0f);
        g.Run(Frames.ToStart);
        Assert.Equal(before, chaser.Transform.LocalPosition);
    }

    [Fact]
    public void The_line_is_as_long_as_the_way_to_its_target_and_follows_a_moving_camera()
    {
        using var g = MainSceneGame.Start();
        var (chaser, line, target) = Label(g, new Vector3(0f, 0f, 0f));
        // The label must stop chasing, or it would move along with the target and the distance
        // under test would not be the test's own.
        chaser.ChaseTarget = null;
        chaser.Transform.LocalPosition = Vector3.Zero;
        target.Position = new Vector3(0f, 0f, 0f);
        g.Run();
        var rect = line.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(0f, rect.SizeDelta.Y, 0.5f);

        var camera = MainSceneGame.Param.Camera!;
        // Set before the shift, so that the camera's own chase does not work against it. The
        // target then lies 0.3 world units off the view's centre, which is 0.3 * 640 / 3 = 64
        // canvas units from the label.
        camera.ChaseStop = true;
        camera.Transform.Position += new Vector3(0.3f, 0f, 0f);
        g.Run();
        Assert.Equal(0.3f * 640f / 3f, rect.SizeDelta.Y, 1f);
    }
}
