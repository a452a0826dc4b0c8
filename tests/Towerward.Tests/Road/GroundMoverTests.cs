/*
 * Pins down how a road object travels from the far end of its path to the near end: where it sits
 * and how large it is at a given step, how a looping mover wraps, and when a finished one is
 * reported through FinishReached. The movers are driven by hand, ForceSetStep to place one and
 * OnUpdateGroundFrame to advance it, so no ground has to be walking. The clone test uses the path
 * parameters alone.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class GroundMoverTests
{
    static readonly Vector3 Far = new(0f, 0.4f, 0f);
    static readonly Vector3 Near = new(-1f, -1.6f, 0f);

    /// <summary>
    /// Builds a mover with its sprite on a child object, because the path scales the sprite and
    /// leaves the mover's own scale alone.
    /// </summary>
    static FalledItemGroundMover Mover(int steps, bool loop)
    {
        var go = new GameObject("mover");
        var sprite = new GameObject("Sprite", go.Transform).AddComponent<SpriteRenderer>();
        return go.AddComponent(new FalledItemGroundMover
        {
            Sprite = sprite,
            GroundMoverParam = new GroundMoverParam { Pos_Start = Far, Pos_Finish = Near, Scale_Start = 0.2f, Scale_Finish = 1.8f, Step_Max = steps, Loop = loop },
        });
    }

    /// <summary>
    /// Here t is (step / 100) squared, held at 1 past the end. Step 50 gives 0.25, so y is 0.4 -
    /// 0.25 * 2 = -0.1 and the sprite's scale is 0.2 + 0.25 * 1.6 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.25f)] // a quarter of the way at half the steps: perspective, not linear
    [InlineData(90, 0.81f)]
    [InlineData(100, 1f)]
    [InlineData(130, 1f)]
    public void Objects_sit_at_the_square_of_their_fraction_of_the_path(int step, float t)
    {
        using var game = RoadTestScene.Start();
        var mover = Mover(100, loop: false);
        mover.ForceSetStep(step);
        var expected = Far + t * (Near - Far);
        Assert.Equal(expected.X, mover.Transform.Position.X, 4);
        Assert.Equal(expected.Y, mover.Transform.Position.Y, 4);
        var scale = mover.Sprite!.Transform.LocalScale;
        Assert.Equal(0.2f + t * 1.6f, scale.X, 4);
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(Vector3.One, mover.Transform.LocalScale); // the object's own scale stays free
    }

    [Fact]
    public void A_looping_mover_shows_the_finish_in_the_frame_it_wraps_and_carries_the_overshoot()
    {
        using var game = RoadTestScene.Start();
        var mover = Mover(100, loop: true);
        var finished = 0;
        mover.FinishReached += _ => finished++;
        mover.ForceSetStep(98);
        // 98 + 5 is 103: the counter wraps to 3, yet this frame still draws the mover at Near.
        mover.OnUpdateGroundFrame(5);
        Assert.Equal(Near, mover.Transform.Position);
        Assert.Equal(3, mover.GroundMoverParam.Step_Now);
        // Advancing by zero redraws at the carried step 3, where t is 0.0009 and y about 0.3982.
        mover.OnUpdateGroundFrame(0);
        var t = 0.03f * 0.03f;
        Assert.Equal(Far.Y + t * (Near.Y - Far.Y), mover.Transform.Position.Y, 5);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_mover_that_does_not_loop_is_handed_off_once_at_its_end_and_again_after_reuse()
    {
        using var game = RoadTestScene.Start();
        var mover = Mover(100, loop: false);
        var handed = new List<FalledItemGroundMover>();
        mover.FinishReached += handed.Add;
        mover.ForceSetStep(95);
        // 95 + 10 is held at 100 and reported once; the further update and redraw must not report
        // the same mover again.
        mover.OnUpdateGroundFrame(10);
        mover.OnUpdateGroundFrame(1);
        mover.SetFrame();
        Assert.Equal(new[] { mover }, handed);
        Assert.Equal(100, mover.GroundMoverParam.Step_Now);
        Assert.Equal(Near, mover.Transform.Position);

        // A pooled item put back on the road is handed off again when it next arrives.
        mover.ForceSetStep(0);
        // Landing exactly on the last step counts as arriving.
        mover.OnUpdateGroundFrame(100);
        Assert.Equal(2, handed.Count);
    }

    [Fact]
    public void A_clone_copies_the_path_and_starts_at_the_far_end()
    {
        var p = new GroundMoverParam { Pos_Start = Far, Pos_Finish = Near, Scale_Start = 0.1f, Scale_Finish = 2f, Step_Max = 40, Step_Now = 17, Loop = true };
        var c = p.Clone();
        Assert.NotSame(p, c);
        Assert.Equal((Far, Near, 0.1f, 2f, 40, 0, true), (c.Pos_Start, c.Pos_Finish, c.Scale_Start, c.Scale_Finish, c.Step_Max, c.Step_Now, c.Loop));
    }
}
