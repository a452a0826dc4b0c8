namespace Towerward.Items;

/// <summary>
/// Where the trash listens to the rest of the road: the opening hands play over and takes it back, a rescue
/// freezes picking, fever and the speed-up and gives them back, the girl's level-up pose ends the celebration,
/// and her return from a battle gives the finger back to the road.
/// </summary>
public sealed class ItemsLinks : Component
{
    MainSceneCR? scene;
    OpeningEventCR? opening;
    CharactorCR? girl;

    MainSceneParam? Param => scene.Alive() ? scene!.Param : null;

    protected internal override void Start()
    {
        scene = MainSceneCR.Instance;
        var param = Param;
        if (param == null) return;
        opening = param.OpeningEventCR;
        if (opening.Alive()) opening!.PlayEnabled += OnPlayEnabled;
        girl = param.Charactor;
        if (girl.Alive())
        {
            girl!.LevelUpAnimationFinished += OnLevelUpAnimationFinished;
            girl.BattleEnded += OnBattleEnded;
        }
        RescueSwitches.Frozen += OnRescueFrozen;
    }

    protected internal override void OnDestroy()
    {
        if (opening.Alive()) opening!.PlayEnabled -= OnPlayEnabled;
        if (girl.Alive())
        {
            girl!.LevelUpAnimationFinished -= OnLevelUpAnimationFinished;
            girl.BattleEnded -= OnBattleEnded;
        }
        RescueSwitches.Frozen -= OnRescueFrozen;
    }

    void OnPlayEnabled(bool on)
    {
        var param = Param;
        if (param == null) return;
        if (param.FalledItemManager.Alive()) param.FalledItemManager!.EnableGenerateItem = on;
        if (param.TouchDetector.Alive()) param.TouchDetector!.TouchEnable = on;
    }

    void OnRescueFrozen(bool frozen)
    {
        var param = Param;
        if (param == null) return;
        if (param.TouchDetector.Alive()) param.TouchDetector!.TouchEnable = !frozen;
        if (param.FeverTimeCR.Alive()) param.FeverTimeCR!.Pause = frozen;
        if (frozen && param.SpeedUpEffect.Alive()) param.SpeedUpEffect!.SpeedUpTime = 0f;
        if (param.FalledItemManager.Alive()) param.FalledItemManager!.PanelPickUpShow(!frozen);
    }

    void OnLevelUpAnimationFinished()
    {
        var effects = Param?.FalledItemInfoComfirmer;
        if (effects.Alive()) effects!.OnLevelUpAnimationFinished();
    }

    void OnBattleEnded()
    {
        var param = Param;
        if (param == null) return;
        if (param.TouchDetector.Alive())
        {
            param.TouchDetector!.DisallowPickItems = false;
            param.TouchDetector.TouchEnable = true;
        }
        if (param.FeverTimeCR.Alive()) param.FeverTimeCR!.Pause = false;
        if (param.FFManager.Alive()) param.FFManager!.AllowFF = false;
        if (param.FalledItemManager.Alive()) param.FalledItemManager!.PanelPickUpShow(true);
    }
}
