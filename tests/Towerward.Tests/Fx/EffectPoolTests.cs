/*
 * Checks how the main scene pools its short effects: particles, shot marks on the road and hit
 * marks on the executioner. The tests start the scene, run it once, ask a generator for effects
 * and then look at its Pool. An inactive pool object is free: an effect switches itself off when
 * it ends, a later request wakes it, and the pool grows only when nothing suitable is free.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Fx;

public class EffectPoolTests
{
    /// <summary>
    /// Returns a copy, so a list taken earlier does not show instances made later; the tests call
    /// this again when they need a new count.
    /// </summary>
    static List<ParticleCR> OfType(ParticleType type) => Param.ParticleManager!.Pool.Where(p => p.ParticleType == type).ToList();

    [Fact]
    public void Particles_playing_at_once_get_their_own_instances_and_finished_ones_are_reused()
    {
        using var g = Start();
        g.Run();
        var particles = Param.ParticleManager!;
        particles.Play(ParticleType.ItemPick);
        particles.Play(ParticleType.ItemPick, new Vector3(0.5f, -0.2f, 3f));
        var two = OfType(ParticleType.ItemPick);
        Assert.Equal(2, two.Count);
        Assert.NotSame(two[0], two[1]);
        // The x and y are those asked for, but the depth is set to 10 whatever was passed, here 3.
        Assert.Equal(new Vector3(0.5f, -0.2f, 10f), two[1].Transform.Position);

        g.RunUntil(() => two.All(p => !p.GameObject.ActiveSelf), 60 * 4, "both effects to finish");
        particles.Play(ParticleType.ItemPick);
        Assert.Equal(2, OfType(ParticleType.ItemPick).Count);
        // With both free, the first in pool order is taken and the second stays asleep.
        Assert.True(two[0].GameObject.ActiveSelf);
        Assert.True(two[0].ParticleSystem!.IsPlaying);
        Assert.False(two[1].GameObject.ActiveSelf);

        // Both busy now: a new one is made, and another type never borrows these.
        particles.Play(ParticleType.ItemPick);
        // The play before this one woke the second instance, so only this one has to add a third.
        particles.Play(ParticleType.ItemPick);
        Assert.Equal(3, OfType(ParticleType.ItemPick).Count);
        particles.Play(ParticleType.HitSpark);
        Assert.Single(OfType(ParticleType.HitSpark));
    }

    [Fact]
    public void A_guard_spark_is_prepared_asleep_for_the_executioner()
    {
        using var g = Start();
        g.Run();
        // Hands the spark to the executioner without playing it. Its depth of 7 is flattened to 0.
        Param.ParticleManager!.SetAxeManParticle(new Vector3(0.3f, 0.1f, 7f), ParticleType.GuardSpark);
        var handed = Param.Axeman!.GuardSpark;
        Assert.NotNull(handed);
        Assert.False(handed!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.3f, 0.1f, 0f), handed.Transform.Position);
    }

    [Fact]
    public void A_shot_into_the_sky_leaves_no_mark_and_marks_on_the_road_shrink_toward_the_horizon()
    {
        using var g = Start();
        g.Run();
        var hits = Param.HitGroundGenerator!;
        // Just above the horizon is sky, so not even a sleeping mark may be added to the pool.
        hits.HitGround(new Vector3(0f, hits.Y_Horizon + 0.01f, 0f));
        Assert.Empty(hits.Pool);

        // The two ends of the road: the lowest point gets the largest scale and the horizon the
        // smallest. The horizon itself still counts as road.
        hits.HitGround(new Vector3(0.2f, hits.Y_Min, 0f));
        hits.HitGround(new Vector3(-0.2f, hits.Y_Horizon, 0f));
        Assert.Equal(2, hits.Pool.Count);
        Assert.Equal(new Vector3(hits.MaxScale, hits.MaxScale, 1f), hits.Pool[0].Transform.LocalScale);
        Assert.Equal(new Vector3(hits.MinScale, hits.MinScale, 1f), hits.Pool[1].Transform.LocalScale);
        Assert.Equal(new Vector3(-0.2f, hits.Y_Horizon, 0f), hits.Pool[1].Transform.Position);
        Assert.Same(hits.Transform, hits.Pool[0].Transform.Parent);
    }

    [Fact]
    public void A_finished_ground_mark_is_reused_and_plays_again()
    {
        using var g = Start();
        g.Run();
        var hits = Param.HitGroundGenerator!;
        var at = new Vector3(0f, (hits.Y_Min + hits.Y_Horizon) / 2f, 0f);
        hits.HitGround(at);
        var mark = Assert.Single(hits.Pool);
        g.RunUntil(() => !mark.GameObject.ActiveSelf, 60, "the mark to end");

        hits.HitGround(at);
        Assert.Single(hits.Pool);
        Assert.True(mark.GameObject.ActiveSelf);
        // A reused mark must start its clip again from the beginning. One left at its old end
        // would switch off at once and fall below the 15 frames.
        var took = g.RunUntil(() => !mark.GameObject.ActiveSelf, 60, "the reused mark to end");
        Assert.InRange(took, 15, 21);
    }

    [Fact]
    public void The_executioner_hit_mark_is_made_before_the_first_hit()
    {
        using var g = Start();
        g.Run();
        var hits = Param.HitAxeManGenerator!;
        // The pool already holds one sleeping mark, which the first hit then wakes instead of
        // making its own.
        var first = Assert.Single(hits.Pool);
        Assert.False(first.GameObject.ActiveSelf);

        hits.GenerateHitAxeMan(new Vector3(0.4f, 0.5f, 2f));
        Assert.Single(hits.Pool);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.4f, 0.5f, 0f), first.Transform.Position);
        // The first mark is still playing, so this hit needs a second one.
        hits.GenerateHitAxeMan(Vector3.Zero);
        Assert.Equal(2, hits.Pool.Count);
        g.RunUntil(() => hits.Pool.All(m => !m.GameObject.ActiveSelf), 60, "both marks to end");
    }
}
