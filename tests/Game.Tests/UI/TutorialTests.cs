/*
 * Tests how tutorials are started by name, reported as ended, and tied to their HUD rules. Each
 * test creates its tutorials as scene objects in a headless game before asking the controller or
 * manager for one by name, so that there is something to find.
 */
using Quorvel.Platform.Scenes;
using Zentor.UI.Hud;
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
        // No scene object has this name, so the callback runs at once and comes before intro's,
        // although intro was started first.
        controller.Run("unknown", () => ended.Add("unknown"));
        Assert.Equal([intro], controller.ActiveTutorials);
        intro.End();

        Assert.Empty(controller.ActiveTutorials);
        Assert.Equal(["unknown", "intro"], ended);
    }

    [Fact]
    public void OnlyTheFirstTutorialOfANameIsShownAndItHoldsTheHudWhileActive()
    {
        using var game = new HeadlessGame();
        // ToList creates the objects now and once; a lazy query would create them only when
        // enumerated, after Show, and again on each pass.
        var tutorials = new[] { "other", "coins", "coins" }.Select(Scripted).ToList();

        SceneObject.Create("Tutorials").Add<TutorialManager>().Show("coins");
        // The hosts share one object name, so the match comes from the tutorial's own Name.
        Assert.Equal([false, true, false], tutorials.Select(tutorial => tutorial.HUDRules!.Enabled));

        tutorials[1].Deactivate();
        Assert.False(tutorials[1].HUDRules!.Enabled);
    }

    private static ScriptedTutorial Scripted(string name)
    {
        var host = SceneObject.Create("Tutorial");
        return host.Add(new ScriptedTutorial { Name = name, HUDRules = host.Add(new HUDRules { Enabled = false }) });
    }

    private sealed class ScriptedTutorial : TutorialBehaviour;

    private sealed class HeldTutorial : Component, ITutorial
    {
        private Action<ITutorial>? _finished;

        public void Run(Action<ITutorial> finished) => _finished = finished;

        /// <summary>
        /// Reports the end only when the test asks for it, and does nothing if Run was not called
        /// before.
        /// </summary>
        public void End() => _finished?.Invoke(this);
    }
}
