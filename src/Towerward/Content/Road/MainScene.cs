using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>
/// "MainScene", the road: built object by object and wired into the controller's record. Parts of the game that
/// are not in the scene yet simply have no entry in the record.
/// </summary>
public static class MainScene
{
    public const string Name = MainSceneCR.SceneName;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        new GameObject("StartingEvent").AddComponent<StartingEvent>();
        var road = RoadBuilder.BuildRoad();
        RoadSigns.Build();

        // The controller stands at the middle of the road: the executioner's event turns the camera here.
        var controllerObject = new GameObject("MainSceneCR");
        controllerObject.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var controller = controllerObject.AddComponent<MainSceneCR>();
        var param = controller.Param;

        param.Camera = road.Camera;
        // A calm walk: even a short camera hop glides for most of a second instead of dropping in a few frames.
        road.Camera.MinChaseTime = RoadLayout.CameraMinGlide;
        param.Sky = road.Sky;
        param.Tower = road.Tower;
        param.Cloud = road.Cloud;
        param.CharactorAnimator = road.Girl;
        param.Charactor = road.Girl.GameObject.GetRequiredComponent<CharactorCR>();
        param.Ground = new GameObject("Ground").AddComponent(new GroundCR { GroundObjects = road.GroundObjects });
        param.ShipShadowTemplate = RoadTemplates.ShipShadowTemplate;
        param.ShipShadowTemplate_PickUp = RoadTemplates.ShipShadowTemplate_PickUp;
        param.SoundCR = SoundPlayer.Create(controllerObject.Transform);

        param.PositionObject01 = Point("PositionObject01", RoadLayout.GirlFeet + new Vector3(0.02f, 0.62f, 0f));
        param.PositionObject02 = Point("PositionObject02", RoadLayout.GirlFeet + new Vector3(0.02f, 0.22f, 0f));
        param.Pos_Center = Point("Pos_Center", RoadLayout.RoadCenter);
        param.CameraPosition_Menu = Point("CameraPosition_Menu", RoadLayout.MenuCameraPosition);

        BuildCanvas(param);
        BuildEffects(param);
        // Parts find each other through the record whenever they are called, but they update in the order they are
        // made: keep this order.
        ItemsBuilder.Build(controller);
        ComboBuilder.Build(param);
        DistanceAchievementBuilder.Build(param);
        GirlBuilder.Build(controller);
        if (DebugKeysCR.KeysOn) new GameObject("DebugKeys").AddComponent<DebugKeysCR>();
        TargetsBuilder.Build(param);
        MemoryBuilder.Build(param);
        MenuBuilder.Build(param);
        GameOverBuilder.Build(param);
        CMTimeBuilder.Build(param);
        FightBuilder.Build(param);
        EndingRoadBuilder.Build(controller);
    }

    static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    static void BuildCanvas(MainSceneParam param)
    {
        var canvas = UIObjects.NewCanvas("Canvas");
        var canvasRect = canvas.GameObject.GetRequiredComponent<RectTransform>();
        var safeArea = UIObjects.NewStretched("SafeArea", canvas.Transform);
        canvas.GameObject.AddComponent(new SetCanvasBounds { canvas = canvasRect, panel = safeArea });
        param.Canvas = canvasRect;

        param.UIManager = new GameObject("UIManager").AddComponent(new UIManager
        {
            Canvas = canvas,
            SafeArea = safeArea,
            Templates = RoadPanels.Templates(),
            // Screens that take the game over: while one is up, nothing else may appear.
            ExclusiveUI = new List<UIType> { UIType.MainMenu, UIType.PleaseSupport, UIType.GameOver, UIType.Rev, UIType.ConfirmAD, UIType.CMTime },
        });
        param.FlashGenerator = new GameObject("FlashGenerator").AddComponent(new FlashGenerator
        {
            Canvas = canvasRect,
            FlashTemplate = RoadPanels.FlashTemplate(),
            AlertColor = Palette.Red,
        });
        BuildSaveNotice(canvas.Transform);
    }

    /// <summary>The notice that the save cannot be opened: in the hint's place, over every panel.</summary>
    static void BuildSaveNotice(Transform canvas)
    {
        var root = UIObjects.NewRect("SaveNotice", canvas, new Vector2(340f, 60f), new Vector2(0f, 30f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        UIObjects.NewStretched("Body", root.Transform).AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        UIObjects.NewRect("Line1", root.Transform, new Vector2(320f, 20f), new Vector2(0f, 10f)).AddText(SaveNoticeCR.Line1, 16, Palette.Gold);
        UIObjects.NewRect("Line2", root.Transform, new Vector2(320f, 20f), new Vector2(0f, -12f)).AddText(SaveNoticeCR.Line2, 16, Palette.White);
        new GameObject("SaveNoticeCR").AddComponent(new SaveNoticeCR { Notice = root.GameObject });
    }

    static void BuildEffects(MainSceneParam param)
    {
        param.ParticleManager = new GameObject("ParticleManager").AddComponent(new ParticleManager { Templates = EffectTemplates.Particles() });
        param.HitGroundGenerator = new GameObject("HitGroundGenerator").AddComponent(new HitGroundGenerator
        {
            HitGroundTemplate = EffectTemplates.HitGround(),
            Y_Horizon = RoadLayout.HorizonY,
            Y_Min = RoadLayout.GroundBottomY,
            MinScale = 0.3f,
            MaxScale = 1.3f,
        });
        param.HitAxeManGenerator = new GameObject("HitAxeManGenerator").AddComponent(new HitAxeManGenerator
        {
            HitAxeManTemplate = EffectTemplates.HitAxeMan(),
        });
    }
}
