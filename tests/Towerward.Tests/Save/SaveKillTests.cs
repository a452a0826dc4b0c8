using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Towerward.Tests.Save;

/// <summary>
/// Kills a real game process while it saves, over and over, and checks that the store always loads whole:
/// one complete generation of both records, never older than what was seen on disk before.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    static readonly JsonSerializerOptions Exact = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    static ProcessStartInfo SoakProcess(string folder)
    {
        var game = GameProcess.GameDll;
        Assert.True(File.Exists(game), $"game assembly not found at {game}");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(game);
        info.ArgumentList.Add("--save-soak");
        info.ArgumentList.Add(folder);
        // Settings come from the same folder, never from the player's own data folder.
        info.Environment[DataPaths.EnvironmentVariable] = folder;
        return info;
    }

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_the_last_or_the_next_record()
    {
        var rng = new Random(20240611);
        var seen = 0;
        for (var kill = 0; kill < 30; kill++)
        {
            using (var child = Process.Start(SoakProcess(store.Folder))!)
            {
                string? ready;
                try { ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)); }
                catch (TimeoutException) { ready = null; }
                if (ready != SaveSoak.ReadyLine)
                {
                    if (!child.HasExited) child.Kill();
                    Assert.Fail($"save soak did not start: {await child.StandardError.ReadToEndAsync()}");
                }
                // Let it save for a while (a save takes a few milliseconds), then cut it off mid-way.
#pragma warning disable RS0030 // the child runs on its own clock: the kill must land at a random real moment
                await Task.Delay(rng.Next(0, 120));
#pragma warning restore RS0030
                child.Kill();
                child.WaitForExit();
            }

            store.Restart();
            var data = DataCR.Instance;
            var generation = data._GameInfo.Exp;
            Assert.True(generation >= Math.Max(1, seen), $"kill {kill}: generation {generation} after {seen}");
            var (game, fixedInfo) = SaveSoak.Record(generation);
            Assert.Equal(JsonSerializer.Serialize(game, Exact), JsonSerializer.Serialize(data._GameInfo, Exact));
            Assert.Equal(JsonSerializer.Serialize(fixedInfo, Exact), JsonSerializer.Serialize(data._FixedInfo, Exact));
            Assert.Empty(store.Warnings);
            seen = generation;
        }
        Assert.True(seen > 30, $"only {seen} saves in 30 runs");
    }
}
