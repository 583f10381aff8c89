using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.Story.Dialogues;

/// <summary>
/// The dialogue window: the people of the conversation on either side, and a bubble that types each line out, a
/// character at a time, pausing after the end of a sentence. A tap finishes the line, and the next tap turns it.
/// </summary>
public sealed class DialoguePopup : DialogController
{
    public const string PageSwitchAnimationName = "page_switch";
    public const string TypingCharClip = "typing_char";
    public const string TypingSource = "typing";

    private static readonly HashSet<char> PunctuationSet = ['.', '!', '?'];

    private Dictionary<string, DialogActor>? _actorObjects;

    /// <summary>How much slower the typing goes on after the end of a sentence.</summary>
    public float PunctuationSlowdown { get; set; } = 0.1f;

    public string? TextTypingClip { get; set; }

    public string? PageSwitchClip { get; set; }

    public override void Init(PopupArgs? args)
    {
        _actorObjects = args?.Get<Dictionary<string, DialogActor>>(DialogPopupManager.ActorObjectsKey);
        if (Shade is { } shade)
            shade.LetsThrough = IsOnSettingsButton;
        base.Init(args);
    }

    public override bool TryNextPage()
    {
        if (TryEndTextRoutine())
            return true;
        if (HasNextPage() || !AutoClose)
        {
            if (EnableSound && !string.IsNullOrWhiteSpace(PageSwitchClip))
                AudioManager.Instance.TryPlayEffect(PageSwitchClip);
            Animator.TryReplay(PageSwitchAnimationName);
        }
        return base.TryNextPage();
    }

    // A dialogue leaves the settings button on screen, so a tap on it opens the settings over the line it stands at.
    private static bool IsOnSettingsButton(SceneObject beneath) =>
        Stage.Find<HUDController>()?.HUDElements.GetValueOrDefault(HUDElementType.SettingsButton)
            is { IsShown: true } button
        && beneath.IsWithin(button.Object);

    protected override DialogActor? GetActorData(string actorName) => _actorObjects?.GetValueOrDefault(actorName);

    /// <summary>Types <paramref name="speed"/> characters a second.</summary>
    protected override IEnumerator SetTextRoutine(string newText, float speed)
    {
        yield return BeginTyping(newText);
        if (Text is null)
            yield break;
        while (State < PopupState.Shown)
            yield return null;
        if (EnableSound && !string.IsNullOrWhiteSpace(TextTypingClip))
            AudioManager.Instance.TryPlayEffect(TextTypingClip);

        var (length, stepSpeed, visible) = (0f, speed, 0);
        var count = Text.CharacterCount;
        while (visible < count)
        {
            length = Math.Clamp(length + Time.Delta * stepSpeed, 0f, count);
            var now = (int)length;
            if (now != visible)
            {
                visible = now;
                Text.MaxVisibleCharacters = visible;
                stepSpeed = PunctuationSet.Contains(LastVisible(Text.Text, visible))
                    ? speed * PunctuationSlowdown
                    : speed;
                if (EnableSound)
                    AudioManager.Instance.TryPlayEffect(TypingSource, TypingCharClip, 1f, 1f);
            }
            if (visible < count)
                yield return null;
        }
        Text.MaxVisibleCharacters = int.MaxValue;
    }

    private static char LastVisible(string text, int visible) =>
        visible > 0 && visible <= text.Length ? text[visible - 1] : ' ';
}
