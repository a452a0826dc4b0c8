/*
 * Checks with random records that whatever the game can hold comes back the same after a save and
 * a fresh start. Two generators make a run and a settings record within their allowed ranges; the
 * test puts them into DataCR, saves, restarts the store and compares. The samples share one folder
 * and one DataCR, so each starts on top of what the previous one saved.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using CsCheck;

namespace Towerward.Tests.Save;

public sealed class SaveRoundTripTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    // Any record the game can hold: every value within the range its property keeps it in (values outside are
    // brought back in range on load), lists no longer than their kinds.
    static readonly Gen<GameInfo> GenGameInfo =
        Gen.Select(Gen.Float[0f, 20000f], Gen.Float[0f, 20000f], Gen.Float[0f, 100f], Gen.Float[0f, float.MaxValue], Gen.Int[0, 30], Gen.Int[0, 999999], Gen.Bool.List[0, 21], Gen.Float[0f, 99999f])
            .Select(Gen.Int[0, 99999], Gen.Int[0, 99999], Gen.Bool.List[0, 31], (a, destroy, skip, flags) => new GameInfo
            {
                Distance = a.Item1, LastDistanceShow = a.Item2, HP = a.Item3, Event = a.Item4, Level = a.Item5, Exp = a.Item6,
                ItemUnlocked = a.Item7, AxeManCharge = a.Item8, AxeManDestroyCount = destroy, AxeManSkipCount = skip, GameFlags = flags,
            });

    /// <summary>
    /// NowSaveDataNo varies from 0 to 4, so the runs are spread over the slots as well. The array n
    /// supplies the plain counters; 99999 is within the limit of each, so loading has nothing to
    /// clamp. Entries of ItemCount and ListComboCount may be any int, negative ones included, and
    /// must still return unchanged.
    /// </summary>
    static readonly Gen<FixedInfo> GenFixedInfo =
        Gen.Select(Gen.Int[0, 4], Gen.Float[0f, 1f], Gen.Float[0f, 1f], Gen.Bool, Gen.Int[0, 99999], Gen.Int.List[0, 21], Gen.Int.List[0, 22], Gen.Bool.List[0, DataCR.OmoideCount])
            .Select(Gen.Int[0, 99999].Array[14], Gen.Bool, Gen.Float[0f, 1f], (a, n, interlock, sky) => new FixedInfo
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
            // Both records are set before either save, because the slot the run is stored under
            // comes from the settings record.
            data._FixedInfo = fixedInfo;
            data.SaveGameInfo(false);
            // Only the second save flushes, which carries the run stored before it into the file
            // too.
            data.SaveFixedInfo(true);

            store.Restart();
            var loaded = DataCR.Instance;
            // Compared as JSON text so that lists count by content, not by reference. Settings
            // come first: a wrong slot there would load another run and make the next line's
            // failure misleading.
            Assert.Equal(JsonSerializer.Serialize(fixedInfo, Exact), JsonSerializer.Serialize(loaded._FixedInfo, Exact));
            Assert.Equal(JsonSerializer.Serialize(game, Exact), JsonSerializer.Serialize(loaded._GameInfo, Exact));
            Assert.Empty(store.Warnings);
        }, iter: 150, threads: 1);   // one store per process: samples must not run side by side
    }
}
