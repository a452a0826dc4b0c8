namespace Towerward.Fight;

/// <summary>
/// Until the game over is in the scene, a lost battle ends here so the road never stays stuck: after her fall has
/// played, he is taken off the road, she gets up with full health and walks on. As soon as the scene has a game
/// over, this stands aside and does nothing.
/// </summary>
public sealed class BattleLossStandIn : Component, IBattleLost
{
    /// <summary>Seconds her fall is left on screen before she gets up.</summary>
    public float GetUpTime = 3f;
    float timer = -1f;
    float quietRepelled;

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;

    public bool Pending => timer >= 0f;

    public void OnBattleLost()
    {
        if (Scene?.GameOverEventCR != null) return;
        timer = 0f;
    }

    protected internal override void Update()
    {
        if (quietRepelled > 0f)
        {
            // Her walk back shows the victory panel; after a loss there is nothing to celebrate.
            quietRepelled -= Time.UnscaledDeltaTime;
            Scene?.UIManager?.HideUI(UIType.Repelled);
        }
        if (timer < 0f) return;
        timer += Time.UnscaledDeltaTime;
        if (timer < GetUpTime) return;
        timer = -1f;
        GetUp();
    }

    void GetUp()
    {
        var scene = Scene;
        if (scene == null) return;
        Log.Info("Battle lost: there is no game over in the scene yet, so she gets up with full health and walks on.");
        Time.TimeScale = 1f;
        if (scene.Axeman is { } axeMan)
        {
            axeMan.AI?.ResetAllTriggers();
            axeMan.RollingAttackCR?.StopSound();
            axeMan.JumpKickCR?.StopSound();
            if (axeMan.AxeManChargeAttackCR != null) axeMan.AxeManChargeAttackCR.Charging = false;
            axeMan.GameObject.SetActive(false);
        }
        DataCR.Instance.HP = Constants.MAX_HP;
        var ui = scene.UIManager;
        if (ui.Alive())
        {
            ui!.HideAllUI();
            ui.AllowShowUI = true;
        }
        scene.ShootingCR?.Gun?.CartridgeGenerator?.SetGroundMoverSetting();
        scene.ShootingCR?.Holder?.Walk();
        quietRepelled = 4f;
        // What her walk back after a won battle gives back: shooting, the finger for the trash, fever, the combo clocks.
        if (scene.ShootingCR is { } shooting) shooting.AllowShooting = true;
        BattleSequence.DisallowPickItems(false);
        if (scene.TouchDetector.Alive()) scene.TouchDetector!.TouchEnable = true;
        if (scene.FalledItemManager.Alive()) scene.FalledItemManager!.PanelPickUpShow(true);
        if (scene.FeverTimeCR.Alive()) scene.FeverTimeCR!.Pause = false;
        if (scene.ComboInfoManager.Alive()) scene.ComboInfoManager!.EnableCountDown = true;
        if (scene.UIManager.Alive()) scene.UIManager!.ShowUI(UIType.Distance_mini);
        if (scene.Ground.Alive()) scene.Ground!.AxeManEventStarted = false;
        MainSceneCR.Instance?.Pause(false);
        scene.Camera?.ToCenter();
        scene.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_Normal);
    }
}
