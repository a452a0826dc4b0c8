
namespace Towerward.Save;

/// <summary>
/// Saves in a tight loop so a test can kill the process at random moments and check that the store always
/// loads whole. Started with "--save-soak DIR [COUNT]": loads what is in DIR, then saves records of rising
/// generations, run and settings flushed together, until killed (or COUNT saves are done).
/// </summary>
public static class SaveSoak
{
    /// <summary>Printed once the first save is on disk, so the caller knows the loop is running.</summary>
    public const string ReadyLine = "save-soak: saving";

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            System.Console.Error.WriteLine("usage: --save-soak DIR [COUNT]");
            return 2;
        }
        var limit = args.Length > 1 && int.TryParse(args[1], out var n) ? n : int.MaxValue;
        Log.Console = false;
        PlayerPrefs.Open(args[0]);
        var data = DataCR.Instance;
        var generation = Math.Max(0, data._GameInfo.Exp);
        for (var i = 0; i < limit; i++)
        {
            generation++;
            (data._GameInfo, data._FixedInfo) = Record(generation);
            data.SaveGameInfo(false);
            data.SaveFixedInfo(true);
            if (i == 0) { System.Console.Out.WriteLine(ReadyLine); System.Console.Out.Flush(); }
        }
        return 0;
    }

    /// <summary>
    /// A complete pair of records for one generation: every member differs from its neighbours' and the list
    /// lengths vary, so a half-written or mixed store cannot pass for a whole one. The generation is in
    /// <see cref="GameInfo.Exp"/> and <see cref="FixedInfo.ADCount"/>.
    /// </summary>
    internal static (GameInfo, FixedInfo) Record(int generation)
    {
        var odd = generation % 2 == 1;
        var game = new GameInfo
        {
            Distance = Constants.MAX_DISTANCE - generation % Constants.MAX_DISTANCE,
            LastDistanceShow = Constants.MAX_DISTANCE - generation % 500,
            HP = generation % 101,
            Event = generation % 777 + 0.5f,
            Level = generation % (Constants.MAX_LEVEL + 1),
            Exp = generation,
            ItemUnlocked = Bools(1 + generation % 21, generation),
            AxeManCharge = generation % 2100,
            AxeManDestroyCount = generation % 99,
            AxeManSkipCount = odd ? 7 : 3,
            GameFlags = Bools(generation % 31, generation + 1),
        };
        var fixedInfo = new FixedInfo
        {
            NowSaveDataNo = 0,
            Volume_SE = odd ? 0.25f : 0.75f,
            Volume_BGM = odd ? 1f : 0f,
            ADOff = odd,
            MaxComboCount = generation % 50,
            ItemCount = Ints(generation % 21, generation),
            ListComboCount = Ints(generation % 22, generation * 3),
            OmoideUnlocked = Bools(generation % (DataCR.OmoideCount + 1), generation + 2),
            MashCount_Total = generation * 2,
            NadeNadeCount_Total = generation * 3,
            Loop = generation % 9,
            GameOverCount = generation % 13,
            DroneDestroyCount = generation * 5,
            RabbitDestroyCount = generation * 7,
            GoldDroneDestroyCount = generation % 17,
            GoldRabbitDestroyCount = generation % 19,
            ComboCount_Total = generation % 99999,
            MashCount = generation % 23,
            NadeNadeCount = generation % 29,
            ADCount = generation,
            SkyColorInterLock = !odd,
            SkyLockColor = generation % 10 / 10f,
        };
        return (game, fixedInfo);
    }

    static List<bool> Bools(int count, int seed)
    {
        var list = new List<bool>(count);
        for (var i = 0; i < count; i++) list.Add((i * 7 + seed) % 3 == 0);
        return list;
    }

    static List<int> Ints(int count, int seed)
    {
        var list = new List<int>(count);
        for (var i = 0; i < count; i++) list.Add(seed + i * 11);
        return list;
    }
}
