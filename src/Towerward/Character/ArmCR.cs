
namespace Towerward.Character;

/// <summary>One of the two arms of the hand-holding: it follows the taps only while told to chase.</summary>
public sealed class ArmCR : SpriteMashMover
{
    /// <summary>The point of the hand that has to meet the other arm's.</summary>
    public Transform? EngagePoint;
    public bool StartChase;

    protected override void MashStep()
    {
        if (StartChase) base.MashStep();
    }
}
