namespace Quorvel.Platform.UI.Layouts;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LinearLayout(Axis.Horizontal);
