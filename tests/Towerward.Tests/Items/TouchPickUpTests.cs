/*
 * Drives touches into a walking game and checks which items they pick, what the camera does, and
 * what is counted once a picked item has arrived. Most tests take the prepared road from Walking,
 * place their own items at a known distance, turn them into view points with ScreenOf, and send
 * presses, moves and lifts there. Input takes effect only when a frame runs, so the order of input
 * calls and Run matters throughout. The _Hit flag tells that an item was picked; counts and
 * experience follow later, when its flight ends.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class TouchPickUpTests
{
    /// <summary>
    /// Gives a game already walking on a quieted road, ready for the test's own items. The caller
    /// owns it and must dispose it.
    /// </summary>
    static HeadlessGame Walking()
    {
        // The menu's lesson, which the first touch of a save brings up at the foot of the view, has been read.
        var g = ItemGame.Start(save: d => d.AddGameFlag(GameFlagType.Tut_MainMenu));
        MainSceneGame.RunUntilWalking(g);
        ItemGame.QuietRoad();
        return g;
    }

    [Fact]
    public void A_slide_across_the_road_collects_every_item_it_passes_over()
    {
        using var g = Walking();
        var row = new[] { ItemGame.Place(ItemType.Rock_Blue, 150, -0.2f), ItemGame.Place(ItemType.Rock_Blue, 150, 0f), ItemGame.Place(ItemType.Rock_Blue, 150, 0.2f) };
        // Begins ten pixels to the left of the first item, so that it is reached by the slide and
        // not by the press.
        var start = ItemGame.ScreenOf(row[0]) - new Vector2(10f, 0f);
        // The view follows the finger a little, so the finger travels a little further than the row is wide.
        var span = ItemGame.ScreenOf(row[2]).X - start.X + 10f;
        // If the view follows by a share p, a finger moving d passes over only d * (1 - p) of the
        // road, so the span is divided by that factor. With a share of 0.2, for example, covering
        // 80 pixels would take 100.
        g.Drag(start, start + new Vector2(span / (1f - TouchDetectorCR.PanFollow), 0f), 16);
        Assert.All(row, item => Assert.True(item._Hit));
        // The count goes up on arrival, and a flight lasts about three quarters of a second, so
        // one second is enough for all three.
        g.Run(Frames.Seconds(1f));
        Assert.Equal(3, MainSceneGame.Data.GetItemCount(ItemType.Rock_Blue));
    }

    [Theory]
    [InlineData(false)] // a microwave parked on the verge over the trash (or over her head at the tower)
    [InlineData(true)]  // a cartridge lying on the road
    public void Something_lying_over_an_item_never_takes_the_tap_meant_for_it(bool cartridge)
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        var cover = new GameObject("Cover");
        // Lies exactly over the item and is drawn in front, so the tap point falls inside both.
        // Only the collider's layer differs between the two rows.
        cover.Transform.Position = item.Transform.Position;
        cover.AddComponent<SpriteRenderer>().SortingLayerName = SortingLayers.Front;
        var box = cover.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        if (cartridge) box.Layer = CartridgeCR.PhysicsLayer;
        g.Tap(ItemGame.ScreenOf(item));
        Assert.True(item._Hit);
    }

    [Fact]
    public void A_finger_held_still_picks_what_comes_under_it_one_item_per_frame()
    {
        using var g = Walking();
        var a = ItemGame.Place(ItemType.Rock_Blue, 150);
        var b = ItemGame.Place(ItemType.Rock_Blue, 150);
        var at = ItemGame.ScreenOf(a);
        g.Press(at);
        g.Run();
        // True only if exactly one of them was hit: picking both in the first frame fails as
        // surely as picking none.
        Assert.True(a._Hit ^ b._Hit, "one of the two overlapping items per frame");
        // No new press or move is sent; the finger still being down is what picks the second item.
        g.Run();
        Assert.True(a._Hit && b._Hit);

        var c = ItemGame.Place(ItemType.Rock_Red, 150);
        g.Run();
        Assert.True(c._Hit, "an item arriving under a held finger is picked");
        g.Release(at);
        g.Run();
    }

    [Fact]
    public void While_the_gun_is_out_a_drag_moves_the_camera_and_picks_nothing_and_after_the_lift_the_view_drifts_home()
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        // The switch that a drawn gun is represented by here: touches still move the camera but
        // pick nothing.
        ItemGame.Touch.DisallowPickItems = true;
        var camera = MainSceneGame.Param.Camera!;
        var before = camera.Transform.Position;
        var at = ItemGame.ScreenOf(item);
        g.Drag(at, at + new Vector2(60f, 30f), 10);
        Assert.False(item._Hit);
        Assert.NotEqual(before, camera.Transform.Position);
        // The way home is a movement reserved on the camera at the lift. The test reads its
        // target, delay and size instead of waiting for the camera to arrive.
        var back = camera.ReservedParam;
        Assert.NotNull(back);
        Assert.Equal(new Vector3(0f, 0f, -10f), back!.TargetPos);
        Assert.Equal(TouchDetectorCR.ReturnDelay, back.Delay);
        Assert.Equal(1.5f, back.TargetOrthographicSize);
    }

    [Fact]
    public void A_touch_that_lands_on_a_panel_never_picks_the_item_behind_it()
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        var cover = UIObjects.NewStretched("Cover", MainSceneGame.Param.UIManager!.Canvas!.Transform);
        // Has no picture and no visible colour, yet covers the whole canvas: a panel stops the
        // touch by being there, not by being seen.
        cover.AddImage(null, Color.Transparent);
        g.Tap(ItemGame.ScreenOf(item));
        Assert.False(item._Hit);

        GameObject.Destroy(cover.GameObject);
        // Gives the removal a frame to take effect before the next tap. That second tap proves the
        // item could be picked all along, so only the panel had stopped the first.
        g.Run();
        g.Tap(ItemGame.ScreenOf(item));
        Assert.True(item._Hit);
    }

    [Fact]
    public void A_finger_held_through_a_reload_of_the_road_is_let_go_and_the_next_touch_picks_again()
    {
        using var g = Walking();
        g.Press(new Vector2(180f, 150f));
        g.Run(Frames.ToReact);
        SceneManager.LoadScene(MainScene.Name);
        g.Run(Frames.ToStart);
        MainSceneGame.RunUntilWalking(g);
        ItemGame.QuietRoad();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        // Moves the old finger onto the item without a new press, which is how a touch begun on
        // the former road would reach the new one.
        g.MoveTo(ItemGame.ScreenOf(item));
        g.Run(Frames.ToReact);
        Assert.False(item._Hit, "the old scene's finger does not pick on the new road");
        Assert.False(ItemGame.Touch.TouchNow);

        g.Release(ItemGame.ScreenOf(item));
        // The lift needs a frame of its own, so that the tap after it counts as a new touch.
        g.Run();
        g.Tap(ItemGame.ScreenOf(item));
        Assert.True(item._Hit);
    }

    [Fact]
    public void A_finger_taken_away_by_a_focus_loss_ends_the_touch_and_sends_the_view_home()
    {
        using var g = Walking();
        var camera = MainSceneGame.Param.Camera!;
        g.Press(new Vector2(100f, 200f));
        g.Run();
        g.MoveTo(new Vector2(140f, 220f));
        g.Run();
        Assert.True(ItemGame.Touch.TouchNow);
        // Takes the pointer away with no release, so the end of the touch must come from the
        // cancel alone. The camera still has to get its movement home, as after a normal lift.
        Input.CancelPointer(0);
        g.Run();
        Assert.False(ItemGame.Touch.TouchNow);
        Assert.NotNull(camera.ReservedParam);
    }

    [Fact]
    public void A_drag_that_leaves_the_window_ends_there_and_the_button_must_be_let_go_before_the_next_touch()
    {
        using var g = Walking();
        var mouse = new MouseFinger();
        // Reports the mouse first and then runs the frame, so each call is one frame seeing
        // exactly that state.
        void Frame(bool pressed, bool inside, Vector2 at)
        {
            mouse.Report(pressed, inside, at);
            g.Run();
        }
        Frame(true, true, new Vector2(100f, 200f));
        Frame(true, true, new Vector2(60f, 200f));
        Assert.True(ItemGame.Touch.TouchNow);
        Frame(true, false, new Vector2(-5f, 200f));
        Assert.False(ItemGame.Touch.TouchNow);
        Frame(true, true, new Vector2(40f, 200f));
        // The pointer is back inside, but the button has been down since before it left, so no
        // touch may start.
        Assert.Equal(0, Input.TouchCount);
        // This frame with the button up is what allows the press in the next one to count as a
        // touch.
        Frame(false, true, new Vector2(40f, 200f));
        Frame(true, true, new Vector2(40f, 200f));
        Assert.True(ItemGame.Touch.TouchNow);
    }

    [Fact]
    public void An_item_picked_twice_in_one_frame_counts_once()
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        item.Hit();
        item.Hit();
        ItemGame.RunUntilArrived(g, item);
        // Finishes the flight a second time, after the item has arrived. Neither this nor the
        // second Hit may pay again: a single Rock_Blue gives 5 experience, so a double reward
        // would show as 10.
        ItemGame.Manager.OnHitItemAnimationFinished(item);
        Assert.Equal(1, MainSceneGame.Data.GetItemCount(ItemType.Rock_Blue));
        Assert.Equal(5, MainSceneGame.Data.EXP);
    }

    [Fact]
    public void The_flight_takes_about_three_quarters_of_a_second_and_a_finished_action_takes_the_place_of_the_effects()
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        item.Hit();
        var frames = g.RunUntil(() => !ItemGame.Manager.FalledItems.Contains(item), 120, "arrival");
        // At 60 frames a second, 44 to 49 frames are about 0.73 to 0.82 seconds. An item counts as
        // arrived when it leaves FalledItems.
        Assert.InRange(frames, 44, 49);

        var other = ItemGame.Place(ItemType.Rock_Blue, 150);
        var called = 0;
        // Set before the hit, it replaces the usual reward: it runs once on arrival, and
        // experience stays where it was.
        other.FinishedAction = () => called++;
        var exp = MainSceneGame.Data.EXP;
        other.Hit();
        g.Run(Frames.Seconds(1f));
        Assert.Equal(1, called);
        Assert.Equal(exp, MainSceneGame.Data.EXP);
    }

    [Fact]
    public void A_bomb_under_the_finger_is_left_during_the_lock_out_which_does_not_count_down_while_touch_is_off()
    {
        using var g = Walking();
        var bomb = ItemGame.Place(ItemType.Bomb, 150);
        var touch = ItemGame.Touch;
        touch.BadItemDisable = true;
        g.Tap(ItemGame.ScreenOf(bomb));
        Assert.False(bomb._Hit);

        MainSceneGame.Hold(Held.Touch, true);
        // Six seconds are longer than the whole lock-out, so the flag could not still be set if
        // time counted while touch is held off.
        g.Run(Frames.Seconds(6f));
        Assert.True(touch.BadItemDisable);
        MainSceneGame.Hold(Held.Touch, false);
        // At most five seconds are left to count once touch is back; the two extra frames allow
        // for rounding at the end.
        g.Run(Frames.Seconds(5f) + 2);
        Assert.False(touch.BadItemDisable);
    }

    [Fact]
    public void A_label_given_back_twice_is_pooled_once_and_labels_of_an_unloaded_road_are_dropped()
    {
        using var g = Walking();
        var item = ItemGame.Place(ItemType.Rock_Blue, 100);
        var labels = item.PanelPickUpManager!;
        labels.ShowPanel(UIType.PickUp);
        var label = labels.Panel!;
        labels.DestroyPanel();
        // Taking the label out and putting it back makes sure that it is in the pool when the
        // second return below is made.
        PanelPickUpManager.Pool.Remove(label);
        PanelPickUpManager.Pool.Add(label);
        // Hands the same label to the manager again, so that the next DestroyPanel returns one
        // that is already pooled.
        labels.Panel = label;
        labels.DestroyPanel();
        Assert.Single(PanelPickUpManager.Pool, label);

        SceneManager.LoadScene(MainScene.Name);
        g.Run(Frames.ToStart);
        ItemGame.QuietRoad();
        var fresh = ItemGame.Place(ItemType.Rock_Blue, 100);
        fresh.PanelPickUpManager!.ShowPanel(UIType.PickUp);
        // The pool is reached through the type, not through a road, so it outlives the scene.
        // Showing a label on the new road must have cleared out the dead ones and must not reuse
        // the old one.
        Assert.DoesNotContain(PanelPickUpManager.Pool, p => !p.IsAlive);
        Assert.NotSame(label, fresh.PanelPickUpManager.Panel);
    }
}
