using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>
/// Receives the girl's ending clip: the camera moves around the door, the last hand-holding, the executioner's
/// fall, her own fall, and the head she leaves on the road for the player to tap. Every step that needs the
/// living tower, the executioner or the head does nothing without it.
/// </summary>
public sealed class CharactorEndingEventCR : Component
{
    public CharactorCR? CharactorCR;

    /// <summary>The head once it lies on the road.</summary>
    FalledItemGroundMover? Head { get; set; }

    public FalledItemGroundMover? HeadItem => Head;

    static readonly Vector3 LeftOfHer = new(-0.266f, 0f, 0f);

    static MainSceneParam? Param => MainSceneCR.Instance?.Param;

    protected internal override void Awake() => CharactorCR ??= GetComponent<CharactorCR>();

    Vector3 GunBase => CharactorCR.Alive() ? CharactorCR.GunBaseWorldPosition : Transform.Position;

    public void OnCameraToDoor()
    {
        var param = Param;
        var door = param?.TowerAnimate?.Pos_Door;
        if (door == null || !door.Alive()) return;
        EndingEventCR.Camera(param, new CameraTargetParam { TargetPos = door.Position, ChaseSpeed = 3f, ZoomSpeed = 2f });
    }

    public void OnDoorOpen()
    {
        var tower = Param?.TowerAnimate;
        if (tower.Alive()) tower.Open = true;
    }

    public void OnCameraToCenter() => EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = Vector3.Zero, ChaseSpeed = 3f, ZoomSpeed = 2f });

    public void OnCameraToCharactor_Ending() =>
        EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = GunBase, TargetOrthographicSize = 1.0f, ChaseSpeed = 0.8f, ZoomSpeed = 0.1f });

    public void OnFinishedShakeHands()
    {
        if (CharactorCR.Alive()) CharactorCR.Status = CharactorCR.StatusType.Walk;
        EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = GunBase + LeftOfHer, TargetOrthographicSize = 1.5f, ChaseSpeed = 0.8f, ZoomSpeed = 0.1f });
    }

    public void OnGenerateAxeManDeathRoll()
    {
        var param = Param;
        if (param?.AxeManDeathRollTemplate == null || param.AxeManDeathRoll.Alive()) return;
        var parent = param.OmoideManager.Alive() ? param.OmoideManager.Transform : null;
        var go = GameObject.Instantiate(param.AxeManDeathRollTemplate, parent);
        // He crashes down a little way up the road behind her, on her left where the camera turns to look, and
        // smaller for being further off: she, he and later her head each lie apart.
        go.Transform.Position = Transform.Position + DeathRollOffset;
        go.Transform.LocalScale = new Vector3(DeathRollScale, DeathRollScale, 1f);
        go.SetActive(true);
        param.AxeManDeathRoll = go.GetComponent<AxeManDeathRollCR>();
    }

    public void OnFlash()
    {
        var flash = Param?.FlashGenerator;
        if (flash.Alive()) flash.Flash(Color.White);
    }

    public void OnCameraToCharactor_Left_02() =>
        EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = GunBase + LeftOfHer, TargetOrthographicSize = 1.7f, ChaseSpeed = 0.8f, ZoomSpeed = 0.5f });

    public void OnDeadAnimationFinished()
    {
        if (CharactorCR.Alive()) CharactorCR.EyeStatus = CharactorCR.EyeStatusType.Normal;
        GenerateHead();
        if (Head.Alive())
            EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = Head.Transform.Position, TargetOrthographicSize = 1.0f, ChaseSpeed = 0.45f, ZoomSpeed = 0.4f });
    }

    /// <summary>Where the executioner lands, relative to her feet.</summary>
    public Vector3 DeathRollOffset = new(-0.2f, 0.42f, 0f);

    /// <summary>His size where he lies, that far up the road.</summary>
    public float DeathRollScale = 0.75f;

    /// <summary>Where her head comes to rest when she falls, relative to her feet: off her neck, to the left of her.</summary>
    public static readonly Vector3 HeadRest = new(-0.19f, 0.03f, 0f);

    public Vector3 HeadRestOffset = HeadRest;

    void GenerateHead()
    {
        var param = Param;
        var road = MainSceneCR.Instance;
        if (param == null || !road.Alive() || Head.Alive()) return;
        var box = road.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var items = param.FalledItemManager;
        if (!items.Alive() || items.GetObject(ItemType.Head) is not FalledItemGroundMover head) return;
        head.Transform.SetParent(road.Transform);
        head.Transform.Position = Transform.Position + HeadRestOffset;
        if (!items.FalledItems.Contains(head)) items.FalledItems.Add(head);
        if (head is FalledItemPickUpAnimator pick)
        {
            pick.PositionObject01 = param.PositionObject01;
            pick.PositionObject02 = param.PositionObject02;
            pick.ResetStatus();
            pick.FinishedAction = null;
            head.GameObject.SetActive(true);
            pick.PanelPickUpManager?.ShowPanel(UIType.PickUp_Big);
            pick.SetSorting(SortingLayers.Ground, 10);
            if (pick.Sprite != null) pick.Sprite.Transform.LocalScale = Vector3.One;
        }
        head.GameObject.SetActive(true);
        Head = head;
        // The ending's hold lets the finger go to the head while it lies there.
        param.EndingEventCR?.HeadOffered();
    }
}
