using Quorvel.Animation;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>Switches the animated mark of a cell where souvenirs leave.</summary>
internal static class SouvenirExit
{
    private const string IdleStateName = "idle";

    public static void SetActive(SimpleAnimation? mark, bool active)
    {
        mark?.Stop();
        mark?.SetShown(active);
        if (active)
            mark?.Play(IdleStateName);
    }
}
