using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.UI.Framework.Elements;

/// <summary>Pads a row so that its first and last items can be scrolled to the middle of its parent.</summary>
public sealed class HorizontalLayoutAutoPadding : UIComponent
{
    public void RecalcPadding()
    {
        if (Object.Children.Count == 0 || UIRect.Parent is not { } parent)
            return;

        float RoomBeside(SceneObject item) => MathF.Truncate((parent.Width - (item.Get<UIRect>()?.Width ?? 0f)) / 2f);

        var row = Require<RowLayout>();
        row.Padding = row.Padding with
        {
            Left = RoomBeside(Object.Children[0]),
            Right = RoomBeside(Object.Children[^1]),
        };
    }

    protected override void OnCreate() => RecalcPadding();

    protected override void OnChildrenChanged() => RecalcPadding();
}
