using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Entities;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.Story.Dialogues;
using Zentor.UI;
using Zentor.UI.Tutorials;

namespace Zentor.Content.UI.Tutorials;

/// <summary>
/// Shows the way to the levels in an old meta's building to a player who cannot pay for anything there and has not yet
/// been shown the play button: a new player comes to the café with no coins, and would otherwise find nothing on the
/// screen but a price that cannot be paid, the button coming out only once a tap on it has said that coins are needed.
/// </summary>
internal sealed class ShortOfCoinsLesson : Component
{
    /// <summary>How long the screen stays clear before the lesson, so that the player first sees what is for sale.</summary>
    internal const float Delay = 2.5f;

    private float _clearFor;

    protected override void OnUpdate()
    {
        var profile = UserDataManager.Instance.Profile;
        if (profile.PlayerSawNoCoinsPopup)
        {
            Enabled = false;
            return;
        }
        _clearFor = IsScreenClear() ? _clearFor + Time.Delta : 0f;
        if (_clearFor < Delay || CanPayForAnything(profile.Coins))
            return;

        Enabled = false;
        Stage.Find<TutorialManager>()?.Show(WorldTutorials.PlayLevelTutorialName);
        // Told once here: a stage's conversation that would tell it again in this visit finds no lesson to run.
        Stage.Find<PlayLevelTutorial>()?.Object.SetActive(false);
    }

    private static bool IsScreenClear() =>
        !StateManager.Runtime.BuildingEditMode
        && !Navigator.Instance.IsLoading
        && UIService.Instance.Controller is { ActiveDialogs.Count: 0, VisiblePopups.Count: 0 }
        && Stage.Find<BuildingSequenceExecutor>() is { IsRunning: false, RunScheduled: false }
        && Stage.FindAll<DialogueController>().TrueForAll(dialogues => dialogues.ActivePlayers.Count == 0)
        && EntitiesHub.Instance is { } hub
        && hub.RegisteredEntities.All(entity => !entity.IsApplyingInteraction);

    /// <summary>
    /// Whether a tap on anything open to the player takes coins that they have: a step of a stage paid a step at a time,
    /// or else the stage's lowest price; a stage whose steps are all paid takes none.
    /// </summary>
    private static bool CanPayForAnything(int coins) =>
        EntitiesHub.Instance is { } hub
        && hub.RegisteredEntities.Any(entity =>
            hub.IsInteractive(entity.Id)
            && entity.GetActiveInteraction() is { } next
            && coins
                >= next.ProgressStep switch
                {
                    > 0 when entity.EntityState is { StageProgress: >= 1f } => 0,
                    > 0 => next.ProgressStep,
                    _ => next.GetLowestPrice(),
                }
        );
}
