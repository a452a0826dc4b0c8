using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Ads;

/// <summary>
/// A headless game with a canvas whose full-screen button stands for the game underneath a commercial, and a
/// recording listener on an initialised ad service.
/// </summary>
internal sealed class AdScene : IDisposable
{
    public readonly HeadlessHost Game;
    public readonly AdRecorder Recorder = new();
    public int GameTaps;

    public AdScene(AdServiceOptions? options = null, bool initialise = true)
    {
        // These tests provoke the service's refusals on purpose and read them through the callbacks.
        Game = EngineGame.WithCanvas(canvas =>
        {
            var under = UIObjects.NewStretched("Game", canvas.Transform).AddImage(null);
            under.GameObject.AddComponent<Button>().OnClick = () => GameTaps++;
        }).ExpectWarnings("AdService:");
        if (options != null) AdService.Options = options;
        AdService.AddListener(Recorder);
        if (initialise) AdService.Initialize("1234567", testMode: true);
    }

    public static readonly Vector2 Centre = new(180f, 320f);

    /// <summary>Runs until every placement has loaded.</summary>
    public void WaitUntilReady() =>
        Game.RunUntil(() => AdService.PlacementIds.All(AdService.IsReady), 600, "the placements to load");

    public void Dispose() => Game.Dispose();
}
