using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Spawners;

/// <summary>One row of a spawner's weighted list: its number is the weight of the entry, above 0.</summary>
public sealed class WeightedSpawnItemCell : SpawnItemCell
{
    public Weighted<SpawnItem> spawnItem = null!;

    public void Setup(Weighted<SpawnItem> spawnItem, ConstructorResources resources)
    {
        this.spawnItem = spawnItem;
        Setup(spawnItem.Value, resources);
        InputField?.SetTextWithoutNotify(SpawnerSettings.FormatText(spawnItem.Weight));
    }

    public override void OnTextInputEnd(string text) =>
        spawnItem.Weight = SpawnerSettings.ParseInputField(InputField, spawnItem.Weight, weight => weight > 0);
}
