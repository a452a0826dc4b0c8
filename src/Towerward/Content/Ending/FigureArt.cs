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

    /// <summary>The boy standing with his left arm raised out of the picture, for the arm drawn in two parts that reaches for her hand.</summary>
    public static Sprite BoyReach() => PixelArt.Sprite("ending_boy_reach", Feet);

    /// <summary>Where the raised arm leaves him in <see cref="BoyReach"/>: his left shoulder, in art pixels from his feet.</summary>
    public static readonly Vector2 BoyShoulder = new(4.5f, 23.5f);

    /// <summary>His upper arm in its white sleeve, pointing up from the shoulder; the elbow is <see cref="UpperArmLength"/> above the shoulder.</summary>
    public static Sprite BoyUpperArm() => PixelArt.Sprite("ending_boy_upper_arm", new Vector2(0.5f, 1.5f / 9f));

    /// <summary>His forearm and open hand, pointing up from the elbow; the middle of the hand is <see cref="ForearmLength"/> above the elbow.</summary>
    public static Sprite BoyForearm() => PixelArt.Sprite("ending_boy_forearm", new Vector2(0.5f, 1.5f / 10f));

    public const float UpperArmLength = 6f, ForearmLength = 6f;

    /// <summary>Her head as it lies on the road: the face turned up, eyes shut, the bow askew.</summary>
    public static Sprite Head() => PixelArt.Sprite("ending_girl_head", new Vector2(0.5f, 0.5f));

    /// <summary>The girl lying where she fell, her head gone and a metal joint at her neck; her basket lies where it was on her back, under the point picked things drop into.</summary>
    public static Sprite Fallen() => PixelArt.Sprite("ending_girl_fallen", new Vector2(0.3f, 0f));

    /// <summary>Her metal neck in <see cref="Fallen"/>, in world units from where she stood: where her head rolls from.</summary>
    public static readonly Vector2 FallenNeck = new(-0.06f, 0.05f);
}
