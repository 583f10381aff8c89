/*
 * Registers a popup under the cutscene manager's name, built by a factory around a single skip
 * button. Fade clips bring the popup in and out, while a separate animator shows or hides the
 * button inside it by the can-skip parameter.
 */
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Tweens;
using Zentor.Content.UI;
using Zentor.Story.Cutscenes;
using Zentor.UI;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>The skip button that waits in a corner of the letterbox while a cutscene plays.</summary>
internal sealed class CutscenePopups : IUIArea
{
    /// <summary>
    /// Must match the layer and button names given in Handler, or the clips lose their target.
    /// </summary>
    private const string SkipPath = UIClips.Body + "/" + ContentLayer + "/Skip";
    private const string ContentLayer = "Content";

    /// <summary>
    /// The button fades in over 0.25 seconds while rising 40 units into place.
    /// </summary>
    private static readonly StateChart SkipVisibility = StateChart.Toggle(
        CutscenePopup.CanSkipParameter,
        Clip("hidden").Active(SkipPath, (0f, false)),
        Clip("visible")
            .Active(SkipPath, (0f, true))
            .Alpha(SkipPath, (0f, 0f), (0.25f, 1f))
            .Move(SkipPath, (0f, 0f, -40f), (0.3f, 0f, 0f, Ease.OutBack))
    );

    public void AddTo(UICatalog catalog) => catalog.AddPopup(CutsceneManager.PopupName, Handler);

    private static CutscenePopup Handler() =>
        Popup<CutscenePopup>(popup =>
        {
            (popup.BackgroundVisible, popup.EnableSound) = (false, false);
            // Over the letterbox, which a cutscene brings in front of the popups.
            popup.DisplayOverHUD(interactive: true);
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            popup.ContentAnimator = popup.Object.Add(new StateAnimator { Charts = [SkipVisibility] });
            // From 22 up, the 100-high button reaches 122, within the letterbox bar's 132.
            return Layer(
                ContentLayer,
                TextButton(Hue.Blue, "cutscenes/skip", popup.OnSkipClicked, width: 280f, height: 100f)
                    .Named("Skip")
                    .Pinned(Anchor.BottomRight, -Metrics.ScreenMargin, 22f)
            );
        });
}
