using Quorvel.Platform.Assets;
using Zentor.Content;
using Zentor.Content.Events;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>
/// The game installed on a machine of its own. Each run is a fresh start of the real game on the same data folder, so
/// two runs are a restart. What a run captures is limited as for <see cref="Isolated"/>.
/// </summary>
public sealed class Installation : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>The group that a new player joins; without one, the shipped weights decide.</summary>
    public MetaVersion? Meta { get; set; }

    public string Language { get; set; } = "en";

    /// <summary>Whether the runs write nothing, as a copy that could not hold the data folder.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>The machine's clock, which goes on from run to run. Move it to let time pass between them.</summary>
    public DateTime UtcNow { get; set; } = new ManualClock().UtcNow;

    /// <summary>
    /// Whether the timed events run. Off, their tuning is left out, so that a test of something else meets none of
    /// their gifts and popups in the town, nor their boosts on the board.
    /// </summary>
    public bool TimedEvents { get; set; }

    /// <summary>Whether the game has its developers' menus and cheat keys; a player's has none.</summary>
    /// <remarks>Only a game in developer mode reports missing content.</remarks>
    public bool DevMode { get; set; } = true;

    /// <summary>Whether a long frame gives the game's time a short step only, as the desktop's frames do.</summary>
    public bool CapsLongFrames { get; set; }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Window { get; set; } = (1280, 720);

    public string DataPath => _folder.Combine("zentor");

    /// <summary>A path on the machine, from the folder that holds the data folder and the stand-ins' records.</summary>
    public string PathOf(string file) => _folder.Combine(file);

    /// <summary>Starts the game and hands it over in its first frame.</summary>
    /// <param name="beforeStart">Changes what the game will find, such as its assets, before it starts.</param>
    public void Run(Action<HeadlessGame> play, Action<HeadlessGame>? beforeStart = null)
    {
        var (dataPath, meta, language, startedAt, isReadOnly, events, devMode, window, capped) = (
            DataPath,
            Meta,
            Language,
            UtcNow,
            IsReadOnly,
            TimedEvents,
            DevMode,
            Window,
            CapsLongFrames
        );
        UtcNow = Isolated.Run(() =>
        {
            using var game = new HeadlessGame(
                new HeadlessOptions
                {
                    DataPath = dataPath,
                    SystemLanguage = language,
                    IsDataReadOnly = isReadOnly,
                    Clock = new() { UtcNow = startedAt },
                    IsDevMode = devMode,
                    CapsLongFrames = capped,
                    Width = window.Width,
                    Height = window.Height,
                }
            );
            if (!events)
                AssetLibrary.Register(EventsCatalog.File, () => new TextAsset("{}"));
            beforeStart?.Invoke(game);
            ZentorGame.Start(new LaunchOptions { Meta = meta });
            play(game);
            return game.Clock.UtcNow;
        });
    }

    /// <summary>Starts the game and hands it over once the player has got past the loading screen.</summary>
    public void RunFromCity(Action<HeadlessGame> play) =>
        Run(game =>
        {
            game.ReachCity();
            play(game);
        });

    public void Dispose() => _folder.Dispose();
}
