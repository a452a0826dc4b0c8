using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Towerward.Save;

/// <summary>
/// Owner of everything the game remembers: the current run (<see cref="GameInfo"/>) and what is kept across runs
/// (<see cref="FixedInfo"/>). Both are stored as encrypted JSON in the preference store. Everyone else reads and
/// writes them through this component's properties, which clamp, and its list operations, which grow the lists.
/// </summary>
public sealed partial class DataCR : Component
{
    /// <summary>Metres walked between two automatic saves of the run.</summary>
    public const float SaveSpan = 200f;

    /// <summary>Slot number to preference key. Play uses slot 0.</summary>
    public static readonly IReadOnlyDictionary<int, string> DicKey_GameInfo = new Dictionary<int, string>
    {
        [0] = "GameInfo",
        [1] = "GameInfo_2",
        [2] = "GameInfo_3",
        [3] = "GameInfo_4",
        [4] = "GameInfo_5",
        [5] = "GameInfo_6",
    };

    public const string Key_FixedInfo = "FixedInfo";

    /// <summary>A stored entry that cannot be read is copied under its key plus this, so nothing is lost for good.</summary>
    public const string DamagedSuffix = ".damaged";

    // Named literals let a NaN or infinite volume be saved (and read back) instead of failing the whole save.
    static readonly JsonSerializerOptions JsonOptions = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    static DataCR? instance;

    static DataCR() => GameLoop.RegisterStaticReset(() => instance = null);

    /// <summary>The current run record. Whoever replaces it also clears <see cref="ListUnlockItems"/>.</summary>
    public GameInfo _GameInfo = new();

    /// <summary>The cross-run record.</summary>
    public FixedInfo _FixedInfo = new();

    List<Core.ItemType>? _ListUnlockItems;

    /// <summary>Remaining distance at the last save of the run record; the auto-save counts from here.</summary>
    public float LastSavedDistance = float.MaxValue;

    /// <summary>The one store, loaded (settings first: they name the slot) when first asked for.</summary>
    public static DataCR Instance
    {
        get
        {
            if (instance.Alive()) return instance;
            var go = new GameObject("DataCR");
            var data = go.AddComponent<DataCR>();
            instance = data;
            data.LoadFixedInfo();
            data.LoadGameInfo();
            GameObject.DontDestroyOnLoad(go);
            return data;
        }
    }

    // ---- Records and slots ----

    public void LoadFixedInfo()
    {
        _FixedInfo = Read<FixedInfo>(Key_FixedInfo, "FixedInfo") ?? new FixedInfo();
        _FixedInfo.FillMissing();
        ClampLoadedFixedInfo();
        var slot = _FixedInfo.NowSaveDataNo;
        NowSaveDataNo = slot;
        if (slot != _FixedInfo.NowSaveDataNo)
            Log.Warning($"Stored save slot {slot} is out of range; slot {_FixedInfo.NowSaveDataNo} is used.");
    }

    /// <summary>Makes the stored run of the current slot current again (start-up, revival, a skipped executioner).</summary>
    public void LoadGameInfo()
    {
        GameInfo? loaded = null;
        if (DicKey_GameInfo.TryGetValue(NowSaveDataNo, out var key)) loaded = Read<GameInfo>(key, "GameInfo");
        _GameInfo = loaded ?? new GameInfo();
        _GameInfo.FillMissing();
        ClampLoadedGameInfo();
        // The found-kinds cache belongs to the record it was built from: a reloaded run (a revival, a skipped
        // executioner) must not keep generating and counting kinds it never found.
        _ListUnlockItems = null;
        LastSavedDistance = _GameInfo.Distance;
    }

    public void Save(GameInfo? gameInfo, bool callSaveNow, int saveDataNo)
    {
        if (gameInfo is null)
        {
            Log.Warning("DataController GameInfo is Null!");
            return;
        }
        if (!DicKey_GameInfo.TryGetValue(saveDataNo, out var key))
        {
            Log.Warning($"GameInfo slot {saveDataNo} is unknown; nothing saved.");
            return;
        }
        var json = JsonSerializer.Serialize(gameInfo, JsonOptions);
        Log.Info("Saved GameInfo = " + json);
        PlayerPrefs.SetString(key, Encrypter.EncryptString(json));
        if (callSaveNow) Flush();
    }

