/*
 * Accepts the board's display requests and draws nothing, so that the engine can run without a
 * screen. Queries give idle answers such as false or zero, and most commands have empty bodies.
 * The exceptions are the calls whose caller depends on an outcome: the quit prompt accepts at
 * once, and the two routines can still be run as coroutines. The panel and the canvas have no
 * neutral value, so those getters throw until a subclass supplies them, as BoardPanelUI does.
 * Subclasses announce a new size through RaiseSizeChanged.
 */
using System.Collections;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;

namespace Zentor.Board.Engine.Hosts;

/// <summary>A match UI that shows nothing, and the base of those that do.</summary>
public class DummyUI : MatchUIBase
{
    /// <summary>
    /// C# lets an event be raised only inside the class that declares it, so subclasses go through
    /// RaiseSizeChanged.
    /// </summary>
    public override event Action? OnSizeChanged;

    public override bool IsShovelTutorialCompleted { get; set; }
    public override bool IsLightningBoosterTutorialCompleted { get; set; }
    /// <summary>
    /// Stays false unless a subclass sets it, as the setter is protected; CompleteWindowDuration
    /// likewise stays at 0.
    /// </summary>
    public override bool IsFromConstructor { get; protected set; }
    public override float CompleteWindowDuration { get; protected set; }
    public override bool IsPortraitScale => false;

    public override void Setup() { }

    public override void SetupLevelCharacter(int id) { }

    public override void SetScale(Vector3 scale) { }

    public override void AddFlyingValue(M3TaskKind taskKind, M3Task task) { }

    public override void ShowFlyingObject(M3FlyingUIObject flObj) { }

    /// <summary>
    /// ShowFlyingObject and AddFlyingValue launch nothing, so there is never a flight to wait for.
    /// </summary>
    public override bool AnyObjectFlying() => false;

    public override void SetBoosterVisualSelected(M3BoosterKind kind, bool selected) { }

    public override void SetSelectedBoosterBlockState(bool isSelected) { }

    public override void ShowBoosterShopPopupCards(M3BoosterKind kind) { }

    public override void UpdateBoosterCount(M3BoosterKind kind) { }

    public override void StopShuffleBoosterTutorial() { }

    /// <summary>
    /// False tells the caller that no button was highlighted.
    /// </summary>
    public override bool TryHighlightBoosterButton(M3BoosterKind kind) => false;

    public override void SetAvailableForSelectBombs(IEnumerable<M3ElementKind> kinds) { }

    public override void SwitchStateRewindBlowingBombsBtn(bool state) { }

    public override void ShowMatchBubble(Vector3 pos, int length) { }

    public override void SetMatchBubbleLocked(bool isLocked) { }

    public override void HideMatchBubble() { }

    public override void AddTetrisElement(Position position, M3Color elementColor) { }

    public override void RemoveTetrisElement(int count) { }

    public override void CollectTetrisElement(M3TaskKind taskKind) { }

    public override void AddScore(int score) { }

    public override void AnimatePrograssBar() { }

    public override void SetTaskCounterCompleted(M3TaskKind kind) { }

    public override void UpdateTurnLimit(int current, int delta) { }

    public override IEnumerator AddTurnsRoutine(int count, Action onAdd)
    {
        // Makes the method an iterator with no steps: it finishes the first time it is advanced,
        // and onAdd is not invoked.
        yield break;
    }

    public override void ShowScore(Vector3 scorePos, Vector3 partPos, int score, float showDelay) { }

    public override void ShowCongratulation(Vector3 pos, int level, float delay) { }

    public override void ShowNoMoves(Vector3 pos, float delay) { }

    public override void ShowSuperbonusMessage(M3ElementKind kind, int kiteCount) { }

    public override void ShowPuzzleWinParticles() { }

    public override void ShowGoalsComplete() { }

    public override void AddRouletteScores(int scores) { }

