using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;

namespace Zentor.UI.Rewards;

/// <summary>A tooltip that closes itself once its "show" clip has played.</summary>
public sealed class CoinsSpentTooltip : TooltipController
{
    protected override void OnStart() => StartRoutine(CloseAfter(Animator.LengthOf(ShowStateName) ?? 0f));

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
    }
}
