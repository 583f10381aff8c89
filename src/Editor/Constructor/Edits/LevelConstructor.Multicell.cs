/*
 * Puts 2 by 2 objects on the edited tier and takes them off again. Four kinds consist of a root
 * element in the bottom-left cell and three fillers; the match-around group is four equal parts
 * tied together by one set, reached through matchAroundGroups. A press passes CanPlaceMultiCellAt
 * before a Create method writes the cells, while removal first turns the cell that was hit into
 * its root with RootOf. For an object with a root, undo records the root alone, and the fillers
 * are rebuilt from its offsets.
 */
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The fixed 2 by 2 objects placed by one press (big souvenir, match-around-whole, freezer, colorized match-around, and
/// the match-around group of four corners): placing them, taking them away, and the content of the two that hold one.
/// </summary>
public sealed partial class LevelConstructor
{
    // The offsets of the fillers of a 2 by 2 object from its bottom-left root: right, above, above-right.
    private static readonly Position[] FillerOffsets = [new(0, 1), new(-1, 0), new(-1, 1)];

    /// <summary>
    /// The pressed cell is the bottom-left one for the kinds with a root but the top-left one for a
    /// match-around group. A press at row 5, column 3 tests rows 4 and 5 for a freezer, rows 5 and
    /// 6 for the group, and columns 3 and 4 for both. Other element kinds give a null top row and
    /// so false.
    /// </summary>
    public bool CanPlaceMultiCellAt(int row, int column)
    {
        if (m_cursorItem is not { kind: PaletteItemKind.Element } cursor)
            return false;
        var top = cursor.elemKind switch
        {
            BigSouvenir or MatchAroundWhole or Freezer or ColorizedMatchAround => row - 1,
            MatchAround => row,
            _ => (int?)null,
        };
        if (top is not { } firstRow)
            return false;
        for (var r = firstRow; r <= firstRow + 1; r++)
        {
            for (var c = column; c <= column + 1; c++)
            {
                // One occupied cell refuses the whole object, because the Create methods write
                // their cells without looking at what they hold.
                if (!IsDrawableCell(r, c) || Tier.elements[r, c] is not null || Tier.conveyors[r, c] is not null)
                    return false;
            }
        }
        return true;
    }

    public bool TryAddMulticellObject(int row, int column)
    {
        // This check also guarantees that the cursor item in the switch is not null.
        if (!CanPlaceMultiCellAt(row, column))
            return false;
        switch (m_cursorItem!.elemKind)
        {
            case BigSouvenir:
                return CreateBigSouvenir(row, column, true);
            case MatchAroundWhole:
                return CreateMatchAroundWhole(row, column, true);
            case Freezer:
                return CreateFreezer(row, column, true);
            case ColorizedMatchAround:
                return CreateColorizedMatchAround(row, column, true);
            case MatchAround:
                StartUndoRecord();
                // The four parts get the same set instance, so each leads to the others. Sharing
                // one undo record makes the group a single editing step.
                var set = new HashSet<MatchAroundElement>();
                CreateMatchAround(row, column, M3Direction.UpLeft, set);
                CreateMatchAround(row, column + 1, M3Direction.UpRight, set);
                CreateMatchAround(row + 1, column, M3Direction.DownLeft, set);
                CreateMatchAround(row + 1, column + 1, M3Direction.DownRight, set);
                GroupCreated(set);
                CommitUndoRecord();
                return true;
            default:
                return false;
        }
    }

    public bool CreateBigSouvenir(int row, int column, bool recordUndo) =>
        CreateMulticell(new BigSouvenirElement(FillerOffsets), 1, BigSouvenirFiller, row, column, recordUndo);

    /// <summary>
    /// The cursor's level becomes the object's lives; without a cursor item it gets 1.
    /// </summary>
    public bool CreateMatchAroundWhole(int row, int column, bool recordUndo) =>
        CreateMulticell(
            new MatchAroundWholeElement(FillerOffsets),
            m_cursorItem?.curLevel ?? 1,
            MatchAroundWholeFiller,
            row,
            column,
            recordUndo
        );

    public bool CreateFreezer(int row, int column, bool recordUndo) =>
        CreateMulticell(new FreezerElement(FillerOffsets), 1, FreezerFiller, row, column, recordUndo);

    public bool CreateColorizedMatchAround(int row, int column, bool recordUndo) =>
        CreateMulticell(
            new ColorizedMatchAroundElement(FillerOffsets),
            m_cursorItem?.curLevel ?? 1,
            ColorizedMatchAroundFiller,
            row,
            column,
            recordUndo
        );

    /// <summary>
    /// Writes over anything already on the cells. The root's cell must be on the board, since only
    /// the fillers are checked against its edges; a filler that would fall outside is left out.
    /// </summary>
    private bool CreateMulticell(
        M3MulticellElement root,
        int lives,
        M3ElementKind fillerKind,
        int row,
        int column,
        bool recordUndo
    )
    {
        if (recordUndo)
            StartUndoRecord();
        (root.row, root.col, root.lives) = (row, column, lives);
        // The root's row and column are set before this loop because each filler is placed
        // relative to root.Position. A root at (5, 3) gives fillers at (5, 4), (4, 3) and (4, 4).
        foreach (var offset in root.Fillers)
        {
            var at = root.Position + offset;
            if (IsInside(at.Row, at.Column))
                Tier.elements[at.Row, at.Column] = new M3Element
                {
                    row = at.Row,
                    col = at.Column,
                    kind = fillerKind,
                };
        }
        Tier.elements[row, column] = root;
        UpdateVisualForElement(root);
        if (recordUndo)
        {
            ElementCreated(root);
            CommitUndoRecord();
        }
        return true;
    }

    // Undo puts a 2 by 2 object back with the lives and content it had.
    private bool RestoreMulticell(int row, int column, M3MulticellElement recorded)
    {
        // These pairs must agree with those in the Create methods and RootOf, or the fillers would
        // not lead back to their root.
        var fillerKind = recorded.kind switch
        {
            BigSouvenir => BigSouvenirFiller,
            MatchAroundWhole => MatchAroundWholeFiller,
            Freezer => FreezerFiller,
            ColorizedMatchAround => ColorizedMatchAroundFiller,
            _ => None,
        };
        if (fillerKind == None)
            return false;
        // The recorded object itself becomes the root again, and recording is off so that undoing
        // adds no new record.
        return CreateMulticell(recorded, recorded.lives, fillerKind, row, column, false);
    }

    /// <summary>
    /// Links the part both ways: it joins the set, and matchAroundGroups leads from it to that set.
    /// The caller must pass the same set for each corner of a group and handle the undo record
    /// itself.
    /// </summary>
    public bool CreateMatchAround(int row, int column, M3Direction place, HashSet<MatchAroundElement> set)
    {
        var part = new MatchAroundElement
        {
            row = row,
            col = column,
            lives = 2,
        };
        // The corner goes in before the view is built, because a tiled view's joins are read from
        // connectDirections at that moment.
        part.connectDirections.AddDirection(place);
        Tier.elements[row, column] = part;
        UpdateVisualForElement(part);
        set.Add(part);
        matchAroundGroups[part] = set;
        return true;
    }

    /// <summary>
    /// The parts of the match-around group that <paramref name="part"/> belongs to: the set the editor keeps for it, or,
    /// for a part the set has lost, the parts that stand at the other corners its own corner names.
    /// </summary>
    public HashSet<MatchAroundElement> MatchAroundGroupOf(MatchAroundElement part)
    {
        // The kept set counts only while it matches the board: one member replaced or erased is
        // enough to fall through to the search by corners.
        if (
            matchAroundGroups.TryGetValue(part, out var kept)
            && kept.Contains(part)
            && kept.All(member => GetElementAt(member.row, member.col) == member)
        )
            return kept;
        var corner = part.connectDirections.directions.FirstOrDefault();
        if (!MatchAroundCorners.TryGetValue(corner, out var offset))
            return [part];
        // Stepping back by the part's own offset gives the group's top-left cell: a DownRight part
        // at (6, 4) leads to (5, 3).
        var topLeft = part.Position - offset;
        var group = new HashSet<MatchAroundElement>();
        foreach (var (direction, at) in MatchAroundCorners)
        {
            var position = topLeft + at;
            // A neighbour must name the corner it stands on, which keeps out parts of an adjoining
            // group.
            if (
                GetElementAt(position.Row, position.Column) is MatchAroundElement member
                && member.connectDirections.directions.Contains(direction)
            )
                group.Add(member);
        }
        group.Add(part);
        return group;
    }

    // Where each part of a match-around group stands from its top-left part, by the corner it names.
    private static readonly Dictionary<M3Direction, Position> MatchAroundCorners = new()
    {
        [M3Direction.UpLeft] = new(0, 0),
        [M3Direction.UpRight] = new(0, 1),
        [M3Direction.DownLeft] = new(1, 0),
        [M3Direction.DownRight] = new(1, 1),
    };

    public bool TryRemoveMulticellObject(int row, int column)
    {
        if (
            GetElementAt(row, column) is not { } element
            || m_cursorItem is not { kind: PaletteItemKind.Element } cursor
        )
            return false;
        // The match-around tool works only on an element with a kept group; other element tools go
        // on to RootOf below.
        if (cursor.elemKind == MatchAround)
        {
            if (!matchAroundGroups.TryGetValue(element, out var set))
                return false;
            StartUndoRecord();
            // The dictionary entries go but the set itself is not changed, so it can be walked
            // here and still reach GroupRemoved whole.
            foreach (var part in set)
            {
                Tier.elements[part.row, part.col] = null;
                RemoveModifierView(part);
                RemoveVisualForElement(part);
                matchAroundGroups.Remove(part);
            }
            GroupRemoved(set);
            CommitUndoRecord();
            return true;
        }
        // The object on the cell decides, not the tool: any 2 by 2 tool takes any 2 by 2 object away.
        return RootOf(element) is { } root && RemoveMulticellElement(root, true);
    }

    public bool RemoveMulticellElement(M3MulticellElement element, bool recordUndo)
    {
        if (recordUndo)
            StartUndoRecord();
        foreach (var offset in element.Fillers)
        {
            var at = element.Position + offset;
            // A cell is emptied only if it still holds a filler, and the root's cell only if it
            // still holds this root, so another element standing there is spared.
            if (IsInside(at.Row, at.Column) && Tier.elements[at.Row, at.Column]?.kind.IsMulticellFillerKind() == true)
                Tier.elements[at.Row, at.Column] = null;
        }
        RemoveVisualForElement(element);
        if (IsInside(element.row, element.col) && Tier.elements[element.row, element.col] == element)
            Tier.elements[element.row, element.col] = null;
        if (recordUndo)
        {
            ElementRemoved(element);
            CommitUndoRecord();
        }
        return true;
    }

    public bool RemoveMatchAroundWhole(MatchAroundWholeElement element, bool recordUndo) =>
        RemoveMulticellElement(element, recordUndo);

    /// <summary>
    /// Searches the tier for a T with an offset that lands on the filler's cell: a filler at (4, 4)
    /// belongs to a root at (5, 3), as (5, 3) + (-1, 1) = (4, 4).
    /// </summary>
    public T? FindRootM3MulticellElement<T>(M3Element? filler)
        where T : M3MulticellElement
    {
        if (filler is null)
            return null;
        foreach (var element in Tier.elements)
        {
            if (element is T root && root.Fillers.Any(offset => root.Position + offset == filler.Position))
                return root;
        }
        return null;
    }

    public bool FindRootAndRemoveMulticellElement<T>(M3Element filler, bool recordUndo)
        where T : M3MulticellElement =>
        FindRootM3MulticellElement<T>(filler) is { } root && RemoveMulticellElement(root, recordUndo);

    /// <summary>
    /// The filler's kind selects the root type to search for, so a freezer's filler can only lead
    /// to a freezer.
    /// </summary>
    private M3MulticellElement? RootOf(M3Element element) =>
        element switch
        {
            M3MulticellElement root => root,
            { kind: BigSouvenirFiller } => FindRootM3MulticellElement<BigSouvenirElement>(element),
            { kind: MatchAroundWholeFiller } => FindRootM3MulticellElement<MatchAroundWholeElement>(element),
            { kind: FreezerFiller } => FindRootM3MulticellElement<FreezerElement>(element),
            { kind: ColorizedMatchAroundFiller } => FindRootM3MulticellElement<ColorizedMatchAroundElement>(element),
            _ => null,
        };

    // The element tool on a 2 by 2 object: a freezer or colorized match-around loses one of its content, anything else
    // goes whole. Content changes are recorded as a replacement of the root, so that undo gives the old content back.
    private bool RemoveMulticellThroughElementTool(M3Element element, bool fromUndo)
    {
        if (RootOf(element) is not { } root)
        {
            // A filler whose root is gone (an old or hand-edited file) is cleared on its own, so that it can always be
            // erased and never stays behind on a position whose cell was taken away.
            if (!element.kind.IsMulticellFillerKind())
                return false;
            Tier.elements[element.row, element.col] = null;
            if (!fromUndo)
                ElementRemoved(element);
            return true;
        }
        var cursorKind = m_cursorItem?.elemKind;
        if (!fromUndo && root is FreezerElement freezer && cursorKind is ColorizedBlocker or Box)
        {
            // An empty freezer refuses these tools and stays on the board; otherwise the last
            // entry goes, whatever the cursor's colour.
            if (freezer.Content.Count == 0)
                return false;
            return ChangeContent(freezer, () => freezer.Content.RemoveAt(freezer.Content.Count - 1));
        }
        if (!fromUndo && root is ColorizedMatchAroundElement colorized && cursorKind == Marble)
        {
            var color = m_cursorItem!.elemColor;
            // Here the colour matters: a colour the object does not hold changes nothing.
            if (!colorized.ContentContainsElement(color))
                return false;
            return ChangeContent(colorized, () => colorized.Content.Remove(color));
        }
        RemoveMulticellElement(root, false);
        if (!fromUndo)
            ElementRemoved(root);
        return true;
    }

    /// <summary>
    /// Works from any cell of the object, since RootOf resolves fillers, and adds nothing unless
    /// justClicked is true.
    /// </summary>
    private bool AddMulticellContent(M3Element element, bool justClicked)
    {
        if (!justClicked || RootOf(element) is not { } root || m_cursorItem is not { } cursor)
            return false;
        switch (root)
        {
            case ColorizedMatchAroundElement colorized:
                if (cursor.elemColor is M3Color.None or M3Color.Random or M3Color.Chameleon)
                    return false;
                return ChangeContent(colorized, () => colorized.AddContent(cursor.elemColor));
            case FreezerElement freezer:
                // The freezer's list holds M3Color values, so a box is stored as its kind's number
                // cast to that type. Entries below 2 are refused.
                var entry = cursor.elemKind == Box ? (M3Color)(int)Box : cursor.elemColor;
                if ((int)entry < 2)
                    return false;
                return ChangeContent(freezer, () => freezer.Content.Add(entry));
            default:
                return false;
        }
    }

    /// <summary>
    /// The order serves undo: the root is recorded as removed before the change and as created
    /// after it. Lives follow the number of entries, so taking one of three leaves 2, and the view
    /// is rebuilt last to show that. No undo record is opened here.
    /// </summary>
    private bool ChangeContent(ColorHolderElement root, Action change)
    {
        ElementRemoved(root);
        change();
        root.lives = root.Content.Count;
        ElementCreated(root);
        UpdateVisualForElement(root);
        return true;
    }
}
