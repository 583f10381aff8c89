using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;
using Zentor.UI;

namespace Zentor.Story.Speech;

/// <summary>
/// Chooses what a building's heads say and when: a word on coming back to the game, an answer to the last level, idle
/// chatter after a while, and a line when a head or a finished object is tapped. An open popup silences them.
/// </summary>
public sealed class SpeakingHeadsController : Component
{
    public const string Background = SpeakingHeadsConfig.DefaultCategory;
    public const string Interactive = "interactive";
    public const string ReturnToGame = "return_to_game";
    public const string AfterWin = "after_win";
    public const string AfterHardLevelWin = "after_hard_level_win";
    public const string AfterSuperWin = "after_super_win";
    public const string AfterWinLastTurn = "after_win_last_turn";
    public const string AfterBreakingLoseStreak = "after_breaking_lose_streak";
    public const string AfterLose = "after_lose";

    private const float ListenerPause = 0.25f;
    private const float TappedLineSeconds = 5f;
    private const int SuperWinTurnsLeft = 5;

    private readonly List<SpeakingHeadsPlayer> _players = [];
    private readonly Queue<DialogueObject> _shownDialogues = new();
    private readonly Queue<SpeakingHeadsPlayer> _playersQueue = new();
    private Dictionary<string, List<DialogueObject>> _categorizedDialogues = [];
    private float _idleElapsed;
    private float _noPopupsElapsed;
    private StoryDirector? _story;
    private Random? _random;

    public ProfileProviderObject? ProfileProvider { get; set; }

    public SpeakingHeadsConfig Config { get; set; } = null!;

    /// <summary>The heads by the actor names that the conversations use.</summary>
    public Dictionary<string, SpeakingHead> Actors { get; set; } = [];

    public IReadOnlyList<SpeakingHeadsPlayer> Players => _players;

    /// <summary>The conversations shown lately, oldest first.</summary>
    public IEnumerable<DialogueObject> ShownDialogues => _shownDialogues;

    public Random Random
    {
        get => _random ?? Chance.Source;
        set => _random = value;
    }

    private static Memory Process => Runtime.Current.Module<Memory>();

    private static RuntimeState Session => StateManager.Runtime;

    /// <summary>
    /// A conversation of the story that is about to start has the first word, as one under way has: a thought begun as
    /// the building came in rose over the heads for a moment and was cut off as the conversation opened.
    /// </summary>
    private bool IsConversationDue => _story.OrNull() is { IsConversationDue: true };

    /// <summary>Called when a tap on an object of the building runs no interaction.</summary>
    public bool ShowInteractiveDialogueForEntity(InteractiveEntity entity) =>
        ShowInteractive(GetInteractiveDialoguesForEntity(entity));

    public bool ShowInteractiveDialogueForCharacter(SpeakingHead head) =>
        ShowInteractive(GetInteractiveDialoguesForCharacter(head));

    /// <summary>The lines about a finished object, which name it in a tag; none while its flow or edit mode goes on.</summary>
    public List<DialogueObject>? GetInteractiveDialoguesForEntity(InteractiveEntity entity)
    {
        if (!entity.FlowInteractionsFinished || Session.BuildingEditMode)
            return null;
        var id = entity.GetEntityId();
        return [.. Lines(Interactive).Where(dialogue => Says(dialogue, command => command.Tags?.Contains(id) == true))];
    }

    /// <summary>The head's own lines, which are about no object.</summary>
    public List<DialogueObject>? GetInteractiveDialoguesForCharacter(SpeakingHead head)
    {
        if (Actors.FirstOrDefault(pair => pair.Value == head).Key is not { } actor)
            return null;
        return
        [
            .. Lines(Interactive)
                .Where(dialogue => Lists(dialogue, actor))
                .Where(dialogue => !Says(dialogue, command => command.Tags is { Length: > 0 })),
        ];
    }

