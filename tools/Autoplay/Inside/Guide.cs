using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.City.Buildings;
using Zentor.City.Entities;
using Zentor.City.Happiness;
using Zentor.City.Icons;
using Zentor.City.Map;
using Zentor.City.Sequencing;
using Zentor.City.Tutorials;
using Zentor.GameFlow.Match.Boosters;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Startup;
using Zentor.Harness;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Playtest.Players;
using Zentor.StandIns.Adverts;
using Zentor.Story.Cutscenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;

namespace Zentor.Autoplay.Inside;

/// <summary>Knows the way from any screen into the next level and through it, one click at a time.</summary>
public static class Guide
{
    private const string Shop = "shop";

    /// <summary>The privacy agreement that a player whose system is in the EU meets over the loading screen.</summary>
    private const string Agreement = "Consent/Panel/Footer/Agree";

    /// <summary>
    /// Brings the map back to the building whose turn it is, for when the town has been dragged away from the pin over
    /// it; it leads into no building itself.
    /// </summary>
    private const string HomeButton = "ReturnToBuildingButton/Body/Home";

    /// <summary>Takes a building into edit mode and, pressed again, out of it.</summary>
    private const string EditButton = "EditModeButton/Body/Edit";

    /// <summary>Covers the screen while a tooltip is up; a tap on it ends the tooltip.</summary>
    private const string TooltipShade = "Tooltips/BackgroundShade";

    /// <summary>Goes by itself, and a click meant for it would land on whatever comes next.</summary>
    private const string Spinner = "full_screen_loading";

    /// <summary>The button that plays an advert for a reward, in every popup that offers one.</summary>
    private const string AdvertButton = "Advert";

    /// <summary>The button that leads on, for the popups in which it is not the one that closes them.</summary>
    private static readonly Dictionary<string, string> WaysOn = new()
    {
        ["start_level"] = "Footer/Play",
        ["start_level_unclosable"] = "Footer/Play",
        ["retry_level"] = "Footer/Retry",
        ["win"] = "Continue",
        ["no_lives"] = "Refill",
        ["test_store"] = "Row/Buy",
        ["gift_box_reward_with_desc_pink"] = "Claim",
        ["gift_box_reward_with_desc"] = "Claim",
        ["selector"] = "Footer/Confirm",
        ["win_streak_quit_warn"] = "Footer/Quit",
        ["gift_box_reward"] = "Claim",
    };

    /// <summary>The name of the cutscene that is playing, such as a building's opening in the town.</summary>
    public static string? Cutscene =>
        Stage.Find<CutsceneManager>()
            is { State: not CutsceneManager.PlaybackState.NotPlaying, PlayingCutscene: { } shown }
            ? shown.Object.Name
            : null;

    /// <summary>The name of the open location; null on the loading screen and behind a transition.</summary>
    public static string? Place =>
        Navigator.Instance is { IsLoading: false, ActiveLocations: [var open] } ? open.Location.Name : null;

    /// <summary>Whether every building that can be entered is restored, in the town that is open.</summary>
    private static bool IsAtEndOfContent => Stage.Find<CityController>()?.IsAtEndContent() == true;

    /// <summary>The name of the popup in front.</summary>
    public static string? Popup => FrontPopup.Name;

    /// <summary>The board, while it is waiting for the player's move with nothing in front of it.</summary>
    public static M3EngineLine? WaitingBoard =>
        Place is not null && Popup is null && Stage.Find<M3EngineLine>() is { GameState: M3GameState.PlayerTurn } board
            ? board
            : null;

    // The store's sheet and the adverts stay in front of popups that open after them. A tutorial's bubble lets clicks
    // through to what it talks about, so it is not what the player answers.
    private static (string? Name, PopupController? Popup) FrontPopup =>
        VisiblePopups.LastOrDefault(entry => entry.Popup.Get<UIGroup>() is not { BlocksPointer: false });

    /// <summary>The name of the popup drawn over all the others, even one that clicks go through.</summary>
    private static string? TopPopup => VisiblePopups.LastOrDefault().Name;

