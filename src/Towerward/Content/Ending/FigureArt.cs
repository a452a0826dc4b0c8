using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The figures of the ending: the boy (the owner of the little striped arm in her basket), her head left on the
/// road, the girl fallen without it, and the new body waiting in the workshop at the top of the tower.
/// </summary>
public static class FigureArt
{
    static readonly Vector2 Feet = new(0.5f, 0f);

    public const int BoyFrames = 6;

    /// <summary>The boy seen from the front, as the memories show him; frames: stand, run (two), carrying her head, and running with it (two).</summary>
    public static Sprite[] Boy() => PixelArt.Frames("ending_boy_", BoyFrames, Feet);

    /// <summary>Her head as it lies on the road: the face turned up, eyes shut, the bow askew.</summary>
    public static Sprite Head() => PixelArt.Sprite("ending_girl_head", new Vector2(0.5f, 0.5f));

    /// <summary>The girl lying where she fell, her head gone and a metal joint at her neck.</summary>
    public static Sprite Fallen() => PixelArt.Sprite("ending_girl_fallen", new Vector2(0.3f, 0f));
}
