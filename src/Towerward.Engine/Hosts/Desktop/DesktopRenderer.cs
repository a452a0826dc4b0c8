using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// Draws the scenes into the 360 × 640 view with one SpriteBatch over the atlas: world renderables sorted by
/// layer and order, then the canvas. Point sampling keeps the pixel art crisp.
/// </summary>
public sealed class DesktopRenderer : IDrawContext, IDisposable
{
    static readonly Comparison<Renderable> byLayerThenOrder = (a, b) =>
    {
        var c = a.SortingLayerId.CompareTo(b.SortingLayerId);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>
    /// Straight-alpha blending for colour, while the view itself stays opaque: a half-transparent flash darkens
    /// the picture but never makes the screenshot see-through.
    /// </summary>
    static readonly BlendState StraightAlphaOpaqueView = new()
    {
        Name = "StraightAlphaOpaqueView",
        ColorSourceBlend = Blend.SourceAlpha,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One,
        AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly List<Renderable> drawList = new();
    Texture2D? atlasTexture;
    int atlasVersion = -1;
    // The atlas as each light level shows it, made when first needed and remade when the atlas or ramps change.
    readonly List<(Texture2D? Texture, int AtlasVersion, int LightingVersion)> litAtlases = new();
    // The next light level's page, made a few rows a frame before the light changes (level, rows done, and the atlas
    // and lighting versions it was begun from), so the change itself costs nothing.
    (int Level, int Row, int AtlasVersion, int LightingVersion)? ahead;
    readonly List<Rectangle> changedAreas = new();
    Color[] areaPixels = Array.Empty<Color>();
    Texture2D? spriteTexture;
    Matrix view;
    bool begun;
    // The world's large solid pictures (the sky's bands, the fields) go down without blending; the batch is begun
    // in whichever mode the next picture needs.
    bool opaqueBatch;
    readonly SpriteShapes shapes = new();

    // Canvas drawing: y-up canvas pixels to the view's y-down pixels, the clip stack and the triangle path.
    static readonly Matrix canvasToTarget = Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(0f, Screen.VirtualHeight, 0f);
    static readonly RasterizerState scissorState = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly List<Rectangle> clips = new();
    readonly VertexPositionColorTexture[] triangleVertices = new VertexPositionColorTexture[ImageGeometry.MaxRadialPoints * 3];
    BasicEffect? triangleEffect;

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
        BuildAhead();
        var camera = Camera.Main;
        // Canvases are renderables in the table's last layers, so sorting puts them after the world; without a camera
        // only they draw.
        view = camera?.ViewMatrix ?? Matrix.Identity;
        drawList.Clear();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var r in scene.Renderables)
                if (r.IsActiveAndEnabled && (camera != null || r is Canvas)) drawList.Add(r);
        drawList.Sort(byLayerThenOrder);
        // Solid pictures that cover the whole view (the sky above the horizon, the fields below) leave nothing of
        // a clear to show: it would only be pixels filled for nothing.
        if (!SolidCoverage()) device.Clear(camera?.BackgroundColor ?? Color.Black);
        clips.Clear();
        var lit = LitAtlas();
        Begin();
        for (var i = 0; i < drawList.Count; i++)
        {
            var r = drawList[i];
            if (hidden.Count > 0 && hidden.Contains(r)) continue;
            // The canvas and things that glow show the art as painted; the world is drawn in the time of day's light.
            spriteTexture = r.Lit && r is not Canvas ? lit : atlasTexture;
            r.Draw(this);
        }
        spriteTexture = null;
        End();
        drawList.Clear();
    }

    void UploadAtlas()
    {
        if (atlasVersion == Atlas.Version && atlasTexture != null) return;
        if (atlasTexture != null && Refresh(atlasTexture, atlasVersion, null)) { atlasVersion = Atlas.Version; return; }
        atlasTexture = PageTexture(atlasTexture);
        UploadPage(atlasTexture, null);
        atlasVersion = Atlas.Version;
    }

