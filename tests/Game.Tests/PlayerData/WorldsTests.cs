/*
 * Checks the life of a world between memory and disk, and the progress and interaction order of an
 * entity in it. WorldsManager loads or creates a world on Get, writes it on Save and drops the
 * loaded copy on Unload, so the tests unload before they ask what the disk alone gives. Files are
 * also written or deleted directly to set up old, lost and undeletable worlds.
 */
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.PlayerData;

public sealed class WorldsTests
{
    [Fact]
    public void AWorldFromBeforeVersionsStartsOverAndAResetWorldLeavesNoFile() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var worlds = WorldsManager.Instance;
            List<(string, bool)> loads = [];
            worlds.WorldLoaded += (id, _, created) => loads.Add((id, created));
            Directory.CreateDirectory(WorldsManager.GetWorldsDirectory());
            // Has no Version, which marks it as too old to migrate.
            File.WriteAllText(WorldsManager.GetWorldPath("old"), """{"IntroDialogueShown":true}""");

            game.Log.Expect("World migrating not implemented.");
            var old = worlds.Get("old");
            // The flag from the file is gone and the version is current, so the world was started
            // over. The event still reports it as not created, since a file was found.
            Assert.Equal((1, false), (old.Version, old.IntroDialogueShown));
            Assert.True(game.Log.Contains("World migrating not implemented."));

            var path = WorldsManager.GetWorldPath("new");
            worlds.Get("new").FinalSequencePlayed = true;
            // A world counts as existing from the moment it is loaded, before it has any file.
            Assert.True(worlds.Exists("new") && !File.Exists(path));
            worlds.Save("new");
            worlds.Unload("new");
            Assert.True(File.Exists(path + ".backup") && worlds.Exists("new"));

            // Reset must delete the backup along with the file, because a backup alone is enough
            // to bring a world back.
            worlds.Reset("new");
            Assert.False(File.Exists(path) || File.Exists(path + ".backup") || worlds.Exists("new"));
            Assert.False(worlds.Get("new").FinalSequencePlayed);
            Assert.Equal([("old", false), ("new", true), ("new", true)], loads);
        });

    [Fact]
    public void AWorldWhoseFileIsLostIsStillSavedAndReadFromItsBackup() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var worlds = WorldsManager.Instance;
            worlds.Get("kept").FinalSequencePlayed = true;
            worlds.Save("kept");
            // Saving works for a world that was never asked for.
            worlds.Save("other");
            worlds.Unload("kept");
            // Only the main file goes; the listing, the existence check and the load must all fall
            // back to the backup.
            File.Delete(WorldsManager.GetWorldPath("kept"));

            game.Log.Expect("Trying to load backup");
            Assert.Equal(["kept", "other"], worlds.AllSavedWorlds.Order());
            Assert.True(worlds.Exists("kept"));
            Assert.True(worlds.Get("kept").FinalSequencePlayed);
        });

    [Fact]
    public void AWorldDeletedOnADiskThatKeptItsFilesIsNotReadAgain() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame(new HeadlessOptions { IsDataReadOnly = true });
            // The messages come from the failed deletions and from the failed save of "new" in the
            // replacement.
            game.Log.Expect("Failed to delete save");
            game.Log.Expect("Failed to save");
            var worlds = WorldsManager.Instance;
            Directory.CreateDirectory(WorldsManager.GetWorldsDirectory());
            // Written past the save system, and with the flag set, so a false flag below proves
            // that the file was not read.
            foreach (var id in (string[])["reset", "replaced"])
                File.WriteAllText(WorldsManager.GetWorldPath(id), """{"Version":1,"FinalSequencePlayed":true}""");

            worlds.Replace("replaced", null);
            worlds.Unload("replaced");
            // "reset" is missing from the new set and is therefore to be deleted, as "replaced"
            // was by the null above.
            worlds.ReplaceAllWorlds(new Dictionary<string, World> { ["new"] = WorldsManager.CreateDefault() });

            Assert.True(File.Exists(WorldsManager.GetWorldPath("reset")));
            Assert.Empty(worlds.AllSavedWorlds);
            Assert.False(worlds.Exists("reset") || worlds.Exists("replaced"));
            Assert.False(worlds.Get("reset").FinalSequencePlayed || worlds.Get("replaced").FinalSequencePlayed);
            // Drops the fresh copy, so the second Get would go to the leftover file if the
            // deletion were remembered only through the loaded world.
            worlds.Unload("reset");
            Assert.False(worlds.Get("reset").FinalSequencePlayed);
        });

    [Fact]
    public void AnEntityKeepsItsCyclicInteractionsInTheOrderOfTheirLastUse()
    {
        var entity = new InteractiveEntityState { TotalStages = 4, CurrentStage = 1 };
        Assert.Equal(0.25f, entity.CalcProgress());

        entity.AddInCyclicOrder(7);
        entity.AddInCyclicOrder(3);
        // Adding 7 again moves it to the end instead of repeating it, which gives 3, 7.
        entity.AddInCyclicOrder(7);
        var copy = entity.Clone();
        copy.AddInCyclicOrder(5);
        // Stage 5 of 4 goes past the end, and progress is capped at 1. An entity with zero stages
        // reports 0, not a division by zero.
        copy.CurrentStage = 5;

        Assert.Equal([3, 7], entity.CyclicOrder);
        Assert.Equal([3, 7, 5], copy.CyclicOrder);
        Assert.Equal(
            (0.25f, 1f, 0f),
            (entity.CalcProgress(), copy.CalcProgress(), new InteractiveEntityState().CalcProgress())
        );
        Assert.Null(new InteractiveEntityState().Clone().CyclicOrder);
    }
}
