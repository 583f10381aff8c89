/*
 * Works out which of the surrounding positions an element or its blocker connects to, so that
 * neighbouring pieces can be drawn as one shape. GetTileConnections and GetBlockerTileConnections
 * pass a test for a single neighbour to TileConnections.Around, and the list methods apply the
 * same lookups to the block around an element. Growing kinds can also be limited by direction
 * groups, kept per element in one dictionary for each family.
 */
namespace Zentor.Board.Engine;

// Which neighbours an element, or the blocker on it, is drawn together with.
public sealed partial class M3EngineLine
{
    public TileConnections GetTileConnections(M3Element elem, float timing, bool beforeDamage)
    {
        // Joints limit only side neighbours; a diagonal one needs just a matching kind and enough
        // lives. Null joints set no limit at all.
        var joints = JointsOf(elem);
        // Molds and match-around pieces go by their own stored directions and never look at what
        // stands on the neighbouring position, so timing and beforeDamage have no effect on them.
        // Match-around pieces connect only diagonally.
        return TileConnections.Around(
            elem.Position,
            neighbour =>
                elem switch
                {
                    M3MoldElem mold => Joins(mold.connectDirections, elem, neighbour),
                    MatchAroundElement piece => IsDiagonal(neighbour - elem.Position)
                        && Joins(piece.connectDirections, elem, neighbour),
                    _ => GetElementOfKindLikeAt(neighbour, elem, timing, beforeDamage, joints) is not null,
                }
        );
    }

    public TileConnections GetBlockerTileConnections(M3Element elem, bool beforeDamage) =>
        TileConnections.Around(
            elem.Position,
            neighbour => GetElementBlockerOfKindLikeAt(neighbour, elem, beforeDamage) is not null
        );

    /// <summary>The sides on which a bush or a cloud has grown together with its neighbours.</summary>
    public M3DirectionGroup GetDirectionGroupForGrowElements(M3Element elem)
    {
        var groups = elem.kind switch
        {
            M3ElementKind.ImmortalBush => immortalBushDirectionGroups,
            M3ElementKind.Bush => bushDirectionGroups,
            _ => cloudsDirectionGroups,
        };
        // The first request stores an empty group, so later callers get the same object and see
        // directions added to it. Until some are added, the element joins no side neighbour.
        if (!groups.TryGetValue(elem, out var group))
            groups[elem] = group = new M3DirectionGroup();
        return group;
    }

    /// <summary>The element and those of the eight around it that tile with it and are alive at a flow time.</summary>
    public List<M3Element> GetNearElementsOfSameKind(M3Element element, float timing, bool beforeDamage) =>
        [
            .. BlockAround(element)
                .Select(position => GetElementOfKindLikeAt(position, element, timing, beforeDamage, null))
                .OfType<M3Element>(),
        ];

    /// <summary>
    /// Both parts must differ from zero: (1, -1) is diagonal, (0, 1) is a side.
    /// </summary>
    private static bool IsDiagonal(Position offset) => offset is (not 0, not 0);

    /// <summary>
    /// The direction runs from the element towards the neighbour; swapping the two would test the
    /// opposite side.
    /// </summary>
    private static bool Joins(M3DirectionGroup joints, M3Element element, Position neighbour) =>
        joints.directions.Contains(GetDamageDirection(element.Position, neighbour));

    /// <summary>
    /// Cupcakes always have joints, while growing kinds have them only when the configuration asks
    /// for bush directions. Otherwise null leaves kind and lives to decide.
    /// </summary>
    private M3DirectionGroup? JointsOf(M3Element element) =>
        element is M3CupcakeElem cupcake ? cupcake.connectDirections
        : element.kind.IsGrowKind() && BoardConfig.ElementsConfig.UseBushDirections
            ? GetDirectionGroupForGrowElements(element)
        : null;

    /// <summary>The element at a position if it tiles with another; given joints, a side neighbour needs one.</summary>
    private M3Element? GetElementOfKindLikeAt(
        Position position,
        M3Element fromElem,
        float timing,
        bool beforeDamage,
        M3DirectionGroup? directionGroup
    ) =>
        GetElementAt(position, beforeDamage) is { } element
        && (element.kind == fromElem.kind || BoardConfig.ElementsConfig.IsTilesTogether(element.kind, fromElem.kind))
        && (timing == WheneverTiming || element.GetLivesAtTiming(timing) > 0)
        && (
            directionGroup is null
            || IsDiagonal(position - fromElem.Position)
            || Joins(directionGroup, fromElem, position)
        )
            ? element
            : null;

    /// <summary>
    /// The neighbour's blocker must still have lives, so one that has dropped to 0 stops connecting
    /// even while it is attached to its element.
    /// </summary>
    private M3Element? GetElementBlockerOfKindLikeAt(Position position, M3Element fromElem, bool beforeDamage) =>
        GetElementAt(position, beforeDamage) is { blocker: { lives: > 0 } blocker } element
        && blocker.elemBlockerKind == fromElem.blocker?.elemBlockerKind
            ? element
            : null;

    /// <summary>
    /// The block includes the element's own position, so the element itself is in the list as long
    /// as its blocker has lives.
    /// </summary>
    private List<M3Element> GetNearElementsWithSameBlocker(M3Element element, bool beforeDamage) =>
        [
            .. BlockAround(element)
                .Select(position => GetElementBlockerOfKindLikeAt(position, element, beforeDamage))
                .OfType<M3Element>(),
        ];
}