    /// <summary>
    /// Copies only what was painted since <paramref name="version"/> into a texture of the atlas (through a light
    /// ramp, if any), so a sprite made in the middle of play costs its own pixels, not the whole page.
    /// False when the atlas was emptied since and must be taken whole.
    /// </summary>
    bool Refresh(Texture2D texture, int version, LightRamp? ramp)
    {
        changedAreas.Clear();
        if (!Atlas.ChangesSince(version, changedAreas)) return false;
        // A sprite below the texture's last row needs a taller texture, made and filled whole.
        foreach (var area in changedAreas)
            if (area.Bottom > texture.Height) return false;
        var source = Atlas.Pixels;
        foreach (var area in changedAreas)
        {
            var n = area.Width * area.Height;
            if (areaPixels.Length < n) areaPixels = new Color[Math.Max(n, areaPixels.Length * 2)];
            for (var y = 0; y < area.Height; y++)
            {
                var from = source.AsSpan((area.Y + y) * Atlas.Size + area.X, area.Width);
                var to = areaPixels.AsSpan(y * area.Width, area.Width);
                if (ramp != null) ramp.ApplyTo(from, to);
                else from.CopyTo(to);
            }
            texture.SetData(0, area, areaPixels, 0, n);
        }
        return true;
    }

    /// <summary>The atlas through the current light ramp (the plain atlas at level 0).</summary>
    Texture2D LitAtlas()
    {
        var level = Lighting.Level;
        var ramp = Lighting.Current;
        if (ramp == null) return AtlasTexture;
        while (litAtlases.Count < level) litAtlases.Add((null, -1, -1));
        // The light changed before its page was finished ahead: the rest is made now.
        if (ahead is { } a && a.Level == level)
        {
            if (a.LightingVersion == Lighting.Version) BuildAheadRows(int.MaxValue);
            else ahead = null;
        }
        var (texture, builtFrom, builtWith) = litAtlases[level - 1];
        if (texture != null && builtFrom == Atlas.Version && builtWith == Lighting.Version) return texture;
        if (texture != null && builtWith == Lighting.Version && Refresh(texture, builtFrom, ramp))
        {
            litAtlases[level - 1] = (texture, Atlas.Version, Lighting.Version);
            return texture;
        }
        texture = PageTexture(texture);
        UploadPage(texture, ramp);
        litAtlases[level - 1] = (texture, Atlas.Version, Lighting.Version);
        return texture;
    }

    // About half a millisecond of work a frame under a software renderer: the page is made well before it is needed.
    const int AheadRowsPerFrame = 32;

    /// <summary>Makes part of the next light level's page, unless it is made already.</summary>
    void BuildAhead()
    {
        var next = Lighting.Level + 1;
        if (next > Lighting.Ramps.Count) return;
        while (litAtlases.Count < next) litAtlases.Add((null, -1, -1));
        var (texture, _, builtWith) = litAtlases[next - 1];
        // Made for these ramps: sprites painted since are copied in by the refresh when the light changes.
        if (texture != null && builtWith == Lighting.Version) return;
        if (ahead is not { } a || a.Level != next || a.LightingVersion != Lighting.Version)
        {
            litAtlases[next - 1] = (PageTexture(texture), -1, -1);
            ahead = (next, 0, Atlas.Version, Lighting.Version);
        }
        BuildAheadRows(AheadRowsPerFrame);
    }

    void BuildAheadRows(int rows)
    {
        if (ahead is not { } a) return;
        var ramp = Lighting.Ramps[a.Level - 1];
        var texture = litAtlases[a.Level - 1].Texture!;
        if (texture.Height < Atlas.RowsFor(Atlas.UsedHeight))
        {
            // The page grew past the texture since it was begun: begin again on a taller one.
            texture = PageTexture(texture);
            litAtlases[a.Level - 1] = (texture, -1, -1);
            a = (a.Level, 0, Atlas.Version, a.LightingVersion);
        }
        var end = (int)Math.Min((long)a.Row + rows, Atlas.UsedHeight);
        UploadRows(texture, ramp, a.Row, end);
        if (end < Atlas.UsedHeight)
        {
            ahead = (a.Level, end, a.AtlasVersion, a.LightingVersion);
            return;
        }
        // Finished as of the version it was begun from: what was painted since goes in by the usual refresh.
        litAtlases[a.Level - 1] = (texture, a.AtlasVersion, Lighting.Version);
        ahead = null;
    }

