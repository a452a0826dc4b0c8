namespace Towerward.Combo;

/// <summary>The special effect a finished combo sets off: a faster walk, more trash, more time, or targets to shoot.</summary>
public sealed class ComboEffectExecuter : Component
{
    /// <summary>Seconds of extra time every running offer gets from <see cref="ComboEffectType.TimeCountUp"/>.</summary>
    public const float TimeCountUpValue = 20f;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    public void Execute(ComboEffectType effect)
    {
        switch (effect)
        {
            case ComboEffectType.SpeedUp: SpeedUp(5f); break;
            case ComboEffectType.SpeedUp02: SpeedUp(10f); break;
            case ComboEffectType.ItemUp: ItemUp(); break;
            case ComboEffectType.DroneCall01: CallDrones(1, 3); break;
            case ComboEffectType.DroneCall02: CallDrones(8, 12); break;
            case ComboEffectType.RabbitCall01: CallRabbits(1, 3); break;
            case ComboEffectType.RabbitCall02: CallRabbits(8, 12); break;
            case ComboEffectType.AllCall01: CallRabbits(3, 5); CallDrones(3, 5); break;
            case ComboEffectType.AllCall02: CallRabbits(5, 10); CallDrones(5, 10); break;
            case ComboEffectType.TimeCountUp:
                if (Param?.ComboInfoManager is ComboInfoManager manager) manager.TimeCountUp(TimeCountUpValue);
                break;
        }
    }

    static void SpeedUp(float seconds)
    {
        if (Param?.SpeedUpEffect is { IsAlive: true } speedUp) speedUp.SpeedUpTime = seconds;
        else Log.Warning($"Combo speed-up of {seconds} s: no speed-up effect in the scene.");
    }

    // More trash on the road for a while (the cap goes from 5 to 10): the combos that give it promise just that.
    static void ItemUp()
    {
        if (Param?.FalledItemManager?.ItemUpManager is { IsAlive: true } itemUp) itemUp.ItemUp();
        else Log.Warning("Combo item-up: no item cap in the scene.");
    }

    static void CallDrones(int min, int max)
    {
        if (Param?.DroneManager is { IsAlive: true } drones) drones.GenerateDrones(min, max);
        else Log.Warning($"Combo drone call ({min}-{max}): no drone spawner in the scene.");
    }

    static void CallRabbits(int min, int max)
    {
        if (Param?.RabbitManager is { IsAlive: true } rabbits) rabbits.GenerateRabbits(min, max);
        else Log.Warning($"Combo microwave call ({min}-{max}): no microwave spawner in the scene.");
    }
}
