
namespace Towerward.Road;

/// <summary>
/// Where road objects send their one-shot sounds: the controller of the scene that is playing. Objects that
/// appear in both scenes (items, the girl's hands) cannot know which one they are in, so they ask by name.
/// </summary>
public static class RoadSound
{
    public const string EndingSceneName = "EndingScene";

    public static void SE(SoundCR.SoundType soundType)
    {
        if (SceneManager.ActiveSceneName == EndingSceneName)
        {
            var ending = EndingSceneCR.Instance;
            if (ending.Alive()) ending.SE(soundType);
            else Log.Info($"No sound player for sound {soundType} in {EndingSceneName}.");
            return;
        }
        PlayMain(soundType);
    }

    /// <summary>Plays through the road scene's controller.</summary>
    public static void PlayMain(SoundCR.SoundType soundType)
    {
        var main = MainSceneCR.Instance;
        if (main.Alive()) main.SE(soundType);
        else Log.Info($"No sound player for sound {soundType} in {SceneManager.ActiveSceneName}.");
    }
}
