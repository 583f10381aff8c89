using Zentor.Playtest.Moves;

namespace Zentor.Playtest.Players;

/// <summary>A way of choosing moves.</summary>
public interface IPlayer
{
    /// <summary>The move to make on a board at rest, or none if there is no move to be seen.</summary>
    Move? Choose(M3EngineLine engine);
}