    private static IEnumerable<(string Name, PopupController Popup)> VisiblePopups =>
        Stage
            .FindAll<UIController>()
            .SelectMany(ui => ui.VisiblePopups)
            .OrderBy(entry => entry.Popup.Get<Canvas>()?.SortingOrder ?? 0);

    // A conversation goes on under the popups that it opens, such as the one that asks for the player's name.
    private static DialogController? FrontDialog =>
        Stage.FindAll<UIController>().SelectMany(ui => ui.ActiveDialogs).LastOrDefault(dialog => dialog.IsAlive());

    /// <summary>Whether the privacy agreement is waiting for the player's answer.</summary>
    public static bool AsksConsent => PointOf(Reach.Targets(), Agreement) is not null;

    /// <summary>Where to click now, in screen pixels; null when there is nothing to do but wait.</summary>
    /// <param name="shopping">Go to the shop, and buy crystals there.</param>
    /// <param name="restoring">
    /// Do the tablet's tasks as soon as the coins pay for one, start its next day, and follow its card to someone who is
    /// waiting.
    /// </param>
    /// <param name="watching">Watch once, to its end, the advert that a popup offers for a reward.</param>
    /// <param name="visiting">
    /// In the town, go into the building in progress once in each start, and once more whenever the town moves on to
    /// the next, before playing from the town: a level played from inside a building leads back into it, and one
    /// played from the town back to the town, where no stage is bought and a building's story, which goes on only
    /// inside, waits.
    /// </param>
    public static Vector2? NextClick(
        bool shopping = false,
        bool restoring = false,
        bool watching = false,
        bool visiting = false
    )
    {
        var profile = UserDataManager.Instance.Profile;
        if (Place is { } place && place == profile.CurrentProgressBuilding)
            _visited = (new(profile), place);
        // Only a look that finds nothing again carries the search on; anything else in between starts it afresh.
        (_lastSearch, _search) = (_search, null);
        (_lastIconWait, _iconWait) = (_iconWait, null);
        var targets = Reach.Targets();
        // It stands in front of everything, and the game goes on only once the player agrees, as a new one would.
        if (PointOf(targets, Agreement) is { } agree)
            return agree;
        // A developer's sheet covers the game, the front one first; a player who opened it by chance closes it.
        if ((PointOf(targets, "Debug Menu/Panel/Close") ?? PointOf(targets, "Cheat Menu/Panel/Close")) is { } shut)
            return shut;
        // The edit-mode lesson also begins over a popup that is open already, such as the settings, whose close button
        // its tint then shades; the pencil that it asks for stands over the tint, so the player answers the lesson first.
        if (TopPopup == EditModeTutorial.BubblePopup && PointOf(targets, EditButton) is { } pencil)
            return pencil;
        // The happiness lesson lifts a smile over its tint as well, in front of a popup that came up meanwhile and whose
        // buttons the tint shades: a smile in reach over a popup is what the lesson asks for.
        if (FrontPopup.Popup is not null && Happiness(targets) is { } smile)
            return smile;
        if (FrontPopup is ({ } name, { } popup))
            // A popup that opens by itself takes no tap for a moment after it is in.
            return popup.State != PopupState.Shown || TapGuard.Holds(popup) || name == Spinner ? null
                // The advert ends by itself, and only then gives its reward.
                : watching && name == AdvertOverlay.PopupName ? null
                : watching && Advert(targets, name, popup) is { } advert ? advert
                : restoring && name == TabletPopup.PopupName ? OnTablet(targets, popup)
                // The tablet's first explanation stays until the tablet is opened, by the button it points at.
                : name == TabletTutorial.ExplanationPopup && TabletButton(targets) is { } tablet ? tablet
                : InPopup(targets, name, popup, shopping);
        if (FrontDialog is { } dialog)
            return dialog.State == PopupState.Shown ? PointOf(targets, "Bubble") ?? Screen.Size / 2f : null;
        // A tooltip's shade stands in front of the board, and a tap on it ends the tooltip, as a player who finds the
        // board's lesson out of reach behind it taps it away.
        if (WaitingBoard is { } board)
            return PointOf(targets, "Tap Area") ?? OnBoard(targets, board) ?? PointOf(targets, TooltipShade);
        // Sent through the town by the tablet's card, the player waits to be taken into the building it named.
        if (Place == "city" && (StateManager.Runtime.ForceOpenBuildingWorld is not null || IsBeingTaken()))
            return null;

        return PointOf(targets, "Controls/Play")
            ?? (restoring && HasTabletNews() ? TabletButton(targets) : null)
            ?? (
                Place == "city"
                    ? Happiness(targets)
                        ?? (visiting ? WayIntoTheBuildingInProgress(targets) : null)
                        ?? PointOf(targets, shopping ? "CrystalsCounter/Body/Counter/Plus" : "Stand/Play")
                        // The pin stands over a building restored in full until the town has celebrated it, and
                        // leads only back into it. Past the last building it only tells that more is to come, and
                        // the play button comes back a moment after that message has gone: a player who tapped the
                        // pin again in that moment would keep the message coming back and never see the button.
                        // A tooltip's shade in front of the button is tapped away all the same.
                        ?? (
                            PinLeadsOn ? PointOf(targets, "Pin") ?? OnlyTarget(targets) : PointOf(targets, TooltipShade)
                        )
                        ?? PointOf(targets, HomeButton)
                    : InBuilding(targets, shopping, restoring)
            );
    }

