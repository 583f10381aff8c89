/*
 * Keeps one row per recorded test, rebuilding all of them when enabled and whenever the manager's
 * tests or results change. Between rebuilds OnUpdate polls the player, to enable the buttons and
 * to mark the test being replayed. Play goes to the controller, remove to the manager, and preview
 * to this view's listeners.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>The list of recorded tests, with each one's last result; it follows the tests manager.</summary>
public sealed class TestsListView : Component
{
    private readonly List<TestsListItem> items = [];
    private TestPlayerController? controller;

    public event Action<string>? PreviewTest;

    public event Action? CreateNewTest;

    public SceneObject Container { get; set; } = null!;

    public TestsListItem Template { get; set; } = null!;

    public IReadOnlyList<TestsListItem> Items => items;

    private static TestsManager Manager => TestsManager.Instance;

    private TestPlayer? Player => controller?.Player;

    public void CreateNewClicked() => CreateNewTest?.Invoke();

    public void Rebuild()
    {
        RemoveAll();
        // The keys are copied first, so a change to the tests meanwhile cannot break the
        // enumeration.
        foreach (var name in Manager.Tests.Keys.ToList())
        {
            var item = Template.Instantiate(Container);
            item.Object.SetActive(true);
            item.Setup(new MatchTestData(name, Manager.Tests[name]));
            item.PlayClicked += OnPlay;
            item.PreviewClicked += OnPreview;
            item.RemoveClicked += OnRemove;
            item.SetResult(LastResultOf(name));
            items.Add(item);
        }
    }

    protected override void OnCreate()
    {
        Template.Object.SetActive(false);
        controller = Stage.Find<TestPlayerController>(includeInactive: true);
        Manager.TestsChanged += Rebuild;
        Manager.ResultsChanged += Rebuild;
    }

    /// <summary>
    /// OnCreate builds no rows; they come from here and from the manager's events.
    /// </summary>
    protected override void OnEnable() => Rebuild();

    protected override void OnUpdate()
    {
        var canPlay = Player?.CanLoadLevel == true;
        foreach (var item in items)
        {
            item.SetCanPlay(canPlay);
            // Data is set on each row here, as Rebuild calls Setup before adding the row to items.
            var name = item.Data!.TestName;
            // A running replay takes precedence over the stored result: a test that last failed
            // shows Playing while it is replayed, then whatever result is stored once the player
            // leaves that state.
            var state =
                Player is { State: PlayerState.Playing, Record: { } playing } && playing.TestName == name
                    ? TestsListItem.Result.Playing
                    : LastResultOf(name);
            // This runs on each update, so the icons are touched only when the state has changed.
            if (state != item.State)
                item.SetResult(state);
        }
    }

    protected override void OnDestroy()
    {
        Manager.TestsChanged -= Rebuild;
        Manager.ResultsChanged -= Rebuild;
    }

    private void OnPlay(string name)
    {
        // A true value also proves that the controller exists, since Player is null without one.
        if (Player?.CanLoadLevel == true)
            controller!.PlayTest(name);
    }

    private void OnPreview(string name)
    {
        if (Player?.CanLoadLevel == true)
            PreviewTest?.Invoke(name);
    }

    private static void OnRemove(string name) => Manager.DeleteTest(name);

    /// <summary>How the test went when it last ran, if it has run.</summary>
    private static TestsListItem.Result LastResultOf(string name) =>
        Manager.Results.TryGetValue(name, out var result)
            ? result.Result.Success
                ? TestsListItem.Result.Success
                : TestsListItem.Result.Failure
            : TestsListItem.Result.None;

    private void RemoveAll()
    {
        for (var index = items.Count - 1; index >= 0; index--)
        {
            var item = items[index];
            // Detached before the row is destroyed, so a late click on the old row no longer
            // reaches this view.
            item.PlayClicked -= OnPlay;
            item.PreviewClicked -= OnPreview;
            item.RemoveClicked -= OnRemove;
            item.Object.Destroy();
        }
        items.Clear();
    }
}
