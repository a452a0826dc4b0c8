
namespace Towerward.Content;

/// <summary>Everything the game is made of, registered before the first frame: art, sounds and scenes.</summary>
public static class GameContent
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = MainScene.Name;

    static bool registered;
    static Task? preparing;

    /// <summary>
    /// Starts what the first scene waits for longest, before the engine runs and while a window opens: the data
    /// files on one thread, the atlas page made by the build and the sprite files on another (without the page,
    /// the road's largest pictures are painted there instead). <see cref="Register"/> waits for both, and a bad
    /// data or sprite file stops the start there. Nothing else may touch the atlas until then.
    /// </summary>
    public static void PrepareInBackground(string? scene)
    {
        if (registered || preparing != null) return;
        var data = Task.Run(GameData.LoadAll);
        var art = Task.Run(() => PrepareArt((scene ?? FirstScene) == MainScene.Name));
        preparing = Task.WhenAll(data, art);
    }

    static bool artTried;

    static void PrepareArt(bool road)
    {
        if (!artTried)
        {
            artTried = true;
            if (AtlasBake.LoadBaked())
            {
                SpriteFiles.LoadAll();
                return;
            }
        }
        SpriteFiles.LoadAll();
        if (road) PaintRoadArt();
    }

    static void PaintRoadArt()
    {
        // The pictures as tall as the ground first, widest first, so they pack into the fewest rows of the page.
        RoadArt.Ground();
        RoadArt.FurrowsOverRoad();
        RoadArt.Ground(RoadArt.GroundLayer.Ruts);
        RoadArt.Ground(RoadArt.GroundLayer.Furrows);
        RoadArt.Ground(RoadArt.GroundLayer.Grit);
        RoadArt.SkyEdge();
        RoadArt.Hills();
        SceneryArt.Tower();
    }

    /// <summary>Scenes added from outside the game (tests and benchmarks), registered with the rest on every boot.</summary>
    public static Dictionary<string, Action> ExtraScenes { get; } = new(StringComparer.Ordinal);

    public static void Register()
    {
        // Scenes are registered anew after every engine reset; data, art and sound tables are read once per process.
        if (preparing != null)
        {
            var started = preparing;
            preparing = null;
            started.GetAwaiter().GetResult();
        }
        if (!registered)
        {
            GameData.LoadAll();
            PrepareArt(road: false);
        }
        BootScene.Register();
        MainScene.Register();
        EndingScene.Register();
        RoadPreviewScene.Register();
        PhysicsDemoScene.Register();
        UiDemoScene.Register();
        SoundCheckScene.Register();
        GalleryScene.Register();
        MemoriesScene.Register();
        AdService.FilmFactory = CommercialReel.Next;
        AdService.Texts = CMTimePanels.PlayerTexts;
        foreach (var (name, build) in ExtraScenes) SceneManager.Register(name, build);
        if (registered) return;
        registered = true;
        // Sound is made while the first frames run; a clip wanted before its turn is made when it is played.
        SoundLibrary.RenderInBackground();
    }

    /// <summary>Whether a scene of that name exists (the command line asks before any window opens).</summary>
    public static bool IsScene(string name)
    {
        Register();
        return SceneManager.IsRegistered(name);
    }

    public static IEnumerable<string> SceneNames
    {
        get
        {
            Register();
            return SceneManager.RegisteredNames.Order(StringComparer.Ordinal);
        }
    }

    /// <summary>Resets the engine and loads a scene, as a host does at start (tests use the same path).</summary>
    public static void Boot(string? scene, int seed)
    {
        GameLoop.Reset(seed);
        SortingLayerTable.Use(SortingLayers.Table);
        Register();
        var name = scene ?? FirstScene;
        if (!SceneManager.IsRegistered(name))
            throw new ArgumentException($"No scene named '{name}'. Scenes: {string.Join(", ", SceneManager.RegisteredNames)}.");
        SceneManager.LoadImmediately(name);
    }
}
