using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The editor scene's built-in pickers, sprites and storable elements, which the configuration may replace.</summary>
public sealed class ConstructorResources : Component
{
    public TaskPickerStructure DefaultTaskPicker = null!;
    public SpawnPickerStructure DefaultSpawnPicker = null!;
    public SpriteCollection DefaultSprites = null!;
    public StorableElementCollection DefaultStorableElements = null!;

    public IEnumerable<(M3TaskKind Kind, M3Color Color)> EnumerateTasks() => throw new NotImplementedException();

    public IEnumerable<M3SpawnKind> EnumerateSpawnElements() => throw new NotImplementedException();

    public IEnumerable<M3SpawnKind> EnumerateSpawnBlockers() => throw new NotImplementedException();

    public IEnumerable<M3SpawnKind> EnumerateSpawnLimits() => throw new NotImplementedException();

    public IEnumerable<M3SpawnKind> EnumerateSpawn(Func<SpawnPickerStructure, List<M3SpawnKind>> listGetter) =>
        throw new NotImplementedException();

    public Sprite? GetSprite(M3TaskKind kind, M3Color color) => throw new NotImplementedException();

    public Sprite? GetSprite(M3SpawnKind kind) => throw new NotImplementedException();

    public Sprite? GetMarbleSrite(M3Color color) => throw new NotImplementedException();

    public PaletteItem[] GetStorableElements() => throw new NotImplementedException();
}
