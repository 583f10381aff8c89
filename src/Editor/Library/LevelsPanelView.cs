using Quorvel.DataBinding;
using Quorvel.DataBinding.Controls;

namespace Zentor.Editor.Library;

/// <summary>The panel of an open pack: its name to edit, its levels to drag and a button that sorts them.</summary>
public sealed class LevelsPanelView : BindableObject
{
    public InputFieldBindable Name = null!;
    public ReorderableListView Grid = null!;
    public ButtonBindable SortButton = null!;
}
