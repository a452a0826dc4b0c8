using Microsoft.Xna.Framework;

namespace Towerward.Content.Items;

/// <summary>
/// The panels of the trash: what a pick was worth, EXP, health and the Event gauge in the right column, the level-up
/// and new-item cards, fever's countdown, the fast-forward and speed-up marks, and the labels over items.
/// None of them takes touches except the two cards, so a finger on the road is never stolen by a number.
/// </summary>
public static class ItemPanels
{
    /// <summary>What these panels show besides the table's texts: the marks, the abbreviations and numbers of every width.</summary>
    public static string[] Texts => ["EXP", "HP", "Lv", ">>", "0/35", "100%", "20.0", "+10", "-10"];

    static string Event => Tr.Get("items.event");

    public static IEnumerable<PanelTemplate> Templates()
    {
        yield return new PanelTemplate(UIType.HitItem, new Template("PanelHitItem", BuildHitItem));
        yield return new PanelTemplate(UIType.GetExp, new Template("PanelExp", p => BuildValue<PanelExpCR>(p, UIType.GetExp, "EXP", Palette.Gold, HudZones.Row.Exp)));
        yield return new PanelTemplate(UIType.Event, new Template("PanelEvent", BuildEvent));
        yield return new PanelTemplate(UIType.HP, new Template("PanelHP", p => BuildValue<PanelHPCR>(p, UIType.HP, "HP", Palette.Mint, HudZones.Row.HP)));
        yield return new PanelTemplate(UIType.LevelUp, new Template("PanelLevelUp", BuildLevelUp));
        yield return new PanelTemplate(UIType.NewItem, new Template("PanelNewItem", BuildNewItem));
        yield return new PanelTemplate(UIType.Fever, new Template("PanelFever", BuildFever));
        yield return new PanelTemplate(UIType.FF, new Template("PanelFF", BuildFF));
        yield return new PanelTemplate(UIType.SpeedUp, new Template("PanelSpeedUp", BuildSpeedUp));
        yield return new PanelTemplate(UIType.PickUp, new Template("PanelPickUp", p => BuildLabel(p, UIType.PickUp, Tr.Get("items.pick_me"), Palette.Accent, TextSize.Body)));
        yield return new PanelTemplate(UIType.PickUp_Caution, new Template("PanelPickUpCaution", p => BuildLabel(p, UIType.PickUp_Caution, Tr.Get("items.danger"), Palette.Red, TextSize.Body)));
        yield return new PanelTemplate(UIType.PickUp_Big, new Template("PanelPickUpBig", p => BuildLabel(p, UIType.PickUp_Big, Tr.Get("items.pick_me"), Palette.Gold, TextSize.Title)));
    }

    /// <summary>
    /// A template's parent may be null, but a panel has to hang under something. The builders call
    /// this while passing arguments to NewRect, so a null parent throws before any object has been
    /// made.
    /// </summary>
    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    static Image Picture(Transform parent, float size, Vector2 position) =>
        Widgets.Picture(parent, "Item", ItemArt.Of(ItemType.Rock_Blue), Box.Centred(size, size, position.X, position.Y));

