namespace Towerward.Content.Combo;

/// <summary>Small pieces of the combo panels: the picture slot, the little clock by each countdown, the record star.</summary>
public static class ComboArt
{
    /// <summary>A picture slot: a dark well with a faint rim, nine-sliced.</summary>
    public static Sprite Slot => PixelArt.Sprite("combo_slot", border: SpriteBorder.All(3));

    /// <summary>The row's body: the panel colour with a gold edge on the left, where the eye starts reading.</summary>
    public static Sprite Row => PixelArt.Sprite("combo_row", border: new SpriteBorder(4, 4, 4, 4));

    public static Sprite Clock => PixelArt.Sprite("combo_clock");

    public static Sprite Star => PixelArt.Sprite("combo_star");

    /// <summary>A hand pointing up-left, for the tutorial card.</summary>
    public static Sprite Finger => PixelArt.Sprite("combo_finger");
}

/// <summary>The ribbon of the milestone banner: a red band with gold trims, nine-sliced to any width.</summary>
public static class AchievementArt
{
    public static Sprite Ribbon => PixelArt.Sprite("achieve_ribbon", border: new SpriteBorder(3, 4, 3, 4));
}
