using Microsoft.Xna.Framework;

namespace Towerward.Combo;

/// <summary>One picture slot of a combo row or card: the item's picture filling up as it is gathered, over a faint copy.</summary>
public sealed class ComboInfoCellCR : Component
{
    public Image? ImageMain;
    public Image? ImageBG;
    public Text? TextCount;

    public ItemType ItemType { get; set; } = ItemType.Nothing;

    /// <summary>The room for the picture; a sprite is drawn at the largest whole multiple of its size that fits.</summary>
    public float PictureSize = 24f;

    /// <summary>Puts the kind's picture into both images: the main one at <paramref name="mainAlpha"/>, the one behind at half.</summary>
    public void SetPicture(ItemType type, float mainAlpha)
    {
        ItemType = type;
        var (sprite, color) = ItemPictures.Of(type);
        if (sprite != null) Fit(sprite);
        if (ImageMain != null)
        {
            ImageMain.Sprite = sprite;
            ImageMain.Color = WithAlpha(color, mainAlpha);
        }
        if (ImageBG != null)
        {
            ImageBG.Sprite = sprite;
            ImageBG.Color = WithAlpha(color, 0.5f);
        }
    }

    public void SetCount(int left, int count)
    {
        if (ImageMain != null) ImageMain.FillAmount = count > 0 ? left / (float)count : 0f;
        if (TextCount != null) TextCount.Value = NumberTexts.Count(left);
    }

    void Fit(Sprite sprite)
    {
        var longest = MathF.Max(sprite.Width, sprite.Height);
        var scale = longest <= 0f ? 1f : MathF.Max(1f, MathF.Floor(PictureSize / longest));
        if (longest * scale > PictureSize) scale = PictureSize / longest;
        var size = new Vector2(sprite.Width * scale, sprite.Height * scale);
        if (ImageMain?.RectTransform is { } main) main.SizeDelta = size;
        if (ImageBG?.RectTransform is { } bg) bg.SizeDelta = size;
    }

    static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)MathF.Round(c.A * a), 0, 255));
}