    /// <summary>
    /// A panel's show/hide machine plus one quick pulse of a child for each named trigger; all but the "+3" swell in
    /// height only, so nothing reaches past its panel toward a neighbour. A HUD row (<paramref name="pop"/> false) appears without a bulge.
    /// </summary>
    static void Animate(GameObject panel, string name, bool pop, params (string Trigger, string Path)[] pulses)
    {
        var controller = PanelClips.ShowHide(name, b =>
        {
            for (var i = 0; i < pulses.Length; i++)
            {
                var (trigger, path) = pulses[i];
                var wide = path == "Change" ? 1.35f : 1f;
                var pulse = ClipBuilder.Named(name + "_" + trigger, 0.3f)
                    .Smooth(path, CurveProperty.ScaleX, (0f, 1f), (0.08f, wide), (0.3f, 1f))
                    .Smooth(path, CurveProperty.ScaleY, (0f, 1f), (0.08f, 1.35f), (0.3f, 1f))
                    .Build();
                b.Trigger(trigger)
                    .Layer(trigger)
                    .State("Idle")
                    .State("Pulse", pulse)
                    .AnyState("Pulse", ControllerBuilder.If(trigger))
                    .TransitionAfter("Pulse", "Idle", 1f);
            }
        }, pop);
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

    // ---- What the pick was worth, at her left, pointing at her lid ----

    static GameObject BuildHitItem(Transform? parent)
    {
        // The name on a line of its own, as wide as the card (the longest name has eight characters); under it the
        // picture and the three gains. Narrow enough to keep clear of the health mark over her head.
        const float width = 140f, height = 88f;
        var root = HudZones.PickWorth(width, height).Make("PanelHitItem", Need(parent));
        var panel = root.GameObject.AddComponent<PanelHitItemCR>();
        panel.UIType = UIType.HitItem;
        panel.ResetTime = 2f;
        // The line leaves the card's foot well inside its right edge, so it runs below her health mark, not across it.
        panel.Line = Widgets.Leader(root.Transform, new Vector2(width / 2f - 36f, -height / 2f), Palette.Mist);
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(width, height));
        panel.TextName = Widgets.Label(body.Transform, "Name", ItemData.Of(ItemType.Rock_Blue).ItemName, TextSize.Body, Palette.White, Box.Pinned(Box.Top, width - 12f, 18f, 0f, -5f), TextAnchor.MiddleLeft);
        panel.ImageItem = Picture(body.Transform, 32f, new Vector2(-width / 2f + 22f, -14f));
        (string Title, Color Colour, string Path)[] rows = { ("EXP", Palette.Gold, "Exp"), ("HP", Palette.Mint, "HP"), (Event, Palette.Accent, "Event") };
        var texts = new Text[3];
        var gauges = new Image[3];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UIObjects.NewRect(rows[i].Path, body.Transform, new Vector2(100f, 18f), new Vector2(18f, 10f - i * 18f));
            Widgets.Label(row.Transform, "Title", rows[i].Title, TextSize.Body, rows[i].Colour, Box.Pinned(Box.Left, 64f, 18f, 0f, 0f), TextAnchor.MiddleLeft);
            gauges[i] = Widgets.Gauge(row.Transform, Box.Pinned(Box.Left, 10f, 6f, 65f, 0f), rows[i].Colour);
            texts[i] = Widgets.Label(row.Transform, "Value", "+0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, 25f, 18f, 0f, 0f), TextAnchor.MiddleRight);
        }
        (panel.TextExp, panel.TextHP, panel.TextEvent) = (texts[0], texts[1], texts[2]);
        (panel.GuageExp, panel.GuageHP, panel.GuageEvent) = (gauges[0], gauges[1], gauges[2]);
        // It grows to its size without a bulge: the health mark over her head stands just beside it.
        Animate(root.GameObject, "PanelHitItem", false, ("ExpEffect", "Body/Exp"), ("HPEffect", "Body/HP"), ("EventEffect", "Body/Event"));
        return root.GameObject;
    }

    // ---- EXP, health and the Event gauge, one row each of the right column ----

