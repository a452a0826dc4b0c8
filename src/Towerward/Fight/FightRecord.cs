namespace Towerward.Fight;

/// <summary>What the battles of this run came to, for the run report. Counted since the process started (or the last reset).</summary>
public static class FightRecord
{
    static FightRecord() => GameLoop.RegisterStaticReset(Reset);

    public static int Battles, BattlesWon, BattlesLost, Shots, Hits, Criticals, ChargesBroken, ShieldsLost;

    public static void Reset() => Battles = BattlesWon = BattlesLost = Shots = Hits = Criticals = ChargesBroken = ShieldsLost = 0;
}
