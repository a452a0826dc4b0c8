using System.Text;
using System.Text.Json;
using CsCheck;

namespace Towerward.Tests.Save;

/// <summary>Whatever ends up in the store, loading must leave the game with usable records and never throw.</summary>
public sealed class DamagedStoreFuzzTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    const string JsonAlphabet = "{}[]\":,.-+eE0123456789 truefalsnNaIiy\\u";

    static string ValidJson(Random rng)
    {
        var (game, fixedInfo) = SaveSoak.Record(rng.Next(1, 100000));
        return rng.Next(2) == 0 ? JsonSerializer.Serialize(game) : JsonSerializer.Serialize(fixedInfo);
    }

    /// <summary>A few random edits: deletions, insertions of JSON-ish characters, replacements, duplicated slices.</summary>
    static string Mutate(string text, Random rng, string alphabet)
    {
        var sb = new StringBuilder(text);
        var edits = rng.Next(1, 6);
        for (var e = 0; e < edits; e++)
        {
            var at = sb.Length == 0 ? 0 : rng.Next(sb.Length);
            switch (rng.Next(4))
            {
                case 0 when sb.Length > 0: sb.Remove(at, Math.Min(rng.Next(1, 8), sb.Length - at)); break;
                case 1: sb.Insert(at, alphabet[rng.Next(alphabet.Length)]); break;
                case 2 when sb.Length > 0: sb[at] = alphabet[rng.Next(alphabet.Length)]; break;
                default:
                    var length = Math.Min(rng.Next(1, 20), sb.Length - at);
                    sb.Insert(at, sb.ToString(at, length)); break;
            }
        }
        return sb.ToString();
    }

    static string Stored(Random rng)
    {
        const string base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";
        switch (rng.Next(7))
        {
            case 0: // valid cipher of edited JSON: reaches the parser
            case 1:
                return Encrypter.EncryptString(Mutate(ValidJson(rng), rng, JsonAlphabet));
            case 2: // valid cipher of JSON of the wrong shape
                string[] shapes = { "null", "[]", "1", "\"x\"", "{\"HP\":\"x\"}", "{\"ItemUnlocked\":[true,null]}", "{\"Level\":1e40}",
                    "{\"HP\":1e40}", new string('[', 200) + new string(']', 200), "{\"GameFlags\":{}}", "{\"ItemCount\":[1.5]}" };
                return Encrypter.EncryptString(shapes[rng.Next(shapes.Length)]);
            case 3: // edited cipher text
                return Mutate(Encrypter.EncryptString(ValidJson(rng)), rng, base64);
            case 4: // random Base64 of whole blocks: decrypts to garbage, now and then with valid padding
                var bytes = new byte[16 * rng.Next(0, 12)];
                rng.NextBytes(bytes);
                return Convert.ToBase64String(bytes);
            case 5: // random Base64-looking text
                return new string(Enumerable.Range(0, rng.Next(0, 120)).Select(_ => base64[rng.Next(base64.Length)]).ToArray());
            default: // any text at all
                return new string(Enumerable.Range(0, rng.Next(0, 60)).Select(_ => (char)rng.Next(1, 0xD7FF)).ToArray());
        }
    }

    [Fact]
    public void Loading_any_stored_strings_never_throws_and_leaves_usable_records()
    {
        var data = DataCR.Instance;
        Gen.Int.Sample(seed =>
        {
            var rng = new Random(seed);
            PlayerPrefs.SetString("FixedInfo", Stored(rng));
            PlayerPrefs.SetString("GameInfo", Stored(rng));

            data.LoadFixedInfo();
            data.LoadGameInfo();
            Assert.NotNull(data._GameInfo);
            Assert.NotNull(data._FixedInfo);

            // Whatever came back must be playable: lists present, queries and saves working.
            Assert.InRange(data.NowSaveDataNo, 0, 4);
            _ = data.IsGameFlagOn(GameFlagType.PleaseSupport) | data.IsItemUnlocked(ItemType.Bomb) | data.IsOmoideUnlocked(5);
            _ = data.ListUnlockItems.Count + data.GetItemCount_Total() + data.GetComboCount(ComboInfoType.PlasmaFlash);
            data.ListUnlockItems = null;
            if (seed % 16 == 0)
            {
                data.SaveGameInfo(false);
                data.SaveFixedInfo(false);
            }
        }, iter: 2500, threads: 1);

        // The cases must reach every stage: undecryptable text, unparsable JSON and records that load.
        var warnings = store.Warnings.ToList();
        Assert.Contains(warnings, w => w.Contains("cannot be decrypted", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("is not a valid record", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("holds no record", StringComparison.Ordinal));
        var loads = store.Messages.Count(m => m.Message.StartsWith("Load ", StringComparison.Ordinal));
        Assert.True(loads > warnings.Count(w => !w.Contains("cannot be decrypted", StringComparison.Ordinal)), "no record ever loaded");
    }
}
