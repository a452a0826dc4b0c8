using System.Text.Json;
using System.Text.Json.Serialization;
using CsCheck;

namespace Towerward.Tests.Save;

public sealed class SaveRoundTripTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    static readonly Gen<GameInfo> GenGameInfo =
        Gen.Select(Gen.Float, Gen.Float, Gen.Float, Gen.Float, Gen.Int, Gen.Int, Gen.Bool.List[0, 40], Gen.Float)
            .Select(Gen.Int, Gen.Int, Gen.Bool.List[0, 40], (a, destroy, skip, flags) => new GameInfo
            {
                Distance = a.Item1, LastDistanceShow = a.Item2, HP = a.Item3, Event = a.Item4, Level = a.Item5, Exp = a.Item6,
                ItemUnlocked = a.Item7, AxeManCharge = a.Item8, AxeManDestroyCount = destroy, AxeManSkipCount = skip, GameFlags = flags,
            });

    static readonly Gen<FixedInfo> GenFixedInfo =
        Gen.Select(Gen.Int[0, 4], Gen.Float, Gen.Float, Gen.Bool, Gen.Int, Gen.Int.List[0, 30], Gen.Int.List[0, 30], Gen.Bool.List[0, 60])
            .Select(Gen.Int.Array[14], Gen.Bool, Gen.Float, (a, n, interlock, sky) => new FixedInfo
            {
                NowSaveDataNo = a.Item1, Volume_SE = a.Item2, Volume_BGM = a.Item3, ADOff = a.Item4, MaxComboCount = a.Item5,
                ItemCount = a.Item6, ListComboCount = a.Item7, OmoideUnlocked = a.Item8,
                MashCount_Total = n[0], NadeNadeCount_Total = n[1], Loop = n[2], GameOverCount = n[3], DroneDestroyCount = n[4],
                RabbitDestroyCount = n[5], GoldDroneDestroyCount = n[6], GoldRabbitDestroyCount = n[7], ComboCount_Total = n[8],
                MashCount = n[9], NadeNadeCount = n[10], ADCount = n[11], SkyColorInterLock = interlock, SkyLockColor = sky,
            });

    // Compares every member, NaN and infinities included.
    static readonly JsonSerializerOptions Exact = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    [Fact]
    public void Any_record_survives_save_and_a_fresh_load()
    {
        Gen.Select(GenGameInfo, GenFixedInfo).Sample((game, fixedInfo) =>
        {
            var data = DataCR.Instance;
            data._GameInfo = game;
            data._FixedInfo = fixedInfo;
            data.SaveGameInfo(false);
            data.SaveFixedInfo(true);

            store.Restart();
            var loaded = DataCR.Instance;
            Assert.Equal(JsonSerializer.Serialize(fixedInfo, Exact), JsonSerializer.Serialize(loaded._FixedInfo, Exact));
            Assert.Equal(JsonSerializer.Serialize(game, Exact), JsonSerializer.Serialize(loaded._GameInfo, Exact));
            Assert.Empty(store.Warnings);
        }, iter: 150, threads: 1);   // one store per process: samples must not run side by side
    }
}
