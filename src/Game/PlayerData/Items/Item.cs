using Newtonsoft.Json;

namespace Zentor.PlayerData.Items;

/// <summary>An amount of something that the player can be given: a count or, for a timed type, seconds.</summary>
public sealed class Item(ItemType type, int value)
{
    public ItemType Type { get; } = type;

    public int Value { get; } = value;

    [JsonIgnore]
    public TimeSpan TimeValue => TimeSpan.FromSeconds(Value);

    public override string ToString() => $"{Type} ({Value})";
}
