namespace Towerward.Targets;

/// <summary>
/// Decides on every ground frame whether a drone or a microwave comes. Each kind has a chance that grows by a
/// little with every ground frame in which none of its kind is about, and starts again from nothing once one
/// has come: at least 1000 steps between drones (certain by the 10000th), 1500 between microwaves.
/// Microwaves only come once the first drone has been shot down.
/// </summary>
public sealed class MoveItemGenManager : Component
{
    public int DronePossibility;
    public int RabbitPossibility;

    public const int DroneFloor = 1000;
    public const int RabbitFloor = 1500;
    public const int Certain = 10000;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>Once per ground-frame step, whatever its count.</summary>
    public void OnUpdateFrame()
    {
        var param = Param;
        if (param == null) return;
        var data = DataCR.Instance;
        var drones = param.DroneManager;
        var gateOpen = param.UIManager.Alive() && param.UIManager.AllowShowUI;

        if (drones.Alive())
        {
            var droneAlive = drones.IsActiveDroneExist();
            // Once she has found her first new kind of trash, the first drone comes at once to be taught.
            if (data.IsGameFlagOn(GameFlagType.Tut_NewItem) && !data.IsGameFlagOn(GameFlagType.Tut_Drone) && gateOpen && !droneAlive)
                DronePossibility = Certain;
            if (!droneAlive)
            {
                DronePossibility++;
                var r = Rand.Range(DroneFloor, Certain);
                if (r < DronePossibility && gateOpen)
                {
                    // The chance is spent even when the drone could not be sent (its lesson card was refused).
                    drones.GenerateDrone();
                    DronePossibility = 0;
                }
            }
        }

        var rabbits = param.RabbitManager;
        if (rabbits.Alive() && data.IsGameFlagOn(GameFlagType.Tut_Drone) && !rabbits.IsActiveRabbitExist())
        {
            RabbitPossibility++;
            var r = Rand.Range(RabbitFloor, Certain);
            if (r < RabbitPossibility)
            {
                rabbits.GenerateRabbit();
                RabbitPossibility = 0;
            }
        }
    }
}
