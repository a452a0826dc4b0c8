using Microsoft.Xna.Framework;

namespace Towerward.Combo;

/// <summary>
/// The list of combo offers: one row per offer, the current chain, and the combo-support gauge while support runs.
/// Rows are made when their offer first shows up and play a closing clip when it finishes.
/// </summary>
public sealed class PanelComboInfoCR : UIBase
{
    public Image? ComboSupportGuage;
    public Text? TextComboSupportTime;
    public Text? TextComboCountNow;
    public Template? RowTemplate;

    /// <summary>Where rows are stacked (the panel itself when not set).</summary>
    public Transform? RowParent;

    /// <summary>Distance from one row to the next, in canvas pixels, downward.</summary>
    public float RowSpacing = 46f;

    public readonly Dictionary<ComboInfoType, RowComboInfoCR> Rows = new();

    // Walking the rows while some are dropped needs a copy of the keys; one reused list keeps that free of garbage.
    readonly List<ComboInfoType> keys = new(4);
    int countNow = -1;

    public bool ComboSupport { set => Animator?.SetBool("ComboSupport", value); }

    public float ComboSuppoortTime
    {
        set
        {
            if (!(value > 0f))
            {
                ComboSupport = false;
                return;
            }
            ComboSupport = true;
            if (ComboSupportGuage != null) ComboSupportGuage.FillAmount = Math.Clamp(value / Constants.COMBO_SUPPORT_TIME, 0f, 1f);
            if (TextComboSupportTime != null) TextComboSupportTime.Value = NumberTexts.Tenths(value);
        }
    }

    public int ComboCountNow
    {
        set
        {
            if (value == countNow && TextComboCountNow?.Value.Length > 0) return;
            countNow = value;
            if (TextComboCountNow != null) TextComboCountNow.Value = Constants.String_ComboCount + NumberTexts.Count(value);
        }
    }

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value != base.Show)
            {
                // Rows still playing their closing clip go at once whenever the list is shown or hidden.
                CopyKeys();
                foreach (var type in keys)
                {
                    var row = Rows[type];
                    if (!row.IsAlive) Rows.Remove(type);
                    else if (row.Status != ComboInfoActive.StatusType.Normal)
                    {
                        GameObject.Destroy(row.GameObject);
                        Rows.Remove(type);
                    }
                }
            }
            base.Show = value;
        }
    }

    /// <summary>Every frame while the list is up: rows follow the offers, finished offers close their rows.</summary>
    public void UpdateInfo(List<ComboInfoActive> actives)
    {
        CopyKeys();
        foreach (var type in keys)
        {
            var row = Rows[type];
            if (!row.IsAlive) Rows.Remove(type);
            else if (row.Status == ComboInfoActive.StatusType.Normal && !HasOffer(actives, type))
            {
                GameObject.Destroy(row.GameObject);
                Rows.Remove(type);
            }
        }

        for (var i = 0; i < actives.Count; i++)
        {
            var offer = actives[i];
            if (offer.Status != ComboInfoActive.StatusType.Normal)
            {
                if (offer.Status == ComboInfoActive.StatusType.TimeUp) SE(SoundCR.SoundType.ComboFail);
                CloseRow(offer);
                continue;
            }
            if (Rows.TryGetValue(offer.ComboInfoType, out var row)) row.UpdateTime(offer);
            else row = CreateRow(offer);
            if (row != null) Place(row, i);
        }
        if (Rows.Count == 0) Show = false;
    }

    /// <summary>After a pick counted toward this offer.</summary>
    public void UpdateInfo(ComboInfoActive offer)
    {
        if (Rows.TryGetValue(offer.ComboInfoType, out var row) && row.IsAlive) row.UpdateCell(offer);
    }

    public void HitAnimation(ComboInfoType type)
    {
        if (Rows.TryGetValue(type, out var row) && row.IsAlive) row.BlinkAnimation();
    }

    RowComboInfoCR? CreateRow(ComboInfoActive offer)
    {
        if (RowTemplate == null) return null;
        var go = GameObject.Instantiate(RowTemplate, RowParent ?? Transform);
        var row = go.GetComponent<RowComboInfoCR>();
        if (row == null)
        {
            Log.Error("Combo row template has no row component.");
            GameObject.Destroy(go);
            return null;
        }
        row.Status = ComboInfoActive.StatusType.Normal;
        row.InitCell(offer);
        Rows[offer.ComboInfoType] = row;
        return row;
    }

    void CloseRow(ComboInfoActive offer)
    {
        var type = offer.ComboInfoType;
        if (!Rows.TryGetValue(type, out var row)) return;
        if (!row.IsAlive)
        {
            Rows.Remove(type);
            return;
        }
        if (!row.GameObject.ActiveSelf)
        {
            GameObject.Destroy(row.GameObject);
            Rows.Remove(type);
            return;
        }
        if (row.Status != ComboInfoActive.StatusType.Normal) return;
        row.Status = offer.Status;
        if (offer.Status == ComboInfoActive.StatusType.TimeUp) row.TimeUpAnimation();
        else row.CompletedAnimation();
    }

    void Place(RowComboInfoCR row, int index)
    {
        var p = row.Transform.LocalPosition;
        var y = -index * RowSpacing;
        if (p.Y != y) row.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    static bool HasOffer(List<ComboInfoActive> actives, ComboInfoType type)
    {
        foreach (var a in actives)
            if (a._ComboInfoData?.ComboType == type) return true;
        return false;
    }

    void CopyKeys()
    {
        keys.Clear();
        foreach (var k in Rows.Keys) keys.Add(k);
    }
}
