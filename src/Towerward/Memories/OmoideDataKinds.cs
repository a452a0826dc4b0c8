namespace Towerward.Memories;

// The sixteen kinds of memory condition. Each is small: what it counts, how much it needs, how it reads.
// Seven of them wait for a later loop as well (they derive from OmoideData_Loop); the rest hold in any loop.

/// <summary>Every other memory of the collection has been unlocked.</summary>
public sealed class OmoideData_AllOmoide : OmoideData
{
    public override bool IsUnlock()
    {
        var m = Manager;
        return m != null && m.GetUnlockedCount() >= m.GetOmoideCount() - 1;
    }

    public override float AchievementRate()
    {
        var m = Manager;
        return m == null ? 0f : Rate(m.GetUnlockedCount(), m.GetOmoideCount() - 1);
    }

    public override void InitOmoideData() => UnlockCondition = Constants.String_AllOmoide;
}

/// <summary>Executioners driven off in this run.</summary>
public sealed class OmoideData_AxeManDestroy : OmoideData
{
    public int NeedAxeManDestroyCount = 1;
    public override bool IsUnlock() => DataCR.Instance.AxeManDestroyCount >= NeedAxeManDestroyCount;
    public override float AchievementRate() => Rate(DataCR.Instance.AxeManDestroyCount, NeedAxeManDestroyCount);
    public override void InitOmoideData() => UnlockCondition = Constants.ReplaceCount(Constants.String_AxeManDestroyCountCond, NeedAxeManDestroyCount);
}

/// <summary>The longest combo chain ever.</summary>
public sealed class OmoideData_ComboCount : OmoideData
{
    public int NeedComboCount = 3;
    public override bool IsUnlock() => DataCR.Instance.MaxComboCount >= NeedComboCount;
    public override float AchievementRate() => Rate(DataCR.Instance.MaxComboCount, NeedComboCount);
    public override void InitOmoideData() => UnlockCondition = Constants.ReplaceCount(Constants.String_MaxComboCountCont, NeedComboCount);
}

/// <summary>Combos completed in all.</summary>
public sealed class OmoideData_ComboTotalCount : OmoideData_Loop
{
    public int NeedComboCount = 10;
    public override bool IsUnlock() => LoopReached && Data.ComboCount_Total >= NeedComboCount;
    public override float AchievementRate() => Rate(Data.ComboCount_Total, NeedComboCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.ReplaceCount(Constants.String_TotalComboCountCont, NeedComboCount));
}

/// <summary>A distance milestone of this run; the rate is the distance walked in this loop over the milestone's.</summary>
public sealed class OmoideData_Distance : OmoideData
{
    public GameFlagType NeedFlagType = GameFlagType.Arrive_1000m;

    public override bool IsUnlock() => DataCR.Instance.IsGameFlagOn(NeedFlagType);

    public override float AchievementRate()
    {
        if (Manager?.MilestoneMetres(NeedFlagType) is not { } metres) return 0f;
        var walked = MathF.Max(Constants.MAX_DISTANCE - (int)DataCR.Instance.Distance, 0f);
        return Rate(walked, metres);
    }

    public override void InitOmoideData()
    {
        // Without the road (or its milestones) the authored text is the best we have.
        if (!MainSceneCR.Instance.Alive() || Manager?.MilestoneMetres(NeedFlagType) is not { } metres) return;
        UnlockCondition = Constants.Counted(Number(metres), Constants.String_Distance);
    }
}

/// <summary>Drones shot down in all.</summary>
public sealed class OmoideData_DroneDestroyCount : OmoideData_Loop
{
    public int NeedDroneDestroyCount;
    public override bool IsUnlock() => LoopReached && Data.DroneDestroyCount >= NeedDroneDestroyCount;
    public override float AchievementRate() => Rate(Data.DroneDestroyCount, NeedDroneDestroyCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.Counted(Number(NeedDroneDestroyCount), Constants.String_DroneDestroyCount));
}

/// <summary>Game flags of this run, all of them; the condition text is authored.</summary>
public sealed class OmoideData_GameFlag : OmoideData
{
    public List<GameFlagType> NeedFlags = new() { GameFlagType.Arrive_1000m };

    public override bool IsUnlock()
    {
        foreach (var f in NeedFlags) if (!DataCR.Instance.IsGameFlagOn(f)) return false;
        return true;
    }

