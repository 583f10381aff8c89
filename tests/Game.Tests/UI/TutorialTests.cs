using Quorvel.Platform.Scenes;
using Zentor.UI.Tutorials;

namespace Zentor.Tests.UI;

public sealed class TutorialTests
{
    [Fact]
    public void ATutorialIsListedUntilItEndsAndAnUnknownOneEndsAtOnce()
    {
        using var game = new HeadlessGame();
        var controller = SceneObject.Create("Tutorials").Add<TutorialController>();
        var intro = SceneObject.Create("intro").Add<HeldTutorial>();
        List<string> ended = [];

        controller.Run("intro", () => ended.Add("intro"));
        controller.Run("unknown", () => ended.Add("unknown"));
        Assert.Equal([intro], controller.ActiveTutorials);
        intro.End();

        Assert.Empty(controller.ActiveTutorials);
        Assert.Equal(["unknown", "intro"], ended);
    }

    private sealed class HeldTutorial : Component, ITutorial
    {
        private Action<ITutorial>? _finished;

        public void Run(Action<ITutorial> finished) => _finished = finished;

        public void End() => _finished?.Invoke(this);
    }
}
