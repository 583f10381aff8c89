using System.Text.Json;
using Quorvel.Platform.Assets;
using Quorvel.Saves;
using Zentor.Autoplay.Inside;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// The player's files after each write of a stretch of play, as a restart killed at any moment until the next write
/// would read them, each with all that the screen showed in that time: from the last whole frame before the write to the
/// last before the next one. Made inside a game's run, and kept on the disk for the restarts, which are other runs.
/// </summary>
internal sealed class WriteHistory : IDisposable
{
    private const string ShownFile = "shown.json";

    /// <summary>The game's data folder and the stand-ins' records, among them the store's ledger.</summary>
    private static readonly string[] Folders = ["zentor", "zentor-services"];

    /// <summary>
    /// Where the saves lie that are not announced, such as the level's state and the store's ledger: the rest of the
    /// folders is written too often (the analytics' queue) to restart on each.
    /// </summary>
    private static readonly string[] Watched = ["zentor/UserData", "zentor-services/store"];

    private readonly string _root;
    private readonly string _into;
    private int _count;
    private Frame _shown;
    private string _signature;

    /// <summary>The last write's folder, and what has been shown since the frame before it, to which frames still add.</summary>
    private (string Folder, List<Frame> Shown)? _latest;

    /// <summary>Begins to take the writes of the running game.</summary>
    /// <param name="root">The installation's folder, which holds the data folder and the stand-ins' records.</param>
    /// <param name="into">Where the writes go, one folder each.</param>
    public WriteHistory(string root, string into)
    {
        (_root, _into) = (root, into);
        (_shown, _signature) = (Frame.Now(), Signature());
        ProfileManager.Instance.ProfileSaving += OnProfileSaving;
        ProfileManager.Instance.ProfileSaved += OnProfileSaved;
        WorldsManager.Instance.WorldSaving += OnWorldSaving;
        WorldsManager.Instance.WorldSaved += OnWorldSaved;
    }

    /// <summary>What the last frame showed: the holdings of every world the game has loaded, and the profile's.</summary>
    public static Holdings Shown() => Holdings.Of(ProfileManager.Instance.ActiveProfile);

    /// <summary>What a restart holds, counting the looks of every world on the disk, loaded or not.</summary>
    public static Holdings Kept()
    {
        foreach (var id in WorldsManager.Instance.AllSavedWorlds)
            WorldsManager.Instance.Get(id);
        return Shown();
    }

    /// <summary>Keeps holdings beside the writes, for a restart to hold its own against.</summary>
    public static void Note(string into, string name, Holdings holdings)
    {
        Directory.CreateDirectory(into);
        File.WriteAllText(Path.Combine(into, name + ".json"), JsonSerializer.Serialize(holdings));
    }

    public static Holdings Noted(string into, string name) =>
        JsonSerializer.Deserialize<Holdings>(File.ReadAllText(Path.Combine(into, name + ".json")))!;

    /// <summary>Keeps what the last frame showed and where, for a restart to hold its own against.</summary>
    public static void NoteFrame(string into, string name)
    {
        Directory.CreateDirectory(into);
        File.WriteAllText(Path.Combine(into, name + ".json"), JsonSerializer.Serialize(Frame.Now()));
    }

    /// <summary>A round that the kill ended on the frame noted.</summary>
    public static ShownRound NotedRound(string into, string name)
    {
        var round = new ShownRound();
        var frame = JsonSerializer.Deserialize<Frame>(File.ReadAllText(Path.Combine(into, name + ".json")))!;
        round.Add(frame.Place, frame.Holdings);
        return round;
    }

    /// <summary>What the screen showed in the last whole frame before each write, in their order.</summary>
    public static List<Holdings> AllShown(string into) =>
        [
            .. Directory
                .EnumerateDirectories(into)
                .Order(StringComparer.Ordinal)
                .Select(write => Path.Combine(write, ShownFile))
                .Where(File.Exists)
                .Select(file => JsonSerializer.Deserialize<List<Frame>>(File.ReadAllText(file))![0].Holdings),
        ];

    public static int Count(string into) =>
        Directory.Exists(into) ? Directory.EnumerateFiles(into, ShownFile, SearchOption.AllDirectories).Count() : 0;

