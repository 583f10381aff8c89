/*
 * Turns a tier's prototypes into live elements in the elements grid and fills the obstacle lists
 * that later steps work from. ParseElement handles one cell at a time: it notes the prototype's
 * modifiers, places a play copy and counts the result in the census. ProcessColorGroups,
 * EatElement and LinkObstacles then work on what was placed, so they need a filled grid.
 * ForgetObstacles empties the shared lists, which would otherwise mix two tiers.
 */
using System.Collections;
using Zentor.Board.Engine.Parsing;
using Zentor.Board.Engine.Worms;

namespace Zentor.Board.Engine;

// Placing a tier's elements, and gathering the obstacles among them into their lists and groups.
public sealed partial class M3EngineLine
{
    private static readonly M3ElementKind[] RandomBombKinds =
    [
        M3ElementKind.EvoBomb2,
        M3ElementKind.EvoBomb3,
        M3ElementKind.EvoBomb4,
    ];

    /// <summary>
    /// The non-generic interfaces let collections of different element types share one loop. A new
    /// obstacle collection has to be added here, or it keeps entries from the tier before.
    /// </summary>
    private void ForgetObstacles()
    {
        ReadOnlySpan<IList> lists =
        [
            randomSpawnedElements,
            bushes,
            immortalBushes,
            clouds,
            mustBeEatenByClouds,
            vines,
            iceBombs,
            topazes,
            worms,
            hearts,
            cupcakes,
            counterMolds,
            matchAroundGroups,
            cherries,
            snowGenerators,
            disjointGroup,
            migrators,
        ];
        foreach (var list in lists)
            list.Clear();

        ReadOnlySpan<IDictionary> maps =
        [
            mistClouds,
            colorGroups,
            molds,
            bushDirectionGroups,
            immortalBushDirectionGroups,
            cloudsDirectionGroups,
            eatenByCloudsElements,
        ];
        foreach (var map in maps)
            map.Clear();

        ignoreElementsTurnSprings.Clear();
        snowGeneratorsEmpty = bushDestroyedThisTurn = cloudsDestroyedThisTurn = vineDestroyedThisTurn = false;
    }

    private void ParseElement(M3Element? prototype, Position position, BoardCensus census)
    {
        // A null prototype does not match this pattern and goes on to become a marble; only
        // NoPlace leaves the cell untouched and uncounted.
        if (prototype is { kind: M3ElementKind.NoPlace })
            return;

        if (prototype is null)
        {
            PlaceUncoloredMarble(position);
        }
        else
        {
            // Runs for a HeartPair too, so that half can still join a colour group or the cloud
            // list although its placement is skipped.
            ParseModifiers(prototype);
            // The second half of a heart is placed together with the first.
            if (prototype.kind != M3ElementKind.HeartPair)
                PlaceElement(ElementPrototypes.CopyForPlay(prototype));
        }

        // Reads the grid rather than the copy, so the second half of a heart is counted at its own
        // position, provided the first half has already put it there.
        if (elements[position.Row, position.Column] is { } placed)
            census.Add(placed, countLives: BoardConfig.ElementsConfig?.IsTaskCountLives(placed.kind) ?? false);
    }

    private void PlaceUncoloredMarble(Position position)
    {
        var marble = new M3Element
        {
            kind = levelKind == M3LevelKind.Roulette ? M3ElementKind.None : M3ElementKind.Marble,
        };
        SetElementPosition(marble, position.Row, position.Column);
        // Queues the marble for a colour draw. FillField clears this same list when it starts, so
        // entries made here do not last into a refill.
        randomSpawnedElements.Add(marble);
    }

    /// <summary>
    /// Records the prototype, not the copy in play. Whoever reads these lists must look up the live
    /// element in the grid by the prototype's row and column.
    /// </summary>
    private void ParseModifiers(M3Element protoElem)
    {
        if (protoElem.Modifiers.ContainsKey(M3ModifierKind.Clouds))
            mustBeEatenByClouds.Add(protoElem);
        if (protoElem.Modifiers.TryGetValue(M3ModifierKind.GroupColor, out var group))
            AddToGroup(colorGroups, group.value, protoElem);
    }

    private void PlaceElement(M3Element element)
    {
        elements[element.row, element.col] = element;
        ListForKind(element.kind)?.Add(element);
        // The first match wins, so hearts and counter molds never reach SettleRandomTraits. A
        // heart must have its pair set, since both halves enter the grid here, but only the first
        // joins the hearts list.
        switch (element)
        {
            case M3HeartsElem { PairedHeart: var pair } heart:
                hearts.Add(heart);
                elements[pair.row, pair.col] = pair;
                break;
            case M3MoldElem { isCounter: true } mold:
                counterMolds.Add(mold);
                break;
            case not M3AdvancedElement:
                SettleRandomTraits(element);
                break;
        }

        if (element.IsBlockedByVine())
            vines.Add(element);
    }

    private void SettleRandomTraits(M3Element element)
    {
        // ListForKind was already asked with the random kind. Nothing is missed, because none of
        // the bombs that can be drawn has a list.
        if (element.kind == M3ElementKind.EvoBombRandom)
            element.kind = RandomBombKinds.DrawOne();
        // An element in a colour group is left out, because ProcessColorGroups gives it the colour
        // shared by its group.
        if (element.color == M3Color.Random && !element.Modifiers.ContainsKey(M3ModifierKind.GroupColor))
            randomSpawnedElements.Add(element);
    }

