namespace Zentor.Board.Model.Turns;

/// <summary>The cells from which elements fall or slide into one cell.</summary>
public sealed class FlowConfig
{
    public List<M3Cell> FallFrom { get; } = [];
    public M3Cell? LeftSlideFrom { get; set; }
    public M3Cell? RightSlideFrom { get; set; }
}
