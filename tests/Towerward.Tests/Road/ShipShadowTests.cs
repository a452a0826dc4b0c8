
/*
 * Checks what an airship shadow reports to its host while its animation plays, and that it
 * destroys itself at the end. A recording host turns every call into a short text, so one list
 * comparison covers the calls, their arguments and their order. A shadow created without a host
 * must still finish, with only a warning.
 */
namespace Towerward.Tests.Road;

public class ShipShadowTests
{
    sealed class Recorder : IShipShadowHost
    {
        public readonly List<string> Calls = new();
        public void OnAlert() => Calls.Add("Alert");
        public void OnBattleTitleShow() => Calls.Add("Title");
        /// <summary>
        /// The speed becomes part of the text, so a stop is recorded as "Speed0" and any other
        /// value would fail the comparison.
        /// </summary>
        public void SetGroundSpeed(float speed) => Calls.Add("Speed" + speed);
        public void GenerateAxeMan() => Calls.Add("AxeMan");
        public void PickUpAxeMan() => Calls.Add("PickUp");
        public void PickUpFinished() => Calls.Add("PickUpFinished");
        public void PlaySound(Towerward.Fx.SoundCR.SoundType soundType) => Calls.Add("SE" + soundType);
    }

    public static TheoryData<string, string[]> Shadows => new()
    {
        { "ShipShadow", new[] { "SEShip", "Alert", "Title", "Speed0", "AxeMan" } },
        { "ShipShadow_PickUp", new[] { "SEShip", "PickUp", "PickUpFinished" } },
    };

    [Theory]
    [MemberData(nameof(Shadows))]
    public void Each_shadow_tells_the_scene_its_moments_in_order_and_then_destroys_itself(string template, string[] expected)
    {
        using var game = RoadTestScene.Start();
        var host = new Recorder();
        var t = template == "ShipShadow" ? RoadTemplates.ShipShadowTemplate : RoadTemplates.ShipShadowTemplate_PickUp;
        // The game object is kept because the wait below asks it whether it has been destroyed.
        var shadow = ShipShadowCR.Spawn(t, new GameObject("Road").Transform, host)!.GameObject;
        game.RunUntil(() => shadow.IsDestroyed, 60 * 8, "the shadow to go");
        Assert.Equal(expected, host.Calls);
    }

    [Fact]
    public void A_shadow_without_a_scene_to_tell_carries_on_quietly()
    {
        using var game = RoadTestScene.Start().ExpectWarnings("no scene to tell");
        // Instantiate is used instead of Spawn, so no host is ever handed over.
        var shadow = GameObject.Instantiate(RoadTemplates.ShipShadowTemplate);
        game.RunUntil(() => shadow.IsDestroyed, 60 * 8, "the shadow to go");
    }
}
