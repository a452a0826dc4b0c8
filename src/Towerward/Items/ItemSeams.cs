namespace Towerward.Items;

/// <summary>
/// The combo offers as item generation sees them: how urgent each offer is and which kinds it still needs.
/// The combo tracker hands itself in so that trash the player needs turns up on the road more often.
/// Offers and cells are read by index so that asking costs nothing per frame.
/// </summary>
public interface IComboOffers
{
    int OfferCount { get; }
    /// <summary>Seconds left on the offer.</summary>
    float LeftTime(int offer);
    /// <summary>Whether the offer is running normally (not completed, failed or waiting).</summary>
    bool IsNormal(int offer);
    /// <summary>Cells of the offer in the combo's own order.</summary>
    int CellCount(int offer);
    ItemType CellType(int offer, int cell);
    /// <summary>How many more of the cell's kind the offer still needs.</summary>
    int CellLeftCount(int offer, int cell);
}

/// <summary>What the item effects tell the combo tracker, and the one switch of it that celebrations freeze.</summary>
public interface IComboTracker
{
    /// <summary>A picked item reached the girl; a combo it completes applies its bonus from here, before the item's own values.</summary>
    void HitItem(ItemType type);
    /// <summary>The offers' countdown runs only while this is true.</summary>
    bool EnableCountDown { get; }
    /// <summary>A new kind was found: combos that need it may now be offered.</summary>
    void UpdatePossibilityList();
}

/// <summary>The memory registry as the item effects need it after every pick.</summary>
public interface IOmoideRegistry
{
    /// <summary>A memory reaction is playing (level-ups, new finds and the bomb's reaction wait for it).</summary>
    bool IsReactionStarted { get; }
    /// <summary>The number of the first still-locked memory whose condition now holds, or -1.</summary>
    int GetUnlockedOmoideNo();
    /// <summary>Plays the girl's reaction to a memory that was just unlocked.</summary>
    void StartOmoideReaction(int no);
}
