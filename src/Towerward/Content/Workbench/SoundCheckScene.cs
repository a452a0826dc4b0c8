using Microsoft.Xna.Framework;
using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Workbench;

/// <summary>
/// A listening scene: the walking music with the game's effects over it, one moment of play after another, as
/// they follow each other in play (a tap on the trash, then what its arrival plays), and a panel that says
/// what is playing: the piece of music, the moment marked in the list, and the very sounds just started.
/// The recording test runs it on a real (or written-to-file) device; by ear it shows how effects sit over the music.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "sound-check";

    public static string Title => Tr.Get("workbench.sound_check_title");
    public static string MusicLabel => Tr.Get("workbench.sound_check_music");
    public static string EffectsLabel => Tr.Get("workbench.sound_check_effects");
    public const string NowMark = "♪";
    public static string NowLabel => Tr.Get("workbench.sound_check_now");

    /// <summary>Real seconds given to each moment.</summary>
    public const float Slot = 1f;

    /// <summary>One sound of a moment: when it starts after the moment begins, in real seconds.</summary>
    public readonly record struct Cue(float At, SoundType Type);

    /// <summary>A moment of play: what it is in the game (its text's key), and the sounds it plays in order.</summary>
    public sealed record Moment(string LabelKey, params Cue[] Cues)
    {
        public string Label => Tr.Get(LabelKey);

        /// <summary>The sounds by name, those that start together joined by "+".</summary>
        public string Names
        {
            get
            {
                var parts = new List<string>();
                for (var i = 0; i < Cues.Length; i++)
                {
                    var name = Cues[i].Type.ToString();
                    if (i > 0 && Cues[i].At == Cues[i - 1].At) parts[^1] += "+" + name;
                    else parts.Add(name);
                }
                return string.Join(" ", parts);
            }
        }
    }

    /// <summary>
    /// The moments in the order they play. A pick is the tap's answer, then, when the item reaches her hands
    /// (0.76 s later), its EXP and the bite, together in one frame as in play; a stroke along a row taps three.
    /// </summary>
    public static readonly Moment[] Effects =
    {
        new("workbench.moment_pick", new Cue(0f, SoundType.ItemTouch), new Cue(0.76f, SoundType.ExpUp), new Cue(0.76f, SoundType.ItemEat)),
        new("workbench.moment_stroke", new Cue(0f, SoundType.ItemTouch), new Cue(0.05f, SoundType.ItemTouch), new Cue(0.1f, SoundType.ItemTouch)),
        new("workbench.moment_shoot", new Cue(0f, SoundType.Shoot), new Cue(0.1f, SoundType.MachineHit), new Cue(0.35f, SoundType.Cartridge)),
        new("workbench.moment_level_up", new Cue(0f, SoundType.LevelUp)),
        new("workbench.moment_combo", new Cue(0f, SoundType.Combo)),
        new("workbench.moment_shield", new Cue(0f, SoundType.Guard)),
        new("workbench.moment_memory", new Cue(0f, SoundType.OmoideUnlocked)),
        new("workbench.moment_button", new Cue(0f, SoundType.Button)),
        new("workbench.moment_landing", new Cue(0f, SoundType.Landing)),
    };

    public static IEnumerable<string> Texts()
    {
        yield return Title;
        yield return MusicLabel;
        yield return EffectsLabel;
        yield return NowMark;
        yield return NowLabel;
        yield return nameof(SoundType.BGM_Normal);
        foreach (var moment in Effects)
        {
            yield return moment.Label;
            yield return moment.Names;
        }
    }

    public static void Register() => SceneManager.Register(Name, Build);

    const float RowHeight = 40f;

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyDay;
        var sound = SoundPlayer.Create();
        var check = sound.GameObject.AddComponent(new SoundCheck { Sound = sound });

        var canvas = UIObjects.NewCanvas();
        var panel = UIObjects.NewRect("Panel", canvas.Transform, new Vector2(340f, 570f));
        panel.AddImage(UiArt.Frame, type: ImageType.Sliced);
        Line(panel, "Title", Title, 32, Palette.White, -14f, 40f);
        Line(panel, "Music", MusicLabel, 16, Palette.Accent, -62f);
        Line(panel, "MusicName", nameof(SoundType.BGM_Normal), 16, Palette.Mist, -82f);
        check.Now = Line(panel, "Now", NowLabel, 16, Palette.Gold, -108f);
        Line(panel, "Effects", EffectsLabel, 16, Palette.Accent, -136f);
        check.Rows = new Text[Effects.Length];
        check.Marks = new Text[Effects.Length];
        for (var i = 0; i < Effects.Length; i++)
        {
            var y = -162f - i * RowHeight;
            check.Marks[i] = UIObjects.NewRect("Mark" + i, panel.Transform, new Vector2(16f, 20f), new Vector2(-140f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
                .AddText(NowMark, 16, Palette.Gold, TextAnchor.MiddleLeft);
            check.Rows[i] = UIObjects.NewRect("Effect" + i, panel.Transform, new Vector2(280f, 20f), new Vector2(14f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
                .AddText(Effects[i].Label, 16, Palette.Mist, TextAnchor.MiddleLeft);
            UIObjects.NewRect("Names" + i, panel.Transform, new Vector2(280f, 18f), new Vector2(14f, y - 18f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
                .AddText(Effects[i].Names, 16, Palette.Stone, TextAnchor.MiddleLeft);
        }
        check.Show(-1);
    }

    static Text Line(RectTransform panel, string name, string text, int size, Color colour, float y, float height = 20f) =>
        UIObjects.NewRect(name, panel.Transform, new Vector2(300f, height), new Vector2(0f, y), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(text, size, colour);

    /// <summary>Starts the music, then plays one moment of the list every second of real time, round and round.</summary>
    public sealed class SoundCheck : Component
    {
        public SoundCR? Sound;
        public Text[] Rows = Array.Empty<Text>();
        public Text[] Marks = Array.Empty<Text>();
        public Text? Now;
        float clock;
        int next;
        int cue;

        /// <summary>The moment started last (−1 before the first).</summary>
        public int Playing { get; private set; } = -1;

        /// <summary>The sounds started last, as the panel names them.</summary>
        public string NowPlaying { get; private set; } = "";

        protected internal override void Start() => Sound?.PlayBGM(SoundType.BGM_Normal);

        protected internal override void Update()
        {
            if (Sound == null) return;
            clock += Time.UnscaledDeltaTime;
            if (clock >= Slot || Playing < 0 && clock >= Slot * 0.5f)
            {
                clock = Playing < 0 ? clock - Slot * 0.5f : clock - Slot;
                Show(next);
                next = (next + 1) % Effects.Length;
                cue = 0;
            }
            if (Playing < 0) return;
            var cues = Effects[Playing].Cues;
            var started = new List<string>();
            while (cue < cues.Length && clock >= cues[cue].At)
            {
                Sound.PlayOneShot(cues[cue].Type);
                started.Add(cues[cue].Type.ToString());
                cue++;
            }
            if (started.Count == 0) return;
            NowPlaying = string.Join("+", started);
            if (Now != null) Now.Value = NowLabel + NowPlaying;
        }

        /// <summary>Marks the moment playing now and dims the rest.</summary>
        public void Show(int playing)
        {
            Playing = playing;
            for (var i = 0; i < Rows.Length; i++)
            {
                Rows[i].Color = i == playing ? Palette.White : Palette.Mist;
                Marks[i].GameObject.SetActive(i == playing);
            }
        }
    }
}
