using Microsoft.Xna.Framework;
using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Workbench;

/// <summary>
/// A listening scene: the walking music with a few effects over it, one after another, and a panel that says
/// what is playing: the piece of music and the effect just started, marked in the list of all of them. The
/// recording test runs it on a real (or written-to-file) device; by ear it shows how effects sit over the music.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "sound-check";

    public const string Title = "サウンドチェック";
    public const string MusicLabel = "おんがく：あるく曲";
    public const string EffectsLabel = "こうかおん（0.5びょうごと）";
    public const string NowMark = "♪";

    /// <summary>The effects in the order they play, with what each one is in the game.</summary>
    public static readonly (SoundType Type, string Label)[] Effects =
    {
        (SoundType.ItemPickUp, "ゴミをひろう"),
        (SoundType.Shoot, "じゅうをうつ"),
        (SoundType.LevelUp, "レベルアップ"),
        (SoundType.Combo, "コンボ"),
        (SoundType.Guard, "シールド"),
        (SoundType.OmoideUnlocked, "オモイデ"),
        (SoundType.Button, "ボタン"),
        (SoundType.Landing, "ちゃくち"),
    };

    public static IEnumerable<string> Texts()
    {
        yield return Title;
        yield return MusicLabel;
        yield return EffectsLabel;
        yield return NowMark;
        yield return nameof(SoundType.BGM_Normal);
        foreach (var (type, label) in Effects)
        {
            yield return label;
            yield return type.ToString();
        }
    }

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyDay;
        var sound = SoundPlayer.Create();
        var check = sound.GameObject.AddComponent(new SoundCheck { Sound = sound });

        var canvas = UIObjects.NewCanvas();
        var panel = UIObjects.NewRect("Panel", canvas.Transform, new Vector2(320f, 440f));
        panel.AddImage(UiArt.Frame, type: ImageType.Sliced);
        Line(panel, "Title", Title, 32, Palette.White, -14f, 40f);
        Line(panel, "Music", MusicLabel, 16, Palette.Accent, -66f);
        Line(panel, "MusicName", nameof(SoundType.BGM_Normal), 16, Palette.Mist, -88f);
        Line(panel, "Effects", EffectsLabel, 16, Palette.Accent, -126f);
        check.Rows = new Text[Effects.Length];
        check.Marks = new Text[Effects.Length];
        for (var i = 0; i < Effects.Length; i++)
        {
            var y = -154f - i * 32f;
            check.Marks[i] = UIObjects.NewRect("Mark" + i, panel.Transform, new Vector2(16f, 24f), new Vector2(-130f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
                .AddText(NowMark, 16, Palette.Gold, TextAnchor.MiddleLeft);
            check.Rows[i] = UIObjects.NewRect("Effect" + i, panel.Transform, new Vector2(250f, 24f), new Vector2(14f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
                .AddText($"{Effects[i].Label}  {Effects[i].Type}", 16, Palette.Mist, TextAnchor.MiddleLeft);
        }
        check.Show(-1);
    }

    static Text Line(RectTransform panel, string name, string text, int size, Color colour, float y, float height = 24f) =>
        UIObjects.NewRect(name, panel.Transform, new Vector2(288f, height), new Vector2(0f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(text, size, colour);

    /// <summary>Starts the music, then plays one effect of the list every half second of real time, round and round.</summary>
    public sealed class SoundCheck : Component
    {
        public SoundCR? Sound;
        public Text[] Rows = Array.Empty<Text>();
        public Text[] Marks = Array.Empty<Text>();
        float clock;
        int next;

        /// <summary>The effect started last (−1 before the first).</summary>
        public int Playing { get; private set; } = -1;

        protected internal override void Start() => Sound?.PlayBGM(SoundType.BGM_Normal);

        protected internal override void Update()
        {
            if (Sound == null) return;
            clock += Time.UnscaledDeltaTime;
            if (clock < 0.5f) return;
            clock -= 0.5f;
            Sound.PlayOneShot(Effects[next].Type);
            Show(next);
            next = (next + 1) % Effects.Length;
        }

        /// <summary>Marks the effect playing now and dims the rest.</summary>
        public void Show(int playing)
        {
            Playing = playing;
            for (var i = 0; i < Rows.Length; i++)
            {
                Rows[i].Color = i == playing ? Palette.White : Palette.Stone;
                Marks[i].GameObject.SetActive(i == playing);
            }
        }
    }
}