    /// <summary>
    /// With nobody to ask, the answer is yes. The callback runs synchronously, before this method
    /// returns, so the caller must be ready for its effects by then; a null callback would throw.
    /// </summary>
    public override void ShowQuitPrompt(Action onAccepted) => onAccepted();

    public override void ShowVictoryScreen() { }

    public override void ShowPreLoseScreen() { }

    public override void SwitchToNextTier() { }

    public override void ShowAllTiersCompleted() { }

    public override IEnumerator MoveTasksViewRoutine(float to, float time)
    {
        // Nothing moves and the target is ignored, but the wait lasts as long as the move would. A
        // caller that yields on this routine thus keeps the same timing as with a visible task
        // view.
        yield return Wait.Seconds(time);
    }

    public override string GetRandomSaveTurnsDialogPhrase() => "";

    public override bool IsClickToShowShown() => false;

    public override void ShowCoinsTooltip() { }

    public override void ShowFiveMovesTooltip() { }

    public override void ShowTurnsTooltip() { }

    public override void ShowTaskTooltip(M3TaskKind kind) { }

    public override void HideTooltipWindow() { }

    public override void HideClickToShow() { }

    public override void HideSettingsButton() { }

    public override void ResetToggleCheats() { }

    public override void SetBackgroundActive(bool isActive) { }

    public override void SetBackgroundParticlesActive(bool isActive) { }

    public override void SetBackground(M3LevelKind levelKind) { }

    public override void DarklightBackground(bool dark) { }

    public override void ShowHeartOutEffect(Camera camera, Vector3 pos) { }

    /// <summary>
    /// Zero, because ShowHeartOutEffect plays nothing that would take time.
    /// </summary>
    public override float GetHeartAnimationDuration() => 0f;

    public override void ShowSouvenirOutEffect(Camera camera, Vector3 position) { }

    /// <summary>
    /// Forwards to the overload with a colour, passing M3Color.None, so a subclass that overrides
    /// only that overload receives both sorts of call.
    /// </summary>
    public override void ShowEffect(string effectName, Camera camera, Vector3 position) =>
        ShowEffect(effectName, camera, position, M3Color.None);

    public override void ShowEffect(string effectName, Camera camera, Vector3 position, M3Color color) { }

    public override void ShowFingerEffect(Camera camera, Vector3 pos, IReadOnlyList<Vector3> path, float duration) { }

    public override void StopFingerEffect() { }

    public override void ShowStartGameMessage() { }

    public override void HideAllWindows() { }

    public override void HideMainScreen() { }

    public override void SetAllGuiVisible(bool isVisible, bool immediately) { }

    public override void SetBordersVisible(bool isVisible) { }

    public override void ShowMatchWindow(bool isFromConstructor) { }

    public override void HideMatchWindow() { }

    public override void SetScreenshotHelperActive(bool isActive) { }

    /// <summary>
    /// There is no panel to return, and a null would fail later and further from the cause. A
    /// subclass used where the board is fitted into a panel must override this.
    /// </summary>
    public override UIRect GetBoardPanel() => throw new NotImplementedException();

    /// <summary>
    /// Throws for the same reason as GetBoardPanel; BoardPanelUI overrides the two together.
    /// </summary>
    public override Canvas GetCanvas() => throw new NotImplementedException();

    public override void UpdateTask(M3TaskKind taskKind, M3Task task) { }

    public override void SetupTask(M3TaskKind taskKind, M3Task task) { }

    public override void SetLimitsType(M3LimitKind kind) { }

    public override void SetCharacterCharge(float value) { }

    public override void OnEngineReset() { }

    public override void SetInputEnabled(bool isEnabled) { }

    public override void SetSkipButtonState(bool isActive) { }

    /// <summary>
    /// Does nothing when there are no subscribers. Handlers run synchronously, inside the caller's
    /// frame step: BoardPanelUI calls this from OnUpdate, once its panel or the screen has changed.
    /// </summary>
    protected void RaiseSizeChanged() => OnSizeChanged?.Invoke();
}
