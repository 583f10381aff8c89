using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.UI;

namespace Zentor.City.Buildings;

/// <summary>Marks the spot where the released content ends.</summary>
public sealed class EndContentBuildingView : Component, ITapHandler, IPlayerIconTarget
{
    public const string PopupName = "end_content";

    public SceneObject IconTarget { get; set; } = null!;

    public CityController City { get; set; } = null!;

    public Vector3 PlayerIconPosition => IconTarget.Position;

    public bool RaycastTarget => City.IsAtEndContent();

    /// <summary>
    /// Tells the player that more is to come, and ends when they have closed the message. A message that is up already,
    /// as after a second tap that came before its shade, is the one waited for.
    /// </summary>
    public static IEnumerator NotificationRoutine() =>
        UIServiceExtensions.CreateRoutineWithUI(ui =>
            (ui.ActivePopups.Find(entry => entry.Name == PopupName).Popup ?? ui.ShowPopup(PopupName)).WaitTillClosed()
        );

    public bool OnTap()
    {
        StartRoutine(NotificationRoutine());
        return true;
    }
}
