using Quorvel.Platform.Numerics;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Fades the whole screen to a colour, perhaps with a caption over it.</summary>
public sealed class ScreenFadeTrack : TrackAsset<ScreenFadeClip>;

public sealed class ScreenFadeClip : TemplateClip<ScreenFadeBehaviour>;

public sealed class ScreenFadeBehaviour : CustomClipBehaviour
{
    public Color StartColor { get; set; } = new(0f, 0f, 0f, 0f);

    public Color TargetColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>The caption, if any.</summary>
    public DialoguePhrase? Phrase { get; set; }

    public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
    {
        if (info.Evaluation != EvaluationKind.Playback)
            return;
        // The fade is complete one longest frame before the clip's end, so that no frame misses its last colour.
        var span = playable.Duration - Quorvel.Platform.Time.MaxDelta;
        if (span <= 0d)
            return;
        var progress = (float)Math.Clamp(playable.LocalTime / span, 0d, 1d);
        if (ScreenFadeController.Instance is not { } fade)
            return;
        fade.Color = Color.LerpUnclamped(StartColor, TargetColor, progress);
        if (Phrase is not null)
        {
            var text = Phrase.DisplayText();
            if (fade.Text != text)
                fade.Text = text;
        }
        else if (fade.Text.Length > 0)
            fade.Text = "";
    }

    protected override void OnFinished(ClipPlayable playable, FrameInfo info)
    {
        if (info.Evaluation == EvaluationKind.Playback && ScreenFadeController.Instance is { } fade)
            fade.Color = TargetColor;
    }
}
