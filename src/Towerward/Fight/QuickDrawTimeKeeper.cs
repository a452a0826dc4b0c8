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

    /// <summary>A drone or a microwave on the road keeps the gun out.</summary>
    static bool AnyTargetAlive()
    {
        var road = MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;
        if (road == null) return false;
        return road.DroneManager.Alive() && road.DroneManager.IsActiveDroneExist()
            || road.RabbitManager.Alive() && road.RabbitManager.IsActiveRabbitExist();
    }
}
