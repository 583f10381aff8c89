/*
 * Shows an explaining bubble for a popup once per profile. OnStart checks the profile's shown list
 * and the tutorials preference, then activates the lesson and listens for the popup's closing. The
 * bubble goes down through Deactivate, whether the popup closes first or this component is
 * disabled first, and _activated keeps the later of the two events from deactivating again.
 */
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>A bubble that explains a popup the first time it opens, and closes with it.</summary>
public sealed class PopupTutorial : TutorialBehaviour
{
    public const string BubblePopup = "tutorial_popup";

    private PopupController? _bubble;
    private bool _activated;

    public string Text { get; set; } = "";

    public TutorialPopup.BubblePosition BubblePosition { get; set; } = TutorialPopup.BubblePosition.Top;

    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public PopupController Popup { get; set; } = null!;

    public override void Activate()
    {
        base.Activate();
        ProfileProvider.Profile.ShownTutorials.Add(Name);
        // Saved as the lesson starts rather than when it ends, so a lesson cut short still counts
        // as shown.
        ProfileProvider.Save();
        UIService.Instance.RunWithUI(ui =>
            _bubble = ui.ShowPopup(BubblePopup, TutorialPopup.Args(Text, BubblePosition))
        );
        _activated = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (_bubble.IsAlive())
            _bubble.Close();
        _bubble = null;
        _activated = false;
    }

    protected override void OnStart()
    {
        if (ProfileProvider.Profile.ShownTutorials.Contains(Name) || !StaticPreferences.IsTutorialsEnabled())
            return;
        Activate();
        Popup.Closing += OnPopupClosing;
    }

    protected override void OnDisable()
    {
        if (_activated)
            Deactivate();
    }

    private void OnPopupClosing()
    {
        Popup.Closing -= OnPopupClosing;
        if (_activated)
            Deactivate();
    }
}
