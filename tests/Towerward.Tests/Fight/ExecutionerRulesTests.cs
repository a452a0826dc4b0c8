/*
 * Tests the executioner's numbers, charges and decisions without loading the real road. Rig wires
 * his components together by hand, and the tests then call the attack and decision methods
 * directly; only the charge timing test needs frames to pass. Strength, the number of his earlier
 * defeats, goes in through AxeManParam and sets health, break values and the choice of attacks.
 * Choices vary from call to call, so those tests ask 200 times and compare the set of answers.
 */
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Fight;

/// <summary>His numbers by strength, his charges and his decisions, on a bare executioner with only the road's record around him.</summary>
public class ExecutionerRulesTests
{
    /// <summary>
    /// Holds one executioner with his three attacks, his AI, and the gun and shooting state he
    /// reads. The attacks refer to one another, because starting one has to stop the others; a
    /// missing link would break that rule.
    /// </summary>
    sealed class Rig
    {
        public readonly AxeManCR AxeMan;
        public readonly AxeManAI AI;
        public readonly AxeManChargeAttackCR Axe;
        public readonly AxeManRollingAttackCR Roll;
        public readonly AxeManJumpKickCR Kick;
        public readonly CharactorGunCR Gun;
        public readonly ShootingCR Shooting;

        public Rig(HeadlessGame game, int strength)
        {
            // He reads her shooting and her gun from the road's record, as on the road.
            var road = new GameObject("MainSceneCR").AddComponent(new MainSceneCR { TestMode = true });
            // Putting the road in test mode logs this warning, so it is announced as expected.
            game.ExpectWarnings("TestMode On!");
            var go = new GameObject("AxeMan");
            var events = go.AddComponent<AxeManAnimatorEvents>();
            Axe = go.AddComponent<AxeManChargeAttackCR>();
            Roll = go.AddComponent(new AxeManRollingAttackCR { AxeManAnimatorEvents = events });
            Kick = go.AddComponent(new AxeManJumpKickCR { AxeManAnimatorEvents = events });
            Gun = new GameObject("Gun").AddComponent<CharactorGunCR>();
            // The same object goes into the road's record and the Shooting field, so a shield
            // value set through the rig is the one his AI finds.
            Shooting = road.Param.ShootingCR = new GameObject("Shooting").AddComponent(new ShootingCR { Gun = Gun });
            // These limits give the positions in Decisions their meaning: x of ±0.35 is outside
            // the side limits, y of -0.5 is right at the front, and -0.2 is 0.3 behind it, more
            // than the margin.
            AI = go.AddComponent(new AxeManAI { MinPosX = -0.3f, MaxPosX = 0.3f, MinPosY = -0.5f, MaxPosY = 0f, Margin = 0.2f, Active = true });
            AxeMan = go.AddComponent(new AxeManCR { AxeManChargeAttackCR = Axe, RollingAttackCR = Roll, JumpKickCR = Kick, AI = AI, Param = new AxeManParam(strength) });
            // He is created last, since he takes the other parts in his initializer; the links
            // back to him can only be set now.
            AI.AxeManCR = events.AxeManCR = Axe.AxeManCR = AxeMan;
            Axe.RollingAttackCR = Roll;
            Axe.JumpKickCR = Kick;
            Roll.ChargeAttackCR = Axe;
            Roll.JumpKickCR = Kick;
            Kick.ChargeAttackCR = Axe;
            Kick.RollingAttackCR = Roll;
        }

        public void StandAt(float x, float y) => AxeMan.Transform.Position = new Vector3(x, y, 0f);
    }

