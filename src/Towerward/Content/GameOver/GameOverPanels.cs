/*
 * Builds the two full-screen panels that follow a defeat, game over and revival, together with the
 * controllers that animate them. Templates pairs each builder with its UIType; a builder lays out
 * the widgets under a given parent, wires the buttons to the panel component and attaches the
 * controllers, which are built once and kept. A Show parameter drives both panels, and clip events
 * call back into the panel components when a movement ends. Clips reach widgets by path, such as
 * Body/AD/Warning, and repeat some layout positions, so names and numbers must change in both
 * places.
 */
using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.GameOver;

/// <summary>
/// The game-over panel (a plain retry, or a retry through a commercial that keeps the executioner away) and the
/// revival banner with its two variants. Both take the whole screen's attention: a dim veil, one framed card.
/// </summary>
public static class GameOverPanels
{
    public static string Title => Tr.Get("gameover.title");
    public static string Cause => Tr.Get("gameover.cause");
    public static string Retry => Tr.Get("gameover.retry");
    public static string RetryNote => Tr.Get("gameover.retry_note");
    public static string RetryAD => Tr.Get("gameover.retry_commercial");
    public static string RetryADNote => Tr.Get("gameover.retry_commercial_note");
    public static string ADLoading => Tr.Get("gameover.commercial_loading");
    public static string ADNotYet => Tr.Get("gameover.commercial_not_ready");
    public static string RevTitle => Tr.Get("gameover.revival");
    public static string RevLine => Tr.Get("gameover.revival_line");
    public static string RevADLine => Tr.Get("gameover.revival_skip");
    public static string RevADThanks => Tr.Get("gameover.revival_thanks");

    /// <summary>
    /// Lists the texts above so that they can be gone through in one place; a new text property has
    /// to be added here by hand.
    /// </summary>
    public static string[] Texts =>
        [Title, Cause, Retry, RetryNote, RetryAD, RetryADNote, ADLoading, ADNotYet, RevTitle, RevLine, RevADLine, RevADThanks];

    /// <summary>
    /// Makes a new list at each call, but no panel yet: a builder runs when its template is used.
    /// The UIType given here is the one the builder also sets on the panel, and the two must agree.
    /// </summary>
    public static List<PanelTemplate> Templates() => new()
    {
        new(UIType.GameOver, new Template("PanelGameOver", BuildGameOver)),
        new(UIType.Rev, new Template("PanelRev", BuildRev)),
    };

    /// <summary>The card's height: above him, so that he and she stay in view under it.</summary>
    public const float CardY = 150f;

    /// <summary>
    /// Kept for the life of the process and shared by later builds of the same panel, so nothing
    /// that belongs to one panel instance may go into them.
    /// </summary>
    static AnimatorController? gameOverController, adButtonController, revController;

    // ---- Game over ----

