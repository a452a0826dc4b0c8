using Microsoft.Xna.Framework;

namespace Towerward.Content.Items;

/// <summary>
/// The panels of the trash: what a pick was worth, EXP, health and the Event gauge in the corners, the level-up
/// and new-item cards, fever's countdown, the fast-forward and speed-up marks, and the labels over items.
/// None of them takes touches except the two cards, so a finger on the road is never stolen by a number.
/// </summary>
public static class ItemPanels
{
    public static readonly string[] Texts =
    {
        "EXP", "HP", "イベント", "レベルアップ！", "リロード", "秒", "たま", "新しいゴミを見つけた！", "フィーバー！",
        "早送り", "スピードアップ！", "ひろって！", "あぶない！", "0/35", "100%", "20.0", "+10", "-10", "Lv",
    };

    public static IEnumerable<PanelTemplate> Templates()
    {
        yield return new PanelTemplate(UIType.HitItem, new Template("PanelHitItem", BuildHitItem));
        yield return new PanelTemplate(UIType.GetExp, new Template("PanelExp", p => BuildValue<PanelExpCR>(p, UIType.GetExp, "EXP", Palette.Gold, new Vector2(10f, -44f), left: true)));
        yield return new PanelTemplate(UIType.Event, new Template("PanelEvent", BuildEvent));
        yield return new PanelTemplate(UIType.HP, new Template("PanelHP", p => BuildValue<PanelHPCR>(p, UIType.HP, "HP", Palette.Mint, new Vector2(-10f, -44f), left: false)));
        yield return new PanelTemplate(UIType.LevelUp, new Template("PanelLevelUp", BuildLevelUp));
        yield return new PanelTemplate(UIType.NewItem, new Template("PanelNewItem", BuildNewItem));
        yield return new PanelTemplate(UIType.Fever, new Template("PanelFever", BuildFever));
        yield return new PanelTemplate(UIType.FF, new Template("PanelFF", BuildFF));
        yield return new PanelTemplate(UIType.SpeedUp, new Template("PanelSpeedUp", BuildSpeedUp));
        yield return new PanelTemplate(UIType.PickUp, new Template("PanelPickUp", p => BuildLabel(p, UIType.PickUp, "ひろって！", Palette.Accent, TextSize.Body)));
        yield return new PanelTemplate(UIType.PickUp_Caution, new Template("PanelPickUpCaution", p => BuildLabel(p, UIType.PickUp_Caution, "あぶない！", Palette.Red, TextSize.Body)));
        yield return new PanelTemplate(UIType.PickUp_Big, new Template("PanelPickUpBig", p => BuildLabel(p, UIType.PickUp_Big, "ひろって！", Palette.Gold, TextSize.Title)));
    }

    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    static Image Picture(Transform parent, float size, Vector2 position) =>
        Widgets.Picture(parent, "Item", ItemArt.Of(ItemType.Rock_Blue), Box.Centred(size, size, position.X, position.Y));

    /// <summary>A panel's show/hide machine plus one quick pulse of a child for each named trigger.</summary>
    static void Animate(GameObject panel, string name, params (string Trigger, string Path)[] pulses)
    {
        var controller = PanelClips.ShowHide(name, b =>
        {
            for (var i = 0; i < pulses.Length; i++)
            {
                var (trigger, path) = pulses[i];
                var pulse = ClipBuilder.Named(name + "_" + trigger, 0.3f)
                    .Smooth(path, CurveProperty.ScaleX, (0f, 1f), (0.08f, 1.35f), (0.3f, 1f))
                    .Smooth(path, CurveProperty.ScaleY, (0f, 1f), (0.08f, 1.35f), (0.3f, 1f))
                    .Build();
                b.Trigger(trigger)
                    .Layer(trigger)
                    .State("Idle")
                    .State("Pulse", pulse)
                    .AnyState("Pulse", ControllerBuilder.If(trigger))
                    .TransitionAfter("Pulse", "Idle", 1f);
            }
        });
        PanelClips.AddShowHide(panel, controller);
    }

