using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// Holds the gun on a road built without the girl's controller (a workbench or a bare test road): it takes the
/// stance, draws for a quick draw and walks on again with the steps her clips would call, on short timers.
/// </summary>
public sealed class GunHolderStandIn : Component, IGunHolder
{
    enum Pose { Walk, GunPosition, QuickDraw, Down }

    public CharactorGunCR? Gun;
    public QuickDrawTimeKeeper? QuickDrawTimeKeeper;
    /// <summary>Seconds her stance takes before the battle panels come up, and her return before she walks.</summary>
    public float StanceTime = 1f;
    public float ReturnTime = 0.6f;

    Pose pose;
    float stanceTimer = -1f, returnTimer = -1f;

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;

    public bool GunDrawn => pose is Pose.GunPosition or Pose.QuickDraw;
    public bool InQuickDraw => pose == Pose.QuickDraw;
    public Vector3 GunPivot => Gun?.GunBasePosition?.Position ?? Transform.Position;

    public void QuickDraw()
    {
        pose = Pose.QuickDraw;
        if (QuickDrawTimeKeeper != null) QuickDrawTimeKeeper.Started = true;
        Gun?.InitGunStatus();
        if (Scene?.UIManager?.ShowUI(UIType.Reload) is PanelReloadCR reload) reload.Init(Constants.Instance.MagazineSize(DataCR.Instance.Level));
    }

    public void EndQuickDraw()
    {
        pose = Pose.Walk;
        MainSceneCR.Instance?.Holds.Keep(HoldName.Pose, Held.None, false, this);
        Scene?.UIManager?.HideUI(UIType.Reload);
    }

    public void GunPosition()
    {
        pose = Pose.GunPosition;
        stanceTimer = 0f;
        SE(SoundCR.SoundType.TakeGun);
    }

    public void EyeDamageAnimation() { }

    public void DestroyAnimation() => pose = Pose.Down;

    public void Walk()
    {
        pose = Pose.Walk;
        stanceTimer = -1f;
        returnTimer = 0f;
    }

    protected internal override void Update()
    {
        if (stanceTimer >= 0f)
        {
            stanceTimer += Time.DeltaTime;
            if (stanceTimer >= StanceTime)
            {
                stanceTimer = -1f;
                if (pose == Pose.GunPosition) StanceTaken();
            }
        }
        if (returnTimer >= 0f)
        {
            returnTimer += Time.DeltaTime;
            if (returnTimer >= ReturnTime)
            {
                returnTimer = -1f;
                BackToWalking();
            }
        }
    }

    /// <summary>The stance is taken: camera to the road, a full magazine, and the battle's panels.</summary>
    void StanceTaken()
    {
        var scene = Scene;
        var ui = scene?.UIManager;
        if (scene == null || !ui.Alive()) return;
        ui.HideAllUI();
        MainSceneCR.Instance?.Holds.Remove(HoldName.Battle, Held.Panels);
        if (scene.Pos_Center != null) scene.Camera?.SetTarget(scene.Pos_Center, 1.5f, 1f, 1f);
        Gun?.InitGunStatus();
        if (ui.ShowUI(UIType.Reload) is PanelReloadCR reload) reload.Init(Constants.Instance.MagazineSize(DataCR.Instance.Level));
        ui.ShowUI(UIType.BattleStart);
        SE(SoundCR.SoundType.BattleStart);
        if (ui.ShowUI(UIType.EnemyHP) is PanelEnemyHPCR hp && scene.Axeman != null) hp.UpdateValue(scene.Axeman.Param.HPNow, scene.Axeman.Param.HPMax);
        if (ui.ShowUI(UIType.Shield) is PanelShieldCR shield)
        {
            shield.Shield = Constants.MAX_SHIELD;
            shield.PanelCaution = false;
            shield.Small = false;
        }
    }

    /// <summary>Back at her walking position: the road and its extras resume, and the victory panel shows.</summary>
    void BackToWalking()
    {
        var scene = Scene;
        if (scene == null) return;
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Keep(HoldName.Battle, Held.None, false, this);
        holds?.Keep(HoldName.Pose, Held.None, false, this);
        BattleSequence.DisallowPickItems(false);
        scene.UIManager?.ShowUI(UIType.Repelled);
        if (scene.Ground.Alive()) scene.Ground.AxeManEventStarted = false;
        holds?.ReturnCamera();
        scene.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_Normal);
    }

    static void SE(SoundCR.SoundType type) => MainSceneCR.Instance?.SE(type);
}
