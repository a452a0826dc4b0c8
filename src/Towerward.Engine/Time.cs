namespace Towerward.Engine;

/// <summary>Frame time as the game sees it. The engine advances it once per frame.</summary>
public static class Time
{
    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Seconds of this frame, ignoring <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float TimeSinceStart { get; private set; }
    public static float UnscaledTime { get; private set; }
    public static int FrameCount { get; private set; }

    static float timeScale = 1f;
    /// <summary>Global speed of play: 1 normal, 0.15 slow motion, 0 frozen.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The pace the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>A stalled frame counts as this many seconds at most, so a hiccup never teleports the game.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Seconds of one physics step.</summary>
    public static float FixedDeltaTime { get; set; } = 1f / 60f;

    internal static void Advance(float rawSeconds)
    {
        if (float.IsNaN(rawSeconds) || rawSeconds < 0f) rawSeconds = 0f;
        UnscaledDeltaTime = MathF.Min(rawSeconds, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = TimeSinceStart = UnscaledTime = 0f;
        FrameCount = 0;
        timeScale = 1f;
        TargetFrameRate = 60;
        MaximumDeltaTime = 0.1f;
        FixedDeltaTime = 1f / 60f;
    }
}
