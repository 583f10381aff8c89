using Quorvel.Files;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Tests.Storage;

/// <summary>A data folder of its own, a library on it and every message the library writes.</summary>
public sealed class LibraryFixture : IDisposable
{
    public LibraryFixture() => Library = NewLibrary();

    public HeadlessGame Game { get; } = new();

    public LibraryFileHelper Library { get; private set; }

    public List<string> Messages { get; } = [];

    public static string Levels => ConstructorConstants.LevelsDirectory;

    public static string Images => ConstructorConstants.LevelsImagesDirectory;

    public static string Packs => ConstructorConstants.PacksDirectory;

    /// <summary>The game's pack that a new library copies its levels from; none unless a test sets it.</summary>
    public string? ShippedPackFile { get; set; }

    /// <summary>A fresh library on the same folder, as at the editor's next start.</summary>
    public LibraryFileHelper Restart()
    {
        Messages.Clear();
        return Library = NewLibrary();
    }

    public void Await(Task task) => Game.Await(task);

    public T Await<T>(Task<T> task) => Game.Await(task);

    /// <summary>Initialises and loads the library, as the editor's start does.</summary>
    public void Load()
    {
        Await(Library.InitializeAsync());
        Await(Library.LoadAllLevelsAsync());
    }

    /// <summary>A level with a 3 by 4 block of cells on an 8 by 8 tier.</summary>
    public static M3Level NewLevel(string name)
    {
        var level = new M3Level { levelName = name };
        level.Create(8, 8);
        for (var r = 0; r < 3; r++)
        for (var c = 0; c < 4; c++)
            level.firstTier.cells[r, c] = new M3Cell { row = r, col = c };
        return level;
    }

    /// <summary>Writes a level file whose content names the level <paramref name="nameInside"/>.</summary>
    public void WriteLevelFile(string fileName, string? nameInside = null, string? folder = null)
    {
        var level = NewLevel(nameInside ?? fileName);
        level.version = M3Level.CurrentLevelsVersion;
        var model = level.ToModel();
        var directory = folder ?? Levels;
        Directory.CreateDirectory(directory);
        Await(LevelsUtilsFile.Save(Path.Combine(directory, fileName + ".json"), model));
    }

    public void WritePack(string fileName, string? name, params string[] levels)
    {
        Directory.CreateDirectory(Packs);
        Await(
            FileAsync.WriteAllTextAsync(
                Path.Combine(Packs, fileName),
                Newtonsoft.Json.JsonConvert.SerializeObject(new LevelsPackModel { Name = name, Levels = [.. levels] })
            )
        );
    }

    public LevelsPackModel ReadPack(string name) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<LevelsPackModel>(
            File.ReadAllText(Path.Combine(Packs, name + ".level-pack"))
        )!;

    public static string[] FileNames(string folder) =>
        [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Game.Dispose();

    private LibraryFileHelper NewLibrary()
    {
        var library = new LibraryFileHelper(new TextureComposer()) { shippedPackFile = ShippedPackFile };
        library.Log += Messages.Add;
        return library;
    }

    private static class LevelsUtilsFile
    {
        public static Task Save(string path, M3LevelModel model) =>
            Zentor.Board.Model.Sources.LevelsUtils.SaveLevelAsync(
                Zentor.Board.Model.Sources.LevelLocation.File,
                path,
                model
            );
    }
}
