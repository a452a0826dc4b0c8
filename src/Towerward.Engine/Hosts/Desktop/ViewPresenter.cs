using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// Puts the finished view on the window in one pass. A whole factor is point sampled; a fraction is drawn
/// through a sharp-bilinear pixel shader that samples the view as if it had first been blown up by the placement's
/// whole factor and then scaled down smoothly: each art pixel stays a crisp block and only the band where two
/// blocks meet is blended. That is the picture the two passes (point-sampled up, linear down) gave, without
/// filling the large intermediate target every frame.
/// </summary>
public sealed class ViewPresenter : IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    Effect? sharp;
    EffectParameter? sharpSize;
    RenderTarget2D? upscaled;

    public ViewPresenter(GraphicsDevice device, SpriteBatch batch)
    {
        this.device = device;
        this.batch = batch;
        try
        {
            sharp = new Effect(device, SharpBilinearEffect.Build());
            sharpSize = sharp.Parameters["ViewSize"];
            Probe(sharp);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A driver that will not take the shader still gets the same picture, through the two passes.
            Log.Warning($"Sharp scaling shader not available ({e.Message}); scaling through a whole-factor target instead.");
            sharp?.Dispose();
            sharp = null;
            sharpSize = null;
        }
    }

    /// <summary>True when a fraction is drawn in one pass through the shader.</summary>
    public bool SinglePass => sharp != null;

    /// <summary>Clears the back buffer to the bars' black and draws the view on it where the placement says.</summary>
    public void Present(Texture2D view, ViewPlacement placement)
    {
        var picture = view;
        Effect? effect = null;
        if (placement.Upscale > 1 && sharp != null)
        {
            sharpSize!.SetValue(new Vector4(view.Width, view.Height, placement.Upscale, 0f));
            effect = sharp;
        }
        else if (placement.Upscale > 1) picture = Upscaled(view, placement.Upscale);
        device.SetRenderTarget(null);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, placement.Linear ? SamplerState.LinearClamp : SamplerState.PointClamp,
            DepthStencilState.None, RasterizerState.CullNone, effect);
        batch.Draw(picture, placement.OnWindow, Color.White);
        batch.End();
    }

    /// <summary>The fallback's first pass: the view point-sampled up to a whole factor.</summary>
    RenderTarget2D Upscaled(Texture2D view, int factor)
    {
        int w = view.Width * factor, h = view.Height * factor;
        if (upscaled == null || upscaled.Width != w || upscaled.Height != h)
        {
            upscaled?.Dispose();
            upscaled = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        }
        device.SetRenderTarget(upscaled);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(view, new Rectangle(0, 0, w, h), Color.White);
        batch.End();
        return upscaled;
    }

    /// <summary>
    /// Draws once with the effect, so a shader the driver rejects (it compiles and links at the first draw) shows
    /// here, at start, and not in the middle of a frame. It draws one pixel of the back buffer, which the first
    /// frame clears: the same kind of target as the frames', so the driver's compiled shader is the one they use.
    /// </summary>
    void Probe(Effect effect)
    {
        using var source = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        source.SetData(new[] { Color.Black });
        sharpSize!.SetValue(new Vector4(1f, 1f, 2f, 0f));
        var before = device.GetRenderTargets();
        device.SetRenderTarget(null);
        try
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone, effect);
            batch.Draw(source, new Rectangle(0, 0, 1, 1), Color.White);
            batch.End();
        }
        finally
        {
            device.SetRenderTargets(before);
        }
    }

    public void Dispose()
    {
        sharp?.Dispose();
        upscaled?.Dispose();
    }
}

