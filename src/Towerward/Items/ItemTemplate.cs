namespace Towerward.Items;

/// <summary>An item template and the kind of road object it makes.</summary>
public sealed record ItemTemplate(ItemType Type, Template Template);
