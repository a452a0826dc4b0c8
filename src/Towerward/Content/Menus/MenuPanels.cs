using Microsoft.Xna.Framework;

namespace Towerward.Content.Menus;

/// <summary>
/// The menu button on the road, the main menu and every screen it leads to: the three collections with their
/// details, the memory pages, the status, the settings, the maker's pages and the request for support.
/// </summary>
public static class MenuPanels
{
    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.ButtonMainMenu, new Template("ButtonMainMenu", BuildMenuButton)),
        new PanelTemplate(UIType.MainMenu, new Template("MainMenu", BuildMainMenu)),
        new PanelTemplate(UIType.ItemList, new Template("PanelItemList", BuildItemList)),
        new PanelTemplate(UIType.ItemDetail, new Template("PanelItemDetail", BuildItemDetail)),
        new PanelTemplate(UIType.ComboList, new Template("PanelComboList", BuildComboList)),
        new PanelTemplate(UIType.ComboDetailCenter, new Template("PanelComboDetailCenter", BuildComboDetail)),
        new PanelTemplate(UIType.PanelOmoideList, new Template("PanelOmoideList", BuildOmoideList)),
        new PanelTemplate(UIType.OmoideDetail, new Template("PanelOmoideDetail", BuildOmoideDetail)),
        new PanelTemplate(UIType.Status, new Template("PanelStatus", BuildStatus)),
        new PanelTemplate(UIType.Setting, new Template("PanelSetting", BuildSetting)),
        new PanelTemplate(UIType.Contact, new Template("PanelContact", BuildContact)),
        new PanelTemplate(UIType.PleaseSupport, new Template("PanelPleaseSupport", BuildPleaseSupport)),
    };

    public static readonly Template ItemCellTemplate = new("ItemListCell", BuildItemCell);
    public static readonly Template ComboCellTemplate = new("ComboListCell", BuildComboCell);
    public static readonly Template OmoideCellTemplate = new("OmoideListCell", BuildOmoideCell);
    public static readonly Template OmoidePageTemplate = new("OmoideDetailInside", BuildOmoidePage);

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public const float ScreenWidth = 344f;
    public const float ScreenHeight = 600f;
    public const float ItemRow = 92f;
    public const float ComboRow = 66f;
    public const float OmoideRow = 116f;

    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    /// <summary>Cells and pages are also made on their own (with no list or pager to sit in) when templates are checked.</summary>
    static RectTransform Root(Transform? parent, string name, Vector2 size, Vector2 anchor, Vector2 pivot)
    {
        if (parent != null) return UIObjects.NewRect(name, parent, size, Vector2.Zero, anchor, pivot);
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        return rt;
    }

    // ---- Shared pieces ----

    /// <summary>A whole-screen panel: the frame, its title on a band, and a body the screen fills.</summary>
    static RectTransform ScreenFrame(Transform parent, string name, string title, Vector2 size, out RectTransform body)
    {
        var root = UIObjects.NewRect(name, parent, size, Vector2.Zero);
        // The screen takes every touch, so nothing on the road under it is ever picked.
        root.AddImage(null, Palette.WithAlpha(Palette.Outline, 0.35f));
        body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        var band = UIObjects.NewRect("TitleBand", body.Transform, new Vector2(size.X - 24f, 28f), new Vector2(0f, -10f), Top, Top);
        band.AddImage(UiArt.Well, type: ImageType.Sliced).RaycastTarget = false;
        var t = UIObjects.NewStretched("Title", band.Transform).AddText(title, 16, Palette.Gold, TextAnchor.MiddleCenter);
        t.OutlineColor = Palette.Outline;
        return root;
    }

    static Button TextButton(Transform parent, string name, string label, Vector2 size, Vector2 position, Vector2 anchor, Action onClick, Color? tint = null)
    {
        var rt = UIObjects.NewRect(name, parent, size, position, anchor, Middle);
        var image = rt.AddImage(UiArt.Button, tint ?? Color.White, ImageType.Sliced);
        UIObjects.NewStretched("Label", rt.Transform).AddText(label, 16, Palette.Outline, TextAnchor.MiddleCenter);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick = onClick;
        return button;
    }

    static Button BackButton(Transform body, Action onClick) =>
        TextButton(body, "ButtonBack", MenuTexts.Back, new Vector2(120f, 34f), new Vector2(0f, 30f), Bottom, onClick, Palette.Mist);

    static Text Label(Transform parent, string name, string text, Vector2 size, Vector2 position, Vector2 anchor, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, int fontSize = 16)
    {
        // Placed by its centre, from the given anchor of the parent.
        var t = UIObjects.NewRect(name, parent, size, position, anchor, Middle).AddText(text, fontSize, color, align);
        return t;
    }

    static Image Gauge(Transform parent, string name, Vector2 size, Vector2 position, Vector2 anchor, Color color)
    {
        var track = UIObjects.NewRect(name, parent, size, position, anchor, Middle);
        track.AddImage(UiArt.Track, type: ImageType.Sliced).RaycastTarget = false;
        var fill = UIObjects.NewStretched("Fill", track.Transform, 1f, 1f, 1f, 1f).AddImage(null, color, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A label, its value at the right, and a gauge under them: what an item or combo gives.</summary>
    static (Text Value, Image Gauge) Gain(Transform parent, string label, float y, Color color)
    {
        var row = UIObjects.NewRect("Gain" + label, parent, new Vector2(280f, 34f), new Vector2(0f, y), Top, Top);
        Label(row.Transform, "Label", label, new Vector2(80f, 18f), new Vector2(40f, -9f), TopLeft, color);
        var value = Label(row.Transform, "Value", "+0", new Vector2(60f, 18f), new Vector2(-30f, -9f), TopRight, Palette.White, TextAnchor.MiddleRight);
        var gauge = Gauge(row.Transform, "Gauge", new Vector2(280f, 8f), new Vector2(0f, 6f), Bottom, color);
        return (value, gauge);
    }

    /// <summary>The masked scroll view of a list with its scrollbar; cells go under the returned content.</summary>
    static ScrollRect ScrollView(Transform body, Vector2 size, Vector2 position, out RectTransform content)
    {
        var view = UIObjects.NewRect("List", body, size, position, Top, Top);
        view.AddImage(UiArt.Well, type: ImageType.Sliced);
        var viewport = UIObjects.NewStretched("Viewport", view.Transform, 4f, 4f, 14f, 4f);
        viewport.GameObject.AddComponent<RectMask>();
        content = UIObjects.NewRect("Content", viewport.Transform, new Vector2(size.X - 18f, 4f), Vector2.Zero, Top, Top);
        var bar = UIObjects.NewRect("Scrollbar", view.Transform, new Vector2(8f, -8f), new Vector2(-4f, 0f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.AddImage(null, Palette.Shadow);
        var handle = UIObjects.NewStretched("Handle", bar.Transform);
        handle.AddImage(null, Palette.Accent);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.VerticalScrollbar = scrollbar;
        return scroll;
    }

    // ---- The menu button on the road ----

    static GameObject BuildMenuButton(Transform? parent)
    {
        // Top right, beside the small distance panel; nothing else of the road's HUD comes here.
        var root = UIObjects.NewRect("ButtonMainMenu", Need(parent), new Vector2(44f, 40f), new Vector2(-6f, -6f), TopRight, TopRight);
        var panel = root.GameObject.AddComponent<ButtonMainMenuCR>();
        var plate = root.AddImage(UiArt.Button, Palette.Mist, ImageType.Sliced);
        UIObjects.NewRect("Icon", root.Transform, new Vector2(24f, 24f), new Vector2(0f, 1f)).AddImage(MenuArt.MenuIcon).RaycastTarget = false;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick = panel.OnButtonPushed;
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.MenuButton);
        return root.GameObject;
    }

    // ---- The main menu, in the upper half: she stands below it, facing the player ----

    static GameObject BuildMainMenu(Transform? parent)
    {
        var root = UIObjects.NewRect("MainMenu", Need(parent), new Vector2(320f, 290f), new Vector2(0f, -36f), Top, Top);
        var panel = root.GameObject.AddComponent<MainMenuCR>();
        root.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        var title = Label(body.Transform, "Title", MenuTexts.MenuTitle, new Vector2(200f, 22f), new Vector2(0f, -20f), Top, Palette.Gold, TextAnchor.MiddleCenter);
        title.OutlineColor = Palette.Outline;
        var entries = new (string Name, string Label, Action Click, Color Tint)[]
        {
            ("ButtonItemList", MenuTexts.ItemList, panel.OnPanelShow_ItemList, Color.White),
            ("ButtonComboList", MenuTexts.ComboList, panel.OnPanelShow_ComboList, Color.White),
            ("ButtonOmoideList", MenuTexts.OmoideList, panel.OnPanelShow_OmoideList, Color.White),
            ("ButtonStatus", MenuTexts.Status, panel.OnPanelShow_Status, Color.White),
            ("ButtonSetting", MenuTexts.Setting, panel.OnPanelShow_Setting, Color.White),
            ("ButtonContact", MenuTexts.Contact, panel.OnPanelShow_Contact, Color.White),
            ("ButtonOtherGame", MenuTexts.OtherGame, panel.OnOtherGame, Palette.Mint),
            ("ButtonClose", MenuTexts.Close, panel.CloseMainMenu, Palette.Mist),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, label, click, tint) = entries[i];
            var x = i % 2 == 0 ? -76f : 76f;
            var y = -44f - i / 2 * 58f;
            TextButton(body.Transform, name, label, new Vector2(140f, 46f), new Vector2(x, y - 23f), Top, click, tint);
        }
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The item list and an item's detail ----

    static GameObject BuildItemList(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelItemList", MenuTexts.ItemList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelItemListCR>();
        ListCommon(panel, body, ItemCellTemplate, ItemRow, MenuTexts.Found);
        return root.GameObject;
    }

    static void ListCommon(PanelListBase panel, RectTransform body, Template cell, float row, string countLabel)
    {
        Label(body.Transform, "CountLabel", countLabel, new Vector2(80f, 18f), new Vector2(54f, -52f), TopLeft, Palette.Mist);
        panel.TextUnlockCount = Label(body.Transform, "UnlockCount", "00/00", new Vector2(90f, 18f), new Vector2(-56f, -52f), TopRight, Palette.White, TextAnchor.MiddleRight);
        panel.ScrollRect = ScrollView(body.Transform, new Vector2(ScreenWidth - 24f, ScreenHeight - 130f), new Vector2(0f, -66f), out var content);
        panel.Content = content;
        panel.CellTemplate = cell;
        panel.RowHeight = row;
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(panel.GameObject, MenuPanelClips.Screen);
    }

    static RectTransform CellFrame(Transform? parent, string name, Vector2 size, out Button button)
    {
        var root = Root(parent, name, size, Top, Middle);
        var frame = UIObjects.NewStretched("Frame", root.Transform);
        var image = frame.AddImage(UiArt.Button, type: ImageType.Sliced);
        button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        root.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        return root;
    }

    static GameObject BuildItemCell(Transform? parent)
    {
        var root = CellFrame(parent, "ItemListCell", new Vector2(96f, ItemRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<ItemListCellCR>();
        cell.Button = button;
        var well = UIObjects.NewRect("Well", root.Transform, new Vector2(44f, 44f), new Vector2(0f, -6f), Top, Top);
        well.AddImage(UiArt.Well, type: ImageType.Sliced).RaycastTarget = false;
        cell.ImageMain = UIObjects.NewRect("Picture", well.Transform, new Vector2(32f, 32f)).AddImage(null);
        cell.ImageMain.RaycastTarget = false;
        cell.TextName = Label(root.Transform, "Name", "???", new Vector2(92f, 18f), new Vector2(0f, -58f), Top, Palette.Outline, TextAnchor.MiddleCenter);
        cell.TextCount = Label(root.Transform, "Count", "×0", new Vector2(80f, 16f), new Vector2(0f, 13f), Bottom, Palette.Shadow, TextAnchor.MiddleCenter);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.ItemCell);
        return root.GameObject;
    }

    static GameObject BuildItemDetail(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelItemDetail", MenuTexts.ItemDetailTitle, new Vector2(ScreenWidth, 470f), out var body);
        var panel = root.GameObject.AddComponent<PanelItemDetailCR>();
        var well = UIObjects.NewRect("Well", body.Transform, new Vector2(80f, 80f), new Vector2(0f, -50f), Top, Top);
        well.AddImage(UiArt.Well, type: ImageType.Sliced).RaycastTarget = false;
        panel.ImageItem = UIObjects.NewRect("Picture", well.Transform, new Vector2(64f, 64f)).AddImage(null);
        panel.ImageItem.RaycastTarget = false;
        var name = Label(body.Transform, "Name", "", new Vector2(300f, 34f), new Vector2(0f, -146f), Top, Palette.White, TextAnchor.MiddleCenter, 32);
        name.OutlineColor = Palette.Outline;
        panel.TextItemName = name;
        var desc = Label(body.Transform, "Description", "", new Vector2(296f, 56f), new Vector2(0f, -200f), Top, Palette.White, TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 2f;
        panel.TextDescription = desc;
        (panel.TextExp, panel.GuageExp) = Gain(body.Transform, "EXP", -236f, Palette.Accent);
        (panel.TextEvent, panel.GuageEvent) = Gain(body.Transform, "Event", -276f, Palette.Gold);
        (panel.TextHP, panel.GuageHP) = Gain(body.Transform, "HP", -316f, Palette.Mint);
        panel.TextCountNow = Label(body.Transform, "CountNow", Constants.String_PickedUp + "0", new Vector2(280f, 18f), new Vector2(0f, -366f), Top, Palette.Mist, TextAnchor.MiddleCenter);
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The combo list and a combo's detail ----

    static GameObject BuildComboList(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelComboList", MenuTexts.ComboList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelComboListCR>();
        ListCommon(panel, body, ComboCellTemplate, ComboRow, MenuTexts.Completed);
        return root.GameObject;
    }

    static ComboImageViewer Viewer(Transform parent, float slot, Vector2 position, Vector2 anchor)
    {
        var spacing = slot + 4f;
        var rect = UIObjects.NewRect("Images", parent, new Vector2(ComboPanels.SlotCount * spacing, slot + 2f), position, anchor, anchor);
        var viewer = rect.GameObject.AddComponent(new ComboImageViewer { CellSpacing = spacing });
        for (var i = 0; i < ComboPanels.SlotCount; i++) viewer.Cells.Add(ComboPanels.Slot(rect.Transform, "Cell" + i, slot, new Vector2(i * spacing + 2f, 0f)));
        return viewer;
    }

    static GameObject BuildComboCell(Transform? parent)
    {
        var root = CellFrame(parent, "ComboListCell", new Vector2(ScreenWidth - 46f, ComboRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<ComboListCellCR>();
        cell.Button = button;
        cell.TextNo = Label(root.Transform, "No", "No.00", new Vector2(60f, 18f), new Vector2(40f, -14f), TopLeft, Palette.Shadow);
        cell.TextName = Label(root.Transform, "Name", "???", new Vector2(200f, 18f), new Vector2(164f, -14f), TopLeft, Palette.Gold);
        cell.TextName.OutlineColor = Palette.Outline;
        cell.TextCount = Label(root.Transform, "Count", "0", new Vector2(90f, 18f), new Vector2(-50f, 14f), new Vector2(1f, 0f), Palette.Shadow, TextAnchor.MiddleRight);
        cell.ComboImageViewer = Viewer(root.Transform, 26f, new Vector2(10f, 4f), new Vector2(0f, 0f));
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.ComboCell);
        return root.GameObject;
    }

    static GameObject BuildComboDetail(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelComboDetailCenter", MenuTexts.ComboDetailTitle, new Vector2(ScreenWidth, 470f), out var body);
        var panel = root.GameObject.AddComponent<PanelComboDetailCenterCR>();
        var name = Label(body.Transform, "Name", "", new Vector2(300f, 34f), new Vector2(0f, -60f), Top, Palette.Gold, TextAnchor.MiddleCenter, 32);
        name.OutlineColor = Palette.Outline;
        panel.TextComboName = name;
        panel.TextComboCount = Label(body.Transform, "Count", "", new Vector2(200f, 18f), new Vector2(0f, -92f), Top, Palette.Mist, TextAnchor.MiddleCenter);
        panel.ComboImageViewer = Viewer(body.Transform, 40f, new Vector2(0f, -130f), Top);
        var desc = Label(body.Transform, "Description", "", new Vector2(296f, 60f), new Vector2(0f, -196f), Top, Palette.White, TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 2f;
        panel.TextComboDesc = desc;
        (panel.TextExp, panel.GuageExp) = Gain(body.Transform, "EXP", -246f, Palette.Accent);
        (panel.TextEvent, panel.GuageEvent) = Gain(body.Transform, "Event", -286f, Palette.Gold);
        (panel.TextHP, panel.GuageHP) = Gain(body.Transform, "HP", -326f, Palette.Mint);
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The memory list and the memory pages ----

    static GameObject BuildOmoideList(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelOmoideList", MenuTexts.OmoideList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelOmoideListCR>();
        panel.Thumbnail = MemoryArt.Thumbnail;
        ListCommon(panel, body, OmoideCellTemplate, OmoideRow, MenuTexts.Unlocked);
        return root.GameObject;
    }

    static GameObject BuildOmoideCell(Transform? parent)
    {
        var root = CellFrame(parent, "OmoideListCell", new Vector2(98f, OmoideRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<OmoideListCellCR>();
        cell.Button = button;
        cell.TextNo = Label(root.Transform, "No", "No.00", new Vector2(80f, 16f), new Vector2(48f, -11f), TopLeft, Palette.Shadow);
        var picture = UIObjects.NewRect("Picture", root.Transform, new Vector2(MemoryArt.ThumbWidth, MemoryArt.ThumbHeight), new Vector2(0f, -22f), Top, Top);
        cell.ImageMain = picture.AddImage(null, Palette.White);
        cell.ImageMain.RaycastTarget = false;
        var noise = UIObjects.NewStretched("Noise", picture.Transform).AddImage(MenuArt.Noise(0));
        noise.RaycastTarget = false;
        cell.TextName = Label(root.Transform, "Name", "???", new Vector2(94f, 16f), new Vector2(0f, -86f), Top, Palette.Outline, TextAnchor.MiddleCenter);
        cell.Guage = Gauge(root.Transform, "Gauge", new Vector2(52f, 6f), new Vector2(-16f, 10f), Bottom, Palette.Gold);
        cell.TextRatio = Label(root.Transform, "Ratio", "0%", new Vector2(40f, 14f), new Vector2(24f, 11f), Bottom, Palette.Shadow, TextAnchor.MiddleRight);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.OmoideCell);
        return root.GameObject;
    }

    static GameObject BuildOmoideDetail(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelOmoideDetail", Need(parent), new Vector2(ScreenWidth, ScreenHeight), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelOmoideDetailCR>();
        // The whole screen catches the finger, so a drag anywhere on it turns the pages.
        root.AddImage(null, Palette.WithAlpha(Palette.Outline, 0.55f));
        // Neighbouring pages wait just outside the frame; only the turning ones show, sliding through it.
        root.GameObject.AddComponent<RectMask>();
        panel.InsideTemplate = OmoidePageTemplate;

        var left = UIObjects.NewRect("Cursol_L", root.Transform, new Vector2(28f, 44f), new Vector2(4f, 178f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        UIObjects.NewRect("Arrow", left.Transform, new Vector2(16f, 26f)).AddImage(MenuArt.ArrowLeft).RaycastTarget = false;
        left.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        left.GameObject.AddComponent<Button>().OnClick = panel.OnButtonPushed_Left;
        var right = UIObjects.NewRect("Cursol_R", root.Transform, new Vector2(28f, 44f), new Vector2(-4f, 178f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        UIObjects.NewRect("Arrow", right.Transform, new Vector2(16f, 26f)).AddImage(MenuArt.ArrowRight).RaycastTarget = false;
        right.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        right.GameObject.AddComponent<Button>().OnClick = panel.OnButtonPushed_Right;
        panel.Cursol_L = left.GameObject;
        panel.Cursol_R = right.GameObject;
        var back = BackButton(root.Transform, panel.OnButtonPushed_Back);
        panel.LastSiblingObjects.Add(left.GameObject);
        panel.LastSiblingObjects.Add(right.GameObject);
        panel.LastSiblingObjects.Add(back.GameObject);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    /// <summary>
    /// A memory's page. Its children are its layers back to front, so a drag moves the frame least and the
    /// words most: the paper, the picture, the title, the text.
    /// </summary>
    static GameObject BuildOmoidePage(Transform? parent)
    {
        var root = Root(parent, "OmoideDetailInside", new Vector2(ScreenWidth, ScreenHeight), Middle, Middle);
        var page = root.GameObject.AddComponent<OmoideDetailInsideCR>();

        var paper = UIObjects.NewStretched("Paper", root.Transform, 4f, 0f, 4f, 0f);
        paper.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        page.TextNo = Label(paper.Transform, "No", "No.00", new Vector2(100f, 20f), new Vector2(64f, -16f), TopLeft, Palette.Accent);
        page.TextCount = Label(paper.Transform, "Count", "00/34", new Vector2(100f, 20f), new Vector2(-64f, -16f), TopRight, Palette.Mist, TextAnchor.MiddleRight);

        var picture = UIObjects.NewRect("Picture", root.Transform, new Vector2(MemoryArt.Width + 8f, MemoryArt.Height + 8f), new Vector2(0f, -38f), Top, Top);
        picture.AddImage(UiArt.Well, type: ImageType.Sliced).RaycastTarget = false;
        page.ImageMain = UIObjects.NewRect("Main", picture.Transform, new Vector2(MemoryArt.Width, MemoryArt.Height)).AddImage(null);
        page.ImageMain.RaycastTarget = false;
        var noise = UIObjects.NewRect("Noise", picture.Transform, new Vector2(MemoryArt.Width, MemoryArt.Height)).AddImage(MenuArt.Noise(0));
        noise.RaycastTarget = false;
        noise.GameObject.SetActive(false);

        var titleBlock = UIObjects.NewRect("Title", root.Transform, new Vector2(ScreenWidth - 24f, 40f), new Vector2(0f, -218f), Top, Top);
        var name = Label(titleBlock.Transform, "Name", "???", new Vector2(ScreenWidth - 30f, 36f), Vector2.Zero, Middle, Palette.White, TextAnchor.MiddleCenter, 32);
        name.OutlineColor = Palette.Outline;
        page.TextName = name;

        var words = UIObjects.NewRect("Words", root.Transform, new Vector2(ScreenWidth - 36f, 230f), new Vector2(0f, -262f), Top, Top);
        var desc = Label(words.Transform, "Desc", "", new Vector2(ScreenWidth - 40f, 170f), new Vector2(0f, -85f), Top, Palette.White, TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 3f;
        page.TextDesc = desc;
        Label(words.Transform, "CondLabel", MenuTexts.Condition, new Vector2(110f, 18f), new Vector2(55f, -184f), TopLeft, Palette.Accent);
        var cond = Label(words.Transform, "Condition", "", new Vector2(ScreenWidth - 40f, 18f), new Vector2(0f, -206f), Top, Palette.Gold);
        page.TextUnlockCond = cond;
        page.TextRatio = Label(words.Transform, "Ratio", "0%", new Vector2(80f, 18f), new Vector2(-40f, -184f), TopRight, Palette.Gold, TextAnchor.MiddleRight);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = MenuPanelClips.Page;
        return root.GameObject;
    }

    // ---- Status ----

    static GameObject BuildStatus(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelStatus", MenuTexts.Status, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelStatusCR>();
        panel.ScrollRect = ScrollView(body.Transform, new Vector2(ScreenWidth - 24f, ScreenHeight - 110f), new Vector2(0f, -44f), out var content);
        var c = content.Transform;
        var y = -8f;
        const float left = 12f;
        Text Heading(string text)
        {
            var t = Label(c, "Heading", text, new Vector2(200f, 18f), new Vector2(left + 100f, y - 9f), TopLeft, Palette.Gold);
            y -= 22f;
            return t;
        }
        Text Line(string name, float height = 18f)
        {
            var t = Label(c, name, "", new Vector2(290f, height), new Vector2(left + 145f, y - height / 2f), TopLeft, Palette.White);
            y -= height + 4f;
            return t;
        }
        Image Bar(string name, Color color)
        {
            var g = Gauge(c, name, new Vector2(290f, 8f), new Vector2(left + 145f, y - 4f), TopLeft, color);
            y -= 16f;
            return g;
        }

        Heading(MenuTexts.StatusDistance);
        panel.TextProgress = Line("Progress");
        panel.TextDistance = Line("Distance");
        panel.GuageDistance = Bar("GaugeDistance", Palette.Accent);
        Heading(MenuTexts.StatusHP);
        panel.TextNowValue_HP = Line("HP");
        panel.GuageHP = Bar("GaugeHP", Palette.Mint);
        Heading(MenuTexts.StatusEvent);
        panel.TextValue_Event = Line("Event");
        panel.GuageEvent = Bar("GaugeEvent", Palette.Gold);
        Heading(MenuTexts.StatusExp);
        panel.TextNowValue_Exp = Line("Exp");
        panel.GuageExp = Bar("GaugeExp", Palette.Accent);
        Heading(MenuTexts.StatusLevel);
        panel.TextmLevel = Line("Level");
        Heading(MenuTexts.StatusReload);
        panel.TextReloadSpeed = Line("Reload");
        Heading(MenuTexts.StatusMagazine);
        var bullets = UIObjects.NewRect("Bullets", c, new Vector2(290f, 22f), new Vector2(left, y), TopLeft, TopLeft);
        for (var i = 0; i < 20; i++)
        {
            var b = UIObjects.NewRect("Bullet" + i, bullets.Transform, new Vector2(8f, 18f), new Vector2(6f + i * 14f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            b.AddImage(MenuArt.Bullet).RaycastTarget = false;
            panel.Bullets.Add(b.GameObject);
        }
        y -= 28f;
        Heading(MenuTexts.StatusRescue);
        panel.TextMashCount = Line("Mash");
        panel.TextNadeNadeCount = Line("NadeNade");
        Heading(MenuTexts.StatusAxeMan);
        panel.TextRepelledCount = Line("Repelled");
        panel.TextSkipCount = Line("Skip");
        panel.TextNextAxeMan = Line("Next");
        Heading(MenuTexts.StatusCollection);
        panel.TextOmoide = Line("Omoide");
        panel.TextItemUnlock = Line("ItemUnlock");
        Heading(MenuTexts.StatusOther);
        panel.TextADOff = Line("ADOff");
        panel.TextLoop = Line("Loop");
        content.SizeDelta = new Vector2(content.SizeDelta.X, -y + 8f);
        BackButton(body.Transform, panel.OnButtonPushed_Back);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- Settings ----

    static Slider NewSlider(Transform parent, string name, Vector2 position, Action onChange)
    {
        var track = UIObjects.NewRect(name, parent, new Vector2(260f, 12f), position, Top, Top);
        track.AddImage(UiArt.Track, type: ImageType.Sliced);
        var fillRect = UIObjects.NewStretched("Fill", track.Transform);
        fillRect.AddImage(UiArt.TrackFill, type: ImageType.Sliced).RaycastTarget = false;
        var handle = UIObjects.NewRect("Handle", track.Transform, new Vector2(20f, 20f));
        handle.AddImage(UiArt.Knob);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        slider.OnValueChanged = _ => onChange();
        return slider;
    }

    static GameObject CheckRow(Transform parent, string name, string label, Vector2 position, Action onClick)
    {
        var row = UIObjects.NewRect(name, parent, new Vector2(290f, 30f), position, Top, Top);
        row.AddImage(UiArt.Button, Palette.Mist, ImageType.Sliced);
        row.GameObject.AddComponent<Button>().OnClick = onClick;
        UIObjects.NewRect("Box", row.Transform, new Vector2(16f, 16f), new Vector2(12f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
            .AddImage(MenuArt.CheckBox).RaycastTarget = false;
        var check = UIObjects.NewRect("Check", row.Transform, new Vector2(16f, 14f), new Vector2(13f, 2f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        check.AddImage(MenuArt.Check).RaycastTarget = false;
        Label(row.Transform, "Label", label, new Vector2(250f, 18f), new Vector2(160f, 0f), new Vector2(0f, 0.5f), Palette.Outline);
        return check.GameObject;
    }

    static GameObject BuildSetting(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelSetting", MenuTexts.Setting, new Vector2(ScreenWidth, 500f), out var body);
        var panel = root.GameObject.AddComponent<PanelSettingCR>();
        var b = body.Transform;
        Label(b, "LabelSE", MenuTexts.VolumeSE, new Vector2(200f, 18f), new Vector2(0f, -56f), Top, Palette.Mist, TextAnchor.MiddleCenter);
        panel.SB_SE = NewSlider(b, "SliderSE", new Vector2(0f, -82f), panel.OnValueChange_SE);
        Label(b, "LabelBGM", MenuTexts.VolumeBGM, new Vector2(200f, 18f), new Vector2(0f, -112f), Top, Palette.Mist, TextAnchor.MiddleCenter);
        panel.SB_BGM = NewSlider(b, "SliderBGM", new Vector2(0f, -138f), panel.OnValueChange_BGM);

        panel.CheckMark = CheckRow(b, "ToggleAD", MenuTexts.AdTitle, new Vector2(0f, -186f), panel.OnButtonPushed_Toggle);
        panel.TextAD = Label(b, "TextAD", Constants.String_Setting_ADOn, new Vector2(280f, 18f), new Vector2(0f, -230f), Top, Palette.White, TextAnchor.MiddleCenter);

        panel.CheckMark_SkyColor = CheckRow(b, "ToggleSky", MenuTexts.SkyTitle, new Vector2(0f, -256f), panel.OnButtonPushed_SkyColorInterLock);
        Label(b, "LabelSky", MenuTexts.SkySlider, new Vector2(200f, 18f), new Vector2(0f, -304f), Top, Palette.Mist, TextAnchor.MiddleCenter);
        panel.SB_SkyColor = NewSlider(b, "SliderSky", new Vector2(0f, -322f), panel.OnValueChange_SkyColor);
        // Day at the left, dusk at the right: the colours the road goes through.
        var strip = UIObjects.NewRect("SkyStrip", b, new Vector2(260f, 6f), new Vector2(0f, -340f), Top, Top);
        var colours = new[] { Palette.SkyDay, Palette.SkyHigh, Palette.Sunset, Palette.Dusk, Palette.SkyNight };
        for (var i = 0; i < colours.Length; i++)
            UIObjects.NewRect("Band" + i, strip.Transform, new Vector2(52f, 6f), new Vector2(i * 52f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
                .AddImage(null, colours[i]).RaycastTarget = false;

        panel.TextVersion = Label(b, "Version", "Ver.", new Vector2(200f, 18f), new Vector2(-120f, 62f), new Vector2(1f, 0f), Palette.Stone, TextAnchor.MiddleRight);
        BackButton(b, panel.OnButtonPushed_Back);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- Contact and support ----

    static GameObject BuildContact(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelContact", MenuTexts.Contact, new Vector2(ScreenWidth - 20f, 300f), out var body);
        var panel = root.GameObject.AddComponent<PanelContactCR>();
        // Two lines, clear of the title band above and the buttons below.
        var text = Label(body.Transform, "Text", MenuTexts.ContactText, new Vector2(280f, 50f), new Vector2(0f, -69f), Top, Palette.White, TextAnchor.UpperCenter);
        text.LineSpacing = 2f;
        TextButton(body.Transform, "ButtonBlog", MenuTexts.Blog, new Vector2(200f, 40f), new Vector2(0f, -120f), Top, panel.ButtonOpenBlog_Pushed);
        TextButton(body.Transform, "ButtonSocial", MenuTexts.Social, new Vector2(200f, 40f), new Vector2(0f, -170f), Top, panel.ButtonOpenTwitter_Pushed, Palette.Accent);
        BackButton(body.Transform, panel.ButtonBack_Pushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    static GameObject BuildPleaseSupport(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelPleaseSupport", MenuTexts.SupportTitle, new Vector2(ScreenWidth - 20f, 320f), out var body);
        var panel = root.GameObject.AddComponent<PanelPleaseSupportCR>();
        var text = Label(body.Transform, "Text", MenuTexts.SupportText, new Vector2(306f, 110f), new Vector2(0f, -100f), Top, Palette.White, TextAnchor.UpperCenter);
        text.LineSpacing = 3f;
        TextButton(body.Transform, "ButtonOtherGame", MenuTexts.SupportButton, new Vector2(220f, 42f), new Vector2(0f, -196f), Top, panel.OnButtonPushed_OtherGame, Palette.Mint);
        TextButton(body.Transform, "ButtonClose", MenuTexts.Close, new Vector2(120f, 34f), new Vector2(0f, 30f), Bottom, panel.OnButtonPushed_Close, Palette.Mist);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }
}