/// <summary>
/// The sharp-bilinear pixel shader as MonoGame's OpenGL effect format: the GLSL text with the tables that bind its
/// uniform block and sampler to the effect's parameters. Written here rather than by the content pipeline's
/// effect compiler, which is a Windows tool; the format is the one MonoGame's own built-in effects ship in.
/// The shader pairs with the sprite batch's own vertex shader, whose varyings it reads.
/// </summary>
public static class SharpBilinearEffect
{
    /// <summary>ViewSize: the view's width and height in texels, and the whole factor it is sampled as if blown up by.</summary>
    public const string PixelShader = """
        #ifdef GL_ES
        precision highp float;
        precision mediump int;
        #endif

        uniform vec4 ps_uniforms_vec4[1];
        uniform sampler2D ps_s0;
        varying vec4 vFrontColor;
        varying vec4 vTexCoord0;

        void main()
        {
            vec2 size = ps_uniforms_vec4[0].xy;
            float factor = ps_uniforms_vec4[0].z;
            vec2 texel = vTexCoord0.xy * size;
            vec2 inside = fract(texel) - 0.5;
            // Within the middle of a texel the sample stays on its centre; only the outer 1/(2 factor) of it,
            // on each side, slides linearly to the edge, where the hardware filter blends the two neighbours.
            float hold = 0.5 - 0.5 / factor;
            vec2 slide = (inside - clamp(inside, -hold, hold)) * factor + 0.5;
            gl_FragColor = texture2D(ps_s0, (floor(texel) + slide) / size) * vFrontColor;
        }

        """;

    const int Signature = 0x5846474D; // "MGFX"
    const byte Version = 11;
    const byte OpenGLProfile = 0;
    // The device caches effects by this key: any value no built-in effect uses.
    const int Key = 0x54575348;

    // MonoGame's EffectParameterClass and EffectParameterType values.
    const byte ClassVector = 1, ClassObject = 3;
    const byte TypeSingle = 3, TypeTexture2D = 7;

    public static byte[] Build()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Signature);
            w.Write(Version);
            w.Write(OpenGLProfile);
            w.Write(Key);

            // One uniform block: ViewSize (parameter 0) at offset 0.
            w.Write(1);
            w.Write("ps_uniforms_vec4");
            w.Write((short)16);
            w.Write(1);
            w.Write(0);
            w.Write((ushort)0);

            // One shader, the pixel stage.
            w.Write(1);
            w.Write(false);
            w.Write("SharpBilinear");
            w.Write("main");
            var code = Encoding.ASCII.GetBytes(PixelShader.Replace("\r\n", "\n"));
            w.Write(code.Length);
            w.Write(code);
            w.Write((byte)1);                 // samplers: a 2D sampler, texture and sampler slot 0, the device's state,
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write(false);
            w.Write("ps_s0");
            w.Write((byte)1);                 // fed by parameter 1
            w.Write((byte)1);                 // uniform blocks: block 0
            w.Write((byte)0);
            w.Write((byte)0);                 // no vertex attributes

            // Parameters: ViewSize (float4, zero) and Texture.
            w.Write(2);
            WriteParameter(w, ClassVector, TypeSingle, "ViewSize", 1, 4);
            for (var i = 0; i < 4; i++) w.Write(0f);
            WriteParameter(w, ClassObject, TypeTexture2D, "Texture", 0, 0);

            // One technique of one pass: no vertex shader of its own (the sprite batch's stays), pixel shader 0,
            // and no states (the batch's hold).
            w.Write(1);
            w.Write("SharpBilinear");
            w.Write(0);
            w.Write(1);
            w.Write("P0");
            w.Write(0);
            w.Write(-1);
            w.Write(0);
            w.Write(false);
            w.Write(false);
            w.Write(false);

            w.Write(Signature);
        }
        return stream.ToArray();
    }

    static void WriteParameter(BinaryWriter w, byte parameterClass, byte type, string name, byte rows, byte columns)
    {
        w.Write(parameterClass);
        w.Write(type);
        w.Write(name);
        w.Write("");    // semantic
        w.Write(0);     // annotations
        w.Write(rows);
        w.Write(columns);
        w.Write(0);     // elements
        w.Write(0);     // members
    }
}
