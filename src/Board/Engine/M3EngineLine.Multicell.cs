/*
 * Finds the multicell element a piece belongs to, and moves the big souvenir as one block. A root
 * holds the offsets of its fillers, so ownership is worked out from positions on the board. A fall
 * can be asked for through any piece: CanMulticellElementFall tests the whole block, and
 * DropMulticellElement shifts it by one offset. The test has to pass first, because the move takes
 * the entered cells to exist.
 */
namespace Zentor.Board.Engine;

// Elements of several cells. Of these only the big souvenir moves.
public sealed partial class M3EngineLine
{
    private static readonly Position[] RootSearchDirections =
    [
        Position.Left,
        Position.Right,
        Position.Up,
        Position.Down,
        Position.UpLeft,
        Position.UpRight,
        Position.DownLeft,
        Position.DownRight,
    ];

    /// <summary>
    /// Tries the neighbouring cells first, and scans the whole board only when they fail, as for a
    /// filler more than one cell from its root.
    /// </summary>
    public M3MulticellElement? FindRootOfMulticellElement(M3Element? filler) =>
        filler is null
            ? null
            : SearchForRootOfMulticellElementAround(filler)
                ?? EnumerateElements().OfType<M3MulticellElement>().FirstOrDefault(root => Owns(root, filler));

    public M3MulticellElement? SearchForRootOfMulticellElementAround(M3Element? filler, Position[]? directions = null)
    {
        // A root is its own answer, and null passes through the cast as null.
        if (filler is null or M3MulticellElement)
            return (M3MulticellElement?)filler;

        foreach (var direction in directions ?? RootSearchDirections)
        {
            // A neighbouring root may belong to another block, so being adjacent is not enough.
            if (GetElementAt(filler.Position + direction) is M3MulticellElement root && Owns(root, filler))
                return root;
        }
        return null;
    }

    /// <summary>
    /// A root at (2, 3) owns the filler at (3, 4) if its offsets include (1, 1).
    /// </summary>
    private static bool Owns(M3MulticellElement root, M3Element filler) =>
        root.Fillers.Contains(filler.Position - root.Position);

    private static M3ElementKind RootKindOf(M3Element element) =>
        element.kind.IsMulticellFillerKind() ? element.kind.GetRootKindForFiller() : element.kind;

    private static bool IsSouvenir(M3ElementKind kind) => kind is M3ElementKind.Souvenir or M3ElementKind.BigSouvenir;

    private List<M3Element> FillersOf(M3MulticellElement root) =>
        [.. root.Fillers.Select(offset => GetElementAt(root.Position + offset)).OfType<M3Element>()];

    private List<M3Element> GetBigSouvenirElements(BigSouvenirElement root) => [.. FillersOf(root), root];

    /// <summary>
    /// The offset is the step of this one piece, applied to the whole block: from (4, 2) to (5, 2)
    /// it is (1, 0).
    /// </summary>
    private bool CanMulticellElementFall(M3Element element, int targetRow, int targetCol) =>
        RootKindOf(element) == M3ElementKind.BigSouvenir
        && FindRootOfMulticellElement(element) is BigSouvenirElement big
        && CanBigSouvenirFallInto(big, new Position(targetRow, targetCol) - element.Position);

    private bool CanBigSouvenirFallInto(BigSouvenirElement big, Position offset)
    {
        var block = GetBigSouvenirElements(big);
        // One blocked piece holds the whole block. A target occupied by another piece of the block
        // counts as free, since that piece moves too.
        return block.TrueForAll(piece => piece.blocker is null && HasRoom(piece.Position + offset));

        // A cloud would close over one piece and break the block.
        bool HasRoom(Position position) =>
            GetCellAt(position) is not null
            && (GetElementAt(position) is { } occupant ? block.Contains(occupant) : !IsUnderOpenCloud(position));
    }

    private void DropMulticellElement(M3Element piece, Position offset)
    {
        if (FindRootOfMulticellElement(piece) is BigSouvenirElement big)
            MoveBigSouvenir(big, offset);
    }

    private void MoveBigSouvenir(BigSouvenirElement big, Position offset)
    {
        // Listed before the pieces leave the board, because FillersOf looks them up there.
        var block = GetBigSouvenirElements(big);
        // Has to run while the pieces' positions still name the cells they are leaving.
        UpdateBigSouvenirCellsFlowDelay(block, offset);
        // All the pieces come off before any is put down; taken one by one, a piece could clear a
        // cell that another had just entered.
        block.ForEach(TakeOffBoard);
        foreach (var piece in block)
        {
            var (row, col) = piece.Position + offset;
            // The array is left alone by the drop and written on the next line.
            DropElementTo(piece, row, col, M3DropType.kDown, updateArray: false);
            elements[row, col] = piece;
        }
    }

    /// <summary>Frees all the cells of the step at one time, so that the pieces start together.</summary>
    private void UpdateBigSouvenirCellsFlowDelay(List<M3Element> block, Position offset)
    {
        var entered = block.ConvertAll(piece => GetCellAt(piece.Position + offset)!);
        // The latest cell decides: entered cells free at 0.2 and 0.5 give 0.5 to the entered and
        // the left cells alike.
        var freeAt = MathF.Max(0f, entered.Max(cell => cell.flowDelay));
        foreach (var cell in entered.Concat(block.Select(CellOf)))
            cell.flowDelay = freeAt;
    }
}
