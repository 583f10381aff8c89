/*
 * Builds a bare screen for popup tests: a headless game, a canvas with a UI controller, and a
 * stretched layer each for popups, tooltips and menus. A test makes a popup with Template, shows
 * it with Open and reads the dimming behind the stack from Shades. The stage owns the game, so
 * dispose it when the test ends.
 */
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.UI;

/// <summary>A canvas with a UI controller and no art, on which plain popups can be opened.</summary>
internal sealed class UIStage : IDisposable
{
    public UIStage()
    {
        Root = SceneObject.Create("UI").Add<Canvas>().Object;
        // Root must be set by now, since Layer hangs the three containers on it.
        Controller = Root.Add(
            new UIController
            {
                AutoManageBackShade = true,
                PopupContainer = Layer("Popups"),
                TooltipContainer = Layer("Tooltips"),
                ContextMenuContainer = Layer("Menus"),
            }
        );
    }

    /// <summary>
    /// Its initializer runs before the constructor's body, so the runtime exists before the first
    /// scene object is made.
    /// </summary>
    public HeadlessGame Game { get; } = new();

    public SceneObject Root { get; }

    public UIController Controller { get; }

    /// <summary>The alpha of each popup's shade, from the lowest up.</summary>
    public float[] Shades =>
        [.. Controller.PopupContainer!.GetAllInChildren<Image>().Select(shade => MathF.Round(shade.Color.A, 3))];

    public static UIRect Rectangle(string name, float width, float height, SceneObject? parent = null)
    {
        var rect = new SceneObject(name).Add<UIRect>();
        rect.SizeDelta = new Vector2(width, height);
        parent?.AddChild(rect.Object);
        return rect;
    }

    /// <param name="clipSeconds">The length of its "show" and "hide" clips, if it is to have any.</param>
    public static PlainPopup Template(string name, float? clipSeconds = null)
    {
        var popup = new SceneObject(name).Add(new PlainPopup { EnableSound = false });
        if (clipSeconds is { } seconds)
        {
            popup.Animator = popup.Object.Add(
                new SimpleAnimation { States = [Clip("show").Lasting(seconds), Clip("hide").Lasting(seconds)] }
            );
        }
        return popup;
    }

    public PlainPopup Open(PlainPopup template, PopupArgs? args = null)
    {
        // The object's name ties this entry to the ShowPopup call below, so popups on one stage
        // need different names.
        Controller.PopupCollection.Popups.Add(new PopupObject(template.Object.Name, () => template));
        return (PlainPopup)Controller.ShowPopup(template.Object.Name, args);
    }

    public void Dispose() => Game.Dispose();

    private SceneObject Layer(string name) => Root.AddChild(name).Add<UIRect>().Stretch().Object;
}
