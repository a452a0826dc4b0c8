using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>
/// The boy climbs out of her basket with her head in his arms, slips past the fallen executioner and runs in
/// at the door; the door shuts, the camera climbs the wall, and the screen goes black. His clip calls these.
/// </summary>
public sealed class Boy_EscapeCR : Component
{
    public const string EndingSceneName = "EndingScene";

    /// <summary>The point the camera follows while he runs (his own object when not set).</summary>
    public Transform? Boy;

    static MainSceneParam? Param => MainSceneCR.Instance?.Param;

    /// <summary>The scene load the black-out started; held for tests and the report.</summary>
    public AsyncLoad? Loading { get; private set; }

    Transform BoyTransform => Boy.Alive() ? Boy! : Transform;

    public void OnPanelWillShow()
    {
        var panel = MainSceneCR.Instance?.Holds.ShowPanel(UIType.Will);
        if (panel != null && panel.Line.Alive()) panel.Line.Transform_To = BoyTransform;
    }

    public void OnCameraToBoy() =>
        EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = BoyTransform.Position, TargetOrthographicSize = 0.8f, ChaseSpeed = 1.2f, ZoomSpeed = 0.8f });

    public void OnCameraToCenter()
    {
        if (!Param?.TowerAnimate.Alive() ?? true) return;
        EndingEventCR.Camera(Param, new CameraTargetParam { TargetPos = Vector3.Zero, TargetOrthographicSize = 2.0f, ChaseSpeed = 3f, ZoomSpeed = 2f });
    }

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    public void OnDodgeAxeMan()
    {
        var roll = Param?.AxeManDeathRoll;
        if (roll.Alive()) roll.Dodge();
    }

    public void OnCloseDoor()
    {
        var tower = Param?.TowerAnimate;
        if (!tower.Alive()) return;
        tower.SortingLayer(true);
        tower.Open = false;
    }

    public void OnCameraToLoopPosition()
    {
        Param?.EndingEventCR?.HoldRoad();
        EndingEventCR.Camera(Param, new CameraTargetParam
        {
            TargetPos = new Vector3(0f, 9.51f, 0f),
            TargetOrthographicSize = 3.1f,
            ChaseSpeed = 4f,
            ZoomSpeed = 2f,
            NoEaseing = true,
            Delay = 0f,
            OnPositionAction = LoopStart,
        });
    }

    /// <summary>The camera has reached the wall: it starts to stream past.</summary>
    public void LoopStart()
    {
        var tower = Param?.TowerAnimate;
        if (tower.Alive() && tower.LoopCR.Alive()) tower.LoopCR.LoopStart = true;
    }

    public void OnBlackOut()
    {
        var flash = Param?.FlashGenerator;
        if (flash.Alive()) flash.BlackOut3Sec(Palette.Outline, LoadEnding);
        else LoadEnding();
    }

    void LoadEnding()
    {
        if (Loading != null) return;
        if (!SceneManager.IsRegistered(EndingSceneName))
        {
            Log.Warning("Boy_EscapeCR: there is no EndingScene to load.");
            return;
        }
        Log.Info("Ending: loading the ending scene.");
        Loading = SceneManager.LoadSceneAsync(EndingSceneName);
    }
}