    /// <summary>
    /// Starts the game again on the files of each write. Each restart must reach the city holding all that was shown
    /// from the frame before the write until the next write, for a kill may fall at any moment of it: a reward shown
    /// and saved a write late is lost by a kill in between. It may have a life fewer only where a level had been shown
    /// since the lives last rose outside one, as a round of the kill run may. It must then go on as the play that made
    /// the writes did.
    /// </summary>
    /// <param name="beforeStart">Changes what each restart finds, such as its assets, as the play that wrote had it.</param>
    /// <param name="keeps">
    /// Whether a restart's holdings keep what one frame showed, asked of the write's frames in order, as for
    /// <see cref="ShownRound.IsKeptBy"/>. Each restart is a fresh load, with its own copy of what the check captured.
    /// </param>
    /// <returns>What went wrong, by the write after which it did.</returns>
    public static List<string> RestartOnEach(
        Installation installation,
        string into,
        Action<HeadlessGame> goOn,
        Action<HeadlessGame>? beforeStart = null,
        Func<Holdings, Holdings, bool>? keeps = null
    )
    {
        var failures = new List<string>();
        // Each restart is another way on from its write, and begins when the play that wrote ended, not after the last.
        var startedAt = installation.UtcNow;
        // The frames of the writes before, which tell whether a life was at stake when the write's own frames began.
        var earlier = new List<Frame>();
        foreach (var write in Directory.EnumerateDirectories(into).Order(StringComparer.Ordinal))
        {
            Restore(installation, write);
            installation.UtcNow = startedAt;
            // As text: the game's run is a fresh load, which takes no value of its types.
            var (before, shown) = (JsonSerializer.Serialize(earlier), File.ReadAllText(Path.Combine(write, ShownFile)));
            earlier.AddRange(JsonSerializer.Deserialize<List<Frame>>(shown)!);
            try
            {
                installation.Run(
                    game =>
                    {
                        game.ReachCity();
                        var kept = Kept();
                        var round = new ShownRound();
                        foreach (var frame in JsonSerializer.Deserialize<List<Frame>>(before)!)
                            round.Add(frame.Place, frame.Holdings);
                        foreach (var frame in JsonSerializer.Deserialize<List<Frame>>(shown)!)
                        {
                            round.Add(frame.Place, frame.Holdings);
                            if (!round.IsKeptBy(kept, keeps))
                                throw new InvalidOperationException($"The player was shown {round}, and has {kept}.");
                        }
                        goOn(game);
                    },
                    beforeStart
                );
            }
            catch (Exception failure)
            {
                // A check that failed says enough; anything else is the game's or the test's fault, told where.
                var what = failure is InvalidOperationException ? failure.Message : failure.ToString();
                failures.Add($"after write {Path.GetFileName(write)}: {what}");
            }
        }
        return failures;
    }

    /// <summary>Ends a frame: takes a write that no event told of, and what the frame has shown.</summary>
    public void FrameShown()
    {
        TakeUnannounced();
        _shown = Frame.Now();
        if (_latest is not var (folder, shown) || shown[^1] == _shown)
            return;
        shown.Add(_shown);
        WriteShown(folder, shown);
    }

    public void Dispose()
    {
        ProfileManager.Instance.ProfileSaving -= OnProfileSaving;
        ProfileManager.Instance.ProfileSaved -= OnProfileSaved;
        WorldsManager.Instance.WorldSaving -= OnWorldSaving;
        WorldsManager.Instance.WorldSaved -= OnWorldSaved;
    }

    /// <summary>Makes the installation's files those of the write, as the restart after a kill would find them.</summary>
    private static void Restore(Installation installation, string write)
    {
        foreach (var folder in Folders)
        {
            var live = installation.PathOf(folder);
            if (Directory.Exists(live))
                Directory.Delete(live, recursive: true);
            var kept = Path.Combine(write, folder);
            if (Directory.Exists(kept))
                KilledCafe.CopyFolder(kept, live);
        }
    }

    // A write that no event tells of may come just before an announced one in the same frame, as the store's ledger
    // marks a purchase consumed between two saves of the profile: a kill as the second begins leaves the first.
    private void OnProfileSaving(Profile _) => TakeUnannounced();

    private void OnWorldSaving(string _, World __) => TakeUnannounced();

    private void TakeUnannounced()
    {
        SaveWriter.Default.WaitUntilWritten();
        if (Signature() != _signature)
            Take();
    }

    private void OnProfileSaved(Profile _) => Take();

    private void OnWorldSaved(string _, World __) => Take();

    // A save handed to the saves' writer is in its file once the writer is done with it; until then nothing that it
    // holds is shown (the win popup waits for it), so the write is taken as it lands.
    private void Take()
    {
        SaveWriter.Default.WaitUntilWritten();
        var snapshot = Path.Combine(_into, $"{_count++:D3}");
        foreach (var folder in Folders.Where(folder => Directory.Exists(Path.Combine(_root, folder))))
            KilledCafe.CopyFolder(Path.Combine(_root, folder), Path.Combine(snapshot, folder));
        Directory.CreateDirectory(snapshot);
        _latest = (snapshot, [_shown]);
        WriteShown(snapshot, _latest.Value.Shown);
        _signature = Signature();
    }

    private static void WriteShown(string write, List<Frame> shown) =>
        File.WriteAllText(Path.Combine(write, ShownFile), JsonSerializer.Serialize(shown));

    private string Signature() =>
        string.Join(
            '\n',
            Watched
                .Select(folder => Path.Combine(_root, folder))
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                .Order(StringComparer.Ordinal)
                .Select(file => new FileInfo(file))
                .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
        );

    /// <summary>What one frame showed, and in which place: null on the loading screen and behind a transition.</summary>
    private sealed record Frame(string? Place, Holdings Holdings)
    {
        public static Frame Now() => new(Guide.Place, Shown());
    }
}
