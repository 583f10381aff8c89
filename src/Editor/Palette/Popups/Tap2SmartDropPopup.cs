using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Popups;

/// <summary>
/// The tap rule's smart drop for one tier: whether the opening board is generated with it, and the three chances, as
/// whole percentages, that a new element copies a colour below or beside it. It edits a copy of the tier's map.
/// </summary>
public sealed class Tap2SmartDropPopup : SettingsPopup<Dictionary<string, object>>
{
    public Dictionary<string, object> settings = [];
    public Toggle Toggle = null!;
    public InputField Input1 = null!;
    public InputField Input2 = null!;
    public InputField Input3 = null!;
    public Button OkButton = null!;
    public Button CancelButton = null!;

    /// <summary>Takes a copy of the map given first, or the tap rule's defaults, and shows it.</summary>
    public override void Init(object[] args)
    {
        base.Init(args);
        settings = args is [Dictionary<string, object> map, ..]
            ? new Dictionary<string, object>(map)
            : CreateDefaultSettings(Tap2StrategyConfig.Find());
        if (settings.GetValueOrDefault(SmartDropSettings.ToggleName) is bool generated)
            Toggle.OrNull()?.SetIsOnWithoutNotify(generated);
        Input1.OrNull()?.SetTextWithoutNotify(Percent(SmartDropSettings.Input1Name));
        Input2.OrNull()?.SetTextWithoutNotify(Percent(SmartDropSettings.Input2Name));
        Input3.OrNull()?.SetTextWithoutNotify(Percent(SmartDropSettings.Input3Name));
    }

    /// <summary>The four keys with the values of the tap rule's configuration, or the rule's own without one.</summary>
    public static Dictionary<string, object> CreateDefaultSettings(Tap2StrategyConfig? config)
    {
        var defaults = config?.SmartDrop ?? new SmartDropSettings();
        return new()
        {
            [SmartDropSettings.ToggleName] = defaults.IsEnabledAtLevelStart,
            [SmartDropSettings.Input1Name] = (double)defaults.DownComplimentRatio,
            [SmartDropSettings.Input2Name] = (double)defaults.SideSingleComplimentRatio,
            [SmartDropSettings.Input3Name] = (double)defaults.SideAnyComplimentRatio,
        };
    }

    /// <summary>A whole percentage from 0 to 100 as typed, or else the previous one, which the input shows again.</summary>
    public static int ParseInputField(InputField? inputField, int previousValue)
    {
        if (
            int.TryParse(inputField?.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            && value is >= 0 and <= 100
        )
            return value;
        inputField?.SetTextWithoutNotify(previousValue.ToString(CultureInfo.InvariantCulture));
        return previousValue;
    }

    /// <summary>
    /// The stored ratio as a whole percentage, cut toward zero; 0 for a missing key. The cut allows for the binary
    /// fraction, so that a percentage stored as value / 100 (0.29 is 28.999… hundredths) reads back as typed.
    /// </summary>
    public int GetPercentValue(string valueName) =>
        settings.GetValueOrDefault(valueName) is { } value
            ? (int)Math.Floor(Convert.ToDouble(value, CultureInfo.InvariantCulture) * 100.0 + PercentTolerance)
            : 0;

    private const double PercentTolerance = 1e-9;

    public void SetPercentValue(string valueName, int value) => settings[valueName] = value / 100.0;

    public void ValidateInput1(string text) => ParseInput(Input1, SmartDropSettings.Input1Name);

    public void ValidateInput2(string text) => ParseInput(Input2, SmartDropSettings.Input2Name);

    public void ValidateInput3(string text) => ParseInput(Input3, SmartDropSettings.Input3Name);

    public void OnOkClicked()
    {
        if (Toggle.OrNull() is { } toggle)
            settings[SmartDropSettings.ToggleName] = toggle.IsOn;
        FireSaved(settings);
        Close(false);
    }

    public void OnCancelClicked() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        OkButton.OrNull()?.Clicked += OnOkClicked;
        CancelButton.OrNull()?.Clicked += OnCancelClicked;
        Input1.OrNull()?.EditEnded += ValidateInput1;
        Input2.OrNull()?.EditEnded += ValidateInput2;
        Input3.OrNull()?.EditEnded += ValidateInput3;
    }

    protected override void OnDisable()
    {
        OkButton.OrNull()?.Clicked -= OnOkClicked;
        CancelButton.OrNull()?.Clicked -= OnCancelClicked;
        Input1.OrNull()?.EditEnded -= ValidateInput1;
        Input2.OrNull()?.EditEnded -= ValidateInput2;
        Input3.OrNull()?.EditEnded -= ValidateInput3;
        base.OnDisable();
    }

    private string Percent(string key) => GetPercentValue(key).ToString(CultureInfo.InvariantCulture);

    // A refused entry stores the percentage shown again, so the ratio is always a whole percentage after an edit.
    private void ParseInput(InputField field, string key) =>
        SetPercentValue(key, ParseInputField(field, GetPercentValue(key)));
}
