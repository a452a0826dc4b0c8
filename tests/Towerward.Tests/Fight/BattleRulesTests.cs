using Microsoft.Xna.Framework;
using Towerward.Tests.Road;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Fight;

/// <summary>
/// Hits, criticals, blows and shields on the real road, with the executioner set down on it directly (his landing
/// in test mode leaves the camera, the road and the girl alone) and a girl who only writes down what she is asked.
/// </summary>
public class BattleRulesTests
{
    static AxeManCR AxeMan => Param.Axeman!;

    static (HeadlessGame Game, TestGirl Girl) OnTheRoad()
    {
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        var girl = new TestGirl { GunDrawn = true };
        Param.ShootingCR!.Holder = girl;
        AxeMan.TestMode = true;
        AxeMan.GameObject.SetActive(true);
        AxeMan.InitAxeMan(DataCR.Instance.AxeManDestroyCount);
        g.Run(ExecutionerClipsLength);
        Panels.ShowUI(UIType.EnemyHP);
        Panels.ShowUI(UIType.Shield);
        g.Run(Frames.PanelSettles);
        return (g, girl);
    }

    /// <summary>Frames his fall takes before he stands idle.</summary>
    static readonly int ExecutionerClipsLength = (int)(ExecutionerClips.FallingLength * 60f) + 5;

    static Vector3 Chest => AxeMan.Transform.Position + new Vector3(0f, 0.25f, 0f);

    [Fact]
    public void A_hit_takes_10_a_critical_100_and_the_killing_shot_counts_and_saves_the_defeat()
    {
        var (g, girl) = OnTheRoad();
        using var game = g;
        // In test mode his landing left the road walking and the girl unarmed.
        Assert.True(Ground.Speed > 0f);
        Assert.DoesNotContain(nameof(TestGirl.GunPosition), girl.Calls);
        AxeMan.Shooted(Chest);
        Assert.Equal(1990f, AxeMan.Param.HPNow);
        Assert.Equal("1990/2000", (Panels.GetUIShowing(UIType.EnemyHP) as PanelEnemyHPCR)!.TextValue!.Value);

        using var record = new FightRecord();
        for (var i = 0; i < 3; i++)
        {
            AxeMan.DamageTypeNow = AxeManCR.DamageType.Weak;
            AxeMan.Shooted(Chest);
            g.Run(Frames.Seconds(1f / 6f));
        }
        Assert.Equal(1690f, AxeMan.Param.HPNow);
        Assert.Equal(3, record.Criticals);
        // Criticals in a row keep one panel up and count up on it.
        Assert.Equal(3, (Panels.GetUIShowing(UIType.Critical) as PanelCriticalCR)!.Value);

        var lastShot = new SoundProbe(SoundCR.SoundType.LastShoot);
        AxeMan.Param.HPNow = 5f;
        AxeMan.Shooted(Chest);
        Assert.Equal(0f, AxeMan.Param.HPNow);
        Assert.Equal(AxeManCR.StatusType.Destroyed, AxeMan.Status);
        Assert.Equal(AxeManCR.DamageType.God, AxeMan.DamageTypeNow);
        Assert.False(Param.ShootingCR!.AllowShooting);
        Assert.Equal(1, lastShot.Count);
        Data.LoadGameInfo();
        Assert.Equal(1, Data.AxeManDestroyCount);
    }

