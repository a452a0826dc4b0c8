using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>
/// Builds the road object by object: camera, sky with its clouds and hills, ground, tower, the scenery that
/// slides past, and the girl. Each part can be built on its own; <see cref="BuildRoad"/> builds them all.
/// </summary>
public static class RoadBuilder
{
    const float Ppu = RoadLayout.PixelsPerUnit;
    public const int CloudCount = 6;

    public static RoadScenery BuildRoad(Transform? parent = null)
    {
        var sky = BuildSky(parent);
        var skySprite = SkySprite(sky);
        var ground = BuildGround(parent);
        var camera = BuildCamera(skySprite, ground);
        var tower = BuildTower(parent);
        var cloud = sky.Transform.Find("Clouds")!.GameObject.GetRequiredComponent<Animator>();
        var scenery = BuildScenery(parent);
        scenery.Insert(0, BuildGroundStripes(ground));
        var girl = BuildGirl(parent);
        return new RoadScenery(camera, sky, skySprite, ground, tower, cloud, scenery, girl);
    }

    /// <summary>A rectangle of one colour made from the white pixel, sized in world units.</summary>
    static SpriteRenderer Block(string name, Transform? parent, Vector3 centre, Vector2 size, Color colour, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = new Vector3(size.X * Ppu, size.Y * Ppu, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Atlas.White;
        r.Color = colour;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    static SpriteRenderer Picture(string name, Transform? parent, Sprite sprite, Vector3 position, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The camera rig: <see cref="MainCameraCR"/> and its shake animator on the rig, the camera itself on a child
    /// lens so the shake moves the lens around wherever the chase has put the rig.
    /// </summary>
    public static MainCameraCR BuildCamera(SpriteRenderer? sky, SpriteRenderer? ground, Transform? parent = null)
    {
        var rig = new GameObject("Main Camera", parent);
        rig.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var lens = new GameObject(SceneryClips.CameraLensPath, rig.Transform) { Tag = "MainCamera" };
        var camera = lens.AddComponent<Camera>();
        camera.OrthographicSize = CameraDirectMover.DefaultSize;
        camera.BackgroundColor = Palette.SkyHigh;
        var animator = rig.AddComponent<Animator>();
        animator.Controller = SceneryClips.CameraController();
        var mover = new MainCameraCR { Camera = camera, Sky = sky, Ground = ground, Animator = animator };
        return rig.AddComponent(mover);
    }

    /// <summary>
    /// The sky: one base rectangle (its extent bounds the world at the top left), stacked bands with soft
    /// edges, the hills, the clouds and the evening veil over the fields, all coloured by the sky's clip.
    /// </summary>
    public static SkyCR BuildSky(Transform? parent = null)
    {
        var top = RoadLayout.SkyTopY;
        var width = 2f * RoadLayout.WorldHalfWidth;
        var horizon = RoadLayout.HorizonY;
        var skyObject = new GameObject("Sky", parent);
        Block(SkyBasePath, skyObject.Transform, new Vector3(0f, (top + horizon) / 2f, 0f), new Vector2(width, top - horizon), Palette.SkyHigh, "Background", 0);

        var bandTop = top;
        var edge = RoadArt.SkyEdge();
        for (var i = 0; i < RoadLayout.SkyBandBottoms.Length; i++)
        {
            var bottom = RoadLayout.SkyBandBottoms[i];
            Block(SceneryClips.BandPath(i), skyObject.Transform, new Vector3(0f, (bandTop + bottom) / 2f, 0f), new Vector2(width, bandTop - bottom), Palette.SkyHigh, "Background", 1 + i);
            if (i > 0) Picture(SceneryClips.EdgePath(i), skyObject.Transform, edge, new Vector3(0f, bandTop, 0f), "Background", 10 + i);
            bandTop = bottom;
        }
        Picture(SceneryClips.HillsPath, skyObject.Transform, RoadArt.Hills(), new Vector3(0f, horizon - 1f / Ppu, 0f), "Background", 30);
        BuildClouds(skyObject.Transform);

        var animator = skyObject.AddComponent<Animator>();
        animator.Controller = SceneryClips.SkyController(CloudCount);
        var sky = skyObject.AddComponent(new SkyCR { Animator = animator });
        sky.Ratio = 0f;
        // The rest of the world takes its light from the sky's time of day.
        Lighting.SetRamps(LightRamps.All());
        skyObject.AddComponent(new DaylightCR { Sky = sky, LevelStarts = LightRamps.LevelStarts }).Apply();
        return sky;
    }

    public const string SkyBasePath = "Base";

    /// <summary>The sprite whose extent marks the top left of the world.</summary>
    public static SpriteRenderer SkySprite(SkyCR sky) => sky.Transform.Find(SkyBasePath)!.GameObject.GetRequiredComponent<SpriteRenderer>();

    /// <summary>Clouds at several heights under one animator with the float "Speed"; nearer ones are larger and faster.</summary>
    public static Animator BuildClouds(Transform? parent = null)
    {
        var clouds = new GameObject("Clouds", parent);
        // All below the top panel at the rest view (its bottom edge is about y 1.32) except the one high above
        // the view, which only shows when the camera looks up for the menus.
        (float X, float Y, float Scale, int Variant)[] placed =
        {
            (-0.55f, 1.1f, 1f, 0), (0.62f, 0.96f, 0.8f, 1), (-1.6f, 0.82f, 0.6f, 3), (1.5f, 1.72f, 1.2f, 4), (0.1f, 0.68f, 0.5f, 5),
            (-2.2f, 1.02f, 0.9f, 2),
        };
        for (var i = 0; i < CloudCount; i++)
        {
            var (x, y, scale, variant) = placed[i % placed.Length];
            var r = Picture("Cloud" + i, clouds.Transform, SceneryArt.Cloud(variant), new Vector3(x, y, 0f), "Background", 20 + i);
            r.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        var animator = clouds.AddComponent<Animator>();
        animator.Controller = SceneryClips.CloudController();
        clouds.AddComponent(new CloudDrifter { Animator = animator });
        return animator;
    }

    /// <summary>The fields and the road; its extent marks the bottom right of the world.</summary>
    public static SpriteRenderer BuildGround(Transform? parent = null)
    {
        var centre = new Vector3(0f, (RoadLayout.HorizonY + RoadLayout.GroundBottomY) / 2f, 0f);
        return Picture("Ground", parent, RoadArt.Ground(), centre, "Ground", 0);
    }

    /// <summary>
    /// The moving layers of the ground, laid over it and walked with the posts. Periods are in steps of the
    /// scenery's path: long enough that a move of one step reads as motion, not as a flicker.
    /// </summary>
    public static GroundStripesCR BuildGroundStripes(SpriteRenderer ground)
    {
        var stripes = ground.GameObject.AddComponent(new GroundStripesCR
        {
            StepMax = SceneryPathSteps,
            NearRows = (RoadLayout.HorizonY - 0.002f - RoadLayout.SceneryNearY) * Ppu,
        });
        // The road is painted into the ground's picture, so the furrows that lay under it are laid over the
        // ground instead: tiles beside the road, and over it a stretch of furrows with the road cut out.
        (string Name, Sprite Sprite, int Period, int Length, int Offset, int Order)[] layers =
        {
            ("GroundFurrows", RoadArt.Ground(RoadArt.GroundLayer.Furrows), 6, 3, 0, 1),
            ("GroundFurrowsOverRoad", RoadArt.FurrowsOverRoad(), 6, 3, 0, 2),
            ("GroundRuts", RoadArt.Ground(RoadArt.GroundLayer.Ruts), 10, 7, 2, 3),
            ("GroundGrit", RoadArt.Ground(RoadArt.GroundLayer.Grit), 4, 2, 1, 4),
        };
        foreach (var (name, sprite, period, length, offset, order) in layers)
        {
            var go = new GameObject(name, ground.Transform);
            var bands = go.AddComponent(new RowBandRenderer { Sprite = sprite });
            if (name == "GroundFurrows")
            {
                bands.TilesX = RoadArt.FurrowTiles;
                bands.TilesLeftOut = RoadArt.FurrowTilesOverRoad;
            }
            bands.SortingLayerName = "Ground";
            bands.SortingOrder = order;
            stripes.Layers.Add(new GroundStripeLayer(bands, period, length, offset));
        }
        return stripes;
    }

    /// <summary>Steps of the roadside scenery's path from the horizon to the bottom of the view.</summary>
    public const int SceneryPathSteps = 60;

    /// <summary>The tower at the vanishing point, its pose held by the remaining distance.</summary>
    public static TowerCR BuildTower(Transform? parent = null)
    {
        var tower = new GameObject("Tower", parent);
        tower.Transform.LocalPosition = RoadLayout.TowerBase;
        Picture("Sprite", tower.Transform, SceneryArt.Tower(), Vector3.Zero, "Background", 40);
        var animator = tower.AddComponent<Animator>();
        animator.Controller = SceneryClips.TowerController();
        var cr = tower.AddComponent(new TowerCR { Animator = animator, LastStep = RoadLayout.TowerLastStep });
        cr.Distance = Core.Constants.MAX_DISTANCE;
        return cr;
    }

    /// <summary>The girl walking in the middle of the road.</summary>
    public static Animator BuildGirl(Transform? parent = null) => CharactorBuilder.Build(parent).Animator!;

    /// <summary>One kind of roadside thing: its picture, its path (the near end on the left; mirrored for the right) and how many.</summary>
    readonly record struct SceneryRow(string Name, Sprite Sprite, float NearX, float FarX, float NearScale, int Steps, int[] Left, int[] Right, int Order);

    /// <summary>
    /// Posts, tufts, pebbles and the centre line, looping along lines through the vanishing point. Their
    /// starting steps are spread so the road never looks empty; the walk loop advances them each ground frame.
    /// </summary>
    public static List<FalledItemGroundMover> BuildScenery(Transform? parent = null)
    {
        var rows = new[]
        {
            new SceneryRow("Dash", SceneryArt.Dash(), 0f, 0f, 2.6f, 48, new[] { 0, 8, 16, 24, 32, 40 }, Array.Empty<int>(), 10),
            new SceneryRow("Stone", SceneryArt.Stone(), -0.8f, -0.01f, 1.8f, 60, new[] { 12, 41 }, new[] { 27, 55 }, 12),
            new SceneryRow("Post", SceneryArt.Post(), -1.04f, -0.014f, 2.1f, 60, new[] { 0, 15, 30, 45 }, new[] { 7, 22, 37, 52 }, 20),
            new SceneryRow("Tuft", SceneryArt.Tuft(), -1.75f, -0.03f, 2.3f, 60, new[] { 5, 25, 45 }, new[] { 15, 35, 55 }, 15),
        };
        var root = new GameObject("Scenery", parent);
        var movers = new List<FalledItemGroundMover>();
        foreach (var row in rows)
        {
            for (var side = 0; side < 2; side++)
            {
                var steps = side == 0 ? row.Left : row.Right;
                var sign = side == 0 ? 1f : -1f;
                foreach (var step in steps)
                {
                    var param = new GroundMoverParam
                    {
                        Pos_Start = new Vector3(sign * row.FarX, RoadLayout.HorizonY - 0.002f, 0f),
                        Pos_Finish = new Vector3(sign * row.NearX, RoadLayout.SceneryNearY, 0f),
                        Scale_Start = 0.02f,
                        Scale_Finish = row.NearScale,
                        Step_Max = row.Steps,
                        Loop = true,
                    };
                    movers.Add(SceneryMover(row.Name + movers.Count, root.Transform, row.Sprite, param, step, row.Order, flip: side == 1));
                }
            }
        }
        return movers;
    }

    static FalledItemGroundMover SceneryMover(string name, Transform parent, Sprite sprite, GroundMoverParam param, int step, int order, bool flip)
    {
        var go = new GameObject(name, parent);
        var r = Picture("Sprite", go.Transform, sprite, Vector3.Zero, "Ground", order);
        r.FlipX = flip;
        var mover = go.AddComponent(new FalledItemGroundMover { Sprite = r, GroundMoverParam = param });
        mover.ForceSetStep(step);
        return mover;
    }
}
