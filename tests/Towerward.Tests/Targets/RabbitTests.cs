/*
 * Checks microwaves, which the code calls rabbits, from their making to their return to the pool.
 * They ride on the ground's transform and hop by their own clip, so they can leave by the near
 * edge, by the side of the fields or by a shot. Tests make one through the Rabbits manager after
 * Start has set up the scene, then move the road, run frames or call Shooted. As with drones, a
 * shot one stops counting before its object is switched off, and switched-off objects are used
 * again.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Targets.TargetScene;

namespace Towerward.Tests.Targets;

public class RabbitTests
{
    /// <summary>
    /// Draws until a gold one comes and leaves it active; ordinary ones go back to the pool on the
    /// way. At about six in a hundred, 400 draws without gold are all but impossible, so the
    /// exception points to gold being switched off, for instance by too long a road.
    /// </summary>
    static RabbitCR Gold()
    {
        for (var i = 0; i < 400; i++)
        {
            var r = Rabbits.GenerateRabbit()!;
            if (r.Gold) return r;
            r.GameObject.SetActive(false);
        }
        throw new InvalidOperationException("No gold microwave in 400 draws.");
    }

    [Fact]
    public void A_microwave_rides_with_the_road_and_is_gone_past_the_near_edge()
    {
        using var g = Start();
        var r = Rabbits.GenerateRabbit()!;
        Assert.Same(MainSceneGame.Ground.Transform, r.Transform.Parent);
        var y = r.Transform.Position.Y;
        MainSceneGame.Ground.OnUpdateFrame(3);
        Assert.Equal(y + 3 * r.AddYalue, r.Transform.Position.Y, 1e-5f);

        // Ground frames needed to reach Y_Min, rounded up. If the edge is 10.2 steps away this
        // gives 11: after 10 the microwave is still there, and the eleventh takes it over the
        // edge.
        var steps = (int)MathF.Ceiling((r.ObjectScaler!.Y_Min - r.Transform.Position.Y) / r.AddYalue);
        Rabbits.OnGroundFrameUpdate(steps - 1);
        Assert.True(r.GameObject.ActiveSelf);
        Rabbits.OnGroundFrameUpdate(1);
        Assert.False(r.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gold_microwave_hops_half_as_fast_again_until_a_pause_and_a_paused_one_cannot_be_shot()
    {
        using var g = Start();
        var r = Gold();
        Assert.Equal(RabbitCR.GoldSpeed, r.PlaybackSpeed);
        Rabbits.Pause(true);
        r.Shooted(r.Transform.Position);
        Assert.True(r.Alive);
        Assert.Equal(0, MainSceneGame.Data.GoldRabbitDestroyCount);
        Rabbits.Pause(false);
        // Going on sets the plain speed for a gold one too, so its faster hop is not restored
        // after a pause.
        Assert.Equal(1f, r.PlaybackSpeed);
    }

    [Fact]
    public void A_shot_microwave_stops_counting_at_once_plays_out_its_burst_and_is_counted_once()
    {
        using var g = Start();
        var r = Rabbits.GenerateRabbit()!;
        g.Run(Frames.Seconds(1f / 3f));
        r.Shooted(r.Transform.Position);
        Assert.False(r.Alive);
        // The manager stops counting it at the shot, while the object stays on to play its burst.
        Assert.False(Rabbits.IsActiveRabbitExist());
        Assert.True(r.GameObject.ActiveSelf);
        r.Shooted(r.Transform.Position);
        Assert.Equal(1, MainSceneGame.Data.RabbitDestroyCount);
        g.RunUntil(() => !r.GameObject.ActiveSelf, (int)(TargetClips.ShotLength * 60) + 5, "the shot clip to end");
    }

    [Fact]
    public void A_shot_microwave_spills_one_computer_part_and_a_gold_one_five_all_labelled()
    {
        // The flag is cleared so that the first part spilled here is the save's first and brings
        // the lesson card.
        using var g = Start(save: d => d.RemoveGameFrag(GameFlagType.Tut_CPU));
        // The card checked below needs a template in the panels; one is added only if the scene
        // has none.
        if (MainSceneGame.Panels.GetTemplate(UIType.PanelTutrial_CPU) == null) PanelFixtures.AddTemplate(MainSceneGame.Panels, UIType.PanelTutrial_CPU);
        var road = MainSceneGame.Param.FalledItemManager!;
        var normal = Rabbits.GenerateRabbit()!;
        var before = road.FalledItems.Count;
        normal.Shooted(normal.Transform.Position);
        var parts = road.FalledItems.Skip(before).Cast<FalledItemPickUpAnimator>().ToList();
        Assert.Equal(new[] { ItemType.CPU }, parts.Select(p => p.Type));
        Assert.All(parts, p => Assert.True(p.PanelPickUpManager!.Panel!.Show));
        // The first part of a save brings its lesson card.
        Assert.True(MainSceneGame.Data.IsGameFlagOn(GameFlagType.Tut_CPU));
        Assert.True(MainSceneGame.Panels.GetUIShowing(UIType.PanelTutrial_CPU)!.Show);

        var gold = Gold();
        // Taken afresh, because the first microwave's part now lies on the road as well.
        before = road.FalledItems.Count;
        gold.Shooted(gold.Transform.Position);
        Assert.Equal(Enumerable.Repeat(ItemType.CPU, 5), road.FalledItems.Skip(before).Select(p => p.Type));
        Assert.Equal(1, MainSceneGame.Data.GoldRabbitDestroyCount);
        // A gold one counts in both totals: one gold, two in all.
        Assert.Equal(2, MainSceneGame.Data.RabbitDestroyCount);
    }

    [Fact]
    public void A_microwave_from_the_pool_starts_again_where_it_was_first_made()
    {
        using var g = Start();
        var r = Rabbits.GenerateRabbit()!;
        var start = r.DefaultPos;
        g.Run(Frames.Seconds(1.5f));
        Rabbits.OnGroundFrameUpdate(40);
        // Makes sure it has really moved; otherwise the return to the start below would prove
        // nothing.
        Assert.NotEqual(start, r.Transform.LocalPosition);
        r.GameObject.SetActive(false);

        var again = Rabbits.GenerateRabbit()!;
        Assert.Same(r, again);
        Assert.Equal(start, again.Transform.LocalPosition);
        Assert.True(again.Alive);
        Assert.Single(Rabbits.Pool);
    }

    /// <summary>
    /// The limit lies between 2.36 and 2.38, and the negative row shows that it holds on the left
    /// side too.
    /// </summary>
    [Theory]
    [InlineData(2.36f, true)]
    [InlineData(2.38f, false)]
    [InlineData(-2.38f, false)]
    public void After_a_hop_off_the_side_of_the_fields_a_microwave_is_gone(float x, bool stays)
    {
        using var g = Start();
        var r = Rabbits.GenerateRabbit()!;
        r.Animator!.Speed = 0f;
        r.Transform.Position = new Vector3(x, 0f, 0f);
        r.OnInOutsideCheck();
        Assert.Equal(stays, r.GameObject.ActiveSelf);
    }

    public static TheoryData<string> Variants()
    {
        var data = new TheoryData<string>();
        // Rows carry names and the test looks the template up with Single, so names must be unique
        // across the plain and gold lists.
        foreach (var t in TargetTemplates.Rabbits.Concat(TargetTemplates.RabbitsGold)) data.Add(t.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Left_alone_on_a_stopped_road_every_microwave_hops_off_the_side_of_the_fields(string variant)
    {
        using var g = Start();
        // With the road stopped the near edge cannot take the microwave, so it has to leave by its
        // own hops.
        MainSceneGame.Ground.Speed = 0f;
        var template = TargetTemplates.Rabbits.Concat(TargetTemplates.RabbitsGold).Single(t => t.Name == variant);
        // Both lists get the one template, so this variant comes whether or not the draw is gold.
        Rabbits.RabbitTemplates = Rabbits.RabbitGoldTemplates = new List<Template> { template };
        var r = Rabbits.GenerateRabbit()!;
        var x = 0f;
        // The condition notes X on each look before testing, so x ends as the place where the
        // microwave went.
        g.RunUntil(() => { x = r.Transform.Position.X; return !r.GameObject.ActiveSelf; }, 60 * 30, "the microwave to leave");
        Assert.True(MathF.Abs(x) > Constants.Rabbit_Max_X, $"{variant} left at x {x}, still on the fields");
    }

    [Fact]
    public void A_wave_sends_a_microwave_every_half_second_and_a_new_wave_replaces_it()
    {
        using var g = Start();
        Rabbits.GenerateRabbits(3, 4);
        // Unlike a drone wave, the first one comes only after a full gap; the extra frame is
        // slack.
        g.Run(Frames.Seconds(0.5f) + 1);
        Assert.Equal(1, Active());
        g.Run(Frames.Seconds(1f));
        Assert.Equal(3, Active());
        Assert.Equal(0, Rabbits.GenCount);

        Rabbits.GenerateRabbits(5, 6);
        // Ordered before the wave of five has sent anything. Only the new wave's single microwave
        // comes, making 3 + 1 = 4, and the further second below would have shown any left over
        // from the five.
        Rabbits.GenerateRabbits(1, 2);
        g.Run(Frames.Seconds(2f / 3f));
        Assert.Equal(4, Active());
        g.Run(Frames.Seconds(1f));
        Assert.Equal(4, Active());
    }

    [Fact]
    public void A_microwave_sent_while_the_game_is_frozen_waits_for_it_to_go_on()
    {
        using var g = Start();
        var r = Rabbits.GenerateRabbit()!;
        // Back in the pool before the freeze, so the one sent next is a reused microwave that must
        // take on the paused state by itself.
        r.GameObject.SetActive(false);
        MainSceneCR.Instance!.Pause(true);
        var again = Rabbits.GenerateRabbit()!;
        Assert.Equal(0f, again.PlaybackSpeed);
        MainSceneCR.Instance.Pause(false);
        Assert.Equal(1f, again.PlaybackSpeed);
    }

    static int Active() => Rabbits.Pool.Count(r => r.GameObject.ActiveSelf);
}