    /// <summary>A texture as tall as the page's used rows (in whole steps), the one given if it is tall enough.</summary>
    Texture2D PageTexture(Texture2D? texture)
    {
        var rows = Atlas.RowsFor(Atlas.UsedHeight);
        if (texture != null && texture.Height >= rows) return texture;
        texture?.Dispose();
        return new Texture2D(device, Atlas.Size, rows, false, SurfaceFormat.Color);
    }

    // Rows per upload when a whole page is taken: a strip this small stays off the large-object heap.
    const int StripRows = 8;

    /// <summary>
    /// Fills a texture of the page with the rows that hold sprites (through a light ramp, if any): nothing is ever
    /// sampled below them, and a sprite painted there later is copied in by <see cref="Refresh"/>. It goes up in
    /// strips through one small buffer, so making a lit page allocates nothing large.
    /// </summary>
    void UploadPage(Texture2D texture, LightRamp? ramp)
    {
        if (ahead is { } a && ReferenceEquals(litAtlases.ElementAtOrDefault(a.Level - 1).Texture, texture)) ahead = null;
        UploadRows(texture, ramp, 0, Math.Min(Atlas.UsedHeight, texture.Height));
    }

    void UploadRows(Texture2D texture, LightRamp? ramp, int from, int to)
    {
        var source = Atlas.Pixels;
        var strip = StripRows * Atlas.Size;
        if (areaPixels.Length < strip) areaPixels = new Color[strip];
        for (var y = from; y < to; y += StripRows)
        {
            var h = Math.Min(StripRows, to - y);
            var n = h * Atlas.Size;
            var rowsFrom = source.AsSpan(y * Atlas.Size, n);
            if (ramp != null) ramp.ApplyTo(rowsFrom, areaPixels.AsSpan(0, n));
            else rowsFrom.CopyTo(areaPixels);
            texture.SetData(0, new Rectangle(0, y, Atlas.Size, h), areaPixels, 0, n);
        }
    }

    public void Begin()
    {
        if (begun) return;
        var clipped = clips.Count > 0;
        if (clipped) device.ScissorRectangle = clips[^1];
        batch.Begin(SpriteSortMode.Deferred, opaqueBatch ? BlendState.Opaque : StraightAlphaOpaqueView, SamplerState.PointClamp,
            DepthStencilState.None, clipped ? scissorState : RasterizerState.CullNone);
        begun = true;
    }

    /// <summary>Ends the batch and begins it again in the other mode, if the next picture needs the other one.</summary>
    void UseOpaque(bool opaque)
    {
        if (opaque == opaqueBatch) return;
        var wasBegun = begun;
        End();
        opaqueBatch = opaque;
        if (wasBegun) Begin();
    }

    // Below this many pixels on screen a solid picture is blended like the rest: ending the batch would cost more.
    const float OpaqueMinArea = 16384f;

    public void End()
    {
        if (!begun) return;
        batch.End();
        begun = false;
    }

