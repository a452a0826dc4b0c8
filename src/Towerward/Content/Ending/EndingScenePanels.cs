/*
 * Builds the panels of the ending as object trees: a builder makes a root under the given parent,
 * adds the component that drives it, fills in labels and buttons, and attaches an animator.
 * Templates pairs the builders with their UIType. Buttons call methods of the component, and
 * several clips end with an event that calls it by method name. Clips find their targets by object
 * name, such as Window/Content or Picture, so the names in the tree and the paths in the clips
 * must change together. Texts known only at run time start empty and are reached through the
 * component's fields.
 */
using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Ending;

/// <summary>
/// The panels of the ending scene: the staff roll over the roof, the last picture, the skip button, and the
/// next-loop panels (the loop's summary, the clear message, the carry-over switches and their confirmation).
/// </summary>
public static class EndingScenePanels
{
    /// <summary>
    /// These labels ask Tr.Get on every read, and the builders pass the answer into the tree. A
    /// built panel therefore keeps the words that were current when it was built.
    /// </summary>
    public static string SkipLabel => Tr.Get("ending.skip");
    public static string LastCaption => Tr.Get("ending.the_end");
    public static string TapHint => Tr.Get("ending.tap_hint");
    public static string SummaryTitle => Tr.Get("ending.loop_cleared");
    public static string CloseLabel => Tr.Get("ending.close");
    public static string MessageTitle => Tr.Get("ending.message_from_both");
    public static string NextLabel => Tr.Get("ending.next");
    public static string SettingTitle => Tr.Get("ending.carry_over_title");
    public static string LevelLabel => Tr.Get("ending.level");
    public static string ItemLabel => Tr.Get("ending.found_trash");
    public static string DecideLabel => Tr.Get("ending.decide");
    public static string ConfirmTitle => Tr.Get("ending.confirm_title");
    public static string ConfirmLevel => Tr.Get("ending.carry_level");
    public static string ConfirmItem => Tr.Get("ending.carry_trash");
    public static string GoLabel => Tr.Get("ending.start");
    public static string BackLabel => Tr.Get("ending.back");
    /// <summary>The skip button's face: the word and an arrow the font draws (it has no solid right-pointing triangle).</summary>
    public static string SkipButtonText => SkipLabel + " ▷";

    /// <summary>
    /// Lists the fixed words by hand, so a new label property needs its own entry. The skip label
    /// comes in through SkipButtonText, which carries the arrow as well. The names of the roll come
    /// from StaffRoll and are not here.
    /// </summary>
    public static IEnumerable<string> Texts() => new[]
    {
        SkipButtonText, LastCaption, TapHint, SummaryTitle, CloseLabel, MessageTitle, NextLabel, SettingTitle, LevelLabel, ItemLabel,
        DecideLabel, ConfirmTitle, ConfirmLevel, ConfirmItem, GoLabel, BackLabel,
    };

    /// <summary>
    /// Hands out builders, not panels: nothing is created until a Template's method is called with
    /// a parent. The name given to a Template is also the one its builder gives the root object, so
    /// a rename has to touch both.
    /// </summary>
    public static List<PanelTemplate> Templates() => new()
    {
        new(UIType.StaffRoll, new Template("PanelStaffRoll", BuildStaffRoll)),
        new(UIType.LastImage, new Template("PanelLastImage", BuildLastImage)),
        new(UIType.ButtonEndingSkip, new Template("ButtonEndingSkip", BuildSkip)),
        new(UIType.PanelNextLoop, new Template("PanelNextLoop", BuildSummary)),
        new(UIType.PanelMessage, new Template("PanelMessage", BuildMessage)),
        new(UIType.LoopSetting, new Template("LoopSetting", BuildSetting)),
        new(UIType.LoopSettingConfirm, new Template("LoopSettingConfirm", BuildConfirm)),
    };

    /// <summary>
    /// Fractions of the parent, with y running upward. Where one of these is both anchor and pivot,
    /// an offset is the gap from that edge: Bottom with a y of 16 leaves 16 pixels under a button,
    /// and Top with a negative y goes down.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// A Template's parent may be null, but a panel here cannot hang from nothing. The builders
    /// call this while making their root, so a null parent throws before any object exists.
    /// </summary>
    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    static RectTransform Body(RectTransform root) => Widgets.Body(root);

