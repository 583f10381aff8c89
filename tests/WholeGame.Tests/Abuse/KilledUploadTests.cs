using Quorvel.Threading;
using Zentor.Content;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Backend;
using static Zentor.Services.Backend.ProfileSyncService;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// A kill in the moment after the backend has taken the progress that this device sent, before the device has noted
/// the copy as its own: a restart meets that copy online as if another device had made it.
/// </summary>
public sealed class KilledUploadTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    private static readonly string[] Folders = ["zentor", "zentor-services"];

    [Fact]
    public void ARefillBoughtWhileItsProgressWasBeingSentIsKeptThroughAKillBeforeTheCopyIsNotedAsSent()
    {
        var (root, atKill) = (Installation.PathOf(""), Installation.PathOf("at-kill"));
        Installation.Run(game =>
        {
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            var sync = ProfileSyncService.Instance;
            game.StepUntil("the first copy is sent", () => sync.State == SyncState.Synchonized);
            game.Profile.RemoveLives(Profile.MaxLives);
            UserDataManager.Instance.SaveProfile();
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("no_lives");
            // The save without lives goes out after the cooldown. The refill is bought in the frame before the backend
            // answers, so the copy it takes has neither the lives nor the crystals' spending.
            game.StepUntil("the copy without lives is sent", () => sync.State == SyncState.Uploading, 60f);
            var preferences = Path.Combine(game.DataPath, "preferences.json");
            var notedBefore = File.ReadAllBytes(preferences);
            // Queued behind the backend's answer: the kill falls as the device begins to note the copy as sent.
            MainThreadDispatcher.Instance!.Enqueue(() =>
            {
                WriteHistory.NoteFrame(atKill, "shown");
                foreach (var folder in Folders)
                    KilledCafe.CopyFolder(Path.Combine(root, folder), Path.Combine(atKill, folder));
                File.WriteAllBytes(Path.Combine(atKill, "zentor", "preferences.json"), notedBefore);
            });
            game.Click("Refill");
            game.StepUntil("the copy is taken", () => sync.State == SyncState.Synchonized);
            Assert.NotEqual(notedBefore, File.ReadAllBytes(preferences));
        });
        Assert.True(
            WriteHistory.NotedRound(atKill, "shown").Last is { Lives: Profile.MaxLives },
            $"The refill came after the backend's answer: {WriteHistory.NotedRound(atKill, "shown")}"
        );

        foreach (var folder in Folders)
            Directory.Delete(Path.Combine(root, folder), recursive: true);
        foreach (var folder in Folders)
            KilledCafe.CopyFolder(Path.Combine(atKill, folder), Path.Combine(root, folder));
        Installation.Run(game =>
        {
            game.ReachCity();
            game.StepUntil(
                "the copies are compared",
                () =>
                    ProfileSyncService.Instance.State == SyncState.Synchonized
                    && game.Log.Contains("Profile synchronized ("),
                60f
            );
            // No level was shown, so the refill's lives are kept whole.
            var (shown, kept) = (WriteHistory.NotedRound(atKill, "shown"), WriteHistory.Kept());
            Assert.True(shown.IsKeptBy(kept), $"The player was shown {shown}, and has {kept}.");
            Assert.Equal(shown.Last!.Crystals, kept.Crystals);
        });
    }
}
