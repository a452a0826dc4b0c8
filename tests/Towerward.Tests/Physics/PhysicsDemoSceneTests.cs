
/*
 * Steps the demo scene headless for ten seconds of game time, then checks that the ejected cases
 * lie within the road's bounds, that their number stops at MaxCount and that the confetti still
 * plays.
 */
namespace Towerward.Tests.Physics;

public class PhysicsDemoSceneTests
{
    [Fact]
    public void Cases_pile_up_on_the_road_never_through_it_and_the_oldest_is_reused_past_fifteen()
    {
        using var game = new HeadlessGame(PhysicsDemoScene.Name);
        var ejector = GameObject.Find("Port")!.GetComponent<DemoCartridgeEjector>()!;
        var confetti = GameObject.Find("Confetti")!.GetComponent<ParticleSystem>()!;

        game.Run(Frames.Seconds(10f));

        Assert.Equal(DemoCartridgeEjector.MaxCount, ejector.Count);
        // Counting root objects by name catches a case spawned outside the ejector's count.
        var cases = SceneManager.ActiveScene.RootObjects.Where(o => o.Name == "Cartridge").ToList();
        Assert.Equal(DemoCartridgeEjector.MaxCount, cases.Count);
        Assert.All(cases, c =>
        {
            Assert.InRange(c.Transform.Position.Y, -1.01f, 1.5f);
            Assert.InRange(c.Transform.Position.X, -0.84f, 0.84f);
        });
        Assert.True(confetti.IsPlaying);
    }
}
