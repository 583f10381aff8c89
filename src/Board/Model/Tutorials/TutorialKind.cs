namespace Zentor.Board.Model.Tutorials;

/// <summary>What a tutorial step points at.</summary>
public enum TutorialKind
{
    BoosterTutorial = 0,
    ElementTutorial = 1,
    UITutorial = 2,
}
