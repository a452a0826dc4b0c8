using Towerward.Playtest;
using static Towerward.Tests.Targets.TargetScene;

namespace Towerward.Tests.Targets;

public class TargetAutoplayTests
{
    [Fact]
    public void The_bot_shoots_a_drone_and_a_microwave_with_taps_as_a_finger_would()
    {
        using var g = Start();
        MainSceneGame.RunUntilWalking(g);
        using var record = new TargetRecord();
        var bot = new AutoplayBot(new AutoplayBehaviour[] { new TargetShootBehaviour() });
        var drone = Drones.GenerateDrone()!;
        var oven = Rabbits.GenerateRabbit()!;
        var girl = MainSceneGame.Param.Charactor!;

        for (var f = 0; f < 600 && (drone.HP > 0 || oven.Alive); f++)
        {
            bot.BeforeFrame();
            g.Run();
        }
        Assert.Equal(0, drone.HP);
        Assert.False(oven.Alive);
        Assert.Equal(1, record.DronesShot);
        Assert.Equal(1, record.MicrowavesShot);
        // The first tap was a quick draw; once nothing is left to shoot she puts the gun away and walks on.
        g.RunUntil(() => girl.Status == CharactorCR.StatusType.Walk, 240, "the girl to holster");
    }
}
