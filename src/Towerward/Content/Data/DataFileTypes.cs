using System.Text.Json.Serialization;

namespace Towerward.Content.Data;

/// <summary>The data files' types, described at build time for the serializer, under the data files' reading rules.</summary>
[JsonSerializable(typeof(List<ItemDataEntry?>))]
[JsonSerializable(typeof(List<StaffRollSection?>))]
[JsonSerializable(typeof(List<MemoryEntry?>))]
[JsonSerializable(typeof(List<ComboEntry?>))]
sealed partial class DataFileTypes : JsonSerializerContext
{
    public static DataFileTypes Reading { get; } = new(DataFile.NewOptions());
}
