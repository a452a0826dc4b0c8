/*
 * Follows a new player's opening from the tap-to-start screen through the black fade, her hands
 * and the title to the pick-up lesson and its hand-holding, and checks that a returning player
 * skips it. Tests begin with Start(opening: true) or with AtTheLesson, which taps through to the
 * lesson. From there picks are made by raising Tut_ItemPickCount, with no items touched. Panels,
 * Param and Data belong to the running scene, so a game must be started before they are read.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class OpeningTests
{
    static readonly Vector2 Middle = new(180f, 320f);
    static CharactorCR Girl => Param.Charactor!;
    static OpeningEventCR Opening => Param.OpeningEventCR!;

    /// <summary>
    /// Asks for the object to be active as well as the panel to be marked as shown.
    /// </summary>
    static bool Up(UIType type) => Panels.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf;

    /// <summary>A new player's road, tapped through to the start of the pick-up lesson.</summary>
    static HeadlessGame AtTheLesson(Action<DataCR>? save = null)
    {
        var g = Start(save: save, opening: true);
        // One frame first, so that the tap-to-start screen is there to receive the tap.
        g.Run();
        g.Tap(Middle);
        g.RunUntil(() => Up(UIType.PanelTutrial_ItemPick), 60 * 15, "the pick-up lesson");
        return g;
    }

    [Fact]
    public void A_new_player_waits_on_tap_to_start_and_only_a_released_tap_begins_the_opening()
    {
        using var g = Start(opening: true);
        g.Run(Frames.PanelSettles);
        var tap = Assert.IsType<PanelTapToStartCR>(Panels.GetUIShowing(UIType.TapToStart));
        Assert.True(MainSceneCR.Instance!.IsPaused);
        Assert.Equal(0f, Ground.Speed);

        g.Press(Middle);
        g.Run(Frames.Seconds(2f / 3f));
        // The finger has been down for 40 frames and nothing may have begun: the start hangs on
        // the release, not on the press or its length.
        Assert.False(tap.IsStarted);
        Assert.Equal(0f, Ground.Speed);

        g.Release(Middle);
        g.Run();
        Assert.True(tap.IsStarted);
        Assert.Equal(1f, Ground.Speed);
        g.RunUntil(() => Panels.GetUIShowing(UIType.TapToStart) == null, 60, "the tap-to-start screen to go");
        // The fade opens on her hands, close up, with the distance panel low on the screen.
        Assert.Equal(0.6f, Param.Camera!.Param.TargetOrthographicSize);
        Assert.True(Up(UIType.Distance));
        // Touch and items stay off until the lesson, so nothing can be picked during the opening.
        Assert.False(Param.TouchDetector!.TouchEnable);
        Assert.False(Param.FalledItemManager!.EnableGenerateItem);
    }

    /// <summary>The letters of a showing panel's texts, on the canvas.</summary>
    static List<RectangleF> Letters(UIType type, params string[] names)
    {
        var inks = new List<RectangleF>();
        // A panel that is not showing has no letters, so comparing against it finds no overlap.
        if (Panels.GetUIShowing(type) is not { } panel || !panel.GameObject.ActiveInHierarchy) return inks;
        panel.Transform.Walk(t =>
        {
            // Only text that can be seen counts: active, not empty and not fully transparent. With
            // no names given, every such text of the panel is taken.
            if (t.GameObject.ActiveInHierarchy && t.GameObject.GetComponent<Text>() is { Value.Length: > 0 } text && text.Color.A > 0
                && (names.Length == 0 || names.Contains(t.GameObject.Name)))
                inks.Add(PanelInkTests.Ink(text));
        });
        return inks;
    }

    [Fact]
    public void After_the_tap_the_screen_goes_to_black_and_fades_in_on_her_hands_under_the_distance_panel_never_the_title()
    {
        using var g = Start(opening: true);
        g.Run();
        var tap = Panels.GetUIShowing(UIType.TapToStart)!;
        var black = tap.Transform.Find("Black")!.GameObject.GetComponent<Image>()!;
        g.Tap(Middle);
        var greyFrames = 0;
        var flashes = Param.FlashGenerator!;
        // The condition is called once per frame, so it also serves to count the frames with the
        // screen partly black. A cut from clear to black would count none.
        g.RunUntil(() =>
        {
            var a = black.Color.A;
            if (a is > 0 and < 255) greyFrames++;
            return flashes.GetActiveFlashes().Count > 0;
        }, 60, "the fade-in to begin");
        // A fade to black, not a cut: the opening's own fade begins from the black it left.
        Assert.True(greyFrames >= 6, $"the screen went to black in {greyFrames} frames");
        Assert.True(black.Color.A >= 250 || Panels.GetUIShowing(UIType.TapToStart) == null, $"the fade-in began over a screen {black.Color.A}/255 black");
        Assert.False(Up(UIType.Title));

        // The camera glides onto her hands while the screen is still black; the picture comes up on them.
        var hands = Girl.ShakeHandPosition!.Position;
        var flash = flashes.GetActiveFlashes()[0].Image!;
        // Waits until the zoom has its exact final size and the camera is within 0.01 of her
        // hands. The depth is left out of the distance, as it says nothing about where she is on
        // the screen.
        g.RunUntil(() => Camera.Main!.OrthographicSize == 0.6f && Vector2.Distance(new(Camera.Main.Transform.Position.X, Camera.Main.Transform.Position.Y), new(hands.X, hands.Y)) < 0.01f,
            120, "the camera on her hands");
        // The flash is read at the moment the camera arrives. If it is still nearly black then,
        // the move before it was hidden.
        Assert.True(flash.Color.A >= 230, $"the zoom onto her hands showed through a fade {flash.Color.A}/255 black");
        var body = Panels.GetUIShowing(UIType.Distance)!.Transform.Find("Body")!.GameObject.GetComponent<RectTransform>()!;
        // The panel takes time to grow, and its rectangle means little until it is up.
        g.RunUntil(() => body.CanvasRect.Height >= 90f, 60, "the distance panel to be up");
        var distance = body.CanvasRect;
        var handsOnScreen = HeadlessHost.WorldToScreen(new Vector2(hands.X, hands.Y));
        Assert.True(distance.Top() < handsOnScreen.Y - 100f, $"the distance panel ({distance}) covers her at her hands ({handsOnScreen})");

        // Until the lesson begins, neither title's name is ever drawn over the distance panel's words.
        g.RunUntil(() =>
        {
            var words = Letters(UIType.Distance);
            foreach (var title in Letters(UIType.TapToStart, "Title", "Sub").Concat(Letters(UIType.Title, "Title", "Sub")))
                foreach (var w in words)
                    Assert.False(title.Intersect(w) is { Width: > 0f, Height: > 0f }, $"a title at {title} is drawn over the distance panel's words at {w}");
            return Up(UIType.PanelTutrial_ItemPick);
        }, 60 * 15, "the lesson");
    }

    [Fact]
    public void Esc_in_the_lesson_says_on_its_card_that_the_menu_comes_after_it()
    {
        using var g = Start(opening: true);
        g.Run();
        g.Tap(Middle);
        // Pressed during the title, the answer waits for the lesson's card.
        g.RunUntil(() => Up(UIType.Title), 60 * 5, "the title");
        Input.PressKey(Keys.Escape);
        g.RunUntil(() => Up(UIType.PanelTutrial_ItemPick), 60 * 9, "the pick-up lesson");
        var card = Assert.IsType<PanelTutrialCR>(Panels.GetUIShowing(UIType.PanelTutrial_ItemPick));
        Assert.Equal(OpeningEventCR.MenuLaterNote, card.Note);
        // The note lasts MenuLaterSeconds; the extra 0.1 s carries the test past its end, when the
        // card's own second line must be back.
        g.Run(Frames.Seconds(OpeningEventCR.MenuLaterSeconds + 0.1f));
        Assert.Null(card.Note);
        Assert.Equal(GirlPanels.Cards[0].Line2, card.NoteLine!.Value);

        // Pressed with the card up, the card answers at once; the menu stays shut and the lesson goes on.
        Input.PressKey(Keys.Escape);
        g.Run(Frames.PanelSettles);
        Assert.Equal(OpeningEventCR.MenuLaterNote, card.Note);
        Assert.False(Up(UIType.MainMenu));
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);

        // Its hand-holding is the lesson too: its card answers.
        for (var i = 0; i < OpeningEventCR.LastTutorialPick; i++) Opening.Tut_ItemPickCount += 1;
        // Raising the count to LastTutorialPick has ended the picking and begun the hand-holding,
        // whose card takes a moment to come.
        g.RunUntil(() => Up(UIType.PanelTutrial_Handbreak), 60 * 5, "the hand-holding card");
        Input.PressKey(Keys.Escape);
        g.Run();
        Assert.Equal(OpeningEventCR.MenuLaterNote, ((PanelTutrialCR)Panels.GetUIShowing(UIType.PanelTutrial_Handbreak)!).Note);
    }

    [Fact]
    public void After_the_fade_the_title_plays_and_the_lesson_starts_with_items_and_touch()
    {
        using var g = Start(opening: true);
        g.Run();
        g.Tap(Middle);
        g.RunUntil(() => Up(UIType.Title), 60 * 5, "the title");
        Assert.True(Param.SoundCR!.BGMIsPlaying());
        Assert.False(Param.TouchDetector!.TouchEnable);
        // The camera is on her then, and the title where her health gauge would float.
        var gauge = Girl.Transform.Find("Gauge")!.GameObject;
        // One frame for the gauge to react to the title; the same is given after the title ends.
        g.Run(1);
        Assert.False(gauge.ActiveSelf);
        g.RunUntil(() => Panels.GetUIShowing(UIType.Title) == null, 60 * 9, "the title to end");
        g.Run(1);
        Assert.True(gauge.ActiveSelf);
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        Assert.True(Param.TouchDetector.TouchEnable);
        Assert.True(Param.FalledItemManager!.EnableGenerateItem);
        Assert.Equal(1.5f, Param.Camera!.Param.TargetOrthographicSize);
    }

    /// <summary>
    /// Two picks are too few, the third brings the card, and a save that already has the flag does
    /// not get it again. Seven picks check that the card is still waiting just before the eighth
    /// ends the lesson.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(7, false, true)]
    public void The_camera_card_comes_at_the_third_pick_once_per_save(int picks, bool cardSeenBefore, bool cardShows)
    {
        using var g = AtTheLesson(d => { if (cardSeenBefore) d.AddGameFlag(GameFlagType.Tut_Camera); });
        // Raised by one at a time, as real picks come, so that the count passes through three and
        // does not jump over it.
        for (var i = 1; i <= picks; i++) Opening.Tut_ItemPickCount += 1;
        g.Run();
        // One card at a time: the camera card waits its turn behind the lesson, which stays until the eighth pick.
        Assert.Equal(cardShows, Panels.IsWaiting(UIType.PanelTutrial_Camera));
        Assert.False(Up(UIType.PanelTutrial_Camera));
        // The flag is set when the card is queued, not when it is seen, so it is already on while
        // the card waits.
        Assert.Equal(picks >= 3 || cardSeenBefore, Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        Assert.Equal(CharactorCR.StatusType.Walk, Girl.Status);
    }

    [Fact]
    public void The_eighth_pick_ends_the_lesson_with_her_strength_gone_and_always_a_hand_holding()
    {
        // Several seeds, because the lesson must end in the same status whatever the random
        // numbers are.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var g = Start(seed: seed, opening: true);
            g.Run();
            g.Tap(Middle);
            g.RunUntil(() => Up(UIType.PanelTutrial_ItemPick), 60 * 15, "the pick-up lesson");
            for (var i = 0; i < 8; i++) Opening.Tut_ItemPickCount += 1;
            Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
            // Ending the lesson empties her strength, and this and the status are there at once,
            // before another frame runs.
            Assert.Equal(0f, Data.HP);
            Assert.Equal(CharactorCR.StatusType.Handbreak, Girl.Status);
            // The next ground frames see no strength left; the lesson's rescue stays the only one.
            g.Run(Frames.Seconds(1.5f));
            // With her strength at 0, the running ground could start another rescue; her status
            // must not change.
            Assert.Equal(CharactorCR.StatusType.Handbreak, Girl.Status);
            Assert.False(Up(UIType.PanelTutrial_ItemPick));
            // The pick card has gone; the rescue's own lesson goes ahead of the camera card, which waits for the road.
            Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
            Assert.True(Up(UIType.PanelTutrial_Handbreak));
            Assert.True(Panels.IsWaiting(UIType.PanelTutrial_Camera));
        }
    }

    [Fact]
    public void Reloading_during_the_lesson_starts_over_at_tap_to_start_and_keeps_the_flags()
    {
        using var g = AtTheLesson();
        for (var i = 0; i < 5; i++) Opening.Tut_ItemPickCount += 1;
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        // The saved flags outlive the scene, while the pick count belongs to the opening's own
        // object. Opening is read through Param again after the load, so it gives the new object,
        // with its count at 0.
        SceneManager.LoadImmediately(MainSceneCR.SceneName);
        g.Run(Frames.ToStart);
        Assert.NotNull(Panels.GetUIShowing(UIType.TapToStart));
        Assert.Equal(0, Opening.Tut_ItemPickCount);
        Assert.True(Data.IsGameFlagOn(GameFlagType.Tut_Camera));
        Assert.False(Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished));
    }

    [Fact]
    public void A_returning_player_skips_the_opening()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished), opening: true);
        g.Run();
        Assert.Null(Panels.GetUIShowing(UIType.TapToStart));
        RunUntilWalking(g);
        // With no lesson to wait for, items must be coming once she walks.
        Assert.True(Param.FalledItemManager!.EnableGenerateItem);
    }

    [Fact]
    public void Lesson_cards_close_by_themselves_or_with_a_tap_except_those_that_wait_for_the_deed()
    {
        using var g = AtTheLesson();
        var pick = Assert.IsType<PanelTutrialCR>(Panels.GetUIShowing(UIType.PanelTutrial_ItemPick));
        // This card ends with the picking itself, so neither the close button nor ten seconds of
        // waiting may take it away.
        pick.OnButtonPushed_Close();
        g.Run(Frames.Seconds(10f));
        Assert.True(Up(UIType.PanelTutrial_ItemPick));
        // The passing cards wait for the lesson that waits for the deed; once it is done they come.
        Panels.HideUI(UIType.PanelTutrial_ItemPick);

        Panels.ShowUI(UIType.PanelTutrial_Bomb);
        // A card is queued and may come some frames after ShowUI, so the test waits for it before
        // pressing close.
        g.RunUntil(() => Up(UIType.PanelTutrial_Bomb), Frames.Seconds(1f), "the bomb card");
        g.Run(Frames.PanelSettles);
        var card = Assert.IsType<PanelTutrialCR>(Panels.GetUIShowing(UIType.PanelTutrial_Bomb));
        card.OnButtonPushed_Close();
        g.Run(Frames.PanelSettles);
        Assert.False(Up(UIType.PanelTutrial_Bomb));

        Panels.ShowUI(UIType.PanelTutrial_Fever);
        // No button is pressed here: seven seconds are enough for the card to come and go by
        // itself.
        g.Run(Frames.Seconds(7f));
        Assert.False(Up(UIType.PanelTutrial_Fever));
    }
}