    static GameObject BuildValue<T>(Transform? parent, UIType type, string title, Color colour, HudZones.Row row)
        where T : UIAutoClose_ChangeValueBase, new()
    {
        var box = HudZones.Gauge(row);
        var root = box.Make("Panel" + type, Need(parent));
        var panel = root.GameObject.AddComponent<T>();
        panel.UIType = type;
        panel.ResetTime = 2f;
        Widgets.Frame(root);
        var w = box.Width;
        Widgets.Label(root.Transform, "Title", title, TextSize.Body, colour, Box.Pinned(Box.Left, 70f, 18f, 6f, 8f), TextAnchor.MiddleLeft);
        panel.TextNowValue = Widgets.Label(root.Transform, "Now", "", TextSize.Body, Palette.White, Box.Pinned(Box.Right, w - 76f, 18f, -6f, 8f), TextAnchor.MiddleRight);
        // The "+3" keeps inside the row, beside the gauge, so it can never lie on a neighbour.
        panel.ImageGuage = Widgets.Gauge(root.Transform, Box.Pinned(Box.Left, w - 56f, 6f, 6f, -10f), colour);
        var change = Widgets.Label(root.Transform, "Change", "+0", TextSize.Body, Palette.Gold, Box.Pinned(Box.Right, 40f, 18f, -4f, -8f), TextAnchor.MiddleRight);
        change.OutlineColor = Palette.Outline;
        panel.SetChangeText(change);
        Animate(root.GameObject, "Panel" + type, false, ("ChangeValue", "Change"), ("MaxValue", "Gauge"));
        return root.GameObject;
    }

    static GameObject BuildEvent(Transform? parent)
    {
        var go = BuildValue<PanelEventCR>(parent, UIType.Event, Event, Palette.Accent, HudZones.Row.Event);
        var panel = go.GetComponent<PanelEventCR>()!;
        panel.TextValue = panel.TextNowValue;
        return go;
    }

    // ---- The level-up card ----

