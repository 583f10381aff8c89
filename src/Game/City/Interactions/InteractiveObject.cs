using Quorvel.Animation;
using Quorvel.Logging;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Zentor.City.Taps;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Interactions;

/// <summary>
/// Something in a building of the new meta whose look the player buys and, once it is done, changes in edit mode. Which
/// variant shows, and which were paid for, is kept in the building's world.
/// </summary>
public sealed class InteractiveObject : Component, ITapHandler
{
    private readonly List<SceneObject> _activeContent = [];

    public string ID { get; set; } = "";

    public InteractiveAction? Action { get; set; }

    /// <summary>Where the variant's content goes; without it the scene's own content stays.</summary>
    public SceneObject? Container { get; set; }

    public InteractiveObjectState State { get; private set; } = new();

    public bool HasContentContainer => Container is not null;

    public bool IsCompleted => State.IsCompleted;

    public bool HasAvailableAction => Action is not null && (!IsCompleted || Action.Editable);

    public bool RaycastTarget => true;

    /// <summary>What shows in place of the content while the player looks at a variant.</summary>
    public SceneObject? PreviewObject { get; private set; }

    public IReadOnlyList<SceneObject> ActiveContent => _activeContent;

    public event Action<InteractiveObject, bool, ActionContent?>? PreviewChanged;

    /// <summary>With the variant's index, and whether the object had been paid for before.</summary>
    public event Action<InteractiveObject, int, bool>? ContentChanged;

    public event Action<InteractiveObject>? Loaded;

    /// <summary>Outside edit mode the tablet starts an interaction, never a tap.</summary>
    public bool OnTap() =>
        StateManager.Runtime.BuildingEditMode
        && InteractivityController.Instance is { } controller
        && controller.HandleInteractiveObjectClicked(this);

    /// <exception cref="InvalidOperationException">The variant has no template.</exception>
    public void PreviewContent(ActionContent content)
    {
        if (content.Template is null)
            throw new InvalidOperationException("Failed to load content preview, template is not set");
        if (PreviewObject is not null)
            ResetPreview();

        _activeContent.ForEach(shown => shown.SetActive(false));
        if (Container is not null)
            PreviewObject = content.Template.Instantiate(Container);
        PreviewChanged?.Invoke(this, false, content);
    }

    public void ResetPreview()
    {
        PreviewObject?.Destroy();
        PreviewObject = null;
        _activeContent.ForEach(shown => shown.SetActive(true));
        PreviewChanged?.Invoke(this, true, null);
    }

    /// <summary>Makes the variant the current one, paid for, and saves the world.</summary>
    public void SetContent(int index)
    {
        if (PreviewObject is not null)
            ResetPreview();

        var edit = State.AcquiredContentIndices.Count > 0;
        State.AcquiredContentIndices.Add(index);
        State.ContentIndex = index;
        StoreState();
        LoadContent();
        ContentChanged?.Invoke(this, index, edit);
    }

    public void GetAnimationClips(List<AnimationClip> clips)
    {
        if (Action is not null)
            clips.AddRange(Action.GetAnimations());
    }

    /// <summary>The clip players of the content, the container's own included, that have the state with a clip.</summary>
    public List<SimpleAnimation> ContentAnimators(string state) =>
        Container is null
            ? []
            :
            [
                .. Container
                    .GetAllInChildren<SimpleAnimation>(includeInactive: false)
                    .Where(animator => animator.GetState(state)?.Clip is not null),
            ];

    protected override void OnCreate()
    {
        UpdateActiveContentReferences();
        PopulateState();
        LoadContent();
        Loaded?.Invoke(this);
    }

    protected override void OnEnable() => InteractivityController.Instance?.RegisterObject(this);

    protected override void OnDisable() => InteractivityController.Instance?.UnregisterObject(this);

    private void UpdateActiveContentReferences()
    {
        _activeContent.Clear();
        if (Container is not null)
            _activeContent.AddRange(Container.Children);
    }

    private void PopulateState()
    {
        State = new InteractiveObjectState();
        if (ID is { Length: > 0 } && WorldsManager.World?.Objects.GetValueOrDefault(ID) is { } saved)
            State = saved.Clone();
    }

    private void StoreState()
    {
        if (ID is not { Length: > 0 } || WorldsManager.World is not { } world)
            return;
        world.Objects[ID] = State;
        WorldsManager.Instance.SaveActive();
    }

    private (bool Loaded, ActionContent? Content) LoadContent()
    {
        if (!State.IsCompleted)
            return (false, null);

        var failure = Action switch
        {
            null => "Action is not set",
            { Content.Count: 0 } => "Action content list is empty",
            _ when State.ContentIndex < 0 || State.ContentIndex >= Action.Content.Count =>
                "Content index is out of range",
            _ when Container is not null && Action.Content[State.ContentIndex].Template is null =>
                "Content template is not set",
            _ => null,
        };
        if (failure is not null)
        {
            ULog.Error($"Failed to load content of interactive object \"{ID}\": {failure}");
            return (false, null);
        }

        _activeContent.ForEach(shown => shown.Destroy());
        _activeContent.Clear();
        if (Container is null)
            return (true, null);

        var content = Action!.Content[State.ContentIndex];
        var template = content.Template!;
        var instance = template.Instantiate(Container);
        instance.Name = template.Name;
        _activeContent.Add(instance);
        return (true, content);
    }
}
