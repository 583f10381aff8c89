using Zentor.PlayerData;
using Zentor.UI.Notices;

namespace Zentor.LiveOps.Buying;

/// <summary>Tells a player who is short of coins to win some. In the old meta, seeing it brings out the play button.</summary>
public sealed class NoCoinsPopup : CoinsInfoPopup
{
    public const string PopupName = "no_coins";

    protected override void OnShowing()
    {
        base.OnShowing();
        var userData = UserDataManager.Instance;
        if (userData.Profile.PlayerSawNoCoinsPopup)
            return;

        userData.Profile.PlayerSawNoCoinsPopup = true;
        userData.SaveProfile();
    }
}