    static GameObject BuildLevelUp(Transform? parent)
    {
        // A strip at the foot of the view, under her feet: the title, then the level and the reload on one line, then
        // the magazine's bullets.
        var root = HudZones.Card(300f, 100f).Make("PanelLevelUp", Need(parent));
        var panel = root.GameObject.AddComponent<PanelLevelUpCR>();
        panel.UIType = UIType.LevelUp;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", Tr.Get("items.level_up"), TextSize.Title, Palette.Gold, Box.Centred(280f, 36f, 0f, 28f));
        title.OutlineColor = Palette.Outline;
        Widgets.Label(root.Transform, "Lv", "Lv", TextSize.Body, Palette.Accent, Box.Centred(30f, 20f, -124f, -4f), TextAnchor.MiddleLeft);
        panel.TextLevel = Widgets.Label(root.Transform, "Level", "1 -> 2", TextSize.Body, Palette.White, Box.Centred(92f, 20f, -60f, -4f), TextAnchor.MiddleLeft);
        Widgets.Label(root.Transform, "ReloadTitle", Tr.Get("items.reload"), TextSize.Body, Palette.Accent, Box.Centred(66f, 20f, 34f, -4f), TextAnchor.MiddleLeft);
        panel.TextReloadSpeed = Widgets.Label(root.Transform, "Reload", "1.5", TextSize.Body, Palette.White, Box.Centred(44f, 20f, 96f, -4f), TextAnchor.MiddleRight);
        Widgets.Label(root.Transform, "Seconds", Tr.Get("items.seconds"), TextSize.Body, Palette.Mist, Box.Centred(18f, 20f, 130f, -4f));
        var bullets = UIObjects.NewRect("Bullets", root.Transform, new Vector2(220f, 16f), new Vector2(0f, -32f));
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

    /// <summary>The card's words strip under her feet, and its side part at her left with the picture, the name and the gains.</summary>
    const float NewItemHeight = 100f, NewItemSideHeight = 156f;

    static GameObject BuildNewItem(Transform? parent)
    {
        var root = HudZones.Card(HudZones.WideCard, NewItemHeight).Make("PanelNewItem", Need(parent));
        var panel = root.GameObject.AddComponent<PanelNewItemCR>();
        panel.UIType = UIType.NewItem;
        panel.ResetTime = 3f;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", Tr.Get("items.new_trash_found"), TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, HudZones.WideCard - 24f, 20f, 0f, -8f), TextAnchor.MiddleLeft);
        title.OutlineColor = Palette.Outline;
        var desc = Widgets.Paragraph(root.Transform, "Desc", "", TextSize.Body, Palette.Mist, Box.Pinned(Box.Top, HudZones.WideCard - 24f, 64f, 0f, -30f), lineSpacing: -4f);
        panel.TextDescription = desc;

        var side = Widgets.Card(root.Transform, "Side", HudZones.CardSide(NewItemSideHeight));
        var w = HudZones.CardSideWidth;
        // The picture grows as it is presented: room for it at 1.3 times its size above the name.
        var picture = Widgets.Picture(side.Transform, "Item", ItemArt.Of(ItemType.Rock_Blue), Box.Pinned(Box.Top, 48f, 48f, 0f, -10f));
        panel.ImageItem = picture;
        panel.TextItemName = Widgets.Label(side.Transform, "Name", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, w - 12f, 20f, 0f, -64f));
        (string Title, Color Colour, string Path)[] rows = { ("EXP", Palette.Gold, "Exp"), ("HP", Palette.Mint, "HP"), (Event, Palette.Accent, "Event") };
        var texts = new Text[3];
        var gauges = new Image[3];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Box.Pinned(Box.Bottom, w - 16f, 20f, 0f, 6f + (2 - i) * 20f).Make(rows[i].Path + "Row", side.Transform);
            Widgets.Label(row.Transform, rows[i].Path + "Title", rows[i].Title, TextSize.Body, rows[i].Colour, Box.Pinned(Box.Left, 66f, 18f), TextAnchor.MiddleLeft);
            gauges[i] = Widgets.Gauge(row.Transform, Box.Pinned(Box.Left, w - 16f - 66f - 28f - 4f, 6f, 66f, 0f), rows[i].Colour);
            texts[i] = Widgets.Label(row.Transform, rows[i].Path + "Value", "+0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, 28f, 18f), TextAnchor.MiddleRight);
        }
        (panel.TextExp, panel.TextHP, panel.TextEvent) = (texts[0], texts[1], texts[2]);
        (panel.GuageExp, panel.GuageHP, panel.GuageEvent) = (gauges[0], gauges[1], gauges[2]);
        // The presentation hands play back when its picture has been shown long enough to read.
        var controller = PanelClips.ShowHide("PanelNewItem", b => AllowFastForward(b
            .Layer("Presentation")
            .State("Wait")
            .State("Present", ClipBuilder.Named("NewItemPresent", 2.6f)
                .Smooth("Side/Item", CurveProperty.ScaleX, (0f, 0.6f), (0.25f, 1.3f), (0.5f, 1f))
                .Smooth("Side/Item", CurveProperty.ScaleY, (0f, 0.6f), (0.25f, 1.3f), (0.5f, 1f))
                .Event(2.6f, nameof(PanelNewItemCR.OnNewItemAnimationFinished)).Build())
            .State("Done")
            .Transition("Wait", "Present", ControllerBuilder.If("Show"))
            .TransitionAfter("Present", "Done", 1f)
            .Transition("Done", "Wait", ControllerBuilder.IfNot("Show"))));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Fever's countdown, a row of the right column ----

    static GameObject BuildFever(Transform? parent)
    {
        var box = HudZones.Gauge(HudZones.Row.Fever);
        var root = box.Make("PanelFever", Need(parent));
        var panel = root.GameObject.AddComponent<PanelFeverCR>();
        panel.UIType = UIType.Fever;
        Widgets.Frame(root);
        var title = Widgets.Label(root.Transform, "Title", Tr.Get("items.fever"), TextSize.Body, Palette.Rose, Box.Pinned(Box.Left, 100f, 18f, 4f, 8f), TextAnchor.MiddleLeft);
        title.OutlineColor = Palette.Outline;
        panel.TextCountDown = Widgets.Label(root.Transform, "Count", "20.0", TextSize.Body, Palette.White, Box.Pinned(Box.Right, box.Width - 108f, 18f, -4f, 8f), TextAnchor.MiddleRight);
        panel.ImageGuage = Widgets.Gauge(root.Transform, Box.Centred(box.Width - 12f, 6f, 0f, -10f), Palette.Rose);
        var controller = PanelClips.ShowHide("PanelFever", b => b
            .Layer("Glow")
            .State("Glow", ClipBuilder.Named("FeverGlow", 0.8f).Loop()
                .StepTint("Title", (0f, Palette.Rose), (0.4f, Palette.Gold), (0.8f, Palette.Rose)).Build()), pop: false);
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    // ---- Fast-forward and speed-up marks ----

    static GameObject BuildFF(Transform? parent)
    {
        var root = HudZones.Mark(HudZones.MarkRow.FastForward, 92f).Make("PanelFF", Need(parent));
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.FF;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Arrows", ">>", TextSize.Body, Palette.Gold, Box.Centred(30f, 20f, -26f, 0f));
        Widgets.Label(root.Transform, "Text", Tr.Get("items.fast_forward"), TextSize.Body, Palette.White, Box.Centred(60f, 20f, 14f, 0f));
        var controller = PanelClips.ShowHide("PanelFF", b => b
            .Layer("Blink")
            .State("Blink", ClipBuilder.Named("FFBlink", 0.6f).Loop().Keys("Arrows", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.3f, 0f)).Build()), pop: false);
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }

    static GameObject BuildSpeedUp(Transform? parent)
    {
        // Under the offers, over the fast-forward mark.
        var root = HudZones.Mark(HudZones.MarkRow.SpeedUp, 150f).Make("PanelSpeedUp", Need(parent));
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.SpeedUp;
        Widgets.Frame(root);
        Widgets.Label(root.Transform, "Text", Tr.Get("items.speed_up"), TextSize.Body, Palette.Mint, Box.Centred(140f, 20f));
        var controller = PanelClips.ShowHide("PanelSpeedUp", b => b
            .Layer("Rush")
            .State("Rush", ClipBuilder.Named("SpeedUpRush", 0.4f).Loop().Linear("Text", CurveProperty.PositionX, (0f, -2f), (0.2f, 2f), (0.4f, -2f)).Build()), pop: false);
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
        // Overshoots to 1.08 at 70% of the time and settles at 1, the size Shown then keeps
        // without a clip. BuildLabel runs this method once and gives the result to all labels, so
        // nothing here may depend on one label's text, colour or size.
        var appear = ClipBuilder.Named("LabelAppear", PanelClips.AppearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0f), (PanelClips.AppearTime * 0.7f, 1.08f), (PanelClips.AppearTime, 1f))
            .Build();
        // The event sits at the very end, so OnInacrive is called only when the label has shrunk
        // to nothing. Moved earlier, it would cut the shrink short.
        var disappear = ClipBuilder.Named("LabelDisappear", PanelClips.DisappearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Smooth("", CurveProperty.ScaleY, (0f, 1f), (PanelClips.DisappearTime, 0f))
            .Event(PanelClips.DisappearTime, nameof(UIBase.OnInacrive))
            .Build();
        // Holds the scale at zero until Show is first set. Without it a new label would stand at
        // full size before its first pop.
        var hidden = ClipBuilder.Named("LabelHidden", 0.01f).Scale("", (0f, Vector2.Zero)).Build();
        // Show drives Hidden, Appear, Shown and Disappear in turn. If Show goes off during Appear,
        // the label goes straight to Disappear, and if it comes back on during Disappear, the
        // label pops in again. Nothing leads back to Hidden, because Disappear already ends at
        // scale zero and can wait there for the next Show.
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
        panel.Body = body.GameObject;
        // The marker it shrinks to behind a nearer label: a small framed square at the top of its line.
        var marker = Box.Centred(8f, 8f, 0f, -height / 2f + 4f).Make("Marker", root.Transform);
        marker.AddImage(null, Palette.Outline).RaycastTarget = false;
        UIObjects.NewStretched("Dot", marker.Transform, 2f, 2f, 2f, 2f).AddImage(null, colour).RaycastTarget = false;
        marker.GameObject.SetActive(false);
        panel.Marker = marker.GameObject;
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
