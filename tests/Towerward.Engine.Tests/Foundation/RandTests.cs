
/*
 * Checks the bounds of the static random source and that reseeding repeats its draws.
 */
namespace Towerward.Engine.Tests.Foundation;

public class RandTests
{
    [Fact]
    public void Integer_ranges_never_return_the_upper_bound()
    {
        Rand.SetSeed(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20000; i++) seen.Add(Rand.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, seen.OrderBy(x => x));
        // An empty or reversed range gives back its lower bound instead of throwing.
        Assert.Equal(5, Rand.Range(5, 5));
        Assert.Equal(5, Rand.Range(5, 2));
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        Rand.SetSeed(11);
        for (var i = 0; i < 20000; i++)
        {
            var v = Rand.Range(-2.5f, 0.75f);
            Assert.InRange(v, -2.5f, 0.75f);
        }
        Assert.Equal(1f, Rand.Range(1f, 1f));
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        Rand.SetSeed(42);
        // ToArray draws these numbers now; left lazy, they would be drawn only after the second
        // SetSeed.
        var first = Enumerable.Range(0, 10).Select(_ => Rand.Range(0, 1000)).ToArray();
        Rand.SetSeed(42);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => Rand.Range(0, 1000)));
    }
}
