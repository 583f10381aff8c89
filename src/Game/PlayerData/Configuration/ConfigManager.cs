using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Services;

namespace Zentor.PlayerData.Configuration;

/// <summary>Holds the game's configuration: the defaults, overlaid with the tuning file if there is one.</summary>
public sealed class ConfigManager : SingletonBase<ConfigManager>
{
    private const string ResourcePath = "Configs/config";

    private static ReadingAhead? readingAhead;
    private static bool isCreated;

    // A tuning file that has changed since it was read ahead, or whose parse has not finished yet, is parsed here, as
    // it would have been.
    private ConfigManager()
    {
        isCreated = true;
        var text = LoadText();
        Config =
            Interlocked.Exchange(ref readingAhead, null) is { Parsing.IsCompleted: true } ahead
            && string.Equals(ahead.Text, text, StringComparison.Ordinal)
                ? ahead.Parsing.GetAwaiter().GetResult().Take()
                : Parse(text);
    }

    public Config Config { get; private set; }

    /// <summary>
    /// Has the tuning file parsed on the thread pool, so that the first to ask for the configuration need not wait for
    /// that on the main thread. It then gets what it would have got, the same failure included.
    /// </summary>
    public static void ReadAhead()
    {
        if (isCreated || readingAhead is not null)
            return;

        string? text;
        try
        {
            text = LoadText();
        }
        catch (Exception)
        {
            // The configuration loads the file again when it is first asked for, and meets this failure there.
            return;
        }
        readingAhead = new ReadingAhead(text, Background.Attempt(() => Parse(text)));
    }

    public void Reload() => Config = Parse(LoadText());

    private static string? LoadText() => AssetLibrary.Load<TextAsset>(ResourcePath)?.Text;

    private static Config Parse(string? overrides)
    {
        var config = new Config();
        if (overrides is not null)
            JsonConvert.PopulateObject(overrides, config);
        return config;
    }

    private sealed record ReadingAhead(string? Text, Task<Attempt<Config>> Parsing);
}
