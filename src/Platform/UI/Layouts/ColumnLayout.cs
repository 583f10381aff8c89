namespace Quorvel.Platform.UI.Layouts;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(Axis.Vertical);
