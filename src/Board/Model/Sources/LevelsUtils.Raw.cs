/*
 * Moves raw document text between storage and the rest of LevelsUtils, which does the parsing.
 * LoadRaw and WriteRaw choose the storage by LevelLocation, and their async forms truly wait only
 * for files. Packaged text is read through the asset library but written as an ordinary file under
 * the assets folder.
 */
using Quorvel.Files;
using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Sources;

public static partial class LevelsUtils
{
    public static string LoadRaw(LevelLocation location, string name) =>
        location switch
        {
            LevelLocation.File => LoadRawFromFile(name),
            LevelLocation.Resources => LoadRawFromResources(name),
            _ => throw new ArgumentException($"Unknown level location {location}"),
        };

    /// <summary>
    /// Any location but File is handled by LoadRaw before the task is returned, and an unknown one
    /// fails there with its ArgumentException, carried by the task.
    /// </summary>
    public static async Task<string> LoadRawAsync(LevelLocation location, string name) =>
        location == LevelLocation.File ? await FileAsync.ReadAllTextAsync(name) : LoadRaw(location, name);

    public static string LoadRawFromResources(string name) => AssetLibrary.Require<TextAsset>(name).Text;

    public static string LoadRawFromFile(string path) => File.ReadAllText(path);

    public static void WriteRaw(LevelLocation location, string name, string data)
    {
        switch (location)
        {
            case LevelLocation.File:
                WriteRawToFile(name, data);
                break;
            case LevelLocation.Resources:
                WriteRawToResources(name, data);
                break;
            default:
                throw new ArgumentException("Unknown level location.");
        }
    }

    public static async Task WriteRawAsync(LevelLocation location, string path, string data)
    {
        // As in LoadRawAsync, the other locations are written synchronously on the calling thread.
        if (location == LevelLocation.File)
            await FileAsync.WriteAllTextAsync(path, data);
        else
            WriteRaw(location, path, data);
    }

    /// <summary>Writes into the assets folder, which is where packaged resources are read from.</summary>
    public static void WriteRawToResources(string name, string data)
    {
        var file = new FileInfo(AssetFiles.FullPath(name));
        // File.WriteAllText does not create missing folders, so the directory has to exist before
        // the write.
        file.Directory?.Create();
        WriteRawToFile(file.FullName, data);
    }

    /// <summary>
    /// Replaces the content of an existing file.
    /// </summary>
    public static void WriteRawToFile(string path, string data) => File.WriteAllText(path, data);
}
