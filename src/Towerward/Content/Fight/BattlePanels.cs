/*
 * Builds the panels of the battle. A builder calls Panel for the root, its component and a Body
 * child, fills Body, hands what changes in play to the component's fields, and attaches a
 * controller that Controller caches by name. PanelClips.ShowHide supplies showing and hiding, and
 * most builders add layers for hits, blinks or entrances. Those layers find objects by path, such
 * as Body/Frame, so a child's name has to match the clips. They act on Body and what is inside it,
 * so lines attached to the root are not carried along.
 */
using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Fight;

/// <summary>
/// The battle's panels: the approach countdown, the title card and the caution, the start banner, his health bar,
/// the criticals, the charge ring and break gauge, her bullets and shields, the victory panel, and the small mark
/// over her health. Each is a rounded frame with one accent; texts sit on the frames, never on the sky.
/// </summary>
public static class BattlePanels
{
    /// <summary>
    /// Built anew on each read, so the words follow what Tr.Get answers at that time. The list is
    /// kept by hand beside the builders: a label added to a panel does not appear here by itself.
    /// </summary>
    public static string[] Texts =>
    [
        Tr.Get("fight.executioner_near"), Tr.Get("fight.distance_before"), "m", Tr.Get("fight.executioner_coming"),
        Tr.Get("fight.title_attack"), "Lv.", Tr.Get("fight.danger"), "CAUTION", Tr.Get("fight.battle_start"),
        Tr.Get("fight.tap_to_shoot"), Tr.Get("fight.executioner_name"), Tr.Get("fight.critical"), "x2",
        Tr.Get("fight.break"), "200/200", Tr.Get("fight.reloading"), Tr.Get("fight.shield"), Tr.Get("fight.driven_off"),
        "HP", Tr.Get("fight.puzzled"), Constants.String_AxeManNext,
    ];

    /// <summary>
    /// Each entry holds a builder, so no panel exists until its Template is called. The Digresting
    /// caption is not among them and has to be asked for through the method below.
    /// </summary>
    public static List<PanelTemplate> Templates() => new()
    {
        new(UIType.Incomming, new Template("PanelIncomming", Incomming)),
        new(UIType.BattleTitle, new Template("PanelBattleTitle", BattleTitle)),
        new(UIType.AxeManCaution, new Template("PanelAxeManCaution", Caution)),
        new(UIType.BattleStart, new Template("PanelBattleStart", BattleStart)),
        new(UIType.EnemyHP, new Template("PanelEnemyHP", EnemyHP)),
        new(UIType.Critical, new Template("PanelCritical", Critical)),
        new(UIType.Charge, new Template("PanelCharge", Charge)),
        new(UIType.Reload, new Template("PanelReload", Reload)),
        new(UIType.Shield, new Template("PanelShield", Shield)),
        new(UIType.Repelled, new Template("PanelRepelled", Repelled)),
        new(UIType.HPTarget, new Template("PanelHPTarget", HPTarget)),
    };

    /// <summary>The boy's caption belongs to the ending scene's panels.</summary>
    public static PanelTemplate Digresting() => new(UIType.Digresting, new Template("PanelDigresting", DigrestingPanel));

    /// <summary>
    /// Finished controllers by panel name, held in a static field, so a panel built a second time
    /// takes the one made for the first. Nothing that belongs to a single panel may go into them.
    /// </summary>
    static readonly Dictionary<string, AnimatorController> controllers = new();

    /// <summary>
    /// On the first call for a name, more adds its flags and layers to the standard show and hide.
    /// Later calls get the cached controller back, and more and pop are ignored. One name must
    /// therefore stand for one setup; a variant with other layers needs a name of its own.
    /// </summary>
    static AnimatorController Controller(string name, Action<ControllerBuilder>? more = null, bool pop = true)
    {
        if (!controllers.TryGetValue(name, out var c)) controllers[name] = c = PanelClips.ShowHide(name, more, pop);
        return c;
    }

    /// <summary>
    /// Makes what the panels here have in common. The anchor is also the pivot, so with (0.5, 1)
    /// and a y of −8 the top edge lies 8 pixels under the parent's. The root keeps the place, while
    /// Body is a stretched child that clips can shake, scale or slide inside it. Its name starts
    /// the path of every clip made here. A null parent throws before anything is created.
    /// </summary>
    static T Panel<T>(Transform? parent, string name, Vector2 size, Vector2 position, Vector2 anchor, UIType type, out RectTransform body)
        where T : UIBase, new()
    {
        var root = UIObjects.NewRect(name, parent ?? throw new ArgumentNullException(nameof(parent)), size, position, anchor, anchor);
        var panel = root.GameObject.AddComponent<T>();
        panel.UIType = type;
        body = UIObjects.NewStretched("Body", root.Transform);
        return panel;
    }

