/*
 * Shows the selector popup for a list of variants and keeps the outcome in Index and Cancelled.
 * The popup reports through callbacks: a preview moves Index and calls PreviewCallback, and the
 * final choice goes through Select, which may turn it into a cancel and then closes the popup. The
 * owner sets PreviewCallback and ConfirmationFilter before it runs SelectionRoutine, and reads the
 * outcome once that has ended.
 */
using System.Collections;
using Quorvel.Platform.Rendering;
using Zentor.PlayerData.Configuration;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using SelectorKeys = Zentor.UI.Prompts.SelectorPopup;

namespace Zentor.City.Interactions;

/// <summary>One choice among an old-meta interaction's variants in the "selector" popup. It starts cancelled.</summary>
public sealed class ContentSelector
{
    public const int NoIndex = -1;

    private Action<bool>? _setConfirmActive;

    public int Index { get; set; } = NoIndex;

    public bool Cancelled { get; private set; } = true;

    public Action? PreviewCallback { get; set; }

    /// <summary>May refuse to confirm a variant, which then counts as a cancel.</summary>
    public Func<int, bool>? ConfirmationFilter { get; set; }

    /// <summary>
    /// Has no effect until the popup has handed over its setter.
    /// </summary>
    public void SetAllowConfirm(bool value) => _setConfirmActive?.Invoke(value);

    /// <param name="theme">The popup's side, "left" or "right", or none for the middle.</param>
    public IEnumerator SelectionRoutine(
        IReadOnlyList<ContentHolderObject> variants,
        Func<string, int> getPrice,
        string? theme = null
    )
    {
        // Declared ahead of the arguments because the selection callback captures the variable,
        // which receives the popup after ShowPopup returns.
        PopupController? popup = null;
        // With no Index set the popup opens at the middle variant: five variants give index 2.
        var args = new PopupArgs()
            .Add(SelectorKeys.ThumbnailsKey, variants.Select(holder => holder.GetThumbnail()).ToArray<Sprite?>())
            .Add(SelectorKeys.PricesKey, variants.Select(holder => getPrice(holder.UID)).ToArray())
            .Add(
                SelectorKeys.PreviewCallbackKey,
                (Action<int>)(
                    index =>
                    {
                        // Index is set before the callback, which reads it to find the variant to
                        // show. It therefore keeps the last previewed value if the popup closes
                        // without reporting a choice.
                        Index = index;
                        PreviewCallback?.Invoke();
                    }
                )
            )
            .Add(
                SelectorKeys.SelectionCallbackKey,
                (Action<bool, int>)((confirmed, index) => Select(confirmed, index, popup))
            )
            .Add(SelectorKeys.SetConfirmActiveKey, (Action<Action<bool>>)(set => _setConfirmActive = set))
            .Add(SelectorKeys.DefaultIndexKey, Index != NoIndex ? Index : variants.Count / 2)
            .ConfigureForNewMeta();
        // The new meta's look has a theme of its own.
        if (theme is not null && !StaticPreferences.IsNewMeta)
            args.Add(PopupArgs.ThemeKey, theme);

        while (UIService.Instance.Controller is null)
            yield return null;
        popup = UIService.Instance.Controller.ShowPopup(InteractionProcessor.SelectorPopup, args);
        yield return popup.WaitTillClosing();
    }

    private void Select(bool confirmed, int index, PopupController? popup)
    {
        var cancelled = !confirmed;
        // A refused variant 2 ends as Index -1 with Cancelled true, while a plain cancel keeps the
        // index the popup reported.
        if (confirmed && index != NoIndex && ConfirmationFilter?.Invoke(index) == false)
            (cancelled, index) = (true, NoIndex);
        (Index, Cancelled) = (index, cancelled);
        popup?.Close(immediately: false);
    }
}
