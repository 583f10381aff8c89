using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.City.Worlds;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>
/// Leads through the edit mode: switch it on, choose another look for one thing, and switch it off again. Leaving the
/// edit mode at any point ends it. The story may also run it and wait for that end; a lesson left unfinished with its
/// scene is then given again on the next visit. Its bubble waits for the popups on the screen to go: its tint would shade
/// their close buttons, and a popup that puts the pencil away, such as the shop, would leave nothing to tap. Each step
/// says what to do and points at what is to be tapped: an arrow at the pencil, a tapping hand at the thing's icon.
/// </summary>
public sealed class EditModeTutorial : TutorialBehaviour, ITutorial
{
    public const string BubblePopup = "tutorial_popup_tinted";

    /// <summary>The bubble over the lit thing, which leaves the world's own tint to dim the rest.</summary>
    public const string InteractionBubblePopup = "tutorial_popup";

    public enum Stage
    {
        None = 0,
        EnterEditMode = 1,
        MakeInteraction = 2,
        WaitForInteraction = 3,
        ExitEditMode = 4,
        Final = 5,
    }

    private readonly List<string> _hiddenEntities = [];
    private Stage _stage;
    private PopupController? _bubble;
    private WorldHighlighter? _highlighter;
    private HUDScope? _scope;
    private int? _entityFilterId;
    private bool _wasEditing;
    private SceneObject? _liftedButton;
    private SceneObject? _pointer;
    private string? _waitingText;
    private Action<ITutorial>? _finished;

    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public string EnterEditModeText { get; set; } = "";

    public string ExitEditModeText { get; set; } = "";

    /// <summary>What the player is asked while the thing to change is lit: to tap it and choose another look.</summary>
    public string MakeInteractionText { get; set; } = "";

    /// <summary>A new-meta object; <see cref="EditEntity"/> is used when this is none.</summary>
    public InteractiveObject? EditObject { get; set; }

    public InteractiveEntity? EditEntity { get; set; }

    public WorldController? WorldController { get; set; }

    public WorldCameraController? WorldCamera { get; set; }

    public Stage CurrentStage => _stage;

    public bool IsActivated { get; private set; }

    /// <summary>Activates the lesson, and calls <paramref name="finished"/> once it has reached its end.</summary>
    public void Run(Action<ITutorial> finished)
    {
        if (!StaticPreferences.IsTutorialsEnabled())
        {
            finished(this);
            return;
        }
        _finished = finished;
        Activate();
    }

    public override void Activate()
    {
        base.Activate();
        SetStage(Stage.EnterEditMode);
        ProfileProvider.Profile.EditModeUnlocked = true;
        ProfileProvider.Profile.ShownTutorials.Add(Name);
        ProfileProvider.Save();
        IsActivated = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        IsActivated = false;
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        _highlighter = Quorvel.Platform.Scenes.Stage.Find<WorldHighlighter>();
        _wasEditing = StateManager.Runtime.BuildingEditMode;
    }

    protected override void OnUpdate()
    {
        ExplainOnceClear();
        var editing = StateManager.Runtime.BuildingEditMode;
        if (editing != _wasEditing)
        {
            _wasEditing = editing;
            if (editing && _stage == Stage.EnterEditMode)
                SetStage(Stage.MakeInteraction);
            else if (!editing)
                SetStage(Stage.Final);
        }

        var selecting = UIService.Instance.Controller?.IsPopupActive(InteractionProcessor.SelectorPopup) ?? false;
        if (_stage == Stage.MakeInteraction && selecting)
            SetStage(Stage.WaitForInteraction);
        else if (_stage == Stage.WaitForInteraction && !selecting)
            SetStage(Stage.ExitEditMode);
        else if (_stage == Stage.MakeInteraction)
            PointAtIcon();
    }

    /// <summary>
    /// The hand taps on the lit thing's icon, which edit mode puts up a moment after it begins, and which may be put up
    /// anew: the hand goes with the icon, and is given again to the next one.
    /// </summary>
    private void PointAtIcon()
    {
        if (_pointer.IsAlive() && _pointer.ActiveInHierarchy)
            return;
        var drawer = Quorvel.Platform.Scenes.Stage.Find<EntityIconDrawer>();
        var icon =
            EditObject is { } obj ? drawer?.IconOf(obj)
            : EditEntity is { } entity ? drawer?.IconOf(entity)
            : null;
        if (icon is not { State: EntityIcon.IconState.Shown, Object.ActiveInHierarchy: true })
            return;
        if (_pointer.IsAlive())
            _pointer.Destroy();
        _pointer = TutorialResources.Instance.ClickEffect.Instantiate(icon.Object);
        _pointer.Position = (icon.IconImage?.Object ?? icon.Object).Position;
        _pointer.SetActive(true);
    }

