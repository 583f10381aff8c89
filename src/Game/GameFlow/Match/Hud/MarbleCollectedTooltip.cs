using Quorvel.DataBinding.Controls;
using Quorvel.Utilities;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>The points that a move collected for the daily task, shown for as long as their clip lasts.</summary>
public sealed class MarbleCollectedTooltip : TooltipController
{
    public const string Style = "marble_collected";
    public const string IconArgument = "icon";

    public ImageAssetBindable MarbleIcon { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args?.Get<string>(IconArgument) is { } icon)
            MarbleIcon.AssetSprite = icon;
        this.WaitAndRun(Animator.LengthOf(ShowStateName) ?? 0f, Close);
    }
}
