using Towerward.Platform;
using Towerward.Save;

namespace Towerward.Bench;

/// <summary>Shared set-up: a fresh store in a temporary folder holding a well-played run and settings.</summary>
abstract class SaveBenchBase : IBench
{
    protected string Folder = "";
    protected DataCR Data = null!;

    public abstract string Name { get; }

    public void Setup()
    {
        Log.Console = false;
        Engine.Reset(1);
        Folder = Path.Combine(Path.GetTempPath(), "towerward-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        PlayerPrefs.Open(Folder);
        Data = DataCR.Instance;
        // Late-game sizes: every kind found, every flag touched, a full collection.
        (Data._GameInfo, Data._FixedInfo) = SaveSoak.Record(123457);
        for (var i = 0; i <= 20; i++) Data.SetItemUnlocked((Core.ItemType)i, true);
        Data.AddGameFlag(Core.GameFlagType.PleaseSupport);
        for (var i = 0; i < 60; i++) Data.SetOmoideUnlocked(i, i % 2 == 0);
        Data.SaveGameInfo(false);
        Data.SaveFixedInfo(true);
    }

    public abstract void Run();

    public void Cleanup()
    {
        PlayerPrefs.Reset();
        Engine.Reset();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}

/// <summary>One flushed run save: serialise, encrypt, store and write the file durably.</summary>
sealed class SaveGameInfoBench : SaveBenchBase
{
    public override string Name => "save.gameinfo";
    public override void Run() => Data.SaveGameInfo(true);
}

/// <summary>Both records saved and flushed once, as a new loop does.</summary>
sealed class SaveBothBench : SaveBenchBase
{
    public override string Name => "save.both";
    public override void Run()
    {
        Data.SaveGameInfo(false);
        Data.SaveFixedInfo(true);
    }
}

/// <summary>Start-up load: the store read from disk, both records decrypted and parsed.</summary>
sealed class LoadBench : SaveBenchBase
{
    public override string Name => "save.load";
    public override void Run()
    {
        PlayerPrefs.Open(Folder);
        Data.LoadFixedInfo();
        Data.LoadGameInfo();
    }
}
