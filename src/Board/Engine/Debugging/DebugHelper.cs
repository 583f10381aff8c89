/*
 * Keeps a black label with its row and column over each cell of the board. Initialize hands over
 * the engine, and the late update does the rest: it creates the layer once, has Fill rebuild the
 * labels when the number of cells changes, then places and sizes them anew, so that they follow
 * the camera and the canvas's scale.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;

namespace Zentor.Board.Engine.Debugging;

/// <summary>The developer overlay that the cheat key F10 attaches to an engine: the row and column over every cell.</summary>
public sealed class DebugHelper : Component
{
    public const float LabelWidth = 60f;
    public const float LabelHeight = 30f;
    public const float LabelDrop = 15f;
    private const float FontSize = 16f;

    /// <summary>Over the board and its popups, under the screen transitions and the developers' menus.</summary>
    public const int SortingOrder = 999;

    private readonly List<(int Row, int Column, Label Label)> labels = [];
    private SceneObject? layer;

    public M3EngineLine? engine { get; private set; }

    public IEnumerable<(int Row, int Column, Label Label)> Labels => labels;

    public void Initialize(M3EngineLine engine) => this.engine = engine;

    /// <summary>
    /// Where a cell's label goes, in screen pixels down from the top left: under the point half a cell above the cell's
    /// centre, dropped a little.
    /// </summary>
    public Vector2 LabelPlace(int row, int column)
    {
        var board = engine!;
        // Row 0 asks for the position of row -1, so GenerateScorePosition has to answer for a row
        // off the board.
        var top = (board.GenerateScorePosition(row, column) + board.GenerateScorePosition(row - 1, column)) * 0.5f;
        var screen = board.M3Camera.WorldToScreen(top);
        // Turns a height measured from the bottom into one from the top: 500 on a screen 720 high
        // gives 720 - 500 + 15 = 235.
        return new Vector2(screen.X, Screen.Height - screen.Y + LabelDrop);
    }

    protected override void OnLateUpdate()
    {
        if (engine.OrNull() is not { } board || board.M3Camera.OrNull() is null)
        {
            // Hidden, not destroyed, so the labels are still there when board and camera are back.
            layer?.SetActive(false);
            return;
        }
        layer ??= CreateLayer();
        layer.SetActive(true);
        Fill(board);
        var scale = Canvas.ScaleFactor;
        foreach (var (row, column, label) in labels)
        {
            // Pixels become canvas units, and y turns negative below the top left anchor: at scale
            // 2, (100, 235) goes to (50, -117.5).
            label.UIRect.AnchoredPosition = LabelPlace(row, column) * new Vector2(1f, -1f) / scale;
            label.UIRect.SizeDelta = new Vector2(LabelWidth, LabelHeight) / scale;
            // Exact comparison works here, as the same division gives the same float until the
            // scale changes.
            if (label.Style.Size != FontSize / scale)
                label.Style = label.Style with { Size = FontSize / scale, MinSize = FontSize / scale };
        }
    }

    protected override void OnDestroy() => layer?.Destroy();

    private void Fill(M3EngineLine board)
    {
        var cells = board.cells;
        if (labels.Count > 0 && labels.Count == Count(cells))
            return;
        foreach (var (_, _, label) in labels)
            label.Object.Destroy();
        labels.Clear();
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                // The pattern fails on null too. Count has to test cells in the same way, or the
                // labels would be rebuilt in every frame.
                if (cells[row, column] is not { isNoCell: false })
                    continue;
                var label = layer!.AddChild($"R{row} C{column}").Add(new Label { Style = Style, Color = Color.Black });
                (label.UIRect.AnchorMin, label.UIRect.AnchorMax) = (new Vector2(0f, 1f), new Vector2(0f, 1f));
                label.UIRect.Pivot = new Vector2(0f, 1f);
                label.Text = $"R{row} C{column}";
                labels.Add((row, column, label));
            }
        }
    }

    private static int Count(M3Cell?[,] cells) => cells.Cast<M3Cell?>().Count(cell => cell is { isNoCell: false });

    private static TextStyle Style =>
        new()
        {
            Size = FontSize,
            MinSize = FontSize,
            Weight = FontWeight.Bold,
            Alignment = Alignment.TopLeft,
            Wrap = false,
        };

    private SceneObject CreateLayer()
    {
        var created = Object.AddChild("Cell Labels");
        created.Add<UIRect>();
        created.Add(new Canvas { SortingOrder = SortingOrder, ReceivesPointer = false });
        return created;
    }
}
