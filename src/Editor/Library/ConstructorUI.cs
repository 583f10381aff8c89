using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>The editor scene's popup host: creates popups from its templates by name or by type.</summary>
public sealed class ConstructorUI : Component
{
    public ConstructorPopup[] Popups = [];
    public UIRect DefaultContainer = null!;
    public UIRect AlwaysOnContainer = null!;

    private readonly List<ConstructorPopup> _shown = [];

    /// <summary>
    /// Whether a popup with a backdrop is open. As its backdrop keeps the mouse from the editor under it, so it keeps
    /// the editor's keys; the board test tools, which have none, stay open while a level is played.
    /// </summary>
    public bool HoldsKeyboard => TopPopupWithBackdrop() is not null;

    /// <summary>
    /// While a popup with a backdrop is open it has the keys, and Escape closes the one on top as a click on its
    /// backdrop does. Answers whether the popups took the keys.
    /// </summary>
    public bool HandleKeys()
    {
        if (TopPopupWithBackdrop() is not { } top)
            return false;
        if (Keyboard.WasPressed(Key.Escape))
            top.Close(false);
        return true;
    }

    /// <summary>Creates the first template whose object is named exactly <paramref name="name"/>; none without one.</summary>
    public ConstructorPopup? ShowPopup(string name, object[] args, bool alwaysOn = false) =>
        Array.Find(Popups, template => template.Object.Name == name) is { } template
            ? CreatePopup(template, args, alwaysOn)
            : null;

    /// <summary>Creates the first template whose type is exactly <typeparamref name="T"/>; none without one.</summary>
    public T? ShowPopup<T>(object[] args, bool alwaysOn = false)
        where T : ConstructorPopup =>
        Array.Find(Popups, template => template.GetType() == typeof(T)) is { } template
            ? (T)CreatePopup(template, args, alwaysOn)
            : null;

    /// <summary>A new popup from the template, in the container on top when <paramref name="alwaysOn"/>, shown.</summary>
    public ConstructorPopup CreatePopup(ConstructorPopup template, object[] args, bool alwaysOn)
    {
        var popup = template.Instantiate((alwaysOn ? AlwaysOnContainer : DefaultContainer).Object);
        popup.Object.SetActive(true);
        popup.Init(args);
        popup.Show();
        _shown.Add(popup);
        return popup;
    }

    private ConstructorPopup? TopPopupWithBackdrop()
    {
        _shown.RemoveAll(popup => !popup.IsAlive());
        return _shown.FindLast(popup => popup.EnableBackShade && popup.Object.ActiveInHierarchy);
    }
}
