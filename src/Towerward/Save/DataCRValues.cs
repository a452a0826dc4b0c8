using System.Diagnostics.CodeAnalysis;

namespace Towerward.Save;

/// <summary>
/// The clamped values and the per-kind lists. Values out of range are clamped on write, never rejected;
/// a list is grown (with false or 0) before any entry is read or written, so stored arrays reach only as far
/// as the highest index ever touched.
/// </summary>
public sealed partial class DataCR
{
    // ---- The run ----

    public float Distance { get => _GameInfo.Distance; set => _GameInfo.Distance = Clamp(value, 0f, Constants.MAX_DISTANCE); }
    public float LastDistanceShow { get => _GameInfo.LastDistanceShow; set => _GameInfo.LastDistanceShow = Clamp(value, 0f, Constants.MAX_DISTANCE); }
    public float HP { get => _GameInfo.HP; set => _GameInfo.HP = Clamp(value, 0f, Constants.MAX_HP); }
    public float Event { get => _GameInfo.Event; set => _GameInfo.Event = Clamp(value, 0f, float.MaxValue); }
    public int Level { get => _GameInfo.Level; set => _GameInfo.Level = Math.Clamp(value, 0, Constants.MAX_LEVEL); }
    public int EXP { get => _GameInfo.Exp; set => _GameInfo.Exp = Math.Clamp(value, 0, 999999); }
    public float AxeManCharge { get => _GameInfo.AxeManCharge; set => _GameInfo.AxeManCharge = Clamp(value, 0f, 99999f); }
    public int AxeManDestroyCount { get => _GameInfo.AxeManDestroyCount; set => _GameInfo.AxeManDestroyCount = Math.Clamp(value, 0, 99999); }
    public int AxeManSkipCount { get => _GameInfo.AxeManSkipCount; set => _GameInfo.AxeManSkipCount = Math.Clamp(value, 0, 99999); }

    // ---- Across runs ----

    public float Volume_SE { get => _FixedInfo.Volume_SE; set => _FixedInfo.Volume_SE = value; }
    public float Volume_BGM { get => _FixedInfo.Volume_BGM; set => _FixedInfo.Volume_BGM = value; }
    public bool ADOff { get => _FixedInfo.ADOff; set => _FixedInfo.ADOff = value; }
    public bool SkyColorInterLock { get => _FixedInfo.SkyColorInterLock; set => _FixedInfo.SkyColorInterLock = value; }
    public float SkyLockColor { get => _FixedInfo.SkyLockColor; set => _FixedInfo.SkyLockColor = Clamp(value, 0f, 1f); }
    public int MaxComboCount { get => _FixedInfo.MaxComboCount; set => _FixedInfo.MaxComboCount = Math.Clamp(value, 0, 99999); }
    public int ComboCount_Total { get => _FixedInfo.ComboCount_Total; set => _FixedInfo.ComboCount_Total = Math.Clamp(value, 0, 99999); }
    public int Loop { get => _FixedInfo.Loop; set => _FixedInfo.Loop = Math.Clamp(value, 0, 99999); }
    public int MashCount { get => _FixedInfo.MashCount; set => _FixedInfo.MashCount = Math.Clamp(value, 0, 999999); }
    public int MashCount_Total { get => _FixedInfo.MashCount_Total; set => _FixedInfo.MashCount_Total = Math.Clamp(value, 0, 999999); }
    public int NadeNadeCount { get => _FixedInfo.NadeNadeCount; set => _FixedInfo.NadeNadeCount = Math.Clamp(value, 0, 999999); }
    public int NadeNadeCount_Total { get => _FixedInfo.NadeNadeCount_Total; set => _FixedInfo.NadeNadeCount_Total = Math.Clamp(value, 0, 999999); }
    public int GameOverCount { get => _FixedInfo.GameOverCount; set => _FixedInfo.GameOverCount = Math.Clamp(value, 0, 999999); }
    public int GoldDroneDestroyCount { get => _FixedInfo.GoldDroneDestroyCount; set => _FixedInfo.GoldDroneDestroyCount = Math.Clamp(value, 0, 999999); }
    public int GoldRabbitDestroyCount { get => _FixedInfo.GoldRabbitDestroyCount; set => _FixedInfo.GoldRabbitDestroyCount = Math.Clamp(value, 0, 999999); }
    public int RabbitDestroyCount { get => _FixedInfo.RabbitDestroyCount; set => _FixedInfo.RabbitDestroyCount = Math.Clamp(value, 0, 9999999); }
    public int ADCount { get => _FixedInfo.ADCount; set => _FixedInfo.ADCount = Math.Clamp(value, 0, 9999999); }
    public int DroneDestroyCount { get => _FixedInfo.DroneDestroyCount; set => _FixedInfo.DroneDestroyCount = Math.Clamp(value, 0, 99999999); }

