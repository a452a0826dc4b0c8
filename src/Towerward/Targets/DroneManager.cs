using Microsoft.Xna.Framework;

namespace Towerward.Targets;

/// <summary>
/// The drones: one pool of normal and gold drones, the single drone the spawner asks for, and waves of them
/// (a combo, a commercial reward). Drones start off the right of the screen at a random height and fly across
/// by their own clip; nearer ones (higher in the sky) are drawn larger.
/// </summary>
public sealed class DroneManager : Component
{
    public Template? DroneTemplate;
    public Template? DroneGoldTemplate;

    /// <summary>The band of heights drones start in, the x they start at (right of the screen) and their size limits.</summary>
    public float MaxY = 1.217f;
    public float MinY = 0.359f;
    public float StartPosX = 2.412f;
    public float MaxScale = 1.0f;
    public float MinScale = 0.5f;

    /// <summary>Every drone ever made, in creation order; none is ever destroyed.</summary>
    public readonly List<DroneCR> Pool = new();

    // A running wave.
    public bool GenStarted;
    public int GenerateCount;
    public int GenerateCounter;
    public float GenInterval = 0.3f;
    public float GenTimer;

    /// <summary>Gold drones appear only once the road is this short.</summary>
    public const float GoldDistance = 18000f;
    public const int GoldChance = 2;

    bool paused;

    /// <summary>True while the game is frozen (menus, level-ups): drones hold still and waves wait.</summary>
    public bool Paused => paused;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;
    static int LastStep => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.LastStep : 160;

    protected internal override void Update()
    {
        if (!GenStarted) return;
        // In the final stretch before the tower a wave stays suspended for the rest of the run.
        if (!(DataCR.Instance.Distance > LastStep)) return;
        // A frozen game holds its wave too, so no drone flies past while nobody may shoot.
        if (paused) return;
        GenTimer += Time.DeltaTime;
        if (GenTimer < GenInterval) return;
        GenTimer = 0f;
        GenerateDrone();
        GenerateCounter++;
        if (GenerateCounter >= GenerateCount) GenStarted = false;
    }

    /// <summary>A wave of 5 to 10 drones.</summary>
    public void GenerateDrones() => GenerateDrones(5, 11);

    /// <summary>A wave of a random number of drones in [min, max), one every <see cref="GenInterval"/> seconds.</summary>
    public void GenerateDrones(int min, int max)
    {
        var count = Rand.Range(min, max);
        if (count <= 0) return;
        GenerateCount = count;
        GenerateCounter = 0;
        GenTimer = 0f;
        GenStarted = true;
    }

    /// <summary>A drone set off onto the road (by the spawner or a wave).</summary>
    public event Action<DroneCR>? DroneSpawned;
    /// <summary>A drone was shot down.</summary>
    public event Action<DroneCR>? DroneShot;

    /// <summary>One of ours was shot down: its falling apart tells us.</summary>
    public void OnDroneShot(DroneCR drone) => DroneShot?.Invoke(drone);

    /// <summary>Sends one drone in now; none in the last stretch, and none while its first-time card cannot be shown.</summary>
    public DroneCR? GenerateDrone()
    {
        var data = DataCR.Instance;
        if (data.Distance < LastStep) return null;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Drone))
        {
            var ui = Param?.UIManager;
            if (!ui.Alive() || ui.ShowUI(UIType.PanelTutrial_Drone) == null) return null;
        }
        var drone = GetDrone(data.Distance);
        if (drone == null) return null;

        var posY = Rand.Range(MinY, MaxY);
        drone.Transform.LocalPosition = new Vector3(StartPosX, posY, 0f);
        var s = StartScale(posY);
        drone.Transform.LocalScale = new Vector3(s, s, s);
        drone.GameObject.SetActive(true);
        drone.StartFlight(paused);
        DroneSpawned?.Invoke(drone);
        return drone;
    }

    /// <summary>Size of a drone that starts at <paramref name="posY"/>: higher ones are nearer, from about 0.8 up to full size.</summary>
    public float StartScale(float posY) => Math.Clamp(MinScale + (MaxScale - MinScale) * ((MinY + posY) / MaxY), MinScale, MaxScale);

    DroneCR? GetDrone(float distance)
    {
        var gold = distance <= GoldDistance && Rand.Range(0, 100) < GoldChance;
        for (var i = 0; i < Pool.Count; i++)
        {
            var d = Pool[i];
            if (!d.GameObject.ActiveSelf && d.Gold == gold)
            {
                d.ResetParam();
                return d;
            }
        }
        var template = gold ? DroneGoldTemplate : DroneTemplate;
        if (template == null)
        {
            Log.Warning($"DroneManager: no {(gold ? "gold " : "")}drone template.");
            return null;
        }
        var go = GameObject.Instantiate(template, Transform);
        var made = go.GetComponent<DroneCR>() ?? throw new InvalidOperationException($"Drone template {template.Name} has no DroneCR.");
        made.MaxScale = MaxScale;
        Pool.Add(made);
        return made;
    }

    /// <summary>A drone is flying and can still be shot (one falling apart no longer counts).</summary>
    public bool IsActiveDroneExist()
    {
        for (var i = 0; i < Pool.Count; i++)
            if (Pool[i].GameObject.ActiveSelf && Pool[i].HP > 0) return true;
        return false;
    }

    /// <summary>
    /// A drone in the sky makes the walking girl draw her gun, unless the player's finger is already down
    /// (that touch belongs to something else). Called from the drones' flight clip.
    /// </summary>
    public void QuickDrawCheck()
    {
        if (AppUtil.GetTouch() is TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary) return;
        var girl = Param?.Charactor;
        if (!girl.Alive() || girl.Status != CharactorCR.StatusType.Walk || !IsActiveDroneExist()) return;
        girl.Status = CharactorCR.StatusType.QuickDraw;
    }

    /// <summary>
    /// Hides every drone's off-screen pointer (when another event takes the screen). Asked to show them, only drones
    /// in flight look again at once whether they are out of sight: a drone resting in the pool has nothing to point at.
    /// </summary>
    public void PanelDroneShow(bool show)
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var pointer = Pool[i].PanelDroneManager;
            if (!pointer.Alive()) continue;
            if (!show) pointer.Show = false;
            else if (Pool[i].GameObject.ActiveSelf) pointer.LookAgain();
        }
    }

    /// <summary>Freezes (true) or releases (false) every drone's flight.</summary>
    internal void Pause(bool on)
    {
        paused = on;
        for (var i = 0; i < Pool.Count; i++) Pool[i].SetPlaybackSpeed(on ? 0f : 1f);
    }
}
