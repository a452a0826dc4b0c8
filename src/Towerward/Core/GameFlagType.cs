namespace Towerward.Core;

/// <summary>Per-run flags, stored as a list of booleans indexed by value; the values are part of the save format.</summary>
public enum GameFlagType
{
    NotSet = 0,
    Arrive_1000m = 1,
    Arrive_3000m = 2,
    Arrive_5000m = 3,
    Arrive_8000m = 4,
    Arrive_10000m = 5,
    Arrive_13000m = 6,
    Arrive_15000m = 7,
    Arrive_18000m = 8,
    Arrive_20000m = 9,
    Arrive_23000m = 10,
    /// <summary>The first new kind of trash was found; until then picks do not count toward combos.</summary>
    Tut_1stEvent = 11,
    /// <summary>The opening's pick-up tutorial is over; the executioner, health drain and auto-save wait for it.</summary>
    Tut_ItemPickFinished = 12,
    Tut_Handbreak = 13,
    Tut_NewItem = 14,
    Tut_Drone = 15,
    Tut_Combo = 16,
    Tut_Bomb = 17,
    Tut_Battle = 18,
    Tut_CPU = 19,
    Tut_Omoide = 20,
    Tut_MainMenu = 21,
    Tut_Fever = 22,
    Arrive_25000m = 23,
    Arrive_28000m = 24,
    OmoideCompMessage = 25,
    ClearMessage01 = 26,
    ClearMessage02 = 27,
    ClearMessage03 = 28,
    Tut_Camera = 29,
    /// <summary>The support request was handled in this run.</summary>
    PleaseSupport = 30,
}
