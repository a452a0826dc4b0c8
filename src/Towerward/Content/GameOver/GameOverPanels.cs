/*
 * Builds the two panels of a lost battle and the animation that shows them. Templates pairs a
 * UIType with a build method, which lays out the objects under the given parent, wires them to the
 * panel's component and attaches an Animator. The clips find children by path, such as
 * Body/AD/Warning, so the object names are part of the animation. The Show bool, set from outside,
 * opens a panel, and events in the clips call back into its component. The controllers are static,
 * built on first use and shared by later instances.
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
    public const string Title = "ゲームオーバー";
    public const string Cause = "処刑人に たおされた…";
    public const string Retry = "リトライ";
    public const string RetryNote = "さいごのセーブから";
    public const string RetryAD = "CMを見てリトライ";
    public const string RetryADNote = "処刑人が しばらく来ない";
    public const string ADLoading = "CM じゅんびちゅう…";
    public const string ADNotYet = "まだ じゅんびちゅう！";
    public const string RevTitle = "リバイバル！";
    public const string RevLine = "もういちど 塔へ";
    public const string RevADLine = "処刑人を スキップ！";
    public const string RevADThanks = "CMを見てくれて アリガト♥";

    /// <summary>
    /// The text constants above are listed by hand, so a new one has to be added here too, or users
    /// of this list will miss it.
    /// </summary>
    public static readonly string[] Texts =
        { Title, Cause, Retry, RetryNote, RetryAD, RetryADNote, ADLoading, ADNotYet, RevTitle, RevLine, RevADLine, RevADThanks };

    public static List<PanelTemplate> Templates() => new()
    {
        new(UIType.GameOver, new Template("PanelGameOver", BuildGameOver)),
        new(UIType.Rev, new Template("PanelRev", BuildRev)),
    };

    /// <summary>The card's height: above him, so that he and she stay in view under it.</summary>
    public const float CardY = 150f;

    static AnimatorController? gameOverController, adButtonController, revController;

    /// <summary>
    /// Labels refuse touches, so a press on a button's words goes through to the button's own image
    /// beneath.
    /// </summary>
    static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 box, Vector2 at, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = UIObjects.NewRect(name, parent, box, at).AddText(text, size, color, anchor);
        label.RaycastTarget = false;
        return label;
    }

    // ---- Game over ----

    static GameObject BuildGameOver(Transform? parent)
    {
        // A missing parent fails here, before any object of the panel has been made.
        var root = UIObjects.NewStretched("PanelGameOver", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelGameOverCR>();
        panel.UIType = UIType.GameOver;
        // The veil takes every touch: the road under it is over.
        root.AddImage(null, Palette.WithAlpha(Palette.Outline, 0.55f)).RaycastTarget = true;

        var body = UIObjects.NewRect("Body", root.Transform, new Vector2(300f, 250f), new Vector2(0f, CardY));
        body.AddImage(UiArt.Frame, Palette.Rose, ImageType.Sliced).RaycastTarget = false;
        var title = Label(body.Transform, "Title", Title, 32, Palette.Red, new Vector2(280f, 40f), new Vector2(0f, 90f));
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 2;
        var heartL = UIObjects.NewRect("HeartL", body.Transform, new Vector2(GirlPanelArt.HeartSize * 2, GirlPanelArt.HeartSize * 2), new Vector2(-126f, 90f));
        heartL.AddImage(GirlPanelArt.HeartHalf(false)).RaycastTarget = false;
        var heartR = UIObjects.NewRect("HeartR", body.Transform, new Vector2(GirlPanelArt.HeartSize * 2, GirlPanelArt.HeartSize * 2), new Vector2(126f, 90f));
        heartR.AddImage(GirlPanelArt.HeartHalf(true)).RaycastTarget = false;
        Label(body.Transform, "Cause", Cause, 16, Palette.White, new Vector2(280f, 20f), new Vector2(0f, 56f));

        var retry = UIObjects.NewRect("Retry", body.Transform, new Vector2(250f, 56f), new Vector2(0f, 8f));
        retry.AddImage(UiArt.Button, Color.White, ImageType.Sliced);
        Label(retry.Transform, "Label", Retry, 24, Palette.Outline, new Vector2(240f, 28f), new Vector2(0f, 8f));
        Label(retry.Transform, "Note", RetryNote, 16, Palette.Shadow, new Vector2(240f, 18f), new Vector2(0f, -15f));
        var retryButton = retry.GameObject.AddComponent<Button>();
        retryButton.Transition = ButtonTransition.Scale;
        retryButton.OnClick = panel.OnButtonPushed_Retry;

        var ad = UIObjects.NewRect("AD", body.Transform, new Vector2(250f, 64f), new Vector2(0f, -70f));
        ad.AddImage(GameOverArt.GoldButton, type: ImageType.Sliced);
        var tv = UIObjects.NewRect("TV", ad.Transform, new Vector2(32f, 30f), new Vector2(-100f, 0f));
        tv.AddImage(GameOverArt.Television).RaycastTarget = false;
        Label(ad.Transform, "Label", RetryAD, 16, Palette.Outline, new Vector2(190f, 22f), new Vector2(16f, 10f));
        Label(ad.Transform, "Note", RetryADNote, 16, Palette.RedDark, new Vector2(190f, 20f), new Vector2(16f, -12f));
        // Made after the television and the labels so that it lies over them, inset by 3 units so
        // the button's edge still shows. It takes no touches and the button is not disabled here,
        // so a press while loading still reaches OnButtonPushed_AD.
        var cover = UIObjects.NewStretched("Loading", ad.Transform, 3f, 3f, 3f, 3f);
        cover.AddImage(null, Palette.WithAlpha(Palette.PanelDark, 0.8f)).RaycastTarget = false;
        Label(cover.Transform, "Label", ADLoading, 16, Palette.Mist, new Vector2(230f, 20f), new Vector2(0f, 0f));
        // Hangs under the button: its top is at -46 + 12 = -34, two units below the button's lower
        // edge at -32.
        var warning = UIObjects.NewRect("Warning", ad.Transform, new Vector2(220f, 24f), new Vector2(0f, -46f));
        warning.AddImage(UiArt.Well, Palette.Red, ImageType.Sliced).RaycastTarget = false;
        Label(warning.Transform, "Label", ADNotYet, 16, Palette.White, new Vector2(210f, 20f), Vector2.Zero);
        warning.GameObject.SetActive(false);
        var adButton = ad.GameObject.AddComponent<Button>();
        adButton.Transition = ButtonTransition.Scale;
        adButton.OnClick = panel.OnButtonPushed_AD;
        // This animator sits on AD, so its paths start there: TV, not Body/AD/TV. It writes only
        // to the children Loading and TV, while the panel's own animator moves AD and its warning;
        // keep them apart, or both will write the same property. The Loading bool is true by
        // default, so the button counts as not ready until something clears it.
        adButtonController ??= ControllerBuilder.Named("ButtonRetryAD")
            .Bool("Loading", true)
            .State("Loading", ClipBuilder.Named("RetryAD_Loading", 1.2f).Loop()
                .Active("Loading", (0f, true))
                .Alpha("Loading/Label", (0f, 1f), (0.6f, 0.45f), (1.2f, 1f))
                .Build())
            .State("Ready", ClipBuilder.Named("RetryAD_Ready", 1.6f).Loop()
                .Active("Loading", (0f, false))
                .Smooth("TV", CurveProperty.Rotation, (0f, -6f), (0.8f, 6f), (1.6f, -6f))
                .Build())
            .Transition("Loading", "Ready", IfNot("Loading"))
            .Transition("Ready", "Loading", If("Loading"))
            .Build();
        ad.GameObject.AddComponent<Animator>().Controller = adButtonController;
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
        // Hidden shrinks the whole panel to nothing, so the clips for appearing, showing and
        // leaving must each set the root's scale back to 1.
        var hidden = ClipBuilder.Named("GameOverHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // The card falls from 460 to 135, bounces up to 158 and settles at 150, the title swelling
        // as it lands. The veil's 0.55 is the alpha it was built with; Shown holds it and
        // Disappear starts from it, so these values must change together.
        var show = ClipBuilder.Named("GameOverAppear", appear)
            .Scale("", (0f, Vector2.One))
            .Alpha("", (0f, 0f), (0.3f, 0.55f))
            .Smooth("Body", CurveProperty.PositionY, (0f, 460f), (0.45f, CardY - 15f), (0.58f, CardY + 8f), (appear, CardY))
            .Smooth("Body/Title", CurveProperty.ScaleX, (0f, 1f), (0.45f, 1f), (0.55f, 1.25f), (appear, 1f))
            .Smooth("Body/Title", CurveProperty.ScaleY, (0f, 1f), (0.45f, 1f), (0.55f, 1.25f), (appear, 1f))
            .Build();
        // Curves end where they began, so the loop has no jump: the hearts drift 4 units outward
        // from the 126 they were placed at, and back.
        var shown = ClipBuilder.Named("GameOverShown", 2.4f).Loop()
            .Scale("", (0f, Vector2.One))
            .Alpha("", (0f, 0.55f))
            .Linear("Body", CurveProperty.PositionY, (0f, CardY))
            .Smooth("Body/HeartL", CurveProperty.PositionX, (0f, -126f), (1.2f, -130f), (2.4f, -126f))
            .Smooth("Body/HeartR", CurveProperty.PositionX, (0f, 126f), (1.2f, 130f), (2.4f, 126f))
            .Build();
        // Both events fall at 0.35 seconds, so nothing but the order they are added in can put
        // OnDissapearAnimationFinished ahead of OnInacrive.
        var gone = ClipBuilder.Named("GameOverDisappear", disappear)
            .Smooth("Body", CurveProperty.PositionY, (0f, CardY), (disappear, 480f))
            .Alpha("", (0f, 0.55f), (disappear, 0f))
            .Scale("", (0f, Vector2.One), (disappear, Vector2.One))
            .Event(disappear, nameof(PanelGameOverCR.OnDissapearAnimationFinished))
            .Event(disappear, nameof(UIBase.OnInacrive))
            .Build();
        // The shake dies down to 0, the button's own place, within 0.36 seconds, while the warning
        // stays up until 0.9.
        var error = ClipBuilder.Named("GameOverError", 0.9f)
            .Linear("Body/AD", CurveProperty.PositionX, (0f, 0f), (0.06f, -8f), (0.12f, 8f), (0.18f, -6f), (0.24f, 6f), (0.3f, -3f), (0.36f, 0f))
            .Active("Body/AD/Warning", (0f, true), (0.9f, false))
            .Build();
        // Show decides both ways out of Appear: still true at the clip's end leads to Shown, false
        // leads to Disappear, so a panel closed while dropping does not pass through Shown. The
        // Error layer runs beside the first one, letting the button shake without the card leaving
        // its state. Calm's clip has no curves and so moves nothing.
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
        // The root gets no image, and the frame and labels refuse touches, so unlike the game-over
        // panel the banner holds back no touch meant for what lies under it.
        var root = UIObjects.NewStretched("PanelRev", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelRevCR>();
        panel.UIType = UIType.Rev;
        var body = UIObjects.NewRect("Body", root.Transform, new Vector2(280f, 110f), new Vector2(0f, 170f));
        body.AddImage(UiArt.Frame, Palette.Gold, ImageType.Sliced).RaycastTarget = false;
        var title = Label(body.Transform, "Title", RevTitle, 32, Palette.Gold, new Vector2(260f, 40f), new Vector2(0f, 24f));
        title.OutlineColor = Palette.Outline;
        title.OutlineWidth = 2;
        Label(body.Transform, "Line", RevLine, 16, Palette.White, new Vector2(260f, 20f), new Vector2(0f, -14f));
        var adLine = UIObjects.NewRect("ADLine", body.Transform, new Vector2(260f, 44f), new Vector2(0f, -24f));
        Label(adLine.Transform, "Skip", RevADLine, 16, Palette.Gold, new Vector2(260f, 20f), new Vector2(0f, 10f));
        Label(adLine.Transform, "Thanks", RevADThanks, 16, Palette.Rose, new Vector2(260f, 20f), new Vector2(0f, -10f));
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
        const float length = 3.2f, rev = 1.1f;
        // Makes both variants from one timeline, so OnRev comes at 1.1 seconds and
        // OnAnimationFinished at 3.2 whether or not a commercial was watched. The frame stretches
        // to 1.15 of its height at 1.2, just after OnRev, and the title fades over the last 0.4
        // seconds.
        AnimationClip Clip(string name, bool watched)
        {
            var b = ClipBuilder.Named(name, length)
                .Scale("", (0f, Vector2.One))
                .Smooth("Body", CurveProperty.PositionY, (0f, 420f), (0.4f, 160f), (0.5f, 176f), (0.6f, 170f))
                .Smooth("Body", CurveProperty.ScaleY, (0f, 1f), (rev, 1f), (rev + 0.1f, 1.15f), (rev + 0.3f, 1f))
                .Active("Body/Line", (0f, !watched))
                .Active("Body/ADLine", (0f, watched))
                .Alpha("Body/Title", (0f, 1f), (length - 0.4f, 1f), (length, 0f))
                .Event(rev, nameof(PanelRevCR.OnRev))
                .Event(length, nameof(PanelRevCR.OnAnimationFinished));
            // The thanks stay folded to zero width until OnRev at 1.1, open past full width at
            // 1.35 and settle at 1.5. The other variant has ADLine switched off and needs no such
            // curve.
            if (watched) b = b.Smooth("Body/ADLine", CurveProperty.ScaleX, (0f, 0f), (rev, 0f), (rev + 0.25f, 1.1f), (rev + 0.4f, 1f));
            return b.Build();
        }
        var hidden = ClipBuilder.Named("RevHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        var hold = ClipBuilder.Named("RevHold", 1f).Loop().Scale("", (0f, Vector2.One)).Build();
        // ParamADWatched is read only on leaving Hidden, so it has to be set no later than Show; a
        // change afterwards does nothing. The two conditions are opposites, so one variant starts
        // and not both. Neither looks at Show again, and Hold has no way out, so no transition
        // leads back to Hidden.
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