    public bool TryShowLevelResultMessage()
    {
        string category;
        if (Session.LastCompletionReason == LevelCompletionReason.Win)
        {
            category =
                Session.LoseStreakBroken && Has(AfterBreakingLoseStreak) ? AfterBreakingLoseStreak
                : Session.LastLevelTurnsLeft == 0 && Has(AfterWinLastTurn) ? AfterWinLastTurn
                : Session.LastLevelTurnsLeft <= SuperWinTurnsLeft && Has(AfterSuperWin) ? AfterSuperWin
                : AfterWin;
        }
        else
        {
            var streak = Session.LoseStreak;
            category =
                streak >= 5 && Has(Loses(5)) ? Loses(5)
                : streak is >= 2 and <= 4 && Has(Loses(streak)) ? Loses(streak)
                : AfterLose;
        }
        if (category == AfterWin)
            category = Random.Next(2) == 0 ? AfterWin : AfterHardLevelWin;
        return TryShowRandomDialogue(category);
    }

    public bool TryShowRandomDialogue(string category)
    {
        if (IsUIBusy || IsConversationDue)
            return false;
        return GetDialogToShow(category, null) is { } dialogue && TrySpawnPlayer(dialogue, -1f);
    }

    /// <summary>A conversation that was not shown lately and whose heads are all free; the oldest memories give way first.</summary>
    public DialogueObject? GetDialogToShow(string? category, IReadOnlyList<DialogueObject>? collection)
    {
        collection ??=
            category is not null && _categorizedDialogues.TryGetValue(category, out var listed) ? listed : null;
        if (collection is not { Count: > 0 })
            return null;
        while (true)
        {
            var candidates = collection
                .Where(dialogue => !_shownDialogues.Contains(dialogue) && AreFree(dialogue))
                .ToList();
            if (candidates.Count > 0)
            {
                var chosen = candidates[Random.Next(candidates.Count)];
                _shownDialogues.Enqueue(chosen);
                if (_shownDialogues.Count >= Config.Dialogues.Count / 2)
                    _shownDialogues.Dequeue();
                return chosen;
            }
            if (_shownDialogues.Count == 0)
                return null;
            _shownDialogues.Dequeue();
        }
    }

    public bool TrySpawnPlayer(DialogueObject dialogue, float duration)
    {
        var player = Prepare(dialogue, duration);
        if (player is null)
            return false;
        player.Play();
        _players.Add(player);
        return true;
    }

    public bool TryEnqueueSpawnPlayer(DialogueObject dialogue, bool dismissOther, float duration)
    {
        var player = Prepare(dialogue, duration);
        if (player is null)
            return false;
        if (dismissOther)
        {
            foreach (var waiting in _playersQueue)
                waiting.Destroy();
            _playersQueue.Clear();
        }
        _playersQueue.Enqueue(player);
        return true;
    }

    /// <summary>Whether a tap on the head queued a line for it.</summary>
    internal bool HasQueuedLineFor(SpeakingHead head) =>
        _playersQueue.Any(player =>
            player.Dialogue is { } dialogue && Actors.Any(pair => pair.Value == head && Lists(dialogue, pair.Key))
        );

    public IEnumerator SetupRoutine()
    {
        _story = Stage.Find<StoryDirector>();
        yield return Wait.Seconds(ListenerPause);
        yield return TriggerListener();
    }

    public IEnumerator TriggerListener()
    {
        var answered = false;
        var lastIdleShowed = false;
        while (true)
        {
            while (_players.Count == 0 && !Session.BuildingEditMode)
            {
                if (!Process.ReturnToGameMessageShown)
                {
                    // A conversation that is due greets the player in place of this word, which would follow it.
                    TryShowRandomDialogue(ReturnToGame);
                    Process.ReturnToGameMessageShown = true;
                }
                else if (
                    !answered
                    && Session.LastCompletionReason != LevelCompletionReason.None
                    && (Session.WinStreak != Process.LastWinStreak || Session.LoseStreak != Process.LastLoseStreak)
                )
                {
                    TryShowLevelResultMessage();
                    answered = true;
                    (Process.LastWinStreak, Process.LastLoseStreak) = (Session.WinStreak, Session.LoseStreak);
                }
                else if (
                    _idleElapsed > (lastIdleShowed ? Config.IdleCooldown : Config.IdleFirstCooldown)
                    && _noPopupsElapsed > Config.PopupCooldown
                )
                {
                    lastIdleShowed = TryShowRandomDialogue(Background);
                    _idleElapsed = 0f;
                }
                else
                {
                    if (_playersQueue.TryDequeue(out var queued))
                    {
                        queued.Play();
                        _players.Add(queued);
                    }
                    yield return null;
                    continue;
                }
            }
            yield return Wait.Seconds(ListenerPause);
        }
    }

