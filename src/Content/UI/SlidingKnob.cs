using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Content.UI;

/// <summary>The knob of a switch, which slides to the right while its toggle is on and to the left while it is off.</summary>
internal sealed class SlidingKnob : UIComponent
{
    private const float Reach = 44f;
    private const float UnitsPerSecond = 800f;

    private Toggle _toggle = null!;

    private float RestingX => _toggle.IsOn ? Reach : -Reach;

    // By now a popup has set its switches, which should open in place.
    protected override void OnStart()
    {
        _toggle = GetInParents<Toggle>()!;
        UIRect.AnchoredPosition = new Vector2(RestingX, 0f);
    }

    protected override void OnUpdate() =>
        UIRect.AnchoredPosition = new Vector2(
            Scalar.MoveTowards(UIRect.AnchoredPosition.X, RestingX, UnitsPerSecond * Time.RealDelta),
            0f
        );
}
