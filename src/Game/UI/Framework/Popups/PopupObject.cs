using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Popups;

/// <summary>A popup's name and its templates, each built when it is first needed.</summary>
public sealed class PopupObject : Asset
{
    private readonly Lazy<PopupController?> _popup;

    /// <param name="build">May be left out by those who need only the name.</param>
    public PopupObject(string name, Func<PopupController>? build = null) =>
        (Name, _popup) = (name, new Lazy<PopupController?>(() => build?.Invoke()));

    public PopupController? Popup => _popup.Value;

    public Dictionary<string, Lazy<PopupController>> ThemedPopups { get; } = [];

    /// <summary>The theme's template, or the default one when the popup has no such theme.</summary>
    public PopupController? For(string? theme) =>
        !string.IsNullOrWhiteSpace(theme) && ThemedPopups.TryGetValue(theme, out var themed) ? themed.Value : Popup;
}
