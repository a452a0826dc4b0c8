using Microsoft.Xna.Framework;

namespace Towerward.Content.Combo;

/// <summary>
/// The combo panels of the road: the offer list at the top left with its rows, the chain banner, the card of a
/// finished combo, the failure banner and the tutorial card that explains combos the first time.
/// </summary>
public static class ComboPanels
{
    public const string TitleDetail = "コンボ達成！";
    public const string TextFailed = "コンボしっぱい…";
    public const string TextRecord = "しんきろく！";
    public const string TextSupport = "サポート中";
    public const string TutorialTitle = "コンボ";
    public const string TutorialBody = "左上にならんだゴミを、時間内にぜんぶ拾うとコンボ達成！\nボーナスと特別な効果がもらえるよ。";

    /// <summary>Every text these panels can show besides the combo data and numbers (the glyph test reads it).</summary>
    public static readonly string[] Texts = { TitleDetail, TextFailed, TextRecord, TextSupport, TutorialTitle, TutorialBody, "EXP", "HP", "Event", Constants.String_ComboCount };

    /// <summary>Slots in a row and on the card: as many as the longest combo has kinds.</summary>
    public const int SlotCount = 5;

    public const float ListWidth = 200f;
    public const float RowHeight = 40f;
    public const float RowSpacing = 44f;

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
        var root = UIObjects.NewRect("PanelComboInfo", Need(parent), new Vector2(ListWidth, 200f), new Vector2(6f, -46f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var panel = root.GameObject.AddComponent<PanelComboInfoCR>();
        panel.UIType = UIType.ComboInfos;
        panel.RowTemplate = RowTemplate;
        panel.RowSpacing = RowSpacing;

        var head = UIObjects.NewRect("Head", root.Transform, new Vector2(ListWidth, 22f), Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 1f));
        head.AddImage(UiArt.Frame, Palette.WithAlpha(Color.White, 0.9f), ImageType.Sliced).RaycastTarget = false;
        panel.TextComboCountNow = UIObjects.NewRect("Chain", head.Transform, new Vector2(ListWidth - 16f, 18f), new Vector2(8f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
            .AddText(Constants.String_ComboCount + "0", 16, Palette.Gold, TextAnchor.MiddleLeft);

        // Combo support: a strip under the head while the two minutes run.
        var support = UIObjects.NewRect("Support", root.Transform, new Vector2(ListWidth, 20f), new Vector2(0f, -22f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        support.AddImage(UiArt.Well, type: ImageType.Sliced).RaycastTarget = false;
        UIObjects.NewRect("Label", support.Transform, new Vector2(80f, 18f), new Vector2(6f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
            .AddText(TextSupport, 16, Palette.Mint, TextAnchor.MiddleLeft);
        panel.ComboSupportGuage = Gauge(support.Transform, new Vector2(56f, 6f), new Vector2(22f, 0f), Palette.Mint);
        panel.TextComboSupportTime = UIObjects.NewRect("Time", support.Transform, new Vector2(48f, 18f), new Vector2(-4f, 0f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f))
            .AddText("120.0", 16, Palette.White, TextAnchor.MiddleRight);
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

        UIObjects.NewRect("Clock", body.Transform, new Vector2(9f, 9f), new Vector2(-38f, 5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f))
            .AddImage(ComboArt.Clock).RaycastTarget = false;
        row.TextTime = UIObjects.NewRect("Time", body.Transform, new Vector2(36f, 18f), new Vector2(-3f, 5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f))
            .AddText("00.0", 16, Palette.White, TextAnchor.MiddleRight);
        row.GuageTime = Gauge(body.Transform, new Vector2(ListWidth - 16f, 5f), new Vector2(2f, -14f), Palette.Gold);

        // Overlays the clips flash: a soft one for every counted pick, a strong one when the offer closes.
        var blink = UIObjects.NewStretched("Blink", body.Transform, 2f, 2f, 2f, 2f).AddImage(ComboArt.Flash, Palette.WithAlpha(Palette.White, 0f), ImageType.Sliced);
        blink.RaycastTarget = false;
        var seal = UIObjects.NewStretched("Seal", body.Transform, 2f, 2f, 2f, 2f).AddImage(ComboArt.Flash, Palette.WithAlpha(Palette.Gold, 0f), ImageType.Sliced);
        seal.RaycastTarget = false;

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = ComboPanelClips.Row;
        return root.GameObject;
    }

    /// <summary>One picture slot: the faint copy behind, the full-colour picture in front filling from the bottom, the count.</summary>
    public static ComboInfoCellCR Slot(Transform parent, string name, float size, Vector2 position)
    {
        var rt = UIObjects.NewRect(name, parent, new Vector2(size, size), position, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rt.AddImage(ComboArt.Slot, type: ImageType.Sliced).RaycastTarget = false;
        var cell = rt.GameObject.AddComponent<ComboInfoCellCR>();
        cell.PictureSize = size - 6f;
        cell.ImageBG = UIObjects.NewRect("BG", rt.Transform, new Vector2(size - 6f, size - 6f)).AddImage(null);
        cell.ImageBG.RaycastTarget = false;
        cell.ImageMain = UIObjects.NewRect("Main", rt.Transform, new Vector2(size - 6f, size - 6f)).AddImage(null, type: ImageType.Filled);
        cell.ImageMain.FillMethod = FillMethod.Vertical;
        cell.ImageMain.FillOrigin = FillOrigin.Bottom;
        cell.ImageMain.RaycastTarget = false;
        var count = UIObjects.NewRect("Count", rt.Transform, new Vector2(size, 16f), new Vector2(-1f, -1f), new Vector2(1f, 0f), new Vector2(1f, 0f))
            .AddText("0", 16, Palette.White, TextAnchor.MiddleRight);
        count.OutlineColor = Palette.Outline;
        cell.TextCount = count;
        return cell;
    }

    // ---- The chain banner ----

    static GameObject BuildChain(Transform? parent)
    {
        // Wide enough for the count at 32 with three digits.
        var root = UIObjects.NewRect("PanelComboChain", Need(parent), new Vector2(300f, 50f), new Vector2(0f, -68f));
        var panel = root.GameObject.AddComponent<PanelComboChainCR>();
        panel.UIType = UIType.ComboChain;
        panel.ResetTime = 1.6f;
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        var text = UIObjects.NewRect("Main", body.Transform, new Vector2(290f, 40f), new Vector2(0f, 1f))
            .AddText(Constants.String_ComboCount + "3", 32, Palette.Gold, TextAnchor.MiddleCenter);
        text.OutlineColor = Palette.Outline;
        panel.TextMain = text;

        var record = UIObjects.NewRect("Record", root.Transform, new Vector2(124f, 24f), new Vector2(0f, 2f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        record.AddImage(UiArt.Button, Palette.Rose, ImageType.Sliced).RaycastTarget = false;
        UIObjects.NewRect("Star", record.Transform, new Vector2(11f, 11f), new Vector2(6f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).AddImage(ComboArt.Star);
        UIObjects.NewRect("Text", record.Transform, new Vector2(100f, 18f), new Vector2(8f, 0f)).AddText(TextRecord, 16, Palette.White, TextAnchor.MiddleCenter);
        record.GameObject.SetActive(false);

        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Chain);
        return root.GameObject;
    }

    // ---- The card of a finished combo ----

    static GameObject BuildDetail(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelComboDetail", Need(parent), new Vector2(292f, 196f), new Vector2(0f, 52f));
        var panel = root.GameObject.AddComponent<PanelComboDetailCR>();
        panel.UIType = UIType.ComboDetail;
        panel.ResetTime = 2.6f;
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;

        var title = UIObjects.NewRect("Title", body.Transform, new Vector2(200f, 20f), new Vector2(0f, -8f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(TitleDetail, 16, Palette.Accent, TextAnchor.MiddleCenter);
        title.OutlineColor = Palette.Outline;
        var name = UIObjects.NewRect("Name", body.Transform, new Vector2(272f, 34f), new Vector2(0f, -28f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText("", 32, Palette.Gold, TextAnchor.MiddleCenter);
        name.OutlineColor = Palette.Outline;
        panel.TextComboName = name;

        var viewerRect = UIObjects.NewRect("Images", body.Transform, new Vector2(SlotCount * 38f, 36f), new Vector2(0f, -66f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var viewer = viewerRect.GameObject.AddComponent(new ComboImageViewer { CellSpacing = 38f });
        for (var i = 0; i < SlotCount; i++) viewer.Cells.Add(Slot(viewerRect.Transform, "Cell" + i, 34f, new Vector2(i * 38f + 2f, 0f)));
        panel.ComboImageViewer = viewer;

        var desc = UIObjects.NewRect("Desc", body.Transform, new Vector2(264f, 40f), new Vector2(0f, -106f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText("", 16, Palette.White, TextAnchor.UpperLeft);
        desc.WordWrap = true;
        panel.TextComboDesc = desc;

        (panel.TextExp, panel.GuageExp) = Gain(body.Transform, "EXP", -94f, Palette.Accent);
        (panel.TextHP, panel.GuageHP) = Gain(body.Transform, "HP", 0f, Palette.Mint);
        (panel.TextEvent, panel.GuageEvent) = Gain(body.Transform, "Event", 94f, Palette.Gold);

        var shine = UIObjects.NewRect("Shine", body.Transform, new Vector2(6f, 184f), new Vector2(-130f, 0f)).AddImage(ComboArt.Flash, Palette.WithAlpha(Palette.White, 0f), ImageType.Sliced);
        shine.RaycastTarget = false;

        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Detail);
        return root.GameObject;
    }

    static (Text Value, Image Gauge) Gain(Transform parent, string label, float x, Color color)
    {
        var box = UIObjects.NewRect("Gain" + label, parent, new Vector2(82f, 34f), new Vector2(x, 10f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        UIObjects.NewRect("Label", box.Transform, new Vector2(50f, 18f), new Vector2(0f, 16f), new Vector2(0f, 0f), new Vector2(0f, 0f))
            .AddText(label, 16, color, TextAnchor.MiddleLeft);
        var value = UIObjects.NewRect("Value", box.Transform, new Vector2(32f, 18f), new Vector2(0f, 16f), new Vector2(1f, 0f), new Vector2(1f, 0f))
            .AddText("+0", 16, Palette.White, TextAnchor.MiddleRight);
        var gauge = Gauge(box.Transform, new Vector2(82f, 8f), new Vector2(0f, -10f), color);
        return (value, gauge);
    }

    // ---- The failure banner ----

    static GameObject BuildFailed(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelComboFailed", Need(parent), new Vector2(190f, 34f), new Vector2(6f, -250f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var panel = root.GameObject.AddComponent<UIAutoCloseBase>();
        panel.UIType = UIType.ComboFailed;
        panel.ResetTime = 1.4f;
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, Palette.Rose, ImageType.Sliced).RaycastTarget = false;
        var text = UIObjects.NewRect("Text", body.Transform, new Vector2(180f, 20f), Vector2.Zero).AddText(TextFailed, 16, Palette.White, TextAnchor.MiddleCenter);
        text.OutlineColor = Palette.RedDark;
        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Failed);
        return root.GameObject;
    }

    // ---- The tutorial card ----

    static GameObject BuildTutorial(Transform? parent)
    {
        // The lesson cards' look, but lower down: this one must not cover the list it points at.
        var root = UIObjects.NewRect("PanelTutrial_Combo", Need(parent), new Vector2(320f, 112f), new Vector2(0f, -20f));
        var panel = root.GameObject.AddComponent<PanelTutrialCR>();
        panel.UIType = UIType.PanelTutrial_Combo;
        panel.ResetTime = 7f;
        root.AddImage(UiArt.Frame, type: ImageType.Sliced);
        var button = root.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.OnClick = panel.OnButtonPushed_Close;
        var heading = UIObjects.NewRect("Heading", root.Transform, new Vector2(250f, 20f), new Vector2(16f, -8f), new Vector2(0f, 1f), new Vector2(0f, 1f))
            .AddText(TutorialTitle, 16, Palette.Gold, TextAnchor.MiddleLeft);
        heading.OutlineColor = Palette.Outline;
        heading.RaycastTarget = false;
        var text = UIObjects.NewRect("Text", root.Transform, new Vector2(292f, 72f), new Vector2(0f, -32f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(TutorialBody, 16, Palette.White, TextAnchor.UpperLeft);
        text.WordWrap = true;
        // The finger points up and left, toward the offer list.
        UIObjects.NewRect("Finger", root.Transform, new Vector2(14f, 15f), new Vector2(-118f, 10f), new Vector2(0.5f, 1f)).AddImage(ComboArt.Finger).RaycastTarget = false;
        PanelClips.AddShowHide(root.GameObject, ComboPanelClips.Tutorial);
        return root.GameObject;
    }

    static Image Gauge(Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var track = UIObjects.NewRect("Gauge", parent, size, position);
        track.AddImage(UiArt.Track, type: ImageType.Sliced).RaycastTarget = false;
        var fill = UIObjects.NewStretched("Fill", track.Transform, 1f, 1f, 1f, 1f).AddImage(null, color, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        return fill;
    }
}
