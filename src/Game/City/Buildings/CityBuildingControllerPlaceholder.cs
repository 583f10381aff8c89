using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.City.Taps;
using Zentor.UI;
using Zentor.UI.Framework.Overlays;

namespace Zentor.City.Buildings;

/// <summary>Answers a tap on something that cannot be entered with a few words about it.</summary>
public sealed class CityBuildingControllerPlaceholder : Component, ITapHandler
{
    /// <summary>A key of the locale.</summary>
    public string TooltipText { get; set; } = "";

    /// <summary>The building that the words are about, where they change once its turn has come.</summary>
    public CityBuildingController? Building { get; set; }

    /// <summary>A key of the locale, for the words about <see cref="Building"/> once its turn has come.</summary>
    public string? TurnTooltipText { get; set; }

    /// <summary>The key of the words that fit the building as it stands.</summary>
    public string CurrentText =>
        TurnTooltipText is not null && Building is not null && Building.HasTurnCome() ? TurnTooltipText : TooltipText;

    /// <summary>
    /// Not while the town comes in or its story shows a building restored or a cutscene, as for the buildings: the words
    /// about a site tapped as the town came in stood over the restoration and the opening that followed.
    /// </summary>
    public bool RaycastTarget => !CityBuildingController.IsScreenTaken;

    public bool OnTap()
    {
        ShowAt(Mouse.Position.WithZ(0f));
        return true;
    }

    public const string StyleAbove = "building_info";
    public const string StyleBelow = "building_info_below";

    /// <summary>The bubble stands above the spot, or below it in the upper half of the screen, clear of the top bar.</summary>
    public void ShowAt(Vector3 screenPosition) =>
        UIService.Instance.ShowTooltip(
            new TooltipRect(screenPosition),
            CurrentText.Localize(),
            screenPosition.Y > Screen.Height / 2f ? StyleBelow : StyleAbove
        );
}
