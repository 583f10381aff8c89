using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>Points at a building until the player taps it.</summary>
/// <remarks>Dormant: no building has one yet, and activating it shows nothing.</remarks>
public sealed class BuildingTutorial : TutorialBehaviour
{
    public bool IsRunning => false;
}
