/*
 * Gives points for destroyed elements and does the bookkeeping that follows. OnElementDestroy is
 * the centre: it passes the score to the manager, then updates goals, coins, quests, character
 * charge, the last explosion time and molds. ScoreEarnedThisLoop raises the totals at once but
 * shows them at a flow time, so the ui may lag behind playerScore. The static methods are plain
 * lookup tables by kind, in which unlisted kinds are worth zero.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Points, and everything that follows from an element leaving the board for good.
public sealed partial class M3EngineLine
{
    /// <summary>
    /// Shared by the common element kinds and by solid element blockers, so changing it moves both.
    /// The larger values in the table are separate literals.
    /// </summary>
    private const int BasicScore = 60;
    private const int TileScore = 500;

    public static int GetScoreForElementKind(M3ElementKind kind) =>
        kind switch
        {
            IceBomb => 20,
            Marble or Cherry or Trash or Box or Granite or Ground or Bush or Fireworks => BasicScore,
            IceCube or HoneyPot or Cupcake or StaticGranite or Mold or JellyCube or MatchAround or Clouds => BasicScore,
            EvoBomb2 => 250,
            GoldGround or EvoBomb3 or Spring or Kite or Lightning => 500,
            EvoBomb4 => 750,
            Souvenir or BigSouvenir => 1000,
            _ => 0,
        };

    public static int GetScoreForElementBlocker(M3ElementBlockerKind kind) => IsSolidBlocker(kind) ? BasicScore : 0;

    public static int GetScoreForCellBlocker(M3CellBlockerKind kind) =>
        kind is M3CellBlockerKind.Snow or M3CellBlockerKind.Honey ? TileScore : 0;

    public static bool NeedToDisplayScoreForElement(M3Element elem) => elem.kind is Marble or GoldGround;

    public static double ElementBoosterChargeValue(M3Element elem) =>
        elem.kind switch
        {
            EvoBomb2 => 600,
            EvoBomb3 => 900,
            EvoBomb4 => 1200,
            _ => 0,
        };

    public Vector3 GenerateScorePosition(M3Element element) => GenerateScorePosition(element.Position);

    public Vector3 GenerateScorePosition(Position position) => GenerateScorePosition(position.Row, position.Column);

    /// <summary>
    /// The manager gets the points at once and only the effect waits for the delay. Both receive
    /// the same sequence, so pass one that can be walked twice.
    /// </summary>
    public void AddScoreForBonuses(M3Element source, IEnumerable<M3ElementKind> kinds, float delay)
    {
        manager.AddScoreForBonuses(kinds);
        ui.ShowBonusScoreEffect(GenerateScorePosition(source), kinds, delay);
    }

    public void AddScoreForMatch(Position position, IEnumerable<M3Element> elements, float delay)
    {
        manager.AddScoreForMatch(elements);
        ui.ShowMatchScoreEffect(GenerateScorePosition(position), elements, delay);
    }

    /// <summary>Adds points that show at a flow time, and raises the praise that this match loop has earned.</summary>
    public void ScoreEarnedThisLoop(int score, float delay)
    {
        // The star count reads playerScore, so it sees the points before the player does.
        playerScore += score;
        earnedScore += score;
        // The level follows the loop's running total, not this single gain: 2,400 and then 200
        // more make 2,600, which is level 1. Below 2,500 it stays as it was.
        congratulationLevel = earnedScore switch
        {
            >= 10_000 => 3,
            >= 5_000 => 2,
            >= 2_500 => 1,
            _ => congratulationLevel,
        };
        // Several gains can land in one loop, so the latest delay is kept and whatever follows
        // waits for the last of them.
        congratulationDelay = MathF.Max(congratulationDelay, delay);
        addScoresDelay = MathF.Max(addScoresDelay, delay);
        mainFlow.InsertCallback(delay, () => ui.AddScore(score));
    }

    /// <summary>Books a destroyed element, and answers whether it is seen flying off to a goal or as a coin.</summary>
    public bool OnElementDestroy(M3Element elem, M3DamageType destroyReason, float delay, bool isMerge = false)
    {
        if (destroyReason.IsAddsScore())
        {
            manager.AddScoreForDestroyingElement(elem);
            ui.ShowDestroyingElementScoreEffect(GenerateScorePosition(elem), elem, delay);
        }

        var flies = ProcessElementTask(elem, destroyReason, delay, isMerge);
        // The compound assignment does not short-circuit, so the coin is booked even when a goal
        // has already claimed the flight.
        if (elem.color == M3Color.Coin)
            flies |= GivePlayerCoinAt(FlightStartOf(elem), delay, 1, isMerge || destroyReason.IsHidesFlyingObject());
        IncreaseQuestCount(elem);

        if (ElemKindIsExplosiveBonus(elem.kind))
        {
            LevelCharacterCounter_DestroyedBonuses++;
            OnCharacterChargeChanged();
        }
        // Bombs may be reported in any order, so the maximum keeps the latest explosion.
        if (elem.kind.KindIsEvoBomb())
            _lastExplosionTiming = MathF.Max(_lastExplosionTiming, delay);
        TrackMoldsOnDelay(elem.kind.ToMoldKindOrNone(elem.color), delay, 1);
        return flies;
    }

    private void OnCharacterChargeChanged()
    {
        // Only the displayed charge is capped. With a capacity of 10 and 12 bonuses destroyed the
        // ui gets 10 while the counter stays at 12. Without a character the counter still grows.
        if (CurrentCharacter is { } character)
            ui.SetCharacterCharge(Math.Min(LevelCharacterCounter_DestroyedBonuses, character.ChargeCapacity));
    }
}
