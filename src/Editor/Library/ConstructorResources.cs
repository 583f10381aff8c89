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

    /// <summary>Goals for the goal picker: a marble goal per colour, then every other goal kind without a colour.</summary>
    public IEnumerable<(M3TaskKind Kind, M3Color Color)> EnumerateTasks()
    {
        var picker = Config.CustomTaskPicker ?? DefaultTaskPicker;
        foreach (var color in picker.MarbleTasks)
            yield return (M3TaskKind.PseudoMarble, color);
        foreach (var kind in picker.OtherTasks)
            yield return (kind, M3Color.None);
    }

    public IEnumerable<M3SpawnKind> EnumerateSpawnElements() => EnumerateSpawn(picker => picker.Elements);

    public IEnumerable<M3SpawnKind> EnumerateSpawnBlockers() => EnumerateSpawn(picker => picker.Blockers);

    public IEnumerable<M3SpawnKind> EnumerateSpawnLimits() => EnumerateSpawn(picker => picker.Limits);

    /// <summary>One list of the spawn picker in use, which is chosen anew on every enumeration.</summary>
    public IEnumerable<M3SpawnKind> EnumerateSpawn(Func<SpawnPickerStructure, List<M3SpawnKind>> listGetter)
    {
        foreach (var kind in listGetter(Config.CustomSpawnPicker ?? DefaultSpawnPicker))
            yield return kind;
    }

    public Sprite? GetSprite(M3TaskKind kind, M3Color color) =>
        Config.CustomSprites?.GetSprite(kind, color) ?? DefaultSprites.GetSprite(kind, color);

    public Sprite? GetSprite(M3SpawnKind kind) =>
        Config.CustomSprites?.GetSprite(kind) ?? DefaultSprites.GetSprite(kind);

    public Sprite? GetMarbleSrite(M3Color color) =>
        Config.CustomSprites?.GetSprite(color) ?? DefaultSprites.GetSprite(color);

    /// <summary>The storable elements in use, the array itself: callers index it by a palette item's storable index.</summary>
    public PaletteItem[] GetStorableElements() => (Config.CustomStorableElements ?? DefaultStorableElements).Collection;

    private static ConstructorConfig Config =>
        ConstructorConfig.Instance ?? throw new InvalidOperationException("The editor's configuration is not loaded.");
}
