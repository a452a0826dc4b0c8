using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// The perspective path of something lying on the road: where it sits far away (step 0) and close up
/// (the last step), and how large it is drawn at each end. Every object keeps its own copy.
/// </summary>
public sealed class GroundMoverParam
{
    public Vector3 Pos_Start;
    public Vector3 Pos_Finish;
    public float Scale_Start;
    public float Scale_Finish = 1f;
    /// <summary>Steps from the far end to the near end; always positive.</summary>
    public int Step_Max = 1;
    public int Step_Now;
    /// <summary>Starts over at the far end once the near end is passed (scenery).</summary>
    public bool Loop;

    /// <summary>The same path for another object, starting at the far end.</summary>
    public GroundMoverParam Clone() => new()
    {
        Pos_Start = Pos_Start,
        Pos_Finish = Pos_Finish,
        Scale_Start = Scale_Start,
        Scale_Finish = Scale_Finish,
        Step_Max = Step_Max,
        Step_Now = 0,
        Loop = Loop,
    };
}
