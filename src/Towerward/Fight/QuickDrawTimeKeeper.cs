namespace Towerward.Fight;

/// <summary>
/// Ends a quick draw: once a second has gone by with no drone or microwave alive, she puts the gun away. The timer
/// pauses (it is not reset) while targets are about, and starts over each time she draws.
/// </summary>
public sealed class QuickDrawTimeKeeper : Component
{
    bool started;
    public const float RecoverTime = 1f;
    public float Timer;

    public IGunHolder? Holder;
    /// <summary>The kinds of targets that keep the gun out; the scene adds the drones and the microwaves.</summary>
    public readonly List<IQuickDrawTargets> Targets = new();

    public new bool Started
    {
        get => started;
        set
        {
            started = value;
            if (value) Timer = 0f;
        }
    }

    protected internal override void Update()
    {
        if (!started || AnyTargetAlive()) return;
        Timer += Time.DeltaTime;
        if (Timer < RecoverTime) return;
        started = false;
        if (Holder?.InQuickDraw == true) Holder.EndQuickDraw();
    }

    bool AnyTargetAlive()
    {
        for (var i = 0; i < Targets.Count; i++)
            if (Targets[i].IsActiveTargetExist) return true;
        return false;
    }
}
