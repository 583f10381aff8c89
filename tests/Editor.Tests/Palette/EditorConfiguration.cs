/*
 * Supplies what palette tests need before an editor panel can work: a loaded configuration, a
 * resources component and a picker entry. LoadEditorConfig runs the game until loading is done,
 * while the other two build fresh scene objects on each call, so tests share none of them.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The editor's configuration and resources as the palette's panels read them, without custom assets.</summary>
public static class EditorConfiguration
{
    public static void LoadEditorConfig(this HeadlessGame game)
    {
        // The default configuration is registered under its key before loading starts, so the load
        // can find it without an asset on disk.
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => new ConstructorConfig());
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        // Loading finishes over game frames, so the game is stepped here and callers can go on as
        // if it were synchronous.
        game.StepUntil("the configuration loads", () => loading.IsDone);
    }

    /// <summary>
    /// A list left out becomes an empty one, so a test names only the kinds it cares about.
    /// </summary>
    public static ConstructorResources Resources(
        List<M3SpawnKind>? elements = null,
        List<M3SpawnKind>? blockers = null,
        List<M3SpawnKind>? limits = null,
        PaletteItem[]? storables = null
    ) =>
        SceneObject
            .Create("Resources")
            .Add(
                new ConstructorResources
                {
                    DefaultTaskPicker = new(),
                    DefaultSpawnPicker = new()
                    {
                        Elements = elements ?? [],
                        Blockers = blockers ?? [],
                        Limits = limits ?? [],
                    },
                    DefaultSprites = new(),
                    DefaultStorableElements = new() { Collection = storables ?? [] },
                }
            );

    /// <summary>The entry a spawn picker copies for each kind it lists, with the background that marks the chosen one.</summary>
    public static PaletteItem PickerEntry()
    {
        var entry = SceneObject.Create("Entry").Add(new PaletteItem());
        entry.selectionBackground = entry.Object.AddChild("Selection");
        return entry;
    }
}
