using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Zentor.Story.Dialogues;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Story.Cutscenes;

/// <summary>The skip button over a cutscene, shown whenever nothing else is on the screen.</summary>
public sealed class CutscenePopup : PopupController
{
    public const string CanSkipParameter = "can_skip";

    private Action? _skipClickedHandler;

    /// <summary>Drives the skip button's visibility through its bool parameter <see cref="CanSkipParameter"/>.</summary>
    public StateAnimator? ContentAnimator { get; set; }

    /// <summary>The skip popup is the only one on the screen, and no dialogue is open.</summary>
    public bool ShowSkip =>
        UIService.Instance.Controller is { } ui && ui.VisiblePopups.Count == 1 && ui.ActiveDialogs.Count == 0;

    /// <summary>Nor is a conversation being played, which would be cut short.</summary>
    public bool CanSkip => ShowSkip && Stage.Find<DialoguePlayer>() is null;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _skipClickedHandler = args?.Get<Action>(CutsceneManager.SkipClickedArg);
    }

    public void OnSkipClicked()
    {
        if (CanSkip)
            _skipClickedHandler?.Invoke();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (UIService.Instance.Controller is not null)
            ContentAnimator.OrNull()?.SetBool(CanSkipParameter, ShowSkip);
    }
}
