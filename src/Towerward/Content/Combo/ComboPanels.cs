using Microsoft.Xna.Framework;

namespace Towerward.Content.Combo;

/// <summary>
/// The combo panels of the road: the offer list at the top left with its rows, the chain banner, the card of a
/// finished combo, the failure banner and the tutorial card that explains combos the first time.
/// </summary>
public static class ComboPanels
{
    public static string TitleDetail => Tr.Get("combos.complete");
    public static string TextFailed => Tr.Get("combos.failed");
    public static string TextRecord => Tr.Get("combos.new_record");
    public static string TextSupport => Tr.Get("combos.support_on");
    public static string TutorialTitle => Tr.Get("combos.lesson_heading");
    public static string TutorialBody => Tr.Get("combos.lesson_text");

    /// <summary>Every text these panels can show besides the combo data and numbers (the glyph test reads it).</summary>
    public static string[] Texts => [TitleDetail, TextFailed, TextRecord, TextSupport, TutorialTitle, TutorialBody, MenuTexts.GainExp, MenuTexts.GainHP, MenuTexts.GainEvent, Constants.String_ComboCount];

    /// <summary>Slots in a row and on the card: as many as the longest combo has kinds.</summary>
    public const int SlotCount = 5;

    public const float ListWidth = 200f;
    public const float RowHeight = 40f;
    public const float RowSpacing = 44f;
    public const float DetailWidth = HudZones.WideCard;

    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.ComboInfos, new Template("PanelComboInfo", BuildInfo)),
        new PanelTemplate(UIType.ComboChain, new Template("PanelComboChain", BuildChain)),
        new PanelTemplate(UIType.ComboDetail, new Template("PanelComboDetail", BuildDetail)),
        new PanelTemplate(UIType.ComboFailed, new Template("PanelComboFailed", BuildFailed)),
        new PanelTemplate(UIType.PanelTutrial_Combo, new Template("PanelTutrial_Combo", BuildTutorial)),
    };

    public static readonly Template RowTemplate = new("RowComboInfo", BuildRow);

    static T Need<T>(T? value) where T : class => value ?? throw new ArgumentNullException(nameof(value));

    // ---- The offer list ----

    static GameObject BuildInfo(Transform? parent)
    {
        var root = HudZones.Offers(ListWidth, 200f).Make("PanelComboInfo", Need(parent));
        var panel = root.GameObject.AddComponent<PanelComboInfoCR>();
        panel.UIType = UIType.ComboInfos;
        panel.RowTemplate = RowTemplate;
        panel.RowSpacing = RowSpacing;

        var head = Widgets.Card(root.Transform, "Head", Box.Pinned(Box.TopLeft, ListWidth, 22f));
        panel.TextComboCountNow = Widgets.Label(head.Transform, "Chain", Constants.String_ComboCount + "0", TextSize.Body, Palette.Gold, Box.Pinned(Box.Left, ListWidth - 16f, 18f, 8f, 0f), TextAnchor.MiddleLeft);

        // Combo support: a strip under the head while the two minutes run.
        var support = Widgets.Plate(root.Transform, "Support", Box.Pinned(Box.TopLeft, ListWidth, 20f, 0f, -22f));
        Widgets.Label(support.Transform, "Label", TextSupport, TextSize.Body, Palette.Mint, Box.Pinned(Box.Left, 80f, 18f, 6f, 0f), TextAnchor.MiddleLeft);
        panel.ComboSupportGuage = Widgets.Gauge(support.Transform, Box.Centred(56f, 6f, 22f, 0f), Palette.Mint);
        panel.TextComboSupportTime = Widgets.Label(support.Transform, "Time", "120.0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, 48f, 18f, -4f, 0f), TextAnchor.MiddleRight);
        support.GameObject.SetActive(false);

        var rows = UIObjects.NewRect("Rows", root.Transform, new Vector2(ListWidth, 10f), new Vector2(0f, -46f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        panel.RowParent = rows.Transform;

        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Info);
        return root.GameObject;
    }

    static GameObject BuildRow(Transform? parent)
    {
        // A row is also made on its own (without a list to sit in) when templates are checked.
        var root = UIObjects.NewRect("RowComboInfo", parent!, new Vector2(ListWidth, RowHeight), Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 1f));
        root.GameObject.AddComponent<CanvasGroup>();
        var row = root.GameObject.AddComponent<RowComboInfoCR>();
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(ComboArt.Row, type: ImageType.Sliced).RaycastTarget = false;

        for (var i = 0; i < SlotCount; i++)
            row.Cells.Add(Slot(body.Transform, "Cell" + i, 30f, new Vector2(8f + i * 31f, 3f)));

        Widgets.Picture(body.Transform, "Clock", ComboArt.Clock, Box.Pinned(Box.Right, 9f, 9f, -38f, 5f));
        row.TextTime = Widgets.Label(body.Transform, "Time", "00.0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, 36f, 18f, -3f, 5f), TextAnchor.MiddleRight);
        row.GuageTime = Widgets.Gauge(body.Transform, Box.Centred(ListWidth - 16f, 5f, 2f, -16f), Palette.Gold);

        // Overlays the clips flash: a soft one for every counted pick, a strong one when the offer closes. Veils, so
        // that half of one is a pattern of its colour rather than a blend.
        Widgets.Cover(body.Transform, "Blink", Palette.WithAlpha(Palette.White, 0f), 2f, Atlas.Veil);
        Widgets.Cover(body.Transform, "Seal", Palette.WithAlpha(Palette.Gold, 0f), 2f, Atlas.Veil);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = ComboPanelClips.Row;
        return root.GameObject;
    }

    /// <summary>One picture slot: the faint copy behind, the full-colour picture in front filling from the bottom, the count.</summary>
    public static ComboInfoCellCR Slot(Transform parent, string name, float size, Vector2 position)
    {
        var rt = Widgets.Plate(parent, name, Box.Pinned(Box.Left, size, size, position.X, position.Y), art: ComboArt.Slot);
        var cell = rt.GameObject.AddComponent<ComboInfoCellCR>();
        cell.PictureSize = size - 6f;
        cell.ImageBG = Widgets.Picture(rt.Transform, "BG", null, Box.Centred(size - 6f, size - 6f));
        cell.ImageMain = Widgets.Picture(rt.Transform, "Main", null, Box.Centred(size - 6f, size - 6f));
        cell.ImageBG.TintSwap = cell.ImageMain.TintSwap = ItemArt.PictureLooks;
        cell.ImageMain.Type = ImageType.Filled;
        cell.ImageMain.FillMethod = FillMethod.Vertical;
        cell.ImageMain.FillOrigin = FillOrigin.Bottom;
        var count = Widgets.Label(rt.Transform, "Count", "0", TextSize.Body, Palette.White, Box.Pinned(Box.BottomRight, size, 16f, -1f, 0f), TextAnchor.MiddleRight);
        count.OutlineColor = Palette.Outline;
        cell.TextCount = count;
        return cell;
    }

    // ---- The chain banner ----

    static GameObject BuildChain(Transform? parent)
    {
        // Wide enough for the count at 32 with three digits.
        var root = HudZones.Card(300f, 50f).Make("PanelComboChain", Need(parent));
        var panel = root.GameObject.AddComponent<PanelComboChainCR>();
        panel.UIType = UIType.ComboChain;
        panel.ResetTime = 1.6f;
        var body = Widgets.Body(root);
        var text = Widgets.Label(body.Transform, "Main", Constants.String_ComboCount + "3", TextSize.Title, Palette.Gold, Box.Centred(290f, 40f, 0f, 1f));
        text.OutlineColor = Palette.Outline;
        panel.TextMain = text;

        var record = UIObjects.NewRect("Record", root.Transform, new Vector2(124f, 24f), new Vector2(0f, 2f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        record.AddImage(UiArt.Button, Palette.Rose, ImageType.Sliced).RaycastTarget = false;
        Widgets.Picture(record.Transform, "Star", ComboArt.Star, Box.Pinned(Box.Left, 11f, 11f, 6f, 0f));
        Widgets.Label(record.Transform, "Text", TextRecord, TextSize.Body, Palette.White, Box.Centred(100f, 18f, 8f, 0f));
        record.GameObject.SetActive(false);

        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Chain);
        return root.GameObject;
    }

    // ---- The card of a finished combo ----

    /// <summary>The card's words strip and its side part beside her: "コンボ達成！", the pictures and the gains.</summary>
    const float DetailHeight = 100f, DetailSideHeight = 132f;

    static GameObject BuildDetail(Transform? parent)
    {
        // The name and its description across the foot of the view, under her feet, as wide as the longest name at
        // 32 needs; what the combo was made of and what it gave stand in a tab at her left, so she stays in view.
        var root = HudZones.Card(DetailWidth, DetailHeight).Make("PanelComboDetail", Need(parent));
        var panel = root.GameObject.AddComponent<PanelComboDetailCR>();
        panel.UIType = UIType.ComboDetail;
        panel.ResetTime = 2.6f;
        var body = Widgets.Body(root);

        var name = Widgets.Label(body.Transform, "Name", "", TextSize.Title, Palette.Gold, Box.Pinned(Box.Top, DetailWidth - 12f, 40f, 0f, -6f));
        name.OutlineColor = Palette.Outline;
        panel.TextComboName = name;
        var desc = Widgets.Paragraph(body.Transform, "Desc", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, DetailWidth - 20f, 44f, 0f, -48f), lineSpacing: -4f);
        panel.TextComboDesc = desc;

        var side = Widgets.Card(body.Transform, "Side", HudZones.CardSide(DetailSideHeight));
        var title = Widgets.Label(side.Transform, "Title", TitleDetail, TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, HudZones.CardSideWidth - 12f, 20f, 0f, -6f));
        title.OutlineColor = Palette.Outline;

        var viewerRect = UIObjects.NewRect("Images", side.Transform, new Vector2(SlotCount * 26f, 26f), new Vector2(0f, -30f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var viewer = viewerRect.GameObject.AddComponent(new ComboImageViewer { CellSpacing = 26f });
        for (var i = 0; i < SlotCount; i++) viewer.Cells.Add(Slot(viewerRect.Transform, "Cell" + i, 24f, new Vector2(i * 26f + 1f, 0f)));
        panel.ComboImageViewer = viewer;

        // In the road's own words and colours: EXP gold, HP mint, イベント blue, as the item panels show them.
        (panel.TextExp, panel.GuageExp) = Gain(side.Transform, "EXP", MenuTexts.GainExp, 0, Palette.Gold);
        (panel.TextHP, panel.GuageHP) = Gain(side.Transform, "HP", MenuTexts.GainHP, 1, Palette.Mint);
        (panel.TextEvent, panel.GuageEvent) = Gain(side.Transform, "Event", MenuTexts.GainEvent, 2, Palette.Accent);

        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Detail);
        return root.GameObject;
    }

    /// <summary>A gain's row in the side part: its word, a short gauge and a two-digit gain, one under the other.</summary>
    const float GainRow = 20f, GainLabel = 66f, GainValue = 28f;

    static (Text Value, Image Gauge) Gain(Transform parent, string name, string label, int row, Color color)
    {
        var width = HudZones.CardSideWidth - 16f;
        var box = Box.Pinned(Box.Bottom, width, GainRow, 0f, 8f + (2 - row) * GainRow).Make("Gain" + name, parent);
        Widgets.Label(box.Transform, "Label", label, TextSize.Body, color, Box.Pinned(Box.Left, GainLabel, 18f), TextAnchor.MiddleLeft);
        var gauge = Widgets.Gauge(box.Transform, Box.Pinned(Box.Left, width - GainLabel - GainValue - 4f, 6f, GainLabel, 0f), color);
        var value = Widgets.Label(box.Transform, "Value", "+0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, GainValue, 18f), TextAnchor.MiddleRight);
        return (value, gauge);
    }

    // ---- The failure banner ----

    static GameObject BuildFailed(Transform? parent)
    {
        var root = HudZones.Card(190f, 34f).Make("PanelComboFailed", Need(parent));
        var panel = root.GameObject.AddComponent<UIAutoCloseBase>();
        panel.UIType = UIType.ComboFailed;
        panel.ResetTime = 1.4f;
        var body = Widgets.Body(root, Palette.Rose);
        var text = Widgets.Label(body.Transform, "Text", TextFailed, TextSize.Body, Palette.White, Box.Centred(180f, 20f));
        text.OutlineColor = Palette.RedDark;
        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Failed);
        return root.GameObject;
    }

    // ---- The tutorial card ----

    static GameObject BuildTutorial(Transform? parent)
    {
        // The lesson cards' look and place, far from the list it points at.
        var root = HudZones.Card(320f, 100f).Make("PanelTutrial_Combo", Need(parent));
        var panel = root.GameObject.AddComponent<PanelTutrialCR>();
        panel.UIType = UIType.PanelTutrial_Combo;
        panel.ResetTime = 7f;
        // The card takes the touch that lands on it and closes.
        Widgets.Frame(root, catchTouches: true);
        Widgets.Clickable(root, panel.OnButtonPushed_Close, ButtonTransition.Scale);
        var heading = Widgets.Label(root.Transform, "Heading", TutorialTitle, TextSize.Body, Palette.Gold, Box.Pinned(Box.TopLeft, 250f, 20f, 16f, -8f), TextAnchor.MiddleLeft);
        heading.OutlineColor = Palette.Outline;
        Widgets.Paragraph(root.Transform, "Text", TutorialBody, TextSize.Body, Palette.White, Box.Pinned(Box.Top, 292f, 64f, 0f, -30f), lineSpacing: -4f);
        // The finger points up and left, toward the offer list.
        Widgets.Picture(root.Transform, "Finger", ComboArt.Finger, Box.Around(Box.Top, 14f, 15f, -118f, 10f));
        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Tutorial);
        return root.GameObject;
    }
}