    /// <summary>
    /// A celebration lets a held finger fast-forward it: a layer that allows fast-forward while the panel is up
    /// and forbids it again as it goes.
    /// </summary>
    static void AllowFastForward(ControllerBuilder b) => b
        .Layer("FastForward")
        .State("Deny", ClipBuilder.Named("FFDeny", 0.02f).Event(0.01f, nameof(UIBase.OnDenyFF)).Build())
        .State("Allow", ClipBuilder.Named("FFAllow", 0.02f).Event(0.01f, nameof(UIBase.OnAllowFF)).Build())
        .Transition("Deny", "Allow", ControllerBuilder.If("Show"))
        .Transition("Allow", "Deny", ControllerBuilder.IfNot("Show"));

    // ---- What the pick was worth, by the girl, pointing at her lid ----

    static GameObject BuildHitItem(Transform? parent)
    {
        // Wide enough for the longest item name beside its picture.
        var root = UIObjects.NewRect("PanelHitItem", Need(parent), new Vector2(190f, 86f), new Vector2(-90f, 12f));
        var panel = root.GameObject.AddComponent<PanelHitItemCR>();
        panel.UIType = UIType.HitItem;
        panel.ResetTime = 2f;
        panel.Line = Widgets.PointerLine(root.Transform, new Vector2(70f, -38f), Palette.Mist);
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(190f, 86f));
        panel.ImageItem = Picture(body.Transform, 32f, new Vector2(-66f, 10f));
        panel.TextName = Widgets.Label(body.Transform, "Name", "青い石", TextSize.Body, Palette.White, Box.Centred(136f, 18f, 22f, 28f), TextAnchor.MiddleLeft);
        (string Title, Color Colour, string Path)[] rows = { ("EXP", Palette.Gold, "Exp"), ("HP", Palette.Mint, "HP"), ("イベント", Palette.Accent, "Event") };
        var texts = new Text[3];
        var gauges = new Image[3];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UIObjects.NewRect(rows[i].Path, body.Transform, new Vector2(124f, 18f), new Vector2(22f, 8f - i * 17f));
            Widgets.Label(row.Transform, "Title", rows[i].Title, TextSize.Body, rows[i].Colour, Box.Centred(66f, 18f, -29f, 0f), TextAnchor.MiddleLeft);
            gauges[i] = Widgets.Gauge(row.Transform, Box.Centred(24f, 6f, 18f, 0f), rows[i].Colour);
            texts[i] = Widgets.Label(row.Transform, "Value", "+0", TextSize.Body, Palette.White, Box.Centred(32f, 18f, 46f, 0f), TextAnchor.MiddleRight);
        }
        (panel.TextExp, panel.TextHP, panel.TextEvent) = (texts[0], texts[1], texts[2]);
        (panel.GuageExp, panel.GuageHP, panel.GuageEvent) = (gauges[0], gauges[1], gauges[2]);
        Animate(root.GameObject, "PanelHitItem", ("ExpEffect", "Body/Exp"), ("HPEffect", "Body/HP"), ("EventEffect", "Body/Event"));
        return root.GameObject;
    }

    // ---- EXP and health in the top corners, the Event gauge under EXP ----

    static GameObject BuildValue<T>(Transform? parent, UIType type, string title, Color colour, Vector2 position, bool left)
        where T : UIAutoClose_ChangeValueBase, new()
    {
        var anchor = new Vector2(left ? 0f : 1f, 1f);
        var root = UIObjects.NewRect("Panel" + type, Need(parent), new Vector2(118f, 40f), position, anchor, anchor);
        var panel = root.GameObject.AddComponent<T>();
        panel.UIType = type;
        panel.ResetTime = 2f;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Title", title, TextSize.Body, colour, Box.Centred(66f, 18f, -17f, 8f), TextAnchor.MiddleLeft);
        panel.TextNowValue = Widgets.Label(root.Transform, "Now", "", TextSize.Body, Palette.White, Box.Centred(70f, 18f, 18f, 8f), TextAnchor.MiddleRight);
        panel.ImageGuage = Widgets.Gauge(root.Transform, Box.Centred(100f, 6f, 0f, -10f), colour);
        var change = Widgets.Label(root.Transform, "Change", "+0", TextSize.Body, Palette.Gold, Box.Centred(50f, 18f, left ? 70f : -70f, -4f));
        change.OutlineColor = Palette.Outline;
        panel.SetChangeText(change);
        Animate(root.GameObject, "Panel" + type, ("ChangeValue", "Change"), ("MaxValue", "Gauge"));
        return root.GameObject;
    }

    static GameObject BuildEvent(Transform? parent)
    {
        var go = BuildValue<PanelEventCR>(parent, UIType.Event, "イベント", Palette.Accent, new Vector2(10f, -88f), left: true);
        var panel = go.GetComponent<PanelEventCR>()!;
        panel.TextValue = panel.TextNowValue;
        return go;
    }

    // ---- The level-up card ----

    static GameObject BuildLevelUp(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelLevelUp", Need(parent), new Vector2(240f, 150f), new Vector2(0f, 150f));
        var panel = root.GameObject.AddComponent<PanelLevelUpCR>();
        panel.UIType = UIType.LevelUp;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", "レベルアップ！", TextSize.Title, Palette.Gold, Box.Centred(230f, 36f, 0f, 48f));
        title.OutlineColor = Palette.Outline;
        Widgets.Label(root.Transform, "Lv", "Lv", TextSize.Body, Palette.Accent, Box.Centred(40f, 20f, -80f, 14f), TextAnchor.MiddleLeft);
        panel.TextLevel = Widgets.Label(root.Transform, "Level", "1 -> 2", TextSize.Body, Palette.White, Box.Centred(150f, 20f, 10f, 14f));
        Widgets.Label(root.Transform, "ReloadTitle", "リロード", TextSize.Body, Palette.Accent, Box.Centred(80f, 20f, -64f, -10f), TextAnchor.MiddleLeft);
        panel.TextReloadSpeed = Widgets.Label(root.Transform, "Reload", "1.5", TextSize.Body, Palette.White, Box.Centred(60f, 20f, 30f, -10f), TextAnchor.MiddleRight);
        Widgets.Label(root.Transform, "Seconds", "秒", TextSize.Body, Palette.Mist, Box.Centred(20f, 20f, 72f, -10f));
        var bullets = UIObjects.NewRect("Bullets", root.Transform, new Vector2(220f, 20f), new Vector2(0f, -44f));
        for (var i = 0; i < 20; i++)
        {
            var b = UIObjects.NewRect("Bullet" + i, bullets.Transform, new Vector2(8f, 14f), new Vector2(-95f + i * 10f, 0f)).AddImage(ItemPanelArt.Bullet);
            b.RaycastTarget = false;
            panel.Bullets.Add(b);
        }
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("PanelLevelUp", AllowFastForward));
        return root.GameObject;
    }

    // ---- A newly found kind ----

    static GameObject BuildNewItem(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelNewItem", Need(parent), new Vector2(296f, 236f), new Vector2(0f, 56f));
        var panel = root.GameObject.AddComponent<PanelNewItemCR>();
        panel.UIType = UIType.NewItem;
        panel.ResetTime = 3f;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", "新しいゴミを見つけた！", TextSize.Body, Palette.Gold, Box.Centred(260f, 20f, 0f, 98f));
        title.OutlineColor = Palette.Outline;
        var picture = Picture(root.Transform, 48f, new Vector2(-96f, 56f));
        panel.ImageItem = picture;
        panel.TextItemName = Widgets.Label(root.Transform, "Name", "", TextSize.Body, Palette.White, Box.Centred(170f, 20f, 30f, 62f), TextAnchor.MiddleLeft);
        var desc = Widgets.Paragraph(root.Transform, "Desc", "", TextSize.Body, Palette.Mist, Box.Centred(272f, 70f, 0f, -9f));
        panel.TextDescription = desc;
        (string Title, Color Colour)[] rows = { ("EXP", Palette.Gold), ("HP", Palette.Mint), ("イベント", Palette.Accent) };
        var texts = new Text[3];
        var gauges = new Image[3];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = -58f - i * 19f;
            Widgets.Label(root.Transform, rows[i].Title + "Title", rows[i].Title, TextSize.Body, rows[i].Colour, Box.Centred(80f, 18f, -84f, y), TextAnchor.MiddleLeft);
            gauges[i] = Widgets.Gauge(root.Transform, Box.Centred(100f, 8f, 14f, y), rows[i].Colour);
            texts[i] = Widgets.Label(root.Transform, rows[i].Title + "Value", "+0", TextSize.Body, Palette.White, Box.Centred(40f, 18f, 100f, y), TextAnchor.MiddleRight);
        }
        (panel.TextExp, panel.TextHP, panel.TextEvent) = (texts[0], texts[1], texts[2]);
        (panel.GuageExp, panel.GuageHP, panel.GuageEvent) = (gauges[0], gauges[1], gauges[2]);
        // The presentation hands play back when its picture has been shown long enough to read.
        var controller = PanelClips.ShowHide("PanelNewItem", b => AllowFastForward(b
            .Layer("Presentation")
            .State("Wait")
            .State("Present", ClipBuilder.Named("NewItemPresent", 2.6f)
                .Smooth("Item", CurveProperty.ScaleX, (0f, 0.6f), (0.25f, 1.3f), (0.5f, 1f))
                .Smooth("Item", CurveProperty.ScaleY, (0f, 0.6f), (0.25f, 1.3f), (0.5f, 1f))
                .Event(2.6f, nameof(PanelNewItemCR.OnNewItemAnimationFinished)).Build())
            .State("Done")
            .Transition("Wait", "Present", ControllerBuilder.If("Show"))
            .TransitionAfter("Present", "Done", 1f)
            .Transition("Done", "Wait", ControllerBuilder.IfNot("Show"))));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Fever's countdown at the top ----

    static GameObject BuildFever(Transform? parent)
    {
        // Between the EXP and health corners, under the distance: the one place no card or count covers.
        var anchor = new Vector2(0.5f, 1f);
        var root = UIObjects.NewRect("PanelFever", Need(parent), new Vector2(104f, 58f), new Vector2(0f, -44f), anchor, anchor);
        var panel = root.GameObject.AddComponent<PanelFeverCR>();
        panel.UIType = UIType.Fever;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", "フィーバー！", TextSize.Body, Palette.Rose, Box.Centred(100f, 18f, 0f, 16f));
        title.OutlineColor = Palette.Outline;
        panel.TextCountDown = Widgets.Label(root.Transform, "Count", "20.0", TextSize.Body, Palette.White, Box.Centred(80f, 18f, 0f, -3f));
        panel.ImageGuage = Widgets.Gauge(root.Transform, Box.Centred(88f, 6f, 0f, -19f), Palette.Rose);
        var controller = PanelClips.ShowHide("PanelFever", b => b
            .Layer("Glow")
            .State("Glow", ClipBuilder.Named("FeverGlow", 0.8f).Loop()
                .StepTint("Title", (0f, Palette.Rose), (0.4f, Palette.Gold), (0.8f, Palette.Rose)).Build()));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Fast-forward and speed-up marks ----

    static GameObject BuildFF(Transform? parent)
    {
        var anchor = new Vector2(1f, 0f);
        var root = UIObjects.NewRect("PanelFF", Need(parent), new Vector2(92f, 26f), new Vector2(-8f, 12f), anchor, anchor);
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.FF;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Arrows", ">>", TextSize.Body, Palette.Gold, Box.Centred(30f, 20f, -26f, 0f));
        Widgets.Label(root.Transform, "Text", "早送り", TextSize.Body, Palette.White, Box.Centred(60f, 20f, 14f, 0f));
        var controller = PanelClips.ShowHide("PanelFF", b => b
            .Layer("Blink")
            .State("Blink", ClipBuilder.Named("FFBlink", 0.6f).Loop().Keys("Arrows", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.3f, 0f)).Build()));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    static GameObject BuildSpeedUp(Transform? parent)
    {
        // Bottom left, across from the fast-forward mark: the top of the screen belongs to the counts and the cards.
        var anchor = new Vector2(0f, 0f);
        var root = UIObjects.NewRect("PanelSpeedUp", Need(parent), new Vector2(150f, 26f), new Vector2(8f, 12f), anchor, anchor);
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.SpeedUp;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Text", "スピードアップ！", TextSize.Body, Palette.Mint, Box.Centred(140f, 20f));
        var controller = PanelClips.ShowHide("PanelSpeedUp", b => b
            .Layer("Rush")
            .State("Rush", ClipBuilder.Named("SpeedUpRush", 0.4f).Loop().Linear("Text", CurveProperty.PositionX, (0f, -2f), (0.2f, 2f), (0.4f, -2f)).Build()));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Labels over items, with a line down to them ----

    static AnimatorController? labelController;

    /// <summary>
    /// The labels' own show and hide: the same pop in and shrink out as every panel, but while up it plays no clip
    /// at all. Labels are not the panel manager's, so nothing zeroes their scale while they are shown, and twenty
    /// of them on a fever road cost nothing between their clips.
    /// </summary>
    static AnimatorController LabelShowHide()
    {
        var appear = ClipBuilder.Named("LabelAppear", PanelClips.AppearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f))
            .Build();
        var disappear = ClipBuilder.Named("LabelDisappear", PanelClips.DisappearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Smooth("", CurveProperty.ScaleY, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Event(PanelClips.DisappearTime, nameof(UIBase.OnInacrive))
            .Build();
        var hidden = ClipBuilder.Named("LabelHidden", 0.01f).Scale("", (0f, Vector2.Zero)).Build();
        return ControllerBuilder.Named("PanelPickUp")
            .Bool("Show")
            .State("Hidden", hidden)
            .State("Appear", appear)
            .State("Shown")
            .State("Disappear", disappear)
            .Transition("Hidden", "Appear", ControllerBuilder.If("Show"))
            .TransitionAfter("Appear", "Shown", 1f, ControllerBuilder.If("Show"))
            .Transition("Appear", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Shown", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Disappear", "Appear", ControllerBuilder.If("Show"))
            .Build();
    }

    static GameObject BuildLabel(Transform? parent, UIType type, string text, Color colour, TextSize size)
    {
        var width = (int)size * 6f;
        var height = (int)size + 10f;
        var root = UIObjects.NewRect("Panel" + type, Need(parent), new Vector2(width, height), Vector2.Zero);
        var panel = root.GameObject.AddComponent<PanelPickUpCR>();
        panel.UIType = type;
        panel.Line = Widgets.PointerLine(root.Transform, new Vector2(0f, -height / 2f), colour, root);
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(width, height));
        Widgets.Label(body.Transform, "Text", text, size, colour, Box.Centred(width - 6f, height - 4f));
        panel.UIObjectChaser = root.GameObject.AddComponent(new UIObjectChaser { Offset = new Vector3(0f, 44f, 0f) });
        // A label moves with its item every frame already; it keeps still on top of that so the road stays calm.
        PanelClips.AddShowHide(root.GameObject, labelController ??= LabelShowHide());
        return root.GameObject;
    }
}

/// <summary>Small pictures of the item panels.</summary>
public static class ItemPanelArt
{
    public static Sprite Bullet => PixelArt.Sprite("ui_bullet");
}
