using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Road;

/// <summary>A developer key: the key, what it does (for --help and the README), and the action on the road.</summary>
/// <remarks>A key that only looks (<see cref="EvenWhenHeld"/>) acts while the game is held as well.</remarks>
public sealed record DebugKey(Keys Key, string Does, Action<MainSceneCR> Run, bool EvenWhenHeld = false);

/// <summary>
/// The developer keys of the road, in one place. They exist only with <c>--debug</c> or the <c>debug</c> setting
/// (the scene builds this component only then), and they never act while the game is held (paused, in a menu
/// or behind a screen that takes the game over), so a key can never undo a pause.
/// A new key is one line in <see cref="All"/>, and a line in the README's table of keys.
/// </summary>
public sealed class DebugKeysCR : Component
{
    public const string Setting = "debug";

    /// <summary>Whether scenes get their developer keys; the hosts set it from the option and the setting.</summary>
    public static bool KeysOn { get; set; }

    /// <summary>Switches the keys on for <c>--debug</c>, or when the installation's settings say <c>"debug": true</c>.</summary>
    public static void Configure(bool option) => KeysOn = option || GameConfig.GetBool(Setting, false);

    public static readonly IReadOnlyList<DebugKey> All = new DebugKey[]
    {
        new(Keys.F2, "bring the executioner now: his airship, his landing and the whole battle", CallAirship),
        new(Keys.F4, "a wave of drones (5 to 10), as the commercial reward sends", road => road.Param.DroneManager?.GenerateDrones()),
        new(Keys.F5, "a wave of microwaves (5 to 9)", road => road.Param.RabbitManager?.GenerateRabbits()),
        new(Keys.F6, "fill the combo offers now (the first four kinds of trash count as found)", ComboDebug.FillOffers),
        new(Keys.F7, "finish the first running combo offer now: its card, bonus and effect", ComboDebug.FinishFirstOffer),
        new(Keys.F8, "her strength runs out now: a hand-holding rescue", road => Rescue(road, petting: false)),
        new(Keys.F9, "her strength runs out now: a petting rescue", road => Rescue(road, petting: true)),
        new(Keys.F10, "walk to the next distance milestone and celebrate it", road => road.Param.DistanceAchiveManager?.CelebrateNext()),
        new(Keys.F12, "unlock all 35 memories, add 2499 blue stones to the items picked and count two loops cleared", road => road.Test02()),
        new(Keys.F1, "unlock the lowest locked memory now, whatever its condition, and play the girl's reaction to it", OmoideReactionManager.DebugUnlockNext),
        new(Keys.S, "five seconds of speed-up, as a combo gives", road => road.Param.SpeedUpEffect?.Test()),
        new(Keys.V, "fever time now (unless it is cooling down)", road => road.Param.FeverTimeCR?.StartFeverTime()),
        new(Keys.T, "walk to just before the tower: its final stretch and the whole ending follow", EndingEventCR.JumpToTower),
        new(Keys.N, "fill the Event gauge: the next pick finds a new kind of trash", FillEventGauge),
        new(Keys.G, "she is struck down now: the game over, the grave and the revival", GameOverEventCR.DebugStrikeDown),
        new(Keys.C, "the commercial-time button now (while she walks)", ButtonADCallManager.DebugOfferNow),
        new(Keys.O, "outline every panel (green), and in red the ones that overlap where they may not; again to hide", _ => PanelOutlinesCR.Toggle(), EvenWhenHeld: true),
        new(Keys.H, "show or hide the holds alive (who stops the road, what each holds, for how long) and whether a commercial could play now", _ => holdsShown = !holdsShown, EvenWhenHeld: true),
    };

    Text? holdsText;

    // Kept across scene loads: a developer watching the holds keeps watching them after a game over.
    static bool holdsShown;
    static DebugKeysCR() => GameLoop.RegisterStaticReset(() => holdsShown = false);

    /// <summary>The holds overlay is up.</summary>
    public static bool HoldsShown => holdsShown;

    protected internal override void LateUpdate()
    {
        var road = MainSceneCR.Instance;
        if (!holdsShown || !road.Alive())
        {
            if (holdsText.Alive()) holdsText.GameObject.SetActive(false);
            return;
        }
        if (!holdsText.Alive())
        {
            var canvas = road.Param.Canvas;
            if (!canvas.Alive()) return;
            // Low on the screen, above the bottom line: the menus and banners use the top.
            var rect = UIObjects.NewRect("DebugHolds", canvas.Transform, new Vector2(348f, 160f), new Vector2(6f, 26f), new Vector2(0f, 0f), new Vector2(0f, 0f));
            holdsText = rect.AddText("", 16, Color.White, TextAnchor.LowerLeft);
            holdsText.OutlineColor = Color.Black;
            holdsText.WordWrap = true;
        }
        holdsText.GameObject.SetActive(true);
        // The panels come and go under it: it stays the last thing drawn.
        holdsText.Transform.SetAsLastSibling();
        var text = road.Holds.Describe();
        if (holdsText.Value != text) holdsText.Value = text;
    }

    protected internal override void Update()
    {
        var road = MainSceneCR.Instance;
        if (!road.Alive()) return;
        for (var i = 0; i < All.Count; i++)
        {
            if (!Input.GetKeyDown(All[i].Key)) continue;
            if (!All[i].EvenWhenHeld && IsHeld(road!))
            {
                Log.Info($"Debug key {All[i].Key} ignored: the game is paused.");
                continue;
            }
            All[i].Run(road!);
        }
    }

    /// <summary>
    /// Paused, or a sequence holds the panels (a menu, a celebration, a rescue, the executioner's arrival), or a
    /// screen that takes the game over is up: the debug keys wait.
    /// </summary>
    public static bool IsHeld(MainSceneCR road)
    {
        if (!road.Holds.Allows(Held.Motion | Held.Panels)) return true;
        var ui = road.Param.UIManager;
        if (!ui.Alive()) return false;
        foreach (var type in ui.ExclusiveUI)
            if (ui.GetUIShowing(type) is { } panel && panel.GameObject.ActiveSelf) return true;
        return false;
    }

    static void FillEventGauge(MainSceneCR road)
    {
        var data = DataCR.Instance;
        var need = Constants.Instance.EventValue(data.ListUnlockItems.Count);
        if (need > 0f) data.Event = need;
        // A new kind is found only after the first hand-holding.
        data.AddGameFlag(GameFlagType.Tut_Handbreak);
    }

    static void CallAirship(MainSceneCR road)
    {
        if (road.Param.Ground.Alive() && !road.Param.Ground.AxeManEventStarted) road.AxeManEventStart();
    }

    /// <summary>A rescue on demand, only while she walks (a rescue on top of another event would undo it).</summary>
    static void Rescue(MainSceneCR road, bool petting)
    {
        var girl = road.Param.Charactor;
        if (!girl.Alive() || girl.Status != CharactorCR.StatusType.Walk) return;
        DataCR.Instance.HP = 0f;
        girl.HP = 0f;
        if (petting) girl.NadeNadeCR?.Test();
        else girl.ShakeHandCR?.Test();
    }

    /// <summary>The keys as lines of help text.</summary>
    public static string Describe(string indent)
    {
        var sb = new StringBuilder();
        foreach (var k in All) sb.Append(indent).Append(k.Key.ToString().PadRight(6)).Append(' ').Append(k.Does).Append('\n');
        return sb.ToString();
    }
}
