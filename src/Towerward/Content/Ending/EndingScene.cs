using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// "EndingScene": the top of the tower in cross-section. The elevator climbs the shaft on the left into the
/// boy's workshop, where the new body sits on the bench under the lamp; the roof scene of the two of them lies
/// over it all, hidden until the white-out. Its own camera, canvas, panels, sounds and particles.
/// </summary>
public static class EndingScene
{
    public const string Name = EndingSceneCR.SceneName;
    const float Ppu = RoadLayout.PixelsPerUnit;
    /// <summary>
    /// Objects drawn by Picture are scaled by S by default. Under such a parent an offset is
    /// written as n / Ppu, because the parent's scale supplies the S; under an unscaled parent it
    /// is n * Px. Both give the same distance in the world.
    /// </summary>
    const float S = EndingSceneArt.Scale;
    /// <summary>One art pixel in world units.</summary>
    public const float Px = S / Ppu;

    public const float FloorY = 0f;
    public const float ShaftX = -1.15f;
    public const float CageStartY = -2.55f;
    public static readonly Vector3 BenchTop = new(0.75f, 0.32f, 0f);
    public static readonly Vector3 NewBodyFeet = new(0.75f, 0.2f, 0f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this line must stay below
    /// NewBodyFeet; above it, the sum would start from a zero vector.
    /// </summary>
    public static readonly Vector3 NewHeadAt = NewBodyFeet + new Vector3(0f, 40f * Px, 0f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build()
    {
        var controllerObject = new GameObject("EndingSceneCR");
        var controller = new EndingSceneCR();
        var param = controller.Param;

        param.Camera = RoadBuilder.BuildCamera(null, null);
        param.Camera.MinChaseTime = RoadLayout.CameraMinGlide;
        var lens = param.Camera.Camera;
        if (lens != null) lens.BackgroundColor = Palette.Outline;
        param.SoundCR = SoundPlayer.Create(controllerObject.Transform);
        BuildCanvas(param);
        param.ParticleManager = new GameObject("ParticleManager").AddComponent(new ParticleManager { Templates = EffectTemplates.Particles() });
        param.OmoideManager = new GameObject("OmoideManager").AddComponent(new OmoideManager { OmoideDatas = MemoryDataFile.ForScene() });
        param.ItemGetManager = new GameObject("ItemGetManager").AddComponent<ItemGetManager>();
        // The scene listens to the ad service while it lives, so a result that comes here still reaches the game.
        param.AdServiceCR = new GameObject("AdServiceCR").AddComponent<AdServiceCR>();
        param.LoopSettingCR = new GameObject("LoopSettingCR").AddComponent(new LoopSettingCR());
        param.TouchDetector_EndingScene = new GameObject("TouchDetector_EndingScene").AddComponent<TouchDetector_EndingScene>();
        param.HeadTemplate = HeadTemplate;

        BuildRoom();
        param.Elevator = BuildElevator(out var cage);
        var boy = BuildBoy(cage.Transform);
        param.Boy = boy;
        BuildWorkshopCast(boy);
        param.Sign01 = BuildPairBackdrop();
        param.Sign02 = BuildPairFigures();

        // Added last: the controller's waking hides the pair scene and takes the instance.
        controllerObject.AddComponent(controller);
    }

    static void BuildCanvas(EndingSceneParam param)
    {
        var canvas = UIObjects.NewCanvas("Canvas");
        var canvasRect = canvas.GameObject.GetRequiredComponent<RectTransform>();
        var safeArea = UIObjects.NewStretched("SafeArea", canvas.Transform);
        canvas.GameObject.AddComponent(new SetCanvasBounds { canvas = canvasRect, panel = safeArea });
        param.Canvas = canvasRect;
        // The ending's own panels are joined by a few borrowed ones. The filters take just the
        // Mash panel from the girl's set and the big pick-up panel from the item set, so the rest
        // of those sets cannot be opened through this manager.
        var templates = EndingScenePanels.Templates();
        templates.AddRange(GirlPanels.Templates().Where(t => t.UIType == UIType.Mash));
        templates.AddRange(ItemPanels.Templates().Where(t => t.UIType is UIType.PickUp_Big));
        templates.Add(BattlePanels.Digresting());
        param.UIManager = new GameObject("UIManager").AddComponent(new UIManager { Canvas = canvas, SafeArea = safeArea, Templates = templates });
        param.FlashGenerator = new GameObject("FlashGenerator").AddComponent(new FlashGenerator { Canvas = canvasRect, FlashTemplate = RoadPanels.FlashTemplate() });
    }

    /// <summary>
    /// The position is local to the parent, or a world position when parent is null. Pass scale 1
    /// when the parent is already scaled by S, as for the new head and the arms; otherwise the
    /// scale would be applied twice.
    /// </summary>
    static SpriteRenderer Picture(string name, Transform? parent, Sprite sprite, Vector3 position, string layer, int order, float scale = S)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Tiles a sprite over a rectangle of the world (left, bottom, right, top).</summary>
    static void Tile(string name, Transform parent, Sprite tile, float left, float bottom, float right, float top, int order)
    {
        // The tile must have a width and height above zero, or the loops below would never move
        // on.
        var w = tile.Width * Px;
        var h = tile.Height * Px;
        var row = 0;
        // Tiles are never cut: the loops run while a tile starts inside the rectangle, so the last
        // row and column may stick out. A width of 1 with tiles of 0.4 gives starts at 0, 0.4 and
        // 0.8, and the last one ends at 1.2.
        for (var y = bottom; y < top; y += h, row++)
        {
            var col = 0;
            for (var x = left; x < right; x += w, col++)
            {
                // The rectangle is measured from its edges but sprites are placed by their centre,
                // hence the half tile added on both axes.
                var r = Picture($"{name}{row}_{col}", parent, tile, new Vector3(x + w / 2f, y + h / 2f, 0f), SortingLayers.Background, order);
                r.Transform.LocalScale = new Vector3(S, S, 1f);
            }
        }
    }

    static void BuildRoom()
    {
        var room = new GameObject("Room").Transform;
        const float left = -1.8f, right = 1.8f, bottom = -3.3f, top = 3.3f;
        // The shaft is exactly one tile wide; stone, wall, roof and floor all take their inner
        // edge from this value, so they follow when the tile's width changes.
        var shaftHalf = EndingSceneArt.ShaftTile().Width * Px / 2f;
        Tile("Stone", room, EndingSceneArt.StoneTile(), left, bottom, ShaftX - shaftHalf, top, 0);
        Tile("Stone", room, EndingSceneArt.StoneTile(), ShaftX + shaftHalf, bottom, right, FloorY, 0);
        // The rectangle is one tile wide, so rounding could let a second column start just short
        // of the right edge; taking off 0.01 prevents that. Order 1 puts the shaft over any stone
        // tiles of order 0 that stick out into it.
        Tile("Shaft", room, EndingSceneArt.ShaftTile(), ShaftX - shaftHalf, bottom, ShaftX + shaftHalf - 0.01f, top, 1);
        Tile("Wall", room, EndingSceneArt.WallTile(), ShaftX + shaftHalf, FloorY, right, 2.2f, 0);
        Tile("Roof", room, EndingSceneArt.StoneTile(), ShaftX + shaftHalf, 2.2f, right, top, 0);
        var floorW = EndingSceneArt.FloorTile().Width * Px;
        // Starts at the shaft's right edge, leaving the shaft open for the cage. The last plank
        // may reach beyond the right edge, as with Tile.
        for (var x = ShaftX + shaftHalf; x < right; x += floorW)
            Picture("Floor", room, EndingSceneArt.FloorTile(), new Vector3(x + floorW / 2f, FloorY, 0f), SortingLayers.Ground, 0);
        Picture("Window", room, EndingSceneArt.Window(), new Vector3(0.95f, 1.45f, 0f), SortingLayers.Background, 5);
        Picture("Shelf", room, EndingSceneArt.Shelf(), new Vector3(-0.3f, 0.95f, 0f), SortingLayers.Background, 5);
        var light = Picture("SpotLightCone", room, EndingSceneArt.SpotLight(), new Vector3(BenchTop.X, 1.6f, 0f), SortingLayers.Background, 6);
        // The lamp's light glows: it is not darkened with the scene.
        light.Lit = false;
        Picture("Bench", room, EndingSceneArt.Bench(), BenchTop, SortingLayers.Ground, 2);
    }

    // ---- The elevator ----

    public const string GatePath = "Gate";

    static ElevatorCR BuildElevator(out GameObject cage)
    {
        cage = new GameObject("Elevator");
        cage.Transform.LocalPosition = new Vector3(ShaftX, CageStartY, 0f);
        Picture("Cage", cage.Transform, EndingSceneArt.Cage(), Vector3.Zero, SortingLayers.Ground, 5);
        // The cage object itself is not scaled, so this offset is in Px. The gate's order of 40
        // lies above the boy's 30, so he is seen behind it.
        var gate = Picture(GatePath, cage.Transform, EndingSceneArt.Gate()[2], new Vector3(-20f * Px, 3f * Px, 0f), SortingLayers.Charactor, 40);
        gate.Transform.LocalScale = new Vector3(S, S, 1f);
        var animator = cage.AddComponent<Animator>();
        animator.Controller = EndingSceneClips.ElevatorController();
        return cage.AddComponent(new ElevatorCR { Animator = animator });
    }

    // ---- The boy, the new body and the hands ----

    public const string BoySprite = "Sprite";
    /// <summary>
    /// Must match the objects made in BuildBoy, where the child is named "Head" by a literal:
    /// renaming either part there means changing this path too.
    /// </summary>
    public const string BoyHead = "Sprite/Head";

    static Boy_LastCR BuildBoy(Transform cage)
    {
        var go = new GameObject("Boy", cage);
        // Three art pixels above the cage's origin, the same height as the gate.
        go.Transform.LocalPosition = new Vector3(0f, 3f * Px, 0f);
        var sprite = Picture(BoySprite, go.Transform, FigureArt.Boy()[3], Vector3.Zero, SortingLayers.Charactor, 30);
        var head = new GameObject("Head", sprite.Transform);
        // Divided by Ppu and not multiplied by Px, because the parent sprite already carries the
        // scale S.
        head.Transform.LocalPosition = new Vector3(12f / Ppu, 2f / Ppu, 0f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = EndingSceneClips.BoyController();
        return go.AddComponent(new Boy_LastCR { Animator = animator, Head = head.Transform });
    }

    /// <summary>
    /// Makes an empty marker without a parent, so its local position is also its world position and
    /// it stays put when other things move.
    /// </summary>
    static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>Her shoulder on the new body, where her arm turns from.</summary>
    static readonly Vector3 NewBodyShoulder = NewBodyFeet + new Vector3(-8f * Px, 36f * Px, 0f);
    /// <summary>Shoulder to hand: hers (the road's arm at the scene's scale) and his, fully reached.</summary>
    const float HerReach = 26f * Px;
    const float BoyReach = (FigureArt.UpperArmLength + FigureArt.ForearmLength) * Px;

    /// <summary>
    /// Where the boy stands while their hands meet: in front of the bench's end, just so far from her that her arm
    /// and his, both held out straight, join hand to hand. So neither arm is ever longer than it is.
    /// </summary>
    public static readonly Vector3 BoyAtBench = BoyStandFor(NewBodyShoulder, HerReach + BoyReach);

    static Vector3 BoyStandFor(Vector3 herShoulder, float span)
    {
        var shoulderY = FigureArt.BoyShoulder.Y * Px;
        var dy = herShoulder.Y - (FloorY + shoulderY);
        var dx = MathF.Sqrt(MathF.Max(0f, span * span - dy * dy));
        return new Vector3(herShoulder.X - dx - FigureArt.BoyShoulder.X * Px, FloorY, 0f);
    }

    static void BuildWorkshopCast(Boy_LastCR boy)
    {
        var body = Picture("NewBody", null, EndingSceneArt.NewBody(), NewBodyFeet, SortingLayers.Ground, 6);
        var head = Picture("Head", body.Transform, EndingSceneArt.NewHead(), (NewHeadAt - NewBodyFeet) / S, SortingLayers.Ground, 7, 1f);
        head.GameObject.SetActive(false);
        // Her puzzled "……？" once the head is on: beside her face, the line to her cheek, over neither of them.
        var cheek = new GameObject("Cheek", body.Transform);
        cheek.Transform.LocalPosition = (NewHeadAt - NewBodyFeet + new Vector3(-12f * Px, 14f * Px, 0f)) / S;
        boy.NewBody = cheek.Transform;
        boy.CaptionOffset = new Vector3(-64f, 30f, 0f);
        boy.SpotLight = Point("SpotLight", new Vector3(0.55f, 0.45f, 0f));
        boy.PositionObject01 = Point("PositionObject01", NewHeadAt + new Vector3(0f, 0.55f, 0f));
        boy.PositionObject02 = Point("PositionObject02", NewHeadAt + new Vector3(0f, 0.1f, 0f));
        boy.CameraPos01 = Point("CameraPos01", new Vector3(-0.7f, -1.2f, 0f));
        boy.CameraPos02 = Point("CameraPos02", new Vector3(-0.3f, 0.55f, 0f));

        // The two arms under a holder at the art's scale, so the mash's own scale stays around 1.
        var arms = new GameObject("Arms");
        arms.Transform.LocalScale = new Vector3(S, S, 1f);
        var shoulder = NewBodyShoulder;
        var boyShoulder = BoyAtBench + new Vector3(FigureArt.BoyShoulder * Px, 0f);
        var bodyArm = Arm("NewBodyArm", arms.Transform, GirlArt.GirlArm(), shoulder, new Vector3(0f, -26f / Ppu, 0f), 8);
        var boyArm = Arm("BoyArm", arms.Transform, GirlArt.SmallArm(), boyShoulder, new Vector3(0f, BoyReach / S, 0f), 35);
        // His arm is drawn in two parts by the arm view below; the mash's own picture of it stays hidden.
        if (boyArm.GetComponent<SpriteRenderer>() is { } hidden) hidden.Enabled = false;
        // Fully reached, the two arms lie on one line from her shoulder to his, both turned to the same angle
        // (hers hangs down, his points up); his reach is his elbow straightening, from bent to straight.
        var between = new Vector2(boyShoulder.X - shoulder.X, boyShoulder.Y - shoulder.Y);
        var dir = between / between.Length();
        var angle = MathHelper.ToDegrees(MathF.Atan2(dir.X, -dir.Y));
        var dest = angle < 0f ? 360f + angle : angle;
        bodyArm.StartAngle.Z = 359.99f;
        bodyArm.DestAngle.Z = dest;
        bodyArm.AddAnglePerMash = -5f;
        bodyArm.DegAnglePerSec = 30f;
        boyArm.StartAngle.Z = 359.99f;
        boyArm.DestAngle.Z = dest;
        boyArm.DestScale = Vector3.One;
        boyArm.StartScale = new Vector3(0.55f, 0.55f, 1f);
        boyArm.AddAnglePerMash = -3f;
        boyArm.DegAnglePerSec = 20f;
        boyArm.AddScalePerMash = 0.04f;
        boyArm.DegScalePerSec = -0.2f;
        bodyArm.ResetParam();
        boyArm.ResetParam();
        bodyArm.GameObject.SetActive(false);
        boyArm.GameObject.SetActive(false);

        var boySprite = boy.Transform.Find(BoySprite)!;
        var boyShoulderOnHim = new GameObject("Shoulder", boySprite);
        boyShoulderOnHim.Transform.LocalPosition = new Vector3(FigureArt.BoyShoulder / Ppu, 0f);
        var upper = Picture("BoyUpperArm", arms.Transform, FigureArt.BoyUpperArm(), boyShoulder / S, SortingLayers.Charactor, 36, 1f);
        var fore = Picture("BoyForearm", arms.Transform, FigureArt.BoyForearm(), boyShoulder / S, SortingLayers.Charactor, 37, 1f);
        upper.GameObject.SetActive(false);
        fore.GameObject.SetActive(false);
        // The elbow drops below the line to her hand, as a child's does reaching up.
        arms.AddComponent(new TwoPartArm
        {
            Arm = boyArm, Shoulder = boyShoulderOnHim.Transform, Upper = upper, Fore = fore,
            UpperLength = FigureArt.UpperArmLength * Px, ForeLength = FigureArt.ForearmLength * Px, Bend = -1f,
        });

        // Where the two hands meet: her arm's length along the line from her shoulder to his.
        var engage = shoulder + new Vector3(dir * HerReach, 0f);
        boy.EngagePos = Point("EngagePos", engage + new Vector3(0f, 0.1f, 0f));
        boy.ParticlePos = Point("ParticlePos", engage);
        var hands = new GameObject("EndingShakeHandCR").AddComponent(new EndingShakeHandCR { NewBodyArm = bodyArm, BoyArm = boyArm, Boy = boy });
        boy.ShakeHandCR = hands;
        boy.NewBodyHead = head.GameObject;
    }

    static ArmCR Arm(string name, Transform holder, Sprite sprite, Vector3 shoulderWorld, Vector3 handLocal, int order)
    {
        // The holder sits at the origin with scale S, so dividing by S makes the world position
        // come out right, and the arm's own scale is left at 1 for the mash to change.
        var r = Picture(name, holder, sprite, shoulderWorld / S, SortingLayers.Charactor, order, 1f);
        var arm = r.GameObject.AddComponent(new ArmCR { StartScale = Vector3.One, DestScale = Vector3.One });
        // A child of the arm, so it turns and stretches with it and its position marks where the
        // hand is at any moment.
        var hand = new GameObject("Hand", r.Transform);
        hand.Transform.LocalPosition = handLocal;
        arm.EngagePoint = hand.Transform;
        return arm;
    }

    // ---- The roof scene ----

    /// <summary>The two figures of the roof in world units (y up), where <see cref="BuildPairBackdrop"/> puts the picture.</summary>
    public static RectangleF PairFiguresWorld()
    {
        var art = EndingSceneArt.Pair();
        var f = EndingSceneArt.PairFigures;
        var left = (f.X - art.Width / 2f) * Px;
        var top = (art.Height / 2f - f.Y) * Px;
        return new RectangleF(left, top - f.Height * Px, f.Width * Px, f.Height * Px);
    }

    static GameObject BuildPairBackdrop()
    {
        // Order 50 on the Front layer; the twinkles use 60 on the same layer so they show above
        // the picture.
        var r = Picture("Sign01", null, EndingSceneArt.Pair(), Vector3.Zero, SortingLayers.Front, 50);
        return r.GameObject;
    }

    static GameObject BuildPairFigures()
    {
        // The stars that twinkle over the two of them.
        var go = new GameObject("Sign02");
        var animator = go.AddComponent<Animator>();
        animator.Controller = EndingSceneClips.TwinkleController();
        for (var i = 0; i < EndingSceneClips.TwinkleCount; i++)
        {
            var p = EndingSceneClips.TwinklePosition(i);
            // The object's name comes from the same class as the controller, so the animated paths
            // and the children agree; the loop count must come from there too.
            var r = Picture(EndingSceneClips.TwinklePath(i), go.Transform, EndingSceneArt.Twinkle(), p, SortingLayers.Front, 60);
            r.Lit = false;
        }
        return go;
    }

    // ---- Her head, carried to the new body ----

    public static readonly Template HeadTemplate = HeadItem.Make("EndingHead", SortingLayers.Charactor, 45, 36f / Ppu, S);

}
