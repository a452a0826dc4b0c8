using Microsoft.Xna.Framework;

namespace Towerward.Targets;

/// <summary>
/// A drone's pointer: while the drone is outside the picture a small panel at the edge of the screen shows
/// where it is. The decision is taken at once when the flight starts and then once a second, so the pointer
/// does not flicker as a drone skims the edge.
/// </summary>
public sealed class PanelDroneManager : Component
{
    /// <summary>What the pointer points at (the drone itself).</summary>
    public Transform? Drone;
    public Template? PanelTemplate;
    public PanelDroneCR? Panel;

    public float AllowPanelChangeTimer = 999f;
    public bool AllowPanelChange = true;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    // Each flight decides in its first frame.
    protected internal override void OnEnable() => LookAgain();

    /// <summary>The next frame decides again whether the pointer is needed, without waiting for the second to pass.</summary>
    public void LookAgain()
    {
        AllowPanelChangeTimer = 999f;
        AllowPanelChange = true;
    }

    protected internal override void Update()
    {
        AllowPanelChangeTimer += Time.DeltaTime;
        if (AllowPanelChangeTimer > 1f) AllowPanelChange = true;
        else if (!AllowPanelChange) return;
        Show = !InScreen();
        AllowPanelChange = false;
        AllowPanelChangeTimer = 0f;
    }

    /// <summary>Strictly inside the main camera's view.</summary>
    bool InScreen()
    {
        var camera = Camera.Main;
        if (camera == null || Drone == null) return true;
        var min = camera.ViewportToWorldPoint(Vector3.Zero);
        var max = camera.ViewportToWorldPoint(Vector3.One);
        var p = Drone.Position;
        return p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
    }

    public bool Show
    {
        set
        {
            if (value)
            {
                var panel = GetPanel();
                if (panel == null) return;
                panel.Show = true;
                panel.GameObject.SetActive(true);
            }
            else if (Panel.Alive()) Panel.Show = false;
        }
    }

    PanelDroneCR? GetPanel()
    {
        if (Panel.Alive()) return Panel;
        var canvas = Param?.Canvas;
        if (PanelTemplate == null || !canvas.Alive()) return null;
        var go = GameObject.Instantiate(PanelTemplate, canvas.Transform);
        go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Panel = go.GetComponent<PanelDroneCR>() ?? throw new InvalidOperationException($"Pointer template {PanelTemplate.Name} has no PanelDroneCR.");
        Panel.Drone = Drone;
        Panel.Gold = GetComponent<DroneCR>()?.Gold ?? false;
        return Panel;
    }
}
