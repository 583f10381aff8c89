/*
 * Collects each topaz whose cells carry no living blocker, and advances its goal if the level has
 * one. ReleaseTopazes decides on the current board and drops the topaz from the lists at once,
 * while ReleaseTopaz puts the visible removal and the flying icon on the timeline.
 */
namespace Zentor.Board.Engine;

// Topazes and worms are collected once nothing covers them.
public sealed partial class M3EngineLine
{
    private void ReleaseTopazes()
    {
        // The loop walks a copy because released topazes are removed from the list inside it.
        foreach (var topaz in topazes.ToArray())
        {
            var covered = topaz.Area.Select(position => GetCellAt(position)).OfType<M3Cell>().ToList();
            if (covered.Exists(cell => cell.blocker?.lives > 0))
            {
                topaz.flowDelay = 0f;
                continue;
            }

            // The latest delay wins: cells at 0.4 and 0.9 with a topaz at 0.2 release it at 0.9,
            // when the last cell is done.
            ReleaseTopaz(topaz, covered, covered.Select(cell => cell.flowDelay).Append(topaz.flowDelay).Max());
            topazes.Remove(topaz);
            worms.Remove(topaz);
        }
    }

    private void ReleaseTopaz(M3Topaz topaz, List<M3Cell> covered, float delay)
    {
        var anchor = CellOf(topaz);
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                covered.ForEach(cell => cell.topaz = null);
                visualizer.RemoveM3TopazView(anchor);
            }
        );

        var kind = topaz.kind.ToTaskKind();
        if (!Tasks.TryGetValue(kind, out var task))
            return;

        AdvanceTask(task, delay, delay + ui.M3ObjectFlyDuration);
        // The icon starts midway between the two corner cells. At row 1, column 4, with height 2
        // and width 3, the far corner is row 2, column 6.
        var farCorner = visualizer.GenerateM3Position(topaz.row + topaz.height - 1, topaz.col + topaz.width - 1);
        var icon = new M3FlyingUIObject
        {
            kind = kind.ToFlyingObjectKind(),
            pos = match3Container.ToWorld((LocalPositionOf(topaz) + farCorner) / 2f),
            task = task,
            taskKind = kind,
            width = topaz.width,
            height = topaz.height,
        };
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                ui.ShowFlyingObject(icon);
                ui.AddFlyingValue(kind, task);
            }
        );
    }
}