    /// <summary>
    /// Health is 2000 + 600n, the break ratio 1 + 0.05n and the speed 1 + 0.1n: n = 5 gives 5000,
    /// 1.25 and 1.5. Hits go up in whole steps: the kick's gauge of 200 breaks in two, while 210 at
    /// n = 1 already needs a third.
    /// </summary>
    [Theory]
    [InlineData(0, 2000f, 1f, 1f, 5, 10, 2)]
    [InlineData(1, 2600f, 1.05f, 1.1f, 6, 11, 3)]
    [InlineData(5, 5000f, 1.25f, 1.5f, 7, 13, 3)]
    [InlineData(6, 5600f, 1.3f, 1.6f, 7, 13, 3)]
    public void Each_defeat_brings_more_health_tougher_charges_and_quicker_moves(int n, float hp, float ratio, float speed, int axeHits, int rollHits, int kickHits)
    {
        using var game = RoadTestScene.Start();
        var p = new AxeManParam(n);
        Assert.Equal((hp, hp), (p.HPMax, p.HPNow));
        Assert.Equal(ratio, p.BreakValueRatio, 4);
        Assert.Equal(speed, p.AnimatorSpeed, 4);

        var rig = new Rig(game, n);
        Assert.Equal(axeHits, HitsToBreak(rig.Axe.OnStartCharge, rig.Axe.Shooted, () => rig.Axe.Charging));
        Assert.Equal(rollHits, HitsToBreak(rig.Roll.OnStartAttack, rig.Roll.Shooted, () => rig.Roll.PhaseNow != AxeManRollingAttackCR.Phase.Wating));
        Assert.Equal(kickHits, HitsToBreak(rig.Kick.OnStartJumpKick, rig.Kick.Shooted, () => rig.Kick.PhaseNow != AxeManJumpKickCR.Phase.Wating));
        // The gauge never reads below zero after the breaking hit.
        Assert.Equal("0/" + (200f * ratio).ToString("F0", System.Globalization.CultureInfo.InvariantCulture), PanelChargeCR.GaugeText(rig.Kick.BreakValue, rig.Kick.BreakValue_Max));
    }

    /// <summary>
    /// Starts an attack and hits it until it stops counting. The cap of 100 turns a charge that
    /// cannot be broken into a wrong number instead of an endless loop, and an attack that never
    /// starts gives 0.
    /// </summary>
    static int HitsToBreak(Action start, Action hit, Func<bool> counting)
    {
        start();
        var hits = 0;
        while (counting() && hits < 100) { hit(); hits++; }
        return hits;
    }

    [Fact]
    public void Starting_one_attack_stops_any_other_charge_and_only_a_counting_attack_takes_hits()
    {
        using var game = RoadTestScene.Start();
        var rig = new Rig(game, 0);
        rig.Roll.OnStartAttack();
        rig.Axe.OnStartCharge();
        Assert.Equal(AxeManRollingAttackCR.Phase.Wating, rig.Roll.PhaseNow);
        rig.Kick.OnStartJumpKick();
        Assert.False(rig.Axe.Charging);
        // The roll was stopped by the axe, so its value is read at rest; the hit that follows must
        // leave it unchanged.
        var value = rig.Roll.BreakValue;
        rig.Roll.Shooted();
        Assert.Equal(value, rig.Roll.BreakValue);
    }

    [Fact]
    public void A_charge_that_runs_out_lands_the_axe_by_time_alone()
    {
        using var game = RoadTestScene.Start();
        var rig = new Rig(game, 0);
        rig.Axe.OnStartCharge();
        // At 60 frames a second this stops at frame 170, ten short of three seconds. The next 15
        // frames lead to 185, so the charge has to end between the two, with no hit and no
        // animation event called.
        game.Run(Frames.Seconds(3f) - 10);
        Assert.True(rig.Axe.Charging);
        game.Run(Frames.Seconds(0.25f));
        Assert.False(rig.Axe.Charging);
    }

