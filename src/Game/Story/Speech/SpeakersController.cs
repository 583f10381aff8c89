using System.Collections;
using Quorvel.Platform.Scenes;

namespace Zentor.Story.Speech;

/// <summary>Owns the speakers' bubbles: at most one for each speaker, which it shows, rewrites and hides.</summary>
public sealed class SpeakersController : Component
{
    private readonly Dictionary<string, WeakReference<SpeakerBubble>> _activeBubbles = [];
    private Dictionary<string, Speaker>? _speakersCache;

    public event Action<Speaker>? SpeakerClicked;

    public List<Speaker> Speakers { get; set; } = [];

    /// <summary>The layer of the screen that holds the bubbles.</summary>
    public SceneObject BubbleContainer { get; set; } = null!;

    public SpeakerBubble BubbleTemplate { get; set; } = null!;

    /// <summary>The speakers by name, as they were when first asked for.</summary>
    public Dictionary<string, Speaker> GetSpeakers() =>
        _speakersCache ??= Speakers
            .Where(speaker => speaker.IsAlive())
            .DistinctBy(speaker => speaker.Name)
            .ToDictionary(speaker => speaker.Name);

    public bool Show(string speakerName, string? text) =>
        Speakers.Find(speaker => speaker.IsAlive() && speaker.Name == speakerName) is { } speaker
        && Show(speaker, text);

    /// <summary>Shows the text in the speaker's bubble, or in the bubble that it already shows.</summary>
    public bool Show(Speaker? speaker, string? text)
    {
        if (!speaker.IsAlive() || text is null || !speaker.IsActiveAndEnabled)
            return false;
        if (Registered(speaker.Name) is { State: SpeakerBubbleState.Shown } shown)
        {
            shown.Text = text;
            return true;
        }
        // A bubble that is still coming or going is left to finish on its own; the new one takes its place.
        var bubble = BubbleTemplate.Instantiate(BubbleContainer);
        bubble.Object.SetActive(true);
        bubble.Text = text;
        bubble.Anchor = speaker.Anchor.OrNull() ?? speaker.Object;
        bubble.Show();
        _activeBubbles[speaker.Name] = new WeakReference<SpeakerBubble>(bubble);
        return true;
    }

    public bool Hide(string speakerName)
    {
        if (!_activeBubbles.Remove(speakerName, out var reference))
            return false;
        if (reference.TryGetTarget(out var bubble) && bubble.IsAlive())
            bubble.HideAndDestroy();
        return true;
    }

    /// <summary>The bubble that the speaker shows now, if any.</summary>
    public SpeakerBubble? BubbleOf(string speakerName) => Registered(speakerName);

    public bool IsSpeaking(string speakerName)
    {
        if (Registered(speakerName) is not null)
            return true;
        _activeBubbles.Remove(speakerName);
        return false;
    }

    /// <summary>Hides the speaker's bubble and ends once it is gone.</summary>
    public IEnumerator HideRoutine(string speakerName)
    {
        if (Registered(speakerName) is not { } bubble)
        {
            _activeBubbles.Remove(speakerName);
            yield break;
        }
        bubble.HideAndDestroy();
        while (bubble.IsAlive() && bubble.State != SpeakerBubbleState.Hidden)
        {
            if (bubble.State != SpeakerBubbleState.Hiding)
                bubble.HideAndDestroy();
            yield return null;
        }
        if (Registered(speakerName) == bubble || Registered(speakerName) is null)
            _activeBubbles.Remove(speakerName);
    }

    protected override void OnEnable()
    {
        foreach (var speaker in Speakers.Where(speaker => speaker.IsAlive()))
            speaker.Clicked += OnSpeakerClicked;
    }

    protected override void OnDisable()
    {
        foreach (var speaker in Speakers.Where(speaker => speaker.IsAlive()))
            speaker.Clicked -= OnSpeakerClicked;
    }

    private void OnSpeakerClicked(Speaker speaker) => SpeakerClicked?.Invoke(speaker);

    private SpeakerBubble? Registered(string speakerName) =>
        _activeBubbles.TryGetValue(speakerName, out var reference)
        && reference.TryGetTarget(out var bubble)
        && bubble.IsAlive()
            ? bubble
            : null;
}
