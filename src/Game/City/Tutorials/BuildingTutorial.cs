using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>Points at a building until the player taps it.</summary>
public sealed class BuildingTutorial : TutorialBehaviour
{
    public bool IsRunning => false;
}