    static Button NewButton(Transform parent, string name, string text, Vector2 size, Vector2 position, Vector2 anchor, Action onClick) =>
        Widgets.Button(parent, name, text, new Box(size, position, anchor, anchor), onClick);

    // ---- The staff roll ----

    public const float RollSpeed = 30f;
    /// <summary>
    /// How far y drops after a heading, after a line and after a whole section. A section of two
    /// lines takes 26 + 2 × 22 + 34 = 104 pixels. BuildStaffRoll and RollSeconds both add these up.
    /// </summary>
    const float HeadingGap = 26f, LineGap = 22f, SectionGap = 34f;
    const float ViewHeight = 640f;
    /// <summary>The sky over the roof that the roll scrolls through: from just under the top of the view to just above the two of them.</summary>
    const float WindowTop = 12f, WindowClearance = 14f;
    /// <summary>
    /// The roll waits while the white-out clears before it moves (the white is fully up for a moment after the
    /// pair scene starts behind it, then fades over the second half): the first line should rise into a clear sky.
    /// </summary>
    public const float RollWait = 1.2f;

    /// <summary>The window the roll shows through, in pixels from the top of the view: all of the sky above the two figures.</summary>
    public static (float Top, float Height) RollWindow()
    {
        // Turns a world height into pixels from the top of the view, taking LastPosSize as the
        // world units in half the view. A height of 0 gives 320, the middle; half of LastPosSize
        // gives 160. World y grows upward and this measure downward, hence the subtraction.
        var figuresTop = ViewHeight / 2f - EndingScene.PairFiguresWorld().Top() * (ViewHeight / 2f) / Boy_LastCR.LastPosSize;
        // With figures whose top is at 320, the window is 320 − 14 − 12 = 294 pixels high. The
        // mask and the length of the roll both follow from this height.
        return (WindowTop, figuresTop - WindowClearance - WindowTop);
    }

    /// <summary>
    /// Lays out the sections once, measures how far the column must climb, and cuts the clips to
    /// that distance. The length of the roll is fixed from then on by the sections and the window
    /// read here.
    /// </summary>
    static GameObject BuildStaffRoll(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelStaffRoll", Need(parent));
        var panel = root.GameObject.AddComponent<PanelStaffRollCR>();
        panel.SafeArea = false;
        // The names scroll through the sky only: the two of them on the parapet stay clear of every line.
        var (windowTop, windowHeight) = RollWindow();
        var window = UIObjects.NewRect("Window", root.Transform, new Vector2(340f, windowHeight), new Vector2(0f, -windowTop), Top, Top);
        window.GameObject.AddComponent<RectMask>();
        // Hangs by its own top edge from the window's bottom edge, so at y 0 the whole column is
        // below the window and masked out. The height of 20 is not the column's length; the lines
        // run on past it.
        var content = UIObjects.NewRect("Content", window.Transform, new Vector2(340f, 20f), Vector2.Zero, Bottom, Top);
        var y = 0f;
        foreach (var section in StaffRoll.Sections)
        {
            var heading = Widgets.Label(content.Transform, "Heading", section.Heading, TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, 330f, 20f, 0f, y));
            heading.OutlineColor = Palette.Outline;
            y -= HeadingGap;
            foreach (var line in section.Lines)
            {
                var t = Widgets.Label(content.Transform, "Line", line, TextSize.Body, Palette.White, Box.Pinned(Box.Top, 330f, 20f, 0f, y));
                t.OutlineColor = Palette.Outline;
                y -= LineGap;
            }
            y -= SectionGap;
        }
        // The column's height brings its end up to the window's bottom edge, and the window's
        // height then carries it out at the top. A column of 104 in a window of 294 travels 398
        // pixels, about 13.3 seconds at RollSpeed.
        var travel = -y + windowHeight;
        var length = travel / RollSpeed;
        const string path = "Window/Content";
        // Holds the column at 0, with the panel at full size but the lines still under the window.
        // The wait is the length of this clip, because Roll follows only when Appear has played
        // through.
        var appear = ClipBuilder.Named("StaffRoll_Appear", RollWait).Scale("", (0f, Vector2.One)).Linear(path, CurveProperty.PositionY, (0f, 0f)).Build();
        // Two keys joined by a straight line keep the speed at RollSpeed. The event on the last
        // moment reports the end; the state has no timed way out, so the column stays above the
        // window until Show goes off.
        var roll = ClipBuilder.Named("StaffRoll_Roll", length).Scale("", (0f, Vector2.One))
            .Linear(path, CurveProperty.PositionY, (0f, 0f), (length, travel))
            .Event(length, nameof(PanelStaffRollCR.OnRollFinished))
            .Build();
        // Puts the column straight at its end position above the window, so leaving in the middle
        // of the roll, or during the wait, does not leave lines standing while the panel goes.
        var gone = ClipBuilder.Named("StaffRoll_Disappear", 0.3f).Scale("", (0f, Vector2.One)).Linear(path, CurveProperty.PositionY, (0f, travel))
            .Event(0.3f, nameof(PanelStaffRollCR.OnInacrive)).Build();
        var hidden = ClipBuilder.Named("StaffRoll_Hidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        var animator = root.GameObject.AddComponent<Animator>();
        // Show going off leads to Disappear from both Appear and Roll, so the roll can be ended at
        // any point. Hidden comes only after Disappear has played through, which lets its closing
        // event at 0.3 seconds happen.
        animator.Controller = Named("PanelStaffRoll").Bool("Show")
            .State("Hidden", hidden).State("Appear", appear).State("Roll", roll).State("Disappear", gone)
            .Transition("Hidden", "Appear", If("Show"))
            .TransitionAfter("Appear", "Roll", 1f)
            .Transition("Appear", "Disappear", IfNot("Show"))
            .Transition("Roll", "Disappear", IfNot("Show"))
            .TransitionAfter("Disappear", "Hidden", 1f)
            .Build();
        return root.GameObject;
    }

