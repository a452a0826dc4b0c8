using Microsoft.Xna.Framework.Input;

namespace Towerward.Tests.Road;

/// <summary>Long stretches of play on the real road: nothing may throw, log an error, or leave the walk stuck.</summary>
public class RoadSoakTests
{
    [Fact]
    public void Five_minutes_of_walking_with_battles_won_end_walking()
    {
        using var log = new LogCapture();
        {
            using var g = MainSceneGame.Start(seed: 5, save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished), debug: true);
            MainSceneGame.RunUntilWalking(g);
            var startDistance = MainSceneGame.Data.Distance;
            for (var minute = 0; minute < 5; minute++)
            {
                // Her strength is kept up: this soak is about the airships, not the rescues. An executioner the road
                // brings on its own meanwhile is fought as well.
                for (var second = 0; second < 40; second++)
                {
                    MainSceneGame.Data.HP = Constants.MAX_HP;
                    if (MainSceneGame.Ground.AxeManEventStarted) Fight(g);
                    g.Run(Frames.Seconds(1f));
                }
                // Whatever the road is doing (its own executioner event included), bring him and drive him off.
                Input.PressKey(Keys.F2);
                g.Run(Frames.ToStart);
                // A rescue or a menu may hold the keys; only an executioner who came has to be driven off.
                if (MainSceneGame.Ground.AxeManEventStarted) Fight(g);
                g.RunUntil(() => MainSceneGame.ShipShadowCount() == 0 && !MainSceneGame.Ground.AxeManEventStarted, 60 * 12, "the airships to leave");
            }
            var before = MainSceneGame.Data.Distance;
            g.Run(Frames.Seconds(1f));
            Assert.True(MainSceneGame.Data.Distance < before, "the girl is not walking after the last airship");
            Assert.True(startDistance - before > 1000f, $"only {startDistance - before} m walked");
            Assert.Empty(log.Errors);
        }
    }

    /// <summary>Shoots him whenever the fight is on, her shield kept up as her strength is, until she walks again.</summary>
    static void Fight(HeadlessGame g) =>
        g.RunUntil(() =>
        {
            MainSceneGame.Param.ShootingCR!.Shield = Constants.MAX_SHIELD;
            var axeMan = MainSceneGame.Param.Axeman!;
            if (axeMan.GameObject.ActiveSelf && axeMan.AI!.Active && axeMan.Status != AxeManCR.StatusType.Destroyed) Towerward.Tests.Fight.BattleScript.ShootAtHim(g);
            return !MainSceneGame.Ground.AxeManEventStarted && MainSceneGame.Ground.Speed > 0f;
        }, 60 * 200, $"the battle to end (girl {MainSceneGame.Param.Charactor?.Status})");
}
