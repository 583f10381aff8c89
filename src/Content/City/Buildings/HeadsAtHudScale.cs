using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Keeps the heads as large against the screen as the HUD's buttons are. The building fills the screen's height, and
/// so does the HUD on a wide screen; on a squarer one the HUD shrinks with the width, so the play button in its corner
/// comes nearer the building. The heads shrink with it, towards the middle of the view's lower edge, on which their
/// shoulders rest, and so stand between the building and the corner as they do on a wide screen.
/// </summary>
internal sealed class HeadsAtHudScale : Component
{
    /// <summary>The middle of the view's lower edge, in the heads' parent's units.</summary>
    public required Vector2 Base { get; init; }

    /// <summary>The HUD's size against its size where it fills the screen's height, as on a wide screen.</summary>
    private static float Shrink => Screen.Height > 0 ? Canvas.ScaleFactor * Canvas.ReferenceSize.Y / Screen.Height : 1f;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var shrink = Shrink;
        Object.LocalScale = new Vector3(shrink, shrink, 1f);
        Object.LocalPosition = new Vector3(Base * (1f - shrink), Object.LocalPosition.Z);
    }
}
