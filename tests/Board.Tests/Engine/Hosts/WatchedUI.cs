using System.Collections;
using Quorvel.Platform;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Tests.Engine.Hosts;

/// <summary>A match UI that remembers what the player would have seen.</summary>
internal sealed class WatchedUI : BoardPanelUI
{
    public List<int> MovesShown { get; } = [];

    public int NoMovesMessages { get; private set; }

    public int RoulettePrize { get; private set; }

    public bool FinalBlowBegun { get; private set; }

    public override void UpdateTurnLimit(int current, int delta) => MovesShown.Add(current);

    public override void ShowNoMoves(Vector3 pos, float delay) => NoMovesMessages++;

    public override void AddRouletteScores(int scores) => RoulettePrize = scores;

    /// <summary>What readied and showed the victory, each with its frame.</summary>
    public List<(string What, int Frame)> VictorySteps { get; } = [];

    public override void OnWinActionsStarted(Action onEndCallback) => FinalBlowBegun = true;

    public override void PrepareVictoryPopup() => VictorySteps.Add(("popup", Time.Frame));

    public override void PrepareVictoryScreen() => VictorySteps.Add(("screen", Time.Frame));

    public override void ShowVictoryScreen() => VictorySteps.Add(("victory", Time.Frame));

    // The engine counts the moves carried into a tier only as the UI hands them over.
    public override IEnumerator AddTurnsRoutine(int count, Action onAdd)
    {
        for (var added = 0; added < count; added++)
            onAdd();
        yield break;
    }
}
