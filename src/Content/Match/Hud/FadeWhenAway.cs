using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;

namespace Zentor.Content.Match.Hud;

/// <summary>Fades the info panel out as it slides away between tiers: it is wider than the engine's slide is long.</summary>
internal sealed class FadeWhenAway : UIComponent
{
    private const float OpaqueX = -240f;
    private const float GoneX = -380f;

    public UIGroup Group { get; set; } = null!;

    protected override void OnLateUpdate() =>
        Group.Alpha = Scalar.Clamp01(Scalar.InverseLerp(GoneX, OpaqueX, UIRect.AnchoredPosition.X));
}
