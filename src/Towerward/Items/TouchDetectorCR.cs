using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// The finger on the road. Dragging pans the camera (and lifting the finger lets the view drift back to the
/// middle after a pause); at the same time whatever pickable item lies under the finger is picked, so sliding
/// across the road collects every item the finger passes over. A touch that began on a panel belongs to the
/// panel: it neither pans nor picks.
/// </summary>
public sealed class TouchDetectorCR : Component
{

    /// <summary>Master switch: sequences that take the screen over turn the road's touch off and on again.</summary>
    public bool TouchEnable { get; internal set; }
    public bool TouchNow;

    /// <summary>While the gun is out, touches shoot instead of picking.</summary>
    public bool DisallowPickItems { get; set; }

    public Vector2 LastTouchWPos = new(float.PositiveInfinity, float.PositiveInfinity);

    public bool _BadItemDisable;
    public float BadItemTimer;
    public const float BadItemTime = 5f;

    /// <summary>While true, bombs under the finger are left lying; setting it restarts the five seconds.</summary>
    public bool BadItemDisable
    {
        get => _BadItemDisable;
        set
        {
            _BadItemDisable = value;
            if (value) BadItemTimer = 0f;
        }
    }

    /// <summary>
    /// How much of the finger's movement the view follows. With all of it the road would stay glued under the
    /// finger and a slide could never pass over a row of items; with a part of it the view still pans where
    /// the finger pulls while the finger sweeps across the road.
    /// </summary>
    public const float PanFollow = 0.35f;

    /// <summary>The camera drifts back this long after the finger is lifted.</summary>
    public const float ReturnDelay = 3f;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Update()
    {
        var param = Param;
        if (!TouchEnable)
        {
            TouchNow = false;
            AppUtil.GetTouchWorldPosition(Camera.Main);
            return;
        }

        var phase = AppUtil.GetTouch();
        var onPanel = UIInput.IsPointerOverUI;
        switch (phase)
        {
            case TouchInfo.Ended:
            case TouchInfo.Canceled:
                TouchNow = false;
                ReturnCamera(param);
                break;
            case TouchInfo.Began:
                var w = AppUtil.GetTouchWorldPosition(Camera.Main);
                LastTouchWPos = new Vector2(w.X, w.Y);
                TouchNow = !onPanel;
                break;
            case TouchInfo.Moved:
                if (onPanel)
                {
                    // Keep the remembered position current so the first road move after the panel does not jump.
                    AppUtil.GetTouchPosition();
                    break;
                }
                TouchNow = true;
                var delta = AppUtil.GetDeltaPosition_World();
                if (param?.Camera.Alive() == true) param.Camera.Move(delta * PanFollow);
                var m = AppUtil.GetTouchWorldPosition(Camera.Main);
                LastTouchWPos = new Vector2(m.X, m.Y);
                break;
        }

        if (TouchNow && !DisallowPickItems && !onPanel)
        {
            var manager = param?.FalledItemManager;
            if (manager.Alive()) Detect(LastTouchWPos, manager.FalledItems);
            if (DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished)) ShowRoadHud(param);
        }

        if (BadItemDisable)
        {
            BadItemTimer += Time.DeltaTime;
            if (BadItemTimer >= BadItemTime) BadItemDisable = false;
        }
    }

    static void ReturnCamera(MainSceneParam? param)
    {
        if (param == null || !param.Camera.Alive()) return;
        param.Camera.ReserveTarget(new Vector3(0f, 0f, -10f), 1.5f, 2f, 2f, ReturnDelay);
    }

    static void ShowRoadHud(MainSceneParam? param)
    {
        var ui = param?.UIManager;
        if (!ui.Alive()) return;
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_MainMenu) && ui!.AllowShowUI)
        {
            ShowIfInScene(ui, UIType.PanelTutrial_MainMenu);
            data.AddGameFlag(GameFlagType.Tut_MainMenu);
        }
        // Asked on every frame of a touch: a panel the scene does not hold yet is skipped without a word each time.
        ShowIfInScene(ui!, UIType.ButtonMainMenu);
        ShowIfInScene(ui!, UIType.Distance_mini);
    }

    static void ShowIfInScene(UIManager ui, UIType type)
    {
        if (ui.GetTemplate(type) != null) ui.ShowUI(type);
    }

    /// <summary>
    /// Picks the item under a world point. Only the one collider the physics query reports counts, so of two
    /// overlapping items one is picked now and the other in a later frame if the finger stays.
    /// </summary>
    public void Detect(Vector2 worldPoint, List<FalledItemGroundMover> items)
    {
        // The first item under the finger counts, whatever lies over it: a cartridge resting on the road or a
        // microwave parked on the verge must never take the taps meant for the trash (or for her head at the
        // tower's foot, which would leave the ending waiting for good).
        var count = Physics2D.OverlapPointAll(worldPoint, hits, ~(1 << CartridgeCR.PhysicsLayer));
        for (var h = 0; h < count; h++)
        {
            var hit = hits[h];
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is not FalledItemPickUpAnimator item || !item.Owns(hit)) continue;
                if (item.Type != ItemType.Bomb || !BadItemDisable) item.Hit();
                return;
            }
        }
    }

    readonly List<Collider2D> hits = new();
}
