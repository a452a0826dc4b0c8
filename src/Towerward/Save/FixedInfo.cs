namespace Towerward.Save;

/// <summary>
/// What is kept across runs and loops: settings, counters and the collection. Stored as JSON with the members
/// in this order; a member missing from stored JSON keeps the value given here.
/// </summary>
public sealed class FixedInfo
{
    public int NowSaveDataNo { get; set; }
    public float Volume_SE { get; set; } = 0.5f;
    public float Volume_BGM { get; set; } = 0.5f;
    public bool ADOff { get; set; }
    public int MaxComboCount { get; set; }
    public List<int> ItemCount { get; set; } = new();
    public List<int> ListComboCount { get; set; } = new();
    public List<bool> OmoideUnlocked { get; set; } = new();
    public int MashCount_Total { get; set; }
    public int NadeNadeCount_Total { get; set; }
    public int Loop { get; set; }
    public int GameOverCount { get; set; }
    public int DroneDestroyCount { get; set; }
    public int RabbitDestroyCount { get; set; }
    public int GoldDroneDestroyCount { get; set; }
    public int GoldRabbitDestroyCount { get; set; }
    public int ComboCount_Total { get; set; }
    public int MashCount { get; set; }
    public int NadeNadeCount { get; set; }
    public int ADCount { get; set; }
    public bool SkyColorInterLock { get; set; }
    public float SkyLockColor { get; set; }

    /// <summary>Stored JSON may say null for a list; treat it as absent.</summary>
    internal void FillMissing()
    {
        ItemCount ??= new();
        ListComboCount ??= new();
        OmoideUnlocked ??= new();
    }
}
