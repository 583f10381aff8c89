using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentor.Board.Model.Blockers;
using Zentor.Editor.Storage;

namespace Zentor.DevTools.BoardTests;

/// <summary>
/// The files of the board tests: recorded tests, playlists and replay results, each one compact JSON object in UTF-8 with
/// a byte-order mark, directly in the editor storage's tests folder.
/// </summary>
public static class BoardTestFiles
{
    public const string TestExtension = ".test";
    public const string PlaylistExtension = ".playlist";
    public const string ResultExtension = ".result";

    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        FloatFormatHandling = FloatFormatHandling.String,
        Converters =
        [
            new BlockerConverter<M3CellBlocker>(
                "cellBlockerKind",
                (blocker, kind) => blocker.cellBlockerKind = (M3CellBlockerKind)kind,
                blocker => (int)blocker.cellBlockerKind
            ),
            new BlockerConverter<M3CellDynamicBlocker>(
                "kind",
                (blocker, kind) => blocker.kind = (M3CellDynamicBlockerKind)kind,
                blocker => (int)blocker.kind
            ),
            new BlockerConverter<M3ElementBlocker>(
                "elemBlockerKind",
                (blocker, kind) => blocker.elemBlockerKind = (M3ElementBlockerKind)kind,
                blocker => (int)blocker.elemBlockerKind
            ),
        ],
    };

    /// <summary>Where every board test file lies; made when missing before any file work.</summary>
    public static string Folder
    {
        get
        {
            var folder = ConstructorConstants.M3TestsDirectory;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>A base name for a new test or playlist: 32 lower-case hexadecimal digits.</summary>
    public static string NewName() => Guid.NewGuid().ToString("N");

    public static void SaveTest(string name, MatchTest test) => Save(name + TestExtension, test);

    public static void SavePlaylist(string name, Playlist playlist) => Save(name + PlaylistExtension, playlist);

    public static void SaveResult(string name, TestResult result) => Save(name + ResultExtension, result);

    /// <summary>A test whose file says nothing of its final states has none: an empty set, as a new test has.</summary>
    public static MatchTest LoadTest(string name)
    {
        var test = Load<MatchTest>(name + TestExtension);
        test.FinalState ??= new();
        return test;
    }

    public static Playlist LoadPlaylist(string name) => Load<Playlist>(name + PlaylistExtension);

    public static TestResult LoadResult(string name) => Load<TestResult>(name + ResultExtension);

    /// <summary>The base names of the files of one kind, in the file system's order.</summary>
    public static List<string> List(string extension) =>
        [
            .. Directory
                .EnumerateFiles(Folder)
                .Where(path => Path.GetExtension(path) == extension)
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>(),
        ];

    public static void Delete(string fileName)
    {
        CheckName(fileName);
        File.Delete(Path.Combine(Folder, fileName));
    }

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    public static T Read<T>(string json)
        where T : new() => JsonConvert.DeserializeObject<T>(json, Settings) ?? new T();

    /// <summary>Refuses an empty name, and one with a character that no file name may hold.</summary>
    public static void CheckName(string name)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("Name is empty.");
        var forbidden = name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '/', '\\', '\0']);
        if (forbidden >= 0)
            throw new ArgumentException("Name contains invalid character " + name[forbidden], nameof(name));
    }

    private static void Save<T>(string fileName, T value)
    {
        CheckName(fileName);
        File.WriteAllText(Path.Combine(Folder, fileName), Write(value), WithMark);
    }

    // Reading drops a byte-order mark when there is one.
    private static T Load<T>(string fileName)
        where T : new()
    {
        var path = Path.Combine(Folder, fileName);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Failed to find {fileName} file", path);
        return Read<T>(File.ReadAllText(path, Encoding.UTF8));
    }

    /// <summary>A blocker as its own kind, the common kind and its lives; read back into a new blocker.</summary>
    private sealed class BlockerConverter<T>(string kindKey, Action<T, int> setKind, Func<T, int> getKind)
        : JsonConverter<T>
        where T : M3Blocker, new()
    {
        public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }
            writer.WriteStartObject();
            writer.WritePropertyName(kindKey);
            writer.WriteValue(getKind(value));
            writer.WritePropertyName("blockerKind");
            writer.WriteValue((int)value.blockerKind);
            writer.WritePropertyName("lives");
            writer.WriteValue(value.lives);
            writer.WriteEndObject();
        }

        public override T? ReadJson(
            JsonReader reader,
            Type objectType,
            T? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            var json = JObject.Load(reader);
            var blocker = new T { lives = 0 };
            setKind(blocker, json.Value<int?>(kindKey) ?? 0);
            blocker.blockerKind = (M3BlockerKind)(json.Value<int?>("blockerKind") ?? 0);
            blocker.lives = json.Value<int?>("lives") ?? 0;
            return blocker;
        }
    }
}
