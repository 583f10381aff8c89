using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;

namespace Zentor.City.Interactions;

/// <summary>How the camera and the characters of a building's scene go along with an interaction.</summary>
public sealed class InteractionProcessorSettings : Asset
{
    /// <summary>In seconds; -1 for the camera's own duration.</summary>
    public float ZoomInDuration { get; set; } = -1f;

    public Curve? ZoomInCurve { get; set; }

    public float DefaultZoomOutDuration { get; set; } = -1f;

    public Curve? DefaultZoomOutCurve { get; set; }

    /// <summary>The pause after an interaction that was given up, before the next thing happens.</summary>
    public float DefaultDelayAfterInteraction { get; set; }

    public float SuccessZoomOutDuration { get; set; }

    public Curve? SuccessZoomOutCurve { get; set; }

    public float SuccessDelayAfterInteraction { get; set; }

    /// <summary>The character who is pleased when something is done for the first time.</summary>
    public string HappinessCharacterName { get; set; } = "";

    public string HappinessAnimationStateName { get; set; } = "";
}