    /// <summary>How long the roll takes at its own pace, its wait for the white included (seconds).</summary>
    public static float RollSeconds()
    {
        // Repeats the sum of BuildStaffRoll without building anything: one section of two lines
        // and a window of 294 give 1.2 + (104 + 294) / 30, about 14.5 seconds. A change to the
        // layout loop there needs the same change here, or the two lengths part.
        var height = 0f;
        foreach (var s in StaffRoll.Sections) height += HeadingGap + LineGap * s.Lines.Count + SectionGap;
        return RollWait + (height + RollWindow().Height) / RollSpeed;
    }

    // ---- The last picture ----

    public const float LastAppearTime = 1.6f;

    static GameObject BuildLastImage(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelLastImage", Need(parent));
        var panel = root.GameObject.AddComponent<PanelLastImageCR>();
        panel.SafeArea = false;
        Widgets.Picture(root.Transform, "Picture", EndingSceneArt.Last(), Box.Centred(360f, 640f));
        var caption = Widgets.Label(root.Transform, "Caption", LastCaption, TextSize.Title, Palette.White, Box.Pinned(Box.Top, 300f, 40f, 0f, -70f));
        caption.OutlineColor = Palette.Outline;
        var hint = Widgets.Label(root.Transform, "Hint", TapHint, TextSize.Body, Palette.Gold, Box.Pinned(Box.Bottom, 300f, 20f, 0f, 24f));
        hint.OutlineColor = Palette.Outline;
        // The picture fades in over 1.2 seconds. The caption's second key holds it at 0 until
        // then, so it comes up in the last 0.4. The hint is off for the whole clip and does not
        // invite a tap before OnAnimationFinished.
        var appear = ClipBuilder.Named("LastImage_Appear", LastAppearTime).Scale("", (0f, Vector2.One))
            .Alpha("Picture", (0f, 0f), (1.2f, 1f)).Alpha("Caption", (0f, 0f), (1.2f, 0f), (LastAppearTime, 1f)).Active("Hint", (0f, false))
            .Event(LastAppearTime, nameof(PanelLastImageCR.OnAnimationFinished)).Build();
        // Sets both alphas to 1 itself and does not lean on what Appear left behind. The hint
        // blinks: on for 0.8 seconds, off for the other 0.4 of the loop.
        var shown = ClipBuilder.Named("LastImage_Shown", 1.2f).Loop().Scale("", (0f, Vector2.One)).Alpha("Picture", (0f, 1f)).Alpha("Caption", (0f, 1f))
            .Active("Hint", (0f, true), (0.8f, false)).Build();
        // The caption is gone in 0.4 seconds, half the picture's time, and the hint at once. The
        // event waits for the moment the picture reaches 0.
        var gone = ClipBuilder.Named("LastImage_Disappear", 0.8f).Scale("", (0f, Vector2.One)).Alpha("Picture", (0f, 1f), (0.8f, 0f)).Alpha("Caption", (0f, 1f), (0.4f, 0f))
            .Active("Hint", (0f, false)).Event(0.8f, nameof(PanelLastImageCR.OnDissapearAnimationFinished)).Build();
        var hidden = ClipBuilder.Named("LastImage_Hidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // Show may go off during Appear as well as in Shown; without that second way out the
        // picture would have to finish its 1.6 seconds before it could leave.
        root.GameObject.AddComponent<Animator>().Controller = Named("PanelLastImage").Bool("Show")
            .State("Hidden", hidden).State("Appear", appear).State("Shown", shown).State("Disappear", gone)
            .Transition("Hidden", "Appear", If("Show"))
            .TransitionAfter("Appear", "Shown", 1f)
            .Transition("Shown", "Disappear", IfNot("Show"))
            .Transition("Appear", "Disappear", IfNot("Show"))
            .Build();
        return root.GameObject;
    }

    // ---- The skip button ----

    static GameObject BuildSkip(Transform? parent)
    {
        var root = UIObjects.NewRect("ButtonEndingSkip", Need(parent), new Vector2(112f, 36f), new Vector2(-12f, -12f), new Vector2(1f, 1f), new Vector2(1f, 1f));
        var panel = root.GameObject.AddComponent(new ButtonSkipEndingCR { ResetTime = 8f });
        NewButton(root.Transform, "Button", SkipButtonText, new Vector2(112f, 36f), Vector2.Zero, new Vector2(0.5f, 0.5f), panel.OnButtonPushed_Skip);
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("ButtonEndingSkip"));
        return root.GameObject;
    }

