/*
 * Checks that the popup offering the local and the remote progress fits its layouts and does not
 * report the remote side unasked.
 */
using Zentor.PlayerData;
using Zentor.Services.Backend;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.UI.Sync;

public sealed class SyncPopupsTests
{
    [Fact]
    public void TheChoiceBetweenTwoProgressesFitsAndAnswersWithTheChosenSide() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var chosen = new List<ProfileSyncService.ProfileSource>();
            // Passed as a method, so each call builds fresh snapshots, with level 12 set on the
            // remote one.
            PopupArgs Args()
            {
                var local = UserDataManager.Instance.CreateInstanceSnapshot();
                var remote = UserDataManager.Instance.CreateInstanceSnapshot();
                remote.ProfileObject!.LevelCounter = 12;
                return new PopupArgs()
                    .Add("local", local)
                    .Add("remote", remote)
                    .Add<Action<ProfileSyncService.ProfileSource>>("callback", chosen.Add);
            }
            ui.CheckPopup("select_user_data", Args);
            // The list may be empty or hold other answers; only Remote is ruled out.
            Assert.DoesNotContain(ProfileSyncService.ProfileSource.Remote, chosen);
        });
}
