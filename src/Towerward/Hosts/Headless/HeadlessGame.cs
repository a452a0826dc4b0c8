namespace Towerward.Hosts.Headless;

/// <summary>
/// Towerward on the engine's headless host: a fixed seed, the developer keys if asked, and the first scene (the
/// road unless named).
/// </summary>
public sealed class HeadlessGame : HeadlessHost
{
    /// <summary>
    /// Starts from a blank engine, a fixed seed and a data folder of its own (temporary unless given);
    /// <paramref name="debug"/> gives the scenes their developer keys.
    /// </summary>
    public HeadlessGame(string? scene = null, int seed = 1, string? dataDirectory = null, bool debug = false)
        : base(() =>
        {
            DebugKeysCR.Configure(debug);
            GameContent.Boot(scene, seed);
        }, dataDirectory)
    {
    }

    /// <inheritdoc cref="HeadlessHost.ExpectWarnings"/>
    public new HeadlessGame ExpectWarnings(params string[] fragments)
    {
        base.ExpectWarnings(fragments);
        return this;
    }

    /// <inheritdoc cref="HeadlessHost.AllowAnyWarnings"/>
    public new HeadlessGame AllowAnyWarnings()
    {
        base.AllowAnyWarnings();
        return this;
    }

    protected override void OnDisposing() => DebugKeysCR.KeysOn = false;
}
