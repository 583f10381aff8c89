using System.Collections;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The engine's port to everything on screen around the board: goals, counters, boosters, messages and popups.</summary>
public abstract class MatchUIBase : Component
{
    /// <summary>Raised when the board panel changes size.</summary>
    public abstract event Action? OnSizeChanged;

    /// <summary>Seconds that a goal item flies to its counter.</summary>
    public float M3ObjectFlyDuration { get; set; } = 1f;
    public float SuperbonusMessageTime { get; set; } = 1f;

    /// <summary>Seconds before the checkmark of a completed goal flies.</summary>
    public float CheckmarkDelay { get; set; } = 0.3f;
    public float CheckmarkMessageIdleTime { get; set; } = 2f;
    public float TetrisFlyingDuration { get; set; } = 0.9f;

    public abstract bool IsShovelTutorialCompleted { get; set; }
    public abstract bool IsLightningBoosterTutorialCompleted { get; set; }
    public abstract bool IsFromConstructor { get; protected set; }
    public abstract float CompleteWindowDuration { get; protected set; }
    public abstract bool IsPortraitScale { get; }
    public abstract void Setup();
    public abstract void SetupLevelCharacter(int id);
    public abstract void SetScale(Vector3 scale);

    /// <summary>Holds the goal's shown count back until its flying icon lands.</summary>
    public abstract void AddFlyingValue(M3TaskKind taskKind, M3Task task);
    public abstract void ShowFlyingObject(M3FlyingUIObject flObj);

    public virtual void ShowFlyingObjectWithBoardTarget(
        M3FlyingUIObject flObject,
        Action? finished,
        float? duration
    ) { }

    /// <summary>The switch to the next tier waits while this is true.</summary>
    public abstract bool AnyObjectFlying();
    public abstract void SetBoosterVisualSelected(M3BoosterKind kind, bool selected);
    public abstract void SetSelectedBoosterBlockState(bool isSelected);
    public abstract void ShowBoosterShopPopupCards(M3BoosterKind kind);
    public abstract void UpdateBoosterCount(M3BoosterKind kind);
    public abstract void StopShuffleBoosterTutorial();
    public abstract bool TryHighlightBoosterButton(M3BoosterKind kind);
    public abstract void SetAvailableForSelectBombs(IEnumerable<M3ElementKind> kinds);
    public abstract void SwitchStateRewindBlowingBombsBtn(bool state);
    public abstract void ShowMatchBubble(Vector3 pos, int length);
    public abstract void SetMatchBubbleLocked(bool isLocked);
    public abstract void HideMatchBubble();
    public abstract void AddTetrisElement(Position position, M3Color elementColor);

    /// <summary>Takes the last elements off the figure being drawn; -1 takes them all.</summary>
    public abstract void RemoveTetrisElement(int count);
    public abstract void CollectTetrisElement(M3TaskKind taskKind);
    public abstract void AddScore(int score);
    public abstract void AnimatePrograssBar();
    public abstract void SetTaskCounterCompleted(M3TaskKind kind);
    public abstract void UpdateTurnLimit(int current, int delta);

    /// <summary>Hands a finished tier's spare moves to the next one, calling <paramref name="onAdd"/> for each.</summary>
    public abstract IEnumerator AddTurnsRoutine(int count, Action onAdd);
    public abstract void ShowScore(Vector3 scorePos, Vector3 partPos, int score, float showDelay);
    public abstract void ShowCongratulation(Vector3 pos, int level, float delay);
    public abstract void ShowNoMoves(Vector3 pos, float delay);
    public abstract void ShowSuperbonusMessage(M3ElementKind kind, int kiteCount);
    public abstract void ShowPuzzleWinParticles();
    public abstract void ShowGoalsComplete();
    public abstract void AddRouletteScores(int scores);
    public abstract void ShowQuitPrompt(Action onAccepted);
    public abstract void ShowVictoryScreen();
    public abstract void ShowPreLoseScreen();
    public abstract void SwitchToNextTier();
    public abstract void ShowAllTiersCompleted();

