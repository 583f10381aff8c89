using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>Shows the way to the play button, whose next level popup then cannot be dismissed.</summary>
public sealed class PlayLevelTutorial : TutorialBehaviour
{
    public const string HintPopup = "play_level_tutorial";

    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public override void Activate()
    {
        base.Activate();
        ProfileProvider.Profile.PlayerSawNoCoinsPopup = true;
        ProfileProvider.Profile.ShownTutorials.Add(Name);
        ProfileProvider.Save();
        Stage.Find<PlayButtonController>()?.UseUnclosablePopup = true;
        UIService.Instance.ShowPopup(HintPopup);
    }
}
