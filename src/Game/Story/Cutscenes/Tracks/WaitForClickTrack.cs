using Zentor.Story.Cutscenes.Timeline;
using Zentor.UI;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Holds the cutscene at the clip's end, or loops its span, until the player taps.</summary>
public sealed class WaitForClickTrack : TrackAsset<WaitForClickClip>;

public sealed class WaitForClickClip : TemplateClip<WaitForClickBehaviour>;

public sealed class WaitForClickBehaviour : ClipBehaviour
{
    public const string PopupName = "wait_for_click";

    private bool _clicked;
    private bool _shown;
    private double _startTime;

    /// <summary>Replays the clip's span until the tap, rather than holding at its end.</summary>
    public bool Loop { get; set; }

    public override void OnBehaviourPlay(ClipPlayable playable, FrameInfo info)
    {
        if (info.Evaluation != EvaluationKind.Playback || _shown || UIService.Instance.Controller is not { } ui)
            return;
        var root = playable.Root;
        ui.ShowPopup(PopupName).Closed += () =>
        {
            _clicked = true;
            if (!Loop)
                root.Speed = 1d;
        };
        _shown = true;
        _startTime = root.Time;
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        if (!_shown || _clicked || info.Evaluation != EvaluationKind.Playback)
            return;
        if (Loop)
            playable.Root.Time = _startTime;
        else
            playable.Root.Speed = 0d;
    }
}