    /// <summary>
    /// The building in progress that the player of that profile has been in: a game started anew, as each of the
    /// whole-game tests starts one, has not been in any.
    /// </summary>
    private static (WeakReference<Profile> Of, string Building)? _visited;

    /// <summary>
    /// Whether the pin leads into the building in progress. It stands over a building restored in full until the town
    /// has celebrated it, and leads only back into it; past the last building it only tells that more is to come.
    /// </summary>
    private static bool PinLeadsOn =>
        Stage.Find<CitySequenceExecutor>() is not { IsCelebrationDue: true } && !IsAtEndOfContent;

    private static Vector2? WayIntoTheBuildingInProgress(List<SceneObject> targets)
    {
        var profile = UserDataManager.Instance.Profile;
        var hasBeenIn =
            _visited is ({ } of, var building)
            && of.TryGetTarget(out var visitor)
            && visitor == profile
            && building == profile.CurrentProgressBuilding;
        return profile.CurrentProgressBuilding is null || hasBeenIn || !PinLeadsOn ? null : PointOf(targets, "Pin");
    }

    public static Vector2 PointOf(M3EngineLine board, Position cell) =>
        board.M3Camera.WorldToScreen(board.GenerateScorePosition(cell.Row, cell.Column)).XY;

    private static Vector2? InPopup(List<SceneObject> targets, string name, PopupController popup, bool shopping)
    {
        // A shop that opens over another popup is there because the crystals have run out.
        var isBuying =
            name == Shop && (shopping || Stage.FindAll<UIController>().Exists(ui => ui.IsPopupActive("no_lives")));
        var wayOn = isBuying ? "Small Pack/Body/Buy" : WaysOn.GetValueOrDefault(name, "Close");
        // A counter that the HUD keeps in front, as edit mode keeps the coins, is no answer to the popup beside its own
        // one button.
        return PointOf(targets, wayOn)
            ?? PointOf(targets, "Close")
            ?? OnlyTarget(targets.FindAll(target => target.GetInParents<PopupController>() == popup))
            ?? OnlyTarget(targets)
            ?? Screen.Size / 2f;
    }

    /// <summary>The popup whose advert was last asked for: each is watched once, and then answered as usual.</summary>
    private static WeakReference<PopupController>? _watchedIn;

    private static Vector2? Advert(List<SceneObject> targets, string name, PopupController popup)
    {
        if (_watchedIn is { } watched && watched.TryGetTarget(out var last) && last == popup)
            return null;
        // The day's adverts are played by the button that takes their reward.
        var button = targets.Find(target =>
            target.GetInParents<PopupController>() == popup
            && Reach.IsNamed(target, name == DailyAdRewardPopupNew.PopupName ? "Take" : AdvertButton)
        );
        if (button is null || button.Get<Control>() is { Interactable: false })
            return null;
        _watchedIn = new(popup);
        return Reach.PointOf(button);
    }

