using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Ads;

/// <summary>
/// Commercial time's part of the road: the scene's listener to the ad service, the offer's timing, the rewards and
/// the ad drone that carries the retry's commercial after a game over, with its panels.
/// </summary>
public static class CMTimeBuilder
{
    const float Ppu = RoadLayout.PixelsPerUnit;
    /// <summary>Where the ad drone hovers while its commercial plays: over the middle of the road, in the sky.</summary>
    public static readonly Vector2 HoverPoint = new(0f, 0.62f);

    public static void Build(MainSceneParam param)
    {
        param.AdServiceCR = new GameObject("AdServiceCR").AddComponent<AdServiceCR>();
        param.ButtonADCallManager = new GameObject("ButtonADCallManager").AddComponent<ButtonADCallManager>();
        param.CMTimeManager = new GameObject("CMTimeManager").AddComponent(new CMTimeManager { Drone_ADTemplate = DroneTemplate });
        param.UIManager?.AddTemplates(CMTimePanels.Templates());
        // With the developer keys, a small line at the foot of the screen, under the holds' readout and shown with it,
        // says whether a commercial could play now.
        if (DebugKeysCR.KeysOn && param.Canvas.Alive()) AdStatusLine(param.Canvas);
    }

    static void AdStatusLine(RectTransform canvas)
    {
        var line = UIObjects.NewRect("AdStatusViewer", canvas.Transform, new Vector2(170f, 18f), new Vector2(6f, 4f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        var text = line.AddText(AdStatusViewerCR.NotReady, 16, Palette.Mist, TextAnchor.MiddleLeft);
        text.OutlineColor = Palette.Outline;
        line.GameObject.AddComponent(new AdStatusViewerCR { TextMain = text });
    }

    static AnimatorController? droneController;

    /// <summary>The ad drone: a grey quadcopter carrying a little television on a cord, its caption under it on screen.</summary>
    public static readonly Template DroneTemplate = new("Drone_AD", parent =>
    {
        var go = new GameObject("Drone_AD", parent);
        go.Transform.LocalPosition = new Vector3(2.6f, HoverPoint.Y, 0f);
        var body = new GameObject("Body", go.Transform);
        Part(body.Transform, "Cord", GameOverArt.Cord, new Vector3(0f, -4f / Ppu, 0f), 30);
        Part(body.Transform, "TV", GameOverArt.Television, new Vector3(0f, -10f / Ppu, 0f), 31).TintSwap = GameOverArt.TelevisionBlush();
        Part(body.Transform, "Heart", GameOverArt.Heart, new Vector3(0f, 14f / Ppu, 0f), 33).GameObject.SetActive(false);
        Part(body.Transform, "Shell", TargetArt.Drone(false), Vector3.Zero, 32);
        var rotors = TargetArt.Rotor(false);
        Part(body.Transform, "RotorL", rotors[0], new Vector3(TargetArt.RotorLeft.X / Ppu, TargetArt.RotorLeft.Y / Ppu, 0f), 33);
        Part(body.Transform, "RotorR", rotors[0], new Vector3(TargetArt.RotorRight.X / Ppu, TargetArt.RotorRight.Y / Ppu, 0f), 33);
        var captionAt = new GameObject("CaptionPosition", go.Transform);
        captionAt.Transform.LocalPosition = new Vector3(0f, -34f / Ppu, 0f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = droneController ??= DroneController(rotors);
        go.AddComponent(new Drone_ADCR { Animator = animator, CaptionPosition = captionAt.Transform, CaptionTemplate = CaptionTemplate });
        return go;
    });

    /// <summary>The ad drone's caption: a small dark tag on the screen that follows it.</summary>
    public static readonly Template CaptionTemplate = new("Drone_ADCaption", parent =>
    {
        // Made under the road's canvas; a look at the template on its own gets a holder of its own.
        var tag = UIObjects.NewRect("Drone_ADCaption", parent ?? new GameObject("CaptionHolder").Transform, new Vector2(168f, 26f));
        tag.AddImage(UiArt.Well, Palette.PanelDark, ImageType.Sliced).RaycastTarget = false;
        var text = UIObjects.NewStretched("Text", tag.Transform).AddText(Drone_ADCR.CaptionFor(Drone_ADCR.StringType.CMTime), 16, Palette.Gold);
        text.RaycastTarget = false;
        tag.GameObject.AddComponent(new UIObjectChaser());
        return tag.GameObject;
    });

    static SpriteRenderer Part(Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        var r = part.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = SortingLayers.Front;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// In from the right to hover over the road (then the commercial), a thankful bob or a sorry shake, and out to
    /// the left, where the screen goes black behind it.
    /// </summary>
    static AnimatorController DroneController(Sprite[] rotors)
    {
        const float appear = 1.6f, leave = 2.2f, retry = 1.1f;
        var x = HoverPoint.X;
        var y = HoverPoint.Y;
        var waiting = ClipBuilder.Named("Drone_AD_Away", 1f).Loop().Linear("", CurveProperty.PositionX, (0f, 2.6f)).Build();
        var comeIn = ClipBuilder.Named("Drone_AD_Appear", appear)
            .Smooth("", CurveProperty.PositionX, (0f, 2.6f), (appear * 0.8f, x - 0.05f), (appear, x))
            .Smooth("", CurveProperty.PositionY, (0f, y + 0.3f), (appear, y))
            .Smooth("Body", CurveProperty.Rotation, (0f, 14f), (appear * 0.7f, 10f), (appear * 0.85f, -6f), (appear, 0f))
            .Smooth("Body/TV", CurveProperty.Rotation, (0f, -10f), (appear * 0.85f, 12f), (appear, 0f))
            .Event(0.1f, nameof(Drone_ADCR.SE), (int)SoundCR.SoundType.DroneAppear)
            .Event(appear, nameof(Drone_ADCR.OnAppearAnimationFinished))
            .Build();
        var hover = ClipBuilder.Named("Drone_AD_Hover", 1.4f).Loop()
            .Linear("", CurveProperty.PositionX, (0f, x))
            .Smooth("", CurveProperty.PositionY, (0f, y), (0.7f, y + 0.03f), (1.4f, y))
            .Smooth("Body/TV", CurveProperty.Rotation, (0f, -3f), (0.7f, 3f), (1.4f, -3f))
            .Build();
        var goOut = ClipBuilder.Named("Drone_AD_Leave", leave)
            .Smooth("", CurveProperty.PositionX, (0f, x), (0.8f, x), (leave, -2.6f))
            .Smooth("", CurveProperty.PositionY, (0f, y), (0.8f, y), (leave, y + 0.4f))
            .Smooth("Body", CurveProperty.Rotation, (0.8f, 0f), (1.1f, -14f), (leave, -10f))
            .Event(retry, nameof(Drone_ADCR.OnRetryEventStart))
            .Event(leave, nameof(Drone_ADCR.OnDissapearAnimationFinished))
            .Build();
        var calm = ClipBuilder.Named("Drone_AD_Calm", 1f).Loop().Active("Body/Heart", (0f, false)).Build();
        var thanks = ClipBuilder.Named("Drone_AD_Thanks", 0.8f).Loop()
            .Active("Body/Heart", (0f, true))
            .Smooth("Body/Heart", CurveProperty.PositionY, (0f, 14f / Ppu), (0.8f, 26f / Ppu))
            .Alpha("Body/Heart", (0f, 1f), (0.8f, 0f))
            .Build();
        var sorry = ClipBuilder.Named("Drone_AD_Error", 0.6f).Loop()
            .Active("Body/Heart", (0f, false))
            .Linear("Body/TV", CurveProperty.PositionX, (0f, 0f), (0.1f, -2f / Ppu), (0.2f, 2f / Ppu), (0.3f, 0f))
            .Tint("Body/TV", (0f, Color.White), (0.15f, Palette.Rose), (0.3f, Color.White))
            .Build();
        var spin = ClipBuilder.Named("Drone_AD_Rotors", 0.1f).Loop()
            .Sprites("Body/RotorL", rotors, 20f)
            .Sprites("Body/RotorR", rotors, 20f)
            .Build();
        var str = Drone_ADCR.ParamString;
        return ControllerBuilder.Named("Drone_AD")
            .Bool(Drone_ADCR.ParamShow)
            .Int(str)
            .State("Away", waiting)
            .State("Appear", comeIn)
            .State("Hover", hover)
            .State("Leave", goOut)
            .Transition("Away", "Appear", If(Drone_ADCR.ParamShow))
            .TransitionAfter("Appear", "Hover", 1f)
            .Transition("Hover", "Leave", IfNot(Drone_ADCR.ParamShow))
            .TransitionAfter("Leave", "Away", 1f)
            .Layer("Mood")
            .State("Calm", calm)
            .State("Thanks", thanks)
            .State("Error", sorry)
            .Transition("Calm", "Thanks", EqualTo(str, (int)Drone_ADCR.StringType.Thanks))
            .Transition("Calm", "Error", EqualTo(str, (int)Drone_ADCR.StringType.ERROR))
            .Transition("Thanks", "Calm", EqualTo(str, (int)Drone_ADCR.StringType.CMTime))
            .Transition("Error", "Calm", EqualTo(str, (int)Drone_ADCR.StringType.CMTime))
            .Layer("Rotors")
            .State("Spin", spin)
            .Build();
    }
}
