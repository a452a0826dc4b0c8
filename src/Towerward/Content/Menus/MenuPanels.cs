/*
 * Builds the object tree of each menu panel in code and wires it to its panel component.
 * Templates() pairs each UIType with a builder, and MenuBuilder hands that list to the UI manager;
 * list cells and memory pages have templates of their own, which the builders pass to the panels
 * that need them. A builder makes the root, adds the panel component, creates the widgets with
 * that component's methods as callbacks, stores the widgets in its fields and attaches a
 * controller from MenuPanelClips. Captions are read from MenuTexts while a builder runs. Offsets
 * from a top edge are negative, because y grows upward.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Menus;

/// <summary>
/// The menu button on the road, the main menu and every screen it leads to: the three collections with their
/// details, the memory pages, the status, the settings, the maker's pages and the request for support.
/// </summary>
public static class MenuPanels
{
    /// <summary>
    /// Makes a new list at each call. A Template holds a name and a builder, so listing a panel
    /// here does not yet build it.
    /// </summary>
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
        new PanelTemplate(UIType.Assist, new Template("PanelAssist", BuildAssist)),
        new PanelTemplate(UIType.Contact, new Template("PanelContact", BuildContact)),
        new PanelTemplate(UIType.PleaseSupport, new Template("PanelPleaseSupport", BuildPleaseSupport)),
    };

    /// <summary>
    /// These four are not in Templates(), since they are parts of panels, not panels opened by
    /// UIType. The lists receive the cells through ListCommon, and BuildOmoideDetail passes on the
    /// page.
    /// </summary>
    public static readonly Template ItemCellTemplate = new("ItemListCell", BuildItemCell);
    public static readonly Template ComboCellTemplate = new("ComboListCell", BuildComboCell);
    public static readonly Template OmoideCellTemplate = new("OmoideListCell", BuildOmoideCell);
    public static readonly Template OmoidePageTemplate = new("OmoideDetailInside", BuildOmoidePage);

    /// <summary>
    /// Points within a parent as fractions: x from left to right, y from bottom to top. The
    /// builders mostly pass the same one twice, so a rect hangs by the same point of itself as of
    /// its parent.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public const float ScreenWidth = 344f;
    public const float ScreenHeight = 600f;
    /// <summary>
    /// Heights of one list row, gap included. Each cell is built 6 units lower than its row, so an
    /// item cell is 108 high in a row of 114. Changing a row also changes its cell, whose contents
    /// sit at fixed offsets.
    /// </summary>
    public const float ItemRow = 114f;
    public const float ComboRow = 66f;
    public const float OmoideRow = 134f;

    /// <summary>A cell's name on two lines of the body text, set a little closer than a paragraph's.</summary>
    const float NameLineSpacing = -4f, TwoLines = 42f;

    /// <summary>
    /// Lets a builder that cannot stand alone fail at once with an ArgumentNullException. The cells
    /// and the memory page do not use it, as their builders pass a null parent on.
    /// </summary>
    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    // ---- Shared pieces ----

    /// <summary>A whole-screen panel: the frame, its title on a band, and a body the screen fills.</summary>
    static RectTransform ScreenFrame(Transform parent, string name, string title, Vector2 size, out RectTransform body)
    {
        // The root carries the touch catcher and later the panel component and animator, while
        // visible parts go under the body that is handed out.
        var root = UIObjects.NewRect(name, parent, size, Vector2.Zero);
        // The screen takes every touch, so nothing on the road under it is ever picked.
        Widgets.TouchCatcher(root, 0.35f, Palette.Outline);
        body = Widgets.Body(root);
        // The band covers 10 to 38 units below the top, so a screen's own contents have to start
        // lower. Box.Pinned places a box by its edge, whereas Box.Around places it by its centre;
        // mixing them up shifts a widget by half its size.
        var band = Widgets.Plate(body.Transform, "TitleBand", Box.Pinned(Box.Top, size.X - 24f, 28f, 0f, -10f));
        Widgets.Caption(band, title, TextSize.Body, Palette.Gold, "Title").OutlineColor = Palette.Outline;
        return root;
    }

    /// <summary>
    /// Its centre is 30 above the bottom and it is 34 high, so it takes up 13 to 47 units above the
    /// edge; contents should end before that. The button is returned because the memory pages have
    /// to keep it in front.
    /// </summary>
    static Button BackButton(Transform body, Action onClick) =>
        Widgets.Button(body, "ButtonBack", MenuTexts.Back, Box.Around(Box.Bottom, 120f, 34f, 0f, 30f), onClick, Palette.Mist);

    /// <summary>A label, its value at the right, and a gauge under them: what an item or combo gives.</summary>
    static (Text Value, Image Gauge) Gain(Transform parent, string name, string label, float y, Color color)
    {
        // The given y is the top of the row. Rows are 34 high and the callers set them 40 apart,
        // which leaves 6 between them.
        var row = UIObjects.NewRect("Gain" + name, parent, new Vector2(280f, 34f), new Vector2(0f, y), Top, Top);
        Widgets.Label(row.Transform, "Label", label, TextSize.Body, color, Box.Around(Box.TopLeft, 80f, 18f, 40f, -9f), TextAnchor.MiddleLeft);
        // "+0" is only the starting text. The caller puts the returned text and gauge into the
        // panel's fields, through which the real values can be written.
        var value = Widgets.Label(row.Transform, "Value", "+0", TextSize.Body, Palette.White, Box.Around(Box.TopRight, 60f, 18f, -30f, -9f), TextAnchor.MiddleRight);
        var gauge = Widgets.Gauge(row.Transform, Box.Around(Box.Bottom, 280f, 8f, 0f, 6f), color, "Gauge");
        return (value, gauge);
    }

    // ---- The menu button on the road ----

    static GameObject BuildMenuButton(Transform? parent)
    {
        // Top right, beside the small distance panel; nothing else of the road's HUD comes here.
        var root = UIObjects.NewRect("ButtonMainMenu", Need(parent), new Vector2(44f, 40f), new Vector2(-6f, -6f), TopRight, TopRight);
        // The component comes first, since its OnButtonPushed is bound to the click below.
        var panel = root.GameObject.AddComponent<ButtonMainMenuCR>();
        var plate = root.AddImage(UiArt.ButtonFor(Palette.Mist)!, Color.White, ImageType.Sliced);
        // The name "Icon" is what the breathing clip in MenuPanelClips.MenuButton moves; under
        // another name the icon would no longer be found.
        Widgets.Picture(root.Transform, "Icon", MenuArt.MenuIcon, Box.Centred(24f, 24f, 0f, 1f));
        Widgets.Clickable(root, panel.OnButtonPushed, target: plate);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.MenuButton);
        return root.GameObject;
    }

    // ---- The main menu, in the upper half: she stands below it, facing the player ----

    static GameObject BuildMainMenu(Transform? parent)
    {
        // Does not use ScreenFrame: the panel is only 290 high and hangs 36 below the top, with a
        // plain title instead of a band.
        var root = UIObjects.NewRect("MainMenu", Need(parent), new Vector2(320f, 290f), new Vector2(0f, -36f), Top, Top);
        var panel = root.GameObject.AddComponent<MainMenuCR>();
        Widgets.TouchCatcher(root);
        var body = Widgets.Body(root);
        var title = Widgets.Label(body.Transform, "Title", MenuTexts.MenuTitle, TextSize.Body, Palette.Gold, Box.Around(Box.Top, 200f, 22f, 0f, -20f));
        title.OutlineColor = Palette.Outline;
        // The order here is the order on screen, filled row by row from the left. The object name,
        // caption, action and tint of one button stay together in one entry.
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
            // Even indexes go left and odd ones right. Buttons 140 wide centred at -76 and 76
            // leave a gap of 12 in the middle.
            var x = i % 2 == 0 ? -76f : 76f;
            // i / 2 is a whole-number division, so two neighbours share a row. For i = 5 the row
            // is 2 and y is -44 - 116 = -160. The eighth button, in row 3, ends at -264, still
            // inside the panel's 290.
            var y = -44f - i / 2 * 58f;
            // y is the top of the row, while Box.Around wants the centre, hence half of the height
            // of 46 is taken off.
            Widgets.Button(body.Transform, name, label, Box.Around(Box.Top, 140f, 46f, x, y - 23f), click, tint);
        }
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The item list and an item's detail ----

    static GameObject BuildItemList(Transform? parent)
    {
        // The screen itself is empty but for its frame; ListCommon adds the counter, the scroll
        // area and the back button.
        var root = ScreenFrame(Need(parent), "PanelItemList", MenuTexts.ItemList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelItemListCR>();
        ListCommon(panel, body, ItemCellTemplate, ItemRow, MenuTexts.Found);
        return root.GameObject;
    }

    /// <summary>
    /// Gives the three collection lists the same layout and fills the fields of PanelListBase. The
    /// lists differ only in their cell template, row height and counter caption. The panel must
    /// already be attached to the screen's root, because the animator is added to its GameObject.
    /// </summary>
    static void ListCommon(PanelListBase panel, RectTransform body, Template cell, float row, string countLabel)
    {
        Widgets.Label(body.Transform, "CountLabel", countLabel, TextSize.Body, Palette.Mist, Box.Around(Box.TopLeft, 80f, 18f, 54f, -52f), TextAnchor.MiddleLeft);
        // "00/00" holds the place until the panel writes its own count.
        panel.TextUnlockCount = Widgets.Label(body.Transform, "UnlockCount", "00/00", TextSize.Body, Palette.White, Box.Around(Box.TopRight, 90f, 18f, -56f, -52f), TextAnchor.MiddleRight);
        // The view is 320 by 470 and runs from 66 to 536 below the top. On a screen 600 high this
        // leaves 64 at the bottom, clear of the back button, which reaches up to 47.
        panel.ScrollRect = Widgets.ScrollList(body.Transform, Box.Pinned(Box.Top, ScreenWidth - 24f, ScreenHeight - 130f, 0f, -66f), out var content);
        panel.Content = content;
        // No cells are created here: the panel gets the template, the content to put them in and
        // the distance from row to row.
        panel.CellTemplate = cell;
        panel.RowHeight = row;
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(panel.GameObject, MenuPanelClips.Screen);
    }

    /// <summary>
    /// One item in the list: picture in a well, name and count. The cell starts out as an unknown
    /// entry, with "???" and no picture, until the list gives it data.
    /// </summary>
    static GameObject BuildItemCell(Transform? parent)
    {
        var root = Widgets.ListCell(parent, "ItemListCell", new Vector2(96f, ItemRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<ItemListCellCR>();
        cell.Button = button;
        var well = Widgets.Plate(root.Transform, "Well", Box.Pinned(Box.Top, 44f, 44f, 0f, -4f));
        // A picture of 32 in a well of 44 leaves a rim of 6 on each side.
        cell.ImageMain = Widgets.Picture(well.Transform, "Picture", null, Box.Centred(32f, 32f));
        cell.ImageMain.TintSwap = ItemArt.PictureLooks;
        // A long name takes a second line ("クマのぬい" / "ぐるみ") rather than losing its end.
        cell.TextName = Widgets.Paragraph(root.Transform, "Name", "???", TextSize.Body, Palette.Outline, Box.Pinned(Box.Top, 92f, TwoLines, 0f, -49f), TextAnchor.UpperCenter, NameLineSpacing);
        cell.TextCount = Widgets.Label(root.Transform, "Count", "×0", TextSize.Body, Palette.Shadow, Box.Around(Box.Bottom, 80f, 16f, 0f, 11f));
        // The controller tints the child called "Name" by that name, so renaming it here would
        // cost the cell its locked look.
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.ItemCell);
        return root.GameObject;
    }

    /// <summary>
    /// Stacks everything at fixed heights: the well from 50 to 130 below the top, the description
    /// from 172 to 228, three gains from 236 to 350 and the count around 366. The back button
    /// begins at 423 of 470, so there is little room for another row.
    /// </summary>
    static GameObject BuildItemDetail(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelItemDetail", MenuTexts.ItemDetailTitle, new Vector2(ScreenWidth, 470f), out var body);
        var panel = root.GameObject.AddComponent<PanelItemDetailCR>();
        var well = Widgets.Plate(body.Transform, "Well", Box.Pinned(Box.Top, 80f, 80f, 0f, -50f));
        panel.ImageItem = Widgets.Picture(well.Transform, "Picture", null, Box.Centred(64f, 64f));
        var name = Widgets.Label(body.Transform, "Name", "", TextSize.Title, Palette.White, Box.Around(Box.Top, 300f, 34f, 0f, -146f));
        name.OutlineColor = Palette.Outline;
        panel.TextItemName = name;
        // The height of 56 is fixed and the gains start 8 below it, so a longer description has no
        // place to grow into.
        var desc = Widgets.Label(body.Transform, "Description", "", TextSize.Body, Palette.White, Box.Around(Box.Top, 296f, 56f, 0f, -200f), TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 2f;
        panel.TextDescription = desc;
        (panel.TextExp, panel.GuageExp) = Gain(body.Transform, "EXP", MenuTexts.GainExp, -236f, Palette.Gold);
        (panel.TextEvent, panel.GuageEvent) = Gain(body.Transform, "Event", MenuTexts.GainEvent, -276f, Palette.Accent);
        (panel.TextHP, panel.GuageHP) = Gain(body.Transform, "HP", MenuTexts.GainHP, -316f, Palette.Mint);
        // Starts with a count of 0 after the caption, so the line already reads properly before an
        // item is set.
        panel.TextCountNow = Widgets.Label(body.Transform, "CountNow", Constants.String_PickedUp + "0", TextSize.Body, Palette.Mist, Box.Around(Box.Top, 280f, 18f, 0f, -366f));
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The combo list and a combo's detail ----

    static GameObject BuildComboList(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelComboList", MenuTexts.ComboList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelComboListCR>();
        // Combos share the list layout but are counted as completed, not as found.
        ListCommon(panel, body, ComboCellTemplate, ComboRow, MenuTexts.Completed);
        return root.GameObject;
    }

    /// <summary>
    /// Builds the row of pictures that shows a combo, used small in the list cell and larger in the
    /// detail. The given anchor serves for both the parent and the row itself, so the position is
    /// the offset between the two.
    /// </summary>
    static ComboImageViewer Viewer(Transform parent, float slot, Vector2 position, Vector2 anchor)
    {
        // Each slot gets 4 units of space. With slots of 26 the step is 30, and the row is as wide
        // as ComboPanels.SlotCount steps.
        var spacing = slot + 4f;
        var rect = UIObjects.NewRect("Images", parent, new Vector2(ComboPanels.SlotCount * spacing, slot + 2f), position, anchor, anchor);
        // The spacing is set on the viewer before it is attached, so it is in place from the
        // moment the component joins the object.
        var viewer = rect.GameObject.AddComponent(new ComboImageViewer { CellSpacing = spacing });
        // Cells are added from left to right, so an index in Cells is also a place in the row. The
        // 2 is half of the spacing and leaves the same margin at both ends.
        for (var i = 0; i < ComboPanels.SlotCount; i++) viewer.Cells.Add(ComboPanels.Slot(rect.Transform, "Cell" + i, slot, new Vector2(i * spacing + 2f, 0f)));
        return viewer;
    }

    /// <summary>
    /// One combo in the list: number and name on the top line, its pictures at the bottom left and
    /// the count at the bottom right. The cell is 298 by 60.
    /// </summary>
    static GameObject BuildComboCell(Transform? parent)
    {
        var root = Widgets.ListCell(parent, "ComboListCell", new Vector2(ScreenWidth - 46f, ComboRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<ComboListCellCR>();
        cell.Button = button;
        cell.TextNo = Widgets.Label(root.Transform, "No", "No.00", TextSize.Body, Palette.Shadow, Box.Around(Box.TopLeft, 60f, 18f, 40f, -14f), TextAnchor.MiddleLeft);
        cell.TextName = Widgets.Label(root.Transform, "Name", "???", TextSize.Body, Palette.Gold, Box.Around(Box.TopLeft, 200f, 18f, 164f, -14f), TextAnchor.MiddleLeft);
        cell.TextName.OutlineColor = Palette.Outline;
        cell.TextCount = Widgets.Label(root.Transform, "Count", "0", TextSize.Body, Palette.Shadow, Box.Around(Box.BottomRight, 90f, 18f, -50f, 14f), TextAnchor.MiddleRight);
        // The row is 28 high and starts 4 above the bottom, so it ends at 32. The top line of text
        // begins at 37, which keeps the two apart.
        cell.ComboImageViewer = Viewer(root.Transform, 26f, new Vector2(10f, 4f), new Vector2(0f, 0f));
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.ComboCell);
        return root.GameObject;
    }

    /// <summary>
    /// Like the item detail, but with the row of pictures in place of the well, and the gains 10
    /// units lower.
    /// </summary>
    static GameObject BuildComboDetail(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelComboDetailCenter", MenuTexts.ComboDetailTitle, new Vector2(ScreenWidth, 470f), out var body);
        var panel = root.GameObject.AddComponent<PanelComboDetailCenterCR>();
        var name = Widgets.Label(body.Transform, "Name", "", TextSize.Title, Palette.Gold, Box.Around(Box.Top, 300f, 34f, 0f, -60f));
        name.OutlineColor = Palette.Outline;
        panel.TextComboName = name;
        panel.TextComboCount = Widgets.Label(body.Transform, "Count", "", TextSize.Body, Palette.Mist, Box.Around(Box.Top, 200f, 18f, 0f, -92f));
        // Anchored at the top centre, so the row stays in the middle whatever number of slots it
        // has.
        panel.ComboImageViewer = Viewer(body.Transform, 40f, new Vector2(0f, -130f), Top);
        var desc = Widgets.Label(body.Transform, "Description", "", TextSize.Body, Palette.White, Box.Around(Box.Top, 296f, 60f, 0f, -196f), TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 2f;
        panel.TextComboDesc = desc;
        (panel.TextExp, panel.GuageExp) = Gain(body.Transform, "EXP", MenuTexts.GainExp, -246f, Palette.Gold);
        (panel.TextEvent, panel.GuageEvent) = Gain(body.Transform, "Event", MenuTexts.GainEvent, -286f, Palette.Accent);
        (panel.TextHP, panel.GuageHP) = Gain(body.Transform, "HP", MenuTexts.GainHP, -326f, Palette.Mint);
        BackButton(body.Transform, panel.OnButtonBackPushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- The memory list and the memory pages ----

    static GameObject BuildOmoideList(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelOmoideList", MenuTexts.OmoideList, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelOmoideListCR>();
        // Only this list needs a source for small pictures, so it is set here and not in
        // ListCommon.
        panel.Thumbnail = MemoryArt.Thumbnail;
        ListCommon(panel, body, OmoideCellTemplate, OmoideRow, MenuTexts.Unlocked);
        return root.GameObject;
    }

    /// <summary>
    /// One memory in the list. It is 98 by 128, with its contents stacked tightly: picture from 21
    /// below the top, gauge at 77 and title from 85 to 127. A taller thumbnail than 56 would run
    /// into the gauge.
    /// </summary>
    static GameObject BuildOmoideCell(Transform? parent)
    {
        var root = Widgets.ListCell(parent, "OmoideListCell", new Vector2(98f, OmoideRow - 6f), out var button);
        var cell = root.GameObject.AddComponent<OmoideListCellCR>();
        cell.Button = button;
        // The number and how near the memory is share the top line; the gauge runs under the picture; the title has
        // the bottom to itself, on two lines when it is longer than the cell is wide ("はねる電子" / "レンジ").
        cell.TextNo = Widgets.Label(root.Transform, "No", "No.00", TextSize.Body, Palette.Shadow, Box.Around(Box.TopLeft, 44f, 16f, 28f, -11f), TextAnchor.MiddleLeft);
        cell.TextRatio = Widgets.Label(root.Transform, "Ratio", "0%", TextSize.Body, Palette.Shadow, Box.Around(Box.TopRight, 40f, 16f, -26f, -11f), TextAnchor.MiddleRight);
        cell.ImageMain = Widgets.Picture(root.Transform, "Picture", null, Box.Pinned(Box.Top, MemoryArt.ThumbWidth, MemoryArt.ThumbHeight, 0f, -21f));
        // The static must be a child of "Picture" and be called "Noise", since the clips look for
        // "Picture/Noise". Noise(0) is only the first frame; the noise layer swaps it from then
        // on.
        Widgets.Cover(cell.ImageMain.RectTransform!.Transform, "Noise", Color.White).Sprite = MenuArt.Noise(0);
        cell.Guage = Widgets.Gauge(root.Transform, Box.Pinned(Box.Top, MemoryArt.ThumbWidth, 6f, 0f, -77f), Palette.Gold, "Gauge");
        cell.TextName = Widgets.Paragraph(root.Transform, "Name", "???", TextSize.Body, Palette.Outline, Box.Pinned(Box.Top, 94f, TwoLines, 0f, -85f), TextAnchor.MiddleCenter, NameLineSpacing);
        // This controller carries both the lock and the noise layer, so one animator drives the
        // cell's tints and its static.
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.OmoideCell);
        return root.GameObject;
    }

    /// <summary>
    /// The holder of the memory pages. It has no frame or title band, because each page brings its
    /// own paper and title; only the arrows and the back button belong to the holder.
    /// </summary>
    static GameObject BuildOmoideDetail(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelOmoideDetail", Need(parent), new Vector2(ScreenWidth, ScreenHeight), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelOmoideDetailCR>();
        // The whole screen catches the finger, so a drag anywhere on it turns the pages.
        root.AddImage(Atlas.Veil, Palette.WithAlpha(Palette.Outline, 0.55f));
        // Neighbouring pages wait just outside the frame; only the turning ones show, sliding through it.
        root.GameObject.AddComponent<RectMask>();
        // The pages are not built here; the panel gets the template to make them from.
        panel.InsideTemplate = OmoidePageTemplate;

        // 178 above the middle of a screen 600 high is 122 below its top. That puts the arrow
        // beside the picture, which starts at 38, and above the title at 218.
        var left = UIObjects.NewRect("Cursol_L", root.Transform, new Vector2(28f, 44f), new Vector2(4f, 178f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // The arrow picture ignores touches, so they reach the larger rect around it, which
        // carries the button.
        UIObjects.NewRect("Arrow", left.Transform, new Vector2(16f, 26f)).AddImage(MenuArt.ArrowLeft).RaycastTarget = false;
        // Fully transparent, with no sprite: it gives the button a touch area of 28 by 44, more
        // than the 16 by 26 of the visible arrow.
        left.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        left.GameObject.AddComponent<Button>().OnClick = panel.OnButtonPushed_Left;
        // Mirrors the left arrow: the same height and size, anchored to the right edge, with the x
        // offset negated.
        var right = UIObjects.NewRect("Cursol_R", root.Transform, new Vector2(28f, 44f), new Vector2(-4f, 178f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        UIObjects.NewRect("Arrow", right.Transform, new Vector2(16f, 26f)).AddImage(MenuArt.ArrowRight).RaycastTarget = false;
        right.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        right.GameObject.AddComponent<Button>().OnClick = panel.OnButtonPushed_Right;
        panel.Cursol_L = left.GameObject;
        panel.Cursol_R = right.GameObject;
        var back = BackButton(root.Transform, panel.OnButtonPushed_Back);
        // Later siblings draw over earlier ones, so a page added to this root afterwards would
        // cover the controls. This list names the objects that have to stay in front; a new
        // control on this screen belongs in it too.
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
        // Accepts a missing parent, so the page can be built by itself.
        var root = Box.Centred(ScreenWidth, ScreenHeight).MakeMaybeAlone("OmoideDetailInside", parent);
        var page = root.GameObject.AddComponent<OmoideDetailInsideCR>();

        // The number and the count are children of the paper, not of the page, so they move with
        // the paper and do not form a layer of their own.
        var paper = UIObjects.NewStretched("Paper", root.Transform, 4f, 0f, 4f, 0f);
        Widgets.Frame(paper);
        page.TextNo = Widgets.Label(paper.Transform, "No", "No.00", TextSize.Body, Palette.Accent, Box.Around(Box.TopLeft, 100f, 20f, 64f, -16f), TextAnchor.MiddleLeft);
        page.TextCount = Widgets.Label(paper.Transform, "Count", "00/34", TextSize.Body, Palette.Mist, Box.Around(Box.TopRight, 100f, 20f, -64f, -16f), TextAnchor.MiddleRight);

        // The plate is 8 larger than the picture both ways, which leaves a border of 4 around it.
        var picture = Widgets.Plate(root.Transform, "Picture", Box.Pinned(Box.Top, MemoryArt.Width + 8f, MemoryArt.Height + 8f, 0f, -38f));
        page.ImageMain = Widgets.Picture(picture.Transform, "Main", null, Box.Centred(MemoryArt.Width, MemoryArt.Height));
        // Starts switched off. The "Static" layer of MenuPanelClips.Page turns it on and off
        // through the path "Picture/Noise", so both names have to stay.
        Widgets.Picture(picture.Transform, "Noise", MenuArt.Noise(0), Box.Centred(MemoryArt.Width, MemoryArt.Height)).GameObject.SetActive(false);

        // A block of its own, 40 high from 218 below the top; the words start at 262, 4 units
        // under it. The name sits inside it so that the title moves as one layer.
        var titleBlock = UIObjects.NewRect("Title", root.Transform, new Vector2(ScreenWidth - 24f, 40f), new Vector2(0f, -218f), Top, Top);
        var name = Widgets.Label(titleBlock.Transform, "Name", "???", TextSize.Title, Palette.White, Box.Centred(ScreenWidth - 30f, 36f));
        name.OutlineColor = Palette.Outline;
        page.TextName = name;

        var words = UIObjects.NewRect("Words", root.Transform, new Vector2(ScreenWidth - 36f, 230f), new Vector2(0f, -262f), Top, Top);
        // Takes the top 170 units of the block, since a box 170 high is centred at -85. The
        // condition's caption starts 5 below that, so a longer text would need both lines under it
        // moved.
        var desc = Widgets.Label(words.Transform, "Desc", "", TextSize.Body, Palette.White, Box.Around(Box.Top, ScreenWidth - 40f, 170f, 0f, -85f), TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 3f;
        page.TextDesc = desc;
        Widgets.Label(words.Transform, "CondLabel", MenuTexts.Condition, TextSize.Body, Palette.Accent, Box.Around(Box.TopLeft, 110f, 18f, 55f, -184f), TextAnchor.MiddleLeft);
        var cond = Widgets.Label(words.Transform, "Condition", "", TextSize.Body, Palette.Gold, Box.Around(Box.Top, ScreenWidth - 40f, 18f, 0f, -206f), TextAnchor.MiddleLeft);
        page.TextUnlockCond = cond;
        // Shares its line with the condition's caption, at the right end, while the condition
        // itself stands on the line below.
        page.TextRatio = Widgets.Label(words.Transform, "Ratio", "0%", TextSize.Body, Palette.Gold, Box.Around(Box.TopRight, 80f, 18f, -40f, -184f), TextAnchor.MiddleRight);

        // The page gets a plain Animator and not AddShowHide, because its controller brings its
        // own states for showing and hiding.
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = MenuPanelClips.Page;
        return root.GameObject;
    }

    // ---- Status ----

    static GameObject BuildStatus(Transform? parent)
    {
        // The status is one long column inside a scroll list. Three local helpers write it from
        // top to bottom, and the content's height is taken from where they end.
        var root = ScreenFrame(Need(parent), "PanelStatus", MenuTexts.Status, new Vector2(ScreenWidth, ScreenHeight), out var body);
        var panel = root.GameObject.AddComponent<PanelStatusCR>();
        panel.ScrollRect = Widgets.ScrollList(body.Transform, Box.Pinned(Box.Top, ScreenWidth - 24f, ScreenHeight - 110f, 0f, -44f), out var content);
        var c = content.Transform;
        // The top of the next entry, shared by the local functions below. Each places its widget
        // at y and then moves y down, so the order of the calls is the layout, and a line added in
        // the middle pushes the rest down by itself.
        var y = -8f;
        const float left = 12f;
        Text Heading(string text)
        {
            // Half of the width is added to x and half of the height taken from y, because
            // Box.Around wants a centre; the left edge thus falls on 12, as in Line and Bar.
            var t = Widgets.Label(c, "Heading", text, TextSize.Body, Palette.Gold, Box.Around(Box.TopLeft, 200f, 18f, left + 100f, y - 9f), TextAnchor.MiddleLeft);
            y -= 22f;
            return t;
        }
        // Starts out empty; the returned text goes into a field of the panel. Each line uses its
        // height plus 4, so 22 by default.
        Text Line(string name, float height = 18f)
        {
            var t = Widgets.Label(c, name, "", TextSize.Body, Palette.White, Box.Around(Box.TopLeft, 290f, height, left + 145f, y - height / 2f), TextAnchor.MiddleLeft);
            y -= height + 4f;
            return t;
        }
        Image Bar(string name, Color color)
        {
            // The bar is 8 high but y moves by 16, which sets the next heading a little apart.
            var g = Widgets.Gauge(c, Box.Around(Box.TopLeft, 290f, 8f, left + 145f, y - 4f), color, name);
            y -= 16f;
            return g;
        }

        // Traced from y = -8: the heading moves it to -30, the two lines to -52 and -74, and the
        // bar to -90, where the next heading begins.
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
        // Hung by its top left corner, so y is used as it stands, without the half height the
        // helpers subtract.
        var bullets = UIObjects.NewRect("Bullets", c, new Vector2(290f, 22f), new Vector2(left, y), TopLeft, TopLeft);
        // Twenty cartridges at a step of 14: the last starts at 6 + 19 * 14 = 272 and ends at 280,
        // inside the row's 290. The panel keeps them as objects, in order from the left.
        for (var i = 0; i < 20; i++)
        {
            panel.Bullets.Add(Widgets.Picture(bullets.Transform, "Bullet" + i, MenuArt.Bullet, Box.Pinned(Box.Left, 8f, 18f, 6f + i * 14f, 0f)).GameObject);
        }
        // The row is placed without a helper, so y has to be moved by hand: 22 for its height and
        // 6 for the gap.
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
        // y is negative, so -y is the height used, and 8 more gives a margin at the bottom. After
        // the last line y is -694, so the content is 702 high in a view of 490 and scrolls. This
        // must stay after the last entry.
        content.SizeDelta = new Vector2(content.SizeDelta.X, -y + 8f);
        BackButton(body.Transform, panel.OnButtonPushed_Back);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- Settings ----

    static Slider NewSlider(Transform parent, string name, Vector2 position, Action onChange) =>
        Widgets.Slider(parent, name, Box.Pinned(Box.Top, 260f, 12f, position.X, position.Y), onChange);

    /// <summary>
    /// For rows whose caption is not needed afterwards; it drops the label that the longer form
    /// hands out.
    /// </summary>
    static GameObject CheckRow(Transform parent, string name, string label, Vector2 position, Action onClick, float width = 290f) =>
        CheckRow(parent, name, label, position, onClick, width, out _);

    /// <summary>
    /// A button that looks like a check box. It returns the object of the check mark, not of the
    /// row, so that the panel can show or hide the mark alone.
    /// </summary>
    static GameObject CheckRow(Transform parent, string name, string label, Vector2 position, Action onClick, float width, out Text text)
    {
        var row = Box.Pinned(Box.Top, width, 30f, position.X, position.Y).Make(name, parent);
        row.AddImage(UiArt.ButtonFor(Palette.Mist)!, Color.White, ImageType.Sliced);
        Widgets.Clickable(row, onClick);
        Widgets.Picture(row.Transform, "Box", MenuArt.CheckBox, Box.Pinned(Box.Left, 16f, 16f, 12f, 0f));
        // Made after the box, so it draws over it, and set 1 to the right and 2 up from it.
        var check = Widgets.Picture(row.Transform, "Check", MenuArt.Check, Box.Pinned(Box.Left, 16f, 14f, 13f, 2f)).RectTransform!;
        // Keeps the left edge at 35 for any width. With a width of 142 the label is 102 wide and
        // centred at 86, so it ends 5 before the row's edge.
        text = Widgets.Label(row.Transform, "Label", label, TextSize.Body, Palette.Outline, Box.Around(Box.Left, width - 40f, 18f, 35f + (width - 40f) / 2f, 0f), TextAnchor.MiddleLeft);
        return check.GameObject;
    }

    /// <summary>
    /// Lays out the settings from top to bottom at fixed offsets: the two volumes, the ad switch,
    /// the sky, the assist button, the languages and the version. A new row means moving those
    /// below it.
    /// </summary>
    static GameObject BuildSetting(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelSetting", MenuTexts.Setting, new Vector2(ScreenWidth, 590f), out var body);
        var panel = root.GameObject.AddComponent<PanelSettingCR>();
        var b = body.Transform;
        Widgets.Label(b, "LabelSE", MenuTexts.VolumeSE, TextSize.Body, Palette.Mist, Box.Around(Box.Top, 200f, 18f, 0f, -56f));
        // The callback carries no value, so the panel keeps the slider itself and can read the new
        // value from it.
        panel.SB_SE = NewSlider(b, "SliderSE", new Vector2(0f, -82f), panel.OnValueChange_SE);
        Widgets.Label(b, "LabelBGM", MenuTexts.VolumeBGM, TextSize.Body, Palette.Mist, Box.Around(Box.Top, 200f, 18f, 0f, -112f));
        panel.SB_BGM = NewSlider(b, "SliderBGM", new Vector2(0f, -138f), panel.OnValueChange_BGM);

        panel.CheckMark = CheckRow(b, "ToggleAD", MenuTexts.AdTitle, new Vector2(0f, -186f), panel.OnButtonPushed_Toggle);
        panel.TextAD = Widgets.Label(b, "TextAD", Constants.String_Setting_ADOn, TextSize.Body, Palette.White, Box.Around(Box.Top, 280f, 18f, 0f, -230f));

        panel.CheckMark_SkyColor = CheckRow(b, "ToggleSky", MenuTexts.SkyTitle, new Vector2(0f, -256f), panel.OnButtonPushed_SkyColorInterLock);
        Widgets.Label(b, "LabelSky", MenuTexts.SkySlider, TextSize.Body, Palette.Mist, Box.Around(Box.Top, 200f, 18f, 0f, -304f));
        panel.SB_SkyColor = NewSlider(b, "SliderSky", new Vector2(0f, -322f), panel.OnValueChange_SkyColor);
        // Day at the left, dusk at the right: the colours the road goes through.
        var strip = UIObjects.NewRect("SkyStrip", b, new Vector2(260f, 6f), new Vector2(0f, -340f), Top, Top);
        // Five bands of 52 make 260, the width of the slider above them, so a place on the slider
        // lies over its colour. Another colour would need narrower bands.
        var colours = new[] { Palette.SkyDay, Palette.SkyHigh, Palette.Sunset, Palette.Dusk, Palette.SkyNight };
        for (var i = 0; i < colours.Length; i++)
            Widgets.Picture(strip.Transform, "Band" + i, null, Box.Pinned(Box.Left, 52f, 6f, i * 52f, 0f), colours[i]);

        Widgets.Button(b, "ButtonAssist", MenuTexts.Assist, Box.Around(Box.Top, 160f, 34f, 0f, -380f), panel.OnButtonPushed_Assist, Palette.Mint);

        // The language row reads the same in both languages, so a player lost in the other one still finds their own;
        // the line under it says what changes at once and what waits for the next start.
        SameInEveryLanguage(Widgets.Label(b, "LabelLanguage", MenuTexts.LanguageTitle, TextSize.Body, Palette.Mist, Box.Around(Box.Top, 280f, 18f, 0f, -422f)));
        // The first language goes left and any other goes right, so the row has places for two.
        // Two rows of 142 centred at -74 and 74 leave 6 between them.
        for (var i = 0; i < MenuTexts.Languages.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own language; a
            // handler that used i would see its value after the loop.
            var language = MenuTexts.Languages[i];
            panel.LanguageMarks[language] = CheckRow(b, "Language_" + Tr.CodeOf(language), MenuTexts.LanguageName(language), new Vector2(i == 0 ? -74f : 74f, -438f),
                () => panel.OnButtonPushed_Language(language), 142f, out var name);
            SameInEveryLanguage(name);
        }
        Widgets.Label(b, "LanguageTakesEffect", MenuTexts.LanguageTakesEffect, TextSize.Body, Palette.Stone, Box.Around(Box.Top, 328f, 18f, 0f, -486f));
        // Right edge 20 from the side and centre 62 above the bottom, so it clears the back
        // button, which ends at 47.
        panel.TextVersion = Widgets.Label(b, "Version", "Ver.", TextSize.Body, Palette.Stone, Box.Around(Box.BottomRight, 200f, 18f, -120f, 62f), TextAnchor.MiddleRight);
        BackButton(b, panel.OnButtonPushed_Back);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    /// <summary>
    /// Only attaches a component and leaves the text as it is. BuildSetting puts it on the language
    /// heading and on the name of each language.
    /// </summary>
    static void SameInEveryLanguage(Text text) => text.GameObject.AddComponent<ShownInItsOwnLanguage>();

    static GameObject BuildAssist(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelAssist", MenuTexts.Assist, new Vector2(ScreenWidth, 420f), out var body);
        var panel = root.GameObject.AddComponent<PanelAssistCR>();
        var b = body.Transform;
        var y = -58f;
        // Each assist takes 76 units: a row of 30, a note centred 42 below the row's top, and a
        // gap. The panel has room for four; the fourth note ends 337 below the top, and a fifth
        // would run over the back button at 373.
        foreach (var (name, title, note) in MenuTexts.Assists)
        {
            // The name is both the key of the check mark and what the click passes on. Each pass
            // of a foreach has its own variable, so every row toggles its own assist.
            panel.CheckMarks[name] = CheckRow(b, "Toggle_" + name, title, new Vector2(0f, y), () => panel.Toggle(name));
            Widgets.Label(b, "Note_" + name, note, TextSize.Body, Palette.Mist, Box.Around(Box.Top, 300f, 18f, 0f, y - 42f));
            y -= 76f;
        }
        BackButton(b, panel.OnButtonPushed_Back);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    // ---- Contact and support ----

    static GameObject BuildContact(Transform? parent)
    {
        // The panel is 300 high: text from 44 to 94 below the top, the two buttons from 100 to
        // 190, and the back button from 253.
        var root = ScreenFrame(Need(parent), "PanelContact", MenuTexts.Contact, new Vector2(ScreenWidth - 20f, 300f), out var body);
        var panel = root.GameObject.AddComponent<PanelContactCR>();
        // Two lines, clear of the title band above and the buttons below.
        var text = Widgets.Label(body.Transform, "Text", MenuTexts.ContactText, TextSize.Body, Palette.White, Box.Around(Box.Top, 280f, 50f, 0f, -69f), TextAnchor.UpperCenter);
        text.LineSpacing = 2f;
        Widgets.Button(body.Transform, "ButtonBlog", MenuTexts.Blog, Box.Around(Box.Top, 200f, 40f, 0f, -120f), panel.ButtonOpenBlog_Pushed);
        Widgets.Button(body.Transform, "ButtonSocial", MenuTexts.Social, Box.Around(Box.Top, 200f, 40f, 0f, -170f), panel.ButtonOpenTwitter_Pushed, Palette.Accent);
        BackButton(body.Transform, panel.ButtonBack_Pushed);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }

    static GameObject BuildPleaseSupport(Transform? parent)
    {
        var root = ScreenFrame(Need(parent), "PanelPleaseSupport", MenuTexts.SupportTitle, new Vector2(ScreenWidth - 20f, 320f), out var body);
        var panel = root.GameObject.AddComponent<PanelPleaseSupportCR>();
        // The text area ends 155 below the top, 20 above the button, so there is a little room for
        // a longer translation.
        var text = Widgets.Label(body.Transform, "Text", MenuTexts.SupportText, TextSize.Body, Palette.White, Box.Around(Box.Top, 306f, 110f, 0f, -100f), TextAnchor.UpperCenter);
        text.LineSpacing = 3f;
        Widgets.Button(body.Transform, "ButtonOtherGame", MenuTexts.SupportButton, Box.Around(Box.Top, 220f, 42f, 0f, -196f), panel.OnButtonPushed_OtherGame, Palette.Mint);
        // The same box and tint as BackButton, but built directly because its caption is "close"
        // and not "back".
        Widgets.Button(body.Transform, "ButtonClose", MenuTexts.Close, Box.Around(Box.Bottom, 120f, 34f, 0f, 30f), panel.OnButtonPushed_Close, Palette.Mist);
        PanelClips.AddShowHide(root.GameObject, MenuPanelClips.Screen);
        return root.GameObject;
    }
}
