/*
 * Damages a save file in place, so that a test can start the game on it. Most kinds of damage work
 * on the raw bytes or the path, while nulling and overwriting members go through one shared parse,
 * change and write back, so they need a file that still parses.
 */
using Newtonsoft.Json.Linq;
using Quorvel.Saves;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Spoils save files.</summary>
internal static class Vandal
{
    public static void Inflict(Damage damage, string path)
    {
        // Read before the switch, so the file must exist even for the damage that only deletes it.
        var whole = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Missing:
                File.Delete(path);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Truncated:
                // Half rounded down: 101 bytes leave 50, and a single byte leaves none.
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case Damage.Garbage:
                // The fixed seed spoils a file of a given length the same way on every run; the
                // length stays.
                new Random(1).NextBytes(whole);
                File.WriteAllBytes(path, whole);
                break;
            case Damage.Nulls:
                Edit(
                    path,
                    json =>
                        json.SelectTokens(json is JArray ? "[*]" : "*")
                            .ToList()
                            .ForEach(member => member.Replace(JValue.CreateNull()))
                );
                break;
            case Damage.Endless:
                File.Delete(path);
                // The link cannot be made while the path is taken, hence the delete. Reading it
                // never reaches an end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>Writes the members of a JSON object over the file's own.</summary>
    public static void Overwrite(string path, string members) =>
        Edit(
            path,
            json => JObject.Parse(members).Properties().ToList().ForEach(member => json[member.Name] = member.Value)
        );

    // A scrambled file may be written back plain: the game reads either.
    private static void Edit(string path, Action<JToken> change)
    {
        using var stream = new MemoryStream(File.ReadAllBytes(path));
        var header = SaveFileHeader.Read(stream);
        var json = header.IsScrambled
            ? header.CreateSerializer().DeserializeFromStream<JToken>(stream)!
            : JToken.Parse(File.ReadAllText(path));
        change(json);
        File.WriteAllText(path, json.ToString());
    }
}
