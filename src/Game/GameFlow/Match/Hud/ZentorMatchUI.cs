/*
 * Connects the board engine to the HUD: most overrides pass a report on to the info panel, the
 * boosters panel, the fader or a popup. OnStart makes this the one HUD in MatchDependencies.UI,
 * subscribes to the panel and the skip button, and starts the routines that prepare flights, win
 * pictures and the background over later frames. ShowMatchWindow then fills the panels through
 * Setup, and OnEngineReset clears what a level leaves behind. OnLateUpdate handles work put off
 * within the frame, and OnDestroy gives up the shared reference and the background.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.GameFlow.Match.Boosters;
using Zentor.GameFlow.Match.Pets;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>The game's side of the board's UI port: it routes what the engine reports to the HUD and its popups.</summary>
public sealed partial class ZentorMatchUI : DummyUI, IDebugMenuOptionProvider
{
    public const string ShowClip = "show";
    public const string HideClip = "hide";

    /// <summary>
    /// Stays 0 until SetupLevelCharacter finds a character; the pre-lose popup receives it as its
    /// pet index.
    /// </summary>
    private int petIndex;
    /// <summary>
    /// The state last asked for, not whether its clip has finished. It starts true, so a first call
    /// to show does nothing and a first call to hide plays.
    /// </summary>
    private bool uiShown = true;
    /// <summary>
    /// Set by the panel's size listener and used up in OnLateUpdate, so several resizes in one
    /// frame raise a single size change.
    /// </summary>
    private bool _boardPanelResized;
    /// <summary>
    /// Kept for as long as the HUD lives, because the renderer shows the handle's sprite, and
    /// released in OnDestroy.
    /// </summary>
    private AssetHandle<Sprite>? backgroundSprite;

    public M3BoardConfigProvider BoardConfig { get; set; } = null!;
    public ConfigProviderObject ConfigProvider { get; set; } = null!;
    public Camera Cam { get; set; } = null!;
    public UIController UIController { get; set; } = null!;
    public M3EngineLine Engine { get; set; } = null!;
    public BoardFader Fader { get; set; } = null!;
    public Canvas Canvas { get; set; } = null!;

    /// <summary>The root of the HUD.</summary>
    public SceneObject UI { get; set; } = null!;
    public SimpleAnimation UIAnimator { get; set; } = null!;
    public SceneObject UIInteractionBlocker { get; set; } = null!;
    public InfoPanel InfoPanel { get; set; } = null!;
    public BoostersPanel BoostersPanel { get; set; } = null!;

    /// <summary>The room kept for the board. It carries a <see cref="RectSizeListener"/>.</summary>
    public UIRect BoardPanel { get; set; } = null!;

    /// <summary>Darkens the scenery while a booster is selected.</summary>
    public SceneObject Background { get; set; } = null!;
    public SpriteRenderer BackgroundImage { get; set; } = null!;

    /// <summary>
    /// Looked up afresh on each use, so a change of the active profile is seen without any refresh
    /// here.
    /// </summary>
    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public override void ShowMatchWindow(bool isFromConstructor)
    {
        UI.SetActive(true);
        // Remembered for the end of the level, where ProcessLose leaves a constructor level
        // without a retry offer.
        IsFromConstructor = isFromConstructor;
        Setup();
    }

    public override void HideMatchWindow() => UI.SetActive(false);

    public override void Setup()
    {
        // A level with a config shows its index in the pack; without one, the player's own level
        // counter is shown.
        InfoPanel.Setup(StateManager.Runtime.LevelConfig is { } config ? config.PackIndex : Profile.LevelCounter);
        BoostersPanel.Setup();
        SetSkipButtonState(false);
        // A duration of 0 brings the board back at once, undoing the fade to 0 that a win or a
        // loss leaves behind.
        Fader.SetBoardAlpha(1f, 0f);
    }

    public override void SetupLevelCharacter(int id)
    {
        var characters = BoardConfig.Config.LevelCharacters?.Characters;
        // An id of 0, a missing character list or an id that is not in it leaves the pet and its
        // capacity as they are.
        if (id == 0 || characters?.FirstOrDefault(character => character.Id == id) is not { } found)
            return;

        petIndex = id;
        InfoPanel.SetupPet(PetTypeExtensions.IdToPetType(id));
        InfoPanel.SetCapacity(found.ChargeCapacity);
    }

    public override void SetCharacterCharge(float value) => InfoPanel.SetCharge(value);

    public override UIRect GetBoardPanel() => BoardPanel;

    public override Canvas GetCanvas() => Canvas;

    public override void SetupTask(M3TaskKind taskKind, M3Task task) => InfoPanel.AddTask(taskKind, task);

    public override void UpdateTask(M3TaskKind taskKind, M3Task task)
    {
        // Reports can name a task that the panel does not list; those are dropped here so that
        // callers need not check.
        if (InfoPanel.HasTask(taskKind))
            InfoPanel.RefreshTask(taskKind, task);
    }

    /// <summary>
    /// Only the resulting number of moves is shown; the change that led to it is not used.
    /// </summary>
    public override void UpdateTurnLimit(int current, int delta) => InfoPanel.SetMoves(current);

    public override void SetLimitsType(M3LimitKind kind) => InfoPanel.SetLimitsType(kind);

    public void ResetProgressInfo()
    {
        InfoPanel.SetMoves(0);
        InfoPanel.ResetCharge();
    }

    public override IEnumerator MoveTasksViewRoutine(float to, float time)
    {
        // The target is negated, so a value of 300 ends at x -300 and a positive value moves the
        // panel left. Each step rewrites only x on the current position, which keeps changes made
        // to y meanwhile.
        var panel = InfoPanel.UIRect;
        Tween
            .Between(
                panel.AnchoredPosition.X,
                -to,
                time,
                x => panel.AnchoredPosition = panel.AnchoredPosition with { X = x }
            )
            .SetEase(Ease.InOutSine)
            .SetTarget(panel.Object);
        // The tween runs on its own; this wait of equal length is what lets a caller yield until
        // the move is over.
        yield return Wait.Seconds(time);
    }

    /// <summary>
    /// The flags must not reach the next level: with quitAsked left set, its offer of moves would
    /// only be queued, and with winMessagePrepared left set, its win banner would not be copied
    /// ahead.
    /// </summary>
    public override void OnEngineReset()
    {
        (quitAsked, preLoseWaiting) = (false, false);
        CancelFlights();
        InfoPanel.ResetTasks();
        InfoPanel.ResetCharge();
        DarklightBackground(false);
        SetSkipButtonState(false);
        (isSkipClicked, winMessagePrepared) = (false, false);
    }

    public override void SetAllGuiVisible(bool isVisible, bool immediately)
    {
        // Repeating the current state does not replay the clip. This holds for immediate calls
        // too, which leave a clip already on its way to that state running.
        if (isVisible == uiShown)
            return;

        uiShown = isVisible;
        var clip = isVisible ? ShowClip : HideClip;
        if (immediately)
        {
            // The running clip is stopped first, or it could go on to overwrite the sampled pose.
            UIAnimator.Stop();
            UIAnimator.Sample(clip, 1f);
        }
        else
        {
            UIAnimator.Replay(clip);
        }
    }

    public override void SetInputEnabled(bool isEnabled) => UIInteractionBlocker.SetActive(!isEnabled);

    public override void HideAllWindows()
    {
        Fader.SetBoardAlpha(1f, 0f);
        UIController.CloseAll(true);
    }

    public override void DarklightBackground(bool dark) => Background.SetActive(dark);

    public void HandleDebugMenu(MenuModel menu) =>
        menu.GetUtilityGroup("Match 3")
            .AddAction(
                "Disable Background",
                () => (BackgroundImage.Sprite, BackgroundImage.Color) = (null, Color.Black)
            );

    protected override void OnStart()
    {
        // A second HUD removes itself before it subscribes or starts anything. OnDestroy compares
        // the reference with itself, so this removal does not clear the living HUD's registration.
        if (MatchDependencies.UI.IsAlive())
        {
            Destroy();
            return;
        }

        MatchDependencies.UI = this;
        BoardPanel.Require<RectSizeListener>().OnSizeChanged += () => _boardPanelResized = true;
        SkipButton.Clicked += OnSkipButtonClicked;
        StartRoutine(MakeFlightSpares());
        StartRoutine(FindWinPopupPicturesAhead());
        if (StateManager.Runtime.LevelConfig?.BackgroundId is { Length: > 0 } backgroundId)
            StartRoutine(LoadBackground(backgroundId));
    }

    // The panel hears of its new size while its canvas is still on the way to its new place and scale.
    protected override void OnLateUpdate()
    {
        if (_boardPanelResized)
            RaiseSizeChanged();
        // Cleared after the call, so a resize that the call itself causes is not raised again in
        // the next frame.
        _boardPanelResized = false;
        // Asked in every frame because the winning move is recognised by its elapsed time; once
        // the message is prepared, the first condition ends the check.
        PrepareWinMessageAhead();
    }

    protected override void OnDestroy()
    {
        if (MatchDependencies.UI == this)
            MatchDependencies.UI = null;
        backgroundSprite?.Release();
    }

    // A background that is not on the device yet is not worth a download in mid-level.
    private IEnumerator LoadBackground(string id)
    {
        var size = RemoteContent.Delivery.GetDownloadSizeAsync([id]);
        yield return Wait.Until(() => size.IsCompleted);
        // Only a successful answer of 0 bytes to download goes on to load; a failed query or any
        // larger size keeps the picture already there.
        if (size is not { IsCompletedSuccessfully: true, Result: 0 })
            yield break;

        // Stored before the wait, so that a HUD destroyed in mid-load still releases the handle.
        var load = backgroundSprite = AssetLibrary.LoadAsync<Sprite>(id);
        yield return load;
        if (load.Succeeded)
            BackgroundImage.Sprite = load.Result;
        else
            load.Release();
    }
}
