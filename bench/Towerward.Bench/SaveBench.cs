
namespace Towerward.Bench;

/// <summary>
/// Cost of the save store with a late-game record: a flushed run save (serialise, encrypt, store, write the file
/// durably), both records saved in one flush, and the start-up load (read the file, decrypt and parse both).
/// </summary>
public static class SaveBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("save: run record, flushed", () => { var d = Setup(); return () => d.SaveGameInfo(true); }, 300, Teardown);
        yield return new("save: both records, flushed", () => { var d = Setup(); return () => { d.SaveGameInfo(false); d.SaveFixedInfo(true); }; }, 300, Teardown);
        yield return new("save: load both from disk", () =>
        {
            var d = Setup();
            return () =>
            {
                PlayerPrefs.Open(folder);
                d.LoadFixedInfo();
                d.LoadGameInfo();
            };
        }, 300, Teardown);
    }

    static string folder = "";

    static DataCR Setup()
    {
        GameLoop.Reset(1);
        folder = Path.Combine(Path.GetTempPath(), "towerward-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        var data = DataCR.Instance;
        // Late-game sizes: every kind found, every flag touched, a long collection.
        (data._GameInfo, data._FixedInfo) = SaveSoak.Record(123457);
        for (var i = 0; i <= (int)ItemType.Bomb; i++) data.SetItemUnlocked((ItemType)i, true);
        data.AddGameFlag(GameFlagType.PleaseSupport);
        for (var i = 0; i < 60; i++) data.SetOmoideUnlocked(i, i % 2 == 0);
        data.SaveGameInfo(false);
        data.SaveFixedInfo(true);
        return data;
    }

    static void Teardown()
    {
        PlayerPrefs.Reset();
        GameLoop.Reset();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
