namespace Towerward.Items;

/// <summary>What one kind of trash is worth and how it is named; authored per item template.</summary>
public sealed class FalledItemInfo
{
    public string ItemName = "";
    /// <summary>Shown when the kind is newly found: one or two short lines.</summary>
    public string Desc = "";
    public int Exp;
    /// <summary>Health gained; a bad item takes it away.</summary>
    public float HP;
    public float Event;

    public FalledItemInfo Clone() => new() { ItemName = ItemName, Desc = Desc, Exp = Exp, HP = HP, Event = Event };
}
