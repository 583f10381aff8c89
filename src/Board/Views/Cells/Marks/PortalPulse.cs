using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Cells.Marks;

/// <summary>Stretches one end of a portal for a moment, as an element passes through.</summary>
internal sealed class PortalPulse(float stretch)
{
    private const float StretchSeconds = 0.05f;
    private const float ReturnSeconds = 0.2f;

    private Sequence? _sequence;

    public void Play(SceneObject? container)
    {
        _sequence?.Kill();
        if (container is null)
            return;
        _sequence = new Sequence()
            .Append(container.TweenScale(new Vector3(1f, stretch, 1f), StretchSeconds))
            .Append(container.TweenScale(Vector3.One, ReturnSeconds));
    }

    /// <summary>Leaves the portal at its own size.</summary>
    public void Finish() => _sequence?.Kill(complete: true);
}