    private static Vector2? OnBoard(List<SceneObject> targets, M3EngineLine board)
    {
        if (board.tutorialEngine.RunningStep is not { } step)
            return HeldBooster(targets) ?? (GreedyPlayer.BestTap(board) is { } best ? PointOf(board, best) : null);

        // No piece is allowed until the booster that is being taught has been picked up.
        var allowed = board
            .elements.Filled()
            .FirstOrDefault(piece => board.tutorialEngine.CanProcessTutorialElementTurn(piece, step.step));
        return allowed is null ? PointOf(targets, step.uiElementName) : PointOf(board, allowed.Position);
    }

    // A booster in hand would take the tap, and refuse it on most pieces; a click on its button puts it back.
    private static Vector2? HeldBooster(List<SceneObject> targets) =>
        targets.Find(target => target.GetInParents<BoosterView>() is { IsSelected: true }) is { } held
            ? Reach.PointOf(held)
            : null;

    // The old meta shows the play button once a tap inside the first building has found that coins are needed, or once
    // its first stage has said that levels earn them; a player with coins to spare pays for what they buy before going
    // to earn more. A tutorial that leaves one button, as the tablet's does, is answered by tapping it.
    private static Vector2? InBuilding(List<SceneObject> targets, bool shopping, bool restoring)
    {
        if (Stage.Find<BuildingController>() is null)
            return null;
        var lesson =
            TabletLesson(targets)
            ?? EditModeLessonObject(targets)
            ?? EditModeWayOut(targets)
            ?? (restoring && HasTabletNews() ? TabletButton(targets) : null);
        if (lesson is not null)
            return lesson;
        if (!shopping && PaidForIcon(targets) is { } paid)
            return paid;
        if (!shopping && IsPaidForIconDue())
            return null;
        return (
                shopping
                    ? PointOf(targets, "CrystalsCounter/Body/Counter/Plus")
                    : PointOf(targets, "Stand/Play")
                        ?? PointOf(targets, "Entity Icon/Body")
                        // The pencil, left alone while a lesson holds the rest back, is no way on.
                        ?? (targets is [var only] && !Reach.IsNamed(only, EditButton) ? Reach.PointOf(only) : null)
            )
            // A building whose tasks wait for coins or wins has nothing more to offer now than the way back, and nor
            // has one that shows nothing else for a while, such as one restored in full.
            ?? (PointOf(targets, "Back") is { } back && (restoring || HasSearchedInVain()) ? back : null);
    }

    // The icon over something of the old meta whose next payment the coins cover.
    private static Vector2? PaidForIcon(List<SceneObject> targets) =>
        targets.Find(target =>
            Reach.IsNamed(target, "Entity Icon/Body")
            && target.GetInParents<EntityIcon>()?.Entity?.Get<InteractiveEntity>() is { } entity
            && CanPayNext(entity)
        )
            is { } icon
            ? Reach.PointOf(icon)
            : null;

    /// <summary>
    /// How long a player who can pay for something waits for its icon, which comes back a moment after every popup and
    /// conversation has gone, before doing anything else; a lesson that holds the icons back ends the wait.
    /// </summary>
    private const float PatienceForIcons = 2f;

    /// <summary>The visit in which the player waits for an icon that the coins pay for, and since when.</summary>
    private static (WeakReference<LocationHandle> Visit, float Since)? _iconWait,
        _lastIconWait;

    // Whether something that the coins pay for is ready to be tapped, so that its icon is on its way if not yet there.
    private static bool IsPaidForIconDue()
    {
        if (
            Navigator.Instance is not { ActiveLocations: [var visit] }
            || EntitiesHub.Instance is not { } hub
            || !Stage.FindAll<InteractiveEntity>().Exists(entity => hub.IsInteractive(entity.Id) && CanPayNext(entity))
        )
            return false;
        _iconWait =
            _lastIconWait is { } last && last.Visit.TryGetTarget(out var waited) && waited == visit
                ? last
                : (new(visit), Time.Now);
        return Time.Now - _iconWait.Value.Since < PatienceForIcons;
    }

