/*
 * Turns the loaded scenes into SpriteBatch calls on the current render target. DrawFrame refreshes
 * the atlas texture, clears, stores the main camera's view matrix, sorts the active renderables
 * and passes itself to each one's Draw, from where DrawSprite and DrawCanvas can be called. Both
 * need an open batch and an uploaded atlas, and DrawSprite also reads the stored view, so they
 * depend on the order of steps in DrawFrame.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Towerward.Platform.Desktop;

/// <summary>
/// Draws the scenes into the 360 × 640 view with one SpriteBatch over the atlas: world renderables sorted by
/// layer and order, then the canvas. Point sampling keeps the pixel art crisp.
/// </summary>
public sealed class DesktopRenderer : IDrawContext, IDisposable
{
    /// <summary>
    /// List.Sort is not stable, so CreationIndex settles ties; without it, renderables with equal
    /// layer and order could swap places between frames.
    /// </summary>
    static readonly Comparison<Renderable> byLayerThenOrder = (a, b) =>
    {
        var c = a.SortingLayerId.CompareTo(b.SortingLayerId);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly List<Renderable> drawList = new();
    Texture2D? atlasTexture;
    int atlasVersion = -1;
    Matrix view;
    bool begun;

    public DesktopRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
    }

    public Texture2D AtlasTexture => atlasTexture ?? throw new InvalidOperationException("Atlas not uploaded.");
    public SpriteBatch Batch => batch;
    public GraphicsDevice Device => device;

    /// <summary>Draws one frame of every loaded scene into the current render target.</summary>
    public void DrawFrame()
    {
        UploadAtlas();
        var camera = Camera.Main;
        device.Clear(camera?.BackgroundColor ?? Color.Black);
        if (camera != null)
        {
            view = camera.ViewMatrix;
            drawList.Clear();
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var r in scene.Renderables)
                    if (r.IsActiveAndEnabled) drawList.Add(r);
            drawList.Sort(byLayerThenOrder);
            Begin();
            for (var i = 0; i < drawList.Count; i++) drawList[i].Draw(this);
            End();
        }
        // Drops the references at once, so the list does not keep destroyed renderables alive
        // until the next frame.
        drawList.Clear();
    }

    void UploadAtlas()
    {
        // The texture is created once and refilled only when the atlas version has moved on.
        if (atlasVersion == Atlas.Version && atlasTexture != null) return;
        atlasTexture ??= new Texture2D(device, Atlas.Size, Atlas.Size, false, SurfaceFormat.Color);
        atlasTexture.SetData(Atlas.Pixels);
        atlasVersion = Atlas.Version;
    }

    /// <summary>
    /// Does nothing when the batch is already open, because SpriteBatch throws on a second Begin.
    /// Culling is off so that sprites mirrored by a negative scale still show.
    /// </summary>
    public void Begin()
    {
        if (begun) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        begun = true;
    }

    public void End()
    {
        if (!begun) return;
        batch.End();
        begun = false;
    }

    public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false)
    {
        // Texture pixels map to local units around the pivot (y up), then through the object and the camera.
        var m = world * view;
        var ppu = sprite.PixelsPerUnit;
        var sx = (flipX ? -1f : 1f) / ppu;
        var sy = (flipY ? 1f : -1f) / ppu;
        var ax = m.M11 * sx; var ay = m.M12 * sx;   // where one texel step along u lands on screen
        var bx = m.M21 * sy; var by = m.M22 * sy;   // and one step along v
        var scaleX = MathF.Sqrt(ax * ax + ay * ay);
        // A sprite with no width on screen is skipped, which also keeps the division below from
        // dividing by zero.
        if (scaleX < 1e-6f) return;
        var rotation = MathF.Atan2(ay, ax);
        // The cross product keeps the sign, so mirroring on either axis ends up here. With a =
        // (-2, 0) and b = (0, 3), the rotation is half a turn and scaleY is -6 / 2 = -3, which
        // together mirror only x.
        var scaleY = (ax * by - ay * bx) / scaleX;
        var src = sprite.Source;
        // The pivot counts up from the bottom but the origin counts texels down from the top:
        // pivot y 0 on a 16-texel sprite gives 16.
        var origin = new Vector2(sprite.Pivot.X * src.Width, (1f - sprite.Pivot.Y) * src.Height);
        batch.Draw(AtlasTexture, new Vector2(m.M41, m.M42), src, color, rotation, origin, new Vector2(scaleX, scaleY), SpriteEffects.None, 0f);
    }

    public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color)
    {
        // An empty source would make the scale below divide by zero. The destination is used as it
        // stands, without the camera.
        if (sourceInSprite.Width <= 0 || sourceInSprite.Height <= 0) return;
        var src = new Rectangle(sprite.Source.X + sourceInSprite.X, sprite.Source.Y + sourceInSprite.Y, sourceInSprite.Width, sourceInSprite.Height);
        var scale = new Vector2(destination.Width / src.Width, destination.Height / src.Height);
        batch.Draw(AtlasTexture, new Vector2(destination.X, destination.Y), src, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    public void Dispose()
    {
        batch.Dispose();
        atlasTexture?.Dispose();
    }
}
