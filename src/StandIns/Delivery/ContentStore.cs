using System.Text;
using Newtonsoft.Json;
using Quorvel.Platform.Assets;

namespace Zentor.StandIns.Delivery;

/// <summary>A folder with a catalogue and its files: the service's own, or the device's cache.</summary>
/// <param name="disk">Replaces the catalogue whole, so that a kill while it is written leaves the old one.</param>
public sealed class ContentStore(string folder, DurableFile? disk = null)
{
    public const string CatalogName = "catalog.json";

    private string CatalogPath => Path.Combine(folder, CatalogName);

    public string PathOf(CatalogEntry entry) => Path.Combine(folder, entry.Hash);

    public bool Holds(CatalogEntry entry) =>
        new FileInfo(PathOf(entry)) is { Exists: true } file && file.Length == entry.Size;

    /// <summary>Empty when there is none.</summary>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public List<CatalogEntry> ReadCatalog()
    {
        if (!File.Exists(CatalogPath))
            return [];
        try
        {
            var entries = JsonConvert.DeserializeObject<List<CatalogEntry>>(DataFile.ReadAllText(CatalogPath));
            return entries is not null && entries.TrueForAll(entry => entry is { IsWellFormed: true })
                ? entries
                : throw new JsonException("An entry has no valid hash.");
        }
        catch (Exception exception) when (exception is JsonException or ForeignDataFileException)
        {
            throw new InvalidDataException($"The catalogue '{CatalogPath}' is damaged.", exception);
        }
    }

    public void WriteCatalog(IEnumerable<CatalogEntry> entries)
    {
        Directory.CreateDirectory(folder);
        (disk ?? DurableFile.Default).Replace(
            CatalogPath,
            Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(entries, Formatting.Indented))
        );
    }

    /// <summary>Adds a file to what a key needs.</summary>
    public CatalogEntry Publish(string key, byte[] content)
    {
        var entry = new CatalogEntry(key, content.Length, CatalogEntry.HashOf(new MemoryStream(content)));
        WriteCatalog([.. ReadCatalog(), entry]);
        File.WriteAllBytes(PathOf(entry), content);
        return entry;
    }
}
