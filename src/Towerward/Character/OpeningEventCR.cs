using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// A new game's first minutes: tap to start over the stopped road, a fade from black onto her hands, the
/// title, and the pick-up lesson, which ends after eight picks by taking her strength away so that the first
/// hand-holding follows at once.
/// </summary>
public sealed class OpeningEventCR : Component
{
    public const int CameraCardPick = 3;
    public const int LastTutorialPick = 8;

    /// <summary>Items picked during the lesson; kept only in the scene, so a reload counts again from 0.</summary>
    public int _Tut_ItemPickCount;

    /// <summary>Why the menu cannot open yet, said on the lesson's card when Esc asks for it.</summary>
    public static string MenuLaterNote => Tr.Get("road.menu_after_lesson");
    public const float MenuLaterSeconds = 2.5f;

    /// <summary>Esc came before the lesson's card was up (the fade, the title): the card says why when it comes.</summary>
    public bool MenuNotePending;

    MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    public int Tut_ItemPickCount
    {
        get => _Tut_ItemPickCount;
        set
        {
            _Tut_ItemPickCount = value;
            if (value < CameraCardPick) return;
            var data = DataCR.Instance;
            var ui = Param?.UIManager;
            if (!data.IsGameFlagOn(GameFlagType.Tut_Camera))
            {
                data.AddGameFlag(GameFlagType.Tut_Camera);
                ui?.ShowUI(UIType.PanelTutrial_Camera);
            }
            if (value < LastTutorialPick) return;
            ui?.HideUI(UIType.PanelTutrial_ItemPick);
            data.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            data.HP = 0f;
            var girl = Param?.Charactor;
            if (girl.Alive()) girl.HP = 0f;
            MainSceneCR.Instance?.SE(SoundCR.SoundType.HeartBreak);
            // This spell of no strength has its rescue already: the walk loop must not call a second one.
            if (Param?.Ground.Alive() == true) Param.Ground.HPZeroEventStarted = true;
            // The first rescue of a new game is always a hand-holding: it teaches the mash.
            if (girl?.ShakeHandCR.Alive() == true) girl.ShakeHandCR.StartHandBreak();
            else Log.Warning("Opening: no hand-holding in the scene.");
        }
    }

    /// <summary>The tap has been taken: frame her hands and fade in from black.</summary>
    public void ReadyForOP()
    {
        var param = Param;
        if (param == null) return;
        // No touches and no offer until the item lesson begins.
        MainSceneCR.Instance?.Holds.Take(HoldName.Opening, Held.Touch | Held.AdOffer, this);
        if (param.FalledItemManager.Alive()) param.FalledItemManager.EnableGenerateItem = false;
        var girl = param.Charactor;
        if (param.Camera.Alive())
        {
            var hands = girl?.ShakeHandPosition;
            var p = hands.Alive() ? hands.Position : girl.Alive() ? girl.Transform.Position : Vector3.Zero;
            param.Camera.SetTarget(new Vector2(p.X, p.Y), 0.6f, 999f, 999f);
        }
        if (param.FlashGenerator.Alive()) param.FlashGenerator.BlackToFade(OnBlackOutFinished);
        else OnBlackOutFinished();
        if (param.UIManager?.ShowUI(UIType.Distance) is PanelDistanceCR distance) distance.PosTop = false;
    }

    /// <summary>The fade is over: the walking music and the title.</summary>
    public void OnBlackOutFinished()
    {
        var param = Param;
        if (param == null) return;
        if (param.SoundCR.Alive()) param.SoundCR.PlayBGM(SoundCR.SoundType.BGM_Normal);
        param.UIManager?.ShowUI(UIType.Title);
    }

    /// <summary>
    /// The menu was asked for (Esc) while it cannot open: from the tap to the end of the lesson's hand-holding there
    /// is no menu button. The lesson's card says so, or will as soon as it comes. False when the lesson is over and
    /// the menu is kept away for another reason.
    /// </summary>
    public bool ExplainMenuLater()
    {
        var ui = Param?.UIManager;
        if (ui == null) return false;
        foreach (var type in LessonCards)
            if (ui.GetUIShowing(type) is PanelTutrialCR { Show: true } card && card.GameObject.ActiveSelf)
            {
                card.ShowNote(MenuLaterNote, MenuLaterSeconds);
                return true;
            }
        if (DataCR.Instance.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished) || ui.GetUIShowing(UIType.TapToStart) != null) return false;
        MenuNotePending = true;
        return true;
    }

    // The cards that stay up through the lesson: picking, then the hand-holding it ends with.
    static readonly UIType[] LessonCards = { UIType.PanelTutrial_ItemPick, UIType.PanelTutrial_Handbreak };

    /// <summary>The title has gone: items come, and the player learns to pick them.</summary>
    public void StartTutrial()
    {
        var param = Param;
        if (param == null) return;
        if (param.FalledItemManager.Alive()) param.FalledItemManager.EnableGenerateItem = true;
        if (param.UIManager?.ShowUI(UIType.PanelTutrial_ItemPick) is PanelTutrialCR card && MenuNotePending) card.ShowNote(MenuLaterNote, MenuLaterSeconds);
        MenuNotePending = false;
        var holds = MainSceneCR.Instance?.Holds;
        if (holds?.Has(HoldName.Opening) == true) holds.Release(HoldName.Opening);
    }
}