    /// <summary>Slides the goal panel to an offset; the engine waits for it.</summary>
    public abstract IEnumerator MoveTasksViewRoutine(float to, float time);
    public abstract string GetRandomSaveTurnsDialogPhrase();
    public abstract bool IsClickToShowShown();
    public abstract void ShowCoinsTooltip();
    public abstract void ShowFiveMovesTooltip();
    public abstract void ShowTurnsTooltip();
    public abstract void ShowTaskTooltip(M3TaskKind kind);
    public abstract void HideTooltipWindow();
    public abstract void HideClickToShow();
    public abstract void HideSettingsButton();
    public abstract void ResetToggleCheats();
    public abstract void SetBackgroundActive(bool isActive);
    public abstract void SetBackgroundParticlesActive(bool isActive);
    public abstract void SetBackground(M3LevelKind levelKind);
    public abstract void DarklightBackground(bool dark);
    public abstract void ShowHeartOutEffect(Camera camera, Vector3 pos);
    public abstract float GetHeartAnimationDuration();
    public abstract void ShowSouvenirOutEffect(Camera camera, Vector3 position);
    public abstract void ShowEffect(string effectName, Camera camera, Vector3 position);
    public abstract void ShowEffect(string effectName, Camera camera, Vector3 position, M3Color color);
    public abstract void ShowFingerEffect(Camera camera, Vector3 pos, IReadOnlyList<Vector3> path, float duration);
    public abstract void StopFingerEffect();
    public abstract void ShowStartGameMessage();
    public abstract void HideAllWindows();
    public abstract void HideMainScreen();
    public abstract void SetAllGuiVisible(bool isVisible, bool immediately);
    public abstract void SetBordersVisible(bool isVisible);
    public abstract void ShowMatchWindow(bool isFromConstructor);
    public abstract void HideMatchWindow();
    public abstract void SetScreenshotHelperActive(bool isActive);

    /// <summary>The area of the screen that the board is fitted into.</summary>
    public abstract UIRect GetBoardPanel();
    public abstract Canvas GetCanvas();
    public abstract void UpdateTask(M3TaskKind taskKind, M3Task task);
    public abstract void SetupTask(M3TaskKind taskKind, M3Task task);
    public abstract void SetLimitsType(M3LimitKind kind);
    public abstract void SetCharacterCharge(float value);
    public abstract void OnEngineReset();

    public virtual void OnFinalBlowBonusBlown(M3Element target) { }

    /// <summary>Announces the final blow; call <paramref name="onEndCallback"/> when the announcement is over.</summary>
    public virtual void OnWinActionsStarted(Action onEndCallback) { }

    /// <summary>
    /// Comes as a won level's last pass is worked out, a frame that is long already, so that the victory screen's
    /// costliest part can be made there rather than in one of the light frames that follow; nothing that is seen may
    /// change.
    /// </summary>
    public virtual void PrepareVictoryPopup() { }

    /// <summary>
    /// Comes a moment before <see cref="ShowVictoryScreen"/> in a won level's last frames, so that what the victory screen
    /// needs can be made ready; nothing that is seen may change.
    /// </summary>
    public virtual void PrepareVictoryScreen() { }

    public abstract void SetInputEnabled(bool isEnabled);
    public abstract void SetSkipButtonState(bool isActive);

    public virtual void ShowBonusScoreEffect(Vector3 pos, IEnumerable<M3ElementKind> kinds, float delay) { }

    public virtual void ShowMatchScoreEffect(Vector3 pos, IEnumerable<M3Element> elements, float delay) { }

    public virtual void ShowDestroyingElementScoreEffect(Vector3 pos, M3Element element, float delay) { }

    public virtual void OnGameStateChanging(M3GameState oldState, M3GameState newState) { }
}
