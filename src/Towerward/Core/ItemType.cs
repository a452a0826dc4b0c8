namespace Towerward.Core;

/// <summary>Kinds of trash on the road. The value is the index into the per-kind lists of the save data, so never renumber.</summary>
public enum ItemType
{
    Rock_Blue = 0,
    Rock_Red = 1,
    Rock_Yellow = 2,
    Bread = 3,
    Screw = 4,
    CPU = 5,
    Plasma = 6,
    Letter = 7,
    Gear = 8,
    Battery = 9,
    Ground = 10,
    Hibi = 11,
    Clock = 12,
    Curry = 13,
    Varl = 14,
    Condenser = 15,
    Kuma = 16,
    Watch = 17,
    Water = 18,
    Light = 19,
    Bomb = 20,
    /// <summary>The special object of the ending on the road.</summary>
    Head = 8888,
    /// <summary>No item at all.</summary>
    Nothing = 9999,
}
