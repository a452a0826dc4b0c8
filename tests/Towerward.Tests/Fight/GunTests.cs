/*
 * Exercises shooting through a small rig: a ShootingCR joined to a CharactorGunCR and a TestGirl
 * that notes what she was asked to do. The tests either call Release with a world point or press
 * and release the pointer in the headless game, then read the ammunition, the reload state and the
 * hits that targets wrote down. The game must be started before the rig is built, because the gun
 * reads its level and its objects live in that scene. The last test leaves shooting aside and
 * times the end of a quick draw.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Fight;

public class GunTests
{
    /// <summary>
    /// Keeps the touch point of each hit, so a test can check where a shot landed as well as how
    /// many did.
    /// </summary>
    sealed class Target : ShootedObjectBase
    {
        public readonly List<Vector3> Hits = new();
        public override void Shooted(Vector3 touchPos) => Hits.Add(touchPos);
    }

    /// <summary>
    /// Set the level in DataCR before calling this: the magazine size and reload time are expected
    /// to be right as soon as InitGunStatus has run.
    /// </summary>
    static (ShootingCR Shooting, CharactorGunCR Gun, TestGirl Holder) Rig(bool drawn = true)
    {
        var go = new GameObject("Girl");
        var gun = go.AddComponent<CharactorGunCR>();
        var holder = new TestGirl { GunDrawn = drawn };
        var shooting = new GameObject("Shooting").AddComponent(new ShootingCR { Gun = gun, Holder = holder });
        gun.InitGunStatus();
        return (shooting, gun, holder);
    }

    /// <summary>
    /// The collider is 0.2 wide and high, so it reaches 0.1 to each side of the given point. All
    /// things share one sorting layer, which leaves the order alone to decide which is on top.
    /// </summary>
    static Target Thing(string tag, Vector2 at, int order, string name = "Thing")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Atlas.White;
        r.SortingLayerName = "Charactor";
        r.SortingOrder = order;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        return go.AddComponent<Target>();
    }

    /// <summary>
    /// From row to row, 15 levels add 6 rounds and take half a second off the reload: 8, 14, 20
    /// rounds and 1.5, 1.0, 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 1.5f)]
    [InlineData(15, 14, 1.0f)]
    [InlineData(30, 20, 0.5f)]
    public void An_emptied_magazine_reloads_in_the_time_of_her_level_and_only_clicks_meanwhile(int level, int magazine, float reload)
    {
        using var game = RoadTestScene.Start();
        DataCR.Instance.Level = level;
        var (shooting, gun, _) = Rig();
        Assert.Equal(magazine, gun.Ammo);
        Assert.Equal(reload, gun.ReloadTime, 3);

        for (var i = 0; i < magazine; i++)
        {
            // Checked before each release, so a reload that began before the last round was spent
            // would fail here.
            Assert.False(gun.NowReloading);
            shooting.Release(new Vector3(0f, -5f, 0f));
        }
        Assert.True(gun.NowReloading);
        var shots = 0;
        // Subscribed only once the magazine is empty, so the counter sees nothing but the extra
        // release, which must neither fire nor take the ammunition below zero.
        shooting.Shot += _ => shots++;
        shooting.Release(new Vector3(0f, -5f, 0f));
        Assert.Equal(0, gun.Ammo);
        Assert.Equal(0, shots);

        game.Run(Frames.Seconds(reload) - 3); // just short of the reload time, then just past it
        Assert.True(gun.NowReloading);
        game.Run(Frames.ToReact);
        Assert.False(gun.NowReloading);
        Assert.Equal(magazine, gun.Ammo);
    }

    [Fact]
    public void A_release_hits_only_the_topmost_tagged_target_under_the_point()
    {
        using var game = RoadTestScene.Start();
        var (shooting, _, _) = Rig();
        var low = Thing("AxeMan", Vector2.Zero, 0);
        var high = Thing("Drone", Vector2.Zero, 5);
        var item = Thing("Untagged", new Vector2(1f, 0f), 9);
        var under = Thing("Rabbit", new Vector2(1f, 0f), 0);
        game.Run();

        shooting.Release(new Vector3(0.05f, 0.05f, 0f));
        // Moves the shot timer on by hand instead of running frames, so that the interval between
        // shots does not swallow the next release.
        shooting.ShootTimer = 1f;
        shooting.Release(new Vector3(1f, 0f, 0f));
        shooting.ShootTimer = 1f;
        // Lies outside all the colliders, the nearest of which ends at x = -0.1. A hit here would
        // give the drone a second entry and break the single-hit check.
        shooting.Release(new Vector3(-0.5f, 0f, 0f));

        Assert.Single(high.Hits);
        Assert.Equal(new Vector3(0.05f, 0.05f, 0f), high.Hits[0]);
        Assert.Empty(low.Hits);
        // An object that is not a target covers the one below it: the shot is a miss.
        Assert.Empty(item.Hits);
        Assert.Empty(under.Hits);
    }

    [Fact]
    public void Holding_aims_and_two_releases_inside_the_interval_fire_once()
    {
        using var game = RoadTestScene.Start();
        // The pointer works in screen coordinates, so this test needs a main camera, which the
        // tests that call Release with a world point do without.
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var (shooting, gun, _) = Rig();
        var target = Thing("AxeMan", new Vector2(0.3f, 0.4f), 0);
        game.Run(Frames.ToStart);

        var at = HeadlessGame.WorldToScreen(new Vector2(0.3f, 0.4f));
        game.Press(at);
        // A third of a second of holding must neither hit nor spend a round: the shot belongs to
        // the release.
        game.Run(Frames.Seconds(1f / 3f));
        Assert.Empty(target.Hits);
        Assert.Equal(gun.MagazineSize, gun.Ammo);
        game.Release(at);
        game.Run();
        // The second press and release follow within a few frames, inside the interval, so one hit
        // and one spent round must remain the total.
        game.Press(at);
        game.Run();
        game.Release(at);
        game.Run();
        Assert.Single(target.Hits);
        Assert.Equal(gun.MagazineSize - 1, gun.Ammo);
    }

    [Fact]
    public void A_tap_on_a_target_with_the_gun_away_draws_fills_and_always_hits()
    {
        using var game = RoadTestScene.Start();
        var (shooting, gun, holder) = Rig(drawn: false);
        // Emptied first, so that ending with one round less than a full magazine proves the draw
        // filled the gun before the shot was taken.
        gun.Ammo = 0;
        var target = Thing("Rabbit", Vector2.Zero, 0);
        game.Run();

        // Misses the target, which reaches only 0.1 from the origin, so the gun must stay away.
        shooting.Release(new Vector3(0.5f, 0.5f, 0f));
        Assert.Equal(0, holder.Draws);
        shooting.Release(Vector3.Zero);
        Assert.Equal(1, holder.Draws);
        Assert.Single(target.Hits);
        Assert.Equal(gun.MagazineSize - 1, gun.Ammo);
    }

    [Fact]
    public void The_quick_draw_ends_after_a_second_counted_only_while_no_target_is_alive()
    {
        using var game = RoadTestScene.Start();
        // The road's record holds the drones the keeper asks about; one drone in the pool stands for the sky.
        var road = new GameObject("MainSceneCR").AddComponent(new MainSceneCR { TestMode = true });
        game.ExpectWarnings("TestMode On!");
        var drones = road.Param.DroneManager = new GameObject("DroneManager").AddComponent<DroneManager>();
        var drone = new GameObject("Drone").AddComponent<DroneCR>();
        // An inactive drone in the pool counts as no target alive; switching it on and off is how
        // the test stops and resumes the count.
        drone.GameObject.SetActive(false);
        drones.Pool.Add(drone);
        var girl = new TestGirl();
        var keeper = new GameObject("Keeper").AddComponent(new QuickDrawTimeKeeper { Holder = girl });
        girl.QuickDraw();
        keeper.Started = true;

        // The counted time is 2/3 of a second here, nothing during the two seconds with the drone
        // alive, then 1/4, which makes 11/12 and is still short. The last 1/6 brings it to 13/12,
        // past the second.
        game.Run(Frames.Seconds(2f / 3f));
        drone.GameObject.SetActive(true);
        game.Run(Frames.Seconds(2f));
        Assert.True(girl.InQuickDraw);
        drone.GameObject.SetActive(false);
        game.Run(Frames.Seconds(0.25f));
        Assert.True(girl.InQuickDraw);
        game.Run(Frames.Seconds(1f / 6f));
        Assert.False(girl.InQuickDraw);
    }
}
