/*
 * Keeps string pairs in memory and mirrors them to one JSON file. Reads are answered from the
 * dictionary that Store fills through Read when it is constructed; numbers are stored as text and
 * parsed on each read. A change goes into the dictionary first, then Write hands the whole set to
 * SaveWriter on the caller's thread. A refused write therefore leaves the new value in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvel.Platform.Assets;

/// <summary>Small values kept by key in the player's data folder. Each change is written at once.</summary>
public static class Preferences
{
    private static string FilePath => Path.Combine(Application.DataPath, "preferences.json");

    private static Dictionary<string, string> Values => Runtime.Current.Module<Store>().Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key parses as "" and so gives the fallback, as does text that is no whole number:
    /// "2" gives 2, "1.5" the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value)
    {
        // A missing key compares as null, so setting it to "" still stores and writes it.
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Write();
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            // A missing file gives an empty set without a warning, and so does a file holding the
            // JSON literal null.
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(DataFile.ReadAllText(FilePath)) ?? []
                : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"The preferences cannot be read and start afresh: {exception.Message}");
            return [];
        }
    }

    // In its turn among the saves, so that it waits for the disk as they do when the disk refuses it.
    private static void Write()
    {
        var path = FilePath;
        // Serialized before the hand-in, so a later retry writes the values as they stood at this
        // change.
        var contents = JsonSerializer.SerializeToUtf8Bytes(Values);
        SaveWriter.Default.WriteNow(
            path,
            again =>
            {
                try
                {
                    Application.EnsureDataWritable();
                    Directory.CreateDirectory(Application.DataPath);
                    DurableFile.Default.Replace(path, contents);
                    return WriteOutcome.Took;
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    if (!again)
                        EngineLog.Warning($"The preferences cannot be saved: {exception.Message}");
                    // Failed drops the write from the line instead of leaving it to be retried.
                    if (Application.IsDataReadOnly)
                        return WriteOutcome.Failed;
                    // A trial file of the same length tells the cases apart: RefusedHere lets
                    // later saves pass, Refused holds them back.
                    return DurableFile.Default.TakesOthersBeside(path, contents.Length)
                        ? WriteOutcome.RefusedHere
                        : WriteOutcome.Refused;
                }
            },
            contents
        );
    }

    private sealed class Store
    {
        public Dictionary<string, string> Values { get; } = Read();
    }
}
