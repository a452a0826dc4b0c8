using System.Diagnostics.CodeAnalysis;

namespace Towerward.Save;

/// <summary>
/// The clamped values and the per-kind lists. Values out of range are clamped on write, never rejected, and on
/// load (a hand-edited or older save); a list is grown (with false or 0) before any entry is read or written, so
/// stored arrays reach only as far as the highest index ever touched, and never past the kinds the game declares.
/// </summary>
public sealed partial class DataCR
{
    /// <summary>Memories are numbered 0–34.</summary>
    public const int OmoideCount = 35;

    // List lengths: one entry per declared kind. The item markers (Head, Nothing) are not kinds of trash on the road.
    static readonly int ItemKinds = KindCount<ItemType>(v => v < (int)ItemType.Head);
    static readonly int FlagKinds = KindCount<GameFlagType>(_ => true);
    static readonly int ComboKinds = KindCount<ComboInfoType>(_ => true);

    static int KindCount<T>(Func<int, bool> isKind) where T : struct, Enum
    {
        var max = -1;
        foreach (var v in Enum.GetValues<T>())
        {
            var i = Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture);
            if (isKind(i)) max = Math.Max(max, i);
        }
        return max + 1;
    }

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

    public bool IsGameFlagOn(GameFlagType flag) => Grow(_GameInfo.GameFlags, (int)flag, FlagKinds, false) && _GameInfo.GameFlags[(int)flag];

    public void AddGameFlag(GameFlagType flag)
    {
        if (Grow(_GameInfo.GameFlags, (int)flag, FlagKinds, false)) _GameInfo.GameFlags[(int)flag] = true;
    }

    public void RemoveGameFrag(GameFlagType flag)
    {
        if (Grow(_GameInfo.GameFlags, (int)flag, FlagKinds, false)) _GameInfo.GameFlags[(int)flag] = false;
    }

    // ---- Found kinds of trash ----

    public bool IsItemUnlocked(ItemType itemType) => Grow(_GameInfo.ItemUnlocked, (int)itemType, ItemKinds, false) && _GameInfo.ItemUnlocked[(int)itemType];

    public void SetItemUnlocked(ItemType itemType, bool value)
    {
        if (!Grow(_GameInfo.ItemUnlocked, (int)itemType, ItemKinds, false)) return;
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
        if (Grow(list, i, ItemKinds, 0) && list[i] < int.MaxValue) list[i]++;
    }

    public int GetItemCount(ItemType itemType) => Grow(_FixedInfo.ItemCount, (int)itemType, ItemKinds, 0) ? _FixedInfo.ItemCount[(int)itemType] : 0;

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
        if (Grow(_FixedInfo.ListComboCount, (int)comboInfoType, ComboKinds, 0)) _FixedInfo.ListComboCount[(int)comboInfoType] = value;
    }

    public int GetComboCount(ComboInfoType comboInfoType) =>
        Grow(_FixedInfo.ListComboCount, (int)comboInfoType, ComboKinds, 0) ? _FixedInfo.ListComboCount[(int)comboInfoType] : 0;

    public void IncrementComboCount(ComboInfoType comboInfoType)
    {
        var list = _FixedInfo.ListComboCount;
        var i = (int)comboInfoType;
        if (Grow(list, i, ComboKinds, 0) && list[i] < int.MaxValue) list[i]++;
    }

    // ---- Memories ----

    public bool IsOmoideUnlocked(int no) => Grow(_FixedInfo.OmoideUnlocked, no, OmoideCount, false) && _FixedInfo.OmoideUnlocked[no];

    public void SetOmoideUnlocked(int no, bool value)
    {
        if (Grow(_FixedInfo.OmoideUnlocked, no, OmoideCount, false)) _FixedInfo.OmoideUnlocked[no] = value;
    }

    /// <summary>
    /// Extends the list until it holds <paramref name="index"/>. False (and nothing touched) for an index outside
    /// the <paramref name="kinds"/> declared: a marker such as <see cref="ItemType.Nothing"/> would otherwise grow
    /// the list, and the save, to ten thousand entries.
    /// </summary>
    static bool Grow<T>(List<T> list, int index, int kinds, T fill)
    {
        if (index < 0 || index >= kinds)
        {
            Log.Warning($"Save list index {index} is outside the {kinds} kinds; ignored.");
            return false;
        }
        while (list.Count <= index) list.Add(fill);
        return true;
    }

    // ---- Loaded values back in range ----

    void ClampLoadedGameInfo()
    {
        var changed = new List<string>();
        Keep(changed, nameof(Distance), () => Distance, v => Distance = v);
        Keep(changed, nameof(LastDistanceShow), () => LastDistanceShow, v => LastDistanceShow = v);
        Keep(changed, nameof(HP), () => HP, v => HP = v);
        Keep(changed, nameof(Event), () => Event, v => Event = v);
        Keep(changed, nameof(Level), () => Level, v => Level = v);
        Keep(changed, nameof(EXP), () => EXP, v => EXP = v);
        Keep(changed, nameof(AxeManCharge), () => AxeManCharge, v => AxeManCharge = v);
        Keep(changed, nameof(AxeManDestroyCount), () => AxeManDestroyCount, v => AxeManDestroyCount = v);
        Keep(changed, nameof(AxeManSkipCount), () => AxeManSkipCount, v => AxeManSkipCount = v);
        Trim(changed, nameof(GameInfo.ItemUnlocked), _GameInfo.ItemUnlocked, ItemKinds);
        Trim(changed, nameof(GameInfo.GameFlags), _GameInfo.GameFlags, FlagKinds);
        TellClamped("GameInfo", changed);
    }

    void ClampLoadedFixedInfo()
    {
        var changed = new List<string>();
        KeepVolume(changed, nameof(Volume_SE), () => Volume_SE, v => Volume_SE = v);
        KeepVolume(changed, nameof(Volume_BGM), () => Volume_BGM, v => Volume_BGM = v);
        Keep(changed, nameof(SkyLockColor), () => SkyLockColor, v => SkyLockColor = v);
        Keep(changed, nameof(MaxComboCount), () => MaxComboCount, v => MaxComboCount = v);
        Keep(changed, nameof(ComboCount_Total), () => ComboCount_Total, v => ComboCount_Total = v);
        Keep(changed, nameof(Loop), () => Loop, v => Loop = v);
        Keep(changed, nameof(MashCount), () => MashCount, v => MashCount = v);
        Keep(changed, nameof(MashCount_Total), () => MashCount_Total, v => MashCount_Total = v);
        Keep(changed, nameof(NadeNadeCount), () => NadeNadeCount, v => NadeNadeCount = v);
        Keep(changed, nameof(NadeNadeCount_Total), () => NadeNadeCount_Total, v => NadeNadeCount_Total = v);
        Keep(changed, nameof(GameOverCount), () => GameOverCount, v => GameOverCount = v);
        Keep(changed, nameof(GoldDroneDestroyCount), () => GoldDroneDestroyCount, v => GoldDroneDestroyCount = v);
        Keep(changed, nameof(GoldRabbitDestroyCount), () => GoldRabbitDestroyCount, v => GoldRabbitDestroyCount = v);
        Keep(changed, nameof(RabbitDestroyCount), () => RabbitDestroyCount, v => RabbitDestroyCount = v);
        Keep(changed, nameof(ADCount), () => ADCount, v => ADCount = v);
        Keep(changed, nameof(DroneDestroyCount), () => DroneDestroyCount, v => DroneDestroyCount = v);
        Trim(changed, nameof(FixedInfo.ItemCount), _FixedInfo.ItemCount, ItemKinds);
        Trim(changed, nameof(FixedInfo.ListComboCount), _FixedInfo.ListComboCount, ComboKinds);
        Trim(changed, nameof(FixedInfo.OmoideUnlocked), _FixedInfo.OmoideUnlocked, OmoideCount);
        TellClamped("FixedInfo", changed);
    }

    /// <summary>Writes a loaded value back through its clamping property and notes it when that changed it.</summary>
    static void Keep<T>(List<string> changed, string name, Func<T> get, Action<T> set) where T : IEquatable<T>
    {
        var stored = get();
        set(stored);
        var kept = get();
        if (!stored.Equals(kept)) changed.Add($"{name} {stored} → {kept}");
    }

    /// <summary>
    /// A volume from a hand-edited store: outside 0–1 it is brought to the nearer end, and one that is no number
    /// at all goes back to the default. (The settings' sliders only ever store 0–1.)
    /// </summary>
    static void KeepVolume(List<string> changed, string name, Func<float> get, Action<float> set)
    {
        var stored = get();
        var kept = float.IsNaN(stored) || float.IsInfinity(stored) ? 0.5f : Math.Clamp(stored, 0f, 1f);
        if (stored.Equals(kept)) return;
        set(kept);
        changed.Add($"{name} {stored} → {kept}");
    }

    /// <summary>Entries past the declared kinds mean nothing (an older store grew them); they are dropped.</summary>
    static void Trim<T>(List<string> changed, string name, List<T> list, int kinds)
    {
        if (list.Count <= kinds) return;
        changed.Add($"{name} {list.Count} entries → {kinds}");
        list.RemoveRange(kinds, list.Count - kinds);
    }

    static void TellClamped(string record, List<string> changed)
    {
        if (changed.Count > 0) Log.Warning($"Stored {record} had values out of range, now kept in range: {string.Join(", ", changed)}.");
    }
}