    /// <summary>The width one line of <paramref name="text"/> takes at <paramref name="size"/>, with its outline.</summary>
    static float LineWidth(string text, TextSize size)
    {
        // Measures with a layout of its own because the builders need the width before the label
        // exists: it decides the size of the card or the bar around it.
        var layout = new TextLayout();
        layout.Update(text, (int)size, 0f);
        return layout.Width + 2f;
    }

    // The frame is a child of its own so that the clips can flash it; the texts on it are outlined to read over any flash.
    static Image Frame(RectTransform body, Color? tint = null) => Widgets.FrameLayer(body.Transform, tint);

    /// <summary>
    /// The callers pass the panel's root and not its Body, so a jolt or a slide of Body leaves the
    /// start of the line in place.
    /// </summary>
    static UILineRendererCR PointerLine(Transform panel, Vector2 from, Color colour) =>
        Widgets.PointerLine(panel, from, colour);

    /// <summary>A little jolt of the panel's body, for hits and shots.</summary>
    static AnimationClip Jolt(string name, float strength) =>
        ClipBuilder.Named(name, 0.18f)
            .Linear("Body", CurveProperty.PositionX, (0f, strength), (0.04f, -strength * 0.8f), (0.08f, strength * 0.5f), (0.12f, -strength * 0.25f), (0.18f, 0f))
            .Build();

    /// <summary>
    /// Starts Body at the given scale and settles it at 1, so a value above 1 makes it burst and
    /// shrink back. Both axes have the same keys, which keeps the shape.
    /// </summary>
    static AnimationClip Pop(string name, float from) =>
        ClipBuilder.Named(name, 0.2f)
            .Smooth("Body", CurveProperty.ScaleX, (0f, from), (0.2f, 1f))
            .Smooth("Body", CurveProperty.ScaleY, (0f, from), (0.2f, 1f))
            .Build();

    /// <summary>
    /// Shows the first colour for half the period and the second for the other half, without
    /// blending. The last key repeats the first, so the loop closes on the colour it starts with;
    /// with a period of 0.5 the change comes at 0.25.
    /// </summary>
    static AnimationClip Blink(string name, string path, Color a, Color b, float period) =>
        ClipBuilder.Named(name, period).Loop().StepTint(path, (0f, a), (period * 0.5f, b), (period, a)).Build();

    // ---- The approach: how far he is, and then that he is here ----

