using Microsoft.Xna.Framework;

namespace Towerward.Engine;

/// <summary>
/// An orthographic camera looking down -z at its transform's x and y.
/// <see cref="OrthographicSize"/> is half the visible height in world units.
/// Viewport coordinates run 0…1 from the bottom left; screen coordinates are pixels of the 360 × 640 view.
/// </summary>
public sealed class Camera : Component
{
    static Camera? main;
    float orthographicSize = 1.5f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0.0001f ? value : 0.0001f;
    }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera tagged "MainCamera", else the first camera made.</summary>
    public static Camera? Main
    {
        get
        {
            if (main.Alive() && main.GameObject.ActiveInHierarchy) return main;
            main = null;
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var c in scene.Behaviours)
                    if (c is Camera cam && cam.IsActiveAndEnabled && (main == null || cam.GameObject.CompareTag("MainCamera") && !main.GameObject.CompareTag("MainCamera")))
                        main = cam;
            return main;
        }
    }

    protected internal override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public float Aspect => Screen.Width / (float)Screen.Height;
    public float HalfWidth => orthographicSize * Aspect;

    /// <summary>Screen pixels per world unit at the current zoom.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * orthographicSize);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector3((world.X - c.X) / (2f * HalfWidth) + 0.5f, (world.Y - c.Y) / (2f * orthographicSize) + 0.5f, world.Z - c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Transform.Position;
        return new Vector3(c.X + (viewport.X - 0.5f) * 2f * HalfWidth, c.Y + (viewport.Y - 0.5f) * 2f * orthographicSize, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, 0f));

    public static Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);
    public static Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    /// <summary>The visible world rectangle: left, bottom, width, height.</summary>
    public (float Left, float Bottom, float Width, float Height) VisibleWorld
    {
        get
        {
            var c = Transform.Position;
            return (c.X - HalfWidth, c.Y - orthographicSize, 2f * HalfWidth, 2f * orthographicSize);
        }
    }

    /// <summary>World to render-target pixels with y down, for the renderer.</summary>
    public Matrix ViewMatrix
    {
        get
        {
            var c = Transform.Position;
            var ppu = PixelsPerUnit;
            return Matrix.CreateTranslation(-c.X, -c.Y, 0f) * Matrix.CreateScale(ppu, -ppu, 1f) * Matrix.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0f);
        }
    }
}
