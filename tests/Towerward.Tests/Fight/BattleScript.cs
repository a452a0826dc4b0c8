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
        var box = AxeMan.HitBox!;
        var at = box.Transform.TransformPoint(new Vector3(box.Offset, 0f));
        var screen = HeadlessGame.WorldToScreen(new Vector2(at.X, at.Y));
        g.Press(screen);
        g.Run();
        g.Release(screen);
        g.Run(Frames.ToReact);
    }

    /// <summary>
    /// From an executioner's event already under way, wherever it stands: shoot him whenever the fight is on, until
    /// the event is over and she walks again (won, or lost and back on her feet).
    /// </summary>
    public static void WinBattle(HeadlessGame g) =>
        g.RunUntil(() =>
        {
            if (AxeMan.GameObject.ActiveSelf && AxeMan.AI!.Active && AxeMan.Status != AxeManCR.StatusType.Destroyed) ShootAtHim(g);
            return !Ground.AxeManEventStarted && Ground.Speed > 0f;
        }, 60 * 200, $"the battle to end (girl {Param.Charactor?.Status}, he {AxeMan.Animator?.CurrentStateName(0)})");
}
