/*
 * Plays one battle from start to end on the real road, as a chain of steps in which each wait has
 * its own limit and begins from the state the step before it left. Only the approach counter is
 * set by hand; the arrival, the fight and the departure then come from the running game.
 * BattleScript supplies the shots, and FightRecord counts the victory.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Support;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Fight;

public class BattleSceneTests
{
    static AxeManCR AxeMan => Param.Axeman!;

    [Fact]
    public void Scripted_shots_win_a_whole_battle_from_the_alert_to_the_girl_walking_again()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        // Opened before the battle, so that the win falls within its counting.
        using var record = new FightRecord();
        // The counter is left one short of the value at which he appears, so the walk itself has
        // to bring him on.
        new Steps(g)
            .Do("the approach counter fills", () => Data.AxeManCharge = Constants.AXEMAN_APPEAR_VALUE - 1)
            .Until("the airship's shadow", () => ShipShadowCount() > 0, 60)
            .Check("shooting is off while he arrives", () => !Param.ShootingCR!.AllowShooting)
            .Until("he lands on the road", () => AxeMan.GameObject.ActiveSelf && AxeMan.AxeManScaler!.Active, 60 * 8)
            .Check("his landing cracked the road and stopped the walk", () => Param.FalledItemManager!.FalledItems.OfType<HibiCR>().Count() == 1 && Ground.Speed == 0f)
            .Check("the title card shows the first executioner", () => (Panels.GetUIShowing(UIType.BattleTitle) as PanelBattleTitleCR)?.TextAxeManLevel?.Value == "01")
            // The first battle's lesson card has its turn first (its seven seconds, or a tap).
            .Until("the battle-start banner", () => Panels.GetUIShowing(UIType.BattleStart) is { Show: true } p && p.GameObject.ActiveSelf, 60 * 16)
            .Until("the fight begins when the banner has gone", () => AxeMan.AI!.Active, 60 * 4)
            .Check("shooting is on with three shields", () => Param.ShootingCR!.AllowShooting && Param.ShootingCR.Shield == Constants.MAX_SHIELD)
            .Do("shoot until he falls", () => g.RunUntil(() =>
            {
                // The condition does the shooting: each time it is asked, it plays a whole press
                // and release, which runs frames of its own. The check keeps shots from going to a
                // fallen executioner.
                if (AxeMan.Status != AxeManCR.StatusType.Destroyed) BattleScript.ShootAtHim(g);
                // Status is read again after the shot, so the killing shot ends the wait in the
                // same pass.
                return AxeMan.Status == AxeManCR.StatusType.Destroyed;
            }, 60 * 120, "his health to run out"))
            .Check("the defeat is counted and saved", () => Data.AxeManDestroyCount == 1 && record.BattlesWon == 1)
            .Until("a second shadow carries him away", () => !AxeMan.GameObject.ActiveSelf, 60 * 12)
            .Until("the girl walks again", () => !Ground.AxeManEventStarted && Ground.Speed == 1f, 60 * 6)
            .Check("with the victory panel up, counting down to the next one from a fresh counter", () =>
                Panels.GetUIShowing(UIType.Repelled) is PanelRepelledCR { Show: true } repelled
                && repelled.TextRepelledCount!.Value == "撃退回数:1"
                && int.Parse(repelled.TextNextAxeMan!.Value, System.Globalization.CultureInfo.InvariantCulture) is > 2000 and <= Constants.AXEMAN_APPEAR_VALUE)
            .Check("and the walking music back", () => Param.ShootingCR!.AllowShooting && Time.TimeScale == 1f);
    }
}
