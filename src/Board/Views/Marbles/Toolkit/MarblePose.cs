namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>What a flip-book marble is doing; each kind of marble has its own clip names for it.</summary>
public enum MarblePose
{
    Idle,
    IdleToSelect,
    Selected,
    SelectToIdle,
    Fall,
    Skew,
}
