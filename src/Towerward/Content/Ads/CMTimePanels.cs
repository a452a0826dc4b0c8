/*
 * Builds three screen panels in code: an ad offer button, a card of three rewards and a commercial
 * banner. Templates() pairs each builder with its UIType, and CMTimeBuilder hands that list to the
 * UI manager. A builder lays out the objects under the given parent, ties the buttons to methods
 * of the panel component it adds, and attaches an animator controller. The controllers sit in
 * static fields, made by the first build and reused by later ones. Their clips find children by
 * name path and call panel methods by name, so object names, clip paths and start values have to
 * change together.
 */
using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Ads;

/// <summary>
/// The panels of commercial time: the offer button at the side of the road, the choice of three rewards, and the
/// banner that calls the commercial and tells how it went.
/// </summary>
public static class CMTimePanels
{
    /// <summary>
    /// These are properties, not stored strings, so each read asks Tr again. A builder copies the
    /// words into its labels as it runs, so a panel built after a language change gets the new
    /// words, while this code does nothing to relabel one already standing.
    /// </summary>
    public static string Offer => Tr.Get("ads.offer");
    public const string Close = "×";
    public static string ConfirmTitle => Tr.Get("ads.confirm_title");
    public static string ConfirmLine1 => Tr.Get("ads.confirm_watch");
    public static string ConfirmLine2 => Tr.Get("ads.confirm_reward");
    public static string Loading => Tr.Get("ads.confirm_loading");
    public static string Back => Tr.Get("ads.confirm_back");
    public static string DroneName => Tr.Get("ads.reward_drone_name");
    public static string DroneNote => Tr.Get("ads.reward_drone_note");
    public static string ComboName => Tr.Get("ads.reward_combo_name");
    public static string ComboNote => Tr.Get("ads.reward_combo_note");
    public static string HPName => Tr.Get("ads.reward_hp_name");
    public static string HPNote => Tr.Get("ads.reward_hp_note");

    /// <summary>
    /// The list is kept by hand: a text added to a panel does not turn up here by itself. The
    /// properties are read during the call, so the words are those of the language in force then,
    /// and a later change needs a new call.
    /// </summary>
    public static IEnumerable<string> Texts() => new[]
    {
        Offer, Close, ConfirmTitle, ConfirmLine1, ConfirmLine2, Loading, Back, DroneName, DroneNote, ComboName, ComboNote,
        HPName, HPNote, PanelCMTimeCR.String_CMTimeSuccess_ADOff, AdStatusViewerCR.Ready, AdStatusViewerCR.NotReady,
    }.Concat(Drone_ADCR.Captions);

    /// <summary>The words of the commercial player's controls, in the language in force when a commercial is shown.</summary>
    public static CommercialTexts PlayerTexts() => new(
        Tr.Get("ads.player_skip"), Tr.Get("ads.player_test_badge"), Tr.Get("ads.player_badge"), Tr.Get("ads.player_reward_hint"),
        Tr.Get("ads.plain_film_title"));

    /// <summary>The ad button's time on screen before it closes by itself.</summary>
    public const float OfferTime = 12f;

    /// <summary>
    /// The UIType given here is set again on the panel component inside each builder, and the two
    /// must agree.
    /// </summary>
    public static List<PanelTemplate> Templates() => new()
    {
        new(UIType.ButtonADCall, new Template("ButtonADCall", BuildOffer)),
        new(UIType.ConfirmAD, new Template("PanelConfirmAD", BuildConfirm)),
        new(UIType.CMTime, new Template("PanelCMTime", BuildBanner)),
    };

    /// <summary>
    /// Each is filled by the first build of its panel and shared by later builds. That works
    /// because a controller holds only clips, child paths and parameters, nothing belonging to one
    /// built panel and no translated words. The child names must therefore be the same in every
    /// build.
    /// </summary>
    static AnimatorController? offerController, confirmController, bannerController;

