using Quorvel.DataBinding.Controls;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>The points that a move collected for the daily task, shown for as long as their clip lasts.</summary>
public sealed class MarbleCollectedTooltip : TooltipController
{
    public const string Style = "marble_collected";
    public const string IconArgument = "icon";

    /// <summary>Kept between the points and the window's top edge.</summary>
    private const float Margin = 8f;

    private float _rise;

    public ImageAssetBindable MarbleIcon { get; set; } = null!;

    /// <summary>The icon with the points, centred where they were won, and what rises.</summary>
    public UIRect Points { get; set; } = null!;

    /// <summary>How far the points rise where there is room above them.</summary>
    public float Rise { get; set; }

    /// <summary>How much of its rise the tooltip has made, from 0 to 1; the clip drives it.</summary>
    public float Lift
    {
        get;
        set
        {
            field = value;
            Points.AnchoredPosition = new Vector2(0f, value * _rise);
        }
    }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args?.Get<string>(IconArgument) is { } icon)
            MarbleIcon.AssetSprite = icon;
        _rise = RoomAbove();
        Lift = 0f;
        this.WaitAndRun(Animator.LengthOf(ShowStateName) ?? 0f, Close);
    }

    // Points won in the board's top row rise only as far as the window lets them stay whole.
    private float RoomAbove()
    {
        var scale = Canvas.ScaleFactor;
        var top = (Object.Position.Y + Points.Height * scale / 2f) / scale;
        return Scalar.Clamp(Screen.Height / scale - Margin - top, 0f, Rise);
    }
}
