namespace Zentor.Board.Model.Tutorials;

/// <summary>Where a tutorial's text bubble stands.</summary>
public enum BubblePosition
{
    Bottom = 0,
    Top = 1,
    Auto = 2,
}
