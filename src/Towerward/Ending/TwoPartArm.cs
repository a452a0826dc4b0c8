using Microsoft.Xna.Framework;

namespace Towerward.Ending;

/// <summary>
/// Draws an arm of the mash as a child's arm: an upper arm and a forearm of fixed length, bent at the elbow. The
/// mash moves an invisible <see cref="ArmCR"/> (its turn and its scale bring the hand nearer); this puts the
/// shoulder on the body that owns the arm, the hand on the mash's hand, and folds the elbow to span the distance
/// between them. Growing the mash's scale straightens the arm, so a reach never stretches a picture.
/// </summary>
public sealed class TwoPartArm : Component
{
    public ArmCR? Arm;
    /// <summary>The shoulder on the body, which may move (a hop for joy) while the hand holds on.</summary>
    public Transform? Shoulder;
    public SpriteRenderer? Upper;
    public SpriteRenderer? Fore;
    /// <summary>Shoulder to elbow and elbow to hand, in world units.</summary>
    public float UpperLength, ForeLength;
    /// <summary>The side the elbow bends to: +1 to the left of the line from shoulder to hand, −1 to its right.</summary>
    public float Bend = -1f;

    public Vector2 Elbow { get; private set; }
    public Vector2 Hand { get; private set; }

    protected internal override void LateUpdate() => Pose();

    public void Pose()
    {
        var on = Arm.Alive() && Arm.GameObject.ActiveInHierarchy && Shoulder.Alive();
        if (Upper.Alive() && Upper.GameObject.ActiveSelf != on) Upper.GameObject.SetActive(on);
        if (Fore.Alive() && Fore.GameObject.ActiveSelf != on) Fore.GameObject.SetActive(on);
        if (!on || !Upper.Alive() || !Fore.Alive()) return;

        var s3 = Shoulder!.Position;
        var h3 = (Arm!.EngagePoint ?? Arm.Transform).Position;
        var s = new Vector2(s3.X, s3.Y);
        var d = new Vector2(h3.X, h3.Y) - s;
        var length = d.Length();
        var dir = length > 1e-5f ? d / length : Vector2.UnitY;
        // A hand out of reach gets the arm held straight toward it; one too near gets the elbow folded tight.
        var reach = Math.Clamp(length, MathF.Abs(UpperLength - ForeLength) + 1e-4f, UpperLength + ForeLength - 1e-4f);
        var cos = (UpperLength * UpperLength + reach * reach - ForeLength * ForeLength) / (2f * UpperLength * reach);
        var turn = Bend * MathF.Acos(Math.Clamp(cos, -1f, 1f));
        var (sin, c) = MathF.SinCos(turn);
        var upperDir = new Vector2(dir.X * c - dir.Y * sin, dir.X * sin + dir.Y * c);
        Elbow = s + upperDir * UpperLength;
        Hand = s + dir * reach;
        Place(Upper, s, upperDir);
        Place(Fore, Elbow, Hand - Elbow);
    }

    static void Place(SpriteRenderer part, Vector2 from, Vector2 towards)
    {
        var t = part.Transform;
        t.Position = new Vector3(from, t.Position.Z);
        // The parts point up at no turn; turns are counter-clockwise degrees.
        t.LocalRotation = MathHelper.ToDegrees(MathF.Atan2(-towards.X, towards.Y));
    }
}
