namespace Zentor.UI.Framework;

/// <summary>The named arguments of a popup. The names are agreed between the popup and whatever opens it.</summary>
public sealed class PopupArgs(Dictionary<string, object?> parameters)
{
    /// <summary>
    /// Names the <see cref="Quorvel.Platform.Scenes.SceneObject"/> to open the popup under, in place of the usual
    /// container.
    /// </summary>
    public const string ContainerKey = "@UI_popup_container";

    /// <summary>Names the theme whose template is to be used, where the popup has one.</summary>
    public const string ThemeKey = "@UI_popup_theme";

    public PopupArgs()
        : this([]) { }

    public Dictionary<string, object?> Parameters { get; } =
        parameters ?? throw new ArgumentNullException(nameof(parameters));

    /// <exception cref="ArgumentException">The name is taken.</exception>
    public PopupArgs Add<T>(string name, T value)
    {
        Parameters.Add(name, value);
        return this;
    }

    /// <summary>Like <see cref="Add"/>, but replaces a value of that name.</summary>
    public PopupArgs Set<T>(string name, T value)
    {
        Parameters[name] = value;
        return this;
    }

    /// <summary>The fallback stands in only for an absent name: a value of another type reads as null.</summary>
    public T? Get<T>(string name, T? fallback = null)
        where T : class => Parameters.TryGetValue(name, out var value) ? value as T : fallback;

    public T GetValueType<T>(string name, T fallback = default)
        where T : struct => Parameters.GetValueOrDefault(name) is T value ? value : fallback;

    public string GetStringSafe(string name, string fallback) => Get<string>(name) ?? fallback;
}
