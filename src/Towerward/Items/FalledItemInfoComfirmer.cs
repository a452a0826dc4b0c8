using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// What a picked item is worth once it reaches the girl: EXP (and the level-up celebration), health (and fever
/// time when it is full), the Event gauge (and the presentation of a newly found kind), the counters, the combo
/// tracker and the memory check. The same steps apply the bonus of a completed combo.
/// </summary>
public sealed class FalledItemInfoComfirmer : Component
{

    static MainSceneParam? Param => MainSceneCR.Instance?.Param;
    static ComboInfoManager? ComboTracker => Param?.ComboInfoManager is { IsAlive: true } combos ? combos : null;
    UIManager? UI => Param?.UIManager;
    bool GateOpen => UI?.AllowShowUI ?? false;
    static bool ReactionRunning => Param?.OmoideReactionManager is { IsAlive: true, IsStarted: true };
    bool AxeManEventStarted => Param?.Ground?.AxeManEventStarted ?? false;

    public void ConfirmInfo(FalledItemPickUpAnimator item)
    {
        var data = DataCR.Instance;
        var type = item.Type;
        if (!data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished)) CountTutorialPick();
        if (type == ItemType.Head)
        {
            StartBoyEscape();
            return;
        }
        data.IncrementItemCount(type);
        if (data.IsGameFlagOn(GameFlagType.Tut_1stEvent)) ComboTracker?.HitItem(type);

        // Near the tower items only count, they give nothing.
        var lastStep = MainSceneCR.Instance?.LastStep ?? 160;
        if (data.Distance <= lastStep) return;

