namespace Towerward.Content.Data;

/// <summary>
/// Reads every data file of the game. It runs before the first scene is built, so a bad file stops the start
/// with a message naming the entry instead of showing a player a broken collection later. A new data file adds
/// its line here.
/// </summary>
public static class GameData
{
    public static void LoadAll()
    {
        _ = StaffRoll.Sections;
        _ = ItemData.Entries;
        _ = ComboDataFile.All;
        _ = MemoryDataFile.Entries;
        _ = Tr.Tables.Japanese;
        _ = Tr.Tables.English;
    }
}
