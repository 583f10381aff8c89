/*
 * Holds one group's header and button container, and makes its buttons from the templates given to
 * Init, which must run before any button is added. The fixed, dynamic and input variants all come
 * down to AddButton or AddInputButton, which wire the click and, if asked, close the menu. Buttons
 * with a name function are also listed in nameGetters, and OnUpdate rewrites their labels from it.
 */
using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.Cheats;

/// <summary>A header and a block of buttons of the cheat menu, shown while its tab is.</summary>
public sealed class CheatMenuGroup : Component
{
    private readonly List<(Button Button, Func<string?>? Name)> nameGetters = [];
    private SceneObject header = null!;
    private SceneObject container = null!;
    private Button buttonTemplate = null!;
    private Button? inputButtonTemplate;
    private Action closeCallback = null!;
    /// <summary>
    /// Starts true because the menu activates header and container before Init. Starting at false
    /// would make the setter skip the first hiding.
    /// </summary>
    private bool visible = true;

    /// <summary>Gives the header's text at every frame, when set.</summary>
    public Func<string?>? VisibleNameUpdater { get; set; }

    public SceneObject Header => header;

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            header.SetActive(value);
            container.SetActive(value);
        }
    }

    public void Init(
        SceneObject header,
        SceneObject container,
        Button buttonTemplate,
        Button? inputButtonTemplate,
        Action closeCallback
    ) =>
        (this.header, this.container, this.buttonTemplate, this.inputButtonTemplate, this.closeCallback) = (
            header,
            container,
            buttonTemplate,
            inputButtonTemplate,
            closeCallback
        );

    public Button AddButton(Action? action, bool closeOnClick)
    {
        var button = Made(buttonTemplate);
        button.Clicked += () =>
        {
            // The menu is closed before the action runs, so the action must not count on the menu
            // still being open.
            if (closeOnClick)
                closeCallback();
            action?.Invoke();
        };
        return button;
    }

    public Button AddAction(string name, Action? action)
    {
        var button = AddButton(action, closeOnClick: true);
        button.Object.Name = name + " Button";
        FirstText(button).Text = name;
        return button;
    }

    public Button AddAction(Func<string?>? name, Action? action) => Dynamic(name, action, "Dynamic Button", true);

    /// <summary>A button that stays open on a click and whose label follows its function.</summary>
    public Button AddToggleAction(Func<string?>? name, Action? action) =>
        Dynamic(name, action, "Dynamic Toggle Button", false);

    /// <summary>A button with a field; none when the menu has no template for one.</summary>
    public Button? AddInputButton(Action<string>? action, bool closeOnClick)
    {
        if (inputButtonTemplate is null)
            return null;
        var button = Made(inputButtonTemplate);
        var field = button.Object.GetInChildren<InputField>(includeInactive: true);
        button.Clicked += () =>
        {
            if (closeOnClick)
                closeCallback();
            // The text is read at the click, not when the button is made. A template without a
            // field gives the action an empty string.
            action?.Invoke(field?.Text ?? "");
        };
        return button;
    }

    public Button? AddInputAction(string name, Action<string>? action)
    {
        if (AddInputButton(action, closeOnClick: true) is not { } button)
            return null;
        button.Object.Name = name + " Input Button";
        FirstText(button).Text = name;
        return button;
    }

    public Button? AddInputIntAction(string name, Action<int>? action) =>
        AddInputAction(
            name,
            text =>
            {
                // Accepts a sign and surrounding spaces, whatever the player's culture: " -3 "
                // gives -3. Empty text, "1.5" or 3000000000, which overflows an int, are dropped
                // without a message, and the menu closes all the same.
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    action?.Invoke(value);
            }
        );

    protected override void OnUpdate()
    {
        // A missing function and one that returns null both show "Invalid name". The functions run
        // at each update, so they should be cheap and free of side effects.
        foreach (var (button, name) in nameGetters)
            FirstText(button).Text = name?.Invoke() is { } text ? text : "Invalid name";
        // A null title leaves the header's present text in place.
        if (VisibleNameUpdater?.Invoke() is { } title)
            FirstText(header).Text = title;
    }

    private Button Dynamic(Func<string?>? name, Action? action, string objectName, bool closes)
    {
        var button = AddButton(action, closes);
        button.Object.Name = objectName;
        nameGetters.Add((button, name));
        // Sets the label now, so that the template's text does not show until the next update.
        FirstText(button).Text = name?.Invoke() ?? "Invalid name";
        return button;
    }

    private Button Made(Button template)
    {
        var button = template.Instantiate(container);
        button.Object.SetActive(true);
        return button;
    }

    /// <summary>
    /// The template must have a label somewhere below it, active or not; callers use the result
    /// without a null check.
    /// </summary>
    private static Label FirstText(SceneNode node) => node.Object.GetInChildren<Label>(includeInactive: true)!;
}
