
/*
 * Takes two full rounds from the reel, building and posing each spot on its own canvas, then
 * checks that one round holds Count different types and that the second repeats it in order.
 */
namespace Towerward.Tests.Ads;

public class CommercialReelTests
{
    [Fact]
    public void Our_spots_play_in_turn_and_each_runs_its_whole_length_without_a_fault()
    {
        using var s = new AdScene(new AdServiceOptions { LoadDelay = 0f, CommercialLength = 0.5f });
        s.WaitUntilReady();
        var films = new List<Type>();
        for (var i = 0; i < CommercialReel.Count * 2; i++)
        {
            var film = CommercialReel.Next();
            films.Add(film.GetType());
            // Every spot builds and poses from the first frame to the last.
            var stage = UIObjects.NewStretched("Stage", UIObjects.NewCanvas("Film " + i).Transform);
            film.Build(stage);
            // Quarters add up exactly in floating point, so the last of the 21 poses falls on 5.
            for (var t = 0f; t <= 5f; t += 0.25f) film.Pose(t, 5f);
        }
        Assert.Equal(CommercialReel.Count, films.Take(CommercialReel.Count).Distinct().Count());
        Assert.Equal(films.Take(CommercialReel.Count), films.Skip(CommercialReel.Count));
    }
}
