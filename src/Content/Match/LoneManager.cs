using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Content.Match;

/// <summary>Settles nothing, but lets a pet strike as the game does, so that a level plays the same on its own.</summary>
internal sealed class LoneManager : DummyManager
{
    public M3EngineLine Engine { get; set; } = null!;

    public override void OnGameStateChanging(M3GameState oldState, M3GameState newState) =>
        Engine.ReleaseCharacterAtTurnEnd(newState);
}
