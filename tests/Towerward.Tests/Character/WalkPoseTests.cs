/*
 * Checks that her body, head and basket pictures and her raised arms stay in step while she walks.
 * The tests read the sprite names and part positions that the running scene produces, or compare
 * the picture files pixel by pixel. WalkFrame turns a sprite name into a frame number and
 * ShoulderRow measures the picture, which together tie a part's position to the frame being shown.
 * One test follows a picked item through the air and another makes sure that nothing is raised
 * outside the walk.
 */
using Towerward.Content.Character;
using Towerward.Tests.Road;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class WalkPoseTests
{
    static CharactorCR Girl => Param.Charactor!;
    static SpriteRenderer Part(string path) => Girl.Transform.Find(path)!.GameObject.GetComponent<SpriteRenderer>()!;

    static HeadlessGame Walking()
    {
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        return g;
    }

    /// <summary>
    /// Reads the frame from the last character: girl_walk_3 gives 3, while girl_catch_3 gives -1.
    /// It holds only for single-digit frames.
    /// </summary>
    static int WalkFrame(string sprite) =>
        sprite.StartsWith("girl_walk_", StringComparison.Ordinal) ? sprite[^1] - '0' : -1;

    /// <summary>The first row of her shoulders in a body picture (the rows above it are left to her head).</summary>
    static int ShoulderRow(string sprite)
    {
        // Looks down the middle column for the first pixel that is not a dot, the mark for empty;
        // a column with nothing in it gives -1.
        var image = SpriteFiles.Get(sprite);
        for (var y = 0; y < image.Height; y++)
            if (image[image.Width / 2, y] != '.') return y;
        return -1;
    }

    [Fact]
    public void Over_a_walk_her_head_and_basket_ride_on_her_shoulders_and_her_hair_and_bow_come_a_step_behind()
    {
        using var g = Walking();
        var body = Part(GirlClips.Body);
        var head = Part(GirlClips.Head);
        var basket = Part(GirlClips.Basket);
        var seen = new HashSet<int>();
        // A walk frame she has just come down on leaves her hair up; the next one brings it down after her.
        string[] hair = { "girl_head_back", "girl_head_back_lift", "girl_head_back_drop", "girl_head_back", "girl_head_back_lift", "girl_head_back_drop" };
        // Offsets from the shoulders are gathered in sets, so a part that keeps its distance
        // leaves exactly one value.
        var neck = new HashSet<float>();
        var strap = new HashSet<float>();
        for (var i = 0; i < Frames.Seconds(3f); i++)
        {
            g.Run();
            var frame = WalkFrame(body.Sprite!.Name);
            // Frames in which her body shows something other than a plain walk picture are left
            // out.
            if (frame < 0) continue;
            seen.Add(frame);
            // Picture rows count down from the top but positions count up, so the row is taken
            // from the height: row 10 of a picture 50 high lies 40 up.
            var shoulders = GirlArt.Height - ShoulderRow(body.Sprite.Name);
            neck.Add(MathF.Round(head.Transform.LocalPosition.Y * RoadLayout.PixelsPerUnit) - shoulders);
            strap.Add(MathF.Round(basket.Transform.LocalPosition.Y * RoadLayout.PixelsPerUnit) - shoulders);
            // The hair order is checked only while the second animator layer is in its Back state;
            // the list is indexed by walk frame.
            if (Girl.Animator!.CurrentStateName(1) == "Back") Assert.Equal(hair[frame], head.Sprite!.Name);
        }
        // Without this the single offsets below could come from a few frames only.
        Assert.Equal(Enumerable.Range(0, GirlArt.WalkFrames), seen.Order());
        Assert.Single(neck);
        Assert.Single(strap);
    }

    [Fact]
    public void The_arms_up_pictures_keep_the_legs_and_skirt_of_the_walk_frame_they_stand_in_for()
    {
        for (var i = 0; i < GirlArt.WalkFrames; i++)
        {
            var walk = SpriteFiles.Get("girl_walk_" + i);
            foreach (var name in new[] { "girl_catch_" + i, "girl_catch_low_" + i })
            {
                var reach = SpriteFiles.Get(name);
                Assert.Equal((walk.Width, walk.Height), (reach.Width, reach.Height));
                // Rows count from the top, so only those from 60 down are compared; above them the
                // arms may differ.
                for (var y = 60; y < walk.Height; y++)
                    for (var x = 0; x < walk.Width; x++)
                        Assert.True(walk[x, y] == reach[x, y], $"{name} differs from its walk frame at {x},{y}");
            }
        }
    }

    [Fact]
    public void A_picked_item_raises_her_arms_as_it_comes_over_her_head_without_stopping_her_steps()
    {
        using var g = Walking();
        var body = Part(GirlClips.Body);
        var pose = Girl.GetComponent<WalkPoseCR>()!;
        FalledItemPickUpAnimator? item = null;
        g.RunUntil(() => (item = Param.FalledItemManager!.FalledItems.OfType<FalledItemPickUpAnimator>()
            .FirstOrDefault(p => p.StatusNow == FalledItemPickUpAnimator.Status.Wating && p.Type != ItemType.Bomb)) != null,
            60 * 20, "an item on the road");
        // Starts from lowered arms, so that the poses recorded below belong to this item.
        g.RunUntil(() => WalkFrame(body.Sprite!.Name) >= 0 && pose.Reach == WalkPoseCR.ReachPose.None, 60, "her plain walk");
        item!.Hit();

        var poses = new List<WalkPoseCR.ReachPose>();
        var legs = new HashSet<char>();
        var landedAt = -1;
        for (var i = 0; i < Frames.Seconds(1.4f); i++)
        {
            g.Run();
            poses.Add(pose.Reach);
            // The last character is the leg frame in the walk and both catch pictures, so it can
            // be followed while her arms are up.
            legs.Add(body.Sprite!.Name[^1]);
            // Hit takes the item out of its waiting state; the first frame in which it waits again
            // is its landing.
            if (landedAt < 0 && item.StatusNow == FalledItemPickUpAnimator.Status.Wating) landedAt = i;
            Assert.Equal(1f, Ground.Speed);
        }
        Assert.True(landedAt > 0, "the item never landed");
        // IndexOf gives -1 for a pose that was never seen, and the lower bound of 0 in the range
        // checks turns that into a failure.
        var firstUp = poses.IndexOf(WalkPoseCR.ReachPose.Up);
        var firstHalf = poses.IndexOf(WalkPoseCR.ReachPose.HalfUp);
        // Half up first, all the way up before it lands, and down again soon after.
        Assert.InRange(firstHalf, 0, firstUp - 1);
        Assert.InRange(firstUp, 0, landedAt);
        Assert.Equal(WalkPoseCR.ReachPose.Up, poses[landedAt - 1]);
        Assert.All(poses.Skip(landedAt + Frames.Seconds(0.3f)), p => Assert.Equal(WalkPoseCR.ReachPose.None, p));
        // Her legs went on through their frames the whole time.
        Assert.True(legs.Count >= 4, $"her steps stalled: frames {string.Concat(legs)}");
    }

    [Fact]
    public void Outside_her_walk_nothing_is_raised_or_swapped()
    {
        using var g = Walking();
        Girl.Status = CharactorCR.StatusType.QuickDraw;
        g.RunUntil(() => Girl.Animator!.IsInState("QuickDrawHold"), 60, "the quick draw");
        var pose = Girl.GetComponent<WalkPoseCR>()!;
        // Pretends that an item is about to arrive in every frame, so that only her not walking
        // can keep the arms down.
        pose.NextArrival = () => 0.1f;
        g.Run(10);
        Assert.Equal(WalkPoseCR.ReachPose.None, pose.Reach);
        Assert.StartsWith("girl_gun", Part(GirlClips.Body).Sprite!.Name);
    }
}
