using System.Diagnostics;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Sources;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Navigation;
using Zentor.Harness;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Tablet;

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

    /// <summary>The chest's cross comes after two seconds of its own, and its first press only warns.</summary>
    private const int MostPressesOnAPopup = 6;

    /// <summary>Long enough for a popup to answer a press, before a player presses again.</summary>
    private const float PressAgainSeconds = 1f;

    /// <summary>How long the town must ask nothing of the player before it counts as settled.</summary>
    private const float QuietSeconds = 8f;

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
                ReadOn();
                return UserDataManager.Instance.Profile.ShownDialogs.Contains(Welcome)
                    && Stage.FindAll<UIController>().TrueForAll(ui => ui.ActiveDialogs.Count == 0);
            }
        );
        SettleTheTown();
    }

    private static string? Place =>
        Navigator.Instance is { IsLoading: false, ActiveLocations: [var open] } ? open.Location.Name : null;

    /// <summary>The town's lesson that points into a building, while it does.</summary>
    private static BuildingTutorial? WayIn => Stage.FindAll<BuildingTutorial>().Find(tutorial => tutorial.IsRunning);

    /// <summary>
    /// After the welcome, the town may still point the way into the café and offer the day's reward: a player answers
    /// each, until the town has been quiet for a while. Untimed, as the welcome.
    /// </summary>
    private void SettleTheTown()
    {
        MemoryRises.Phase = "settling in the town";
        for (var quiet = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(quiet).TotalSeconds < QuietSeconds; Step())
        {
            if (WayIn is not null)
                FollowTheWayIn();
            else if (IsShownPopupUp)
                CloseFrontPopup();
            else
                continue;
            StepUntil("nothing is flying", () => Stage.Find<FlyingObjectMotor>() is null);
            quiet = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>
    /// A player who has won a level is pointed into the café, with the town's buttons put away until they have been in:
    /// they tap it, read through what is said inside and its tablet's lesson, and come back.
    /// </summary>
    private void FollowTheWayIn()
    {
        var tutorial = WayIn!;
        // The camera glides to the building first.
        StepFor(2f);
        var camera = Stage.Find<ZentorCamera>()!;
        var building = Stage.FindAll<CityBuildingView>().Find(view => view.Tutorial == tutorial)!;
        ClickAt(camera.EngineCamera.WorldToScreen(building.Object.Position).XY);
        StepUntil("the building is open", () => Place is { } place && place != "city");
        MemoryRises.Phase = "inside a building";
        AnswerUntil("the way back is open", () => Reach.IsReachable("Back") && !IsOpen(TabletPopup.PopupName));
        Click("Back");
        StepUntil("the town is open again", () => Place == "city");
        MemoryRises.Phase = "back from a building";
        // Back in the town, the tablet may open for the task found inside.
        AnswerUntil("the town is free again", () => Reach.IsReachable("Stand/Play"));
    }

    /// <summary>Reads on, closes the tablet and follows its lesson, until the player is free to go on.</summary>
    private void AnswerUntil(string what, Func<bool> isFree) =>
        StepUntil(
            what,
            () =>
            {
                ReadOn();
                if (IsOpen(TabletPopup.PopupName) && Reach.IsReachable("Close"))
                    ClickAt(Reach.PointOf("Close"));
                else if (Stage.Find<TabletButton>() is { } button && IsOpen(TabletTutorial.ExplanationPopup))
                    ClickAt(Reach.PointOf(button.Object));
                return isFree();
            }
        );

    /// <summary>Turns the line of the dialogue on the screen, if there is one.</summary>
    private void ReadOn()
    {
        var isShowing = Stage
            .FindAll<UIController>()
            .SelectMany(ui => ui.ActiveDialogs)
            .Any(dialog => dialog.State == PopupState.Shown);
        if (isShowing && Reach.IsReachable(Bubble))
            ClickAt(Reach.PointOf(Bubble));
    }

    public void OpenLevelPopup()
    {
        MemoryRises.Phase = "to the level popup";
        ClearTheWayToPlay();
        Click("Stand/Play");
        WaitForPopup("start_level");
    }

    // A player who comes back to the town may be offered the day's reward, which covers the play button until it is
    // claimed, and a shop's offer, which Escape closes as its cross would, the full chest among them.
    private void ClearTheWayToPlay()
    {
        for (var popups = 0; popups < MostPopupsInTheWay; popups++)
        {
            // The offer comes once the reward's flights have landed.
            StepUntil("nothing is flying", () => Stage.Find<FlyingObjectMotor>() is null);
            StepFor(PopupDelaySeconds);
            try
            {
                StepUntil(
                    "the play button or a popup over it",
                    () => Reach.IsReachable("Stand/Play") || IsShownPopupUp || WayIn is not null
                );
            }
            catch (StepTimeoutException timeout)
            {
                throw new UnreachableTargetException($"{timeout.Message} {WhyNot("Stand/Play")}");
            }
            if (WayIn is not null)
                FollowTheWayIn();
            else if (IsAnyPopupUp)
                CloseFrontPopup();
            else
                return;
        }
    }

    // Escape presses the cross of the popup on top, and some ask for more than one press, as a player soon finds: the
    // full chest's and the booster offer's first press has the character say what is being left behind, and the chest's
    // cross shows only after a while. The key is pressed again while the popup stands, as a player would; the popup that
    // may follow it is the next one in the way.
    private void CloseFrontPopup()
    {
        StepUntil("the popup on top stands", () => IsShownPopupUp || !IsAnyPopupUp);
        if (!IsShownPopupUp)
            return;
        var front = Stage
            .FindAll<UIController>()
            .SelectMany(ui => ui.ActivePopups)
            .Last(open => open.Popup.State == PopupState.Shown);
        bool IsUp() => Stage.FindAll<UIController>().Exists(ui => ui.ActivePopups.Contains(front));
        if (front.Name == ClassicDailyRewardPopup.ClaimablePopupName)
        {
            Click("Footer/Claim");
            StepUntil($"\"{front.Name}\" has gone", () => !IsUp());
            return;
        }
        for (var presses = 0; presses < MostPressesOnAPopup && IsUp(); presses++)
        {
            Send(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape));
            StepWhile(IsUp, PressAgainSeconds);
        }
        StepUntil($"\"{front.Name}\" has gone after {MostPressesOnAPopup} presses of Escape", () => !IsUp());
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

    /// <summary>
    /// Waits out the win's last blow to its popup, leaves the level and waits for the town: each a stretch of its own for
    /// the memory tools, since the last blow's busiest frames and the town's painting are told apart only that way.
    /// </summary>
    public void LeaveWonLevel()
    {
        MemoryRises.Phase = "winning a level";
        WaitForPopup("win");
        MemoryRises.Phase = "leaving a level";
        Click("Continue");
        StepUntil("the level has closed", () => Stage.Find<M3EngineLine>() is null);
        MemoryRises.Phase = "the town coming back";
        WaitForTransition();
    }

    public void WaitForPopup(string popup) => StepUntil($"\"{popup}\" opens", () => IsOpen(popup));

    private void WaitForTransition() => StepUntil("the transition ends", () => !Navigator.Instance.IsLoading);
}
