namespace Zentor.Board.Engine;

// The boosts that the player takes into a level.
public sealed partial class M3EngineLine
{
    private const string DoubleKitesEffectName = "DoubleKites";

    /// <summary>Applies the pending boosts in order. One that finds no room waits, with the rest, for the next turn.</summary>
    private void HandlePreboosters(float delay)
    {
        if (tutorialEngine.IsTutorialRunning)
            return;
        while (pendingPreboosters.Count > 0 && ApplyPrebooster(pendingPreboosters[0], delay))
            pendingPreboosters.RemoveAt(0);
    }

    /// <summary>A lesson tapped away leaves the player the turn without a new one beginning: the boosts land now.</summary>
    internal void OnTutorialOverInPlayerTurn()
    {
        if (gameState == M3GameState.PlayerTurn)
            HandlePreboosters(Timings.PrelevelBoosterSpawnDelay);
    }

    private bool HandleDoubleKites(float delay)
    {
        var index = pendingPreboosters.FindLastIndex(boost => boost.Type == PreboosterType.DoubleKites);
        if (index < 0)
            return false;
        ApplyPrebooster(pendingPreboosters[index], delay);
        pendingPreboosters.RemoveAt(index);
        return true;
    }

    private bool ApplyPrebooster(LevelPrebooster prebooster, float delay)
    {
        if (prebooster.Type == PreboosterType.DoubleKites)
        {
            PlayPreboosterSound(prebooster, delay);
            TurnOnDoubleKites(delay);
            manager.OnPreLevelBoosterUsed(prebooster);
            return true;
        }

        // A boost that waits for room stays silent: its sound would play with the player's next move.
        if (!TrySpawnBoostBonuses(BonusesOf(prebooster.Type), delay))
            return false;
        PlayPreboosterSound(prebooster, delay);
        AbandonChain();
        matchStrategy.OnElementsChanged(elements);
        manager.OnPreLevelBoosterUsed(prebooster);
        SetGameState(M3GameState.TurnAnimation);
        return true;
    }

    private void PlayPreboosterSound(LevelPrebooster prebooster, float delay) =>
        mainFlow.InsertCallback(delay, () => soundManager.PlayPreboosterSound(prebooster.Type));

    private static M3ElementKind[] BonusesOf(PreboosterType type) =>
        type switch
        {
            PreboosterType.SpawnLineAndBomb => [M3ElementKind.EvoBomb3, M3ElementKind.Spring],
            PreboosterType.SpawnLightning => [M3ElementKind.Lightning],
            PreboosterType.SpawnLine => [M3ElementKind.Spring],
            PreboosterType.SpawnBomb => [M3ElementKind.EvoBomb3],
            _ => throw new InvalidOperationException($"Unknown prebooster effect {type}"),
        };

    private void TurnOnDoubleKites(float delay)
    {
        doubleKites = true;
        mainFlow.InsertCallback(delay, () => ui.ShowEffect(DoubleKitesEffectName, M3Camera, Vector3.Zero));

        // Holds the timeline open for as long as the effect plays.
        mainFlow.InsertCallback(delay + BoardConfig.UIEffects.Get(DoubleKitesEffectName).FlowDuration, () => { });
    }

    private bool TrySpawnBoostBonuses(M3ElementKind[] kinds, float delay)
    {
        var targets = GetRandomDamageableElements(kinds.Length, matchStrategy.IsPreboosterTarget)
            .Select(element => element.Position)
            .ToList();
        foreach (var (kind, target) in kinds.Zip(targets))
        {
            SpawnElement(kind, target.Row, target.Column, delay, Timings.PrelevelBoosterSpawnShowDelay);
            visualizer.ShowEffect(visualizer.EffectsNames.SpawnPrelevelBooster, target, delay, out _);
        }
        return targets.Count > 0;
    }
}