    public override float AchievementRate()
    {
        if (NeedFlags.Count == 0) return 0f;
        var on = 0;
        foreach (var f in NeedFlags) if (DataCR.Instance.IsGameFlagOn(f)) on++;
        return Rate(on, NeedFlags.Count);
    }
}

/// <summary>Game overs in all.</summary>
public sealed class OmoideData_GameOverCount : OmoideData
{
    public int NeedGameOverCount;
    public override bool IsUnlock() => DataCR.Instance.GameOverCount >= NeedGameOverCount;
    public override float AchievementRate() => Rate(DataCR.Instance.GameOverCount, NeedGameOverCount);
    public override void InitOmoideData() => UnlockCondition = Constants.Counted(Number(NeedGameOverCount), Constants.String_GameOverCondition);
}

/// <summary>Golden drones shot down in all.</summary>
public sealed class OmoideData_GoldDroneDestCount : OmoideData_Loop
{
    public int NeedDroneDestCount;
    public override bool IsUnlock() => LoopReached && Data.GoldDroneDestroyCount >= NeedDroneDestCount;
    public override float AchievementRate() => Rate(Data.GoldDroneDestroyCount, NeedDroneDestCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.ReplaceCount(Constants.String_GoldDroneDestCount, NeedDroneDestCount));
}

/// <summary>Golden microwaves shot in all.</summary>
public sealed class OmoideData_GoldRabbitDestCount : OmoideData_Loop
{
    public int NeedDestCount;
    public override bool IsUnlock() => LoopReached && Data.GoldRabbitDestroyCount >= NeedDestCount;
    public override float AchievementRate() => Rate(Data.GoldRabbitDestroyCount, NeedDestCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.ReplaceCount(Constants.String_GoldRabbitDestCount, NeedDestCount));
}

/// <summary>Items picked up in all, every kind together.</summary>
public sealed class OmoideData_ItemGetCount : OmoideData_Loop
{
    public int NeedGetCount;
    public override bool IsUnlock() => LoopReached && Data.GetItemCount_Total() >= NeedGetCount;
    public override float AchievementRate() => Rate(Data.GetItemCount_Total(), NeedGetCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.Counted(Number(NeedGetCount), Constants.String_ItemGetCountTotal));
}

/// <summary>Kinds of trash found in this run.</summary>
public sealed class OmoideData_ItemUnlockCount : OmoideData
{
    public int NeedUnlockCount = 15;
    public override bool IsUnlock() => DataCR.Instance.ItemUnlockCount() >= NeedUnlockCount;
    public override float AchievementRate() => Rate(DataCR.Instance.ItemUnlockCount(), NeedUnlockCount);
    public override void InitOmoideData() => UnlockCondition = Constants.ReplaceCount(Constants.String_ItemUnlockCount, NeedUnlockCount);
}

/// <summary>The girl's level in this run.</summary>
public sealed class OmoideData_Level : OmoideData
{
    public int NeedLevel = 4;
    public override bool IsUnlock() => DataCR.Instance.Level >= NeedLevel;
    public override float AchievementRate() => Rate(DataCR.Instance.Level, NeedLevel);
    public override void InitOmoideData() => UnlockCondition = Constants.Counted(Number(NeedLevel), Constants.String_LevelCondition);
}

/// <summary>Microwaves shot in all.</summary>
public sealed class OmoideData_RabbitDestroyCount : OmoideData_Loop
{
    public int NeedDestroyCount;
    public override bool IsUnlock() => LoopReached && Data.RabbitDestroyCount >= NeedDestroyCount;
    public override float AchievementRate() => Rate(Data.RabbitDestroyCount, NeedDestroyCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.Counted(Number(NeedDestroyCount), Constants.String_RabbitDestroyCount));
}

/// <summary>Hand-holdings and pettings in all.</summary>
public sealed class OmoideData_ShakeHands : OmoideData_Loop
{
    public int NeedShakeHandsCount = 5;
    public int GetShakeHandsCount() => Data.MashCount_Total + Data.NadeNadeCount_Total;
    public override bool IsUnlock() => LoopReached && GetShakeHandsCount() >= NeedShakeHandsCount;
    public override float AchievementRate() => Rate(GetShakeHandsCount(), NeedShakeHandsCount);
    public override void InitOmoideData() => UnlockCondition = WithLoopPrefix(Constants.Counted(Number(NeedShakeHandsCount), Constants.String_ShakeHandsCondition));
}
