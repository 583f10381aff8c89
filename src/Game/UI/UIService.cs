using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;

namespace Zentor.UI;

/// <summary>The game's way to the scene's <see cref="UIController"/>; requests wait in a queue until there is one.</summary>
public sealed class UIService : Component
{
    private readonly Queue<Action<UIController>?> _actionsQueue = [];
    private UIController? _uiController;
    private Routine? _uiControllerFinderRoutine;

    public static UIService Instance => Live.Service.OrNull() ?? CreateImplicitly();

    /// <summary>Null while the scene has none; during the search for a new one it may be a disabled one.</summary>
    public UIController? Controller
    {
        get
        {
            if (_uiController.OrNull() is not { Enabled: true })
                TrySetUIController();
            return _uiController.OrNull();
        }
    }

    /// <summary>
    /// A scene's own service wakes before the rest of the scene, whose parts may ask for it as they wake (the town's
    /// strollers do, to keep quiet under a popup): otherwise the first of them would make a second one.
    /// </summary>
    protected override int ExecutionOrder => -1000;

    private static Slot Live => Runtime.Current.Module<Slot>();

    public void RunWithUI(Action<UIController>? action)
    {
        if (Controller is { } controller)
            action?.Invoke(controller);
        else
            _actionsQueue.Enqueue(action);
    }

    public void ShowPopup(string name, PopupArgs? args = null) => RunWithUI(ui => ui.ShowPopup(name, args));

    public void ShowTooltip(TooltipRect rect, string? text, string style, PopupArgs? args = null) =>
        RunWithUI(ui => ui.ShowTooltip(rect, text, style, args));

    protected override void OnCreate()
    {
        if (Live.Service.IsAlive())
        {
            Object.Destroy();
            return;
        }

        Live.Service = this;
        TrySetUIController();
    }

    private static UIService CreateImplicitly()
    {
        var service = SceneObject.Create("UI Service").Add<UIService>();
        EngineLog.Warning(
            $"Creating UI Service implicitly! Add UIService to {service.Object.Scene?.Name} scene to hide this warning."
        );
        return service;
    }

    private static UIController? FindUIControllerInstnace() =>
        Stage.FindAll<UIController>().Find(controller => controller.Enabled);

    private void TrySetUIController()
    {
        // A search that died with its object, when the service was deactivated, is started again.
        if (_uiControllerFinderRoutine is { IsDone: false })
            return;

        if (FindUIControllerInstnace() is { } found)
            OnUIControllerLoaded(found);
        else
            StartUIControllerFinderRoutine();
    }

    private void StartUIControllerFinderRoutine() => _uiControllerFinderRoutine = StartRoutine(FindUIController());

    private IEnumerator FindUIController()
    {
        UIController? found;
        while ((found = FindUIControllerInstnace()) is null)
            yield return null;

        _uiControllerFinderRoutine = null;
        OnUIControllerLoaded(found);
    }

    private void OnUIControllerLoaded(UIController found)
    {
        _uiController = found;
        while (_actionsQueue.TryDequeue(out var action))
            EngineLog.Guard(() => action?.Invoke(found));
    }

    private sealed class Slot
    {
        public UIService? Service { get; set; }
    }
}
