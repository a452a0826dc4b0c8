using Microsoft.Xna.Framework;

namespace Towerward.Content.Targets;

/// <summary>
/// Templates of the drones (normal and gold) and of the microwave variants. Drones fly on the "Front" layer,
/// over everything on the road; microwaves stand on the road among the trash.
/// </summary>
public static class TargetTemplates
{
    const float Ppu = RoadLayout.PixelsPerUnit;

    public static readonly Template Drone = new("Drone", parent => BuildDrone("Drone", gold: false, parent));
    public static readonly Template DroneGold = new("DroneGold", parent => BuildDrone("DroneGold", gold: true, parent));

    /// <summary>The microwave variants: where each is first put on the road and the path its hops take it along.</summary>
    public static readonly List<Template> Rabbits = new()
    {
        Microwave("Microwave_Right", new Vector3(-0.1f, 0.02f, 0f), gold: false,
            new[] { -0.1f, 0.04f, 0.16f, 0.05f, 0.22f, 0.38f, 0.27f, 0.46f, 0.62f, 0.52f, 0.74f, 0.95f, 1.2f, 1.5f, 1.85f, 2.2f, 2.6f }),
        Microwave("Microwave_Left", new Vector3(0.1f, 0f, 0f), gold: false,
            new[] { 0.1f, -0.04f, -0.16f, -0.05f, -0.22f, -0.38f, -0.27f, -0.46f, -0.62f, -0.52f, -0.74f, -0.95f, -1.2f, -1.5f, -1.85f, -2.2f, -2.6f }),
        Microwave("Microwave_Zigzag", new Vector3(0f, -0.06f, 0f), gold: false,
            new[] { 0f, -0.16f, -0.02f, 0.14f, 0f, -0.2f, -0.05f, 0.18f, 0.02f, -0.24f, -0.5f, -0.8f, -1.15f, -1.55f, -2f, -2.5f }),
        // Two that start on the verges and cross the road before they go.
        Microwave("Microwave_VergeLeft", new Vector3(-0.24f, -0.1f, 0f), gold: false,
            new[] { -0.24f, -0.1f, 0.04f, -0.04f, 0.12f, 0.28f, 0.18f, 0.36f, 0.58f, 0.84f, 1.14f, 1.48f, 1.86f, 2.3f, 2.7f }),
        Microwave("Microwave_VergeRight", new Vector3(0.24f, -0.1f, 0f), gold: false,
            new[] { 0.24f, 0.1f, -0.04f, 0.04f, -0.12f, -0.28f, -0.18f, -0.36f, -0.58f, -0.84f, -1.14f, -1.48f, -1.86f, -2.3f, -2.7f }),
    };

    public static readonly List<Template> RabbitsGold = new()
    {
        Microwave("MicrowaveGold_Right", new Vector3(0.08f, 0.04f, 0f), gold: true,
            new[] { 0.08f, -0.12f, 0.1f, -0.14f, 0.16f, -0.1f, 0.24f, 0.5f, 0.85f, 1.25f, 1.7f, 2.2f, 2.7f }),
        Microwave("MicrowaveGold_Left", new Vector3(-0.08f, 0.04f, 0f), gold: true,
            new[] { -0.08f, 0.12f, -0.1f, 0.14f, -0.16f, 0.1f, -0.24f, -0.5f, -0.85f, -1.25f, -1.7f, -2.2f, -2.7f }),
    };

    /// <summary>How far a microwave comes toward the viewer per ground frame (the road's own pace at mid-distance).</summary>
    public const float MicrowaveStep = -0.008f;
    /// <summary>Microwaves leave at the near edge of the road, just below the picture.</summary>
    public const float MicrowaveNearEdge = -1.62f;

    static SpriteRenderer Renderer(GameObject go, Sprite? sprite, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    static GameObject BuildDrone(string name, bool gold, Transform? parent)
    {
        // Built asleep: the manager places it and wakes it for its flight.
        var root = new GameObject(name, parent, active: false) { Tag = "Drone" };
        // The body's collider sits on the root, which draws nothing itself but ranks as the body does when a
        // tap asks what is on top.
        Renderer(root, null, "Front", 21);
        root.AddComponent(new BoxCollider2D { Size = new Vector2(50f, 22f) / Ppu, QueryOnly = true });

        var body = new GameObject(TargetClips.BodyPath, root.Transform);
        Renderer(body, TargetArt.Drone(gold), "Front", 21);
        // The rotors ride on the body so they bob and tumble with it.
        foreach (var (rotorName, at) in new[] { (TargetClips.RotorLeftName, TargetArt.RotorLeft), (TargetClips.RotorRightName, TargetArt.RotorRight) })
        {
            var rotor = new GameObject(rotorName, body.Transform);
            rotor.Transform.LocalPosition = new Vector3(at / Ppu, 0f);
            Renderer(rotor, TargetArt.Rotor(gold)[0], "Front", 22);
        }

        var crate = new GameObject(TargetClips.ContenaPath, root.Transform) { Tag = "Drone" };
        crate.Transform.LocalPosition = new Vector3(0f, TargetClips.HookY, 0f);
        Renderer(crate, TargetArt.Crate(gold), "Front", 20);
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(26f, 22f) / Ppu, Offset = new Vector2(0f, -14f) / Ppu, QueryOnly = true });

        var debris = TargetArt.Debris(gold);
        for (var i = 0; i < TargetClips.DebrisCount; i++)
        {
            var piece = new GameObject(TargetClips.DebrisPath(i), root.Transform, active: false);
            Renderer(piece, debris[i], "Front", 22);
        }
        var burst = new GameObject(TargetClips.BurstPath, root.Transform, active: false);
        Renderer(burst, TargetArt.Burst, "Front", 23);

        var animator = root.AddComponent<Animator>();
        animator.Controller = TargetClips.DroneController(gold);
        var pointer = root.AddComponent(new PanelDroneManager { Drone = root.Transform, PanelTemplate = TargetPanels.PointerTemplate });
        var drone = root.AddComponent(new DroneCR { Animator = animator, PanelDroneManager = pointer, Gold = gold });
        crate.AddComponent(new ContenaCR { Drone = drone });
        return root;
    }

    static Template Microwave(string name, Vector3 position, bool gold, float[] path) => new(name, parent =>
    {
        var root = new GameObject(name, parent, active: false) { Tag = "Rabbit" };
        root.Transform.LocalPosition = position;
        // The root draws nothing itself but ranks as the oven does when a tap asks what is on top.
        Renderer(root, null, "Ground", 12);
        // The shadow stays on the road while the oven hops, shrinking as it rises.
        Renderer(new GameObject(TargetClips.ShadowPath, root.Transform), TargetArt.Shadow, "Ground", 11);
        root.AddComponent(new BoxCollider2D { Size = new Vector2(34f, 56f) / Ppu, Offset = new Vector2(0f, 26f) / Ppu, QueryOnly = true });

        var body = new GameObject(TargetClips.BodyPath, root.Transform);
        Renderer(body, TargetArt.Oven(gold)[0], "Ground", 12);

        var scaler = root.AddComponent(new ObjectScaler { MaxScale = 2.2f, MinScale = 0.3f, Y_Max = RoadLayout.HorizonY, Y_Min = MicrowaveNearEdge });
        var animator = root.AddComponent<Animator>();
        animator.Controller = TargetClips.MicrowaveController(name, path, gold);
        root.AddComponent(new RabbitCR { Animator = animator, AddYalue = MicrowaveStep, ObjectScaler = scaler, Gold = gold });
        scaler.Apply();
        return root;
    });
}
