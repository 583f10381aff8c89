using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Sources;
using Zentor.GameFlow.Navigation;
using Zentor.Harness;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Benchmarks.Window.Driver;

// The road from the loading screen through a level and back.
internal sealed partial class WindowedGame
{
    /// <summary>An index past every tutorial and unlock level.</summary>
    private const int LateLevel = 900;

    private const string PlayButton = "Controls/Play";
    private const string Bubble = "Bubble";

    /// <summary>What a new player hears once, when the town first opens.</summary>
    private const string Welcome = "city_intro";

    public static M3EngineLine Board => Stage.Find<M3EngineLine>()!;

    private const int MostPopupsInTheWay = 4;
    private const float PopupDelaySeconds = 1.5f;

    private static bool IsShownPopupUp =>
        Stage
            .FindAll<UIController>()
            .Exists(ui => ui.ActivePopups.Exists(open => open.Popup.State == PopupState.Shown));

    private static bool IsAnyPopupUp => Stage.FindAll<UIController>().Exists(ui => ui.ActivePopups.Count > 0);

    public static bool IsOpen(string popup) =>
        Stage
            .FindAll<UIController>()
            .Exists(ui => ui.ActivePopups.Exists(open => open.Name == popup && open.Popup.State == PopupState.Shown));

    public static void ShowPopup(string popup) => Stage.Find<UIController>()!.ShowPopup(popup);

    /// <summary>Presses the play button at once, as a player whose next levels are these, and hears the welcome out.</summary>
    public void ReachCity(params string[] levels)
    {
        WaitForPlayButton(levels);
        PressPlay();
        ReadThroughWelcome();
    }

    /// <summary>
    /// Until the play button is on the screen, for a player whose next levels are these: as the start-up's clock has it,
    /// in a frame that has drawn all of its pictures, since the button's own may still be being made.
    /// </summary>
    public void WaitForPlayButton(params string[] levels)
    {
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => new LevelPackContainer { Levels = [.. Enumerable.Repeat(levels[0], LateLevel), .. levels, levels[0]] }
        );
        UserDataManager.Instance.Profile.LevelCounter = LateLevel;
        StepUntil(
            "the play button can be clicked",
            () => Reach.IsReachable(PlayButton) && !FrameRenderer.Current.LeftPicturesOut
        );
    }

    /// <summary>From the play button until the town is open.</summary>
    public void PressPlay()
    {
        Click(PlayButton);
        WaitForTransition();
    }

    /// <summary>
    /// Taps through the town's welcome, which a new player hears once, line by line as soon as each can be tapped, until
    /// it is over and its window has gone.
    /// </summary>
    public void ReadThroughWelcome()
    {
        MemoryRises.Phase = "through the welcome";
        StepUntil(
            "the town's welcome is over",
            () =>
            {
                var isShowing = Stage
                    .FindAll<UIController>()
                    .SelectMany(ui => ui.ActiveDialogs)
                    .Any(dialog => dialog.State == PopupState.Shown);
                if (isShowing && Reach.IsReachable(Bubble))
                    ClickAt(Reach.PointOf(Bubble));
                return UserDataManager.Instance.Profile.ShownDialogs.Contains(Welcome)
                    && Stage.FindAll<UIController>().TrueForAll(ui => ui.ActiveDialogs.Count == 0);
            }
        );
    }

    public void OpenLevelPopup()
    {
        MemoryRises.Phase = "to the level popup";
        ClearTheWayToPlay();
        Click("Stand/Play");
        WaitForPopup("start_level");
    }

    // A player who comes back to the town may be offered the day's reward, which covers the play button until it is
    // claimed, and a shop's offer, which Escape closes as its cross would.
    private void ClearTheWayToPlay()
    {
        for (var popups = 0; popups < MostPopupsInTheWay; popups++)
        {
            // The offer comes once the reward's flights have landed.
            StepUntil("nothing is flying", () => Stage.Find<FlyingObjectMotor>() is null);
            StepFor(PopupDelaySeconds);
            StepUntil("the play button or a popup over it", () => Reach.IsReachable("Stand/Play") || IsShownPopupUp);
            if (!IsAnyPopupUp)
                return;
            if (IsOpen(ClassicDailyRewardPopup.ClaimablePopupName))
                Click("Footer/Claim");
            else
                Send(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape));
            StepUntil("the popup has gone", () => !IsAnyPopupUp);
        }
    }

    /// <summary>From the level popup's button until the goals popup stands in full view.</summary>
    public void EnterLevel()
    {
        MemoryRises.Phase = "entering a level";
        Click("Footer/Play");
        WaitForPopup("level_goals");
        WaitForTransition();
    }

    public void WaitForTurn() =>
        StepUntil(
            "the board rests",
            () => Board is { GameState: M3GameState.PlayerTurn } && !IsAnyPopupUp && !Navigator.Instance.IsLoading
        );

    public void Tap(Position cell) =>
        ClickAt(Board.M3Camera.WorldToScreen(Board.GenerateScorePosition(cell.Row, cell.Column)).XY);

    public void LeaveWonLevel()
    {
        MemoryRises.Phase = "leaving a level";
        WaitForPopup("win");
        Click("Continue");
        StepUntil("the level has closed", () => Stage.Find<M3EngineLine>() is null);
        WaitForTransition();
    }

    public void WaitForPopup(string popup) => StepUntil($"\"{popup}\" opens", () => IsOpen(popup));

    private void WaitForTransition() => StepUntil("the transition ends", () => !Navigator.Instance.IsLoading);
}
