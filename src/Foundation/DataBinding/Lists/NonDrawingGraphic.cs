using Quorvel.Platform.UI;

namespace Quorvel.DataBinding.Lists;

/// <summary>Lets a cell that has no picture of its own be clicked.</summary>
public sealed class NonDrawingGraphic : HitArea;