    // A NaN would pass through Math.Clamp untouched; the lower bound is the safe reading of "no number".
    static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);

    // ---- Game flags ----

    public bool IsGameFlagOn(GameFlagType flag) => Grow(_GameInfo.GameFlags, (int)flag, false) && _GameInfo.GameFlags[(int)flag];

    public void AddGameFlag(GameFlagType flag)
    {
        if (Grow(_GameInfo.GameFlags, (int)flag, false)) _GameInfo.GameFlags[(int)flag] = true;
    }

    public void RemoveGameFrag(GameFlagType flag)
    {
        if (Grow(_GameInfo.GameFlags, (int)flag, false)) _GameInfo.GameFlags[(int)flag] = false;
    }

    // ---- Found kinds of trash ----

    public bool IsItemUnlocked(ItemType itemType) => Grow(_GameInfo.ItemUnlocked, (int)itemType, false) && _GameInfo.ItemUnlocked[(int)itemType];

    public void SetItemUnlocked(ItemType itemType, bool value)
    {
        if (!Grow(_GameInfo.ItemUnlocked, (int)itemType, false)) return;
        _GameInfo.ItemUnlocked[(int)itemType] = value;
        _ListUnlockItems = BuildUnlockItems();
    }

    /// <summary>Replaces the whole list; the cache is left alone (the caller clears it).</summary>
    public void SetItemUnlocked(List<bool> list) => _GameInfo.ItemUnlocked = list ?? new List<bool>();

    public int ItemUnlockCount()
    {
        var count = 0;
        var list = _GameInfo.ItemUnlocked;
        for (var i = 0; i < list.Count; i++)
            if (list[i]) count++;
        return count;
    }

    /// <summary>The found kinds in ascending order. Writing null drops the cache so the next read rebuilds it.</summary>
    [AllowNull]
    public List<ItemType> ListUnlockItems
    {
        get => _ListUnlockItems ??= BuildUnlockItems();
        set => _ListUnlockItems = value;
    }

    List<ItemType> BuildUnlockItems()
    {
        var result = new List<ItemType>();
        var list = _GameInfo.ItemUnlocked;
        for (var i = 0; i < list.Count; i++)
            if (list[i]) result.Add((ItemType)i);
        return result;
    }

    // ---- Items picked up, all time ----

    public void IncrementItemCount(ItemType itemType)
    {
        var list = _FixedInfo.ItemCount;
        var i = (int)itemType;
        if (Grow(list, i, 0) && list[i] < int.MaxValue) list[i]++;
    }

    public int GetItemCount(ItemType itemType) => Grow(_FixedInfo.ItemCount, (int)itemType, 0) ? _FixedInfo.ItemCount[(int)itemType] : 0;

    public int GetItemCount_Total()
    {
        long sum = 0;
        var list = _FixedInfo.ItemCount;
        for (var i = 0; i < list.Count; i++) sum += list[i];
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    // ---- Combo completions ----

    public void SetComboCount(ComboInfoType comboInfoType, int value)
    {
        if (Grow(_FixedInfo.ListComboCount, (int)comboInfoType, 0)) _FixedInfo.ListComboCount[(int)comboInfoType] = value;
    }

    public int GetComboCount(ComboInfoType comboInfoType) =>
        Grow(_FixedInfo.ListComboCount, (int)comboInfoType, 0) ? _FixedInfo.ListComboCount[(int)comboInfoType] : 0;

    public void IncrementComboCount(ComboInfoType comboInfoType)
    {
        var list = _FixedInfo.ListComboCount;
        var i = (int)comboInfoType;
        if (Grow(list, i, 0) && list[i] < int.MaxValue) list[i]++;
    }

    // ---- Memories ----

    public bool IsOmoideUnlocked(int no) => Grow(_FixedInfo.OmoideUnlocked, no, false) && _FixedInfo.OmoideUnlocked[no];

    public void SetOmoideUnlocked(int no, bool value)
    {
        if (Grow(_FixedInfo.OmoideUnlocked, no, false)) _FixedInfo.OmoideUnlocked[no] = value;
    }

    /// <summary>Extends the list until it holds <paramref name="index"/>. False (and nothing touched) for a negative index.</summary>
    static bool Grow<T>(List<T> list, int index, T fill)
    {
        if (index < 0)
        {
            Log.Warning($"Save list index {index} is negative; ignored.");
            return false;
        }
        while (list.Count <= index) list.Add(fill);
        return true;
    }
}
