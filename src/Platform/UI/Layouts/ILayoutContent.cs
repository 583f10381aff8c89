namespace Quorvel.Platform.UI.Layouts;

/// <summary>A component that knows how much room its content wants.</summary>
public interface ILayoutContent
{
    /// <summary>Heights are asked for after widths have been settled.</summary>
    float PreferredSize(Axis axis);
}
