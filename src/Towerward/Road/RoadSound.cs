
namespace Towerward.Road;

/// <summary>
/// Where road objects send their one-shot sounds. The two scene controllers plug their players in here; the
/// ending scene has its own, everything else plays through the road scene's.
/// </summary>
public static class RoadSound
{
    public const string EndingSceneName = "EndingScene";

    static RoadSound() => GameLoop.RegisterStaticReset(() => { MainScene = null; EndingScene = null; });

    /// <summary>Plays through the road scene's controller.</summary>
    public static Action<SoundCR.SoundType>? MainScene { get; set; }
    /// <summary>Plays through the ending scene's controller.</summary>
    public static Action<SoundCR.SoundType>? EndingScene { get; set; }

    public static void SE(SoundCR.SoundType soundType)
    {
        if (SceneManager.ActiveSceneName == EndingSceneName) Play(EndingScene, soundType);
        else Play(MainScene, soundType);
    }

    public static void PlayMain(SoundCR.SoundType soundType) => Play(MainScene, soundType);

    static void Play(Action<SoundCR.SoundType>? player, SoundCR.SoundType soundType)
    {
        if (player == null) Log.Info($"No sound player for sound {soundType} in {SceneManager.ActiveSceneName}.");
        else player(soundType);
    }
}