    private List<M3Element>? ListForKind(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Cherry => cherries,
            M3ElementKind.IceBomb => iceBombs,
            M3ElementKind.Bush => bushes,
            M3ElementKind.ImmortalBush => immortalBushes,
            M3ElementKind.Clouds => clouds,
            M3ElementKind.DisjointGroup => disjointGroup,
            M3ElementKind.Migrator => migrators,
            M3ElementKind.SnowGenerator => snowGenerators,
            _ => null,
        };

    /// <summary>Gives each colour group a colour of its own; colours repeat only when there are more groups than colours.</summary>
    private void ProcessColorGroups()
    {
        var taken = new HashSet<M3Color>();
        foreach (var members in colorGroups.Values)
        {
            // Colours of zero weight count as used up, so they cannot hold back the restart. With
            // three weighted colours, groups one to three all differ; the fourth finds them taken,
            // clears the set and draws from all three, and the fifth again avoids the fourth's
            // colour.
            if (colors.All(entry => entry.Weight == 0 || taken.Contains(entry.Value)))
                taken.Clear();

            var color = GetRandomAllowedWeightedColor(taken);
            taken.Add(color);
            // Members are prototypes, so the colour goes to whatever the grid holds at their cell,
            // and an empty cell is skipped. Once EatElement has covered a member, that would be
            // the cover.
            foreach (var member in members)
                elements[member.row, member.col]?.color = color;
        }
    }

    /// <summary>Covers the element at the prototype's position with a new element of a growing kind.</summary>
    private void EatElement(
        M3Element prototype,
        List<M3Element> growElements,
        OrderedDictionary<M3Element, M3Element> eatenElements,
        M3ElementKind growKind
    )
    {
        if (elements[prototype.row, prototype.col] is not { } eaten)
            return;

        var cover = new M3Element { kind = growKind };
        // The cover now stands for this modifier, so the eaten element loses it. After the grid
        // entry is overwritten below, eatenElements is what still leads from the cover to the
        // element beneath, which keeps its own row and column.
        eaten.Modifiers.Remove(growKind.ToModifierKind());
        growElements.Add(cover);
        eatenElements[cover] = eaten;
        SetElementPosition(cover, prototype.row, prototype.col);
    }

    // An immortal bush never leaves its cell, so a honey goal could not be finished if it had to be spread there.
    private void PutHoneyUnderImmortalBushes(BoardCensus census)
    {
        if (!census.HasHoney)
            return;

        foreach (var bush in immortalBushes)
        {
            // Skips a missing cell and one that already has a blocker, so nothing is replaced and
            // no honey is counted twice.
            if (cells[bush.row, bush.col] is not { blocker: null } cell)
                continue;

            cell.blocker = new M3CellBlocker
            {
                blockerKind = M3BlockerKind.kCell,
                cellBlockerKind = M3CellBlockerKind.Honey,
                lives = 1,
            };
            cell.blocker.ResetLiveTimings(0f);
            // ParseTasks sets the goals from a census, so this honey has to be counted before
            // then.
            census.Add(M3CellBlockerKind.Honey);
        }
    }

    /// <summary>Joins up everything that spans several cells.</summary>
    private IEnumerator LinkObstacles()
    {
        foreach (var topaz in topazes)
            yield return Sliced(AreaOf(topaz), position => GetCellAt(position)?.topaz = topaz);
        wormController = new WormController(this, visualizer, worms);
        yield return EndSlice();
        yield return FindGroups(
            PiecesOf<M3CupcakeElem>(M3ElementKind.Cupcake),
            piece => [.. GetFullCupcakeFrom(piece, [])],
            cupcakes
        );
        foreach (var conveyor in conveyors.Filled())
        {
            // A belt is traced from whichever of its conveyors comes first. All its members then
            // map to the same belt object, so the others are passed over and the belt is listed
            // once.
            if (groupedConveyors.ContainsKey(conveyor))
                continue;
            var belt = GetFullConveyorFrom(conveyor);
            conveyorGroups.Add(belt);
            foreach (var member in belt)
                groupedConveyors[member] = belt;
        }

        yield return FindGroups(
            PiecesOf<MatchAroundElement>(M3ElementKind.MatchAround),
            GetMatchAroundGroup,
            matchAroundGroups
        );
        yield return Sliced(counterMolds, mold => molds[mold] = [.. GetFullMoldFrom(mold)]);
        yield return Sliced(hearts, heart => heart.wayPoints.ForEach(point => elemWays[point.row, point.col] = point));
        yield return Sliced(cells.Filled().Select(cell => cell.portalEnter).OfType<M3Portal>(), LinkPortalExit);
    }

    /// <summary>
    /// The type test drops empty cells but may let several kinds through: with T as M3Element, as
    /// for gold, it passes every element, and the kind does the narrowing.
    /// </summary>
    private IEnumerable<T> PiecesOf<T>(M3ElementKind kind)
        where T : M3Element => elements.OfType<T>().Where(piece => piece.kind == kind);

    // The filter is lazy on purpose: each group found takes its members out of those still to come.
    private IEnumerator FindGroups<T>(IEnumerable<T> pieces, Func<T, HashSet<T>> groupOf, List<HashSet<T>> groups) =>
        Sliced(pieces.Where(piece => !groups.Any(group => group.Contains(piece))), piece => groups.Add(groupOf(piece)));

    /// <summary>
    /// Both ends are inclusive, hence the minus one: a topaz at row 2 with height 3 covers rows 2
    /// to 4.
    /// </summary>
    private static PositionEnumerable AreaOf(M3Topaz topaz) =>
        new(topaz.row, topaz.row + topaz.height - 1, topaz.col, topaz.col + topaz.width - 1);
}
