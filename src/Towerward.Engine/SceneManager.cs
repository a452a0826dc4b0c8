namespace Towerward.Engine;

/// <summary>Scenes by name: the registry of builders, loading (now or a frame later) and the active scene.</summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    static Scene active = new("Untitled");
    static Scene persistent = new(PersistentSceneName);
    static string? pendingLoad;
    static AsyncLoad? pendingAsync;

    public static Scene ActiveScene => active;
    internal static Scene PersistentScene => persistent;
    public static string ActiveSceneName => active.Name;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Makes a scene loadable by name; the builder creates its objects into the fresh scene.</summary>
    public static void Register(string name, Action build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);
    public static IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        pendingLoad = name;
    }

    /// <summary>Starts loading; the switch happens when the load is ready, a frame later, unless activation is held back.</summary>
    public static AsyncLoad LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        pendingAsync = new AsyncLoad(name);
        return pendingAsync;
    }

    /// <summary>Builds a scene right away (the host's first scene, and tests).</summary>
    public static void LoadImmediately(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        pendingLoad = null;
        pendingAsync = null;
        var old = active;
        active = new Scene(name);
        old.DestroyAll();
        build();
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Called by the engine at the end of every frame.</summary>
    internal static void EndOfFrame()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            LoadImmediately(name);
            return;
        }
        if (pendingAsync is { } op)
        {
            if (!op.Ready) { op.Ready = true; op.Progress = 0.9f; return; }
            if (!op.AllowSceneActivation) return;
            pendingAsync = null;
            LoadImmediately(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Every object of the loaded scenes, active or not (checks and tools walk them).</summary>
    public static List<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        foreach (var scene in new[] { active, persistent })
            foreach (var root in scene.RootObjects)
                root.Transform.Walk(t => all.Add(t.GameObject));
        return all;
    }

    internal static GameObject? FindObject(Func<GameObject, bool> match)
    {
        foreach (var scene in new[] { active, persistent })
            foreach (var root in scene.RootObjects)
            {
                GameObject? found = null;
                root.Transform.Walk(t => { if (found == null && t.GameObject.ActiveInHierarchy && match(t.GameObject)) found = t.GameObject; });
                if (found != null) return found;
            }
        return null;
    }

    internal static void Reset()
    {
        active.DestroyAll();
        persistent.DestroyAll();
        active = new Scene("Untitled");
        persistent = new Scene(PersistentSceneName);
        pendingLoad = null;
        pendingAsync = null;
        builders.Clear();
        SceneLoaded = null;
    }

    internal static IEnumerable<Scene> LoadedScenes
    {
        get { yield return active; yield return persistent; }
    }

    internal static Scene Active => active;
    internal static Scene Persistent => persistent;
}

/// <summary>A scene load in progress.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName) => SceneName = sceneName;
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
    internal bool Ready;
    /// <summary>Hold the switch back (false) until the caller is ready for it.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