    static GameObject BuildGameOver(Transform? parent)
    {
        // A panel stretches over its parent, so it cannot be built without one; a null parent
        // throws before any object is made.
        var root = UIObjects.NewStretched("PanelGameOver", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelGameOverCR>();
        panel.UIType = UIType.GameOver;
        // The veil takes every touch: the road under it is over.
        root.AddImage(Atlas.Veil, Palette.WithAlpha(Palette.Outline, 0.55f)).RaycastTarget = true;

        // Positions inside the card count from its centre, so its edges lie at 150 to the sides
        // and 127 up and down. The card's own height is also written by the clips, which is why
        // both use CardY.
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(300f, 254f, 0f, CardY));
        // The dark plum of a rose-tinted frame, in the palette's own letters.
        body.GameObject.GetComponent<Image>()!.Sprite = UiArt.FrameIn('k', 'u');
        var title = Widgets.Label(body.Transform, "Title", Title, TextSize.Title, Palette.Red, Box.Centred(280f, 40f, 0f, 90f));
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 2;
        // Drawn at twice the art's size. The two halves stand 126 to either side of the title, the
        // same place from which the GameOverShown clip sways them.
        const float heart = GirlPanelArt.HeartSize * 2;
        Widgets.Picture(body.Transform, "HeartL", GirlPanelArt.HeartHalf(false), Box.Centred(heart, heart, -126f, 90f));
        Widgets.Picture(body.Transform, "HeartR", GirlPanelArt.HeartHalf(true), Box.Centred(heart, heart, 126f, 90f));
        Widgets.Label(body.Transform, "Cause", Cause, TextSize.Body, Palette.White, Box.Centred(280f, 20f, 0f, 56f));

        // The word at 32 over its note: the button grows a little to hold both.
        var retry = Box.Centred(250f, 62f, 0f, 8f).Make("Retry", body.Transform);
        // The button reaches from 39 down to -23 in the card and the commercial button starts at
        // -40, so 17 is left between the two.
        retry.AddImage(UiArt.Button, Color.White, ImageType.Sliced);
        Widgets.Label(retry.Transform, "Label", Retry, TextSize.Title, Palette.Outline, Box.Centred(240f, 36f, 0f, 10f));
        Widgets.Label(retry.Transform, "Note", RetryNote, TextSize.Body, Palette.Shadow, Box.Centred(240f, 18f, 0f, -18f));
        Widgets.Clickable(retry, panel.OnButtonPushed_Retry, ButtonTransition.Scale);

        // The picture takes the left end and both texts are shifted right by 16 to clear it. The
        // names TV, Label, Note, Loading and Warning are paths for the clips.
        var ad = Box.Centred(250f, 64f, 0f, -72f).Make("AD", body.Transform);
        ad.AddImage(GameOverArt.GoldButton, type: ImageType.Sliced);
        Widgets.Picture(ad.Transform, "TV", GameOverArt.Television, Box.Centred(32f, 30f, -100f, 0f));
        Widgets.Label(ad.Transform, "Label", RetryAD, TextSize.Body, Palette.Outline, Box.Centred(190f, 22f, 16f, 10f));
        Widgets.Label(ad.Transform, "Note", RetryADNote, TextSize.Body, Palette.RedDark, Box.Centred(190f, 20f, 16f, -12f));
        // While the commercial loads its words give way to the cover's: the two are never drawn on each other.
        var cover = Widgets.Veil(ad.Transform, "Loading", Palette.WithAlpha(Palette.PanelDark, 0.8f), 3f).RectTransform!;
        Widgets.Label(cover.Transform, "Label", ADLoading, TextSize.Body, Palette.Mist, Box.Centred(230f, 20f));
        // Off at first only until the button's animator runs: its Loading parameter starts true,
        // so the first state switches the cover on.
        cover.GameObject.SetActive(false);
        // Hangs just under the button: its centre is 46 below the button's, and with half heights
        // of 12 and 32 a gap of 2 is left. Only the GameOverError clip shows it.
        var warning = Widgets.Plate(ad.Transform, "Warning", Box.Centred(220f, 24f, 0f, -46f), Palette.Red);
        Widgets.Label(warning.Transform, "Label", ADNotYet, TextSize.Body, Palette.White, Box.Centred(210f, 20f));
        warning.GameObject.SetActive(false);
        Widgets.Clickable(ad, panel.OnButtonPushed_AD, ButtonTransition.Scale);
        // Starts in Loading, because the parameter defaults to true, and follows that parameter
        // both ways. Each state sets the cover, the label and the note, so going back and forth
        // leaves no mixture. The cover's words are on for 0.8 seconds and off for 0.4; once ready,
        // the little television rocks by 6 degrees to each side.
        adButtonController ??= ControllerBuilder.Named("ButtonRetryAD")
            .Bool("Loading", true)
            .State("Loading", ClipBuilder.Named("RetryAD_Loading", 1.2f).Loop()
                .Active("Loading", (0f, true))
                .Active("Label", (0f, false))
                .Active("Note", (0f, false))
                .Keys("Loading/Label", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.8f, 0f))
                .Build())
            .State("Ready", ClipBuilder.Named("RetryAD_Ready", 1.6f).Loop()
                .Active("Loading", (0f, false))
                .Active("Label", (0f, true))
                .Active("Note", (0f, true))
                .Smooth("TV", CurveProperty.Rotation, (0f, -6f), (0.8f, 6f), (1.6f, -6f))
                .Build())
            .Transition("Loading", "Ready", IfNot("Loading"))
            .Transition("Ready", "Loading", If("Loading"))
            .Build();
        // The button has an animator of its own beside the root's. They can run together because
        // they write different things: this one the button's contents, the root's one the button's
        // sideways position and the warning.
        ad.GameObject.AddComponent<Animator>().Controller = adButtonController;
        // Sits on the same object as the button's animator and is handed to the panel, which gives
        // the panel direct access to the loading state.
        panel.ADLoadingChecker = ad.GameObject.AddComponent<ADLoadingChecker>();

