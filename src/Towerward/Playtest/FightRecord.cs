namespace Towerward.Playtest;

/// <summary>What the battles of this run came to, for the run report: it listens to the gun and the executioner of every road scene.</summary>
public sealed class FightRecord : IDisposable
{
    readonly RoadSceneWatch watch;

    public int Battles, BattlesWon, BattlesLost, Shots, Hits, Criticals, ChargesBroken, ShieldsLost;

    public FightRecord() => watch = new RoadSceneWatch(Attach);

    void Attach(MainSceneParam road)
    {
        if (road.ShootingCR.Alive())
            road.ShootingCR.Shot += hit =>
            {
                Shots++;
                if (hit) Hits++;
            };
        var axeMan = road.Axeman;
        if (!axeMan.Alive()) return;
        axeMan.BattleBegun += () => Battles++;
        axeMan.DrivenOff += () => BattlesWon++;
        axeMan.CriticalHit += () => Criticals++;
        axeMan.ChargeBroken += () => ChargesBroken++;
        if (axeMan.GameObject.GetComponent<AxeManAnimatorEvents>() is not { } blows) return;
        blows.ShieldLost += () => ShieldsLost++;
        blows.StruckDown += () => BattlesLost++;
    }

    public void Dispose() => watch.Dispose();
}
