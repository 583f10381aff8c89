using Quorvel.DataBinding.Controls;

namespace Zentor.Editor.Library;

/// <summary>A level in an open pack's panel.</summary>
public sealed class LevelView : MovableCellView
{
    public ImageBindable Image = null!;
    public TextBindable Name = null!;
}
