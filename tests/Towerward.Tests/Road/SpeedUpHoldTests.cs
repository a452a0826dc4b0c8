using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class SpeedUpHoldTests
{
    [Fact]
    public void A_speed_up_running_when_the_road_is_held_neither_moves_it_nor_restarts_it_when_it_runs_out()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        Param.SpeedUpEffect!.SpeedUpTime = 1f;
        g.Run(Frames.ToReact);
        Assert.Equal(Param.SpeedUpEffect.SpeedUpValue, Ground.Speed);
        // A commercial's dialog holds the road while the speed-up is still running, and runs out under it.
        MainSceneCR.Instance!.Pause(true);
        var distance = Data.Distance;
        g.Run(Frames.Seconds(2f));
        Assert.Equal(0f, Ground.Speed);
        Assert.Equal(distance, Data.Distance);
        MainSceneCR.Instance.Pause(false);
        Assert.Equal(1f, Ground.Speed);
    }
}
