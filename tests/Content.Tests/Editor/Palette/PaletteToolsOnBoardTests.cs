using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;
using Zentor.UI.Match;

namespace Zentor.Content.Tests.Editor.Palette;

/// <summary>Every piece of the palette, taken as the tool and used on a shipped level's board, puts that piece there.</summary>
public sealed class PaletteToolsOnBoardTests
{
    [Fact]
    public void EachPieceToolPutsItsPieceOnTheBoard() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, level) = OpenFirstLevel(game);

            var failures = new List<string>();
            // The protection tool's first step puts a no-place piece down, as an element tool does.
            var placing = constructor.palettePanel.Items.Where(item =>
                item.kind == PaletteItemKind.Element
                || item is { kind: PaletteItemKind.Protector, currentProtectionKind: ProtectionKind.NoPlace }
            );
            foreach (var tool in placing)
            {
                foreach (var (row, col) in Square)
                    constructor.RemoveElementAt(row, col, noCheck: true, fromUndo: false);
                constructor.PaletteItemSelected(tool);
                // A drawn piece takes a stroke over two cells; any other piece a click on the first.
                Use(constructor, 2, 2, justClicked: true);
                if (constructor.IsCursorElementDrawable())
                    Use(constructor, 2, 3, justClicked: false);
                constructor.AddFinished(constructor.grid[2, 2]);
                game.Step(1);

                var placed = level.firstTier.elements[2, 2];
                if (placed?.kind != tool.elemKind)
                    failures.Add($"{tool.Object.Name} ({tool.elemKind}): {placed?.kind.ToString() ?? "nothing"}");
            }
            Assert.Equal([], failures);
        });

    // A 2x2 piece stands on the clicked cell and the row above it; a match-around group on it and the row below.
    private static readonly (int Row, int Col)[] Square = [(1, 2), (1, 3), (2, 2), (2, 3), (3, 2), (3, 3)];

    private static void Use(LevelConstructor constructor, int row, int col, bool justClicked) =>
        constructor.AddObjectToCell(constructor.grid[row, col], LevelGridCellSide.kCenter, justClicked);

    [Fact]
    public void TheWheelOverTheBoardStepsTheToolAndATetrisGoalsCount() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var (constructor, level) = OpenFirstLevel(game);
            var board = Reach.PointOf(constructor.grid[3, 3].centerRect.Object);
            // The match board's input lies over the edited board; it must not take the pointer from the grid.
            Assert.False(Stage.Find<InputPanel>()!.Object.Require<HitArea>().IsHitTarget);

            constructor.PaletteItemSelected(
                constructor.palettePanel.Items.First(item => item.elemKind == M3ElementKind.Box)
            );
            game.Send(InputEvent.PointerMove(board));
            game.Step(3);
            game.Wheel(board, 1f);
            game.StepFor(0.5f);
            Assert.Equal(2, constructor.m_cursorItem!.curLevel);

            game.Click(constructor.tetris3.Form);
            game.Send(InputEvent.PointerMove(board));
            game.Step(3);
            game.Wheel(board, 1f);
            game.StepFor(0.5f);
            Assert.Equal(1, level.firstTier.tetrisSquareCount);
            Assert.Equal("1", constructor.tetris3.Count.Text);
        });

    /// <summary>Starts the editor and opens the first shipped level in it.</summary>
    internal static (LevelConstructor Constructor, M3Level Level) OpenFirstLevel(
        HeadlessGame game,
        string file = "levels/level_001.json"
    )
    {
        ZentorGame.Start(new LaunchOptions { Editor = true });
        game.StepFor(3f);
        var controller = LibraryController.SharedController!;
        controller.CloseErrorPressed();
        var constructor = controller.levelConstructor;
        var level = new M3Level { levelName = "Harbour" };
        level.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(AssetFiles.FullPath(file))));
        constructor.OpenLevel(level);
        game.StepFor(1f);
        return (constructor, level);
    }
}
