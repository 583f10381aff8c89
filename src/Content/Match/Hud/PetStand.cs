using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Popups;
using Zentor.GameFlow.Match.Tutorials;

namespace Zentor.Content.Match.Hud;

/// <summary>
/// Shows a pet's charge bar while there is a pet, and the architect in its place while there is none. She ducks out
/// of sight for popups and tutorials, which bring her on themselves: quickly, so that she is gone by the time their
/// bubble has faded in over her place, and back at her own pace once they are over. She ducks too while the final blow's
/// skip button is up, since it stands in her corner. A pet fades out, as quickly, from under a lesson's bubble that
/// stands in its place, and back once the bubble has gone.
/// </summary>
internal sealed class PetStand : Component
{
    private const float DuckedY = -460f;
    private const float DuckingSeconds = 0.05f;
    private const float ReturningSeconds = 0.12f;

    private float _y = DuckedY;
    private float _velocity;

    public ZentorMatchUI UI { get; set; } = null!;
    public SceneObject Charge { get; set; } = null!;
    public UIRect StandIn { get; set; } = null!;

    /// <summary>The pet's and its meter's fades, which leave them in place, so that the bubble stays where it stands.</summary>
    public UIGroup[] PetLooks { get; set; } = [];

    private float _petAlpha = 1f;
    private float _petFading;

    private bool IsUpstaged =>
        UI.UIController.ActivePopups.Exists(open => open.Popup is not (LevelGoalsPopup or WinMessagePopup))
        || UI.Engine.tutorialEngineVisualizer is TutorialEngineVisualizer { IsShowingStep: true }
        || UI.SkipButton.Object.ActiveInHierarchy;

    protected override void OnLateUpdate()
    {
        var hasPet = UI.InfoPanel.PetContainer.Children.Count > 0;
        Charge.SetActive(hasPet);
        StandIn.Object.SetActive(!hasPet);

        var upstaged = IsUpstaged;
        _y = MathUtils.SmoothDamp(
            _y,
            upstaged ? DuckedY : 0f,
            ref _velocity,
            upstaged ? DuckingSeconds : ReturningSeconds
        );
        StandIn.AnchoredPosition = new Vector2(0f, MathF.Round(_y));

        var covered =
            UI.Engine.tutorialEngineVisualizer is TutorialEngineVisualizer
            {
                IsShowingStep: true,
                IsBubbleOverWhatHasNothingToRead: true,
            };
        _petAlpha = MathUtils.SmoothDamp(
            _petAlpha,
            covered ? 0f : 1f,
            ref _petFading,
            covered ? DuckingSeconds : ReturningSeconds
        );
        foreach (var look in PetLooks)
            look.Alpha = Math.Clamp(_petAlpha, 0f, 1f);
    }
}
