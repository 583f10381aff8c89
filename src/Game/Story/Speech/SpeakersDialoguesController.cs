using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Story.Dialogues;
using Zentor.UI;

namespace Zentor.Story.Speech;

/// <summary>
/// Keeps a scene alive with idle phrases, now one speaker's and then another's, and answers a tap on a speaker with
/// one of that speaker's own. It is quiet while a popup, a tooltip, a dialogue, a cutscene or an interaction has the
/// screen.
/// </summary>
public sealed class SpeakersDialoguesController : Component
{
    private readonly List<Routine> _waitRoutines = [];
    private readonly List<DialoguePhrase> _lastShownPhrases = [];
    private SpeakersPhrasesCollection? _activePhrases;
    private float _bubbleHiddenTime;

    /// <summary>What keeps the idle phrases quiet.</summary>
    [Flags]
    public enum PauseFlag
    {
        None = 0,
        Cutscene = 1,
        Interaction = 2,
        Dialogue = 4,
    }

    public SpeakersController? SpeakersController { get; set; }

    /// <summary>Seconds.</summary>
    public float BubbleShowDuration { get; set; } = 5f;

    /// <summary>Seconds from one idle bubble's end to the next one.</summary>
    public float DelayBetweenShow { get; set; } = 8f;

    public PauseFlag Flags { get; private set; }

    /// <summary>
    /// Whether a speaker may say the idle phrase where it stands now; when unset, any speaker may say any. One who may
    /// not is passed over as though its bubble could not show, and a phrase is tried again on the next frame. A tap on
    /// a speaker is answered wherever it stands.
    /// </summary>
    public Func<Speaker, DialoguePhrase, bool>? MaySpeakIdly { get; set; }

    /// <summary>The phrase shown last, and at most one before it.</summary>
    public IReadOnlyList<DialoguePhrase> LastShownPhrases => _lastShownPhrases;

    /// <summary>The random source of the choices; a test may seed it.</summary>
    public Random Random
    {
        get => _random ?? Chance.Source;
        set => _random = value;
    }

    private Random? _random;

    private static float Now => Quorvel.Platform.Time.Now;

    public void SetActivePhrases(SpeakersPhrasesCollection? collection)
    {
        _activePhrases = collection;
        _lastShownPhrases.Clear();
    }

    public void Pause(PauseFlag flag)
    {
        Flags |= flag;
        if (Flags != PauseFlag.None)
            CloseAllBubbles();
    }

    public void Unpause(PauseFlag flag) => Flags &= ~flag;

    public bool IsPaused() => Flags != PauseFlag.None;

    /// <summary>A phrase of the speaker, or of anyone, that was not among the last ones shown while another is left.</summary>
    public DialoguePhrase? FindRandomPhrase(string? speakerName)
    {
        if (_activePhrases is not { Phrases.Count: > 0 } collection)
            return null;
        var pool = speakerName is null
            ? collection.Phrases
            : collection.Phrases.FindAll(phrase => string.Equals(phrase.Actor, speakerName, StringComparison.Ordinal));
        if (pool.Count == 0)
            return null;
        if (pool.Count == 1)
            return pool[0];

        var candidates = pool.Except(_lastShownPhrases).ToList();
        if (candidates.Count == 0)
        {
            for (var i = _lastShownPhrases.Count - 1; i >= 0; i--)
            {
                if (pool.Contains(_lastShownPhrases[i]))
                    _lastShownPhrases.RemoveAt(i);
            }
            candidates = [pool[Random.Next(pool.Count)]];
        }
        var result = RemoveRandom(candidates);
        if (_lastShownPhrases.Count >= 2 || (_lastShownPhrases.Count == 1 && candidates.Count == 0))
            RemoveRandom(_lastShownPhrases);
        _lastShownPhrases.Add(result);
        return result;
    }

    public void ShowBubble(string speakerName, DialoguePhrase phrase, float duration)
    {
        if (SpeakersController.OrNull() is not { } speakers || !speakers.Show(speakerName, phrase.DisplayText()))
            return;
        _bubbleHiddenTime = Now + duration;
        _waitRoutines.RemoveAll(routine => routine.IsDone);
        _waitRoutines.Add(StartRoutine(HideAfter(speakerName, duration)));
    }

    public void CloseAllBubbles()
    {
        foreach (var routine in _waitRoutines)
            routine.Stop();
        _waitRoutines.Clear();
        if (SpeakersController.OrNull() is not { } speakers)
            return;
        foreach (var speaker in speakers.Speakers)
        {
            if (speaker.IsAlive() && speakers.IsSpeaking(speaker.Name))
                speakers.Hide(speaker.Name);
        }
    }

    /// <summary>Checks the phrases of the collection against the scene's speakers; nothing to check here.</summary>
    public void ValidatePhrases() { }

    protected override void OnCreate() => StartRoutine(IdleLoop());

    protected override void OnEnable() => SpeakersController.OrNull()?.SpeakerClicked += OnSpeakerClicked;

    protected override void OnDisable() => SpeakersController.OrNull()?.SpeakerClicked -= OnSpeakerClicked;

    private void OnSpeakerClicked(Speaker speaker)
    {
        if (FindRandomPhrase(speaker.Name) is not { } phrase)
            return;
        CloseAllBubbles();
        ShowBubble(speaker.Name, phrase, BubbleShowDuration);
        SpeakersController.OrNull()?.BubbleOf(speaker.Name)?.Asked = true;
    }

    private IEnumerator IdleLoop()
    {
        _bubbleHiddenTime = Now;
        while (SpeakersController.IsAlive())
        {
            SettleDialoguePause();
            if (Flags != PauseFlag.None || _activePhrases is not { Phrases.Count: > 0 })
                _bubbleHiddenTime = Now;
            else if (
                Now - _bubbleHiddenTime > DelayBetweenShow
                && FindRandomPhrase(null) is { } phrase
                && MaySpeak(phrase)
            )
                ShowBubble(phrase.Actor ?? "", phrase, BubbleShowDuration);
            yield return null;
        }
    }

    private bool MaySpeak(DialoguePhrase phrase)
    {
        if (MaySpeakIdly is null || SpeakersController.OrNull() is not { } speakers)
            return true;
        foreach (var speaker in speakers.Speakers)
        {
            if (speaker.IsAlive() && speaker.Name == (phrase.Actor ?? ""))
                return MaySpeakIdly(speaker, phrase);
        }
        return true;
    }

    private void SettleDialoguePause()
    {
        var ui = UIService.Instance.Controller;
        // A tooltip lies over the bubbles, which would rise half under it as the player reads it.
        var busy = ui is not null && (ui.ActivePopups.Count > 0 || ui.ActiveDialogs.Count > 0 || ui.IsTooltipOpen);
        if (busy && !Flags.HasFlag(PauseFlag.Dialogue))
            Pause(PauseFlag.Dialogue);
        else if (!busy && Flags.HasFlag(PauseFlag.Dialogue))
            Unpause(PauseFlag.Dialogue);
    }

    private IEnumerator HideAfter(string speakerName, float duration)
    {
        yield return Wait.Seconds(duration);
        SpeakersController.OrNull()?.Hide(speakerName);
    }

    private T RemoveRandom<T>(List<T> list)
    {
        var index = Random.Next(list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
