/*
 * Executes each call effect and reads the ordered wave sizes from both target managers straight
 * afterwards, with no frame run in between.
 */
namespace Towerward.Tests.Targets;

public class ComboWaveTests
{
    [Theory]
    [InlineData(ComboEffectType.DroneCall01, 1, 2, 0, 0)]
    [InlineData(ComboEffectType.DroneCall02, 8, 11, 0, 0)]
    [InlineData(ComboEffectType.RabbitCall01, 0, 0, 1, 2)]
    [InlineData(ComboEffectType.RabbitCall02, 0, 0, 8, 11)]
    [InlineData(ComboEffectType.AllCall01, 3, 4, 3, 4)]
    [InlineData(ComboEffectType.AllCall02, 5, 9, 5, 9)]
    public void A_finished_combo_calls_its_wave_of_drones_and_microwaves(ComboEffectType effect, int minDrones, int maxDrones, int minOvens, int maxOvens)
    {
        using var g = TargetScene.Start();
        g.Run();
        MainSceneGame.Param.ComboEffectExecuter!.Execute(effect);
        Assert.Equal(maxDrones > 0, TargetScene.Drones.GenStarted);
        // The drone count is read only when a wave is due; the oven count needs no such guard,
        // since a 0 to 0 range demands none.
        if (maxDrones > 0) Assert.InRange(TargetScene.Drones.GenerateCount, minDrones, maxDrones);
        Assert.InRange(TargetScene.Rabbits.GenCount, minOvens, maxOvens);
    }
}