    static Button MakeButton(RectTransform rect, Action onClick) => Widgets.Clickable(rect, onClick, ButtonTransition.Scale);

    // ---- The offer: a small television at the right edge, waving for attention, under her gauges' column and above
    // her head's health mark ----

    static GameObject BuildOffer(Transform? parent)
    {
        // A parent is required, since the button is placed against its right edge: anchor and
        // pivot are both at the middle of that side, and the negative margin moves it inward. A
        // null parent throws here, before anything is built.
        var root = UIObjects.NewRect("ButtonADCall", parent ?? throw new ArgumentNullException(nameof(parent)),
            new Vector2(144f, 62f), new Vector2(-HudZones.Margin, HudZones.OfferY), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        var panel = root.GameObject.AddComponent<ButtonADCallCR>();
        panel.UIType = UIType.ButtonADCall;
        panel.ResetTime = OfferTime;
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(GameOverArt.GoldButton, type: ImageType.Sliced);
        MakeButton(body, panel.OnButtonPushed_AD);
        // The television beside the words, never on them: six characters of 16 want the button this wide.
        Widgets.Picture(body.Transform, "TV", GameOverArt.Television, Box.Centred(32f, 30f, -50f, 2f));
        // The body is 144 wide, so it runs from -72 to 72. The television takes -66 to -34 and
        // this label -34 to 66: they meet without overlapping, and six characters of 16 need 96 of
        // the label's 100.
        Widgets.Label(body.Transform, "Label", Offer, TextSize.Body, Palette.Outline, Box.Centred(100f, 50f, 16f, 0f));
        // Close hangs on the root, not on Body, so it keeps still while the wave clip bobs Body up
        // and down. Its centre lies 6 outside the top left corner in both directions.
        var close = UIObjects.NewRect("Close", root.Transform, new Vector2(24f, 24f), new Vector2(-6f, 6f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        close.AddImage(UiArt.DiscIn(Palette.PanelDark));
        Widgets.Label(close.Transform, "X", Close, TextSize.Body, Palette.White, Box.Centred(24f, 24f));
        MakeButton(close, panel.OnButtonPushed_Close);
        // The show and hide states come from PanelClips; the callback only adds a second layer, so
        // the waving runs alongside them. The television swings for the first 0.6 seconds of each
        // 1.6 second loop and then rests, while the body rises by 3 and sinks over the whole loop.
        offerController ??= PanelClips.ShowHide("ButtonADCall", b => b
            .Layer("Wave")
            .State("Wave", ClipBuilder.Named("ADCall_Wave", 1.6f).Loop()
                .Smooth("Body/TV", CurveProperty.Rotation, (0f, -8f), (0.2f, 8f), (0.4f, -8f), (0.6f, 0f), (1.6f, 0f))
                .Smooth("Body", CurveProperty.PositionY, (0f, 0f), (0.8f, 3f), (1.6f, 0f))
                .Build()));
        PanelClips.AddShowHide(root.GameObject, offerController);
        return root.GameObject;
    }

    // ---- The choice of rewards ----

    static GameObject BuildConfirm(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelConfirmAD", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelConfirmADCR>();
        panel.UIType = UIType.ConfirmAD;
        root.AddImage(Atlas.Veil, Palette.WithAlpha(Palette.Outline, 0.5f));
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(320f, 420f, 0f, 10f));
        // The title at 32 takes the card's whole width; the television moves down beside the two lines.
        Widgets.Label(body.Transform, "Title", ConfirmTitle, TextSize.Title, Palette.Gold, Box.Centred(304f, 40f, 0f, 180f), outline: Palette.Outline);
        Widgets.Picture(body.Transform, "TV", GameOverArt.Television, Box.Centred(32f, 30f, -136f, 138f));
        // The two lines sit clear of the first reward's top edge (at 116), so no letter's tail is lost under it.
        Widgets.Label(body.Transform, "Line1", ConfirmLine1, TextSize.Body, Palette.White, Box.Centred(300f, 20f, 0f, 149f));
        Widgets.Label(body.Transform, "Line2", ConfirmLine2, TextSize.Body, Palette.White, Box.Centred(300f, 20f, 0f, 128f));

        // Rewards are 76 high and 88 apart, which leaves 12 between them. The top one ends at 88 +
        // 38 = 126 in this box, which is 116 in the card because the box sits 10 lower. The bottom
        // one ends at -136 in the card, 20 above the Back button's top edge at -156.
        var rewards = UIObjects.NewRect("Rewards", body.Transform, new Vector2(290f, 260f), new Vector2(0f, -10f));
        // The names given to the rewards are parts of the paths in the Ready clip below, so
        // renaming one here alone would leave its picture without its movement.
        Reward(rewards, "Drone", TargetArt.DroneIcon(false), DroneName, DroneNote, 88f, panel.OnButtonPushed_Drone);
        Reward(rewards, "ComboSupport", ComboArt.Star, ComboName, ComboNote, 0f, panel.OnButtonPushed_ComboSupport);
        Reward(rewards, "HPMax", GameOverArt.Heart, HPName, HPNote, -88f, panel.OnButtonPushed_HPMax);
        // The cover takes the touches meant for the rewards while nothing can be shown. It hides them whole: its
        // words never lie on the faint ones of a reward. Its clip puts it up; it is built put away.
        var cover = Widgets.Cover(rewards.Transform, "Loading", Palette.PanelDark, -4f, UiArt.Well, catchTouches: true).RectTransform!;
        Widgets.Label(cover.Transform, "Label", Loading, TextSize.Body, Palette.Mist, Box.Centred(260f, 20f));
        cover.GameObject.SetActive(false);

        Widgets.Button(body.Transform, "Back", Back, Box.Centred(150f, 40f, 0f, -176f), panel.OnButtonPushed_Back, transition: ButtonTransition.Scale, ink: Palette.White);

        // ParamLoading starts as true, so the card opens covered until the panel clears it;
        // setting it again brings the cover back. While loading, the label blinks in hard steps,
        // 0.8 seconds on and 0.4 off. The Ready clip moves the three pictures one after another,
        // starting at 0, 0.6 and 1.2 seconds, and each ends at the value it was built with.
        confirmController ??= PanelClips.ShowHide("PanelConfirmAD", b => b
            .Bool(PanelConfirmADCR.ParamLoading, true)
            .Layer("Loading")
            .State("Loading", ClipBuilder.Named("ConfirmAD_Loading", 1.2f).Loop()
                .Active("Body/Rewards/Loading", (0f, true))
                .Keys("Body/Rewards/Loading/Label", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.8f, 0f))
                .Build())
            .State("Ready", ClipBuilder.Named("ConfirmAD_Ready", 2.4f).Loop()
                .Active("Body/Rewards/Loading", (0f, false))
                .Smooth("Body/Rewards/Drone/Picture", CurveProperty.PositionY, (0f, 0f), (0.6f, 3f), (1.2f, 0f))
                .Smooth("Body/Rewards/ComboSupport/Picture", CurveProperty.Rotation, (0.6f, 0f), (1.2f, 12f), (1.8f, 0f))
                .Smooth("Body/Rewards/HPMax/Picture", CurveProperty.ScaleX, (1.2f, 2f), (1.5f, 2.3f), (1.8f, 2f))
                .Smooth("Body/Rewards/HPMax/Picture", CurveProperty.ScaleY, (1.2f, 2f), (1.5f, 2.3f), (1.8f, 2f))
                .Build())
            .Transition("Loading", "Ready", IfNot(PanelConfirmADCR.ParamLoading))
            .Transition("Ready", "Loading", If(PanelConfirmADCR.ParamLoading)));
        PanelClips.AddShowHide(root.GameObject, confirmController);
        return root.GameObject;
    }

    /// <summary>
    /// Builds one row, with y measured from the middle of the rewards box. In the 280 wide cell the
    /// well covers -134 to -74 and both texts -66 to 134, so a longer name or note has 200 to fit
    /// in.
    /// </summary>
    static void Reward(RectTransform parent, string name, Sprite picture, string title, string note, float y, Action onClick)
    {
        var cell = UIObjects.NewRect(name, parent.Transform, new Vector2(280f, 76f), new Vector2(0f, y));
        cell.AddImage(GameOverArt.LightButton, type: ImageType.Sliced);
        MakeButton(cell, onClick);
        Widgets.Plate(cell.Transform, "Well", Box.Centred(60f, 60f, -104f, 0f), Palette.SkyDay);
        // Drawn at its own size and scaled by the transform, which the reward's clips animate.
        var pic = Widgets.Picture(cell.Transform, "Picture", picture, new Vector2(-104f, 0f));
        // The Ready clip keys the HPMax picture's scale from 2 to 2.3 and back, so a new size here
        // must be carried into those keys, or that picture would change size when the clip runs.
        pic.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Widgets.Label(cell.Transform, "Name", title, TextSize.Body, Palette.Outline, Box.Centred(200f, 20f, 34f, 14f), TextAnchor.MiddleLeft);
        Widgets.Label(cell.Transform, "Note", note, TextSize.Body, Palette.Shadow, Box.Centred(200f, 20f, 34f, -12f), TextAnchor.MiddleLeft);
    }

    // ---- The banner ----

    static GameObject BuildBanner(Transform? parent)
    {
        // The height of 150 is also the first PositionY key of the result clips; if only one of
        // them changes, the banner jumps when a result starts.
        var root = UIObjects.NewRect("PanelCMTime", parent ?? throw new ArgumentNullException(nameof(parent)),
            new Vector2(340f, 112f), new Vector2(0f, 150f));
        var panel = root.GameObject.AddComponent<PanelCMTimeCR>();
        panel.UIType = UIType.CMTime;
        var body = Widgets.Body(root, Palette.Gold);
        Widgets.Picture(body.Transform, "TVL", GameOverArt.Television, Box.Centred(32f, 30f, -146f, 36f));
        Widgets.Picture(body.Transform, "TVR", GameOverArt.Television, Box.Centred(32f, 30f, 146f, 36f));
        panel.TextMain = Widgets.Label(body.Transform, "Text", Constants.String_CMTimeStart, TextSize.Body, Palette.White, Box.Centred(300f, 80f, 0f, -4f));
        panel.TextMain.OutlineColor = Palette.Outline;
        bannerController ??= BannerController();
        // The banner takes a plain Animator instead of PanelClips.AddShowHide, because its own
        // controller covers showing and hiding, with two result clips in place of a single closing
        // one.
        root.GameObject.AddComponent<Animator>().Controller = bannerController;
        return root.GameObject;
    }

    /// <summary>
    /// In with <c>OnReady</c>, the call held for a moment, <c>OnADStart</c>; then it waits (the commercial plays over
    /// it). Told to hide, it plays the result its status names: a happy bounce for the thanks, a droop for a failure.
    /// </summary>
    static AnimatorController BannerController()
    {
        // Both are in seconds: the length of the call and of either result. The last keys and
        // events are placed by them, so a new length moves those along, but the early keys stay at
        // fixed times.
        const float start = 1.6f, result = 2.2f;
        var hidden = ClipBuilder.Named("CMTimeHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // The banner pops up past full size and settles within 0.25 seconds, then the televisions
        // swing in opposite directions. OnADStart sits on the very end of the clip, so the
        // commercial is asked for only once the call has been on screen for its full 1.6 seconds.
        var call = ClipBuilder.Named("CMTimeCall", start)
            .Smooth("", CurveProperty.ScaleX, (0f, 0f), (0.15f, 1.15f), (0.25f, 1f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0f), (0.15f, 1.15f), (0.25f, 1f))
            .Linear("Body/TVL", CurveProperty.Rotation, (0f, 0f), (0.3f, -12f), (0.6f, 12f), (0.9f, -12f), (1.2f, 0f))
            .Linear("Body/TVR", CurveProperty.Rotation, (0f, 0f), (0.3f, 12f), (0.6f, -12f), (0.9f, 12f), (1.2f, 0f))
            .Event(0.05f, nameof(PanelCMTimeCR.OnReady))
            .Event(start, nameof(PanelCMTimeCR.OnADStart))
            .Build();
        var waiting = ClipBuilder.Named("CMTimeWait", 1f).Loop().Scale("", (0f, Vector2.One)).Build();
        // One shape serves both results: success swells to 1.2, rises to 170 and stays gold,
        // failure shrinks to 0.9, sinks to 140 and turns to stone. Both hold until 2.0 seconds,
        // shrink away by 2.2 and then raise OnInacrive, which tells the panel that its closing is
        // over.
        AnimationClip Result(string name, bool success) => ClipBuilder.Named(name, result)
            .Smooth("", CurveProperty.ScaleX, (0f, 1f), (0.12f, success ? 1.2f : 0.9f), (0.3f, 1f), (result - 0.2f, 1f), (result, 0f))
            .Smooth("", CurveProperty.ScaleY, (0f, 1f), (0.12f, success ? 1.2f : 0.9f), (0.3f, 1f), (result - 0.2f, 1f), (result, 0f))
            .Smooth("", CurveProperty.PositionY, (0f, 150f), (0.3f, success ? 170f : 140f), (result, success ? 170f : 140f))
            .Tint("Body", (0f, success ? Palette.Gold : Palette.Stone))
            .Event(result, nameof(UIBase.OnInacrive))
            .Build();
        // The way out when the status is still Ready and there is no result to tell. It must raise
        // OnInacrive like the result clips, or the panel would not learn that it has closed.
        var plain = ClipBuilder.Named("CMTimeHide", PanelClips.DisappearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Smooth("", CurveProperty.ScaleY, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Event(PanelClips.DisappearTime, nameof(UIBase.OnInacrive))
            .Build();
        var status = PanelCMTimeCR.ParamStatus;
        // A full round goes Hidden, Call, Wait after 1.6 seconds, then Success once Show is off
        // and the status is Success, and back to Hidden 2.2 seconds later. The exits test Show and
        // the status together, so the status has to be right by the time Show is cleared. Call has
        // the same three exits as Wait, so hiding need not wait for the call to end. Show set
        // again during a closing clip leads straight to a new Call.
        return ControllerBuilder.Named("PanelCMTime")
            .Bool("Show")
            .Int(status)
            .State("Hidden", hidden)
            .State("Call", call)
            .State("Wait", waiting)
            .State("Success", Result("CMTimeSuccess", true))
            .State("Failed", Result("CMTimeFailed", false))
            .State("Hide", plain)
            .Transition("Hidden", "Call", If("Show"))
            .TransitionAfter("Call", "Wait", 1f, If("Show"))
            .Transition("Call", "Success", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Success))
            .Transition("Call", "Failed", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Failed))
            .Transition("Call", "Hide", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Ready))
            .Transition("Wait", "Success", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Success))
            .Transition("Wait", "Failed", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Failed))
            .Transition("Wait", "Hide", IfNot("Show"), EqualTo(status, (int)PanelCMTimeCR.StatusType.Ready))
            .Transition("Success", "Call", If("Show"))
            .Transition("Failed", "Call", If("Show"))
            .Transition("Hide", "Call", If("Show"))
            .TransitionAfter("Success", "Hidden", 1f, IfNot("Show"))
            .TransitionAfter("Failed", "Hidden", 1f, IfNot("Show"))
            .TransitionAfter("Hide", "Hidden", 1f, IfNot("Show"))
            .Build();
    }
}
