/*
 * Ties the tap rule to the life of a board. Initialize must come first, as it sizes the buffers
 * and builds the labels and the smart drop. Each OnElementsChanged then rebuilds the groups and
 * the bonus that each would leave, and OnMainFlowStarting puts these on the marbles as icons. The
 * final blow stops that rebuilding until Reset.
 */
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Regions;

namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>The match rule in which the player taps a connected group of one colour, or a group of bonuses.</summary>
public sealed partial class Tap2Strategy(M3EngineLine engine) : ComboMatchStrategy(engine)
{
    public const int MinMatchElements = 2;

    internal static readonly Position[] Directions = [Position.Left, Position.Up, Position.Right, Position.Down];

    private readonly Tap2StrategyConfig _config = Tap2StrategyConfig.Find() ?? new();

    private Tap2SmartDrop? smartDrop;
    private IOnscreenLogger? logger;
    private bool isFinalBlowStarted;

    public override void Initialize(int rows, int columns)
    {
        labelsBoard = new BoardLabels(engine);
        // The lists are dropped here rather than emptied, since their keys are region names from
        // the previous labels.
        areas.Clear();
        spawnData = new SpawnData[rows, columns];
        oldSpawnData = new SpawnData[rows, columns];

        var settings = engine.GetSmartDropSettings() is { } map
            ? new SmartDropSettings(map)
            : SmartDropSettings.CreateDefault(_config);
        smartDrop = new Tap2SmartDrop(this, engine, settings, logger);
    }

    public override void Reset()
    {
        Array.Clear(oldSpawnData);
        isFinalBlowStarted = false;
        ClearAreas();
    }

    public override void OnElementsChanged(M3Element?[,] elements)
    {
        // The smart drop hears of changes even during the final blow, when the groups are no
        // longer rebuilt.
        smartDrop?.OnElementsChanged();
        if (isFinalBlowStarted)
            return;
        // The order matters: RefreshAreas empties spawnData, GatherSpawnData refills it while
        // reading shown Spring directions from oldSpawnData, and only then may the copy overwrite
        // those.
        RefreshAreas(elements);
        GatherSpawnData();
        Array.Copy(spawnData, oldSpawnData, spawnData.Length);
    }

    public override void OnMainFlowStarting() => RefreshBonusIcons();

    public override void OnBeforeFinalBlow()
    {
        // The flag keeps later changes from refilling the data that is emptied here and pushed to
        // the icons.
        isFinalBlowStarted = true;
        Array.Clear(spawnData);
        RefreshBonusIcons();
    }

    /// <summary>
    /// The first arm that fits wins, so 9 gives EvoBomb3, 7 gives Spring and 4 gives None.
    /// </summary>
    public override M3ElementKind GenerateBonus(int bonusPower) =>
        bonusPower switch
        {
            >= 10 => M3ElementKind.Lightning,
            >= 8 => M3ElementKind.EvoBomb3,
            >= 6 => M3ElementKind.Spring,
            5 => M3ElementKind.Kite,
            _ => M3ElementKind.None,
        };

    public override bool IsSlideAllowed() => false;

    /// <summary>Elements fall through holes, to the next cell beyond them.</summary>
    public override M3Cell? GetNextCell(int row, int column, Int2 direction)
    {
        Position step = direction;
        // The search starts one step away and ends with null at the window's edge. With a hole at
        // row 3, a step of one row from row 2 returns the cell at row 4.
        for (var next = new Position(row, column) + step; engine.IsInWindow(next.Row, next.Column); next += step)
        {
            if (engine.GetCellAt(next) is { } cell)
                return cell;
        }
        return null;
    }

    public override bool IsElementHasColor(M3ElementKind kind) =>
        kind == M3ElementKind.Lightning || base.IsElementHasColor(kind);

    public override M3Color GenerateColorForElement(M3Element element) =>
        smartDrop is null ? base.GenerateColorForElement(element)
        : engine.turnsMaked == 0 ? smartDrop.GenerateColorOnLevelStart(element)
        : smartDrop.GenerateColorForElement(element);

    /// <summary>
    /// The logger is also kept, so that one set before Initialize still reaches the smart drop when
    /// it is built.
    /// </summary>
    public override void SetLogger(IOnscreenLogger? logger)
    {
        this.logger = logger;
        smartDrop?.SetLogger(logger);
    }
}
