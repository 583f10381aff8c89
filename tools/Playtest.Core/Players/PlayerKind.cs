namespace Zentor.Playtest.Players;

/// <summary>The players that a playtest can be given.</summary>
public enum PlayerKind
{
    Random,
    Greedy,
}
