namespace Towerward.Combo;

/// <summary>
/// One combo as authored: the items to gather, the time to gather them in, and what finishing it gives.
/// The full set is read from the combo data file at start-up.
/// </summary>
public sealed class ComboInfoData
{
    public ComboInfoType ComboType;
    public string ComboName = "";
    public string ComboDescription = "";

    /// <summary>Seconds an offer of this combo runs before it fails.</summary>
    public float DestroyTime;

    /// <summary>The required items, in the order the panels show them; no kind appears twice.</summary>
    public List<ComboInfoCell> Cells = new();

    public int Exp;
    public float HP;
    public float Event;
    public ComboEffectType Effect;
}