    protected override void OnEnable()
    {
        _categorizedDialogues = Config.GetCategorizedDialogues();
        UIService.Instance.RunWithUI(_ =>
        {
            if (IsActiveAndEnabled)
                StartRoutine(SetupRoutine());
        });
    }

    protected override void OnUpdate()
    {
        var delta = Quorvel.Platform.Time.Delta;
        (_idleElapsed, _noPopupsElapsed) = (_idleElapsed + delta, _noPopupsElapsed + delta);
        if (IsUIBusy)
        {
            for (var i = _players.Count - 1; i >= 0; i--)
                _players[i].Stop();
            _noPopupsElapsed = 0f;
        }
        for (var i = _players.Count - 1; i >= 0; i--)
        {
            var player = _players[i];
            if (!player.IsPlaying && player.Hidden)
            {
                _players.RemoveAt(i);
                player.Destroy();
            }
        }
    }

    /// <summary>
    /// Asked of the scene's UI as it is now: the one there was as the building came in may be the town's, which goes
    /// with its scene, and the heads then never saw a popup of their own building.
    /// </summary>
    private static bool IsUIBusy =>
        UIService.Instance.Controller is { } ui && (ui.ActiveDialogs.Count > 0 || ui.ActivePopups.Count > 0);

    private static string Loses(int streak) => $"after_{streak}_loses";

    private static bool Says(DialogueObject dialogue, Func<DialogueCommand, bool> test) =>
        dialogue.Data.Commands.Any(command => command.Type == DialogueCommandType.Say && test(command));

    private static bool Lists(DialogueObject dialogue, string actor) =>
        dialogue.Data.LeftActors.Contains(actor) || dialogue.Data.RightActors.Contains(actor);

    private bool Has(string category) => _categorizedDialogues.ContainsKey(category);

    private IEnumerable<DialogueObject> Lines(string category) =>
        _categorizedDialogues.TryGetValue(category, out var lines) ? lines : [];

    private bool AreFree(DialogueObject dialogue) =>
        dialogue
            .Data.LeftActors.Concat(dialogue.Data.RightActors)
            .All(actor =>
                Actors.TryGetValue(actor, out var head)
                && head.IsAlive()
                && head.Object.ActiveInHierarchy
                && !head.IsShowingBubble
            );

    private bool ShowInteractive(List<DialogueObject>? collection)
    {
        if (collection is not { Count: > 0 })
            return false;
        for (var i = _players.Count - 1; i >= 0; i--)
            _players[i].Stop();
        return GetDialogToShow(null, collection) is { } dialogue
            && TryEnqueueSpawnPlayer(dialogue, dismissOther: true, TappedLineSeconds);
    }

    private SpeakingHeadsPlayer? Prepare(DialogueObject dialogue, float duration)
    {
        var player = Object.Add<SpeakingHeadsPlayer>();
        player.Setup(dialogue, Actors, ProfileProvider, Config, duration);
        if (player.CanPlay())
            return player;
        player.Destroy();
        return null;
    }

    /// <summary>What the heads remember for as long as the game runs, across scenes.</summary>
    private sealed class Memory
    {
        public bool ReturnToGameMessageShown { get; set; }

        public int LastWinStreak { get; set; }

        public int LastLoseStreak { get; set; }
    }
}
