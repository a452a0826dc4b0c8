namespace Towerward.Engine.Particles;

/// <summary>
/// Advances every enabled particle system once a frame, after all LateUpdates, so emitters follow objects that
/// moved this frame. Runs on scaled time: slow motion slows particles too.
/// </summary>
internal static class ParticleUpdater
{
    static readonly List<ParticleSystem> systems = new();

    static ParticleUpdater()
    {
        GameLoop.AfterLateUpdate += Update;
        GameLoop.Resetting += systems.Clear;
    }

    public static int Count => systems.Count;

    public static void Add(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public static void Remove(ParticleSystem system) => systems.Remove(system);

    static void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < systems.Count; i++) systems[i].Simulate(dt);
    }
}