        var info = item.Info;
        if (info.Exp != 0) ConfirmExp(info.Exp);
        if (info.HP != 0f) ConfirmHP(info.HP);
        if (info.Event != 0f) ConfirmEvent(info.Event);
        OmoideCheck();
        if (type == ItemType.Bomb) GetBadItem();
    }

    /// <summary>A completed combo's bonus: health first, then EXP, then the Event gauge.</summary>
    public void ComfirmCombo(int exp, float hp, float eventValue)
    {
        var data = DataCR.Instance;
        data.ComboCount_Total += 1;
        if (hp != 0f) ConfirmHP(hp);
        if (exp != 0) ConfirmExp(exp);
        if (eventValue != 0f) ConfirmEvent(eventValue);
    }

    void ConfirmExp(int exp)
    {
        Log.Info("Exp = " + exp);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.ExpUp);
        var data = DataCR.Instance;
        data.EXP += exp;
        if (UI?.ShowUI(UIType.GetExp) is PanelExpCR panel)
        {
            panel.TotalExp = data.EXP;
            panel.ChangeValue = exp;
        }
        if (data.EXP >= Constants.Instance.LevelUpExp(data.Level)) LevelUp();
    }

    void ConfirmHP(float hp)
    {
        Log.Info("HP = " + hp);
        var data = DataCR.Instance;
        data.HP += hp;
        var ui = UI;
        if (ui?.ShowUI(UIType.HP) is PanelHPCR panel)
        {
            panel.HP = data.HP;
            panel.ChangeValue = hp;
        }
        if (ui?.GetTemplate(UIType.HPTarget) != null) ui.ShowUI(UIType.HPTarget);
        GirlHealthChanged(data.HP);
        var fever = Param?.FeverTimeCR;
        if (data.HP >= Constants.MAX_HP && fever.Alive() && fever.Status == FeverTimeCR.StatusType.Wating) fever.StartFeverTime();
    }

    void ConfirmEvent(float value)
    {
        Log.Info("Event = " + value);
        var data = DataCR.Instance;
        data.Event += value;
        if (UI?.ShowUI(UIType.Event) is not PanelEventCR panel) return;
        var max = Constants.Instance.EventValue(data.ListUnlockItems.Count);
        panel.UpdateValue(data.Event, max);
        panel.ChangeValue = value;
        if (max == 0f || data.Event < max) return;
        panel.MaxValueAnimation();
        if (GateOpen) GetNewItem();
    }

    public void LevelUp()
    {
        var data = DataCR.Instance;
        if (data.Level >= Constants.MAX_LEVEL)
        {
            Log.Info("MAXLEVEL!!!");
            return;
        }
        if (!GateOpen || ReactionRunning || AxeManEventStarted) return;
        var previous = data.Level;
        data.Level += 1;
        data.EXP = 0;
        data.SaveGameInfo(true);
        CameraToCharactor();
        Param?.ParticleManager?.Play(ParticleType.Kamifubuki);
        UI!.HideAllUI();
        var holds = Holds;
        holds?.Take(HoldName.LevelUp, Celebration | Held.Panels, this);
        if (holds?.ShowPanel(UIType.LevelUp) is PanelLevelUpCR panel) panel.Fill(previous, data.Level);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.LevelUp);
        GirlLevelUp();
    }

    public void OnLevelUpAnimationFinished()
    {
        var holds = Holds;
        // The battle that began meanwhile owns the road now: the celebration's hold simply goes.
        if (AxeManEventStarted)
        {
            holds?.Keep(HoldName.LevelUp, Held.None, false, this);
            return;
        }
        if (holds?.Has(HoldName.LevelUp) == true) holds.Release(HoldName.LevelUp);
        holds?.ReturnCamera();
        UI?.HideUI(UIType.LevelUp);
    }

    public void GetNewItem()
    {
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Handbreak) || ReactionRunning) return;
        var getter = Param?.ItemGetManager;
        if (!getter.Alive()) return;
        var type = getter.GetNewItem();
        if (type == ItemType.Nothing) return;

        var param = Param!;
        HideDroneLabels();
        var ui = param.UIManager!;
        ui.HideAllUI(UIType.Event);
        var holds = Holds;
        holds?.Take(HoldName.NewItem, Celebration | Held.Labels | Held.Panels, this);
        if (!data.IsGameFlagOn(GameFlagType.Tut_NewItem))
        {
            holds?.ShowPanel(UIType.PanelTutrial_NewItem);
            data.AddGameFlag(GameFlagType.Tut_NewItem);
        }
        data.AddGameFlag(GameFlagType.Tut_1stEvent);
        GirlHiTouch();
        param.Camera?.ToCenter();

        data.Event = 0f;
        data.SetItemUnlocked(type, true);
        data.SaveGameInfo(true);
        param.FalledItemManager?.UpdateGenerateItemTypes();
        ComboTracker?.UpdatePossibilityList();
        MainSceneCR.Instance?.SE(SoundCR.SoundType.NewItem);
        if (holds?.ShowPanel(UIType.NewItem) is PanelNewItemCR panel) panel.UpdateInfo(param.FalledItemManager?.GetTemplate(type) as FalledItemPickUpAnimator);
    }

    /// <summary>End of the new-item presentation (its clip and its hide both call it; calling it twice is harmless).</summary>
    public void OnNewItemAnimationFinished()
    {
        var holds = Holds;
        if (AxeManEventStarted)
        {
            holds?.Keep(HoldName.NewItem, Held.None, false, this);
            return;
        }
        // Its clip and its hide both end it: the second call finds the hold gone and does no more.
        if (holds?.Has(HoldName.NewItem) != true) return;
        holds.Release(HoldName.NewItem);
        var ui = UI;
        if (ui != null)
        {
            if (ui.GetTemplate(UIType.ButtonMainMenu) != null) ui.ShowUI(UIType.ButtonMainMenu);
            ui.ShowUI(UIType.Distance_mini);
        }
    }

    /// <summary>After every pick: at most one memory unlocks, and its reaction plays.</summary>
    void OmoideCheck()
    {
        var reactions = Param?.OmoideReactionManager;
        var memories = Param?.OmoideManager;
        if (!reactions.Alive() || !memories.Alive() || !GateOpen || reactions.IsStarted) return;
        if (memories.GetUnlockedOmoide() is not { } memory) return;
        var data = DataCR.Instance;
        data.SetOmoideUnlocked(memory.No, true);
        data.SaveFixedInfo(true);
        reactions.StartOmoideReaction(memory);
    }

    /// <summary>A bomb went off inside her: the lid flies open, the cross-mark reaction, smoke at her hands.</summary>
    void GetBadItem()
    {
        if (ReactionRunning) return;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Landing);
        GirlBadItem();
        var at = Param?.PositionObject02;
        if (at != null) Param?.ParticleManager?.Play(ParticleType.Bomb, at.Position);
    }

    void CameraToCharactor()
    {
        var camera = Param?.Camera;
        if (!camera.Alive()) return;
        var at = GunBasePosition();
        camera.SetTarget(new Vector2(at.X, at.Y), 1.0f, 1.5f, 1.0f);
    }

    // ---- What the two celebrations hold ----

    // Fever, the combos, touches, drones, microwaves, the ad button and the gun stand still while she celebrates.
    const Held Celebration = Held.Play | Held.Targets;

    static Holds? Holds => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Holds : null;

    void HideDroneLabels()
    {
        var drones = Param?.DroneManager;
        if (drones.Alive()) drones.PanelDroneShow(false);
    }

    // ---- The girl's side ----

    CharactorCR? Girl => Param?.Charactor;

    Vector3 GunBasePosition()
    {
        var girl = Girl;
        if (girl.Alive()) return girl.GunBaseWorldPosition;
        var feet = Param?.PositionObject02;
        return feet != null ? feet.Position : Vector3.Zero;
    }

    void GirlHealthChanged(float hp)
    {
        var girl = Girl;
        if (!girl.Alive()) return;
        girl.HP = hp;
        girl.GuageChikaChika();
    }

    void GirlLevelUp()
    {
        var girl = Girl;
        if (!girl.Alive())
        {
            // Without her pose nobody would end the celebration.
            OnLevelUpAnimationFinished();
            return;
        }
        girl.Status = CharactorCR.StatusType.Walk;
        girl.LevelUp();
    }

    void GirlHiTouch()
    {
        var girl = Girl;
        if (!girl.Alive()) return;
        girl.Status = CharactorCR.StatusType.Walk;
        girl.HiTouch();
    }

    void GirlBadItem()
    {
        var girl = Girl;
        if (!girl.Alive()) return;
        if (girl.FutaCR.Alive()) girl.FutaCR.FutaOpen = true;
        girl.Batu();
    }

    void CountTutorialPick()
    {
        var opening = Param?.OpeningEventCR;
        if (opening.Alive()) opening.Tut_ItemPickCount += 1;
    }

    void StartBoyEscape()
    {
        var ending = Param?.EndingEventCR;
        if (ending.Alive()) ending.StartBoyEscape();
        else Log.Info("Head reached the girl: the ending on the road is not in the scene.");
    }
}
