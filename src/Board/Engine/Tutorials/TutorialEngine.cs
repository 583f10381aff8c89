using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Engine.Tutorials;

/// <summary>Runs a tier's scripted steps: shows each at its turn, and lets through only the move that it teaches.</summary>
public sealed partial class TutorialEngine(
    TutorialsCollection? collection,
    ITutorialVisualizer? visualizer,
    M3EngineLine engine
)
{
    private List<TierTutorial> tierTutorals = [];
    private TierTutorial? currentTutorial;
    private int tutorialIndex;

    // Never cleared: a tutorial is played once in a scene, and not again after a restart.
    private bool isAllTutorialsProceeded;

    // Which kind of step is on screen.
    private bool isElementTutorialShown;
    private bool isUITutorialShown;
    private bool isBoosterTutorialIsShown;
    private bool isCurrentTutorialIsDone;

    public TutorialsCollection? TutorialsCollection => collection;
    public ITutorialVisualizer? Visualizer => visualizer;
    public M3EngineLine Engine => engine;

    public bool EnableTutorial { get; set; } = visualizer is not null;
    public bool LevelIsTutorial { get; private set; }
    public bool IsTutorialRunning => !isAllTutorialsProceeded;
    public M3BoosterKind selectedBooster { get; set; } = M3BoosterKind.None;

    public TierTutorial? RunningStep => isAllTutorialsProceeded ? null : currentTutorial;

    public void SetTutorialBoosterKind(M3BoosterKind kind) => selectedBooster = kind;

    public bool HasTutorialAt(int step) =>
        currentTutorial is { } tutorial && (tutorial.step == TierTutorial.AnyTurn || tutorial.step == step);

    public bool CanProcess(int turn) => IsTutorialRunning && HasTutorialAt(turn);

    public void ResetEngine()
    {
        visualizer?.Reset();
        (currentTutorial, tutorialIndex) = (null, 0);
        isCurrentTutorialIsDone = LevelIsTutorial = false;
        isElementTutorialShown = isUITutorialShown = isBoosterTutorialIsShown = false;
        selectedBooster = M3BoosterKind.None;
    }

    public void SetupLevelTierTutorials(int levelIndex, int tierIndex)
    {
        if (
            !EnableTutorial
            || engine.RunnedFromConstructor
            || collection is null
            || !collection.TryGetTierTutorialSequence(levelIndex, tierIndex, out var steps)
            || steps.Count == 0
        )
        {
            isAllTutorialsProceeded = true;
            return;
        }

        tierTutorals = steps;
        LevelIsTutorial = true;
        currentTutorial ??= steps[tutorialIndex];
    }

    /// <summary>Shows the current step if it belongs to this turn.</summary>
    public void TryProcessTutorial(int turn)
    {
        if (StepAt(turn) is not { } step)
            return;

        switch (step.tutorialKind)
        {
            case TutorialKind.BoosterTutorial:
                visualizer?.ShowBoosterTutorial(step, GetElementForClick(step));
                HighlightTutorialElements(step);
                isBoosterTutorialIsShown = true;
                break;
            case TutorialKind.ElementTutorial:
                visualizer?.ShowElementTutorial(step, GetElementForClick(step));
                HighlightTutorialElements(step);
                isElementTutorialShown = true;
                break;
            case TutorialKind.UITutorial:
                visualizer?.ShowUITutorial(step, TapAway);
                HighlightTutorialElements(step);
                isUITutorialShown = true;
                break;
        }
    }

    /// <summary>A move has been made: ends the step on screen. One that has not been shown yet goes on waiting.</summary>
    public void AdvanceTutorial()
    {
        switch (RunningStep?.tutorialKind)
        {
            case TutorialKind.UITutorial:
                CompleteUITutorial();
                break;
            case TutorialKind.ElementTutorial:
                CompleteElementTutorial();
                MoveToNextTutorial();
                break;
            case TutorialKind.BoosterTutorial:
                CompleteBoosterTutorial();
                MoveToNextTutorial();
                break;
        }
    }

    public void CompleteElementTutorial()
    {
        if (!isElementTutorialShown)
            return;
        visualizer?.HideElementTutorial();
        (isElementTutorialShown, isCurrentTutorialIsDone) = (false, true);
    }

    public void CompleteBoosterTutorial()
    {
        if (!isBoosterTutorialIsShown)
            return;
        visualizer?.HideBoosterTutorial();
        (isBoosterTutorialIsShown, isCurrentTutorialIsDone) = (false, true);
    }

    public void CompleteUITutorial()
    {
        if (!isUITutorialShown)
            return;
        (isUITutorialShown, isCurrentTutorialIsDone) = (false, true);
        visualizer?.HideUITutorial();
        MoveToNextTutorial();

        // Tapping the step away was no move, so no new turn will come to start the next one.
        TryProcessTutorial(0);
    }

    // The tap area's action. Once the last step is tapped away the lesson is over while the player holds the turn, as
    // when it ends with a move: what waited for the lesson comes now rather than after the next move.
    private void TapAway()
    {
        CompleteUITutorial();
        if (!IsTutorialRunning)
            engine.OnTutorialOverInPlayerTurn();
    }

    private TierTutorial? StepAt(int turn) => CanProcess(turn) ? currentTutorial : null;

    private void MoveToNextTutorial()
    {
        if (!isCurrentTutorialIsDone)
            return;
        if (++tutorialIndex < tierTutorals.Count)
            (currentTutorial, isCurrentTutorialIsDone) = (tierTutorals[tutorialIndex], false);
        else
            isAllTutorialsProceeded = true;
    }
}
