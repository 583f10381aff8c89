/*
 * Keeps two move counters, turnLimit for the model and visualTurnLimit for the player, which
 * change together while reportRealTurnLimit is set; otherwise the shown one moves through the
 * visual methods alone.
 */
namespace Zentor.Board.Engine;

// The moves left, both in the model and as the player sees them.
public sealed partial class M3EngineLine
{
    private const int FewMovesLeft = 5;
    private const int MaxFewMovesWarnings = 3;

    public M3LimitKind GetLimit => levelLimit;
    public int GetTurnLimit => turnLimit;

    /// <summary>The level's time limit in seconds. It never counts down.</summary>
    public int GetTimeLimit => timeIntLimit;

    public void ChangeTurnLimitBy(int value)
    {
        turnLimit += value;
        if (reportRealTurnLimit)
            ChangeVisualTurnLimitBy(value);
    }

    public void SetTurnLimit(int value)
    {
        turnLimit = value;
        if (reportRealTurnLimit)
            SetVisualTurnLimit(value);
    }

    public void ChangeVisualTurnLimitBy(int value) => SetVisualTurnLimit(visualTurnLimit + value);

    public void SetVisualTurnLimit(int value)
    {
        // Taken before the old value is overwritten: going from 12 to 9 passes -3 to the UI.
        var delta = value - visualTurnLimit;
        visualTurnLimit = value;
        ui.UpdateTurnLimit(value, delta);
    }

    private void HandleTurnLimit()
    {
        // Timed and unlimited levels count moves too, since CanStartNextTurnForElement hands this
        // number to the tutorial.
        turnsMaked++;
        if (levelLimit == M3LimitKind.Turn)
            ChangeTurnLimitBy(-1);
    }

    private void HandleTurnLimitTrouble()
    {
        var isRunningOut = levelLimit == M3LimitKind.Turn && turnLimit <= FewMovesLeft;
        // The flag stops a second count here, and the manager's own counter ends it after three.
        if (!isRunningOut || fiveMovesShowed || manager.FiveMovesShowed >= MaxFewMovesWarnings)
            return;

        manager.FiveMovesShowed++;
        fiveMovesShowed = true;
    }
}
