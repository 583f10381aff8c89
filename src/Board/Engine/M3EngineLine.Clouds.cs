namespace Zentor.Board.Engine;

// Clouds in the refill: they open to let elements pass, and close over whatever rests under them.
public sealed partial class M3EngineLine
{
    /// <summary>Puts what a cloud had swallowed back on the cloud's cell, and answers it.</summary>
    private M3Element? ReleaseEatenElement(M3Element cloud, float delay)
    {
        if (!eatenByCloudsElements.Remove(cloud, out var eaten))
            return null;

        eaten.justDropped = false;
        eaten.lastDropDuration = 0f;
        eaten.lastDropIsSlide = false;
        SetReadyAt(eaten, cloud.flowDelay);
        SetElementPosition(eaten, cloud.row, cloud.col);
        SpareFromRotation(eaten);
        visualizer.ShowEatenElement(cloud.row, cloud.col, delay, eaten);
        UnjoinBushesFrom(cloud, delay);
        return eaten;
    }

    private void UnjoinBushesFrom(M3Element cloud, float delay)
    {
        foreach (var side in GetDirectionGroupForGrowElements(cloud).directions)
        {
            if (GetElementAt(cloud.Position + side) is { kind: M3ElementKind.Bush } bush)
                mainFlow.InsertCallback(
                    delay,
                    () => GetDirectionGroupForGrowElements(bush).RemoveDirection(side.Invert())
                );
        }
    }

    private bool IsEmptyCloud(M3Element element) =>
        element.kind == M3ElementKind.Clouds && !eatenByCloudsElements.ContainsKey(element);

    /// <summary>
    /// Lifts the cloud off a cell, if it has one, until the refill ends. Answers what is on the cell then.
    /// </summary>
    private M3Element? OpenCloudAt(M3Cell cell)
    {
        var element = elements[cell.row, cell.col];
        if (element?.kind != M3ElementKind.Clouds)
            return element;

        updateClouds.Add(element);
        return elements[cell.row, cell.col] = ReleaseEatenElement(element, 0f);
    }

    private bool IsUnderOpenCloud(Position position) => updateClouds.Exists(cloud => cloud.Position == position);

    private void CloseClouds()
    {
        foreach (var cloud in updateClouds)
        {
            var occupant = elements[cloud.row, cloud.col];
            elements[cloud.row, cloud.col] = cloud;
            if (occupant is null || occupant == cloud)
                continue;
            RemoveViewAt(occupant.flowDelay, occupant);
            eatenByCloudsElements[cloud] = occupant;
        }
    }
}
