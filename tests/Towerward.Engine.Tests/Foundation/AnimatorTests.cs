/*
 * Tests the animator's state machine, clip events and poses on a small controller built in code.
 * Make puts a Listener and an Animator on one object and runs a frame, which leaves the animator
 * in Idle. Tests then set parameters or call Play, advance with game.Run or with GameLoop.Step for
 * exact times, and read the state name, the X position and the events heard. Every clip moves X
 * from 0 to 10, so X shows how far a state has played.
 */
using Microsoft.Xna.Framework;
namespace Towerward.Engine.Tests.Foundation;

public class AnimatorTests
{
    /// <summary>
    /// The clip events name these methods as strings, so renaming one here means changing the
    /// events in Controller too.
    /// </summary>
    public sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        public void OnA() => Heard.Add("A");
        public void OnB() => Heard.Add("B");
        public void OnValue(int v) => Heard.Add("V" + v);
        public void OnEnd() => Heard.Add("End");
    }

    /// <summary>
    /// X runs from 0 to 10 over the clip's length, whatever that length is: halfway through, X is
    /// 5.
    /// </summary>
    static AnimationClip Clip(string name, float length, bool loop, params AnimationEvent[] events) =>
        new(name, length, loop, new[] { new AnimationCurve("", CurveProperty.PositionX, new[] { new Keyframe(0f, 0f), new Keyframe(length, 10f) }) }, events);

    /// <summary>Idle ⇄ Show on the bool "Show"; Hit on the trigger "Hit" from anywhere, back to Idle at its end.</summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController("test");
        c.Parameters.Add(new AnimatorParameter("Show", AnimatorParameterType.Bool));
        c.Parameters.Add(new AnimatorParameter("Hit", AnimatorParameterType.Trigger));
        c.Parameters.Add(new AnimatorParameter("Mode", AnimatorParameterType.Int));
        var layer = new AnimatorLayer("Base Layer");
        var idle = new AnimatorState("Idle", Clip("idle", 1f, true));
        // The last event sits exactly on the clip's end, the spot most easily missed when a clip
        // stops there.
        var show = new AnimatorState("Show", Clip("show", 1f, false, new AnimationEvent(0.25f, "OnA"), new AnimationEvent(0.5f, "OnB"), new AnimationEvent(0.75f, "OnValue", 7), new AnimationEvent(1f, "OnEnd")));
        var hit = new AnimatorState("Hit", Clip("hit", 0.5f, false));
        // An event at time 0 falls on the seam of the loop, so each new pass must fire it again.
        var walk = new AnimatorState("Walk", Clip("walk", 0.4f, true, new AnimationEvent(0f, "OnA"), new AnimationEvent(0.2f, "OnB")));
        layer.States.AddRange(new[] { idle, show, hit, walk });
        layer.DefaultState = idle;
        var toShow = new AnimatorTransition(show);
        toShow.Conditions.Add(new AnimatorCondition("Show", ConditionMode.If));
        idle.Transitions.Add(toShow);
        var toIdle = new AnimatorTransition(idle);
        toIdle.Conditions.Add(new AnimatorCondition("Show", ConditionMode.IfNot));
        show.Transitions.Add(toIdle);
        var anyHit = new AnimatorTransition(hit);
        anyHit.Conditions.Add(new AnimatorCondition("Hit", ConditionMode.If));
        layer.AnyStateTransitions.Add(anyHit);
        // It has no condition: the state leaves once its clip has played through, 0.5 s after it
        // began.
        hit.Transitions.Add(new AnimatorTransition(idle) { HasExitTime = true, ExitTime = 1f });
        var toWalk = new AnimatorTransition(walk);
        toWalk.Conditions.Add(new AnimatorCondition("Mode", ConditionMode.Equals, 2));
        idle.Transitions.Add(toWalk);
        c.Layers.Add(layer);
        return c;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through the _g
    /// variable.
    /// </summary>
    static (HeadlessHost, Animator, Listener) Make()
    {
        var game = EngineGame.Start(() => { });
        var go = new GameObject("animated");
        var listener = go.AddComponent<Listener>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller();
        game.Run();
        return (game, animator, listener);
    }

    [Fact]
    public void Parameters_drive_transitions_and_triggers_are_used_once()
    {
        var (game, animator, _) = Make();
        using var _g = game;
        Assert.Equal("Idle", animator.CurrentStateName());
        animator.SetBool("Show", true);
        game.Run();
        Assert.Equal("Show", animator.CurrentStateName());
        Assert.Equal("show", animator.CurrentClipName());

        animator.SetTrigger("Hit");
        game.Run();
        Assert.Equal("Hit", animator.CurrentStateName());
        // The transition used the trigger up, so it reads as false and cannot start Hit again.
        Assert.False(animator.GetBool("Hit"));
        // Cleared before Hit ends, because Idle would otherwise pass straight on to Show.
        animator.SetBool("Show", false);
        game.RunUntil(() => animator.IsInState("Idle"), 60, "the hit clip to end");

        // Set and withdrawn with no frame between, so no transition gets to see it.
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        game.Run();
        Assert.Equal("Idle", animator.CurrentStateName());

        animator.SetInteger("Mode", 2);
        game.Run();
        Assert.Equal("Walk", animator.CurrentStateName());
    }

    [Fact]
    public void Events_fire_once_each_and_in_order_even_in_one_long_frame()
    {
        var (game, animator, listener) = Make();
        using var _g = game;
        // Keeps the state in place: with the bool false, the transition back to Idle would leave
        // Show.
        animator.SetBool("Show", true);
        animator.Play("Show");
        // The first event is at 0.25 s, so nothing is due at 0.1 s.
        GameLoop.Step(0.1f);
        Assert.Empty(listener.Heard);
        // Lifted above the step that follows, so the long frame is not cut down to the usual
        // maximum.
        Time.MaximumDeltaTime = 5f;
        GameLoop.Step(3f);
        Assert.Equal(new[] { "A", "B", "V7", "End" }, listener.Heard);
        // The clip does not loop, so time past its end adds no events.
        GameLoop.Step(1f);
        Assert.Equal(4, listener.Heard.Count);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass()
    {
        var (game, animator, listener) = Make();
        using var _g = game;
        animator.Play("Walk");
        // Drops anything heard from starting the clip, so the list covers only the long step.
        listener.Heard.Clear();
        Time.MaximumDeltaTime = 5f;
        GameLoop.Step(0.85f); // two full passes of 0.4 s and a bit
        // Events fall at 0.2 (B), 0.4 (A), 0.6 (B) and 0.8 (A); the next B, at 1.0, lies beyond
        // 0.85.
        Assert.Equal(new[] { "B", "A", "B", "A" }, listener.Heard);
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_fires_nothing()
    {
        var (game, animator, listener) = Make();
        using var _g = game;
        animator.SetBool("Show", true);
        animator.Play("Show", 0, 0.5f);
        // Play applies the pose at once: no frame has run, yet X is already half of 10.
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        animator.Speed = 0f;
        // Play landed exactly on the time of OnB, so anything it fired is cleared first.
        listener.Heard.Clear();
        // At normal speed two seconds would fire the two remaining events and reach the clip's
        // end.
        game.Run(Frames.Seconds(2f));
        Assert.Empty(listener.Heard);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, animator.NormalizedTime(), 3);
    }

    [Fact]
    public void Play_with_no_time_keeps_a_state_already_playing()
    {
        var (game, animator, _) = Make();
        using var _g = game;
        animator.Play("Show", 0, 0.5f);
        // Leaving out the time means "make sure it is playing", while the explicit 0 below
        // restarts it.
        animator.Play("Show");
        Assert.Equal(0.5f, animator.NormalizedTime(), 3);
        animator.Play("Show", 0, 0f);
        Assert.Equal(0f, animator.NormalizedTime(), 3);
    }

    /// <summary>Does its work after every animator has had its turn this frame.</summary>
    public sealed class LateWork : Component
    {
        public Action? Work;
        protected internal override void LateUpdate()
        {
            var w = Work;
            // Emptied before the call, so the work runs once and may itself queue more for a later
            // frame.
            Work = null;
            w?.Invoke();
        }
    }

    // A state asked for after the animators ran (a late update, another object's clip event) must still show its
    // first pose in the frame that gets drawn, not whatever the code had put on the object.
    [Theory]
    [InlineData("trigger")]
    [InlineData("woken")]
    [InlineData("made")]
    public void A_state_asked_for_late_in_a_frame_shows_its_first_pose_in_that_frame(string how)
    {
        var (game, animator, _) = Make();
        using var _g = game;
        var late = new GameObject("late").AddComponent<LateWork>();
        game.Run();
        // The "made" case replaces this from inside its late work, so it is read only after the
        // frame has run.
        Animator target = animator;
        switch (how)
        {
            case "trigger":
                animator.Play("Idle", 0, 0.5f);
                // 99 lies outside the 0 to 10 the clips can reach, so a position left over from
                // code is easy to tell from a pose. Starting Idle halfway, at X = 5, also rules
                // out its old pose.
                late.Work = () => { animator.Transform.LocalPosition = new Vector3(99f, 0f, 0f); animator.SetTrigger("Hit"); };
                break;
            case "woken":
                animator.Play("Idle", 0, 0.5f);
                animator.GameObject.SetActive(false);
                // Waking comes first and the bool last, so the animator has to go through Idle to
                // Show and pose the object within the same frame.
                late.Work = () =>
                {
                    animator.GameObject.SetActive(true);
                    animator.Transform.LocalPosition = new Vector3(99f, 0f, 0f);
                    animator.SetBool("Show", true);
                };
                break;
            default:
                // This animator did not exist when the others had their turn, yet it must show the
                // start of Idle.
                late.Work = () =>
                {
                    var go = new GameObject("fresh");
                    go.Transform.LocalPosition = new Vector3(99f, 0f, 0f);
                    target = go.AddComponent<Animator>();
                    target.Controller = Controller();
                };
                break;
        }
        game.Run();
        var want = how switch { "trigger" => "Hit", "woken" => "Show", _ => "Idle" };
        Assert.Equal(want, target.CurrentStateName());
        // Zero is the first key of each state: neither the 99 set by code nor the 5 of the earlier
        // pose.
        Assert.Equal(0f, target.Transform.LocalPosition.X, 3);
        game.Run();
        // One frame of Idle or Show moves X by about 10 / 60 = 0.17, and of the shorter Hit by
        // about 0.33.
        Assert.True(target.Transform.LocalPosition.X > 0f, "time does not run from the next frame on");
    }
}