    static GameObject Incomming(Transform? parent)
    {
        var row = HudZones.Gauge(HudZones.Row.Approach);
        var panel = Panel<PanelIncommingCR>(parent, "PanelIncomming", row.Size, row.Position, row.Anchor, UIType.Incomming, out var body);
        Frame(body);
        Widgets.Picture(body.Transform, "Caution", BattleArt.Caution(), new Vector2(-58f, 0f));
        // Two lines of 16: the warning, then how far he is.
        Widgets.Label(body.Transform, "Label", Tr.Get("fight.executioner_near"), TextSize.Body, Palette.Rose, Box.Centred(110f, 18f, 10f, 9f), outline: Palette.Outline);
        // The word before the count ends a space before three digits begin, so that it reads as one phrase with them.
        Widgets.Label(body.Transform, "Prefix", Tr.Get("fight.distance_before"), TextSize.Body, Palette.Mist, Box.Centred(48f, 18f, -22f, -9f), TextAnchor.MiddleRight, outline: Palette.Outline);
        // Right-aligned, so the last digit stays beside the unit when the number gets shorter.
        // This box ends at x 39 and the unit's begins at 40; the prefix ends at 2, which leaves 37
        // pixels for the digits.
        panel.TextCount = Widgets.Label(body.Transform, "Count", "500", TextSize.Body, Palette.White, Box.Centred(48f, 18f, 15f, -9f), TextAnchor.MiddleRight, outline: Palette.Outline);
        Widgets.Label(body.Transform, "Unit", "m", TextSize.Body, Palette.Mist, Box.Centred(14f, 18f, 47f, -9f), outline: Palette.Outline);
        // Stands on the same line as the count, at −9, so only one of the two may show. It is
        // switched off here so that it does not lie over the count before a clip takes charge.
        var coming = Widgets.Label(body.Transform, "Coming", Tr.Get("fight.executioner_coming"), TextSize.Body, Palette.Gold, Box.Centred(110f, 18f, 10f, -9f), outline: Palette.Outline);
        coming.GameObject.SetActive(false);
        // The Incomming flag works on a layer of its own, beside showing and hiding. Both states
        // set the same four objects, each the opposite way, so neither leaves anything of the
        // other behind. Calm also puts the frame back to white after the flashing.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelIncomming", b => b
            .Bool("Incomming")
            .Layer("Incomming")
            .State("Calm", ClipBuilder.Named("IncommingCalm", 1f).Loop()
                .Active("Body/Coming", (0f, false)).Active("Body/Count", (0f, true)).Active("Body/Prefix", (0f, true)).Active("Body/Unit", (0f, true))
                .Tint("Body/Frame", (0f, Color.White)).Build())
            .State("Coming", ClipBuilder.Named("IncommingComing", 0.3f).Loop()
                .Active("Body/Coming", (0f, true)).Active("Body/Count", (0f, false)).Active("Body/Prefix", (0f, false)).Active("Body/Unit", (0f, false))
                .Tint("Body/Frame", (0f, Color.White), (0.15f, Palette.Rose), (0.3f, Color.White)).Build())
            .Transition("Calm", "Coming", If("Incomming"))
            .Transition("Coming", "Calm", IfNot("Incomming")), pop: false));
        return panel.GameObject;
    }

    // ---- Arrival: the title card and the caution that points at him ----

    static GameObject BattleTitle(Transform? parent)
    {
        // The card grows to a title longer than the Japanese one, up to the view's width less its margins.
        var title = Tr.Get("fight.title_attack");
        // At least 240, at most the view's 360 less both margins and 32 of padding. With a margin
        // of 8, a title 200 wide gets 240, and one of 400 gets 360 − 16 − 32 = 312. The upper
        // limit is applied last, so it wins.
        var titleWidth = MathF.Min(MathF.Max(240f, LineWidth(title, TextSize.Title)), 360f - 2f * HudZones.Margin - 32f);
        // Gives the padding back as 16 pixels on either side: a title width of 240 makes a card
        // 272 wide. The 260 counts only when the limit above pushes the title width below 228.
        var panel = Panel<PanelBattleTitleCR>(parent, "PanelBattleTitle", new Vector2(MathF.Max(260f, titleWidth + 32f), 88f), new Vector2(0f, 200f), new Vector2(0.5f, 0.5f), UIType.BattleTitle, out var body);
        Frame(body, Palette.Rose);
        Widgets.Label(body.Transform, "Title", title, TextSize.Title, Palette.White, Box.Centred(titleWidth, 36f, 0f, 16f), outline: Palette.Outline);
        Widgets.Label(body.Transform, "Lv", "Lv.", TextSize.Body, Palette.Mist, Box.Centred(40f, 20f, -28f, -22f), TextAnchor.MiddleRight, outline: Palette.Outline);
        panel.TextAxeManLevel = Widgets.Label(body.Transform, "Level", "01", TextSize.Title, Palette.Gold, Box.Centred(50f, 36f, 18f, -20f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        // Body comes in wide and flat, 1.8 by 0.2, swings slightly the other way to 0.95 by 1.05
        // and settles. Both axes have to end at 1, because the layer has no other state to put the
        // size back.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelBattleTitle", b => b
            .Layer("Entrance")
            .State("Slam", ClipBuilder.Named("BattleTitleSlam", 0.35f)
                .Smooth("Body", CurveProperty.ScaleX, (0f, 1.8f), (0.2f, 0.95f), (0.35f, 1f))
                .Smooth("Body", CurveProperty.ScaleY, (0f, 0.2f), (0.2f, 1.05f), (0.35f, 1f))
                .Build())));
        return panel.GameObject;
    }

    static GameObject Caution(Transform? parent)
    {
        var panel = Panel<PanelAxeManCautionCR>(parent, "PanelAxeManCaution", new Vector2(120f, 40f), new Vector2(0f, 40f), new Vector2(0.5f, 0.5f), UIType.AxeManCaution, out var body);
        panel.ResetTime = 3f;
        Frame(body);
        // The picture and the word below it are both named Caution. The clip of this panel
        // addresses Body/Frame alone; one meant for either of these two would first need distinct
        // names.
        Widgets.Picture(body.Transform, "Caution", BattleArt.Caution(), new Vector2(-40f, 0f));
        Widgets.Label(body.Transform, "Danger", Tr.Get("fight.danger"), TextSize.Body, Palette.Gold, Box.Centred(70f, 18f, 14f, 8f), outline: Palette.Outline);
        Widgets.Label(body.Transform, "Caution", "CAUTION", TextSize.Body, Palette.Rose, Box.Centred(70f, 16f, 14f, -11f), outline: Palette.Outline);
        // Body is 40 high, so its lower edge is at −20 and the arrow, centred at −26, hangs out
        // below it. The pointer line starts at −24, from the arrow and not from the frame.
        Widgets.Picture(body.Transform, "Arrow", BattleArt.ArrowDown(), new Vector2(0f, -26f), 2f);
        panel.Line = PointerLine(panel.Transform, new Vector2(0f, -24f), Palette.Gold);
        panel.UIObjectChaser = panel.GameObject.AddComponent(new UIObjectChaser { Offset = new Vector3(0f, 34f, 0f), Padding = 8f });
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelAxeManCaution", b => b
            .Layer("Blink")
            .State("Blink", Blink("CautionBlink", "Body/Frame", Color.White, Palette.Rose, 0.5f))));
        return panel.GameObject;
    }

    static GameObject BattleStart(Transform? parent)
    {
        // Under his health bar, where the battle's lesson stands before it: never on him.
        var place = HudZones.TopCard(250f, 76f);
        var panel = Panel<PanelBattleStartCR>(parent, "PanelBattleStart", place.Size, place.Position, place.Anchor, UIType.BattleStart, out var body);
        Frame(body, Palette.Gold);
        Widgets.Label(body.Transform, "Start", Tr.Get("fight.battle_start"), TextSize.Title, Palette.White, Box.Centred(230f, 36f, 0f, 10f), outline: Palette.Outline);
        Widgets.Label(body.Transform, "Hint", Tr.Get("fight.tap_to_shoot"), TextSize.Body, Palette.Gold, Box.Centred(230f, 18f, 0f, -22f), outline: Palette.Outline);
        // Body starts 220 pixels to the left, runs 8 past its place and comes back. The root stays
        // where HudZones put it, so the last key must be 0 for the card to rest there.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelBattleStart", b => b
            .Layer("Entrance")
            .State("Slide", ClipBuilder.Named("BattleStartSlide", 0.3f)
                .Smooth("Body", CurveProperty.PositionX, (0f, -220f), (0.22f, 8f), (0.3f, 0f))
                .Build())));
        return panel.GameObject;
    }

    // ---- During the fight ----

    static GameObject EnemyHP(Transform? parent)
    {
        var panel = Panel<PanelEnemyHPCR>(parent, "PanelEnemyHP", new Vector2(300f, 40f), new Vector2(0f, -8f), new Vector2(0.5f, 1f), UIType.EnemyHP, out var body);
        Frame(body);
        // The name, the bar, then room for five digits a side at 16. A longer name takes its room from the bar.
        var name = Tr.Get("fight.executioner_name");
        // Names up to 52 pixels leave the bar at its full length; a longer one pushes its left end
        // to the right. At 52 the bar runs from −142 + 52 + 6 = −84 to 40, which is 124 pixels; a
        // name of 90 leaves it 86.
        var nameWidth = MathF.Max(52f, LineWidth(name, TextSize.Body));
        // Measured from the middle of the 300 pixel panel, so −142 is 8 pixels inside its left
        // edge. The value's box begins at 44, and the bar's fixed right end at 40 keeps that room
        // free. The bar has a width only while the name is under 176 pixels.
        const float nameLeft = -142f, barRight = 40f;
        var barLeft = nameLeft + nameWidth + 6f;
        Widgets.Label(body.Transform, "Name", name, TextSize.Body, Palette.Rose, Box.Centred(nameWidth, 20f, nameLeft + nameWidth / 2f, 0f), outline: Palette.Outline);
        panel.ImageGuage = Widgets.Gauge(body.Transform, Box.Centred(barRight - barLeft, 12f, (barLeft + barRight) / 2f, 0f), Palette.Red);
        panel.TextValue = Widgets.Label(body.Transform, "Value", "2000/2000", TextSize.Body, Palette.White, Box.Centred(100f, 20f, 94f, 0f), TextAnchor.MiddleRight, outline: Palette.Outline);
        // The trigger starts the jolt from any state, and after one play the layer returns to
        // Still. Still has no clip and puts nothing back; it relies on the jolt's last key being
        // 0.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelEnemyHP", b => b
            .Trigger("Damage")
            .Layer("Damage")
            .State("Still")
            .State("Damage", Jolt("EnemyHPDamage", 3f))
            .AnyState("Damage", If("Damage"))
            .TransitionAfter("Damage", "Still", 1f), pop: false));
        return panel.GameObject;
    }

    static GameObject Critical(Transform? parent)
    {
        var panel = Panel<PanelCriticalCR>(parent, "PanelCritical", new Vector2(150f, 44f), Vector2.Zero, new Vector2(0.5f, 0.5f), UIType.Critical, out var body);
        Frame(body, Palette.Gold);
        Widgets.Label(body.Transform, "Critical", Tr.Get("fight.critical"), TextSize.Body, Palette.Gold, Box.Centred(140f, 18f, 0f, 8f), outline: Palette.Outline);
        panel.TextCount = Widgets.Label(body.Transform, "Count", "", TextSize.Body, Palette.White, Box.Centred(140f, 18f, 0f, -9f), outline: Palette.Outline);
        panel.Lines.Add(PointerLine(panel.Transform, new Vector2(-30f, -22f), Palette.Gold));
        panel.Lines.Add(PointerLine(panel.Transform, new Vector2(30f, -22f), Palette.Gold));
        panel.UIObjectChaser = panel.GameObject.AddComponent(new UIObjectChaser { Offset = new Vector3(0f, 56f, 0f), Padding = 8f });
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelCritical", b =>
        {
            // Count0 has no clip, so nothing pops before the first critical is counted.
            b.Int("Value").Layer("Value").State("Count0");
            // Each count pops harder than the one before: the scale starts at 1.3, 1.4, 1.5 and
            // 1.6 for the counts 1 to 4.
            for (var v = 1; v <= 4; v++) b.State("Count" + v, Pop("CriticalPop" + v, 1.2f + 0.1f * v));
            // The states form a chain in which each step waits for the next value: Count0 leads on
            // at 1, Count1 at 2. A value that went from 0 straight to 2 would leave the layer in
            // Count0, so it has to climb by ones. The last step takes anything above 3.
            for (var v = 1; v <= 4; v++)
                b.Transition("Count" + (v - 1), "Count" + v, v < 4 ? EqualTo("Value", v) : Greater("Value", 3));
            // There is no state beyond Count4, so for values above 4 it leads to itself and its
            // pop starts over.
            b.Transition("Count4", "Count4", Greater("Value", 4));
            // A value of 0 leads back to Count0 from any state, so the next count climbs the chain
            // from its beginning.
            b.AnyState("Count0", EqualTo("Value", 0));
        }));
        return panel.GameObject;
    }

    static GameObject Charge(Transform? parent)
    {
        var panel = Panel<PanelChargeCR>(parent, "PanelCharge", new Vector2(148f, 100f), Vector2.Zero, new Vector2(0.5f, 0.5f), UIType.Charge, out var body);
        // The dark ring lies under the red one at the same place and size, so the part of the
        // circle that the fill leaves empty still shows as a track.
        Widgets.Picture(body.Transform, "RingBack", BattleArt.Ring(), Box.Centred(44f, 44f, 0f, 14f), Palette.PanelDark);
        var ring = Widgets.Picture(body.Transform, "Ring", BattleArt.Ring(), Box.Centred(44f, 44f, 0f, 14f), Palette.Red);
        // Makes the ring a dial that fills around the whole circle from the top. The amount is not
        // set here; the component gets the image through ImageCircle.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        panel.ImageCircle = ring;
        Widgets.Picture(body.Transform, "Caution", BattleArt.Caution(), new Vector2(0f, 14f));
        // The word and the count side by side at 16 want the plate wider than the ring's panel was.
        var plate = Widgets.Card(body.Transform, "Plate", Box.Centred(148f, 40f, 0f, -30f));
        Widgets.Label(plate.Transform, "Break", Tr.Get("fight.break"), TextSize.Body, Palette.Rose, Box.Centred(70f, 18f, -34f, 6f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        panel.TextGuage = Widgets.Label(plate.Transform, "Value", "200/200", TextSize.Body, Palette.White, Box.Centred(66f, 18f, 36f, 6f), TextAnchor.MiddleRight, outline: Palette.Outline);
        panel.ImageGuage = Widgets.Gauge(plate.Transform, Box.Centred(132f, 8f, 0f, -10f), Palette.Gold);
        panel.Line = PointerLine(panel.Transform, new Vector2(0f, -12f), Palette.Red);
        panel.UIObjectChaser = panel.GameObject.AddComponent(new UIObjectChaser { Padding = 8f });
        var audio = new GameObject("Alarm", panel.Transform).AddComponent<AudioSource>();
        audio.Clip = SoundLibrary.Clip(SoundCR.SoundType.ChargeAlert);
        audio.Volume = 0.4f;
        panel.Audio = audio;
        // The three added layers use different properties: Hit moves Body, Break scales it and
        // tints the plate, Pulse scales the warning sign. A hit therefore does not disturb a
        // break. Broken needs Show off and Canceled on together; with Canceled off the layer stays
        // in Whole and only the usual hiding plays. The Show flag is not declared here but comes
        // with PanelClips.ShowHide.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelCharge", b => b
            .Bool("Canceled").Trigger("HitEffect")
            .Layer("Hit")
            .State("Still")
            .State("Hit", Jolt("ChargeHit", 4f))
            .AnyState("Hit", If("HitEffect"))
            .TransitionAfter("Hit", "Still", 1f)
            .Layer("Break")
            // Whole puts the size back as well: the burst of a broken charge would stay on the next one.
            .State("Whole", ClipBuilder.Named("ChargeWhole", 1f).Loop().Tint("Body/Plate", (0f, Color.White)).Scale("Body", (0f, Vector2.One)).Build())
            // A broken charge bursts outward as it goes; a completed one simply shrinks away.
            .State("Broken", ClipBuilder.Named("ChargeBroken", PanelClips.DisappearTime)
                .Linear("Body", CurveProperty.ScaleX, (0f, 1f), (PanelClips.DisappearTime, 1.8f))
                .Linear("Body", CurveProperty.ScaleY, (0f, 1f), (PanelClips.DisappearTime, 1.8f))
                .Tint("Body/Plate", (0f, Palette.Gold), (PanelClips.DisappearTime, Palette.WithAlpha(Palette.Gold, 0f)))
                .Build())
            .Transition("Whole", "Broken", IfNot("Show"), If("Canceled"))
            .Transition("Broken", "Whole", If("Show"))
            .Layer("Pulse")
            .State("Pulse", ClipBuilder.Named("ChargePulse", 0.5f).Loop()
                .Smooth("Body/Caution", CurveProperty.ScaleX, (0f, 1f), (0.25f, 1.25f), (0.5f, 1f))
                .Smooth("Body/Caution", CurveProperty.ScaleY, (0f, 1f), (0.25f, 1.25f), (0.5f, 1f))
                .Build())));
        return panel.GameObject;
    }

    /// <summary>Her bullets in a row at the bottom left, with the cover that hides them while she reloads.</summary>
    static GameObject Reload(Transform? parent)
    {
        // Placed from the middle of the view (not its corner) so that its line can be measured from there.
        var panel = Panel<PanelReloadCR>(parent, "PanelReload", new Vector2(164f, 52f), new Vector2(-88f, -282f), new Vector2(0.5f, 0.5f), UIType.Reload, out var body);
        // A dotted leader up to her cartridge: the magazine is hers.
        panel.Line = Widgets.Leader(panel.Transform, new Vector2(60f, 26f), Palette.Gold);
        Frame(body);
        var bullet = BattleArt.Bullet();
        // Loaded and spent are the bullet redrawn in brass and in the dark, not the pale bullet multiplied.
        var looks = TintCopies.Swapped(new[] { bullet }, (PanelReloadCR.Loaded, "wy mY"), (PanelReloadCR.Spent, "wk mk"));
        // Two rows of ten, 16 pixels apart: bullet 0 is at (−72, 9), bullet 9 at x 72, and bullet
        // 13 at −72 + 3 × 16 = −24 in the lower row. They enter Bullets in this order, so an index
        // there counts from the top left, row by row.
        for (var i = 0; i < 20; i++)
        {
            var x = -72f + (i % 10) * 16f;
            var y = i < 10 ? 9f : -9f;
            // The bullets share one sprite and one set of redrawn looks. The tint has to be one of
            // the colours that looks was made for, Loaded or Spent; Loaded makes the magazine
            // start full.
            var image = Widgets.Picture(body.Transform, "Bullet" + i, bullet, new Vector2(x, y), 1f, PanelReloadCR.Loaded);
            image.TintSwap = looks;
            panel.Bullets.Add(image);
        }
        // Added after the bullets, so it lies over them. The gauge and the word are its children,
        // so switching Body/Cover shows or hides all three together. It starts switched off, as in
        // the Open state.
        var cover = Widgets.Veil(body.Transform, "Cover", Palette.WithAlpha(Palette.PanelDark, 0.85f), 4f).RectTransform!;
        panel.ImageReloading = Widgets.Gauge(cover.Transform, Box.Centred(140f, 8f, 0f, -10f), Palette.Accent);
        Widgets.Label(cover.Transform, "Reloading", Tr.Get("fight.reloading"), TextSize.Body, Palette.Accent, Box.Centred(140f, 18f, 0f, 7f), outline: Palette.Outline);
        cover.GameObject.SetActive(false);
        // Covering and the kick of a shot have a layer each, so one does not cut the other short.
        // The kick drops Body by 2 pixels and ends at 0 after 0.1 seconds, which is why Still
        // needs no clip.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelReload", b => b
            .Bool("ShowCover").Trigger("Shoot")
            .Layer("Cover")
            .State("Open", ClipBuilder.Named("ReloadOpen", 1f).Loop().Active("Body/Cover", (0f, false)).Build())
            .State("Covered", ClipBuilder.Named("ReloadCovered", 0.6f).Loop().Active("Body/Cover", (0f, true))
                .StepTint("Body/Cover/Reloading", (0f, Palette.Accent), (0.3f, Palette.White), (0.6f, Palette.Accent)).Build())
            .Transition("Open", "Covered", If("ShowCover"))
            .Transition("Covered", "Open", IfNot("ShowCover"))
            .Layer("Shoot")
            .State("Still")
            .State("Kick", ClipBuilder.Named("ReloadKick", 0.1f).Linear("Body", CurveProperty.PositionY, (0f, -2f), (0.1f, 0f)).Build())
            .AnyState("Kick", If("Shoot"))
            // It grows to its size without a bulge, which would carry its line past her toward the marks above.
            .TransitionAfter("Kick", "Still", 1f), pop: false));
        return panel.GameObject;
    }

    /// <summary>Her shield charges at the bottom right; it shrinks to the corner while she shoots.</summary>
    static GameObject Shield(Transform? parent)
    {
        // Placed from the middle of the view at the same height as the magazine. It spans x 50 to
        // 170 and the magazine −170 to −6, so each keeps 10 pixels from its side of a view 360
        // wide.
        var panel = Panel<PanelShieldCR>(parent, "PanelShield", new Vector2(120f, 52f), new Vector2(110f, -282f), new Vector2(0.5f, 0.5f), UIType.Shield, out var body);
        panel.Line = Widgets.Leader(panel.Transform, new Vector2(-40f, 26f), Palette.Accent);
        Frame(body);
        // The word on its own line above the charges, never under them.
        Widgets.Label(body.Transform, "Label", Tr.Get("fight.shield"), TextSize.Body, Palette.Accent, Box.Centred(70f, 18f, -17f, 12f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        // Slot and charge share a place, and the charge comes second so that it covers the slot;
        // switched off, it leaves the empty slot showing. The places are 22 apart, so i = 2 stands
        // at x 14. The clips below find both by the number in their names.
        for (var i = 0; i < Constants.MAX_SHIELD; i++)
        {
            var at = new Vector2(-30f + i * 22f, -9f);
            Widgets.Picture(body.Transform, "Slot" + i, BattleArt.ShieldSlot(), at);
            Widgets.Picture(body.Transform, "Shield" + i, BattleArt.ShieldIcon(), at);
        }
        Widgets.Picture(body.Transform, "Caution", BattleArt.Caution(), new Vector2(40f, 8f)).GameObject.SetActive(false);
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelShield", b =>
        {
            // Value starts at the maximum, which is also the state the loop adds first, so a new
            // panel begins with all charges and no change to play.
            b.Int("Value", Constants.MAX_SHIELD).Bool("Small").Bool("PanelCaution").Layer("Value");
            // Runs down to 0 inclusive, since having no charge left needs a state too: there is
            // one state more than there are charges.
            for (var v = Constants.MAX_SHIELD; v >= 0; v--)
            {
                var clip = ClipBuilder.Named("ShieldValue" + v, 0.25f);
                // Every clip sets every charge, those below v on and the rest off, so the picture
                // is right whichever state came before. For v = 2, Shield0 and Shield1 are on, and
                // any from Shield2 upward are off.
                for (var i = 0; i < Constants.MAX_SHIELD; i++) clip.Active("Body/Shield" + i, (0f, i < v));
                // The charge just lost bursts as it goes.
                if (v < Constants.MAX_SHIELD)
                    clip.Smooth("Body/Slot" + v, CurveProperty.ScaleX, (0f, 1.8f), (0.25f, 1f)).Smooth("Body/Slot" + v, CurveProperty.ScaleY, (0f, 1.8f), (0.25f, 1f));
                b.State("Value" + v, clip.Build());
            }
            // Links every state with every other, so the value may jump: going from 2 to 0 leads
            // straight to Value0, and only Slot0 bursts. The criticals differ in this, as their
            // chain moves one step at a time.
            for (var from = 0; from <= Constants.MAX_SHIELD; from++)
                for (var to = 0; to <= Constants.MAX_SHIELD; to++)
                    if (from != to) b.Transition("Value" + from, "Value" + to, EqualTo("Value", to));
            // The offset of 24 holds the right edge while Body shrinks around its middle: half of
            // 120 at 0.6 is 36, and 36 + 24 is 60 again. Downward, half of 52 becomes 15.6, and −9
            // puts the lower edge at −24.6, close to its former −26. Another panel size or scale
            // needs other offsets. The Caution layer sets only the frame's tint and the sign, so a
            // warning can run at either size.
            b.Layer("Small")
                .State("Big", ClipBuilder.Named("ShieldBig", 0.15f).Smooth("Body", CurveProperty.ScaleX, (0f, 0.6f), (0.15f, 1f)).Smooth("Body", CurveProperty.ScaleY, (0f, 0.6f), (0.15f, 1f))
                    .Smooth("Body", CurveProperty.PositionX, (0f, 24f), (0.15f, 0f)).Smooth("Body", CurveProperty.PositionY, (0f, -9f), (0.15f, 0f))
                    .Active("Body/Label", (0f, true)).Build())
                .State("Small", ClipBuilder.Named("ShieldSmall", 0.15f).Smooth("Body", CurveProperty.ScaleX, (0f, 1f), (0.15f, 0.6f)).Smooth("Body", CurveProperty.ScaleY, (0f, 1f), (0.15f, 0.6f))
                    .Smooth("Body", CurveProperty.PositionX, (0f, 0f), (0.15f, 24f)).Smooth("Body", CurveProperty.PositionY, (0f, 0f), (0.15f, -9f))
                    // Shrunk below the font's grid the word could not be drawn sharp: the charges speak for themselves.
                    .Active("Body/Label", (0f, false)).Build())
                .Transition("Big", "Small", If("Small"))
                .Transition("Small", "Big", IfNot("Small"))
                .Layer("Caution")
                .State("Calm", ClipBuilder.Named("ShieldCalm", 1f).Loop().Tint("Body/Frame", (0f, Color.White)).Active("Body/Caution", (0f, false)).Build())
                .State("Warn", ClipBuilder.Named("ShieldWarn", 0.4f).Loop().Tint("Body/Frame", (0f, Color.White), (0.2f, Palette.Red), (0.4f, Color.White))
                    .Active("Body/Caution", (0f, true)).Build())
                .Transition("Calm", "Warn", If("PanelCaution"))
                .Transition("Warn", "Calm", IfNot("PanelCaution"));
        }));
        return panel.GameObject;
    }

    // ---- After the battle ----

    static GameObject Repelled(Transform? parent)
    {
        var place = HudZones.Card(236f, 118f);
        var panel = Panel<PanelRepelledCR>(parent, "PanelRepelled", place.Size, place.Position, place.Anchor, UIType.Repelled, out var body);
        panel.ResetTime = 4f;
        Frame(body, Palette.Mint);
        Widgets.Label(body.Transform, "Title", Tr.Get("fight.driven_off"), TextSize.Title, Palette.Gold, Box.Centred(220f, 36f, 0f, 34f), outline: Palette.Outline);
        panel.TextRepelledCount = Widgets.Label(body.Transform, "Repelled", Constants.String_AxeManDestroyCount + "0", TextSize.Body, Palette.White, Box.Centred(200f, 18f, 0f, 6f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        panel.TextSkipCount = Widgets.Label(body.Transform, "Skip", Constants.String_AxeManSkipCount + "0", TextSize.Body, Palette.Mist, Box.Centred(200f, 18f, 0f, -15f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        // The two counts above are one label each, words and number together. The next distance is
        // split into words, number and unit, so that the number can end at x 87, just before the
        // m, whatever its length.
        Widgets.Label(body.Transform, "NextLabel", Constants.String_AxeManNext, TextSize.Body, Palette.Mist, Box.Centred(110f, 18f, -45f, -36f), TextAnchor.MiddleLeft, outline: Palette.Outline);
        panel.TextNextAxeMan = Widgets.Label(body.Transform, "Next", "2100", TextSize.Body, Palette.Accent, Box.Centred(70f, 18f, 52f, -36f), TextAnchor.MiddleRight, outline: Palette.Outline);
        Widgets.Label(body.Transform, "Unit", "m", TextSize.Body, Palette.Mist, Box.Centred(14f, 18f, 96f, -36f), outline: Palette.Outline);
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelRepelled", b => b
            .Layer("Entrance")
            .State("Rise", ClipBuilder.Named("RepelledRise", 0.4f).Smooth("Body", CurveProperty.PositionY, (0f, -30f), (0.4f, 0f)).Build())));
        return panel.GameObject;
    }

    static GameObject HPTarget(Transform? parent)
    {
        var panel = Panel<PanelHPTargetCR>(parent, "PanelHPTarget", new Vector2(44f, 36f), Vector2.Zero, new Vector2(0.5f, 0.5f), UIType.HPTarget, out var body);
        panel.ResetTime = 1.2f;
        Frame(body, Palette.Mint);
        Widgets.Label(body.Transform, "HP", "HP", TextSize.Body, Palette.Mint, Box.Centred(40f, 18f, 0f, 5f), outline: Palette.Outline);
        // The arrow hangs over Body's lower edge at −18 and, being inside Body, bobs along with
        // it. It does the pointing alone, as no line is made for this panel.
        Widgets.Picture(body.Transform, "Arrow", BattleArt.ArrowDown(), new Vector2(0f, -21f), 1f, Palette.Mint);
        panel.UIObjectChaser = panel.GameObject.AddComponent(new UIObjectChaser { Offset = new Vector3(0f, 26f, 0f), Padding = 8f });
        panel.Group = panel.GameObject.AddComponent<CanvasGroup>();
        // Lifts Body by 4 pixels and brings it back to 0, the value the loop starts from, so there
        // is no jump between rounds.
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelHPTarget", b => b
            .Layer("Bob")
            .State("Bob", ClipBuilder.Named("HPTargetBob", 0.6f).Loop().Smooth("Body", CurveProperty.PositionY, (0f, 0f), (0.3f, 4f), (0.6f, 0f)).Build())));
        return panel.GameObject;
    }

    static GameObject DigrestingPanel(Transform? parent)
    {
        var panel = Panel<PanelDigrestingCR>(parent, "PanelDigresting", new Vector2(80f, 34f), Vector2.Zero, new Vector2(0.5f, 0.5f), UIType.Digresting, out var body);
        Frame(body);
        Widgets.Label(body.Transform, "Text", Tr.Get("fight.puzzled"), TextSize.Body, Palette.White, Box.Centred(70f, 20f), outline: Palette.Outline);
        // Starts 1 pixel inside the lower edge, which is at −17, so that the line meets the frame
        // without a gap.
        panel.Line = PointerLine(panel.Transform, new Vector2(0f, -16f), Palette.White);
        panel.UIObjectChaser = panel.GameObject.AddComponent(new UIObjectChaser { Offset = new Vector3(0f, 40f, 0f), Padding = 8f });
        PanelClips.AddShowHide(panel.GameObject, Controller("PanelDigresting"));
        return panel.GameObject;
    }
}
