using Microsoft.Xna.Framework;

namespace Towerward.Content;

/// <summary>
/// A small scene of the engine's own: the sky colour, a spinning sprite and a walking marker. The program
/// starts here until the road is playable, so that every host command works end to end.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.SkyDay;

        var ground = new GameObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
        ground.Transform.LocalScale = new Vector3(400f, 120f, 1f);
        var groundRenderer = ground.AddComponent<SpriteRenderer>();
        groundRenderer.Sprite = Atlas.White;
        groundRenderer.Color = Palette.Road;
        groundRenderer.SortingLayerName = "Ground";

        var star = new GameObject("Star");
        star.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        star.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var starRenderer = star.AddComponent<SpriteRenderer>();
        starRenderer.Sprite = StarSprite();
        starRenderer.SortingLayerName = "Charactor";
        star.AddComponent<Spinner>();
    }

    static Sprite StarSprite() => PixelArt.Sprite("boot_star");

    sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation += 45f * Time.DeltaTime;
    }
}
