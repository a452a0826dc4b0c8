/*
 * Plays the menu and its screens on the running main scene, through handler calls, keys and
 * pointer events. Road starts a game with the item tutorial done, OpenMenu and OpenScreen bring up
 * a panel and let it settle, and Up tells whether a panel is really showing. The tests then
 * compare game state, panel text and saved data. Panels open and close over several frames, so an
 * action is usually followed by a run of frames before its check. Tests with a data directory of
 * their own delete it in a finally block.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Tests.Menus;

/// <summary>The menu on the real road: it freezes play exactly, its screens agree with the save store, Esc agrees with back.</summary>
public class MenuTests
{
    static MainSceneParam Param => MainSceneGame.Param;
    static UIManager Panels => MainSceneGame.Panels;

    /// <summary>
    /// The tutorial flag is set first and the caller's changes come second, so a test can build on
    /// the flag or override it.
    /// </summary>
    static HeadlessGame Road(Action<DataCR>? save = null, string? dataDirectory = null) =>
        MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            save?.Invoke(d);
        }, dataDirectory: dataDirectory);

    /// <summary>
    /// Three things must agree: the type has a panel showing, its object is active and its Show is
    /// set. A type without a panel gives false.
    /// </summary>
    static bool Up(UIType type) => Panels.GetUIShowing(type) is { } p && p.GameObject.ActiveSelf && p.Show;

    /// <summary>
    /// Returns with the menu open and settled, so a caller can use its handlers at once. It waits
    /// at most 120 frames, two seconds, for the menu to appear.
    /// </summary>
    internal static MainMenuCR OpenMenu(HeadlessGame g)
    {
        // With no menu button up, the game is first run until she walks.
        if (!Up(UIType.ButtonMainMenu)) MainSceneGame.RunUntilWalking(g);
        MainSceneCR.Instance!.MainMenu();
        g.RunUntil(() => Up(UIType.MainMenu), 120, "the menu to open");
        g.Run(Frames.PanelSettles);
        return (MainMenuCR)Panels.GetUIShowing(UIType.MainMenu)!;
    }

    /// <summary>
    /// Goes through the menu's own handler for the screen and opens the menu first if it is not up,
    /// so it can be called again after a screen has been left. Only the six types listed are
    /// accepted; any other throws ArgumentOutOfRangeException.
    /// </summary>
    internal static T OpenScreen<T>(HeadlessGame g, UIType type) where T : UIBase
    {
        var menu = Up(UIType.MainMenu) ? (MainMenuCR)Panels.GetUIShowing(UIType.MainMenu)! : OpenMenu(g);
        Action open = type switch
        {
            UIType.ItemList => menu.OnPanelShow_ItemList,
            UIType.ComboList => menu.OnPanelShow_ComboList,
            UIType.PanelOmoideList => menu.OnPanelShow_OmoideList,
            UIType.Status => menu.OnPanelShow_Status,
            UIType.Setting => menu.OnPanelShow_Setting,
            UIType.Contact => menu.OnPanelShow_Contact,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        open();
        g.Run(Frames.PanelSettles);
        // Checks for an assignable type and not an exact one, so a test that runs over many
        // screens can ask for plain UIBase.
        return Assert.IsAssignableFrom<T>(Panels.GetUIShowing(type));
    }

    /// <summary>
    /// Takes a snapshot of the run at the moment the menu is asked for, lets 600 frames pass under
    /// the open menu and compares. Closing the menu must then give back touch, the countdown and
    /// fever time, and the distance must fall again.
    /// </summary>
    [Fact]
    public void The_menu_freezes_the_road_exactly_and_closing_it_lets_her_walk_on()
    {
        using var g = Road(d => d.Distance = 15000f);
        MainSceneGame.RunUntilWalking(g);
        g.Run(Frames.Seconds(3f));
        var data = DataCR.Instance;
        MainMenuCR? menu = null;
        (float Distance, float Charge, float HP, float Event, float WalkTimer, string Offers) before = default;
        // The R format keeps every digit needed to restore the float, so equal strings mean equal
        // times, with no drift hidden by rounding.
        string Offers() => string.Join(",", Param.ComboInfoManager!.Actives.Select(a => a.LeftTime.ToString("R")));

        new Steps(g)
            .Do("open the menu", () =>
            {
                MainSceneCR.Instance!.MainMenu();
                // Taken right after the call and before another frame runs, so the frames in which
                // the menu opens must be frozen too.
                before = (data.Distance, data.AxeManCharge, data.HP, data.Event, Param.Ground!.Timer, Offers());
            })
            .Until("the menu is up", () => Up(UIType.MainMenu), 120)
            .Do("the menu", () => menu = (MainMenuCR)Panels.GetUIShowing(UIType.MainMenu)!)
            .Run("ten seconds in the menu", 600)
            .Assert("nothing of the run moved", () =>
            {
                // Compared without a tolerance: even one frame of movement in any of the six
                // values fails the test.
                Assert.Equal(before, (data.Distance, data.AxeManCharge, data.HP, data.Event, Param.Ground!.Timer, Offers()));
                Assert.Equal(CharactorCR.StatusType.Camera, Param.Charactor!.Status);
                Assert.False(Param.TouchDetector!.TouchEnable);
                Assert.False(Param.ComboInfoManager!.EnableCountDown);
                Assert.True(Param.FeverTimeCR!.Pause);
                Assert.False(Panels.AllowShowUI);
            })
            .Do("close it", () => menu!.CloseMainMenu())
            .Until("she walks and the road moves again", () => data.Distance < before.Distance, 60 * 5)
            .Assert("play is back", () =>
            {
                Assert.Equal(CharactorCR.StatusType.Walk, Param.Charactor!.Status);
                Assert.True(Param.TouchDetector!.TouchEnable);
                Assert.True(Param.ComboInfoManager!.EnableCountDown);
                Assert.False(Param.FeverTimeCR!.Pause);
                Assert.True(Up(UIType.ButtonMainMenu));
                Assert.False(Up(UIType.MainMenu));
            });
    }

    /// <summary>
    /// Leaves each screen in three ways, by Esc, by the panel's OnBackKey and by a click on its own
    /// button, and expects the same result. The rest checks Esc on the menu itself and then on the
    /// road.
    /// </summary>
    [Theory]
    [InlineData(UIType.ItemList)]
    [InlineData(UIType.ComboList)]
    [InlineData(UIType.PanelOmoideList)]
    [InlineData(UIType.Status)]
    [InlineData(UIType.Setting)]
    [InlineData(UIType.Contact)]
    public void Esc_does_what_the_back_button_does(UIType type)
    {
        using var g = Road();
        string After(Action leave)
        {
            OpenScreen<UIBase>(g, type);
            leave();
            g.Run(Frames.PanelSettles);
            // Names whichever of the menu's screens are still up, so a result of just MainMenu
            // shows both that the menu is back and that the screen is gone.
            return string.Join(",", MenuKeysCR.Screens.Where(Up));
        }
        var byEsc = After(() => Input.PressKey(Keys.Escape));
        // The panel is looked up inside the lambda because it is on show only after After has
        // opened it.
        var byButton = After(() => ((IMenuPanel)Panels.GetUIShowing(type)!).OnBackKey());
        var byOwnButton = After(() => Press(type));
        Assert.Equal("MainMenu", byEsc);
        Assert.Equal(byEsc, byButton);
        Assert.Equal(byEsc, byOwnButton);

        // On the menu Esc closes it; on the road it opens it, as the menu button does.
        Input.PressKey(Keys.Escape);
        g.Run(Frames.ToStart);
        Assert.Equal(CharactorCR.StatusType.Walk, Param.Charactor!.Status);
        // Waits for the menu button and a moving road, so that the next Esc is pressed in play and
        // not while the menu is still going away.
        g.RunUntil(() => Up(UIType.ButtonMainMenu) && Param.Ground!.Speed > 0f, 60 * 3, "walking again");
        Input.PressKey(Keys.Escape);
        g.RunUntil(() => Up(UIType.MainMenu), 120, "Esc to open the menu");
    }

    /// <summary>Taps the screen's own back button, as a player would.</summary>
    static void Press(UIType type)
    {
        var panel = Panels.GetUIShowing(type)!;
        // The button is found by its path, so a screen that nests or names it differently fails
        // here on a null.
        var button = panel.Transform.Find("Body/ButtonBack")!.GameObject.GetComponent<Button>()!;
        button.Click();
    }

    /// <summary>
    /// Puts a few unlocks and counts into the save, then reads them back from the cells, totals and
    /// detail pages of the three lists.
    /// </summary>
    [Fact]
    public void The_lists_show_what_the_save_store_holds_and_locked_cells_only_say_no()
    {
        var combo0 = ComboDataFile.All[0];
        using var g = Road(d =>
        {
            d.SetItemUnlocked(ItemType.Rock_Red, true);
            // Blue is never unlocked by hand: its pickups alone open its cell. Red is unlocked
            // without a pickup, and the two together make the 02 expected in the total.
            for (var i = 0; i < 7; i++) d.IncrementItemCount(ItemType.Rock_Blue);
            d.SetComboCount(combo0.ComboType, 2);
            d.SetOmoideUnlocked(3, true);
        });
        var cancel = new SoundProbe(SoundCR.SoundType.Cancel);

        var items = OpenScreen<PanelItemListCR>(g, UIType.ItemList);
        // Single also fails if the list holds no cell, or two cells, for this type.
        var blue = items.Cells.Single(c => c.ItemType == ItemType.Rock_Blue);
        var yellow = items.Cells.Single(c => c.ItemType == ItemType.Rock_Yellow);
        Assert.True(blue.Unlocked);
        Assert.Equal(blue.Name, blue.TextName!.Value);
        Assert.Equal("×7", blue.TextCount!.Value);
        Assert.False(yellow.Unlocked);
        Assert.Equal("???", yellow.TextName!.Value);
        Assert.Equal(Color.Black, yellow.ImageMain!.Color);
        Assert.Equal("02/" + Param.ItemGetManager!.GetTotalItemCount().ToString("00"), items.TextUnlockCount!.Value);
        Assert.DoesNotContain(items.Cells, c => c.ItemType is ItemType.CPU or ItemType.Hibi or ItemType.Ground);

        // A locked cell answers with the cancel sound and nothing else: the list stays up and no
        // detail page opens.
        items.OnCellPushed(yellow);
        g.Run(Frames.ToReact);
        Assert.Equal(1, cancel.Count);
        Assert.True(Up(UIType.ItemList));
        Assert.False(Up(UIType.ItemDetail));
        items.OnCellPushed(blue);
        g.Run(Frames.PanelSettles);
        var detail = Assert.IsType<PanelItemDetailCR>(Panels.GetUIShowing(UIType.ItemDetail));
        Assert.True(Up(UIType.ItemDetail));
        Assert.Equal(Constants.String_PickedUp + "7", detail.TextCountNow!.Value);
        // Two steps back, from detail to list and from list to menu, each with time to settle, so
        // that the next OpenScreen finds the menu up.
        detail.OnButtonBackPushed();
        g.Run(Frames.PanelSettles);
        items.OnButtonBackPushed();
        g.Run(Frames.PanelSettles);

        var combos = OpenScreen<PanelComboListCR>(g, UIType.ComboList);
        Assert.Equal("No.00", combos.Cells[0].TextNo!.Value);
        Assert.True(combos.Cells[0].Unlocked);
        Assert.Equal(combo0.ComboName, combos.Cells[0].TextName!.Value);
        Assert.Equal("???", combos.Cells[1].TextName!.Value);
        // Only combo 0 has a count, and its 2 successes still make one unlocked entry, hence 01.
        Assert.Equal("01/" + ComboDataFile.All.Count.ToString("00"), combos.TextUnlockCount!.Value);
        combos.OnCellPushed(combos.Cells[0]);
        g.Run(Frames.PanelSettles);
        var comboDetail = Assert.IsType<PanelComboDetailCenterCR>(Panels.GetUIShowing(UIType.ComboDetailCenter));
        Assert.Equal("2" + Constants.String_CountSuccess, comboDetail.TextComboCount!.Value);
        comboDetail.OnButtonBackPushed();
        g.Run(Frames.PanelSettles);
        combos.OnButtonBackPushed();
        g.Run(Frames.PanelSettles);

        var memories = OpenScreen<PanelOmoideListCR>(g, UIType.PanelOmoideList);
        Assert.Equal(35, memories.Cells.Count);
        Assert.True(memories.Cells[3].IsUnlocked);
        // The save holds only the unlock for this memory, and the cell shows 100% for it.
        Assert.Equal("100%", memories.Cells[3].TextRatio!.Value);
        Assert.Equal(Param.OmoideManager!.OmoideDatas[3].OmoideName, memories.Cells[3].TextName!.Value);
        Assert.Equal("???", memories.Cells[4].TextName!.Value);
        Assert.Equal("01/35", memories.TextUnlockCount!.Value);
    }

    /// <summary>
    /// Both handlers are called with no frame between them, so the second request arrives before
    /// the first screen has had time to open. The later one wins.
    /// </summary>
    [Fact]
    public void Two_screens_asked_for_in_one_frame_leave_exactly_one_up()
    {
        using var g = Road();
        var menu = OpenMenu(g);
        menu.OnPanelShow_ItemList();
        menu.OnPanelShow_Status();
        g.Run(Frames.PanelSettles);
        // The list must match exactly, so neither the item list nor the menu may stay up beside
        // Status.
        Assert.Equal(new[] { UIType.Status }, MenuKeysCR.Screens.Where(Up));
    }

    /// <summary>
    /// A cancelled pointer sends no normal release, so the list has to end the drag by itself, come
    /// to rest inside its range and still take input.
    /// </summary>
    [Fact]
    public void A_drag_on_a_list_that_leaves_the_window_ends_cleanly()
    {
        using var g = Road();
        var list = OpenScreen<PanelOmoideListCR>(g, UIType.PanelOmoideList);
        var view = list.ScrollRect!.GetComponent<RectTransform>()!.CanvasRect.Center;
        g.Press(view);
        g.Run();
        // Ten moves of 30 add up to 300, with a frame after each so that the list sees a drag and
        // not a single jump.
        for (var i = 1; i <= 10; i++)
        {
            g.MoveTo(view + new Vector2(0f, i * 30f));
            g.Run();
        }
        // Confirms that a drag is really under way; without it the checks after the cancel would
        // prove nothing.
        Assert.True(list.ScrollRect.IsDragging);
        // The host cancels a finger that leaves the window.
        Input.CancelPointer(0);
        g.Run(Frames.Seconds(1f));
        Assert.False(list.ScrollRect.IsDragging);
        Assert.InRange(list.ScrollRect.ScrollOffset, 0f, list.ScrollRect.ScrollRange);
        // The list still works: the wheel scrolls it and the back button answers.
        list.ScrollRect.ScrollToTop();
        // From the top, at offset 0, one notch of -1 moves the list down by exactly one row.
        list.OnMoveKey(0, 0, -1f);
        Assert.Equal(MenuPanels.OmoideRow, list.ScrollRect.ScrollOffset, 1);
        Press(UIType.PanelOmoideList);
        g.Run(Frames.PanelSettles);
        Assert.True(Up(UIType.MainMenu));
    }

    /// <summary>
    /// Runs two games one after the other on the same data directory. The first changes settings
    /// and checks their effect at once; the second must find them again on loading.
    /// </summary>
    [Fact]
    public void Settings_act_at_once_and_survive_a_restart()
    {
        // The random part of the name keeps runs from sharing saved settings.
        var dir = Path.Combine(Path.GetTempPath(), "towerward-menus-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = Road(dataDirectory: dir))
            {
                var settings = OpenScreen<PanelSettingCR>(g, UIType.Setting);
                Assert.Equal("Ver." + AppInfo.Version, settings.TextVersion!.Value);
                // No music plays at first; raising the volume to 0.9 is enough to start it, as the
                // check after the sliders shows.
                Assert.False(Param.SoundCR!.BGMIsPlaying());
                settings.SB_SE!.Value = 0.2f;
                settings.SB_BGM!.Value = 0.9f;
                Assert.Equal(0.2f, Param.SoundCR.VolumeSE);
                Assert.Equal(0.9f, Param.SoundCR.VolumeBGM);
                Assert.True(Param.SoundCR.BGMIsPlaying());
                settings.OnButtonPushed_Toggle();
                Assert.False(settings.CheckMark!.ActiveSelf);
                Assert.Equal(Constants.String_Setting_ADOff, settings.TextAD!.Value);
                // Moving this slider also takes the sky off its interlock: the second game finds
                // SkyColorInterLock false and the colour held at 0.75.
                settings.SB_SkyColor!.Value = 0.75f;
                Assert.Equal(0.75f, Param.Sky!.CurrentRatio, 3);
                settings.OnButtonPushed_Back();
                g.Run(Frames.PanelSettles);
                Assert.True(Up(UIType.MainMenu));
            }
            using (var g = Road(dataDirectory: dir))
            {
                g.Run(Frames.ToStart);
                var data = DataCR.Instance;
                Assert.Equal((0.2f, 0.9f, true, false, 0.75f), (data.Volume_SE, data.Volume_BGM, data.ADOff, data.SkyColorInterLock, data.SkyLockColor));
                Assert.Equal(0.2f, Param.SoundCR!.VolumeSE);
                Assert.Equal(0.75f, Param.Sky!.CurrentRatio, 3);
            }
        }
        finally
        {
            // A directory that cannot be deleted because of an IOException is left behind, so the
            // clean-up does not hide the result of the test.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A click of the mouse on the middle of a screen's part, as a player's: down one frame, up the next.</summary>
    static void Click(HeadlessGame g, Transform part)
    {
        var r = part.GameObject.GetComponent<RectTransform>()!.CanvasRect;
        var at = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Input.ReportPointer(0, true, at);
        g.Run();
        Input.ReportPointer(0, false, at);
        g.Run(2);
    }

    /// <summary>
    /// Fits the screens that carry a title band. The main menu keeps its title at Body/Title, which
    /// is why the language test looks that one up separately.
    /// </summary>
    static string Title(UIBase screen) => screen.Transform.Find("Body/TitleBand/Title")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void English_chosen_on_the_settings_page_is_stored_and_the_menu_reads_english_at_once()
    {
        // The language is state shared by the whole process, so it is reset in the finally block
        // even when a check fails; otherwise later tests could read English text.
        try
        {
            using var g = Road();
            var settings = OpenScreen<PanelSettingCR>(g, UIType.Setting);
            Assert.Equal("せってい", Title(settings));
            Assert.True(settings.LanguageMarks[Language.Japanese].ActiveSelf);

            Click(g, settings.Transform.Find("Body/Language_en")!);
            Assert.Equal("en", PlayerPrefs.GetString(Tr.StoreKey));
            // The page is made again in English, already up, where the old one was.
            var page = Assert.IsType<PanelSettingCR>(Panels.GetUIShowing(UIType.Setting));
            // Choosing a language replaces the panel, so the old settings reference is out of date
            // from here on and the new page has to be fetched.
            Assert.NotSame(settings, page);
            Assert.True(Up(UIType.Setting));
            // Full scale straight after the click means the new page does not play an opening
            // movement.
            Assert.Equal(Vector3.One, page.Transform.LocalScale);
            Assert.Equal("Settings", Title(page));
            Assert.Equal((true, false), (page.LanguageMarks[Language.English].ActiveSelf, page.LanguageMarks[Language.Japanese].ActiveSelf));
            // The row reads the same in both languages.
            Assert.Equal("言語 / Language", page.Transform.Find("Body/LabelLanguage")!.GameObject.GetComponent<Text>()!.Value);

            page.OnButtonPushed_Back();
            g.Run(Frames.PanelSettles);
            Assert.True(Up(UIType.MainMenu));
            Assert.Equal("Menu", Panels.GetUIShowing(UIType.MainMenu)!.Transform.Find("Body/Title")!.GameObject.GetComponent<Text>()!.Value);

            // And back to Japanese from the English page, by the same row.
            var english = OpenScreen<PanelSettingCR>(g, UIType.Setting);
            Click(g, english.Transform.Find("Body/Language_ja")!);
            Assert.Equal("ja", PlayerPrefs.GetString(Tr.StoreKey));
            Assert.Equal("せってい", Title(Panels.GetUIShowing(UIType.Setting)!));
        }
        finally { Tr.ForThisRun(null); }
    }

    /// <summary>
    /// Finite values go to the nearer end, 3 to 1 and -0.5 to 0. NaN and infinity have no usable
    /// size and become 0.5, so positive infinity does not turn into 1.
    /// </summary>
    [Theory]
    [InlineData(3f, -0.5f, 1f, 0f)]
    [InlineData(float.NaN, float.PositiveInfinity, 0.5f, 0.5f)]
    public void Volumes_outside_0_to_1_in_a_hand_edited_save_are_clamped_on_load_with_a_warning(float se, float bgm, float seKept, float bgmKept)
    {
        using var g = new HeadlessGame().ExpectWarnings("Volume_SE", "Volume_BGM");
        using var log = new LogCapture();
        var data = DataCR.Instance;
        // Written to the record behind the properties, then saved and loaded, so the bad values
        // pass through the store as a hand edit would.
        data._FixedInfo.Volume_SE = se;
        data._FixedInfo.Volume_BGM = bgm;
        data.SaveFixedInfo(true);
        data.LoadFixedInfo();
        Assert.Equal((seKept, bgmKept), (data.Volume_SE, data.Volume_BGM));
        // One warning has to name both fields; two separate ones would not pass.
        Assert.Contains(log.Warnings, w => w.Contains("Volume_SE") && w.Contains("Volume_BGM"));
    }

    /// <summary>
    /// Gives the store button a javascript: address through the config file and checks that nothing
    /// is launched, that the refusal is logged and that the menu stays up.
    /// </summary>
    [Fact]
    public void An_address_the_web_opener_refuses_is_logged_and_the_button_does_nothing_else()
    {
        var dir = Path.Combine(Path.GetTempPath(), "towerward-menus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, GameConfig.FileName), "{ \"url_store\": \"javascript:alert(1)\" }");
        // Drops any configuration already loaded, so that the file just written is the one read.
        GameConfig.Reset();
        var opened = new List<string>();
        try
        {
            using var g = Road(dataDirectory: dir).ExpectWarnings("Web page");
            using var log = new LogCapture();
            // Logging in place of opening is switched off so that the launch path is really tried;
            // the launcher set next only records its arguments, so no browser starts.
            WebPages.LogInsteadOfOpening = false;
            WebPages.Launcher = p => opened.Add(string.Join(" ", p.ArgumentList));
            var menu = OpenMenu(g);
            menu.OnOtherGame();
            g.Run(Frames.ToReact);
            Assert.Empty(opened);
            Assert.Contains(log.Warnings, w => w.Contains("Web page refused"));
            Assert.Equal(new[] { UIType.MainMenu }, MenuKeysCR.Screens.Where(Up));
        }
        finally
        {
            // Both settings are static and outlive the game, so they are put back whether or not
            // the test passes.
            WebPages.LogInsteadOfOpening = true;
            GameConfig.Reset();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Starts in loop 1 just short of where the request appears, then compares six pieces of play
    /// state before, during and after it. Nothing the panel stopped may stay stopped.
    /// </summary>
    [Fact]
    public void Closing_the_request_for_support_gives_back_what_raising_it_took()
    {
        using var g = Road(d =>
        {
            d.Loop = 1;
            d.Distance = 19590f;
        });
        MainSceneGame.RunUntilWalking(g);
        g.Run(Frames.PanelSettles);
        (bool Touch, bool Shoot, bool CountDown, bool Fever, float Speed, bool Gate) State() =>
            (Param.TouchDetector!.TouchEnable, Param.ShootingCR!.AllowShooting, Param.ComboInfoManager!.EnableCountDown,
             Param.FeverTimeCR!.Pause, Param.Ground!.Speed, Panels.AllowShowUI);
        // Taken after the panels have settled, so it holds the values of undisturbed walking, her
        // speed among them.
        var walking = State();
        g.RunUntil(() => Up(UIType.PleaseSupport), 60 * 12, "the request for support");
        // In the order of State: touch, shooting and the countdown are off, fever time is paused,
        // the road stands still and no other panel may be shown.
        Assert.Equal((false, false, false, true, 0f, false), State());
        Assert.True(MainSceneCR.Instance!.IsPaused);
        ((PanelPleaseSupportCR)Panels.GetUIShowing(UIType.PleaseSupport)!).OnButtonPushed_Close();
        g.Run(Frames.PanelSettles);
        // Her speed is part of the comparison, so the road must be back at full walking speed by
        // now and not still gathering pace.
        Assert.Equal(walking, State());
        Assert.False(MainSceneCR.Instance.IsPaused);
        Assert.True(Up(UIType.ButtonMainMenu));
    }
}
