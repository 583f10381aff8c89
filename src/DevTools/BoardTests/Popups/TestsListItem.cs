/*
 * Shows one recorded test with one icon for its state, and raises events that carry the test's
 * name. Setup fills in the test and SetResult the state; they are independent, so the owner calls
 * both after creating a row.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>One recorded test in the tests list: its names, its last result, and play, preview and remove buttons.</summary>
public sealed class TestsListItem : Component
{
    public enum Result
    {
        None = 0,
        Success = 1,
        Failure = 2,
        Playing = 3,
    }

    public event Action<string>? PlayClicked;

    public event Action<string>? PreviewClicked;

    public event Action<string>? RemoveClicked;

    public Label Name { get; set; } = null!;

    public Label LevelName { get; set; } = null!;

    public Button PlayButton { get; set; } = null!;

    public Button PreviewButton { get; set; } = null!;

    public Button RemoveButton { get; set; } = null!;

    public SceneObject UnknownStateIcon { get; set; } = null!;

    public SceneObject SuccessStateIcon { get; set; } = null!;

    public SceneObject FailreStateIcon { get; set; } = null!;

    public SceneObject PlayingStateIcon { get; set; } = null!;

    [NotCopied]
    public MatchTestData? Data { get; private set; }

    /// <summary>
    /// Remembers what the icons show, so the owner can compare it with a new state and call
    /// SetResult only on a change.
    /// </summary>
    [NotCopied]
    public Result State { get; private set; }

    public void Setup(MatchTestData data)
    {
        Data = data;
        Name.Text = data.Data.VisualName ?? "";
        LevelName.Text = data.Data.LevelName;
    }

    /// <summary>
    /// Preview and remove follow the same value as play, so none of the three can be used while it
    /// is false.
    /// </summary>
    public void SetCanPlay(bool value) =>
        (PlayButton.Interactable, PreviewButton.Interactable, RemoveButton.Interactable) = (value, value, value);

    /// <summary>
    /// Each icon is tested against its own value, so exactly one is active for any of the four
    /// results; None shows the unknown icon.
    /// </summary>
    public void SetResult(Result state)
    {
        State = state;
        UnknownStateIcon.SetActive(state == Result.None);
        SuccessStateIcon.SetActive(state == Result.Success);
        FailreStateIcon.SetActive(state == Result.Failure);
        PlayingStateIcon.SetActive(state == Result.Playing);
    }

    public void OnPlayClicked() => Raise(PlayClicked);

    public void OnPreviewClicked() => Raise(PreviewClicked);

    public void OnRemoveClicked() => Raise(RemoveClicked);

    protected override void OnCreate()
    {
        PlayButton.Clicked += OnPlayClicked;
        PreviewButton.Clicked += OnPreviewClicked;
        RemoveButton.Clicked += OnRemoveClicked;
    }

    /// <summary>
    /// The caller passes the event's current delegate, which is null when nobody listens. Without a
    /// test from Setup there is no name to send, so the click is dropped.
    /// </summary>
    private void Raise(Action<string>? handlers)
    {
        if (Data is { } data)
            handlers?.Invoke(data.TestName);
    }
}
