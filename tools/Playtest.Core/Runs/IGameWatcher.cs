namespace Zentor.Playtest.Runs;

/// <summary>Looks at, or meddles with, the games of a playtest. What it throws counts as an error of the game.</summary>
public interface IGameWatcher
{
    /// <summary>The level is open, and its intro is still to play.</summary>
    void OnStarted(BoardGame game, int seed);

    /// <returns>False to abandon the game.</returns>
    bool OnPlayerTurn(BoardGame game);
}
