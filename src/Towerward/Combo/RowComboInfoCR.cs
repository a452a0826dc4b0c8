namespace Towerward.Combo;

/// <summary>One offer in the combo list: its time gauge and one picture slot per required kind.</summary>
public sealed class RowComboInfoCR : Component
{
    Animator? animator;
    Animator? RowAnimator => animator ??= GetComponent<Animator>();

    public Image? GuageTime;
    public Text? TextTime;

    /// <summary>As many slots as the longest combo needs; the unused ones are switched off.</summary>
    public List<ComboInfoCellCR> Cells = new();

    /// <summary>Normal while the offer runs; TimeUp or Complete while its closing clip plays.</summary>
    public ComboInfoActive.StatusType Status { get; set; } = ComboInfoActive.StatusType.Normal;

    public void UpdateTime(ComboInfoActive offer)
    {
        var r = offer.DestroyTime > 0f ? offer.LeftTime / offer.DestroyTime : 0f;
        if (GuageTime != null) GuageTime.FillAmount = r;
        RowAnimator?.SetFloat("Ratio", r);
        if (TextTime != null) TextTime.Value = NumberTexts.Tenths(offer.LeftTime);
    }

    public void InitCell(ComboInfoActive offer)
    {
        UpdateTime(offer);
        var i = 0;
        if (offer.DicCounter != null)
        {
            foreach (var (type, counter) in offer.DicCounter)
            {
                if (i >= Cells.Count) break;
                var slot = Cells[i++];
                slot.GameObject.SetActive(true);
                slot.SetPicture(type, 1f);
                slot.SetCount(counter.LeftCount, counter.ComboInfoCell?.Count ?? 0);
            }
        }
        for (; i < Cells.Count; i++) Cells[i].GameObject.SetActive(false);
    }

    public void UpdateCell(ComboInfoActive offer)
    {
        foreach (var slot in Cells)
        {
            if (!slot.GameObject.ActiveSelf) continue;
            if (offer.DicCounter != null && offer.DicCounter.TryGetValue(slot.ItemType, out var counter))
                slot.SetCount(counter.LeftCount, counter.ComboInfoCell?.Count ?? 0);
            else Log.Error("ItemType not found = " + slot.ItemType);
        }
    }

    public void TimeUpAnimation() => RowAnimator?.SetTrigger("TimeUp");
    public void CompletedAnimation() => RowAnimator?.SetTrigger("Completed");
    public void BlinkAnimation() => RowAnimator?.SetTrigger("Blink");

    /// <summary>End of the closing clip: the row is done.</summary>
    public void OnAnimationFinished() => GameObject.Destroy(GameObject);
}
