using Microsoft.Xna.Framework;

namespace Towerward.Menus;

/// <summary>A kind of trash in the item list: its picture in colour and its name once found, a black shape before.</summary>
public sealed class ItemListCellCR : MenuCellBase
{
    public Image? ImageMain;
    public Text? TextName;
    public Text? TextCount;

    /// <summary>The item's name (the object's own name stays the cell's).</summary>
    public new string Name = "";
    public FalledItemPickUpAnimator? ItemTemplate;
    public ItemType ItemType;
    Color color = Color.White;
    bool unlocked;

    public bool Unlocked
    {
        get => unlocked;
        set
        {
            unlocked = value;
            SetUnlockedLook(value);
            if (TextName != null) TextName.Value = value ? TitleBreak.TwoLines(Name, TextName) : "???";
            if (ImageMain != null) ImageMain.Color = value ? color : Color.Black;
        }
    }

    public void UpdateInfo(FalledItemPickUpAnimator template, int count)
    {
        ItemTemplate = template;
        ItemType = template.Type;
        Name = template.Info.ItemName;
        var sprite = template.Sprite;
        color = sprite != null ? sprite.Color : Color.White;
        if (ImageMain != null) ImageMain.Sprite = sprite?.Sprite;
        if (TextCount != null) TextCount.Value = "×" + MenuFormat.Count(count);
    }
}
