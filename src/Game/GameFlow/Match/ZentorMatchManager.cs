/*
 * Connects the board's engine to the player's profile, the level's saved state and the scoring of
 * events. OnCreate registers the manager in MatchDependencies, and OnDestroy withdraws it. The
 * engine's callbacks then read from the profile or pass the news to the chest offer and the
 * helping hand. Changes to the running level go through Record, which applies them to the
 * persistent state and saves it, and which does nothing when there is no level state.
 */
using Quorvel.Audio;
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Startup;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;

namespace Zentor.GameFlow.Match;

/// <summary>The game's host of the board: it answers the engine from the player's profile and records how the level goes.</summary>
public sealed partial class ZentorMatchManager : DummyManager, IItemConsumer, IDebugMenuOptionProvider
{
    private readonly UlvoLogger _logger = new("match3");

    /// <summary>The one source of levels for the whole process.</summary>
    public static LevelsManagerBase LevelsManager => field ??= new AssetLevelsManager();

    public ProfileProviderObject Profile { get; set; } = new();
    public MatchGameStart GameStart { get; set; } = null!;
    public M3EngineLine Engine { get; set; } = null!;
    public UnlockQueue UnlockQueue { get; set; } = null!;
    public PlayController PlayController { get; set; } = null!;
    public HelpingHandMatchManager HelpingHandManager { get; set; } = null!;

    /// <summary>Whether the engine's diagnostics go to the log.</summary>
    public bool EnableLogging { get; set; }

    public override bool GiveRewardInLevelDesigner => true;
    public override bool IsLevelDesigner => !IsGame;
    public override bool IsUseCheats => true;

    private static ZentorSettings Settings => ZentorSettingsProvider.Instance.Settings;

    /// <summary>Null once a win has been settled, while the board is still on screen.</summary>
    private static LevelState? LevelState => StateManager.Persistent.LevelState;

    private Profile Player => Profile.Profile;

    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() => (M3LevelKind.Main, Player.LevelCounter);

    public override void PlayConstructorLevel(M3Level m3Level, IReadOnlyList<LevelPrebooster> preboosters) =>
        GameStart.RunLevelFromConstructor(m3Level, preboosters);

    /// <summary>
    /// Boxes are exempt from the base rule and are never reported as always hidden.
    /// </summary>
    public override bool IsAlwaysHidden(FlyingObjectKind flyingKind) =>
        flyingKind != FlyingObjectKind.Box && base.IsAlwaysHidden(flyingKind);

    public override void AddScoreForBonuses(IEnumerable<M3ElementKind> kinds)
    {
        var chest = ZentoryChestOffer.Instance;
        // Asked once for the whole batch; while the offer cannot be shown, its score stays as it
        // is. The offer's state is passed by reference, so the scores land in the player's own
        // profile.
        if (!chest.CanShow(ref Player.ZentoryChestOffer))
            return;

        foreach (var kind in kinds)
            chest.AddScore(ref Player.ZentoryChestOffer, chest.GetScoreValue(kind));
    }

    public override void AddScoreForMatch(IEnumerable<M3Element> elements) => HelpingHandManager.OnMatch(elements);

    public override void AddScoreForDestroyingElement(M3Element element) => HelpingHandManager.OnElementDestoy(element);

    /// <summary>
    /// The three marble kinds are reported by the colour of their task, other kinds by their own
    /// name.
    /// </summary>
    public override string GetTaskAnalyticsName(M3TaskKind kind, M3Task task) =>
        kind is not (M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree)
            ? kind.ToString()
            : task.color.ToColorName();

    public override void DebugLog(string format, params object[] args)
    {
        if (EnableLogging)
            _logger.Info(format, args);
    }

    public void HandleDebugMenu(MenuModel menu) =>
        menu.GetMatch3Group("Navigation", 800).AddAction("Exit Level", ExitLevel);

    protected override void OnCreate()
    {
        // A second manager removes itself while the first is alive, and returns before it can take
        // over the registration or start the music and ads again.
        if (MatchDependencies.Manager.IsAlive())
        {
            Destroy();
            return;
        }

        MatchDependencies.Manager = this;
        // Outside the game the manager still serves the board, but without music or ads.
        if (!IsGame)
            return;

        MusicManager.Instance.Handle(MusicManager.MusicEvent.Match3Loaded);
        Bootstrap.InitializeAds(Settings);
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself in OnCreate also comes through here, and must not
        // clear the registration of the manager that stays.
        if (MatchDependencies.Manager == this)
            MatchDependencies.Manager = null;
    }

    /// <summary>Every change is saved at once, so that the next start knows about a level that was cut short.</summary>
    private static void Record(Action<LevelState> change, bool inBackground = false)
    {
        if (LevelState is not { } state)
            return;

        // The change is made here and now in both cases; only the writing of the save may be left
        // to the background, so later code in the frame already sees the new state.
        change(state);
        if (inBackground)
            StateManager.SaveInBackground();
        else
            StateManager.Save();
    }
}
