/*
 * Checks that a sprite is tinted by swapping in a recoloured or thinned copy instead of
 * multiplying its colours as it is drawn. Each test hands a sprite and a tint to Resolve, which
 * returns the sprite to draw and, through its out parameter, the colour to draw it with. Pixels
 * then reads sprites back from the shared Atlas, so that a copy can be compared with its source
 * pixel by pixel.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.Art;

public sealed class TintCopiesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the static
    /// atlas is emptied between cases.
    /// </summary>
    public void Dispose() => Atlas.Clear();

    /// <summary>
    /// Copies the sprite's rectangle out of the atlas row by row, as its rows lie Atlas.Size apart
    /// there. A sprite at (3, 2) has its second row at index 3 * Atlas.Size + 3. In the result
    /// pixel (x, y) is at y * Width + x, top row first.
    /// </summary>
    static Color[] Pixels(Sprite s)
    {
        var src = s.Source;
        var px = new Color[src.Width * src.Height];
        for (var y = 0; y < src.Height; y++)
            Atlas.Pixels.AsSpan((src.Y + y) * Atlas.Size + src.X, src.Width).CopyTo(px.AsSpan(y * src.Width));
        return px;
    }

    static readonly HashSet<Color> PaletteColours = [.. Palette.Letters.Values];

    /// <summary>
    /// The two-fifths and three-fifths rows stand on either side of the switch from the frame as
    /// drawn to its rose copy. Half of 255 is 127.5, expected as 127.
    /// </summary>
    public static TheoryData<string, Color, Color?, byte> Tints => new()
    {
        // tint, the colour its accent ring shows (null: the frame as drawn), the alpha it is drawn with
        { "white", Color.White, null, 255 },
        { "rose", Palette.Rose, Palette.Rose, 255 },
        { "two fifths of the way to rose", Color.Lerp(Color.White, Palette.Rose, 0.4f), null, 255 },
        { "three fifths of the way to rose", Color.Lerp(Color.White, Palette.Rose, 0.6f), Palette.Rose, 255 },
        { "stone (a locked cell)", Palette.Stone, Palette.Stone, 255 },
        { "gold, fading", Palette.WithAlpha(Palette.Gold, 0.5f), Palette.Gold, 127 },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void A_tinted_frame_is_a_copy_in_palette_colours_never_a_multiply(string what, Color tint, Color? ring, byte alpha)
    {
        var frame = UiArt.Frame;
        var drawn = UiArt.FrameTints.Resolve(frame, tint, out var colour);

        // The copy already holds the tint, so the draw colour must be white, with only the tint's
        // alpha left in it.
        Assert.Equal(new Color((byte)255, (byte)255, (byte)255, alpha), colour);
        var before = Pixels(frame);
        var after = Pixels(drawn);
        var accent = Palette.Letters['i'];
        for (var i = 0; i < before.Length; i++)
        {
            // Only accent pixels may change, and only when the case names a ring colour.
            var want = before[i] == accent && ring is { } r ? r : before[i];
            Assert.True(want == after[i], $"{what}: pixel {i} is {after[i]}, not {want}");
        }
        Assert.All(after.Where(c => c.A > 0), c => Assert.Contains(c, PaletteColours));
    }

    [Fact]
    public void A_picture_without_copies_keeps_its_tint_and_a_half_transparent_one_is_half_its_pixels()
    {
        // Only the well gets copies here, so the button stands for a picture that has none.
        var looks = TintCopies.Swapped([UiArt.Well]).WithHalves();
        var other = UiArt.Button;
        Assert.Same(other, looks.Resolve(other, Palette.Rose, out var kept));
        Assert.Equal(Palette.Rose, kept);

        // The half is drawn in opaque white: its transparency comes from pixels left out, not from
        // alpha.
        var half = looks.Resolve(UiArt.Well, Palette.WithAlpha(Color.White, 0.5f), out var opaque);
        Assert.Equal(Color.White, opaque);
        var whole = Pixels(UiArt.Well);
        var thinned = Pixels(half);
        var painted = whole.Count(c => c.A > 0);
        var left = 0;
        for (var i = 0; i < whole.Length; i++)
        {
            if (thinned[i].A == 0) continue;
            Assert.Equal(whole[i], thinned[i]);
            left++;
        }
        // About half must remain, give or take an eighth: of 800 painted pixels, 300 to 500.
        Assert.InRange(left, painted * 3 / 8, painted * 5 / 8);
        Assert.Same(UiArt.Well, looks.Resolve(UiArt.Well, Color.White, out _));
    }

    [Fact]
    public void Executioner_heat_steps_from_his_own_colours_to_the_glow_and_the_hot_flash()
    {
        var heat = ExecutionerHeat.Copies();
        var charge = ExecutionerArt.ChargeFrame();
        var glow = heat.Resolve(charge, ExecutionerHeat.Glow, out _);
        var hot = heat.Resolve(charge, ExecutionerHeat.Hot, out _);

        // A tint three tenths of the way to the glow still gives the frame itself; at seven tenths
        // it gives the very same copy as the full glow.
        Assert.Same(charge, heat.Resolve(charge, Color.Lerp(Color.White, ExecutionerHeat.Glow, 0.3f), out _));
        Assert.Same(glow, heat.Resolve(charge, Color.Lerp(Color.White, ExecutionerHeat.Glow, 0.7f), out _));
        Assert.NotSame(charge, glow);
        Assert.NotSame(glow, hot);
        // His skin is the bulk of him: it is what must change colour. The copies are cut to him, pivot and all.
        var skin = Palette.Letters['F'];
        Assert.Contains(skin, Pixels(charge));
        Assert.DoesNotContain(skin, Pixels(glow));
        Assert.DoesNotContain(skin, Pixels(hot));
        Assert.True(hot.Width < charge.Width && hot.Height < charge.Height, $"{hot} is not cut from {charge}");
        AssertCutAtItsPivot(charge, hot);

        // Idle he never glows, but a hit still flashes him.
        var idle = ExecutionerArt.Idle0Frame();
        Assert.Same(idle, heat.Resolve(idle, ExecutionerHeat.Glow, out _));
        Assert.NotSame(idle, heat.Resolve(idle, ExecutionerHeat.Hot, out _));
    }

    /// <summary>The cut copy's outline pixels sit where the whole picture's do, when both are drawn at their pivots.</summary>
    static void AssertCutAtItsPivot(Sprite whole, Sprite cut)
    {
        // Pivots are measured from the bottom left; pixels from the top left.
        var x0 = (int)MathF.Round(whole.Pivot.X * whole.Width - cut.Pivot.X * cut.Width);
        // One minus the pivot turns it into a distance from the top. Heights 80 and 50 with pivots
        // 0.25 and 0.1 give 60 - 45 = 15.
        var y0 = (int)MathF.Round((1f - whole.Pivot.Y) * whole.Height - (1f - cut.Pivot.Y) * cut.Height);
        var a = Pixels(whole);
        var b = Pixels(cut);
        var outline = Palette.Letters['k'];
        var outlined = 0;
        for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                if (b[y * cut.Width + x] != outline) continue;
                Assert.Equal(outline, a[(y + y0) * whole.Width + x + x0]);
                outlined++;
            }
        // Without this the loop would pass on a copy that has no outline pixels at all.
        Assert.True(outlined > 50);
    }
}
