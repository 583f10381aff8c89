using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Tablet;

/// <summary>The price that rises from a card as it is paid, and then goes.</summary>
public sealed class TabletCoinSpendAnimation : Component
{
    public const string ShowClip = "show";

    public Label PriceLabel { get; set; } = null!;

    public Quorvel.Animation.SimpleAnimation Animator { get; set; } = null!;

    public void SetPrivce(int value) => PriceLabel.Text = $"-{value}";

    protected override void OnStart() => Animator.Play(ShowClip);

    protected override void OnUpdate()
    {
        if (Animator.IsFinishedOrZeroLength(ShowClip))
            Object.Destroy();
    }
}
