using Quorvel.Files;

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
    /// Copies the level files and their thumbnails of every older storage version into the current folders; the older
    /// index and packs stay behind, and the copied levels end up in the pack "unused".
    /// </summary>
    public async Task ImportFromPreviousVersionAsync()
    {
        var levelsDirectory = ConstructorConstants.LevelsDirectory;
        var imagesDirectory = ConstructorConstants.LevelsImagesDirectory;
        for (var version = 1; version < ConstructorConstants.CurrentVersion; version++)
        {
            PrintMessage(string.Format("Import levels from version {0}", version));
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
                PrintMessage(string.Format("Import levels from version {0}\nCopied level {1}", version, copied));
                var thumbnail = string.Format("{0}-{1}.png", Path.Combine(sourceImages, name), 1);
                if (File.Exists(thumbnail))
                    await FileAsync.Copy(
                        thumbnail,
                        string.Format("{0}-{1}.png", Path.Combine(imagesDirectory, name), 1)
                    );
            }

            await Task.WhenAll(Directory.EnumerateFiles(sourceLevels).Select(CopyOne).ToList());
        }
    }
}
