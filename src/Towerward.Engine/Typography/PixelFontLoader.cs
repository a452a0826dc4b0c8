using FontStashSharp.Interfaces;

namespace Towerward.Engine.Typography;

/// <summary>Hands the font system <see cref="PixelFontSource"/>s, so drawn glyphs match the dot grid.</summary>
internal sealed class PixelFontLoader : IFontLoader
{
    readonly float pixelHeightPerEm;

    public PixelFontLoader(float pixelHeightPerEm) => this.pixelHeightPerEm = pixelHeightPerEm;

    public IFontSource Load(byte[] data) => new PixelFontSource(data, pixelHeightPerEm);
}
