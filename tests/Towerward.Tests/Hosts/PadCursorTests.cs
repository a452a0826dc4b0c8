using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Towerward.Tests.Items;
using Towerward.Tests.Road;

namespace Towerward.Tests.Hosts;

/// <summary>
/// A player with a pad, or with the keyboard alone, plays the road through the cursor: the same finger the
/// mouse is, reported through the same seam before each frame.
/// </summary>
public class PadCursorTests
{
    /// <summary>Works the cursor as a player's thumbs would, one frame at a time.</summary>
    sealed class Thumbs(HeadlessGame g, bool pad)
    {
        public readonly PadCursor Cursor = new();
        readonly HashSet<Keys> held = new();

        /// <summary>One frame: the pad as given (or the arrow keys pointing that way), then the game's frame.</summary>
        public void Frame(Vector2 towards = default, bool a = false, bool b = false, bool start = false)
        {
            if (pad) Cursor.Step(new PadState(true, towards, false, false, false, false, a, b, start), HeadlessHost.Step);
            else
            {
                Key(Keys.Right, towards.X > 0.5f);
                Key(Keys.Left, towards.X < -0.5f);
                Key(Keys.Up, towards.Y > 0.5f);
                Key(Keys.Down, towards.Y < -0.5f);
                Key(Keys.Space, a);
                Cursor.Step(HeadlessHost.Step);
            }
            g.Run();
        }

        void Key(Keys key, bool down)
        {
            if (down == held.Contains(key)) return;
            if (down) held.Add(key); else held.Remove(key);
            Assert.True(Cursor.OnKey(key, down), $"{key} should be the cursor's while it shows");
        }

        public void Wake()
        {
            if (pad) Frame(a: true);
            else Assert.True(Cursor.OnKey(Keys.Tab, true));
            Frame();
            Assert.True(Input.CursorVisible);
        }

        /// <summary>Moves the cursor onto a (perhaps moving) point: the stick eases off as it nears, the keys go an axis at a time.</summary>
        public void AimAt(Func<Vector2> target, string what)
        {
            for (var n = 0; n < 400; n++)
            {
                var d = target() - Cursor.Position;
                if (d.Length() < 3f) return;
                if (pad) Frame(Vector2.Normalize(d) * Math.Clamp(d.Length() / 40f, 0.3f, 1f));
                else Frame(MathF.Abs(d.X) >= 3f ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y)));
            }
            throw new TimeoutException($"the cursor never reached {what} at {target()}: it is at {Cursor.Position}");
        }

        public void Tap()
        {
            Frame(a: true);
            Frame();
        }
    }

    static bool Up(UIType type) => MainSceneGame.Panels.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf;

    static Vector2 CentreOf(UIType type)
    {
        var panel = MainSceneGame.Panels.GetUIShowing(type)!;
        var r = panel.GameObject.GetComponentInChildren<Button>()!.GetComponent<RectTransform>()!.CanvasRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tap_to_start_a_pick_and_the_menu_all_play_from_the_cursor(bool pad)
    {
        using var g = MainSceneGame.Start(opening: true);
        var thumbs = new Thumbs(g, pad);
        g.Run(Frames.PanelSettles);
        var tap = Assert.IsType<PanelTapToStartCR>(MainSceneGame.Panels.GetUIShowing(UIType.TapToStart));
        // Waking the cursor taps nothing.
        thumbs.Wake();
        Assert.False(tap.IsStarted);
        thumbs.AimAt(() => new Vector2(120f, 300f), "the screen");
        thumbs.Tap();
        Assert.True(tap.IsStarted);

        // Past the opening, to the road with its lesson done.
        MainSceneGame.Data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
        g.RunUntil(() => MainSceneGame.Param.TouchDetector!.TouchEnable && MainSceneGame.Param.Camera!.Param.TargetOrthographicSize == 1.5f, 60 * 20, "the road after the opening");
        // The camera draws back from her hands to the road.
        g.Run(Frames.Seconds(3f));
        ItemGame.QuietRoad();
        var item = ItemGame.Place(ItemType.Rock_Blue, 60);

        thumbs.AimAt(() => ItemGame.ScreenOf(item), "the stone");
        thumbs.Tap();
        Assert.True(item._Hit);

        g.RunUntil(() => Up(UIType.ButtonMainMenu), 60 * 10, "the menu button");
        if (pad) thumbs.Frame(start: true);
        else
        {
            thumbs.AimAt(() => CentreOf(UIType.ButtonMainMenu), "the menu button");
            thumbs.Tap();
        }
        g.RunUntil(() => Up(UIType.MainMenu), 60 * 3, "the menu");
        if (pad)
        {
            thumbs.Frame(b: true);
            g.RunUntil(() => !Up(UIType.MainMenu), Frames.PanelSettles, "B to close the menu");
        }
    }

    [Fact]
    public void The_mouse_or_an_unplugged_pad_takes_the_cursor_away_and_lets_go_of_the_finger()
    {
        using var g = MainSceneGame.Start();
        var cursor = new PadCursor();
        var held = new PadState(true, Vector2.Zero, false, false, false, false, true, false, false);
        cursor.Step(held, HeadlessHost.Step);   // wakes it
        cursor.Step(PadState.None with { Connected = true }, HeadlessHost.Step);
        cursor.Step(held, HeadlessHost.Step);   // the finger down
        g.Run();
        Assert.Equal(1, Input.TouchCount);
        cursor.Step(PadState.None, HeadlessHost.Step);   // unplugged
        g.Run();
        Assert.False(Input.CursorVisible);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        // The keyboard's cursor: its keys are the game's again once the mouse has moved.
        Assert.True(cursor.OnKey(Keys.Tab, true));
        Assert.True(cursor.OnKey(Keys.Left, true));
        cursor.OnMouse();
        Assert.False(cursor.Visible);
        Assert.False(cursor.OnKey(Keys.Left, false));
        Assert.False(cursor.OnKey(Keys.Space, true));
    }
}
