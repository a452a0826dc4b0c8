using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Fight;

/// <summary>Scripted play of a battle on the real road, for tests that need one behind them.</summary>
static class BattleScript
{
    static AxeManCR AxeMan => Param.Axeman!;

    /// <summary>A press on his chest and the release a frame later: one shot.</summary>
    public static void ShootAtHim(HeadlessGame g)
    {
        var at = AxeMan.Transform.Position + new Vector3(0f, 0.25f * AxeMan.Transform.LocalScale.Y, 0f);
        var screen = HeadlessGame.WorldToScreen(new Vector2(at.X, at.Y));
        g.Press(screen);
        g.Run(1);
        g.Release(screen);
        g.Run(3);
    }

    /// <summary>From an executioner's event already under way: wait for the fight, shoot him down, wait until she walks.</summary>
    public static void WinBattle(HeadlessGame g)
    {
        g.RunUntil(() => AxeMan.GameObject.ActiveSelf && AxeMan.AI!.Active, 60 * 16, "the fight to begin");
        g.RunUntil(() =>
        {
            if (AxeMan.Status != AxeManCR.StatusType.Destroyed) ShootAtHim(g);
            return AxeMan.Status == AxeManCR.StatusType.Destroyed;
        }, 60 * 150, "his health to run out");
        g.RunUntil(() => !Ground.AxeManEventStarted && Ground.Speed > 0f, 60 * 16, "the girl to walk again");
    }
}