    // ---- The loop's summary ----

    static GameObject BuildSummary(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelNextLoop", Need(parent), new Vector2(330f, 420f), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelLoopCR>();
        var body = Body(root);
        var title = Widgets.Label(body.Transform, "Title", SummaryTitle, TextSize.Title, Palette.Gold, Box.Pinned(Box.Top, 300f, 36f, 0f, -14f));
        title.OutlineColor = Palette.Outline;
        // Ten empty rows, 28 pixels apart: row 0 starts 62 pixels under the top, row 9 at 62 + 9 ×
        // 28 = 314. Row 9 is the gold one because it holds the loop count.
        var rows = new Text[10];
        // The assignment after this loop decides which figure stands in which row, and it is not
        // in row order: TextLoopCount is named first but takes rows[9]. To reorder the summary,
        // change the indexes there and the colour test here.
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Widgets.Label(body.Transform, "Row" + i, "", TextSize.Body, i == 9 ? Palette.Gold : Palette.White, Box.Pinned(Box.Top, 290f, 20f, 0f, -62f - i * 28f), TextAnchor.MiddleLeft);
        (panel.TextLoopCount, panel.TextOmoideUnlocked, panel.TextItemUnlocked, panel.TextLevel, panel.TextMaxCombo, panel.TextTotalCombo,
            panel.TextAxeManDestroyCount, panel.TextAxeManSkipCount, panel.TextMashCount, panel.TextNadeNadeCount)
            = (rows[9], rows[0], rows[1], rows[2], rows[3], rows[4], rows[5], rows[6], rows[7], rows[8]);
        NewButton(body.Transform, "ButtonClose", CloseLabel, new Vector2(132f, 34f), new Vector2(0f, 16f), Bottom, panel.OnButtonPushed_Close);
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("PanelNextLoop"));
        return root.GameObject;
    }

    // ---- The clear message ----

    static GameObject BuildMessage(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelMessage", Need(parent), new Vector2(330f, 220f), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelMessageCR>();
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", MessageTitle, TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, 300f, 20f, 0f, -10f));
        panel.TextMain = Widgets.Paragraph(body.Transform, "Text", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, 300f, 110f, 0f, -38f), lineSpacing: 4f);
        NewButton(body.Transform, "ButtonClose", NextLabel, new Vector2(132f, 34f), new Vector2(0f, 14f), Bottom, panel.OnButtonPushed_Close);
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("PanelMessage"));
        return root.GameObject;
    }

    // ---- The carry-over switches ----

    static GameObject BuildSetting(Transform? parent)
    {
        var root = UIObjects.NewRect("LoopSetting", Need(parent), new Vector2(330f, 330f), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelLoopSettingCR>();
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", SettingTitle, TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, 300f, 20f, 0f, -12f));
        // The out arguments put the two texts of each switch straight into the panel; C# allows
        // that for fields but not for properties. The first box ends 48 + 92 = 140 pixels below
        // the top and the second starts at 152, which leaves 12 between them.
        panel.ButtonLevel = Switch(body.Transform, "ButtonLevel", LevelLabel, -48f, panel.OnButtonPushed_Level, out panel.TextNowLevel, out panel.TextLevelSetting);
        panel.ButtonItem = Switch(body.Transform, "ButtonItem", ItemLabel, -152f, panel.OnButtonPushed_Item, out panel.TextItemUnlockCount, out panel.TextItemSetting);
        NewButton(body.Transform, "ButtonClose", DecideLabel, new Vector2(132f, 34f), new Vector2(0f, 14f), Bottom, panel.OnButtonPushed_Close);
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("LoopSetting"));
        return root.GameObject;
    }

    /// <summary>
    /// Makes one framed box that takes the tap itself. Both switches share this layout and differ
    /// in the label, the place and the action the caller passes in.
    /// </summary>
    static ButtonLoopSettingCR Switch(Transform parent, string name, string label, float y, Action onClick, out Text? now, out Text? setting)
    {
        var rt = UIObjects.NewRect(name, parent, new Vector2(290f, 92f), new Vector2(0f, y), Top, Top);
        Widgets.Frame(rt, catchTouches: true);
        var cr = rt.GameObject.AddComponent(new ButtonLoopSettingCR { UIType = UIType.LoopSetting, SafeArea = false });
        Widgets.Label(rt.Transform, "Label", label, TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, 270f, 20f, 0f, -8f));
        now = Widgets.Label(rt.Transform, "Now", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, 270f, 20f, 0f, -34f));
        setting = Widgets.Label(rt.Transform, "Setting", "", TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, 270f, 20f, 0f, -60f));
        Widgets.Clickable(rt, onClick);
        // The same Text also goes out through the setting argument, so the panel and the switch
        // hold one object, and what either writes there replaces the other's words.
        cr.Label = setting;
        rt.GameObject.AddComponent<Animator>().Controller = SwitchController();
        return cr;
    }

    /// <summary>
    /// Built on first use and kept, so both switches, and those of a panel built again, share one
    /// controller. Its Off state stands at full size, so a switch is not hidden by its own clips.
    /// </summary>
    static AnimatorController? switchController;

    /// <summary>A switch shows with its panel: a small bounce when it appears.</summary>
    static AnimatorController SwitchController() => switchController ??= Named("ButtonLoopSetting").Bool("Show")
        .State("Off", ClipBuilder.Named("Switch_Off", 1f).Loop().Scale("", (0f, Vector2.One)).Build())
        .State("On", ClipBuilder.Named("Switch_On", 0.3f).Scale("", (0f, new Vector2(0.9f, 0.9f)), (0.2f, new Vector2(1.04f, 1.04f)), (0.3f, Vector2.One)).Build())
        .Transition("Off", "On", If("Show"))
        .Transition("On", "Off", IfNot("Show"))
        .Build();

    // ---- The confirmation ----

    static GameObject BuildConfirm(Transform? parent)
    {
        var root = UIObjects.NewRect("LoopSettingConfirm", Need(parent), new Vector2(330f, 210f), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelLoopSettingConfirmCR>();
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", ConfirmTitle, TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, 300f, 20f, 0f, -14f));
        Widgets.Label(body.Transform, "LevelLabel", ConfirmLevel, TextSize.Body, Palette.White, Box.Pinned(Box.Top, 190f, 20f, -50f, -54f), TextAnchor.MiddleLeft);
        panel.TextLevelLoopEnable = Widgets.Label(body.Transform, "Level", "", TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, 80f, 20f, 100f, -54f), TextAnchor.MiddleRight);
        Widgets.Label(body.Transform, "ItemLabel", ConfirmItem, TextSize.Body, Palette.White, Box.Pinned(Box.Top, 190f, 20f, -50f, -84f), TextAnchor.MiddleLeft);
        panel.TextItemLoopEnable = Widgets.Label(body.Transform, "Item", "", TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, 80f, 20f, 100f, -84f), TextAnchor.MiddleRight);
        NewButton(body.Transform, "ButtonBack", BackLabel, new Vector2(120f, 34f), new Vector2(-72f, 16f), Bottom, panel.OnButtonPushed_Back);
        NewButton(body.Transform, "ButtonGo", GoLabel, new Vector2(120f, 34f), new Vector2(72f, 16f), Bottom, panel.OnButtonPushed_Go);
        // The neighbouring panels take their controller from PanelClips.ShowHide; this one needs a
        // second way to leave and brings its own.
        root.GameObject.AddComponent<Animator>().Controller = ConfirmController();
        return root.GameObject;
    }

    /// <summary>The usual pop in and out; confirmed, it leaves with a spin into the next loop and calls <c>OnInactive_Complete</c>.</summary>
    static AnimatorController ConfirmController()
    {
        const string complete = PanelLoopSettingConfirmCR.ParamComplete;
        var appear = ClipBuilder.Named("Confirm_Appear", PanelClips.AppearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f)).Build();
        var shown = ClipBuilder.Named("Confirm_Shown", 1f).Loop().Scale("", (0f, Vector2.One)).Build();
        var gone = ClipBuilder.Named("Confirm_Disappear", PanelClips.DisappearTime).Scale("", (0f, Vector2.One), (PanelClips.DisappearTime, Vector2.Zero))
            .Event(PanelClips.DisappearTime, nameof(UIBase.OnInacrive)).Build();
        // Ends with OnInactive_Complete where the plain exit has OnInacrive, and so the component
        // can tell a confirmed exit from a cancelled one. Both events sit on the moment the scale
        // reaches 0.
        var done = ClipBuilder.Named("Confirm_DisappearComplete", 0.6f)
            .Scale("", (0f, Vector2.One), (0.2f, new Vector2(1.1f, 1.1f)), (0.6f, Vector2.Zero))
            .Linear("", CurveProperty.Rotation, (0f, 0f), (0.6f, 180f))
            .Event(0.6f, nameof(PanelLoopSettingConfirmCR.OnInactive_Complete)).Build();
        var hidden = ClipBuilder.Named("Confirm_Hidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Linear("", CurveProperty.Rotation, (0f, 0f)).Build();
        // With Show off and the complete flag on, the conditions for Complete and for Disappear
        // both hold, so the pair leading to Complete is listed first. The flag has to be set no
        // later than Show goes off: once the panel is in Disappear, there is no way from there to
        // Complete.
        return Named("LoopSettingConfirm").Bool("Show").Bool(complete)
            .State("Hidden", hidden).State("Appear", appear).State("Shown", shown).State("Disappear", gone).State("Complete", done)
            .Transition("Hidden", "Appear", If("Show"))
            .TransitionAfter("Appear", "Shown", 1f, If("Show"))
            .Transition("Appear", "Complete", IfNot("Show"), If(complete))
            .Transition("Shown", "Complete", IfNot("Show"), If(complete))
            .Transition("Appear", "Disappear", IfNot("Show"))
            .Transition("Shown", "Disappear", IfNot("Show"))
            .Transition("Disappear", "Appear", If("Show"))
            .TransitionAfter("Disappear", "Hidden", 1f, IfNot("Show"))
            .Build();
    }
}
