namespace Towerward.Engine.Tests.Support;

/// <summary>
/// The engine on its headless host with a scene the test builds: no game, no content, drawing layers of its own.
/// Warnings fail the test unless it expects them, as in the game's own tests.
/// </summary>
public static class EngineGame
{
    public const string SceneName = "engine-test";

    /// <summary>
    /// The tests' drawing layers, back to front: a world with layers behind and in front of its figures, and two canvas
    /// layers, so that sorting across layers is seen without any game's names.
    /// </summary>
    public static readonly SortingLayerTable Layers =
        new(new[] { "Background", "Ground", "Figures", "Front", "Canvas", "CanvasFront" }, world: "Figures", canvas: "Canvas", overlay: "CanvasFront");

    /// <summary>Starts a blank engine whose one scene is <paramref name="build"/> (a main camera alone unless given).</summary>
    public static HeadlessHost Start(Action? build = null, int seed = 1) =>
        new(() =>
        {
            GameLoop.Reset(seed);
            SortingLayerTable.Use(Layers);
            SceneManager.Register(SceneName, build ?? (() => MainCamera()));
            SceneManager.LoadImmediately(SceneName);
        });

    /// <summary>The camera a scene draws and touches through, at the origin.</summary>
    public static Camera MainCamera() => new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();

    /// <summary>A camera and one canvas for the test to fill.</summary>
    public static HeadlessHost WithCanvas(Action<Canvas> build) =>
        Start(() =>
        {
            MainCamera();
            build(UIObjects.NewCanvas());
        });
}
