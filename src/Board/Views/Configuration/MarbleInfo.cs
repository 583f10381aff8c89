namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of the marble of one colour.</summary>
public sealed class MarbleInfo : ViewTemplates
{
    public M3Color Type { get; set; }
}
