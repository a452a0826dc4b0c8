using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The end of the road: the component that watches for the tower, the living tower with its door and
/// climbing wall, the boy who escapes, her head as an item, and the two captions of the arrival.
/// </summary>
public static class EndingRoadBuilder
{
    const float Ppu = RoadLayout.PixelsPerUnit;
    const float TowerScale = TowerArt.Scale;

    /// <summary>Where the tower's plinth stands: just short of the horizon, across the far end of the road.</summary>
    public const float FootY = RoadLayout.HorizonY - 0.12f;
    /// <summary>The wall's first copy starts here; its height is chosen so two copies always fill the climbing camera's view.</summary>
    public const float WallBottomY = 0.1f;

    public static float DoorBottomY => FootY + TowerArt.DoorSill * TowerScale / Ppu;
    public static Vector3 DoorCentre => new(0f, DoorBottomY + TowerArt.DoorHeight * TowerScale / Ppu / 2f, 0f);

    public static void Build(MainSceneCR controller)
    {
        var param = controller.Param;
        var go = new GameObject("EndingEventCR");
        param.EndingEventCR = go.AddComponent(new EndingEventCR());
        param.TowerAnimateTemplate = TowerAnimateTemplate;
        param.Boy_EscapeTemplate = Boy_EscapeTemplate;
        param.UIManager?.AddTemplates(Panels());
    }

    // ---- The living tower ----

    public static readonly Template TowerAnimateTemplate = new("TowerAnimate", parent =>
    {
        var go = new GameObject("TowerAnimate", parent);
        var wall = new GameObject("Wall", go.Transform);
        var sr01 = Picture("SR01", wall.Transform, TowerArt.Wall(), new Vector3(0f, WallBottomY, 0f), SortingLayers.Background, 200, TowerScale);
        var height = TowerArt.WallHeight * TowerScale / Ppu;
        var sr02 = Picture("SR02", wall.Transform, TowerArt.Wall(), new Vector3(0f, WallBottomY + height, 0f), SortingLayers.Background, 201, TowerScale);
        var loop = wall.AddComponent(new LoopCR { SR01 = sr01, SR02 = sr02, LoopPosY = WallBottomY });
        Picture("Foot", go.Transform, TowerArt.Foot(), new Vector3(0f, FootY, 0f), SortingLayers.Ground, 100, TowerScale);
        var door = Picture(DoorPath, go.Transform, TowerArt.Door()[0], new Vector3(0f, DoorBottomY, 0f), SortingLayers.Ground, 105, TowerScale);
        var pos = new GameObject("Pos_Door", go.Transform);
        pos.Transform.LocalPosition = DoorCentre;
        var animator = go.AddComponent<Animator>();
        animator.Controller = EndingRoadClips.TowerController();
        go.AddComponent(new TowerAnimateCR { Animator = animator, Pos_Door = pos.Transform, Door = door, LoopCR = loop });
        return go;
    });

    public const string DoorPath = "Door";

    static SpriteRenderer Picture(string name, Transform parent, Sprite sprite, Vector3 position, string layer, int order, float scale = 1f)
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

    // ---- The boy's escape ----

    public const string BoyPath = "Boy";

    public static readonly Template Boy_EscapeTemplate = new("Boy_Escape", parent =>
    {
        var go = new GameObject("Boy_Escape", parent);
        var boy = Picture(BoyPath, go.Transform, FigureArt.Boy()[3], EndingRoadClips.BoyStart, SortingLayers.Charactor, 30);
        ContactShadows.Add(boy.Transform, 14);
        var animator = go.AddComponent<Animator>();
        animator.Controller = EndingRoadClips.BoyEscapeController();
        go.AddComponent(new Boy_EscapeCR { Boy = boy.Transform });
        return go;
    });

    // ---- Her head, a pickable item ----

    public static readonly Template HeadTemplate = HeadItem.Make("Item_Head", SortingLayers.Ground, 10, 40f / Ppu);


    // ---- The captions ----

    public static IEnumerable<PanelTemplate> Panels()
    {
        yield return new PanelTemplate(UIType.Arrive, new Template("PanelArrive", p => Caption(p, UIType.Arrive, EndingTexts.Arrive, EndingTexts.ArriveSub, 4.5f, new Vector2(0f, -120f), line: false)));
        yield return new PanelTemplate(UIType.Will, new Template("PanelWill", p => Caption(p, UIType.Will, EndingTexts.Will, null, 3.2f, new Vector2(0f, -170f), line: true)));
    }

    static GameObject Caption(Transform? parent, UIType type, string text, string? sub, float seconds, Vector2 position, bool line)
    {
        // A caption with a pointer is placed from the middle of the view, where its line measures from.
        var root = UIObjects.NewRect("Panel" + type, parent ?? throw new ArgumentNullException(nameof(parent)), new Vector2(330f, sub == null ? 64f : 82f), position, new Vector2(0.5f, line ? 0.5f : 1f), new Vector2(0.5f, 0.5f));
        var panel = root.GameObject.AddComponent(new UIAutoCloseBase { UIType = type, ResetTime = seconds });
        if (line) panel.Line = Widgets.PointerLine(root.Transform, new Vector2(0f, -32f), Palette.White, root);
        var body = Widgets.Body(root);
        Widgets.Paragraph(body.Transform, "Text", text, line ? TextSize.Body : TextSize.Title, Palette.White,
            Box.Centred(310f, line ? 46f : 48f, 0f, sub == null ? 0f : 12f), TextAnchor.MiddleCenter, outline: Palette.Outline);
        if (sub != null) Widgets.Label(body.Transform, "Sub", sub, TextSize.Body, Palette.Gold, Box.Centred(310f, 20f, 0f, -22f));
        PanelClips.AddShowHide(root.GameObject, PanelClips.ShowHide("Panel" + type));
        return root.GameObject;
    }
}