    /// <summary>
    /// Columns are label, x, y, reloading, earlier defeats and allowed actions. The first allowed
    /// action must turn up; the others may.
    /// </summary>
    public static TheoryData<string, float, float, bool, int, AxeManAI.ActionType[]> Decisions => new()
    {
        // At the side edges he always dodges inward first.
        { "left edge", -0.35f, -0.2f, false, 0, new[] { AxeManAI.ActionType.Dodge_R } },
        { "right edge", 0.35f, -0.5f, true, 0, new[] { AxeManAI.ActionType.Dodge_L } },
        // While she reloads he attacks from the front, or jumps to it.
        { "reloading, at the front", 0f, -0.5f, true, 0, new[] { AxeManAI.ActionType.Attack } },
        { "reloading, behind", 0f, -0.2f, true, 0, new[] { AxeManAI.ActionType.JumpToFront } },
        // Otherwise, with his axe next: attack or move at the front, jump or move behind.
        { "at the front", 0f, -0.5f, false, 0, new[] { AxeManAI.ActionType.Attack, AxeManAI.ActionType.Idle, AxeManAI.ActionType.Dodge_L, AxeManAI.ActionType.Dodge_R } },
        { "behind", 0f, -0.2f, false, 0, new[] { AxeManAI.ActionType.JumpToFront, AxeManAI.ActionType.Idle, AxeManAI.ActionType.Dodge_L, AxeManAI.ActionType.Dodge_R } },
        // His second battle: rolls or dodges.
        { "second battle", 0f, -0.2f, false, 1, new[] { AxeManAI.ActionType.RollingAttack, AxeManAI.ActionType.Dodge_L, AxeManAI.ActionType.Dodge_R } },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void His_decisions_follow_where_he_stands_and_whether_she_reloads(string where, float x, float y, bool reloading, int n, AxeManAI.ActionType[] allowed)
    {
        using var game = RoadTestScene.Start();
        var rig = new Rig(game, n);
        // The next attack is chosen before he is asked to act, because the action depends on it: n
        // = 0 gives the axe and n = 1 the roll.
        rig.AI.NextAttack = rig.AI.GetNextAttack();
        rig.StandAt(x, y);
        rig.Gun.InitGunStatus();
        if (reloading)
        {
            // Firing the last cartridge empties the gun, which puts her into reloading through the
            // gun's own path.
            rig.Gun.Ammo = 1;
            rig.Gun.Shoot();
        }
        var seen = new HashSet<AxeManAI.ActionType>();
        for (var i = 0; i < 200; i++) seen.Add(rig.AI.GetNextAction());
        Assert.True(seen.IsSubsetOf(allowed), $"{where}: {string.Join(",", seen)}");
        Assert.Contains(allowed[0], seen);
        // Switched off, he must answer Idle wherever he stands.
        rig.AI.Active = false;
        Assert.Equal(AxeManAI.ActionType.Idle, rig.AI.GetNextAction());
    }

    /// <summary>
    /// Shields matter too: after six defeats one shield left leaves only the jump kick, while none
    /// left opens all three attacks.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { AxeManAI.ActionType.Attack })]
    [InlineData(1, 3, new[] { AxeManAI.ActionType.RollingAttack })]
    [InlineData(4, 3, new[] { AxeManAI.ActionType.Attack, AxeManAI.ActionType.RollingAttack })]
    [InlineData(6, 1, new[] { AxeManAI.ActionType.JumpKick })]
    [InlineData(6, 0, new[] { AxeManAI.ActionType.Attack, AxeManAI.ActionType.RollingAttack, AxeManAI.ActionType.JumpKick })]
    [InlineData(9, 3, new[] { AxeManAI.ActionType.Attack, AxeManAI.ActionType.RollingAttack, AxeManAI.ActionType.JumpKick })]
    public void His_next_attack_depends_on_how_often_he_has_lost(int n, int shield, AxeManAI.ActionType[] attacks)
    {
        using var game = RoadTestScene.Start();
        var rig = new Rig(game, n);
        rig.Shooting.Shield = shield;
        var seen = new HashSet<AxeManAI.ActionType>();
        for (var i = 0; i < 200; i++) seen.Add(rig.AI.GetNextAttack());
        // Both sides are sorted because a set has no order. Unlike the test of his actions, this
        // one demands every listed attack and no other.
        Assert.Equal(attacks.OrderBy(a => a), seen.OrderBy(a => a));
    }
}