    public void SaveGameInfo(bool CallSaveNow)
    {
        Save(_GameInfo, CallSaveNow, NowSaveDataNo);
        if (_GameInfo is not null) LastSavedDistance = _GameInfo.Distance;
    }

    public void SaveFixedInfo(bool CallSaveNow)
    {
        if (_FixedInfo is null)
        {
            Log.Warning("DataController FixedInfo is Null!");
            return;
        }
        var json = JsonSerializer.Serialize(_FixedInfo, JsonOptions);
        Log.Info("Saved FixedInfo = " + json);
        PlayerPrefs.SetString(Key_FixedInfo, Encrypter.EncryptString(json));
        if (CallSaveNow) Flush();
    }

    /// <summary>Called every counted ground frame: saves the run after every <see cref="SaveSpan"/> metres walked.</summary>
    public void CheckAutoSave()
    {
        if (LastSavedDistance - Distance < SaveSpan) return;
        SaveGameInfo(true);
        LastSavedDistance = Distance;
        Log.Info("GameInfo auto saved.");
    }

    public void DeleteGameInfo(int saveDataNo)
    {
        if (DicKey_GameInfo.TryGetValue(saveDataNo, out var key) && PlayerPrefs.HasKey(key))
        {
            Log.Info(Tr.Format("save.log_deleted", saveDataNo));
            PlayerPrefs.DeleteKey(key);
        }
        PlayerPrefs.Save();
    }

    /// <summary>The run stored in a slot, or null when the slot is unknown, empty or unreadable.</summary>
    public GameInfo? GetGameInfo(int saveDataIndex)
    {
        if (!DicKey_GameInfo.TryGetValue(saveDataIndex, out var key)) return null;
        var record = Read<GameInfo>(key, "GameInfo");
        record?.FillMissing();
        return record;
    }

    public GameInfo GetGameInfo() => _GameInfo;

    public bool IsExistGameInfo(int saveDataIndex) =>
        DicKey_GameInfo.TryGetValue(saveDataIndex, out var key) && PlayerPrefs.HasKey(key);

    /// <summary>Slot of the current run; kept to 0–4 (the sixth key is reached only by slot number).</summary>
    public int NowSaveDataNo
    {
        get => _FixedInfo.NowSaveDataNo;
        set => _FixedInfo.NowSaveDataNo = Math.Clamp(value, 0, 4);
    }

    static void Flush()
    {
        Log.Info(Tr.Get("save.log_stored"));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The record under <paramref name="key"/>, or null when there is none or neither generation of it can be read.
    /// An unreadable entry is copied aside (key + ".damaged") and written to disk at once. When the previous
    /// generation of the store holds the record whole, that copy is used and put back in the current one, and the
    /// store is written without moving the damaged generation over the backup.
    /// </summary>
    static T? Read<T>(string key, string label) where T : class
    {
        if (!PlayerPrefs.HasKey(key)) return null;
        var stored = PlayerPrefs.GetString(key);
        var record = Decode<T>(stored, label, out var why);
        if (record != null) return record;

        // Asked again for the same damage (another look at a slot), the copy is there already: no new write.
        var kept = PlayerPrefs.HasKey(key + DamagedSuffix) && PlayerPrefs.GetString(key + DamagedSuffix) == stored;
        PlayerPrefs.SetString(key + DamagedSuffix, stored);
        PlayerPrefs.KeepPreviousGeneration();
        string outcome;
        if (PlayerPrefs.TryGetPreviousString(key, out var previous) && previous != stored
            && Decode<T>(previous, label, out _) is { } recovered)
        {
            PlayerPrefs.SetString(key, previous);
            record = recovered;
            kept = false;
            outcome = "the previous save's copy is used";
        }
        else outcome = "play goes on from fresh values";
        Log.Warning($"Saved {key} {why}; kept as {key}{DamagedSuffix}, {outcome}.");
        if (!kept) PlayerPrefs.Save();
        return record;
    }

    /// <summary>The record in a stored string, or null with the reason it cannot be one.</summary>
    static T? Decode<T>(string? stored, string label, out string why) where T : class
    {
        string json;
        try
        {
            json = Encrypter.DecryptString(stored ?? "");
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            why = "cannot be decrypted";
            return null;
        }
        Log.Info($"Load {label} = {json}");
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, JsonOptions);
            why = "holds no record";
            return record;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            why = "is not a valid record";
            return null;
        }
    }
}
