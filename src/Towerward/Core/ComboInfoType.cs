namespace Towerward.Core;

/// <summary>Combo kinds. The value indexes the per-combo completion counts in the save data.</summary>
public enum ComboInfoType
{
    Blue3 = 0,
    Red3 = 1,
    Yellow3 = 2,
    Signal = 3,
    ScrewRGB = 4,
    Screw3 = 5,
    Plasma5 = 6,
    Letter03 = 7,
    Gear03 = 8,
    Battery04 = 9,
    Bread03 = 10,
    Clock03 = 11,
    Robot = 12,
    BreakFast = 13,
    Plasma3 = 14,
    MorningCurry = 15,
    Kuma03 = 16,
    CurrySet = 17,
    NichiyouDaiku = 18,
    Jikkendai = 19,
    Light03 = 20,
    PlasmaFlash = 21,
}
