using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>The road's panel templates: the two distance panels and the full-screen flash.</summary>
public static class RoadPanels
{
    public static string[] Texts => [Tr.Get("road.distance_title"), Tr.Get("road.distance_mini_label"), "m"];

    /// <summary>
    /// Makes new templates on each call and passes the builders on as delegates. The flash is not
    /// in this list; it comes from FlashTemplate.
    /// </summary>
    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.Distance, new Template("PanelDistance", BuildDistance)),
        new PanelTemplate(UIType.Distance_mini, new Template("PanelDistanceMini", BuildDistanceMini)),
    };

    static AnimatorController? distanceController, miniController, flashController;

    // ---- The large distance panel: low on the screen at the start, or at the top ----

    /// <summary>
    /// The body's heights over the screen's middle. Low, it sits under her feet whether the camera frames her hands
    /// (the opening) or the whole road, so it covers neither her nor her hands; at the top, under the HUD's edge.
    /// </summary>
    public const float DistanceLowY = -266f, DistanceTopY = 230f;

    static GameObject BuildDistance(Transform? parent)
    {
        var root = UIObjects.NewStretched("PanelDistance", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelDistanceCR>();
        panel.UIType = UIType.Distance;
        panel.ResetTime = 3f;

        // Its name and the metres share the top line, the percentage and the gauge fill the rest: a low strip, not
        // a card. It lies over the near road, where trash is picked, and is up only while touches are held or on its
        // way out: it takes no touch, so a pick the moment the road is handed over is never lost to it.
        var body = Widgets.Card(root.Transform, "Body", Box.Centred(300f, 92f, 0f, DistanceLowY));
        Widgets.Label(body.Transform, "Title", Tr.Get("road.distance_title"), TextSize.Body, Palette.Accent, Box.Pinned(Box.TopLeft, 150f, 20f, 16f, -8f), TextAnchor.MiddleLeft);
        panel.TextDistance = Widgets.Label(body.Transform, "Distance", "0/20000", TextSize.Body, Palette.Mist, Box.Pinned(Box.TopRight, 120f, 20f, -16f, -8f), TextAnchor.MiddleRight);
        panel.TextProgress = Widgets.Label(body.Transform, "Progress", "0.00%", TextSize.Title, Palette.White, Box.Pinned(Box.Top, 260f, 36f, 0f, -28f));
        panel.ImageGuage = Widgets.Gauge(body.Transform, Box.Pinned(Box.Bottom, 260f, 10f, 0f, 12f), Palette.Mint, inset: 0f);
        panel.CountDownSE = root.GameObject.AddComponent<PanelDistanceCountDownSECR>();

        distanceController ??= PanelClips.ShowHide("PanelDistance", b => b
            .Bool("PosTop")
            .Layer("Position")
            .State("Low", ClipBuilder.Named("DistanceLow", 0.2f).Loop().Linear("Body", CurveProperty.PositionY, (0f, DistanceLowY)).Build())
            .State("Top", ClipBuilder.Named("DistanceTop", 0.2f).Loop().Linear("Body", CurveProperty.PositionY, (0f, DistanceTopY)).Build())
            .Transition("Low", "Top", ControllerBuilder.If("PosTop"))
            .Transition("Top", "Low", ControllerBuilder.IfNot("PosTop")));
        PanelClips.AddShowHide(root.GameObject, distanceController);
        return root.GameObject;
    }

    // ---- The small distance panel at the top while she walks ----

    static GameObject BuildDistanceMini(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelDistanceMini", parent ?? throw new ArgumentNullException(nameof(parent)),
            new Vector2(220f, 30f), new Vector2(0f, -8f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var panel = root.GameObject.AddComponent<PanelDistanceMiniCR>();
        panel.UIType = UIType.Distance_mini;
        Widgets.Frame(root, catchTouches: true);
        Widgets.Label(root.Transform, "Label", Tr.Get("road.distance_mini_label"), TextSize.Body, Palette.Accent, Box.Pinned(Box.Left, 50f, 20f, 10f, 0f), TextAnchor.MiddleLeft);
        panel.ImageGuage = Widgets.Gauge(root.Transform, Box.Centred(60f, 8f, -14f, 0f), Palette.Mint, inset: 0f);
        panel.TextDistance = Widgets.Label(root.Transform, "Distance", "0/20000", TextSize.Body, Palette.White, Box.Pinned(Box.Right, 92f, 20f, -10f, 0f), TextAnchor.MiddleRight);
        miniController ??= PanelClips.ShowHide("PanelDistanceMini");
        PanelClips.AddShowHide(root.GameObject, miniController);
        return root.GameObject;
    }

    // ---- The flash: a full-screen colour whose alpha the clips drive ----

    /// <summary>The alarm with fewer flashes: a red band round the edge of the screen, sliced to any size.</summary>
    public static Sprite AlarmBorder => PixelArt.Sprite("fx_alarm_border", border: SpriteBorder.All(6));

    public static Template FlashTemplate() => new("PanelFlash", parent =>
    {
        var root = UIObjects.NewStretched("PanelFlash", parent ?? throw new ArgumentNullException(nameof(parent)));
        var flash = root.GameObject.AddComponent<PanelFlashCR>();
        flash.UIType = UIType.Flash;
        flash.SafeArea = false;
        flash.Image = root.AddImage(null, Color.White);
        flash.Image.RaycastTarget = false;
        // After the image, so the clips' alpha stays the image's: this one is how strong a flash may be.
        flash.Strength = root.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        flash.AlarmBorder = AlarmBorder;
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = flashController ??= FlashController();
        return root.GameObject;
    });

    static AnimatorController FlashController()
    {
        // The empty path means the animated object itself. Both events sit at the clip's end, and
        // each call below puts its last alpha key there too, with value 0, so the screen is clear
        // when they fire.
        AnimationClip Clip(string name, float length, params (float, float)[] alpha) =>
            ClipBuilder.Named(name, length).Linear("", CurveProperty.Alpha, alpha)
                .Event(length, nameof(PanelFlashCR.OnAnimationFinished)).Event(length, nameof(UIBase.OnInacrive)).Build();
        // The keys scale with the length: the screen is fully covered from 50% to 60%, and
        // OnBlackOut falls inside that window at 55%, so a change made there stays hidden. With
        // length 3 the cover lasts from 1.5 to 1.8 s and the event comes at 1.65 s.
        AnimationClip BlackOut(string name, float length) =>
            ClipBuilder.Named(name, length)
                .Smooth("", CurveProperty.Alpha, (0f, 0f), (length * 0.5f, 1f), (length * 0.6f, 1f), (length, 0f))
                .Event(length * 0.55f, nameof(PanelFlashCR.OnBlackOut))
                .Event(length, nameof(PanelFlashCR.OnAnimationFinished)).Event(length, nameof(UIBase.OnInacrive)).Build();

        // Fade3s is written out because Clip makes linear curves and this one is smooth: opaque up
        // to 0.6 s, then clear at 3 s.
        var b = ControllerBuilder.Named("PanelFlash").Int("Mode").Trigger("Start")
            .State("Idle")
            .State("Flash", Clip("Flash", 0.3f, (0f, 0.85f), (0.3f, 0f)))
            .State("Fade3s", ClipBuilder.Named("Fade3s", 3f).Smooth("", CurveProperty.Alpha, (0f, 1f), (0.6f, 1f), (3f, 0f))
                .Event(3f, nameof(PanelFlashCR.OnAnimationFinished)).Event(3f, nameof(UIBase.OnInacrive)).Build())
            .State("Flash1s", Clip("Flash1s", 1f, (0f, 0.9f), (0.15f, 0.9f), (1f, 0f)))
            .State("BlackOut1s", BlackOut("BlackOut1s", 1f))
            .State("BlackOut3s", BlackOut("BlackOut3s", 3f));
        // The enum member's name picks the target state and its number the Mode value, so a new
        // ModeType needs a state of exactly that name above. A transition needs both Start and the
        // matching Mode.
        foreach (var mode in Enum.GetValues<PanelFlashCR.ModeType>())
            b.AnyState(mode.ToString(), ControllerBuilder.If("Start"), ControllerBuilder.EqualTo("Mode", (int)mode));
        return b.Build();
    }
}
