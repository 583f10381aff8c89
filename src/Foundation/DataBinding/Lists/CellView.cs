using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DataBinding.Lists;

/// <summary>The clickable, selectable view of one item of a <see cref="Lists.ListView"/>.</summary>
public class CellView : BindableObject
{
    /// <summary>When left unset, the button on the cell's object, which is added if need be.</summary>
    public Button Button
    {
        get => field ??= Get<Button>() ?? AddButton();
        set;
    }

    /// <summary>The list that made the cell, or else the nearest one above it.</summary>
    public ListView? ListView
    {
        get => field.OrNull() ?? (field = GetInParents<ListView>());
        internal set;
    }

    public virtual void SetSelected(bool isSelected)
    {
        var colors = Button.Colors;
        Button.TargetGraphic?.FadeTint(
            (isSelected ? colors.Selected : colors.Normal) * colors.Multiplier,
            colors.FadeSeconds
        );
    }

    protected override void OnCreate() => Button.Clicked += OnClicked;

    private void OnClicked() => ListView?.OnCellClicked(this);

    private Button AddButton()
    {
        var button = Object.Add<Button>();
        button.TargetGraphic ??= Object.Add<NonDrawingGraphic>();

        // A label lets the pointer through, which would leave a default view unclickable.
        button.TargetGraphic.IsHitTarget = true;
        return button;
    }
}
