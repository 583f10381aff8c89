using System.Globalization;
using Quorvel.Platform;
using Quorvel.Saves;
using Zentor.Services.Publisher;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the publisher's consent module. Its agreement is shown only to players in the EU and is answered at
/// once here, since a desktop build shows no publisher's dialog. The choice not to share personal data is offered
/// where the system's region is the United States, and is kept beside the data folder, so that it outlives the run.
/// </summary>
public sealed class LocalConsent(string region) : IConsentModule
{
    private const string DoNotShareRegion = "US";

    private SaveFile<Choice>? _file;

    public LocalConsent()
        : this(RegionInfo.CurrentRegion.TwoLetterISORegionName) { }

    public static string FilePath => Path.Combine(StandInStorage.FolderOf("consent"), "choice.json");

    public bool IsRequired => string.Equals(region, DoNotShareRegion, StringComparison.OrdinalIgnoreCase);

    public bool DoNotShare
    {
        get => Load().Instance!.DoNotShare;
        set
        {
            var file = Load();
            if (file.Instance!.DoNotShare == value)
                return;
            file.Instance.DoNotShare = value;
            // A copy that does not hold the data folder keeps the choice for its own run.
            if (!Application.IsDataReadOnly)
                file.Save();
        }
    }

    public void ShowDialog(string appId, string language, Action accepted, Action<string> failed) => accepted();

    // Read again once the data folder is another, as in a second run of the game in one process.
    private SaveFile<Choice> Load()
    {
        if (_file is { } loaded && loaded.Path == FilePath)
            return loaded;
        var file = _file = new SaveFile<Choice>(FilePath);
        if (!File.Exists(file.Path) || !file.Load())
            file.Replace(new Choice(), raiseEvent: false, save: false);
        return file;
    }

    private sealed class Choice
    {
        public bool DoNotShare { get; set; }
    }
}
