using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Saves;
using Zentor.Services.Publisher;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the publisher's consent module. Where the system's region is in the EU, its agreement is shown once,
/// on the first start, until the player agrees; elsewhere it is answered at once. The choice not to share personal
/// data is offered where the region is the United States. Both are kept beside the data folder, so that they outlive
/// the run.
/// </summary>
/// <param name="region">Two letters; null for the system's region, as the host gives it.</param>
/// <param name="dialog">Shows the agreement, calling its argument when the player agrees; null answers at once.</param>
public sealed class LocalConsent(string? region, Func<Action, SceneObject>? dialog = null) : IConsentModule
{
    private const string DoNotShareRegion = "US";

    private static readonly HashSet<string> EuRegions =
    [
        "AT",
        "BE",
        "BG",
        "CY",
        "CZ",
        "DE",
        "DK",
        "EE",
        "ES",
        "FI",
        "FR",
        "GR",
        "HR",
        "HU",
        "IE",
        "IT",
        "LT",
        "LU",
        "LV",
        "MT",
        "NL",
        "PL",
        "PT",
        "RO",
        "SE",
        "SI",
        "SK",
    ];

    private SaveFile<Choice>? _file;

    public LocalConsent(Func<Action, SceneObject>? dialog = null)
        : this(null, dialog) { }

    public static string FilePath => Path.Combine(StandInStorage.FolderOf("consent"), "choice.json");

    public bool IsRequired => string.Equals(Region, DoNotShareRegion, StringComparison.OrdinalIgnoreCase);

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

    public bool IsInEu => EuRegions.Contains(Region.ToUpperInvariant());

    // Asked as it is needed: the host says where the system is only once the game runs.
    private string Region => region ?? SystemRegion.Current;

    public void ShowDialog(string appId, string language, Action accepted, Action<string> failed)
    {
        if (!IsInEu || dialog is null || Load().Instance!.HasAgreed)
        {
            accepted();
            return;
        }
        SceneObject? view = null;
        view = dialog(() =>
        {
            var file = Load();
            if (file.Instance!.HasAgreed)
                return;
            file.Instance.HasAgreed = true;
            // A copy that does not hold the data folder asks again at its next start.
            if (!Application.IsDataReadOnly)
                file.Save();
            view?.Destroy();
            accepted();
        });
    }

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

        public bool HasAgreed { get; set; }
    }
}
