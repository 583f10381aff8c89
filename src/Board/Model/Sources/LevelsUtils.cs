/*
 * Turns level, collection and pack documents into records and back. Loading fetches the text
 * through LoadRaw or LoadRawAsync and then parses it; saving serializes first and hands the text
 * to WriteRaw or WriteRawAsync. The variants differ in where the parsing runs: LoadLevelsAsync and
 * the two routines move it to the background, the others do not. Errors are thrown to the caller,
 * except that a routine reports a failed parse by passing null to its callback.
 */
using System.Collections;
using Newtonsoft.Json;
using Quorvel.Platform;

namespace Zentor.Board.Model.Sources;

/// <summary>Reads and writes level documents.</summary>
public static partial class LevelsUtils
{
    /// <summary>
    /// Shared by reading and writing. Members at their default value are not written, so a record's
    /// initializers must restore them; text that looks like a date stays text; and anything after
    /// the end of the document is an error.
    /// </summary>
    private static readonly JsonSerializerSettings settings = new()
    {
        DefaultValueHandling = DefaultValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
        Converters = { new ElementRecordConverter() },
    };

    /// <summary>Parses any record of the level format. Safe on any thread.</summary>
    public static T Deserialize<T>(string content)
        where T : class
    {
        using var reader = new LevelJsonReader(content);
        // A serializer is created per call, so parallel parses share only the settings. Empty text
        // and a bare null both yield null here and become the exception.
        return JsonSerializer.Create(settings).Deserialize<T>(reader) ?? throw EmptyDocument();
    }

    public static M3LevelModel DeserializeLevel(string content) => Deserialize<M3LevelModel>(content);

    public static string SerializeLevel(M3LevelModel level) =>
        JsonConvert.SerializeObject(level, Formatting.Indented, settings);

    public static M3LevelModel LoadLevel(LevelLocation location, string name)
    {
        EngineLog.Info($"Loading level from {location} at {name}.");
        return DeserializeLevel(LoadRaw(location, name));
    }

    public static async Task<M3LevelModel> LoadLevelAsync(LevelLocation location, string name) =>
        DeserializeLevel(await LoadRawAsync(location, name));

    public static IEnumerator LoadLevelRoutine(LevelLocation location, string name, Action<M3LevelModel?>? onCompleted)
    {
        EngineLog.Info($"Loading level async from {location} at {name}.");
        // The text is read on the thread that runs the routine, and only parsing moves away. If
        // reading throws, the callback is not called.
        var loader = new AsyncLevelLoader(LoadRaw(location, name));
        yield return loader;
        onCompleted?.Invoke(loader.Result);
    }

    public static MatchLevelsModel LoadLevels(LevelLocation location, string name)
    {
        LogLoadingLevels(location, name);
        return Deserialize<MatchLevelsModel>(LoadRaw(location, name));
    }

    public static async Task<MatchLevelsModel> LoadLevelsAsync(LevelLocation location, string name)
    {
        LogLoadingLevels(location, name);
        var content = await LoadRawAsync(location, name);
        // Only the parsing goes to the background; a location other than File has already been
        // read synchronously by then.
        return await Background.Run(() => Deserialize<MatchLevelsModel>(content));
    }

    public static IEnumerator LoadLevelsRoutine(
        LevelLocation location,
        string name,
        Action<MatchLevelsModel?>? onCompleted
    )
    {
        EngineLog.Info($"Loading levels async from {location} at {name}.");
        var loader = new AsyncLevelsLoader(LoadRaw(location, name));
        yield return loader;
        onCompleted?.Invoke(loader.Result);
    }

    public static LevelsPackModel LoadLevelPack(LevelLocation location, string path) =>
        DeserializePack(LoadRaw(location, path));

    public static async Task<LevelsPackModel> LoadLevelPackAsync(string path) =>
        DeserializePack(await LoadRawAsync(LevelLocation.File, path));

    /// <summary>
    /// Serialization finishes before the write starts, so a level that cannot be serialized leaves
    /// the stored text untouched.
    /// </summary>
    public static void SaveLevel(LevelLocation location, string name, M3LevelModel level) =>
        WriteRaw(location, name, SerializeLevel(level));

    public static async Task SaveLevelAsync(LevelLocation location, string path, M3LevelModel level) =>
        await WriteRawAsync(location, path, SerializeLevel(level));

    /// <summary>
    /// Packs are read without the shared settings and without LevelJsonReader, so its check for
    /// null entries does not apply to them.
    /// </summary>
    private static LevelsPackModel DeserializePack(string content) =>
        JsonConvert.DeserializeObject<LevelsPackModel>(content) ?? throw EmptyDocument();

    private static JsonSerializationException EmptyDocument() => new("The document is empty.");

    private static void LogLoadingLevels(LevelLocation location, string name) =>
        EngineLog.Info($"Loading levels from {location} at {name}.");
}