    public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false) =>
        DrawSpritePart(sprite, 0, sprite.Height, world, color, flipX, flipY);

    public void DrawSpriteRows(Sprite sprite, int firstRow, int rowCount, in Matrix world, Color color)
    {
        firstRow = Math.Max(0, firstRow);
        rowCount = Math.Min(rowCount, sprite.Height - firstRow);
        if (rowCount <= 0) return;
        DrawSpritePart(sprite, firstRow, rowCount, world, color, false, false);
    }

    /// <summary>
    /// Rows of a sprite, each where it would be if the whole sprite were drawn. A large picture is drawn as strips
    /// cut to the columns that hold paint, so its empty corners (the sky around a road, the field around a rut)
    /// are not filled pixel by pixel for nothing; a large solid one is drawn without blending, which gives the
    /// same pixels.
    /// </summary>
    void DrawSpritePart(Sprite sprite, int firstRow, int rowCount, in Matrix world, Color color, bool flipX, bool flipY)
    {
        // Texture pixels map to local units around the pivot (y up), then through the object and the camera.
        var m = world * view;
        var ppu = sprite.PixelsPerUnit;
        var sx = (flipX ? -1f : 1f) / ppu;
        var sy = (flipY ? 1f : -1f) / ppu;
        var ax = m.M11 * sx; var ay = m.M12 * sx;   // where one texel step along u lands on screen
        var bx = m.M21 * sy; var by = m.M22 * sy;   // and one step along v
        var scaleX = MathF.Sqrt(ax * ax + ay * ay);
        if (scaleX < 1e-6f) return;
        var rotation = MathF.Atan2(ay, ax);
        var scaleY = (ax * by - ay * bx) / scaleX;
        var full = sprite.Source;
        var texture = spriteTexture ?? AtlasTexture;
        var position = new Vector2(m.M41, m.M42);
        var scale = new Vector2(scaleX, scaleY);
        // The origin stays the whole sprite's pivot, measured from the corner of the part drawn.
        var pivotX = sprite.Pivot.X * full.Width;
        var pivotY = (1f - sprite.Pivot.Y) * full.Height;
        var area = MathF.Abs(scaleX * scaleY) * full.Width;
        // The shape of a large picture is worth knowing even for a thin band of its rows.
        var shape = area * full.Height >= OpaqueMinArea ? shapes.Of(sprite) : null;
        if (shape == null)
        {
            UseOpaque(false);
            batch.Draw(texture, position, new Rectangle(full.X, full.Y + firstRow, full.Width, rowCount), color, rotation,
                new Vector2(pivotX, pivotY - firstRow), scale, SpriteEffects.None, 0f);
            return;
        }
        // A solid part too small to be worth ending the batch for blends with the rest, which gives the same pixels.
        UseOpaque(shape.Solid && color.A == 255 && (opaqueBatch || area * rowCount >= OpaqueMinArea));
        var end = firstRow + rowCount;
        for (var row = firstRow; row < end;)
        {
            var strip = row / SpriteShape.StripRows;
            var stripEnd = Math.Min(end, (strip + 1) * SpriteShape.StripRows);
            var (left, gapLeft, gapRight, right) = shape.Columns(strip);
            if (gapLeft > left)
                batch.Draw(texture, position, new Rectangle(full.X + left, full.Y + row, gapLeft - left, stripEnd - row), color, rotation,
                    new Vector2(pivotX - left, pivotY - row), scale, SpriteEffects.None, 0f);
            if (right > gapRight)
                batch.Draw(texture, position, new Rectangle(full.X + gapRight, full.Y + row, right - gapRight, stripEnd - row), color, rotation,
                    new Vector2(pivotX - gapRight, pivotY - row), scale, SpriteEffects.None, 0f);
            row = stripEnd;
        }
    }

    /// <summary>
    /// Finds the solid pictures that span the whole width of the view, upright (the sky's bands, the fields), and
    /// marks those that later ones cover completely, so they are not drawn at all. True when together they cover
    /// every pixel of the view, so that no clear is needed under them.
    /// </summary>
    bool SolidCoverage()
    {
        solids.Clear();
        hidden.Clear();
        for (var i = 0; i < drawList.Count; i++)
        {
            if (drawList[i] is not SpriteRenderer { Sprite: { } sprite, FlipX: false, FlipY: false } sr || sr.Color.A != 255) continue;
            var m = sr.Transform.LocalToWorld * view;
            // Upright and the right way round: x to the right, the world's y up the view.
            if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || m.M11 <= 0f || m.M22 >= 0f) continue;
            var ppu = sprite.PixelsPerUnit;
            var w = m.M11 * sprite.Width / ppu;
            var h = -m.M22 * sprite.Height / ppu;
            var x0 = m.M41 - sprite.Pivot.X * w;
            if (x0 > 0f || x0 + w < Screen.VirtualWidth) continue;
            // The view's y runs down: the sprite's top is (1 − pivot) of its height above the pivot.
            var y0 = m.M42 - (1f - sprite.Pivot.Y) * h;
            if (y0 >= Screen.VirtualHeight || y0 + h <= 0f) continue;
            if (shapes.Of(sprite) is not { Solid: true }) continue;
            solids.Add((i, Math.Max(0f, y0), Math.Min(Screen.VirtualHeight, y0 + h)));
        }
        // A solid picture under later solid ones that cover all of its rows in view would be filled for nothing.
        for (var k = 0; k < solids.Count - 1; k++)
        {
            var (index, top, bottom) = solids[k];
            if (Covers(solids.Count - k - 1, k + 1, top, bottom)) hidden.Add(drawList[index]);
        }
        return Covers(solids.Count, 0, 0f, Screen.VirtualHeight);
    }

    /// <summary>Whether <paramref name="count"/> of the solid spans from <paramref name="first"/> on cover top … bottom together.</summary>
    bool Covers(int count, int first, float top, float bottom)
    {
        coverSpans.Clear();
        for (var i = first; i < first + count; i++) coverSpans.Add((solids[i].Top, solids[i].Bottom));
        coverSpans.Sort();
        var covered = top;
        foreach (var (from, to) in coverSpans)
        {
            if (to <= covered) continue;
            // Edges that meet in the world can miss by a rounding error here: only a pixel's centre in the gap
            // would be left uncovered.
            if (from > covered && MathF.Ceiling(covered - 0.5f) + 0.5f < from) return false;
            covered = to;
        }
        return covered >= bottom || MathF.Ceiling(covered - 0.5f) + 0.5f >= bottom;
    }

    readonly List<(int Index, float Top, float Bottom)> solids = new();
    readonly HashSet<Renderable> hidden = new(ReferenceEqualityComparer.Instance);
    readonly List<(float Top, float Bottom)> coverSpans = new();

    public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color)
    {
        if (sourceInSprite.Width <= 0 || sourceInSprite.Height <= 0) return;
        var src = new Rectangle(sprite.Source.X + sourceInSprite.X, sprite.Source.Y + sourceInSprite.Y, sourceInSprite.Width, sourceInSprite.Height);
        var scale = new Vector2(destination.Width / src.Width, destination.Height / src.Height);
        batch.Draw(AtlasTexture, new Vector2(destination.X, destination.Y), src, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    public void DrawCanvasQuad(Sprite sprite, Rectangle sourceInSprite, in Matrix localToCanvas, RectangleF localRect, Color color)
    {
        if (sourceInSprite.Width <= 0 || sourceInSprite.Height <= 0) return;
        var src = new Rectangle(sprite.Source.X + sourceInSprite.X, sprite.Source.Y + sourceInSprite.Y, sourceInSprite.Width, sourceInSprite.Height);
        var m = localToCanvas * canvasToTarget;
        // The texture's top left is the rectangle's top left; one texel step along u and v lands at a and b.
        var p = Vector2.Transform(new Vector2(localRect.X, localRect.Y + localRect.Height), m);
        var ux = localRect.Width / src.Width;
        var vy = -localRect.Height / src.Height;
        var ax = m.M11 * ux; var ay = m.M12 * ux;
        var bx = m.M21 * vy; var by = m.M22 * vy;
        if (MathF.Abs(ay) < 1e-5f && MathF.Abs(bx) < 1e-5f && ax > 0f && by > 0f)
        {
            // Upright: snap the edges to whole pixels so stretched pixel art and frames stay crisp.
            var x0 = Snap(p.X); var y0 = Snap(p.Y);
            var x1 = Snap(p.X + ax * src.Width); var y1 = Snap(p.Y + by * src.Height);
            if (x1 <= x0 || y1 <= y0) return;
            if (ReferenceEquals(sprite, Atlas.Veil) && color.A is > 0 and < 255) DrawDithered(new Rectangle(x0, y0, x1 - x0, y1 - y0), color);
            else batch.Draw(AtlasTexture, new Rectangle(x0, y0, x1 - x0, y1 - y0), src, color);
            return;
        }
        var scaleX = MathF.Sqrt(ax * ax + ay * ay);
        if (scaleX < 1e-6f) return;
        var scaleY = (ax * by - ay * bx) / scaleX;
        batch.Draw(AtlasTexture, p, src, color, MathF.Atan2(ay, ax), Vector2.Zero, new Vector2(scaleX, scaleY), SpriteEffects.None, 0f);
    }

    static int Snap(float v) => (int)MathF.Floor(v + 0.5f);

    // A half-transparent fill (a veil, a cover, a panel's dim) is drawn as its own colour on an ordered pattern
    // of the view's pixels rather than blended: a blend mixes colours the palette does not have into the frame.
    const int DitherTile = 64;
    const int DitherLevels = 17;
    static readonly byte[] bayer4 = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };
    Texture2D? ditherTexture;

    /// <summary>One tile per coverage level, side by side: level n lights n of every 16 pixels.</summary>
    Texture2D DitherTexture()
    {
        if (ditherTexture != null) return ditherTexture;
        var w = DitherTile * DitherLevels;
        var pixels = new Color[w * DitherTile];
        for (var level = 0; level < DitherLevels; level++)
            for (var y = 0; y < DitherTile; y++)
                for (var x = 0; x < DitherTile; x++)
                    pixels[y * w + level * DitherTile + x] = bayer4[(y & 3) * 4 + (x & 3)] < level ? Color.White : Color.Transparent;
        ditherTexture = new Texture2D(device, w, DitherTile, false, SurfaceFormat.Color);
        ditherTexture.SetData(pixels);
        return ditherTexture;
    }

    /// <summary>The pattern is fixed to the view, so a veil that moves or fades does not crawl.</summary>
    void DrawDithered(Rectangle area, Color color)
    {
        var level = Math.Clamp((color.A * 16 + 127) / 255, 0, 16);
        if (level == 0) return;
        var texture = DitherTexture();
        var solid = new Color(color.R, color.G, color.B, (byte)255);
        for (var ty = area.Top - Mod(area.Top, DitherTile); ty < area.Bottom; ty += DitherTile)
            for (var tx = area.Left - Mod(area.Left, DitherTile); tx < area.Right; tx += DitherTile)
            {
                var part = Rectangle.Intersect(area, new Rectangle(tx, ty, DitherTile, DitherTile));
                if (part.Width <= 0 || part.Height <= 0) continue;
                var src = new Rectangle(level * DitherTile + part.X - tx, part.Y - ty, part.Width, part.Height);
                batch.Draw(texture, part, src, solid);
            }
    }

    static int Mod(int v, int m) => ((v % m) + m) % m;

    public void DrawCanvasTriangles(Sprite sprite, ReadOnlySpan<Vector2> canvasPoints, ReadOnlySpan<Vector2> spriteUv, Color color)
    {
        var n = Math.Min(Math.Min(canvasPoints.Length, spriteUv.Length), triangleVertices.Length) / 3 * 3;
        if (n == 0) return;
        var texture = AtlasTexture;
        var s = sprite.Source;
        for (var i = 0; i < n; i++)
        {
            var c = canvasPoints[i];
            var uv = spriteUv[i];
            triangleVertices[i] = new VertexPositionColorTexture(
                new Vector3(c.X, Screen.VirtualHeight - c.Y, 0f), color,
                new Vector2((s.X + uv.X * s.Width) / texture.Width, (s.Y + (1f - uv.Y) * s.Height) / texture.Height));
        }
        // Triangles leave the sprite batch for a moment; what was batched so far draws first, so order holds.
        var wasBegun = begun;
        End();
        triangleEffect ??= new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        triangleEffect.Texture = texture;
        triangleEffect.World = Matrix.Identity;
        triangleEffect.View = Matrix.Identity;
        triangleEffect.Projection = Matrix.CreateOrthographicOffCenter(0f, Screen.VirtualWidth, Screen.VirtualHeight, 0f, 0f, 1f);
        device.BlendState = StraightAlphaOpaqueView;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clips.Count > 0 ? scissorState : RasterizerState.CullNone;
        if (clips.Count > 0) device.ScissorRectangle = clips[^1];
        foreach (var pass in triangleEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, triangleVertices, 0, n / 3);
        }
        if (wasBegun) Begin();
    }

    public void DrawText(string text, int start, int length, int fontSize, in Matrix localToCanvas, Vector2 localTopLeft, Color color)
    {
        if (length <= 0) return;
        var m = localToCanvas * canvasToTarget;
        var p = Vector2.Transform(localTopLeft, m);
        var ax = m.M11; var ay = m.M12;
        var bx = -m.M21; var by = -m.M22;   // glyph rows run down the local y axis
        var scaleX = MathF.Sqrt(ax * ax + ay * ay);
        if (scaleX < 1e-6f) return;
        var scaleY = (ax * by - ay * bx) / scaleX;
        var rotation = MathF.Atan2(ay, ax);
        if (MathF.Abs(rotation) < 1e-5f && MathF.Abs(scaleX - 1f) < 1e-4f && MathF.Abs(scaleY - 1f) < 1e-4f)
        {
            // At 1:1 glyphs land on whole pixels, which is what keeps the pixel font sharp.
            p = new Vector2(Snap(p.X), Snap(p.Y));
            rotation = 0f;
            scaleX = scaleY = 1f;
        }
        else if (MathF.Abs(rotation) < 1e-5f && scaleX > 0f && scaleY > 0f)
        {
            // A scaled panel: whole pixels per dot at the nearest size instead of a shredded fraction.
            var textFont = TextFont.Default;
            var width = 0;
            for (var i = start; i < start + length;)
            {
                width += textFont.Advance(TextLayout.CodepointAt(text, i, out var units), fontSize);
                i += units;
            }
            var (size, offset) = TextSnap.Place(fontSize, scaleX, scaleY, width, textFont.LineHeight(fontSize));
            if (size == 0) return;
            p = new Vector2(Snap(p.X + offset.X), Snap(p.Y + offset.Y));
            fontSize = size;
            rotation = 0f;
            scaleX = scaleY = 1f;
        }
        DrawGlyphs(text, start, length, fontSize, p, color, rotation, new Vector2(scaleX, scaleY));
    }

    /// <summary>
    /// Lays the glyphs of a line from the pen on its baseline, one line down per line break. Glyphs live in the
    /// atlas like any sprite, so the canvas's frames, pictures and texts stay in one batch.
    /// </summary>
    void DrawGlyphs(string text, int start, int length, int fontSize, Vector2 topLeft, Color color, float rotation, Vector2 scale)
    {
        var font = TextFont.Default;
        var ascent = font.Ascent(fontSize);
        var upright = rotation == 0f && scale == Vector2.One;
        float penX = 0f, lineTop = 0f;
        for (var i = start; i < start + length;)
        {
            var cp = TextLayout.CodepointAt(text, i, out var units);
            i += units;
            if (cp == '\n')
            {
                penX = 0f;
                lineTop += font.LineHeight(fontSize);
                continue;
            }
            var glyph = font.Glyph(cp, fontSize);
            if (glyph.Sprite is { } sprite)
            {
                // A glyph met for the first time was just painted: send it before the batch draws it.
                if (atlasVersion != Atlas.Version) UploadAtlas();
                var offset = new Vector2(penX + glyph.OffsetX, lineTop + ascent + glyph.OffsetY);
                if (upright) batch.Draw(AtlasTexture, topLeft + offset, sprite.Source, color);
                else batch.Draw(AtlasTexture, topLeft, sprite.Source, color, rotation, -offset, scale, SpriteEffects.None, 0f);
            }
            penX += font.Advance(cp, fontSize);
        }
    }

    public void PushClip(RectangleF canvasRect)
    {
        var x0 = (int)MathF.Floor(canvasRect.X);
        var y0 = (int)MathF.Floor(Screen.VirtualHeight - canvasRect.Y - canvasRect.Height);
        var x1 = (int)MathF.Ceiling(canvasRect.X + canvasRect.Width);
        var y1 = (int)MathF.Ceiling(Screen.VirtualHeight - canvasRect.Y);
        var r = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        r = Rectangle.Intersect(r, clips.Count > 0 ? clips[^1] : new Rectangle(0, 0, Screen.VirtualWidth, Screen.VirtualHeight));
        var wasBegun = begun;
        End();
        clips.Add(r);
        if (wasBegun) Begin();
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        var wasBegun = begun;
        End();
        clips.RemoveAt(clips.Count - 1);
        if (wasBegun) Begin();
    }

    public void Dispose()
    {
        ditherTexture?.Dispose();
        triangleEffect?.Dispose();
        batch.Dispose();
        atlasTexture?.Dispose();
        foreach (var (texture, _, _) in litAtlases) texture?.Dispose();
    }
}
