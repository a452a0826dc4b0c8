
namespace Towerward.Content.Clips;

/// <summary>The girl's walk and her standing pose. A calm pace: a full stride (two steps) a little under a second.</summary>
public static class GirlClips
{
    public const float WalkFramesPerSecond = 7f;

    public static AnimationClip Walk()
    {
        var frames = GirlArt.Walk();
        return ClipBuilder.Named("Girl_Walk", frames.Length / WalkFramesPerSecond).Loop().Sprites("", frames, WalkFramesPerSecond).Build();
    }

    public static AnimationClip Idle() =>
        ClipBuilder.Named("Girl_Idle", 1f).Loop().Sprites("", new[] { GirlArt.Idle() }, 1f).Build();

    /// <summary>Walks while the bool "Walk" is on, stands otherwise.</summary>
    public static AnimatorController WalkController() =>
        ControllerBuilder.Named("Girl_Walk")
            .Bool("Walk", true)
            .State("Walk", Walk())
            .State("Idle", Idle())
            .Transition("Walk", "Idle", ControllerBuilder.IfNot("Walk"))
            .Transition("Idle", "Walk", ControllerBuilder.If("Walk"))
            .Build();
}
