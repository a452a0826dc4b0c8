/*
 * Drives the panel manager through a headless game, checking when panels appear, hide, sleep, get
 * destroyed and close by themselves. Each test starts a scene from pairs of panel type and
 * template, runs it once before the first ShowUI, then alternates manager calls with stepped
 * frames. Both kinds of result are checked: those that hold as soon as a call returns, such as
 * parent, canvas layer and starting scale, and those that need the animation to play. A panel's
 * state is read from two flags together, ActiveSelf on its object and Show on the panel.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.UI.PanelFixtures;

namespace Towerward.Tests.UI;

public class UIManagerTests
{
    /// <summary>
    /// These templates are static, so their creation counts carry over from one test to the next. A
    /// test that counts instances has to compare with a reading of its own.
    /// </summary>
    static readonly Template Menu = Plain(UIType.MainMenu);
    static readonly Template GameOver = Plain(UIType.GameOver);
    static readonly Template HitItem = Plain(UIType.HitItem);
    /// <summary>
    /// FrontUI is the one setting that differs here; showing this panel moves the canvas to the
    /// "UI_Front" layer, while the others use "UI".
    /// </summary>
    static readonly Template Front = Plain(UIType.BattleTitle, p => p.FrontUI = true);

    static HeadlessGame StartAll() =>
        Start((UIType.MainMenu, Menu), (UIType.GameOver, GameOver), (UIType.HitItem, HitItem), (UIType.BattleTitle, Front));

    /// <summary>
    /// Drops Z, which stays 1 even when a panel is shrunk to (0, 0, 1), so a vanished panel
    /// compares equal to Vector2.Zero.
    /// </summary>
    static Vector2 Scale(UIBase panel) => new(panel.Transform.LocalScale.X, panel.Transform.LocalScale.Y);

    [Fact]
    public void A_closed_gate_shows_nothing_and_leaves_the_canvas_layer_alone()
    {
        using var g = StartAll();
        g.Run();
        var front = Panels.ShowUI(UIType.BattleTitle)!;
        g.Run(Frames.PanelSettles);
        Panels.HideUI(UIType.BattleTitle);
        g.RunUntil(() => !front.GameObject.ActiveSelf, 60, "the panel to go");
        // The front panel is asleep but still known, and HitItem was never shown, so the closed
        // gate is tried on both a wake-up and a first creation. Had the refused HitItem got as far
        // as the canvas, the layer would now read "UI".
        Panels.AllowShowUI = false;
        Assert.Null(Panels.ShowUI(UIType.HitItem));
        Assert.Null(Panels.ShowUI(UIType.BattleTitle));
        Assert.Equal("UI_Front", Panels.Canvas!.SortingLayerName);
        Assert.Null(Panels.GetUIShowing(UIType.HitItem));
        Assert.False(front.GameObject.ActiveSelf);
        Assert.False(front.Show);
    }

    [Fact]
    public void A_panel_hidden_in_the_frame_it_was_shown_goes_to_sleep_unseen()
    {
        using var g = StartAll();
        g.Run();
        var panel = Panels.ShowUI(UIType.HitItem)!;
        Panels.HideUI(UIType.HitItem);
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 10, "the panel to go");
        // Scale zero after going to sleep shows that the hide won over the appear animation queued
        // in the same frame.
        Assert.Equal(Vector2.Zero, Scale(panel));

        // Next time it appears as usual.
        Panels.ShowUI(UIType.HitItem);
        g.Run(Frames.PanelSettles);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, Scale(panel));
    }

    /// <summary>
    /// Hiding means Show is already false while the object is still active and playing its
    /// disappear clip; Inactive means the clip has ended and the object sleeps.
    /// </summary>
    public enum MenuState { Shown, Hiding, Inactive }

    [Theory]
    [InlineData(MenuState.Shown, false)]
    [InlineData(MenuState.Hiding, true)]
    [InlineData(MenuState.Inactive, true)]
    public void Only_a_visible_exclusive_panel_keeps_the_others_away(MenuState state, bool othersMayShow)
    {
        using var g = StartAll();
        g.Run();
        var menu = Panels.ShowUI(UIType.MainMenu)!;
        g.Run(Frames.PanelSettles);
        if (state != MenuState.Shown) Panels.HideUI(UIType.MainMenu);
        if (state == MenuState.Hiding) g.Run(Frames.ToStart); // into its disappear clip, not through it
        if (state == MenuState.Inactive) g.RunUntil(() => !menu.GameObject.ActiveSelf, 60, "the menu to go");
        // Guards the setup: only Hiding gives an active object with Show false. Shown fails the
        // second half and Inactive the first, so a clip of another length would be noticed here
        // and not blur the result below.
        Assert.Equal(state == MenuState.Hiding, menu.GameObject.ActiveSelf && !menu.Show);

        // HitItem is refused only while the menu is fully shown; a menu on its way out no longer
        // blocks. GameOver gets through in all three states, even over the visible menu.
        Assert.Equal(othersMayShow, Panels.ShowUI(UIType.HitItem) != null);
        Assert.NotNull(Panels.ShowUI(UIType.GameOver));
    }

    [Fact]
    public void Showing_a_panel_that_is_hiding_turns_it_back_without_a_second_instance()
    {
        using var g = StartAll();
        g.Run();
        // Read before the first show because the template is shared; the whole hide and show again
        // may add just one to it.
        var made = HitItem.CreatedCount;
        var panel = Panels.ShowUI(UIType.HitItem)!;
        g.Run(Frames.PanelSettles);
        Assert.Equal(Vector2.One, Scale(panel));
        Panels.HideUI(UIType.HitItem);
        g.Run(Frames.ToStart); // into its disappear clip, not through it
        Assert.Same(panel, Panels.ShowUI(UIType.HitItem));
        // Long enough for an interrupted disappear clip to have run out, so the checks below would
        // catch a leftover hide putting the panel to sleep after it was shown again.
        g.Run(Frames.Seconds(1f));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.Show);
        Assert.Equal(Vector2.One, Scale(panel));
        Assert.Equal(made + 1, HitItem.CreatedCount);
        Assert.Single(Panels.GetUIShowingAll());
    }

    [Fact]
    public void A_hidden_panel_sleeps_and_stays_with_the_manager_until_destroyed()
    {
        using var g = StartAll();
        g.Run();
        var panel = Panels.ShowUI(UIType.HitItem)!;
        g.Run(Frames.PanelSettles);
        Panels.HideUI(UIType.HitItem);
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 60, "the panel to go");
        // GetUIShowing also returns a sleeping panel, so a result that is not null doesn't mean
        // visible; Show tells the two apart.
        Assert.Same(panel, Panels.GetUIShowing(UIType.HitItem));
        Assert.False(panel.Show);

        // Shown again, the same object wakes up from scale zero.
        Assert.Same(panel, Panels.ShowUI(UIType.HitItem));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, Scale(panel));

        // Destroying forgets the panel at once, and a show in the same frame builds a new one. The
        // old object is checked after a frame has run, and the last line makes sure its end
        // doesn't remove the new panel's entry.
        Panels.DestroyUI(UIType.HitItem);
        Assert.Null(Panels.GetUIShowing(UIType.HitItem));
        var fresh = Panels.ShowUI(UIType.HitItem)!;
        Assert.NotSame(panel, fresh);
        g.Run();
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Same(fresh, Panels.GetUIShowing(UIType.HitItem));
    }

    [Fact]
    public void Types_never_shown_or_without_a_template_are_ignored()
    {
        using var g = StartAll().ExpectWarnings("no template for");
        g.Run();
        Panels.HideUI(UIType.Reload);
        Panels.DestroyUI(UIType.Reload);
        Assert.Null(Panels.GetUIShowing(UIType.Reload));
        Assert.Null(Panels.GetTemplate(UIType.Reload));
        Assert.Null(Panels.ShowUI(UIType.Reload));
        Assert.Empty(Panels.GetUIShowingAll());
    }

    [Fact]
    public void The_canvas_keeps_the_layer_of_the_last_panel_shown()
    {
        using var g = StartAll();
        g.Run();
        Panels.ShowUI(UIType.BattleTitle);
        Assert.Equal("UI_Front", Panels.Canvas!.SortingLayerName);
        Panels.HideUI(UIType.BattleTitle);
        g.Run(Frames.PanelSettles);
        // Hiding doesn't put the layer back: it stays "UI_Front" with the panel gone, until the
        // next show sets it.
        Assert.Equal("UI_Front", Panels.Canvas.SortingLayerName);
        Panels.ShowUI(UIType.HitItem);
        Assert.Equal("UI", Panels.Canvas.SortingLayerName);
    }

    [Fact]
    public void Panels_go_into_the_safe_area_unless_they_ask_for_the_whole_canvas()
    {
        var wide = Plain(UIType.CMTime, p => p.SafeArea = false);
        using var g = Start((UIType.HitItem, HitItem), (UIType.CMTime, wide));
        g.Run();
        Assert.Same(Panels.SafeArea!.Transform, Panels.ShowUI(UIType.HitItem)!.Transform.Parent);
        Assert.Same(Panels.Canvas!.Transform, Panels.ShowUI(UIType.CMTime)!.Transform.Parent);
    }

    [Fact]
    public void The_tap_to_start_panel_keeps_its_own_scale_the_first_time_only()
    {
        var tap = Plain(UIType.TapToStart);
        using var g = Start((UIType.TapToStart, tap), (UIType.HitItem, HitItem));
        g.Run();
        var panel = Panels.ShowUI(UIType.TapToStart)!;
        // Checked before another frame runs, so these are the scales ShowUI itself leaves: one for
        // this panel, zero in X and Y for an ordinary one. Shown a second time, it starts from
        // zero like the rest.
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 1f), Panels.ShowUI(UIType.HitItem)!.Transform.LocalScale);

        Panels.HideUI(UIType.TapToStart);
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 60, "the panel to go");
        Panels.ShowUI(UIType.TapToStart);
        Assert.Equal(new Vector3(0f, 0f, 1f), panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f, 120)]
    [InlineData(FFManager.FFSpeed, 24)]
    public void An_auto_close_panel_hides_after_its_time_at_the_game_speed(float speed, int frames)
    {
        var auto = Panel<UIAutoCloseBase>(UIType.HitItem);
        using var g = Start((UIType.HitItem, auto)).ExpectWarnings("no template for FF");
        // The test supplies the fast-forward manager itself and registers it in the scene's
        // parameters before the first frame.
        var ff = MainSceneCR.Instance!.Param.FFManager = new GameObject("FFManager").AddComponent<FFManager>();
        g.Run();
        // The road's fast-forward sets the pace (its own panel is not among this scene's templates).
        if (speed > 1f) ff.FF();
        var panel = Panels.ShowUI(UIType.HitItem)!;
        Assert.Equal(speed, panel.AnimatorSpeed);
        // The wait shrinks with the speed, from 120 frames to 24, a fifth. The limit of ten extra
        // frames lets a late close fail soon, and the range below allows one frame either way.
        var took = g.RunUntil(() => !panel.Show, frames + 10, "the panel to close itself");
        Assert.InRange(took, frames - 1, frames + 1);
        g.RunUntil(() => !panel.GameObject.ActiveSelf, 60, "the panel to go");
    }

    [Fact]
    public void An_auto_close_panel_shown_again_stays_a_full_time_after_the_last_show()
    {
        var auto = Panel<UIAutoCloseBase>(UIType.HitItem);
        using var g = Start((UIType.HitItem, auto));
        g.Run();
        var panel = Panels.ShowUI(UIType.HitItem)!;
        g.Run(Frames.Seconds(1.5f));
        Panels.ShowUI(UIType.HitItem);
        // Counted from the second show. A timer still running from the first would have used up
        // 1.5 seconds already and end well before frame 119.
        var took = g.RunUntil(() => !panel.Show, 200, "the panel to close itself");
        Assert.InRange(took, 119, 121);
    }

    [Theory]
    [InlineData(12.6f, "+13")]
    [InlineData(12.4f, "+12")]
    [InlineData(150f, "+100")]
    [InlineData(-5f, "+0")]
    [InlineData(float.NaN, "+0")]
    public void A_value_panel_shows_the_gain_rounded_and_capped_and_plays_its_flourish(float value, string text)
    {
        // The animator needs both triggers declared, as the test reads them back with GetBool.
        var changing = Panel<UIAutoClose_ChangeValueBase>(UIType.GetExp, more: b => b.Trigger("ChangeValue").Trigger("MaxValue"));
        using var g = Start((UIType.GetExp, changing));
        g.Run();
        var panel = (UIAutoClose_ChangeValueBase)Panels.ShowUI(UIType.GetExp)!;
        var label = UIObjects.NewRect("Change", panel.Transform, new Vector2(40f, 20f)).AddText("");
        panel.SetChangeText(label);
        var animator = panel.GameObject.GetComponent<Animator>()!;
        // Assigning the value writes the label and sets the trigger at once, with no frame
        // between. The gain is kept within 0 to 100, so 150 gives "+100" and -5 gives "+0"; NaN
        // also counts as 0. MaxValue waits for its own call.
        panel.ChangeValue = value;
        Assert.Equal(text, label.Value);
        Assert.True(animator.GetBool("ChangeValue"));
        Assert.False(animator.GetBool("MaxValue"));
        panel.MaxValueAnimation();
        Assert.True(animator.GetBool("MaxValue"));
    }

    [Fact]
    public void The_safe_area_rectangle_follows_the_device_safe_area()
    {
        using var g = Start();
        // Anchors are fractions of the 360 × 640 screen: the bottom is 40 / 640 and the top (40 +
        // 560) / 640. Y isn't flipped between the two.
        Screen.SafeArea = new Rectangle(0, 40, 360, 560);
        g.Run();
        var area = Panels.SafeArea!;
        Assert.Equal(new Vector2(0f, 40f / 640f), area.AnchorMin);
        Assert.Equal(new Vector2(1f, 600f / 640f), area.AnchorMax);

        // Changed while the game runs, so the area has to be read again and not only at the start.
        // Now the sides are inset, 18 / 360 and (18 + 324) / 360, and the old vertical inset must
        // be gone.
        Screen.SafeArea = new Rectangle(18, 0, 324, 640);
        g.Run();
        Assert.Equal(new Vector2(18f / 360f, 0f), area.AnchorMin);
        Assert.Equal(new Vector2(342f / 360f, 1f), area.AnchorMax);
    }
}
