using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// A one-time lesson card. Most close by themselves after a while or when tapped; the ones that teach something
/// the player must do (pick trash, hold her hand) stay until the game takes them down.
/// </summary>
public sealed class PanelTutrialCR : UIAutoCloseBase
{
    /// <summary>A tap on the card closes it.</summary>
    public bool CloseOnTap = true;

    /// <summary>The card's last line, which a short note may take over for a moment.</summary>
    public Text? NoteLine;
    /// <summary>Its own colour for notes, and the line's words and colour to give back when a note is over.</summary>
    public Color NoteColour = Color.Gold;
    string? lineText;
    Color lineColour;
    float noteLeft;

    /// <summary>The note shown now in place of the card's last line, or null.</summary>
    public string? Note => noteLeft > 0f ? NoteLine?.Value : null;

    /// <summary>With the hints-wait assist a card that a tap closes waits for that tap, however long it takes.</summary>
    protected internal override void Update()
    {
        NoteStep();
        if (CloseOnTap && Save.AssistSettings.Current.HintsWait) return;
        AutoCloseStep();
    }

    /// <summary>The card's own button (its frame).</summary>
    public void OnButtonPushed_Close()
    {
        if (!CloseOnTap || !Show) return;
        SE(SoundCR.SoundType.Button);
        UIManager.OfActiveScene?.HideUI(UIType);
    }

    /// <summary>
    /// Says <paramref name="text"/> on the card's last line for <paramref name="seconds"/>, then the line comes
    /// back: an answer in the lesson's own place, over nothing else. A note while one shows starts it again.
    /// </summary>
    public void ShowNote(string text, float seconds)
    {
        if (NoteLine == null) return;
        if (noteLeft <= 0f)
        {
            lineText = NoteLine.Value;
            lineColour = NoteLine.Color;
        }
        NoteLine.Value = text;
        NoteLine.Color = NoteColour;
        noteLeft = seconds;
    }

    void NoteStep()
    {
        if (noteLeft <= 0f) return;
        noteLeft -= Time.DeltaTime;
        if (noteLeft <= 0f) EndNote();
    }

    void EndNote()
    {
        noteLeft = 0f;
        if (NoteLine == null || lineText == null) return;
        NoteLine.Value = lineText;
        NoteLine.Color = lineColour;
    }

    // A card put away with its note still up shows its own words the next time.
    protected internal override void OnDisable()
    {
        EndNote();
        base.OnDisable();
    }
}
