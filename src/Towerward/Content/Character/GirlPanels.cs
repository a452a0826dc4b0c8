/*
 * Builds the opening and rescue panels in code, with their text, layout, touch behaviour and
 * animation controllers. Templates pairs panel types with build functions, and a template's
 * function builds its panel under the parent it is given. A builder lays out named children, sets
 * up the panel component, then attaches a controller whose clips reach those children by name, so
 * a renamed child must be renamed in its clips too. Controllers are kept in static fields and
 * shared by later builds, while labels are filled from the translation table. Panel progress such
 * as starting the opening or moving the camera is driven by clip events that name methods on the
 * panel components.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// The panels of the opening and of the girl's rescues: tap to start, the title, the heartbreak, the mash and
/// petting prompts, and the one-time lesson cards.
/// </summary>
public static class GirlPanels
{
    /// <summary>
    /// Looked up again on each read, so the text follows the language in force. A value copied into
    /// a field would stay in the old language.
    /// </summary>
    public static string TapToStartText => Tr.Get("girl.tap_to_start");
    public static string TitleText => Tr.Get("girl.title");
    /// <summary>
    /// A constant, unlike its neighbours: the name under the title is the same in every language.
    /// </summary>
    public const string TitleSubText = "TOWERWARD";
    public static string TitleCaption => Tr.Get("girl.title_caption");
    public static string HeartBreakText => Tr.Get("girl.strength_running_out");
    public static string MashText => Tr.Get("girl.mash_heading");
    public static string MashHint => Tr.Get("girl.mash_hint");
    public static string NadeNadeText => Tr.Get("girl.stroke_heading");
    public static string NadeNadeHint => Tr.Get("girl.stroke_hint");

    /// <summary>One lesson card: its panel type, heading, lines, and how long it stays (0: until the game hides it).</summary>
    public readonly record struct Card(UIType Type, string Heading, string Line1, string Line2, float Stay);

    /// <summary>The lesson cards, in the language in force.</summary>
    public static Card[] Cards =>
    [
        new(UIType.PanelTutrial_ItemPick, Tr.Get("girl.lesson_pick_heading"), Tr.Get("girl.lesson_pick_line1"), Tr.Get("girl.lesson_pick_line2"), 0f),
        new(UIType.PanelTutrial_Camera, Tr.Get("girl.lesson_look_heading"), Tr.Get("girl.lesson_look_line1"), Tr.Get("girl.lesson_look_line2"), 6f),
        new(UIType.PanelTutrial_Handbreak, Tr.Get("girl.lesson_hands_heading"), Tr.Get("girl.lesson_hands_line1"), Tr.Get("girl.lesson_hands_line2"), 0f),
        new(UIType.PanelTutrial_NewItem, Tr.Get("girl.lesson_new_trash_heading"), Tr.Get("girl.lesson_new_trash_line1"), Tr.Get("girl.lesson_new_trash_line2"), 7f),
        new(UIType.PanelTutrial_Bomb, Tr.Get("girl.lesson_bomb_heading"), Tr.Get("girl.lesson_bomb_line1"), Tr.Get("girl.lesson_bomb_line2"), 6f),
        new(UIType.PanelTutrial_CPU, Tr.Get("girl.lesson_cpu_heading"), Tr.Get("girl.lesson_cpu_line1"), Tr.Get("girl.lesson_cpu_line2"), 6f),
        new(UIType.PanelTutrial_MainMenu, Tr.Get("girl.lesson_menu_heading"), Tr.Get("girl.lesson_menu_line1"), Tr.Get("girl.lesson_menu_line2"), 6f),
        new(UIType.PanelTutrial_Fever, Tr.Get("girl.lesson_fever_heading"), Tr.Get("girl.lesson_fever_line1"), Tr.Get("girl.lesson_fever_line2"), 6f),
        new(UIType.PanelTutrial_Battle, Tr.Get("girl.lesson_battle_heading"), Tr.Get("girl.lesson_battle_line1"), Tr.Get("girl.lesson_battle_line2"), 7f),
    ];

    /// <summary>
    /// Lists the words these panels show, plus one menu note owned by OpeningEventCR: ten single
    /// strings and three for each of the nine cards, 37 in all. It runs lazily, so the lookups
    /// happen while the caller enumerates, in the language of that moment. A new text property or
    /// card line has to be yielded here as well, or it will be missing from the list.
    /// </summary>
    public static IEnumerable<string> Texts()
    {
        yield return TapToStartText;
        yield return TitleText;
        yield return TitleSubText;
        yield return TitleCaption;
        yield return HeartBreakText;
        yield return MashText;
        yield return MashHint;
        yield return NadeNadeText;
        yield return NadeNadeHint;
        yield return OpeningEventCR.MenuLaterNote;
        foreach (var c in Cards)
        {
            yield return c.Heading;
            yield return c.Line1;
            yield return c.Line2;
        }
    }

    /// <summary>
    /// Gives 14 templates: the five listed here and one for each of the nine cards. Nothing is
    /// built yet, as each template only holds a function to run later.
    /// </summary>
    public static List<PanelTemplate> Templates()
    {
        var list = new List<PanelTemplate>
        {
            new(UIType.TapToStart, new Template("PanelTapToStart", BuildTapToStart)),
            new(UIType.Title, new Template("PanelTitle", BuildTitle)),
            new(UIType.HeartBreak, new Template("PanelHeartBreak", BuildHeartBreak)),
            new(UIType.Mash, new Template("PanelMash", p => BuildPrompt(p, UIType.Mash, MashText, MashHint, GirlPanelArt.TapHand(), mash: true))),
            new(UIType.NadeNade, new Template("PanelNadeNade", p => BuildPrompt(p, UIType.NadeNade, NadeNadeText, NadeNadeHint, GirlPanelArt.StrokeHand(), mash: false))),
        };
        // Each function captures its card, so a card's words are fixed when this list is made. The
        // five panels above read their texts inside the builder, so they take the language of the
        // moment they are built. After a language change the cards need a fresh list.
        foreach (var card in Cards) list.Add(new PanelTemplate(card.Type, new Template("Panel" + card.Type, p => BuildCard(p, card))));
        return list;
    }

    /// <summary>
    /// Builders accept a missing parent in their signature but cannot work without one; this stops
    /// them at once instead of leaving a panel outside the UI tree.
    /// </summary>
    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    // ---- Tap to start: a dusk veil over the stopped road, the title and a slow pulse ----

    static AnimatorController? tapController;

    /// <summary>Seconds after the tap: the screen is black and the opening begins; the panel is gone.</summary>
    public const float TapToStartBlackTime = 0.2f, TapToStartGoneTime = 0.5f;

    /// <summary>
    /// Leaves the panel in its waiting look: veil at 0.55, logo and prompt in view, black cover
    /// fully transparent. The controller does the rest once Show turns false.
    /// </summary>
    static GameObject BuildTapToStart(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelTapToStart", Need(parent));
        var panel = root.GameObject.AddComponent<PanelTapToStartCR>();
        panel.UIType = UIType.TapToStart;
        panel.SafeArea = false;
        panel.FrontUI = true;
        // The veil takes every touch, so nothing under it can be touched before the game has started.
        Widgets.Veil(root.Transform, "Veil", Palette.WithAlpha(Palette.SkyNight, 0.55f), catchTouches: true);
        var logo = UIObjects.NewRect("Logo", root.Transform, new Vector2(300f, 180f), new Vector2(0f, 110f));
        Logo(logo.Transform, small: true);
        var prompt = Widgets.Card(root.Transform, "Prompt", Box.Centred(300f, 40f, 0f, -170f));
        Widgets.Label(prompt.Transform, "Text", TapToStartText, TextSize.Body, Palette.White, Box.Centred(280f, 24f));
        // Over everything: after the tap the screen goes to black, and the opening fades in from that black.
        Widgets.Cover(root.Transform, "Black", Palette.WithAlpha(Color.Black, 0f));

        // Built on the first call and reused after that. Shown loops a pulse of 6 percent on the
        // prompt; when Show goes false, Disappear runs once. The cover reaches full black at 0.2
        // s, the same moment the opening event fires, and the gone event follows at 0.5 s. Moving
        // the black key without the event would let the opening start in view, which is why both
        // use TapToStartBlackTime.
        tapController ??= ControllerBuilder.Named("PanelTapToStart")
            .Bool("Show")
            .State("Shown", ClipBuilder.Named("TapToStart_Shown", 1.6f).Loop()
                .Scale("", (0f, Vector2.One))
                .Alpha("Veil", (0f, 0.55f))
                .Smooth("Prompt", CurveProperty.ScaleX, (0f, 1f), (0.8f, 1.06f), (1.6f, 1f))
                .Smooth("Prompt", CurveProperty.ScaleY, (0f, 1f), (0.8f, 1.06f), (1.6f, 1f))
                .Build())
            // The prompt pops away and the screen goes to black; only then does the opening begin, under the
            // black, so the title here is gone before the distance panel is up and its fade starts from black.
            .State("Disappear", ClipBuilder.Named("TapToStart_Disappear", TapToStartGoneTime)
                .Scale("", (0f, Vector2.One))
                .Smooth("Prompt", CurveProperty.ScaleX, (0f, 1.15f), (0.2f, 0f))
                .Smooth("Prompt", CurveProperty.ScaleY, (0f, 1.15f), (0.2f, 0f))
                .Smooth("Logo", CurveProperty.ScaleX, (0f, 1f), (TapToStartBlackTime, 0.9f))
                .Smooth("Logo", CurveProperty.ScaleY, (0f, 1f), (TapToStartBlackTime, 0.9f))
                .Linear("Black", CurveProperty.Alpha, (0f, 0f), (TapToStartBlackTime, 1f))
                .Event(TapToStartBlackTime, nameof(PanelTapToStartCR.OnStartOpeningEvent))
                .Event(TapToStartGoneTime, nameof(PanelTapToStartCR.OnDissapearAnimationFinished))
                .Build())
            .Transition("Shown", "Disappear", ControllerBuilder.IfNot("Show"))
            .Build();
        PanelClips.AddShowHide(root.GameObject, tapController);
        return root.GameObject;
    }

    /// <summary>The title: the pixel-art emblem (the tower at dawn, the road, the girl) over the name.</summary>
    static void Logo(Transform parent, bool small)
    {
        // Drawn at twice its pixel size, 240 by 128, so each art pixel covers a whole 2 by 2
        // block. The small variant only sits closer together; the sizes are the same in both.
        Widgets.Picture(parent, "Emblem", GirlPanelArt.Emblem(), Box.Centred(GirlPanelArt.EmblemWidth * 2, GirlPanelArt.EmblemHeight * 2, 0f, small ? 36f : 40f));
        Widgets.Label(parent, "Title", TitleText, TextSize.Title, Palette.White, Box.Centred(300f, 40f, 0f, small ? -62f : -66f), outline: Palette.Outline);
        Widgets.Label(parent, "Sub", TitleSubText, TextSize.Body, Palette.Gold, Box.Centred(300f, 20f, 0f, small ? -90f : -96f), outline: Palette.Outline);
    }

    // ---- The title over her hands; the camera draws back to the road while it plays ----

    static AnimatorController? titleController;

    /// <summary>
    /// Shown over the running scene, so it takes no touches and its root is scaled to zero until
    /// Show is set.
    /// </summary>
    static GameObject BuildTitle(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelTitle", Need(parent));
        var panel = root.GameObject.AddComponent<PanelTitleCR>();
        panel.UIType = UIType.Title;
        panel.SafeArea = false;
        var logo = UIObjects.NewRect("Logo", root.Transform, new Vector2(300f, 200f), new Vector2(0f, 90f));
        Logo(logo.Transform, small: false);
        Widgets.Label(root.Transform, "Caption", TitleCaption, TextSize.Body, Palette.White, Box.Centred(300f, 24f, 0f, -40f), outline: Palette.Outline);
        // Has to come after the last child is made, since it only reaches graphics that already
        // exist. One added below this line would keep its own touch setting.
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>()) g.RaycastTarget = false;

        // Emblem, title, name and caption fade in one after another, starting at 0.8, 1.4, 2.0 and
        // 3.0 s. The caption is gone by 6.2 s and the rest by 6.6 s, so the finishing event at 7 s
        // comes when nothing is left to see. Fade keys moved past 7 s would be cut off.
        titleController ??= ControllerBuilder.Named("PanelTitle")
            .Bool("Show")
            .State("Hidden", ClipBuilder.Named("Title_Hidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build())
            .State("Play", ClipBuilder.Named("Title_Play", 7f)
                .Scale("", (0f, Vector2.One))
                .Alpha("Logo/Emblem", (0f, 0f), (0.8f, 0f), (1.8f, 1f), (5.6f, 1f), (6.6f, 0f))
                .Alpha("Logo/Title", (0f, 0f), (1.4f, 0f), (2.2f, 1f), (5.6f, 1f), (6.6f, 0f))
                .Alpha("Logo/Sub", (0f, 0f), (2.0f, 0f), (2.6f, 1f), (5.6f, 1f), (6.6f, 0f))
                .Alpha("Caption", (0f, 0f), (3.0f, 0f), (3.6f, 1f), (5.4f, 1f), (6.2f, 0f))
                .Smooth("Logo", CurveProperty.PositionY, (0f, 80f), (2.4f, 90f), (7f, 96f))
                .Event(1.6f, nameof(PanelTitleCR.OnCameraCenter))
                .Event(7f, nameof(PanelTitleCR.OnAnimationFinished))
                .Build())
            .Transition("Hidden", "Play", ControllerBuilder.If("Show"))
            .Build();
        PanelClips.AddShowHide(root.GameObject, titleController);
        return root.GameObject;
    }

    // ---- Heartbreak: her strength is gone ----

    static AnimatorController? heartController;

    static GameObject BuildHeartBreak(Transform? parent)
    {
        // Between the lesson card at the top and her head, as the rescue camera frames her.
        var root = UIObjects.NewRect("PanelHeartBreak", Need(parent), new Vector2(260f, 110f), new Vector2(0f, 142f));
        var panel = root.GameObject.AddComponent<UIAutoCloseBase>();
        panel.UIType = UIType.HeartBreak;
        // Longer than the 1.2 s crack, which leaves the broken heart standing for a while after
        // the halves have parted.
        panel.ResetTime = 2.6f;
        var heart = UIObjects.NewRect("Heart", root.Transform, new Vector2(GirlPanelArt.HeartSize * 3, GirlPanelArt.HeartSize * 3), new Vector2(0f, 22f));
        // Both halves use the same 48 by 48 box at the centre, so together they read as one whole
        // heart until the clip moves them apart.
        Widgets.Picture(heart.Transform, "Left", GirlPanelArt.HeartHalf(right: false), Box.Centred(GirlPanelArt.HeartSize * 3, GirlPanelArt.HeartSize * 3));
        Widgets.Picture(heart.Transform, "Right", GirlPanelArt.HeartHalf(right: true), Box.Centred(GirlPanelArt.HeartSize * 3, GirlPanelArt.HeartSize * 3));
        Widgets.Label(root.Transform, "Text", HeartBreakText, TextSize.Body, Palette.White, Box.Centred(260f, 24f, 0f, -26f), outline: Palette.Outline);
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>()) g.RaycastTarget = false;

        // The heart hops whole for half a second, then splits: each half slides 8 units outward
        // and tilts 16 degrees, leaving a shift of 16 between them. The extra layer waits in Again
        // while Show is false, so the next showing enters Crack from its start, where the first
        // keys set the halves closed and upright.
        heartController ??= PanelClips.ShowHide("PanelHeartBreak", b => b
            .Layer("Break")
            .State("Crack", ClipBuilder.Named("HeartBreak_Crack", 1.2f)
                .Linear("Heart/Left", CurveProperty.PositionX, (0f, 0f), (0.5f, 0f), (0.7f, -6f), (1.2f, -8f))
                .Linear("Heart/Right", CurveProperty.PositionX, (0f, 0f), (0.5f, 0f), (0.7f, 6f), (1.2f, 8f))
                .Linear("Heart/Left", CurveProperty.Rotation, (0f, 0f), (0.5f, 0f), (0.7f, 12f), (1.2f, 16f))
                .Linear("Heart/Right", CurveProperty.Rotation, (0f, 0f), (0.5f, 0f), (0.7f, -12f), (1.2f, -16f))
                .Smooth("Heart", CurveProperty.PositionY, (0f, 22f), (0.25f, 30f), (0.5f, 22f), (1.2f, 14f))
                .Build())
            .State("Again", ClipBuilder.Named("HeartBreak_Again", 0.01f)
                .Linear("Heart/Left", CurveProperty.PositionX, (0f, 0f)).Linear("Heart/Right", CurveProperty.PositionX, (0f, 0f))
                .Build())
            .Transition("Crack", "Again", ControllerBuilder.IfNot("Show"))
            .Transition("Again", "Crack", ControllerBuilder.If("Show")));
        PanelClips.AddShowHide(root.GameObject, heartController);
        return root.GameObject;
    }

    // ---- The mash and petting prompts, just above the card place (the rescue's lesson goes there) ----

    static AnimatorController? mashController, strokeController;

    /// <summary>
    /// Serves both prompts. The type names the panel, while the mash flag picks the hand's motion
    /// and which cached controller is used, so the two must agree.
    /// </summary>
    static GameObject BuildPrompt(Transform? parent, UIType type, string heading, string hint, Sprite hand, bool mash)
    {
        // Raised by the height of a lesson card plus a margin, so prompt and card can be seen
        // together. A change to CardHeight moves the prompts as well.
        var root = HudZones.Card(300f, 96f).Moved(0f, CardHeight + HudZones.Margin).Make("Panel" + type, Need(parent));
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = type;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Heading", heading, TextSize.Title, Palette.Gold, Box.Centred(200f, 36f, 22f, 16f), outline: Palette.Outline);
        Widgets.Label(root.Transform, "Hint", hint, TextSize.Body, Palette.White, Box.Centred(280f, 20f, 0f, -26f));
        Widgets.Picture(root.Transform, "Hand", hand, Box.Centred(GirlPanelArt.HandSize * 2, GirlPanelArt.HandSize * 2, -100f, 14f));
        // The prompts never stand between the finger and the screen: every tap or stroke counts.
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>()) g.RaycastTarget = false;

        // The tapping hand drops from 18 to 8 in 0.08 s, just as the heading swells to 1.12, then
        // rests until 0.3 s, a little over three taps a second. The stroking hand swings 16 units
        // either side of its built place at -100. Both loops end on their starting values, so they
        // repeat without a jump.
        var clip = mash
            ? ClipBuilder.Named("Mash_Tap", 0.3f).Loop()
                .Linear("Hand", CurveProperty.PositionY, (0f, 18f), (0.08f, 8f), (0.15f, 18f), (0.3f, 18f))
                .Linear("Heading", CurveProperty.ScaleX, (0f, 1f), (0.08f, 1.12f), (0.2f, 1f))
                .Linear("Heading", CurveProperty.ScaleY, (0f, 1f), (0.08f, 1.12f), (0.2f, 1f))
                .Build()
            : ClipBuilder.Named("NadeNade_Stroke", 1.2f).Loop()
                .Smooth("Hand", CurveProperty.PositionX, (0f, -116f), (0.6f, -84f), (1.2f, -116f))
                .Smooth("Hand", CurveProperty.Rotation, (0f, 10f), (0.6f, -10f), (1.2f, 10f))
                .Build();
        AnimatorController Make(string name) => PanelClips.ShowHide(name, b => b.Layer("Beat").State("Beat", clip));
        // One field for each motion: with a shared one, whichever prompt was built first would
        // give its hand movement to the other.
        var controller = mash ? mashController ??= Make("PanelMash") : strokeController ??= Make("PanelNadeNade");
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Lesson cards: a frame on the card place, a bulb, a heading and two lines ----

    const float CardHeight = 84f;

    /// <summary>
    /// Kept by panel type, since a controller is named after its card. They hold movement and no
    /// words, so they stay usable after a language change.
    /// </summary>
    static readonly Dictionary<UIType, AnimatorController> cardControllers = new();

    /// <summary>
    /// Builds any lesson card from its record; Stay decides how it closes. With 6, the bomb card
    /// closes by itself after that time or at a tap. With 0, the pick card does neither and waits
    /// for the game to hide it.
    /// </summary>
    static GameObject BuildCard(Transform? parent, Card card)
    {
        // On the card place, one at a time; the battle's stands under his health bar, clear of him and of her, and the
        // new trash's over the card it explains.
        var box = ScreenRules.PlaceOf(card.Type) == ScreenRules.CardPlace.Top ? HudZones.TopCard(320f, CardHeight) : HudZones.Card(320f, CardHeight);
        var root = box.Make("Panel" + card.Type, Need(parent));
        var panel = root.GameObject.AddComponent<PanelTutrialCR>();
        panel.UIType = card.Type;
        panel.AutoClose = card.Stay > 0f;
        panel.CloseOnTap = card.Stay > 0f;
        // The 1 is only a filler for cards with no stay time, where AutoClose is off.
        panel.ResetTime = card.Stay > 0f ? card.Stay : 1f;
        // The card itself takes the touches that land on it, so nothing behind it is picked by accident.
        Widgets.Frame(root, catchTouches: true);
        // Cards that wait for the game get no click handler, so tapping them does nothing, though
        // the frame still stops the touch.
        if (panel.CloseOnTap) Widgets.Clickable(root, panel.OnButtonPushed_Close, ButtonTransition.Scale);
        Widgets.Picture(root.Transform, "Bulb", GirlPanelArt.Bulb(), Box.Centred(GirlPanelArt.BulbSize * 2, GirlPanelArt.BulbSize * 2, -134f, 12f));
        // The box runs from -109 to 141, which starts the heading 11 units right of the bulb's
        // edge at -120.
        var heading = Widgets.Label(root.Transform, "Heading", card.Heading, TextSize.Body, Palette.Gold, Box.Centred(250f, 20f, 16f, 24f), TextAnchor.MiddleLeft);
        heading.OutlineColor = Palette.Outline;
        Widgets.Label(root.Transform, "Line1", card.Line1, TextSize.Body, Palette.White, Box.Centred(280f, 20f, 4f, 0f), TextAnchor.MiddleLeft);
        // The second line is the label handed to the panel, together with a gold colour, so the
        // panel can reach it after the build.
        panel.NoteLine = Widgets.Label(root.Transform, "Line2", card.Line2, TextSize.Body, Palette.White, Box.Centred(280f, 20f, 4f, -22f), TextAnchor.MiddleLeft);
        panel.NoteColour = Palette.Gold;

        if (!cardControllers.TryGetValue(card.Type, out var controller))
        {
            // The bulb bobs 3 units up from 12, the height it was built at; moving the picture
            // means moving these keys, because the clip overrides its place.
            controller = PanelClips.ShowHide("Panel" + card.Type, b => b.Layer("Bulb").State("Glow", ClipBuilder.Named("Card_Bulb", 1.4f).Loop()
                .Smooth("Bulb", CurveProperty.PositionY, (0f, 12f), (0.7f, 15f), (1.4f, 12f))
                .Build()));
            cardControllers[card.Type] = controller;
        }
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }
}
