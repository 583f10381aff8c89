using System.Diagnostics;
using System.Globalization;
using Quorvel.Files;
using Quorvel.Platform;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;
using Zentor.Editor.Library;

namespace Zentor.Editor.Storage;

public sealed partial class LibraryFileHelper
{
    /// <summary>
    /// Converts packs of the older ".json" form and makes every pack's name that of its file. A packs folder that had
    /// to be made holds nothing to check.
    /// </summary>
    public async Task ValidatePacksAsync()
    {
        var directory = ConstructorConstants.PacksDirectory;
        EnsureDirectory("Packs Directory", directory, out var isCreated);
        if (isCreated)
            return;
        foreach (var file in Directory.EnumerateFiles(directory).ToList())
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (string.Equals(Path.GetExtension(file), ConstructorLevelsManager.JsonExt, StringComparison.Ordinal))
            {
                if (!File.Exists(Path.Combine(directory, name + ConstructorLevelsManager.PackExt)))
                {
                    var older = await LevelsUtils.LoadLevelPackAsync(file);
                    older.Name = name;
                    await ConstructorLevelsManager.SaveLevelPackAsync(older);
                }
                File.Delete(file);
                continue;
            }
            var pack = await LevelsUtils.LoadLevelPackAsync(file);
            if (pack.Name == name)
                continue;
            pack.Name = name;
            await ConstructorLevelsManager.SaveLevelPackAsync(pack);
        }
    }

    /// <summary>Reads every pack file, makes "unused" when it is missing, and reconciles the packs with the level files.</summary>
    public async Task LoadPacksAsync()
    {
        foreach (var file in Directory.EnumerateFiles(ConstructorConstants.PacksDirectory).ToList())
        {
            var pack = await LevelsUtils.LoadLevelPackAsync(file);
            packs.Add(pack.Name!, pack);
        }
        if (!packs.ContainsKey(UnusedPackName))
        {
            var unused = new LevelsPackModel { Name = UnusedPackName, Levels = [] };
            packs.Add(UnusedPackName, unused);
            await ConstructorLevelsManager.SaveLevelPackAsync(unused);
        }
        await ProcessMissingLevelsAsync();
    }

    /// <summary>
    /// Drops from the packs the levels whose files are gone and puts every level file that no pack lists into
    /// "unused", writing only the packs that changed. Only ".json" files other than the index are levels: a stray
    /// note, a system's folder file or the draft of a write cut short would make a level that cannot be read and stop
    /// the library from loading.
    /// </summary>
    public async Task ProcessMissingLevelsAsync()
    {
        var present = Directory
            .EnumerateFiles(ConstructorConstants.LevelsDirectory)
            .Where(IsLevelFile)
            .Select(Path.GetFileNameWithoutExtension)
            .Distinct(StringComparer.Ordinal)
            // The folder's own order depends on the disk; a designer looks for level_2 before level_10.
            .Order(AlphanumComparatorFast.Instance)
            .ToList();
        var presentSet = present.ToHashSet(StringComparer.Ordinal);
        foreach (var pack in packs.Values.ToList())
        {
            if ((pack.Levels?.RemoveAll(name => !presentSet.Contains(name)) ?? 0) > 0)
                await ConstructorLevelsManager.SaveLevelPackAsync(pack);
        }
        var unused = packs[UnusedPackName];
        var appended = false;
        foreach (var name in present)
        {
            if (IsLevelRegistrered(name!))
                continue;
            (unused.Levels ??= []).Add(name!);
            appended = true;
        }
        if (appended)
            await ConstructorLevelsManager.SaveLevelPackAsync(unused);
    }

    /// <summary>
    /// Writes the packs that the packs manager changed and deletes the packs it no longer lists. The files of the
    /// packs that are gone are deleted first: on a disk that ignores case, a pack renamed from "Pack" to "pack" has
    /// one file for both names, and deleting the old name after writing the new one would delete the pack.
    /// </summary>
    public async Task SavePacksAsync(IEnumerable<PackViewModel> viewModels)
    {
        var models = viewModels.ToList();
        var savedNames = models.Select(viewModel => viewModel.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var pack in packs.Values.ToList())
        {
            if (savedNames.Contains(pack.Name!))
                continue;
            deleteFile(Path.Combine(ConstructorConstants.PacksDirectory, pack.Name + ConstructorLevelsManager.PackExt));
            packs.Remove(pack.Name!);
        }
        foreach (var viewModel in models)
        {
            if (!viewModel.HasUnsavedChanges)
                continue;
            await SavePackAsync(viewModel.Name, viewModel.Levels.Select(level => level.Name));
            viewModel.HasUnsavedChanges = false;
        }
    }

    private static bool IsLevelFile(string path) =>
        string.Equals(Path.GetExtension(path), ConstructorLevelsManager.JsonExt, StringComparison.Ordinal)
        && !string.Equals(path, ConstructorConstants.LevelsIndexFile, StringComparison.Ordinal)
        && Path.GetFileNameWithoutExtension(path).Length > 0;

    /// <summary>Gives the pack, made when missing, exactly these levels in this order and writes its file.</summary>
    public async Task SavePackAsync(string packName, IEnumerable<string> levels)
    {
        if (!packs.TryGetValue(packName, out var pack))
        {
            pack = new LevelsPackModel { Name = packName };
            packs.Add(packName, pack);
        }
        pack.Levels = [.. levels];
        await ConstructorLevelsManager.SaveLevelPackAsync(pack);
    }

    /// <summary>"new_pack_" followed by one more than the highest number that a pack of the library already has there.</summary>
    public string GeneratePackName()
    {
        var highest = 0;
        foreach (var name in packs.Keys)
        {
            if (
                name.Length > NewPackName.Length
                && name.StartsWith(NewPackName, StringComparison.Ordinal)
                && int.TryParse(
                    name.AsSpan(NewPackName.Length),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var number
                )
            )
                highest = Math.Max(highest, number);
        }
        return NewPackName + (highest + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Replaces the export folder with the given packs and their level files. Where the system has a file browser of
    /// its own that the editor knows, the folder opens in it; elsewhere the folder is logged.
    /// </summary>
    public async Task ExportPacksAsync(IEnumerable<string> packNames)
    {
        var export = ConstructorConstants.ExportDirectory;
        if (Directory.Exists(export))
            Directory.Delete(export, recursive: true);
        var exportPacks = Path.Combine(export, "Packs");
        var exportLevels = Path.Combine(export, "Levels");
        Directory.CreateDirectory(exportPacks);
        Directory.CreateDirectory(exportLevels);
        foreach (var packName in packNames)
        {
            var pack = packs[packName];
            var packFile = packName + ConstructorLevelsManager.PackExt;
            await FileAsync.Copy(
                Path.Combine(ConstructorConstants.PacksDirectory, packFile),
                Path.Combine(exportPacks, packFile)
            );
            await Task.WhenAll(
                (pack.Levels ?? [])
                    .Select(level =>
                    {
                        var levelFile = level + ConstructorLevelsManager.JsonExt;
                        return FileAsync.Copy(
                            Path.Combine(ConstructorConstants.LevelsDirectory, levelFile),
                            Path.Combine(exportLevels, levelFile)
                        );
                    })
                    .ToList()
            );
        }
        var shown = export.Replace('/', Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (OperatingSystem.IsWindows())
            Process.Start("explorer.exe", shown);
        else
            EngineLog.Info("Exported packs to " + shown);
    }
}
