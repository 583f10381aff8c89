using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// The level's character, who strikes the board once enough bonuses have gone off.
public sealed partial class M3EngineLine
{
    private Tween? _strikeDelay;

    /// <summary>The player's turn may have begun, but the character is about to take it for its strike.</summary>
    public bool IsStrikePending => _strikeDelay is not null && _strikeDelay == nextTurnDelayedTween;

    public bool IsCharacterCharged =>
        CurrentCharacter is { ChargeType: LevelCharacterChargeType.BlowingBonuses, ChargeCapacity: > 0 } character
        && LevelCharacterCounter_DestroyedBonuses >= character.ChargeCapacity;

    /// <summary>
    /// The engine only charges the character. A host that wants it to strike as a turn ends passes on each new state.
    /// </summary>
    public void ReleaseCharacterAtTurnEnd(M3GameState newState)
    {
        if (newState == M3GameState.TurnEnd && IsCharacterCharged)
            HandleLevelCharacter(delay: 0f);
    }

    /// <summary>Spends a full charge, if there is one, on a strike at the start of the player's next turn.</summary>
    /// <returns>Whether the level has a character.</returns>
    public bool HandleLevelCharacter(float delay)
    {
        if (CurrentCharacter is not { } character)
            return false;

        var isCharged = IsCharacterCharged;
        if (isCharged)
            LevelCharacterCounter_DestroyedBonuses = 0;

        // The strike's match loop would play the chain too, for free.
        AbandonChain();
        DelayedTurnAction(() =>
        {
            OnCharacterChargeChanged();
            if (isCharged)
                Strike(character, delay);
            DoMatchLoopWithoutTurn();
        });
        _strikeDelay = nextTurnDelayedTween;
        return true;
    }

    private void Strike(LevelCharacter character, float delay)
    {
        if (character.Effect == LevelCharacterEffect.Damage2x2Area)
            StrikeSquare(character.EffectName, delay);
        else
            StrikeLine(character.EffectName, character.Effect == LevelCharacterEffect.DamageRandomRow, delay);
    }

    private void StrikeLine(string effectName, bool horizontal, float delay)
    {
        if (GetRandomPrioritizedDamgableElement() is { } origin)
            DamageWithLineBonus(origin, horizontal, ShowStrike(effectName, origin.Position, delay));
    }

    private void StrikeSquare(string effectName, float delay)
    {
        if (GetRandomPrioritized2x2AreaElements()?.ToList() is not [var first, var second, ..] area)
            return;
        var hitDelay = ShowStrike(effectName, new Position(first.row, second.col), delay);
        foreach (var element in area)
            AddPlainDamage(element.Position, hitDelay, M3DamageType.Default);
    }

    /// <returns>The flow time at which the strike lands.</returns>
    private float ShowStrike(string effectName, Position at, float delay)
    {
        visualizer.ShowEffect(effectName, at, delay, out var duration);
        return delay + duration;
    }
}
