namespace Quorvel.Platform.Assets;

/// <summary>The text of a file under the assets folder. Its path may leave out ".json" or ".txt".</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;

    internal static TextAsset? FromFile(string path) =>
        new[] { path, path + ".json", path + ".txt" }.FirstOrDefault(AssetFiles.Exists) is { } file
            ? new TextAsset(AssetFiles.ReadText(file))
            : null;
}