    [Fact]
    public void Three_blows_take_the_shields_with_the_caution_on_the_third_and_the_fourth_strikes_her_down()
    {
        var (g, girl) = OnTheRoad();
        using var game = g;
        var events = AxeMan.GameObject.GetComponent<AxeManAnimatorEvents>()!;
        var shooting = Param.ShootingCR!;
        var shield = (PanelShieldCR)Panels.GetUIShowing(UIType.Shield)!;
        shooting.Shield = Constants.MAX_SHIELD;
        AxeMan.AI!.Active = true;
        var breaks = new SoundProbe(SoundCR.SoundType.ShieldBreak);

        for (var blow = 1; blow <= 3; blow++)
        {
            events.OnAttack();
            Assert.Equal(Constants.MAX_SHIELD - blow, shooting.Shield);
            Assert.Equal(shooting.Shield, shield.ShownValue);
            Assert.Equal(blow == 3, shield.IsCaution);
            Assert.Equal(blow, breaks.Count);
        }
        Assert.DoesNotContain(nameof(TestGirl.DestroyAnimation), girl.Calls);

        // As in a real battle: the event holds the road and the finger belongs to the gun.
        Ground.AxeManEventStarted = true;
        MainSceneCR.Instance!.Holds.Take(HoldName.Battle, Held.Touch, "test");
        events.OnAttack();
        Assert.Equal(3, breaks.Count);
        Assert.Contains(nameof(TestGirl.DestroyAnimation), girl.Calls);
        Assert.False(shooting.AllowShooting);
        Assert.False(AxeMan.AI.Active);

        // The game over takes the loss. The stand-in girl has no fall to play, so it starts once her fall would
        // long be over.
        g.ExpectWarnings("her fall never ended");
        g.RunUntil(() => Panels.GetUIShowing(UIType.GameOver) is { Show: true }, 60 * 8, "the game over");
        Assert.Equal(1, Data.GameOverCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_charge_broken_in_time_never_lands_and_opens_him_to_criticals(bool breakIt)
    {
        var (g, _) = OnTheRoad();
        using var game = g;
        var shooting = Param.ShootingCR!;
        shooting.Shield = Constants.MAX_SHIELD;
        AxeMan.Status = AxeManCR.StatusType.AttackCharge;
        g.RunUntil(() => AxeMan.AxeManChargeAttackCR!.Charging, 60, "his charge");
        g.Run(Frames.ToStart);
        Assert.True(Panels.GetUIShowing(UIType.Charge) is { Show: true });
        using var record = new FightRecord();
        if (breakIt)
            for (var i = 0; i < 5; i++) AxeMan.Shooted(Chest);

        g.Run(Frames.Seconds(5f));
        Assert.Equal(breakIt ? Constants.MAX_SHIELD : Constants.MAX_SHIELD - 1, shooting.Shield);
        Assert.Equal(breakIt ? 1 : 0, record.ChargesBroken);
        Assert.False(Panels.GetUIShowing(UIType.Charge)!.Show);
    }

    [Fact]
    public void The_charge_after_a_broken_one_shows_at_its_own_size()
    {
        var (g, _) = OnTheRoad();
        using var game = g;
        Param.ShootingCR!.Shield = Constants.MAX_SHIELD;
        for (var charge = 1; charge <= 2; charge++)
        {
            AxeMan.Status = AxeManCR.StatusType.AttackCharge;
            g.RunUntil(() => AxeMan.AxeManChargeAttackCR!.Charging, 60, "his charge");
            g.Run(Frames.ToStart);
            var body = Panels.GetUIShowing(UIType.Charge)!.Transform.Find("Body")!;
            // The burst of a broken charge blows the plate up as it goes; the next charge must not inherit it.
            Assert.Equal(Vector3.One, body.LocalScale);
            for (var i = 0; i < 5; i++) AxeMan.Shooted(Chest);
            g.Run(Frames.Seconds(5f));
            Assert.False(Panels.GetUIShowing(UIType.Charge)!.Show);
        }
    }

    [Fact]
    public void Fifteen_cartridges_at_most_and_after_the_battle_they_ride_away_with_the_road()
    {
        var (g, _) = OnTheRoad();
        using var game = g;
        var shooting = Param.ShootingCR!;
        var generator = shooting.Gun!.CartridgeGenerator!;
        // In a battle the road stands still: the cartridges lie where they fell.
        Ground.Speed = 0f;
        DataCR.Instance.Level = Constants.MAX_LEVEL;
        shooting.Gun.InitGunStatus();
        for (var i = 0; i < 15; i++)
        {
            shooting.Release(new Vector3(0.6f, 1.2f, 0f));
            g.Run(Frames.Seconds(1f / 15f)); // fifteen shots a second
        }
        var oldest = generator.Pool[0];
        g.Run(Frames.Seconds(3f));
        Assert.True(oldest.Transform.Position.Y < generator.GeneratePosition!.Position.Y - 0.05f, "the first cartridge has not fallen");
        Assert.True(oldest.Transform.Position.Y > FightBuilder.FloorTop - 0.05f, "a cartridge fell through the road");

        shooting.Release(new Vector3(0.6f, 1.2f, 0f));
        Assert.Equal(CartridgeGenerator.MaxCartridgeCount, generator.Pool.Count);
        Assert.Same(oldest, generator.Pool[^1]);
        Assert.True(Vector3.Distance(oldest.Transform.Position, generator.GeneratePosition.Position) < 0.05f, "the oldest was not taken back to the port");

        g.Run(Frames.Seconds(1f));
        generator.SetGroundMoverSetting();
        Ground.Speed = 1f;
        g.RunUntil(() => generator.ActiveCount == 0, 60 * 8, "the cartridges to ride off the road");
    }

    /// <summary>
    /// A shell clinks when it strikes the road or another shell, not while it jitters or settles against them:
    /// a few clinks a shot, never two in one frame, and none from a heap at rest.
    /// </summary>
    [Fact]
    public void Cartridges_clink_when_they_strike_never_in_a_storm()
    {
        var (g, _) = OnTheRoad();
        using var game = g;
        var shooting = Param.ShootingCR!;
        Ground.Speed = 0f;
        DataCR.Instance.Level = Constants.MAX_LEVEL;
        shooting.Gun!.InitGunStatus();
        var clinks = 0;
        Param.SoundCR!.EffectStarted += type => { if (type == SoundCR.SoundType.Cartridge) clinks++; };
        var mostInAFrame = 0;
        const int shots = 15;
        for (var frame = 0; frame < Frames.Seconds(4f); frame++)
        {
            if (frame % 4 == 0 && frame / 4 < shots) shooting.Release(new Vector3(0.6f, 1.2f, 0f));
            var last = clinks;
            g.Run();
            mostInAFrame = Math.Max(mostInAFrame, clinks - last);
        }
        Assert.InRange(clinks, shots / 2, 3 * shots);
        Assert.Equal(1, mostInAFrame);

        var settled = clinks;
        g.Run(Frames.Seconds(4f));
        Assert.Equal(settled, clinks);
    }
}
