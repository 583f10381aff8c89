using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Speech;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// Ends a townsperson's words early once the speaker walks on to where they can no longer stand clear: over a story
/// building's front with no room under the feet, or in front of the HUD with no room beside or under it. An answer to
/// a tap keeps to its time wherever the speaker walks, as do words that began where they hid something; a cutscene
/// frames its own.
/// </summary>
internal sealed class WordsEndWhereTheyHide : UIComponent
{
    /// <summary>Seconds that the words may hide something before they go, so that a brush in passing does not end them.</summary>
    public const float Grace = 0.2f;

    private WordsClearOfFronts? _fronts;
    private WordsClearOfHud? _hud;
    private SpeakersController? _speakers;
    private bool _wereClear;
    private float _hidingFor;

    protected override void OnLateUpdate()
    {
        _fronts ??= Get<WordsClearOfFronts>();
        _hud ??= Get<WordsClearOfHud>();
        var bubble = GetInParents<SpeakerBubble>();
        var hides = _fronts is { Framed: false, Cover: > 0f } || _hud is { IsInFront: true };
        // Growing as it pops up, the card is not yet where it will stand; begun clear, it may walk into hiding meanwhile.
        if (bubble is not { State: SpeakerBubbleState.Shown, Asked: false })
        {
            _hidingFor = 0f;
            if (bubble is { State: SpeakerBubbleState.Showing, Asked: false } && !hides)
                _wereClear = true;
            return;
        }
        if (!hides)
        {
            (_wereClear, _hidingFor) = (true, 0f);
            return;
        }
        _hidingFor += Quorvel.Platform.Time.Delta;
        if (!_wereClear || _hidingFor < Grace)
            return;
        _speakers = _speakers.OrNull() ?? Stage.Find<SpeakersController>();
        if (bubble.Anchor?.Parent?.Get<Speaker>() is { } speaker && _speakers is { } speakers)
            speakers.Hide(speaker.Name);
    }
}