    // The next payment is a step of the stage's price, the whole price, or nothing once every step has been paid and
    // only the stage's own change is left.
    private static bool CanPayNext(InteractiveEntity entity) =>
        entity.EntityState is { } state
        && state.CurrentStage < entity.FlowInteractions.Length
        && entity.FlowInteractions[state.CurrentStage] is var next
        && UserDataManager.Instance.Profile.Coins
            >= (
                next.ProgressStep > 0
                    ? Math.Min(next.ProgressStep, Math.Max(0, next.Price - (int)MathF.Round(state.CoinsSpent)))
                    : next.GetLowestPrice()
            );

    // Once in edit mode, the lesson puts the whole HUD away and points at the look to change, whose icon the player taps.
    private static Vector2? EditModeLessonObject(List<SceneObject> targets) =>
        Stage.Find<TutorialController>()?.ActiveTutorials.OfType<EditModeTutorial>().FirstOrDefault()
            is { CurrentStage: EditModeTutorial.Stage.MakeInteraction, EditObject: { } edited }
        && targets.Find(target => target.GetInParents<EntityIcon>()?.Entity == edited.Object) is { } icon
            ? Reach.PointOf(icon)
            : null;

    // The lesson that follows the first look restored asks for the pencil, to take the building into edit mode and out.
    // Edit mode puts the play button and the way back away, so a player who is in it otherwise leaves it by the pencil.
    private static Vector2? EditModeWayOut(List<SceneObject> targets) =>
        StateManager.Runtime.BuildingEditMode
        || Stage.Find<TutorialController>()?.ActiveTutorials.OfType<EditModeTutorial>().Any() == true
            ? PointOf(targets, EditButton)
            : null;

    // While the tablet is being taught, its button is the way on.
    private static Vector2? TabletLesson(List<SceneObject> targets) =>
        Stage.Find<TutorialController>()?.ActiveTutorials.OfType<TabletTutorial>().Any() == true
            ? TabletButton(targets)
            : null;

    // The tablet's first card that the coins pay for; with none, or while a lesson holds the tablet, as any popup.
    private static Vector2? OnTablet(List<SceneObject> targets, PopupController tablet)
    {
        var affordable = AffordableTasks().Select(task => task.Task).ToList();
        return
            targets.Find(target =>
                target.GetInParents<TabletTaskView>() is { Model: { } card } && affordable.Contains(card.Task)
            )
                is { } found
            ? Reach.PointOf(found)
            : InPopup(targets, TabletPopup.PopupName, tablet, shopping: false);
    }

    // What the tablet lists now that the player has the coins for: the next day costs nothing, and neither does the
    // trip to someone who is waiting. The journal's last day has no next one: its card only says that more is to come.
    private static IEnumerable<TabletTaskViewModel> AffordableTasks() =>
        TabletUtility.Config is { Days.Count: > 0 } && Bootstrap.Initialized
            ? TabletTasksPage
                .GetAvailableTasks(TabletUtility.GetActiveDay())
                .Where(card =>
                    card.Task.Type switch
                    {
                        TabletTaskType.OpenLocation => LeadsOn(card.Task.WorldId),
                        TabletTaskType.StartNextDay => !TabletUtility.IsLastDay(TabletUtility.GetActiveDay()),
                        _ => card.Price <= UserDataManager.Instance.Profile.Coins,
                    }
                )
            : [];

    // A task that the coins pay for, or the mark on the tablet's button, which a player taps to see what is new.
    private static bool HasTabletNews() =>
        AffordableTasks().Any()
        || Stage.Find<Zentor.UI.Tablet.TabletButton>() is { } button
            && button.Animator.GetBool(Zentor.UI.Tablet.TabletButton.PendingParameter);

    /// <summary>The trip that the card for someone who is waiting last advised, and from which visit.</summary>
    private static Trip? _trip;

