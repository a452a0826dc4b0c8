using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Content.Workbench;

/// <summary>
/// Drives the road preview without the game's rules: a ground frame every 0.08 s, the remaining distance
/// falling fast so the day and the tower visibly pass, F2 for the executioner's airship, F3 for the pick-up
/// airship, F4 to shake the camera, and the mouse to drag the view (it comes home three seconds later).
/// It also answers the airship's calls, by logging them and stopping or starting the walk.
/// </summary>
public sealed class RoadPreviewDriver : Component, IShipShadowHost
{
    public const float UpdateSpan = 0.08f;

    public RoadScenery? Road;
    /// <summary>Metres per ground frame: the whole road in about forty seconds.</summary>
    public int MetresPerFrame = 40;
    /// <summary>Remaining metres from which the preview slows to two metres a frame.</summary>
    public float FinalApproach = 400f;
    public float Distance = Core.Constants.MAX_DISTANCE;
    public float Speed = 1f;
    public float Timer;
    public int ShadowsMade { get; private set; }

    protected internal override void Update()
    {
        var road = Road;
        if (road == null) return;
        if (Input.GetKeyDown(Keys.F2)) SpawnShadow(RoadTemplates.ShipShadowTemplate);
        if (Input.GetKeyDown(Keys.F3)) SpawnShadow(RoadTemplates.ShipShadowTemplate_PickUp);
        if (Input.GetKeyDown(Keys.F4)) road.Camera.Shake();
        Drag(road.Camera);

        if (Speed <= 0f) return;
        Timer += Time.DeltaTime;
        var span = UpdateSpan / Speed;
        if (Timer < span) return;
        var addStep = (int)(Timer / span);
        Timer -= span * addStep;

        // The last stretch goes at walking pace so the tower can be seen rising.
        Distance -= addStep * (Distance > FinalApproach ? MetresPerFrame : 2);
        if (Distance < 0f) Distance = Core.Constants.MAX_DISTANCE;
        road.Tower.Distance = Distance;
        road.Sky.Distance = Distance;
        var movers = road.GroundObjects;
        for (var i = 0; i < movers.Count; i++) movers[i].OnUpdateGroundFrame(addStep);
    }

    static void Drag(MainCameraCR camera)
    {
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        var cam = Camera.Main;
        if (cam == null) return;
        if (touch.Phase == TouchPhase.Moved)
        {
            var delta = cam.ScreenToWorldPoint(new Vector3(touch.Position, 0f)) - cam.ScreenToWorldPoint(new Vector3(touch.Position - touch.DeltaPosition, 0f));
            camera.Move(delta);
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            camera.SetTarget(new CameraTargetParam { TargetPos = Vector3.Zero, Delay = 3f });
        }
    }

    public void SpawnShadow(Template template)
    {
        ShipShadowCR.Spawn(template, Transform, this);
        ShadowsMade++;
    }

    public void OnAlert() => Log.Info("Preview: alert.");
    public void OnBattleTitleShow() => Log.Info("Preview: battle title.");

    public void SetGroundSpeed(float speed)
    {
        Speed = speed;
        if (Road != null) Road.Girl.Speed = speed > 0f ? 1f : 0f;
    }

    public void GenerateAxeMan()
    {
        Log.Info("Preview: the executioner drops.");
        // There is no executioner in the preview: the walk goes on shortly after he would have landed.
        Road?.Camera.Shake();
        SetGroundSpeed(1f);
    }

    public void PickUpAxeMan() => Log.Info("Preview: the executioner is carried off.");
    public void PickUpFinished() => SetGroundSpeed(1f);
    public void PlaySound(SoundCR.SoundType soundType) => Log.Info("Preview: sound " + soundType);
}
