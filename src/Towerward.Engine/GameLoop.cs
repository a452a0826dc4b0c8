namespace Towerward.Engine;

/// <summary>
/// The game loop shared by every host. One <see cref="Step"/> is one frame:
/// time, input, fixed physics steps, Start, Update, animators, LateUpdate, animators settling, late systems, then deferred destroys
/// and scene switches.
/// </summary>
public static class GameLoop
{
    static readonly List<Component> pass = new();
    static readonly List<Animator> animatorPass = new();
    static readonly List<GameObject> destroyQueue = new();
    static readonly List<Component> destroyComponentQueue = new();
    static readonly List<Action> staticResets = new();
    static float fixedAccumulator;

    /// <summary>Physics and anything else that runs on a fixed step, possibly several times a frame.</summary>
    public static event Action<float>? FixedStep;
    /// <summary>After every LateUpdate: particles, UI layout and other systems that follow the components.</summary>
    public static event Action? AfterLateUpdate;
    /// <summary>Right after the frame's touches are read, before anything updates: the canvas takes its presses here.</summary>
    public static event Action? InputRead;
    /// <summary>Raised when <see cref="Reset"/> runs, so services can drop their state.</summary>
    public static event Action? Resetting;

    /// <summary>True while the engine is inside a frame (for misuse checks).</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Registers a class-wide instance to be cleared by <see cref="Reset"/> (tests start from nothing).</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (staticResets) staticResets.Add(reset);
    }

    public static void Step(float rawDeltaSeconds)
    {
        InFrame = true;
        try
        {
            Input.TakeWaitingPointers();
            // A replay decides the frame's time and input; a recording notes them.
            rawDeltaSeconds = Replays.ReplaySession.OnFrame(rawDeltaSeconds);
            Time.Advance(rawDeltaSeconds);
            Input.BeginFrame();
            InputRead?.Invoke();

            var fixedStep = Time.FixedDeltaTime;
            if (fixedStep > 0f && FixedStep != null)
            {
                fixedAccumulator += Time.DeltaTime;
                var guard = 0;
                while (fixedAccumulator >= fixedStep && guard++ < 8)
                {
                    fixedAccumulator -= fixedStep;
                    FixedStep(fixedStep);
                }
                if (guard >= 8) fixedAccumulator = 0f;
            }

            Collect();
            for (var i = 0; i < pass.Count; i++)
            {
                var c = pass[i];
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    c.Start();
                }
            }
            for (var i = 0; i < pass.Count; i++)
            {
                var c = pass[i];
                if (c.Started && c.IsActiveAndEnabled) c.Update();
            }
            CollectAnimators();
            for (var i = 0; i < animatorPass.Count; i++)
            {
                var a = animatorPass[i];
                if (a.IsActiveAndEnabled) a.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            for (var i = 0; i < pass.Count; i++)
            {
                var c = pass[i];
                if (c.Started && c.IsActiveAndEnabled) c.LateUpdate();
            }
            // Objects woken or told to change late in the frame show their new state's first pose now, not a frame late.
            CollectAnimators();
            for (var i = 0; i < animatorPass.Count; i++)
            {
                var a = animatorPass[i];
                if (a.IsActiveAndEnabled) a.Settle();
            }
            AfterLateUpdate?.Invoke();
            FlushDestroys();
            SceneManager.EndOfFrame();
            Time.EndFrame();
            Input.EndFrame();
        }
        finally
        {
            pass.Clear();
            animatorPass.Clear();
            InFrame = false;
        }
    }

    static void Collect()
    {
        pass.Clear();
        pass.AddRange(SceneManager.Persistent.Ticking);
        pass.AddRange(SceneManager.Active.Ticking);
    }

    static void CollectAnimators()
    {
        animatorPass.Clear();
        animatorPass.AddRange(SceneManager.Persistent.Animators);
        animatorPass.AddRange(SceneManager.Active.Animators);
    }

    internal static void QueueDestroy(GameObject go) => destroyQueue.Add(go);
    internal static void QueueDestroy(Component c) => destroyComponentQueue.Add(c);

    /// <summary>Carries out the destroys asked for so far (the end of the frame does this by itself).</summary>
    public static void FlushDestroys()
    {
        for (var i = 0; i < destroyComponentQueue.Count; i++)
        {
            var c = destroyComponentQueue[i];
            if (!c.Destroyed && c.IsAlive) c.GameObject.DestroyComponentNow(c);
        }
        destroyComponentQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
    }

    /// <summary>Back to a blank engine: no scenes, no instances, time at zero, released input, a fresh seed.</summary>
    public static void Reset(int seed = 0)
    {
        SceneManager.Reset();
        destroyQueue.Clear();
        destroyComponentQueue.Clear();
        fixedAccumulator = 0f;
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Rand.SetSeed(seed);
        GameConfig.Reset();
        SortingLayerTable.Use(SortingLayerTable.Plain);
        Resetting?.Invoke();
        lock (staticResets)
            foreach (var reset in staticResets) reset();
    }
}