    // The card for someone who is waiting takes the player out of the place they are in, towards that world. A player
    // takes it as often as it leads somewhere new: not where they are, nor into a building that is shut, nor on the same
    // trip again from a later visit when nothing in the story or the levels has moved since it last led there.
    private static bool LeadsOn(string? world)
    {
        if (
            world is null
            || world == WorldsManager.Instance.ActiveWorldID
            || Navigator.Instance is not { IsLoading: false, ActiveLocations: [var visit] }
        )
            return false;
        var city = Stage.Find<CityController>();
        if (city is not null && !city.CanEnterBuilding(city.Config.FindBuildingObjectByWorld(world)))
            return false;

        var profile = UserDataManager.Instance.Profile;
        var progress =
            profile.LevelCounter
            + WorldsManager.Instance.AllLoadedWorlds.Sum(loaded => loaded.World.GraphState.CompletedNodes.Count);
        if (_trip is { } last && last.IsFor(profile, world, progress) && !last.IsFrom(visit))
            return false;
        _trip = new Trip(new(profile), world, progress, new(visit), FromTown: city is not null);
        return true;
    }

    /// <summary>How long a player who has come into the town by the card waits there to be taken on.</summary>
    private const float PatienceOnTheWay = 1f;

    // The town takes the player on into the building a moment after it opens, once the building has been loaded.
    private static bool IsBeingTaken()
    {
        if (
            _trip is not { FromTown: false } trip
            || !trip.Of.TryGetTarget(out var of)
            || of != UserDataManager.Instance.Profile
            || Navigator.Instance is not { ActiveLocations: [var visit] }
            || trip.IsFrom(visit)
        )
            return false;
        if (trip.Arrival is null || !trip.Arrival.TryGetTarget(out var arrival) || arrival != visit)
        {
            if (trip.Arrival is not null)
                return false;
            (trip.Arrival, trip.ArrivedAt) = (new(visit), Time.Now);
        }
        return Time.Now - trip.ArrivedAt < PatienceOnTheWay;
    }

    private sealed record Trip(
        WeakReference<Profile> Of,
        string World,
        int Progress,
        WeakReference<LocationHandle> From,
        bool FromTown
    )
    {
        /// <summary>The first visit after the one the trip began in, and when it began.</summary>
        public WeakReference<LocationHandle>? Arrival { get; set; }

        public float ArrivedAt { get; set; }

        public bool IsFor(Profile profile, string world, int progress) =>
            Of.TryGetTarget(out var of) && of == profile && World == world && Progress == progress;

        public bool IsFrom(LocationHandle visit) => From.TryGetTarget(out var from) && from == visit;
    }

    /// <summary>
    /// How long a player looks around a building that offers nothing but the way back before taking it. The wait begins
    /// once the way back is there, not while a cutscene hides the whole interface, so that what comes back beside the
    /// way back, such as the play button, has its time too.
    /// </summary>
    private const float PatienceInBuilding = 5f;

    /// <summary>
    /// The visit in which the player has found nothing to tap but the way back, and since when; null once anything else
    /// is offered.
    /// </summary>
    private static (WeakReference<LocationHandle> Visit, float Since)? _search,
        _lastSearch;

    // Anything that comes up meanwhile, such as a popup or a lesson, ends the search, and so does another place.
    private static bool HasSearchedInVain()
    {
        if (Navigator.Instance is not { ActiveLocations: [var visit] })
            return false;
        _search =
            _lastSearch is { } last && last.Visit.TryGetTarget(out var searched) && searched == visit
                ? last
                : (new(visit), Time.Now);
        return Time.Now - _search.Value.Since >= PatienceInBuilding;
    }

    private static Vector2? TabletButton(List<SceneObject> targets) =>
        targets.Find(target => target.GetInParents<TabletButton>() is not null) is { } button
            ? Reach.PointOf(button)
            : null;

    // Happiness that a building has made is collected as soon as it is ready, as the town's tutorial teaches.
    private static Vector2? Happiness(List<SceneObject> targets) =>
        targets.Find(target => target.GetInParents<HappymeterIcon>() is { IsFilled: true }) is { } smile
            ? Reach.PointOf(smile)
            : null;

    private static Vector2? OnlyTarget(List<SceneObject> targets) => targets is [var only] ? Reach.PointOf(only) : null;

    private static Vector2? PointOf(List<SceneObject> targets, string name) =>
        targets.Find(target => Reach.IsNamed(target, name)) is { } found ? Reach.PointOf(found) : null;
}
