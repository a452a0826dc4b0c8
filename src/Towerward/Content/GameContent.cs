
namespace Towerward.Content;

/// <summary>Everything the game is made of, registered before the first frame: art, sounds and scenes.</summary>
public static class GameContent
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = MainScene.Name;

    static bool registered;

    /// <summary>Scenes added from outside the game (tests and benchmarks), registered with the rest on every boot.</summary>
    public static Dictionary<string, Action> ExtraScenes { get; } = new(StringComparer.Ordinal);

    public static void Register()
    {
        // Scenes are registered anew after every engine reset; data, art and sound tables are read once per process.
        if (!registered) GameData.LoadAll();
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
        Register();
        var name = scene ?? FirstScene;
        if (!SceneManager.IsRegistered(name))
            throw new ArgumentException($"No scene named '{name}'. Scenes: {string.Join(", ", SceneManager.RegisteredNames)}.");
        SceneManager.LoadImmediately(name);
    }
}
