using Zentor.City.Interactions;
using Zentor.PlayerData.Journal;

namespace Zentor.UI.Tablet;

/// <summary>What a card of the tablet shows of a task.</summary>
public sealed class TabletTaskViewModel(TabletTask task)
{
    public const string FinishDayTitle = "popups/journal/finish_day";
    public const string ContinueTitle = "popups/tablet/continue_task_title";

    private InteractionData? _interactionData;

    public TabletTask Task { get; } = task;

    /// <summary>The coins that the task costs; 0 when it is free or has no known price.</summary>
    public int Price { get; init; }

    /// <summary>The task's world is not the one the player is in.</summary>
    public bool IsOtherLocation { get; init; }

    /// <summary>Completed since the tablet was last opened: the card only says goodbye.</summary>
    public bool IsFinishing { get; init; }

    /// <summary>Unlocked since the tablet was last opened, or a next day whose reward is still to come.</summary>
    public bool IsNew { get; init; }

    /// <summary>Looked up again while the configuration does not know the object.</summary>
    public InteractionData? InteractionData =>
        _interactionData ??=
            string.IsNullOrEmpty(Task.WorldId) || string.IsNullOrWhiteSpace(Task.InteractiveObjectId)
                ? null
                : InteractivityConfig.Find()?.FindInteractionData(Task.WorldId, Task.InteractiveObjectId);

    public string TitleLocalizationKey =>
        Task.Type switch
        {
            TabletTaskType.Interaction => InteractionData is { Title: var title } && !string.IsNullOrWhiteSpace(title)
                ? title
                : Task.InteractiveObjectId ?? "",
            TabletTaskType.StartNextDay => FinishDayTitle,
            TabletTaskType.OpenLocation => ContinueTitle,
            _ => Task.Type.ToString(),
        };

    /// <summary>The sprite of the task's icon, or none.</summary>
    public string? IconReference =>
        Task.Type switch
        {
            TabletTaskType.Interaction => FindIcon(InteractionData?.IconName),
            TabletTaskType.OpenLocation or TabletTaskType.StartNextDay => FindIcon(
                InteractionsIconsConfig.ExclamationIcon
            ),
            _ => null,
        };

    private static string? FindIcon(string? name) =>
        !string.IsNullOrWhiteSpace(name) && InteractivityConfig.Find()?.IconConfig.TryFind(name, out var preset) == true
            ? preset.Icon
            : null;
}