    protected override void OnDestroy() => ResetStage();

    private void SetStage(Stage next)
    {
        ResetStage();
        _stage = next;
        switch (next)
        {
            case Stage.EnterEditMode:
                _waitingText = EnterEditModeText;
                ExplainOnceClear();
                break;
            case Stage.ExitEditMode:
                _waitingText = ExitEditModeText;
                ExplainOnceClear();
                break;
            case Stage.MakeInteraction:
                HighlightObject();
                if (MakeInteractionText.Length > 0)
                    UIService.Instance.RunWithUI(ui =>
                        _bubble = ui.ShowPopup(
                            InteractionBubblePopup,
                            TutorialPopup.Args(MakeInteractionText, TutorialPopup.BubblePosition.Top)
                        )
                    );
                PointAtIcon();
                break;
            case Stage.Final:
                var finished = _finished;
                _finished = null;
                finished?.Invoke(this);
                break;
        }
    }

    private void ResetStage()
    {
        _waitingText = null;
        if (_bubble.IsAlive())
            _bubble.Close();
        _bubble = null;
        if (_pointer.IsAlive())
            _pointer.Destroy();
        _pointer = null;
        if (_stage == Stage.MakeInteraction)
        {
            ResetHighlight();
            return;
        }

        _scope?.Dispose();
        _scope = null;
        if (_liftedButton.IsAlive())
            _liftedButton.Get<LayerOrderer>()?.ResetOrder();
        _liftedButton = null;
    }

    private void ExplainOnceClear()
    {
        if (_waitingText is not { } text || UIService.Instance.Controller is not { VisiblePopups.Count: 0 })
            return;
        _waitingText = null;
        Explain(text);
    }

    /// <summary>
    /// Only the edit-mode button stays, with a tinted bubble in the middle and an arrow over the button. The button
    /// stands over the tint, whose shade would otherwise take the very tap that the bubble asks for.
    /// </summary>
    private void Explain(string text)
    {
        _scope = new HUDScope(show: HUDElementType.EditModeButton, hide: HUDElementType.All);
        UIService.Instance.RunWithUI(ui =>
            _bubble = ui.ShowPopup(BubblePopup, TutorialPopup.Args(text, TutorialPopup.BubblePosition.Middle))
        );
        if (Quorvel.Platform.Scenes.Stage.Find<EditModeButtonController>()?.Object is { } button)
        {
            button.DisplayOverHUD(interactive: true);
            _liftedButton = button;
            _pointer = TutorialResources.Instance.ArrowEffect.Instantiate(button);
            _pointer.Position = AboveTheButton(button);
            _pointer.SetActive(true);
        }
    }

    /// <summary>The middle of the button's top edge, where the arrow, pointing down, touches it.</summary>
    private static Vector3 AboveTheButton(SceneObject button) =>
        button.Get<UIRect>() is { } rect
            ? new Vector3(rect.WorldPoint(new Vector2(0.5f, 1f)), button.Position.Z)
            : button.Position;

    private void HighlightObject()
    {
        SceneObject? target;
        if (EditObject is { } obj)
        {
            TutorialTargets.PanTo(WorldCamera, null, obj);
            _entityFilterId = InteractivityController.Instance?.SetAvailabilityFilter(id => id == obj.ID);
            target = obj.Object;
        }
        else
        {
            TutorialTargets.PanTo(WorldCamera, EditEntity, null);
            var id = EditEntity?.Id;
            _entityFilterId = EntitiesHub.Instance?.AddInteractiveFilter(entity => entity == id);
            target = EditEntity?.Object;
        }

        if (target is not null)
            _highlighter?.Highlight(target, TutorialTargets.HighlightSpeed);
        _scope = new HUDScope(hide: HUDElementType.All);
        // The thing's icon is forced to show, as the bubble over it would otherwise put it away with other popups.
        if (EditObject is not null || EditEntity is not null)
            _hiddenEntities.AddRange(
                TutorialTargets.HideOtherIcons(EntitiesHub.Instance, EditObject is null ? EditEntity : null, EditObject)
            );
    }

    private void ResetHighlight()
    {
        _scope?.Dispose();
        _scope = null;
        TutorialTargets.RestoreIcons(_hiddenEntities, EditObject?.ID ?? EditEntity?.Id);
        _highlighter?.ResetHighlight();
        if (_entityFilterId is { } filter)
        {
            if (EditObject is not null)
                InteractivityController.Instance?.ResetAvailabilityFilter(filter);
            else
                EntitiesHub.Instance?.RemoveInteractiveFilter(filter);
        }
        _entityFilterId = null;
    }
}
