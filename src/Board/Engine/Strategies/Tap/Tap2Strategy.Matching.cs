/*
 * Turns a click in the player's turn into damage on a group. ProcessCellClick offers the cell to
 * the selected booster first and then to ProcessElementClick, which ends in TryPlayGroupOf
 * selecting the group and running the engine's match loop. MatchElements deals the damage for a
 * selection: a bonus is activated, a small group of marbles pops in waves, and a large one gathers
 * into a bonus whose data comes from spawnData.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine.Strategies.Tap;

// From a tap to the damage that it does.
public sealed partial class Tap2Strategy
{
    private const string MergeSound = "merge_elements";
    private const string DestroySound = "tap_destroy";

    public override void ProcessInput(InputType type, PointerEvent data)
    {
        if (type == InputType.Click && engine.gameState == M3GameState.PlayerTurn)
            ProcessCellClick(engine.GetTouchedCellSimple(data.Position));
    }

    /// <summary>
    /// A tap that hits no cell is still reported to the middleware, drops the selected booster and
    /// counts as handled.
    /// </summary>
    public override bool ProcessCellClick(M3Cell? cell)
    {
        NotifyMiddleware_OnCellTouched(cell);
        if (cell is null)
        {
            DropSelectedBooster();
            return true;
        }

        var element = engine.GetElementAt(cell.Position, false);
        return engine.TryProcessBooster(cell) || (element is not null && ProcessElementClick(element));
    }

    public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement)
    {
        if (selectedElements.Count == 0)
            return;

        // Falls back to the first element, which is why an empty selection has to leave before
        // this.
        var tapped = lastSelectedElement ?? selectedElements[0];
        // A group of bonuses goes off through the tapped one alone; no damage is added here for
        // the rest.
        if (IsBonusKind(tapped.kind))
            engine.AddDamage(Activation(tapped));
        else
            MatchMarbles(selectedElements, tapped);
        engine.AddScoreForMatch(tapped.Position, selectedElements, Timings.MatchInterval);
    }

    /// <summary>
    /// Removal is tried before the turn check, so it does not depend on whether the element could
    /// start a turn.
    /// </summary>
    private bool ProcessElementClick(M3Element element) =>
        engine.TryProcessRemove(element)
        || (
            engine.CanStartNextTurnForElement(element)
            && (engine.TryProcessCheatEvoBomb(element) || TryPlayGroupOf(element))
        );

    private bool TryPlayGroupOf(M3Element element)
    {
        // A group may hold marbles whose blocker does not stop a match, but the tapped element
        // itself must have no blocker.
        if (GetConnectedElements(element) is not { } group || element.blocker is not null || !IsAreaMatchable(group))
        {
            engine.PingElement(element);
            return false;
        }

        engine.SetSelectedElements(group, element);
        // Only the old copy is emptied: the next GatherSpawnData then finds no Spring already
        // shown and draws its direction anew.
        Array.Clear(oldSpawnData);
        engine.DefaultMatchLoop(showFireflyIfWin: false);
        engine.SetSelectedElements([], null);
        return true;
    }

    private void MatchMarbles(List<M3Element> group, M3Element tapped)
    {
        var threshold = GetMinMatchedCountForBonusSpawn();
        // Size alone decides whether a bonus forms, while isMerge counts only marbles free of
        // chains and vines. With a threshold of 5, a group of six with two chained still gathers,
        // but its four free marbles leave isMerge false.
        var isMerge = group.Count(element => !element.IsChained() && !element.IsBlockedByVine()) >= threshold;
        var extra = new ExtraDamageData { Token = engine.AcquireDamageToken() };

        if (group.Count < threshold)
            PopInWaves(group, tapped, extra);
        else
            GatherIntoBonus(group, tapped, extra with { IsMerge = isMerge });

        if (group.Count > 1)
            engine.soundManager.PlaySound(isMerge ? MergeSound : DestroySound, 1f);
    }

    private void PopInWaves(List<M3Element> group, M3Element tapped, ExtraDamageData extra)
    {
        // The lookup below throws for an element without a delay, so the whole group must be
        // connected to the tapped one.
        var delays = CalcDamageDelays(group, tapped);
        foreach (var element in group)
            engine.AddDamage(Activation(element, delays[element], extra));
    }

    private void GatherIntoBonus(List<M3Element> group, M3Element tapped, ExtraDamageData extra)
    {
        extra.AdditionalDuration = Timings.ElementsMergeDuration;
        foreach (var element in group)
        {
            // Every marble is offered; the engine takes the tapped one.
            var icon = spawnData[element.row, element.col];
            var isColored = icon.Kind == M3ElementKind.Lightning;
            // Spawning is told to do no damage because the hit added below deals it, without delay
            // and with the tapped cell as its source.
            engine.TrySpawnBonusHelper(0f, element, icon.IsHorizontal, isColored, doDamage: false, mergeTarget: true);

            var hit = Activation(element, 0f, extra);
            hit.Source = tapped.Position;
            engine.AddDamage(hit);
        }
    }

    /// <summary>One interval for each step through the group from the tapped element.</summary>
    private Dictionary<M3Element, float> CalcDamageDelays(List<M3Element> group, M3Element tapped)
    {
        var delays = new Dictionary<M3Element, float> { [tapped] = 0f };
        var frontier = new Queue<(M3Element Element, int Steps)>([(tapped, 0)]);
        while (frontier.TryDequeue(out var reached))
        {
            var steps = reached.Steps + 1;
            foreach (var next in group)
            {
                // TryAdd also serves as the visited check, so each element is queued once and
                // keeps its shortest distance. In a row A, B, C tapped at A, B waits one interval
                // and C two.
                if (IsElementsNeighbouring(reached.Element, next) && delays.TryAdd(next, Timings.MatchInterval * steps))
                    frontier.Enqueue((next, steps));
            }
        }
        return delays;
    }
}
