
/*
 * Pins down when components get their lifecycle calls and when objects and scenes really change.
 * Each test starts an empty headless game, builds objects in it and steps frames by hand, then
 * compares the calls a Recorder has gathered with the expected order. Awake and OnEnable come
 * inside AddComponent or SetActive, while Start, Update, destruction and scene switches wait for a
 * frame to run. The game is held in a using, so it is disposed when its test ends.
 */
namespace Towerward.Engine.Tests.Foundation;

public class LifecycleTests
{
    /// <summary>
    /// Lists its own lifecycle calls in the order they arrive. OnUpdate lets a test act from inside
    /// a frame, and it runs after "Update" is listed.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public Action? OnUpdate;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(); }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    static HeadlessHost EmptyGame() => EngineGame.Start(() => { });

    [Fact]
    public void Calls_come_in_lifecycle_order()
    {
        using var game = EmptyGame();
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        game.Run(Frames.ToStart);
        // Two frames have run by now: Start comes once, before the first Update, and each
        // LateUpdate follows its Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void Inactive_objects_get_no_calls_and_activation_follows_the_parent()
    {
        using var game = EmptyGame();
        // Under an inactive parent even Awake is held back, although the child's own flag stays
        // true.
        var parent = new GameObject("parent", active: false);
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        game.Run();
        Assert.Empty(r.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        game.Run();
        parent.SetActive(false);
        game.Run();
        // The frame run after deactivation adds nothing, and OnDisable comes without OnDestroy
        // because the object still exists.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable" }, r.Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        using var game = EmptyGame();
        var victim = new GameObject("victim");
        var r = victim.AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<Recorder>();
        var seenAliveAfterDestroy = false;
        killer.OnUpdate = () =>
        {
            // Without this guard an Update after the destruction would set the flag back to false
            // and hide what the first one saw.
            if (victim.IsDestroyed || victim.DestroyPending) return;
            GameObject.Destroy(victim);
            seenAliveAfterDestroy = !victim.IsDestroyed && victim.ActiveInHierarchy;
        };
        game.Run();
        Assert.True(seenAliveAfterDestroy);
        Assert.True(victim.IsDestroyed);
        Assert.False(r.IsAlive);
        // Only the tail is compared, so the calls the victim got before its destruction don't
        // matter here.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls.TakeLast(2));
        Assert.Null(GameObject.Find("victim"));
    }

    [Fact]
    public void A_component_made_during_update_starts_on_the_next_frame()
    {
        using var game = EmptyGame();
        Recorder? late = null;
        var maker = new GameObject("maker").AddComponent<Recorder>();
        // The ??= makes one object only; a plain assignment would replace it on the next Update,
        // and the second check would look at a newcomer.
        maker.OnUpdate = () => late ??= new GameObject("late").AddComponent<Recorder>();
        game.Run();
        Assert.Equal(new[] { "Awake", "OnEnable" }, late!.Calls);
        game.Run();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, late.Calls);
    }

    [Fact]
    public void Objects_kept_across_scene_loads_survive_and_the_rest_is_destroyed()
    {
        using var game = EmptyGame();
        SceneManager.Register("other", () => new GameObject("fresh"));
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("dropped").AddComponent<Recorder>();
        // LoadScene only asks for the switch: the old name stays active until the next frame,
        // which destroys what was not marked as kept and runs the builder of the new scene.
        SceneManager.LoadScene("other");
        Assert.Equal(EngineGame.SceneName, SceneManager.ActiveSceneName);
        game.Run();
        Assert.Equal("other", SceneManager.ActiveSceneName);
        Assert.False(kept.IsDestroyed);
        Assert.Contains("OnDestroy", dropped.Calls);
        Assert.NotNull(GameObject.Find("fresh"));
    }

    [Fact]
    public void Async_load_switches_a_frame_later_and_can_be_held_back()
    {
        using var game = EmptyGame();
        SceneManager.Register("other", () => { });
        var op = SceneManager.LoadSceneAsync("other");
        // Holding activation back keeps the old scene active and the operation unfinished however
        // many frames pass; once released, a single Run completes both.
        op.AllowSceneActivation = false;
        game.Run(Frames.ToReact);
        Assert.Equal(EngineGame.SceneName, SceneManager.ActiveSceneName);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        game.Run();
        Assert.True(op.IsDone);
        Assert.Equal("other", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Sibling_order_and_paths()
    {
        using var game = EmptyGame();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", root.Transform);
        new GameObject("leaf", b.Transform);
        // Moving b to the front pushes a from index 0 to 1. The path lookup goes by name from the
        // root's children, so it is unaffected by the order.
        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Equal("leaf", root.Transform.Find("b/leaf")!.Name);
        Assert.Null(root.Transform.Find("a/leaf"));
        // b is a child of root, so this parent would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Long_frames_are_clamped_and_time_scale_applies()
    {
        using var game = EmptyGame();
        Time.TimeScale = 0.15f;
        // The 5 second step is cut to 0.1 first and scaled afterwards: 0.1 × 0.15 = 0.015. The
        // unscaled time is clamped too.
        GameLoop.Step(5f);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.015f, Time.DeltaTime, 5);
    }
}