        gameOverController ??= GameOverController();
        root.GameObject.AddComponent<Animator>().Controller = gameOverController;
        return root.GameObject;
    }

    /// <summary>
    /// The card drops in under the lowered camera; "Error" shakes the commercial button with its note; the
    /// disappear clip sinks the card, then tells the panel to go on before it sleeps.
    /// </summary>
    static AnimatorController GameOverController()
    {
        const float appear = 0.7f, disappear = 0.35f;
        // Hides the panel by scaling it to nothing instead of switching it off, so its animator
        // keeps running and can notice when Show turns true.
        var hidden = ClipBuilder.Named("GameOverHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // The card falls from 460 to 135 by 0.45 seconds, springs up to 158 and settles at 150,
        // while the title swells on landing. The veil reaches its 0.55 within 0.3 seconds;
        // GameOverShown and GameOverDisappear start from that same value.
        var show = ClipBuilder.Named("GameOverAppear", appear)
            .Scale("", (0f, Vector2.One))
            .Alpha("", (0f, 0f), (0.3f, 0.55f))
            .Smooth("Body", CurveProperty.PositionY, (0f, 460f), (0.45f, CardY - 15f), (0.58f, CardY + 8f), (appear, CardY))
            .Smooth("Body/Title", CurveProperty.ScaleX, (0f, 1f), (0.45f, 1f), (0.55f, 1.25f), (appear, 1f))
            .Smooth("Body/Title", CurveProperty.ScaleY, (0f, 1f), (0.45f, 1f), (0.55f, 1.25f), (appear, 1f))
            .Build();
        // Repeats the end values of the appearance so that nothing jumps, then moves the hearts 4
        // outward and back in a loop.
        var shown = ClipBuilder.Named("GameOverShown", 2.4f).Loop()
            .Scale("", (0f, Vector2.One))
            .Alpha("", (0f, 0.55f))
            .Linear("Body", CurveProperty.PositionY, (0f, CardY))
            .Smooth("Body/HeartL", CurveProperty.PositionX, (0f, -126f), (1.2f, -130f), (2.4f, -126f))
            .Smooth("Body/HeartR", CurveProperty.PositionX, (0f, 126f), (1.2f, 130f), (2.4f, 126f))
            .Build();
        // The scale is held at one to the last key, so the card stays visible while it slides off
        // to 480. Both events sit at the same moment and rely on the order in which they are
        // added.
        var gone = ClipBuilder.Named("GameOverDisappear", disappear)
            .Smooth("Body", CurveProperty.PositionY, (0f, CardY), (disappear, 480f))
            .Alpha("", (0f, 0.55f), (disappear, 0f))
            .Scale("", (0f, Vector2.One), (disappear, Vector2.One))
            .Event(disappear, nameof(PanelGameOverCR.OnDissapearAnimationFinished))
            .Event(disappear, nameof(UIBase.OnInacrive))
            .Build();
        // The swings shrink from 8 to 6 to 3 and end at 0 after 0.36 seconds, so the button is
        // left where it was. The warning stays up for the whole 0.9 to give time to read it.
        var error = ClipBuilder.Named("GameOverError", 0.9f)
            .Linear("Body/AD", CurveProperty.PositionX, (0f, 0f), (0.06f, -8f), (0.12f, 8f), (0.18f, -6f), (0.24f, 6f), (0.3f, -3f), (0.36f, 0f))
            .Active("Body/AD/Warning", (0f, true), (0.9f, false))
            .Build();
        // Showing and shaking are on separate layers, so an error can shake the button without
        // disturbing the card's state. Dropping Show during Appear leads straight to Disappear,
        // since the way to Shown also asks for Show. Disappear runs to its end before Hidden, so
        // raising Show again meanwhile brings the card back only after it has gone.
        return ControllerBuilder.Named("PanelGameOver")
            .Bool("Show")
            .Trigger(PanelGameOverCR.TriggerError)
            .State("Hidden", hidden)
            .State("Appear", show)
            .State("Shown", shown)
            .State("Disappear", gone)
            .Transition("Hidden", "Appear", If("Show"))
            .TransitionAfter("Appear", "Shown", 1f, If("Show"))
            .Transition("Appear", "Disappear", IfNot("Show"))
            .Transition("Shown", "Disappear", IfNot("Show"))
            .TransitionAfter("Disappear", "Hidden", 1f)
            .Layer("Error")
            .State("Calm", ClipBuilder.Named("GameOverCalm", 1f).Loop().Build())
            .State("Error", error)
            .Transition("Calm", "Error", If(PanelGameOverCR.TriggerError))
            .TransitionAfter("Error", "Calm", 1f)
            .Build();
    }

    // ---- Revival ----

    static GameObject BuildRev(Transform? parent)
    {
        // The same rule as for the game-over panel: a null parent throws before anything is built.
        // No veil is added, so the road and the grave stay in plain view behind the banner.
        var root = UIObjects.NewStretched("PanelRev", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelRevCR>();
        panel.UIType = UIType.Rev;
        // Its height of 170 is the value at which the banner's drop in the clips ends; change them
        // together.
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(280f, 110f, 0f, 170f), Palette.Gold);
        var title = Widgets.Label(body.Transform, "Title", RevTitle, TextSize.Title, Palette.Gold, Box.Centred(260f, 40f, 0f, 24f));
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 2;
        Widgets.Label(body.Transform, "Line", RevLine, TextSize.Body, Palette.White, Box.Centred(260f, 20f, 0f, -14f));
        // Takes the place of Line when a commercial was watched. Its first text lies at -24 + 10 =
        // -14, exactly where Line is, so the two would overprint if both were on.
        var adLine = Box.Centred(260f, 44f, 0f, -24f).Make("ADLine", body.Transform);
        Widgets.Label(adLine.Transform, "Skip", RevADLine, TextSize.Body, Palette.Gold, Box.Centred(260f, 20f, 0f, 10f));
        Widgets.Label(adLine.Transform, "Thanks", RevADThanks, TextSize.Body, Palette.Rose, Box.Centred(260f, 20f, 0f, -10f));
        // One of the two lines shows, as the revival was paid for; its clip picks the one.
        adLine.GameObject.SetActive(false);
        revController ??= RevController();
        root.GameObject.AddComponent<Animator>().Controller = revController;
        return root.GameObject;
    }

    /// <summary>
    /// The banner comes down, she comes back at <c>OnRev</c> (the light on the grave), and the road reloads at the
    /// end. Once begun it always plays to its end: nothing that hides panels may strand the revival.
    /// </summary>
    static AnimatorController RevController()
    {
        // Both variants use these times, so the banner lasts equally long and the revival comes at
        // the same moment whether or not a commercial was watched.
        const float length = 3.2f, rev = 1.1f;
        // Makes one variant. The flag decides which of the two text blocks is on; the movement and
        // both events are the same, so the panel component need not know which clip is playing.
        AnimationClip Clip(string name, bool watched)
        {
            // The card drops to 160, rebounds to 176 and rests at 170 by 0.6 seconds. At 1.1 the
            // OnRev event fires and the card stretches to 1.15 for a moment, which ties the banner
            // to what happens on the road. The title fades over the last 0.4 seconds, before the
            // closing event.
            var b = ClipBuilder.Named(name, length)
                .Scale("", (0f, Vector2.One))
                .Smooth("Body", CurveProperty.PositionY, (0f, 420f), (0.4f, 160f), (0.5f, 176f), (0.6f, 170f))
                .Smooth("Body", CurveProperty.ScaleY, (0f, 1f), (rev, 1f), (rev + 0.1f, 1.15f), (rev + 0.3f, 1f))
                .Active("Body/Line", (0f, !watched))
                .Active("Body/ADLine", (0f, watched))
                .Alpha("Body/Title", (0f, 1f), (length - 0.4f, 1f), (length, 0f))
                .Event(rev, nameof(PanelRevCR.OnRev))
                .Event(length, nameof(PanelRevCR.OnAnimationFinished));
            // Keeps the block at zero width until the revival at 1.1, then opens it past full
            // width at 1.35 and settles it at 1.5, so the thanks come with her return and not
            // before.
            if (watched) b = b.Smooth("Body/ADLine", CurveProperty.ScaleX, (0f, 0f), (rev, 0f), (rev + 0.25f, 1.1f), (rev + 0.4f, 1f));
            return b.Build();
        }
        var hidden = ClipBuilder.Named("RevHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // A resting place after either variant. With no transition out of it, a Show that is still
        // true cannot start the banner a second time, as going back to Hidden would.
        var hold = ClipBuilder.Named("RevHold", 1f).Loop().Scale("", (0f, Vector2.One)).Build();
        // The variant is chosen on leaving Hidden, so the watched parameter has to be set no later
        // than Show; changing it afterwards has no effect. No transition reacts to Show turning
        // false, which is what lets the clip reach its last event.
        return ControllerBuilder.Named("PanelRev")
            .Bool("Show")
            .Bool(PanelRevCR.ParamADWatched)
            .State("Hidden", hidden)
            .State("Rev", Clip("Rev", false))
            .State("RevAD", Clip("RevAD", true))
            .State("Hold", hold)
            .Transition("Hidden", "RevAD", If("Show"), If(PanelRevCR.ParamADWatched))
            .Transition("Hidden", "Rev", If("Show"), IfNot(PanelRevCR.ParamADWatched))
            .TransitionAfter("Rev", "Hold", 1f)
            .TransitionAfter("RevAD", "Hold", 1f)
            .Build();
    }
}
