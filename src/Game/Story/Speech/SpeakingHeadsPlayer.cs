/*
 * Steps through the Say commands of one dialogue on a timer, showing each on the head of its
 * actor. Setup must come first, since it fills the dialogue, heads and configuration that the rest
 * reads. Play then rewinds the state, and OnUpdate advances it until no Say is left or Stop is
 * called. Stop ends playing at once, but Hidden may follow later, when the last bubble has gone.
 */
using System.Globalization;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Speech;

/// <summary>Plays one short conversation on the heads, a bubble at a time.</summary>
public sealed class SpeakingHeadsPlayer : Component, ILocalizationChangedHandler
{
    private readonly Dictionary<string, SpeakingHead> _heads = [];
    private DialogueData _dialogue = new();
    private ProfileProviderObject? _profileProvider;
    private SpeakingHeadsConfig _config = null!;
    private int _index = -1;
    private float _elapsed;
    private float _duration;
    private float _bubbleDuration;
    private SpeakingHead? _activeHead;

    public bool IsPlaying { get; private set; }

    /// <summary>No bubble of this player is on the screen, nor on its way out.</summary>
    public bool Hidden { get; private set; } = true;

    public DialogueObject? Dialogue { get; private set; }

    /// <param name="bubbleDuration">Seconds for a line without a wait of its own; −1 for the configuration's.</param>
    public void Setup(
        DialogueObject dialogue,
        IReadOnlyDictionary<string, SpeakingHead> actors,
        ProfileProviderObject? profileProvider,
        SpeakingHeadsConfig config,
        float bubbleDuration
    )
    {
        (Dialogue, _dialogue, _profileProvider, _config) = (dialogue, dialogue.Data, profileProvider, config);
        _bubbleDuration = bubbleDuration == -1f ? config.BubbleDuration : bubbleDuration;
        _heads.Clear();
        // An actor without an entry in the given heads is left out here, which makes CanPlay false
        // and Play do nothing.
        foreach (var actor in Actors)
        {
            if (actors.TryGetValue(actor, out var head))
                _heads.TryAdd(actor, head);
        }
    }

    public bool CanPlay() =>
        Actors.All(actor => _heads.TryGetValue(actor, out var head) && head.IsAlive() && head.Object.ActiveSelf);

    public void Play()
    {
        if (!CanPlay())
            return;
        (_index, _elapsed, _duration) = (-1, 0f, 0f);
        (IsPlaying, Hidden) = (true, false);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        // The head reports back when its bubble is gone, so Hidden waits for that; with no bubble
        // showing, nothing would report and it is set directly.
        if (_activeHead.OrNull() is { IsShowingBubble: true } head)
            head.HideBubble(() => Hidden = true, immediately: false);
        else
            Hidden = true;
    }

    /// <summary>
    /// A line is localized once, as its bubble appears, so a change of language ends the
    /// conversation.
    /// </summary>
    public void OnLocalizationChanged() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        _elapsed += Quorvel.Platform.Time.Delta;
        if (_elapsed < _duration)
            return;
        var next = _dialogue.Commands.FindIndex(_index + 1, command => command.Type == DialogueCommandType.Say);
        if (next < 0)
        {
            Stop();
            return;
        }
        _index = next;
        ShowBubble(_dialogue.Commands[next], next + 1 < _dialogue.Commands.Count ? _dialogue.Commands[next + 1] : null);
        _elapsed = 0f;
    }

    private IEnumerable<string> Actors => _dialogue.LeftActors.Concat(_dialogue.RightActors);

    private void ShowBubble(DialogueCommand say, DialogueCommand? following)
    {
        _activeHead.OrNull()?.HideBubble(null, immediately: false);
        // A Wait counts only directly after its Say: Say, Wait "2.5" holds the line for 2.5
        // seconds. A missing or unparsable value falls back to the default duration.
        _duration =
            following is { Type: DialogueCommandType.Wait, Value: { } wait }
            && float.TryParse(wait, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                ? seconds
                : _bubbleDuration;
        // A line without a known head shows nothing, yet its duration, set above, still passes.
        if (say.Actor is null || !_heads.TryGetValue(say.Actor, out var head))
            return;
        var text = string.IsNullOrEmpty(say.ValueKey) ? say.Value ?? "" : say.ValueKey.Localize(say.Value) ?? "";
        // Replaced after localization, so that translations can hold the placeholder too.
        text = text.Replace("{player_name}", _profileProvider?.Profile.PlayerName ?? "", StringComparison.Ordinal);
        _activeHead = head;
        head.ShowBubble(text, _config.BubbleTemplate, _config.BubbleTemplateLeft);
    }
}
