using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.Editor.Library;

/// <summary>Keeps a box as high as the grid in it, which grows about its anchor, and the grid's top at the box's.</summary>
public sealed class GridHeightFollower : Component
{
    public UIRect Grid = null!;

    private (float, float) _followed;

    protected override void OnLateUpdate()
    {
        var offsets = (Grid.OffsetMin.Y, Grid.OffsetMax.Y);
        if (offsets == _followed)
            return;
        _followed = offsets;
        Follow();
    }

    // The grid's offsets are measured from its anchor; the anchor is put where the grid's top meets the box's.
    private void Follow()
    {
        var (lower, upper) = (Grid.OffsetMin.Y, Grid.OffsetMax.Y);
        var height = upper - lower;
        if (height <= 0f)
            return;
        Object.Require<UIRect>().SetSize(Axis.Vertical, height);
        var at = -lower / height;
        (Grid.AnchorMin, Grid.AnchorMax) = (Grid.AnchorMin with { Y = at }, Grid.AnchorMax with { Y = at });
    }
}
