using Quorvel.Platform.Scenes;

namespace Zentor.UI.Tutorials;

/// <summary>Runs the scene's tutorials for the story, and keeps a list of those that have not ended.</summary>
public sealed class TutorialController : Component
{
    private readonly List<ITutorial> _activeTutorials = [];

    public IReadOnlyList<ITutorial> ActiveTutorials => _activeTutorials;

    public ITutorial? FindTutorial(string name) => Stage.FindByName(name)?.Get<ITutorial>();

    /// <summary>A tutorial that the scene does not have is finished at once.</summary>
    public void Run(string name, Action? finished = null)
    {
        if (FindTutorial(name) is not { } tutorial)
        {
            finished?.Invoke();
            return;
        }

        _activeTutorials.Add(tutorial);
        tutorial.Run(_ =>
        {
            _activeTutorials.Remove(tutorial);
            finished?.Invoke();
        });
    }
}
