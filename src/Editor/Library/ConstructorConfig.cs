/*
 * Holds the designers' settings as one loaded asset, reached through ConstructorConfig.Instance.
 * ConstructorResources reads the optional pickers, sprites and storable elements from here and
 * uses its own built-in ones where these are null. Members initialised with null! have no such
 * fallback there and stay null until the asset is filled.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Pieces;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The editor's configuration, set by the designers and never written by the editor.</summary>
public sealed class ConstructorConfig : LoadableSingletonAsset<ConstructorConfig>
{
    /// <summary>The effect shown when a board test replays an action of one type.</summary>
    public sealed record TestActionEffectData(MatchTestActionType Type, SceneObject Effect);

    public bool CustomMatchScreenAspect { get; set; }
    public (int X, int Y) MatchScreenAspect { get; set; }
    public M3Mist_LevelEditor? CustomEditorMistView { get; set; }
    public BaseCellView EditorCellView { get; set; } = null!;
    public ProtectedView ProtectedViewTemplate { get; set; } = null!;
    public GravityArrowView GravityArrowTemplate { get; set; } = null!;
    public ModifierView ModifierViewTemplate { get; set; } = null!;
    public string SmartDropPopup { get; set; } = "";
    public PaletteItemStructure PaletteItems { get; set; } = null!;
    /// <summary>
    /// Replaces the built-in picker as a whole: marble goals and other goals both come from this
    /// one, with nothing merged in.
    /// </summary>
    public TaskPickerStructure? CustomTaskPicker { get; set; }
    public SpawnPickerStructure? CustomSpawnPicker { get; set; }
    /// <summary>
    /// Asked first for each sprite; a null answer falls through to the built-in collection, so a
    /// partial set is enough.
    /// </summary>
    public SpriteCollection? CustomSprites { get; set; }
    /// <summary>
    /// Replaces the built-in array entirely. Palette items refer to it by index, so reordering its
    /// entries changes what an index means.
    /// </summary>
    public StorableElementCollection? CustomStorableElements { get; set; }
    public List<TestActionEffectData> ActionEffects { get; set; } = [];
    public SceneObject? HighlightedCell { get; set; }
}
