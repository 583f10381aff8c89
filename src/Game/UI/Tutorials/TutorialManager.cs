using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Configuration;

namespace Zentor.UI.Tutorials;

/// <summary>Switches on the scene's tutorials for dialogue scripts.</summary>
public sealed class TutorialManager : Component
{
    public void Show(string name)
    {
        if (StaticPreferences.IsTutorialsEnabled())
            Stage.FindAll<TutorialBehaviour>().Find(tutorial => tutorial.Name == name)?.Activate();
    }
}
