namespace Zentor.Board.Model.Tutorials;

/// <summary>The tutorial steps of one tier, in order.</summary>
public sealed class TutorialSequence
{
    public List<TierTutorial> Tutorials { get; set; } = [];
}
