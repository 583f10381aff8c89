using System.Reflection;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Constructor;

/// <summary>
/// An editor scene with no match scene beside it: a library controller and a level constructor whose every scene
/// reference is a plain object of its type, and the board's view pool with no templates.
/// </summary>
internal sealed class EditorWorld : IDisposable
{
    public EditorWorld(int rows = 8, int columns = 8)
    {
        var scene = Stage.CreateScene("Editor");
        var pools = scene.Add("Pools");
        pools.Add(new TemplatePool { PoolName = "Match3" });

        var controllerObject = new SceneObject("Library Controller");
        Controller = controllerObject.Add<LibraryController>();
        var constructorObject = new SceneObject("Level Constructor");
        Constructor = constructorObject.Add<LevelConstructor>();
        Controller.levelConstructor = Constructor;
        FillReferences(Controller, controllerObject);
        FillReferences(Constructor, constructorObject);
        // What the editor holds while it runs, rather than what its scene gives it, starts empty.
        (Constructor.m_selectedPaletteItem, Constructor.m_cursorItem, Constructor.taskPickerOpenItem) = (
            null,
            null,
            null
        );
        (Constructor.match3Pool, Constructor.m_levelDragTemplate, Constructor.m_draggedLevelImage) = (null, null, null);
        Constructor.Pool = pools.Add(new TemplatePool { PoolName = "Editor" });
        Constructor.m_gridCellTemplate = new SceneObject("Grid Cell").Add<LevelGridCell>();
        Constructor.m_vPortalLineTemplate.lineSprite = Constructor
            .m_vPortalLineTemplate.Object.AddChild("Line")
            .Add<FlipBookSprite>();
        // The scene's own pickers, sprites and storable elements, empty, under an editor configuration of no custom ones.
        (
            Constructor.resources.DefaultTaskPicker,
            Constructor.resources.DefaultSpawnPicker,
            Constructor.resources.DefaultSprites,
            Constructor.resources.DefaultStorableElements
        ) = (new(), new(), new(), new());
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => new ConstructorConfig());
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        Game.StepUntil("the editor's configuration loads", () => loading.IsDone);
        foreach (
            var panel in (SceneObject[])
                [
                    Controller.saveLoadPanel,
                    Controller.exportImportPanel,
                    Controller.errorPanel,
                    Constructor.levelUnsavedPanel,
                    Constructor.createLevelPopup.Object,
                ]
        )
            panel.SetActive(false);

        // The controller registers first, as the level constructor hooks its progress lines to it.
        scene.Add(controllerObject);
        scene.Add(constructorObject);
        Game.Step();
        Level = NewLevel(rows, columns);
    }

    public HeadlessGame Game { get; } = new();

    public LibraryController Controller { get; }

    public LevelConstructor Constructor { get; }

    public M3Level Level { get; }

    /// <summary>Makes the level the open one at a tier, as opening it would, without the panel that shows it.</summary>
    public M3Tier Edit(int tierNumber = 1)
    {
        Constructor.m_level = Level;
        Constructor.m_curTier = LevelConstructor.TierAt(Level, tierNumber);
        Constructor.curSelectedTier = tierNumber;
        Controller.GoToConstructor(LibraryController.ConstructorState.Level);
        return Constructor.m_curTier;
    }

    public static M3Level NewLevel(int rows, int columns)
    {
        var level = new M3Level { levelName = "Harbour" };
        level.Create(rows, columns);
        foreach (var tier in level.EnumerateTiers())
        {
            for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
                tier.cells[row, column] = new M3Cell { row = row, col = column };
            // A level plays only with marble colours to drop.
            tier.colors.Add(M3Color.Marble1, 100);
            tier.colors.Add(M3Color.Marble2, 100);
        }
        return level;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Gives every empty reference of a component a fresh object of its type, under the component's object.</summary>
    private static void FillReferences(Component owner, SceneObject parent)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in owner.GetType().GetFields(Fields))
        {
            if (field.GetValue(owner) is not null || field.IsInitOnly)
                continue;

            var type = field.FieldType;
            if (type == typeof(SceneObject))
                field.SetValue(owner, parent.AddChild(field.Name));
            else if (
                typeof(Component).IsAssignableFrom(type)
                && !type.IsAbstract
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
            {
                var child = parent.AddChild(field.Name);
                var component = (Component)Activator.CreateInstance(type)!;
                child.Add(component);
                if (component is TetrisSetting tetris)
                    FillReferences(tetris, child);
                field.SetValue(owner, component);
            }
        }
    }
}
