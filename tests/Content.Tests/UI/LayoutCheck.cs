using System.Text.RegularExpressions;
using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.UI;

/// <summary>
/// Looks at a screen in both languages, in windows of 16:9, 4:3 and 21:9, for text that is clipped, overlaps other
/// text, lies under a button that is not its own, runs up to a close button where asked, or is a raw key; a popup also
/// in a small window, where it may have grown into the spare height. Missing assets fail any test by themselves. With
/// ZENTOR_SCREENSHOTS set to a folder, it leaves a picture of each there.
/// </summary>
public static partial class LayoutCheck
{
    private static readonly string[] Locales = ["en", "ru"];
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>A popup, or a part of a screen that shows only now and then, is read in a small window too.</summary>
    internal static readonly (int Width, int Height)[] PopupWindows = [.. Windows, (800, 600)];

    /// <summary>Opens a popup afresh for each layout, and checks the text inside it.</summary>
    /// <param name="clearOfClose">
    /// Whether the popup's text must also keep clear of its close button, as all text must unless its layout says
    /// otherwise where it is checked.
    /// </param>
    public static void CheckPopup(
        this UIGame ui,
        string name,
        Func<PopupArgs?>? args = null,
        string? picture = null,
        bool clearOfClose = true
    ) =>
        ui.Game.CheckLayouts(
            picture ?? name,
            () =>
            {
                ui.Controller.CloseAll(immediately: true);
                return ui.Open(name, args?.Invoke());
            },
            clearOfClose,
            PopupWindows
        );

    /// <param name="show">Called for each layout; gives the object whose labels are to be checked.</param>
    /// <param name="clearOfClose">Whether its text must also keep clear of any close button.</param>
    /// <param name="windows">The windows to look in, if not the usual three.</param>
    public static void CheckLayouts(
        this HeadlessGame game,
        string picture,
        Func<SceneNode> show,
        bool clearOfClose = true,
        (int Width, int Height)[]? windows = null
    )
    {
        List<string> faults = [];
        foreach (var locale in Locales)
        {
            Localization.Instance.SetLocale(locale);
            foreach (var (width, height) in windows ?? Windows)
            {
                game.Runtime.Resize(width, height);
                game.Step(2);
                var shown = show();
                var layout = $"{picture}-{locale}-{width}x{height}";
                game.KeepPicture(layout);
                faults.AddRange(
                    game.ClippedLabels().Concat(TextFaults(shown, clearOfClose)).Select(fault => $"{layout}: {fault}")
                );
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Saves a screenshot, if ZENTOR_SCREENSHOTS names a folder for it.</summary>
    public static void KeepPicture(this HeadlessGame game, string name, float scale = 1f)
    {
        if (PicturePath(name) is { } path)
            game.Screenshot(path, scale);
    }

    /// <summary>Where a picture of this name is to be kept, if anywhere.</summary>
    public static string? PicturePath(string name) =>
        Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder
            ? Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png")
            : null;

    private static IEnumerable<string> TextFaults(SceneNode shown, bool clearOfClose)
    {
        var labels = shown.GetAllInChildren<Label>().FindAll(IsShowing);
        var buttons = shown.GetAllInChildren<Button>().FindAll(IsShowing);
        var drawn = shown.GetAllInChildren<UIRect>().ConvertAll(rect => rect.Object);
        foreach (var (index, label) in labels.Index())
        {
            if (RawText().IsMatch(label.Text))
                yield return $"'{label.Object.Path}' shows the raw text \"{label.Text}\"";
            foreach (var other in labels.Skip(index + 1).Where(other => Overlap(label, other)))
                yield return $"\"{label.Text}\" overlaps \"{other.Text}\"";
            foreach (var button in buttons.Where(button => Covers(button, label, drawn)))
                yield return $"\"{label.Text}\" is under '{button.Object.Name}'";
            foreach (var close in buttons.Where(button => clearOfClose && Crowds(button, label)))
                yield return $"\"{label.Text}\" runs up to '{close.Object.Path}'";
        }
    }

    private static bool IsShowing(Label label) =>
        label is { Enabled: true, Text.Length: > 0 } && label.Color.A * UIGroup.AlphaOf(label.Object) > 0f;

    // A button with no picture, such as a tap anywhere to go on, hides nothing.
    private static bool IsShowing(Button button) =>
        button.Object.ActiveInHierarchy
        && UIGroup.AlphaOf(button.Object) > 0f
        && button.GetAllInChildren<Image>().Count > 0;

    // Text drawn over a button, such as a badge on it, is not hidden by it.
    private static bool Covers(Button button, Label label, List<SceneObject> drawn) =>
        drawn.IndexOf(button.Object) > drawn.IndexOf(label.Object)
        && label.GetInParents<Button>() != button
        && !InkOf(label).Intersection(button.Object.Require<UIRect>().WorldRect).IsEmpty;

    // A panel's close button keeps the panel's text at a gap of a quarter of its width. A button's own word beside it,
    // in a row of buttons, keeps the row's spacing instead.
    private static bool Crowds(Button button, Label label) =>
        button.Object.Name == "Close"
        && label.GetInParents<Button>() is null
        && button.Object.Require<UIRect>().WorldRect is var cross
        && !InkOf(label).Intersection(cross.Inflated(new Vector2(cross.Width / 4f))).IsEmpty;

    private static bool Overlap(Label one, Label other) => !InkOf(one).Intersection(InkOf(other)).IsEmpty;

    // A line's box is taller than its letters, and what a mask cuts off overlaps nothing.
    private static Rect InkOf(Label label)
    {
        var ink = label
            .Block.Bounds.Inflated(new Vector2(0f, -0.2f * label.Block.FittedSize))
            .Transformed(label.Object.LocalToWorld);
        return label.GetInParents<RectMask>() is { } mask ? ink.Intersection(mask.UIRect.WorldRect) : ink;
    }

    /// <summary>A key of the locale, or a placeholder that was never filled in.</summary>
    [GeneratedRegex(@"^[a-z_]+(/[a-z0-9_]+)+$|\{\d")]
    private static partial Regex RawText();
}
