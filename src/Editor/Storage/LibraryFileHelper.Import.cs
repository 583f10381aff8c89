using Newtonsoft.Json;
using Quorvel.Files;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Sources;

namespace Zentor.Editor.Storage;

public sealed partial class LibraryFileHelper
{
    /// <summary>Reads the user configuration, or writes an empty one on the first start.</summary>
    public async Task ProcessUserConfigAsync()
    {
        PrintMessage("Check Levels Index File");
        if (File.Exists(ConstructorConstants.UserConfigRootPath))
        {
            PrintMessage("Get User Config File");
            await ConstructorLevelsManager.LoadUserConfigRootAsync();
        }
        else
        {
            await ConstructorLevelsManager.SaveUserConfigRootAsync(new UserConfigRootModel());
        }
    }

    /// <summary>
    /// The game's own pack, whose levels a new library starts with; a test points it elsewhere or leaves it out.
    /// </summary>
    internal string? shippedPackFile = AssetFiles.FullPath("levels/default.json");

    /// <summary>
    /// Copies the levels the game ships with into a new library, so that a designer's first start shows them; a level
    /// of the same name that an older storage brought along is kept. Their thumbnails are drawn when the library loads.
    /// </summary>
    public async Task ImportShippedLevelsAsync()
    {
        if (shippedPackFile is not { } packFile || !File.Exists(packFile))
            return;
        PrintMessage("Import shipped levels");
        var pack = JsonConvert.DeserializeObject<LevelPackContainer>(await FileAsync.ReadAllTextAsync(packFile));
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(packFile)))!;
        var copied = 0;
        foreach (var entry in pack?.Levels ?? [])
        {
            var source = Path.Combine(root, entry + ConstructorLevelsManager.JsonExt);
            var target = Path.Combine(ConstructorConstants.LevelsDirectory, Path.GetFileName(source));
            if (!File.Exists(source) || File.Exists(target))
                continue;
            await FileAsync.Copy(source, target);
            copied++;
        }
        PrintMessage($"Import shipped levels\nCopied level {copied}");
    }

    /// <summary>
    /// Copies the level files and their thumbnails of every older storage version into the current folders; the older
    /// index and packs stay behind, and the copied levels end up in the pack "unused".
    /// </summary>
    public async Task ImportFromPreviousVersionAsync()
    {
        var levelsDirectory = ConstructorConstants.LevelsDirectory;
        var imagesDirectory = ConstructorConstants.LevelsImagesDirectory;
        for (var version = 1; version < ConstructorConstants.CurrentVersion; version++)
        {
            PrintMessage($"Import levels from version {version}");
            var sourceLevels = ConstructorConstants.GetLevelsDirectory(version);
            if (!Directory.Exists(sourceLevels))
                continue;
            var sourceImages = ConstructorConstants.GetLevelsImagesDirectory(version);
            var copied = 0;

            async Task CopyOne(string file)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (name == "levels")
                    return;
                await FileAsync.Copy(file, Path.Combine(levelsDirectory, Path.GetFileName(file)));
                copied++;
                PrintMessage($"Import levels from version {version}\nCopied level {copied}");
                var thumbnail = ConstructorConstants.TierImagePath(sourceImages, name, 1);
                if (File.Exists(thumbnail))
                    await FileAsync.Copy(thumbnail, ConstructorConstants.TierImagePath(imagesDirectory, name, 1));
            }

            await Task.WhenAll(Directory.EnumerateFiles(sourceLevels).Select(CopyOne).ToList());
        }
    }
}
