using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;
using Zentor.GameFlow.Match.Hud;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match;

/// <summary>Opens the level that the match scene was loaded for, or that the editor hands over, and runs it.</summary>
public sealed partial class MatchGameStart : Component
{
    private const int CustomLevelIndex = -1;
    private const int WorkPerFrame = 50;
    private const float SlowMotionScale = 0.1f;

    private bool _isSlowMotion;

    public M3EngineLine Engine { get; set; } = null!;
    public ProfileProviderObject Profile { get; set; } = new();
    public ThemeSelector ThemeSelector { get; set; } = null!;
    public ZentorMatchUI UI { get; set; } = null!;

    /// <summary>Makes every level that starts here deal the same pieces.</summary>
    public int? Seed { get; set; }

    /// <summary>Records the start of a level from outside the pack, and makes it the one to play.</summary>
    public static void BeginCustomLevel(LevelDifficulty difficulty, string? fileName = null)
    {
        StateManager.Persistent.OnLevelStarted(CustomLevelIndex, LevelType.Custom, difficulty);
        StateManager.Runtime.LevelConfig = new LevelConfig
        {
            Type = LevelType.Custom,
            Index = CustomLevelIndex,
            FileName = fileName,
        };
    }

    public async Task LoadAndStartAsync()
    {
        var config = StateManager.Runtime.LevelConfig ?? throw new InvalidOperationException("No level was chosen.");
        var level = new M3Level();
        level.Config(await LoadAsync(config) ?? throw new InvalidDataException($"Level {config.Index} is missing."));
        if (!this.IsAlive())
            return;

        UI.SetupLevelCharacter(level.AssignedCharacter);
        _ = StartRoutine(RunLevelRoutine(level, fromConstructor: false, config.AllPreboosters));
        StateManager.Persistent.LevelState?.Difficulty = level.Difficulty;
    }

    public void RunLevelFromConstructor(M3Level level, IEnumerable<LevelPrebooster> preboosters)
    {
        BeginCustomLevel(level.Difficulty);
        UI.SetupLevelCharacter(level.AssignedCharacter);
        UI.ResetProgressInfo();
        UI.ShowMatchWindow(isFromConstructor: true);
        RunLevelRoutine(level, fromConstructor: true, preboosters).CompleteNow();
    }

    public IEnumerator RunLevelRoutine(M3Level level, bool fromConstructor, IEnumerable<LevelPrebooster> preboosters)
    {
        // The first level of a run plays a final blow unseen beside its opening, so that the player's first one meets
        // no code for the first time. The level does not wait for it: it opens and shows its goals in the same frames
        // as it would without it, and the rehearsal ends with the level's scene if that goes first.
        if (!fromConstructor && Rehearsal is { } rehearsal)
            _ = StartRoutine(rehearsal());

        ThemeSelector.SelectTheme(level.Difficulty);
        UI.Object.Root.ApplyThemeRecursively(ThemeManager.CurrentTheme);

        yield return Engine.StopM3Engine();
        if (Seed is { } seed)
            M3EngineRandom.Instance.SetSeed(seed);
        yield return Engine.OpenNewLevel(level, fromConstructor);

        foreach (var prebooster in preboosters)
            Engine.EnqueuePrebooster(prebooster);
        Engine.EngineRoutineStep = WorkPerFrame;
        yield return Engine.RunLevel();

        if (!fromConstructor)
            UI.ShowStartGameMessage();
    }

    protected override async void OnStart()
    {
        if (!MatchSettings.Instance.IsGame)
            return;

        UI.ShowMatchWindow(isFromConstructor: false);
        Engine.CacheLevelKindAndIndexFromUserData();
        await LoadAndStartAsync();
    }

    // Slow motion lasts while the key is held on the board. The level may end under it: the normal pace then comes back
    // with the scene, and is never left behind for the town and the levels after it.
    protected override void OnUpdate()
    {
        if (Application.IsDevMode && Keyboard.IsHeld(Key.Backquote) != _isSlowMotion)
            SetSlowMotion(!_isSlowMotion);
    }

    protected override void OnDisable() => SetSlowMotion(false);

    private void SetSlowMotion(bool slow)
    {
        if (slow == _isSlowMotion)
            return;
        _isSlowMotion = slow;
        Time.Scale = slow ? SlowMotionScale : 1f;
    }

    private static async Task<M3LevelModel?> LoadAsync(LevelConfig config) =>
        config.Type == LevelType.MainFlow
            ? await PlayController.LoadMainLevelAsync(config.Index)
            : LevelsUtils.LoadLevel(LevelLocation.Resources, config.FileName ?? "");

    /// <summary>What plays unseen beside a level's opening, in a routine of this component's own.</summary>
    public Func<IEnumerator>? Rehearsal { get; set; }
}
