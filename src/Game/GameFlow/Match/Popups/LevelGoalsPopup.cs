/*
 * Builds one goal row per task when the popup is initialised, then closes the popup by itself once
 * it has been fully shown for Duration seconds. A tap shortens the wait: during the show animation
 * it finishes the showing, after that it closes the popup. Theme changes touch only the background
 * picture.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Utilities;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.GameFlow.Match.Goals;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>Shows a level's goals before the first move, and leaves after a moment or on a tap.</summary>
public sealed class LevelGoalsPopup : PopupController, IThemeHandler
{
    public const string PopupName = "level_goals";

    private readonly List<GoalViewController> tasksView = [];

    public SceneObject TasksContainer { get; set; } = null!;
    public GoalViewController TaskTemplate { get; set; } = null!;
    public Button TapRect { get; set; } = null!;
    public Image Background { get; set; } = null!;

    /// <summary>The seconds that the popup stays once it is shown.</summary>
    public float Duration { get; set; } = 1.5f;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        this.ApplyThemeRecursively(ThemeManager.CurrentTheme);
        RefreshTasks(args?.Get<Dictionary<M3TaskKind, M3Task>>("tasks"));
        TapRect.Clicked += SkipShowingOrClose;
    }

    /// <summary>
    /// Destroys the previous rows before making new ones, so a repeated call replaces the list
    /// instead of adding to it. Null tasks leave the container without rows.
    /// </summary>
    public void RefreshTasks(Dictionary<M3TaskKind, M3Task>? tasks)
    {
        tasksView.ForEach(view => view.Object.Destroy());
        tasksView.Clear();
        foreach (var (kind, task) in tasks ?? [])
        {
            var view = TaskTemplate.Instantiate(TasksContainer);
            view.Setup(kind, task);
            tasksView.Add(view);
        }
    }

    public void SkipShowingOrClose()
    {
        if (State == PopupState.Showing)
            Show(true);
        else
            Close();
    }

    public void ApplyTheme(Theme? theme) => Background.ApplyThemeSrpite(theme?.GoalsPopupBackground);

    /// <summary>
    /// The countdown starts when the showing has ended, so the default 1.5 seconds do not include
    /// the show animation.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        this.WaitAndRun(Duration, Close);
    }
}
