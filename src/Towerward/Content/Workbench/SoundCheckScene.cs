using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Workbench;

/// <summary>
/// A listening scene: the walking music with a few effects over it, one after another. The recording test
/// runs it on a real (or written-to-file) device; by ear it shows how effects sit over the music.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "sound-check";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyDay;
        var sound = SoundPlayer.Create();
        sound.GameObject.AddComponent(new SoundCheck { Sound = sound });
    }

    /// <summary>Starts the music, then plays one effect of the list every half second of real time, round and round.</summary>
    sealed class SoundCheck : Component
    {
        static readonly SoundType[] Effects =
        {
            SoundType.ItemPickUp, SoundType.Shoot, SoundType.LevelUp, SoundType.Combo, SoundType.Guard,
            SoundType.OmoideUnlocked, SoundType.Button, SoundType.Landing,
        };

        public SoundCR? Sound;
        float clock;
        int next;

        protected internal override void Start() => Sound?.PlayBGM(SoundType.BGM_Normal);

        protected internal override void Update()
        {
            if (Sound == null) return;
            clock += Time.UnscaledDeltaTime;
            if (clock < 0.5f) return;
            clock -= 0.5f;
            Sound.PlayOneShot(Effects[next]);
            next = (next + 1) % Effects.Length;
        }
    }
}
