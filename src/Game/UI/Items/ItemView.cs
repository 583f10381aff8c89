/*
 * Setup fills the view from an item and picks one of two displays, the counter or the timer.
 * Subclasses can change the texts through the two format methods. The counter, the timer and their
 * labels are optional, and those left unset are skipped.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Lists;
using Zentor.UI.Texts;

namespace Zentor.UI.Items;

/// <summary>Shows one item: its icon, with its count or, for infinite lives, their duration.</summary>
public class ItemView : Component, IContainerItemTemplate<Item>
{
    public const string HideCounterAnimation = "hide_counter";

    public ItemsData ItemsData { get; set; } = null!;

    /// <summary>Hides a count of exactly one.</summary>
    public bool CanHideCounter { get; set; }

    public Image Icon { get; set; } = null!;

    public SceneObject? Counter { get; set; }

    public Label? Count { get; set; }

    public SceneObject? Timer { get; set; }

    public Label? Time { get; set; }

    public SimpleAnimation? Animator { get; set; }

    public Item Item { get; set; } = null!;

    public virtual void Setup(Item item)
    {
        Item = item;
        // A type without a description leaves the icon as it was, which on a reused view is the
        // previous item's.
        if (ItemsData.TryGetDescription(item.Type, out var description))
            Icon.Sprite = description.Icon;

        var isInfinite = item.Type == ItemType.InfinityLives;
        // With CanHideCounter set, a count of 1 hides the counter, while 0 or 2 keeps it; infinite
        // lives hide it whatever the value.
        Counter?.SetActive(!isInfinite && !(CanHideCounter && item.Value == 1));
        Timer?.SetActive(isInfinite);
        if (isInfinite)
            Time?.Text = FormatTimer(item.TimeValue);
        else
            Count?.Text = FormatCounter(item.Value);
    }

    /// <summary>
    /// The callback runs only after the animation has played through, as the routine yields on it
    /// first.
    /// </summary>
    public void HideCounter(Action? hidden = null) => StartRoutine(HideCounterRoutine(hidden));

    protected virtual string FormatCounter(int value) => value.ConvertToString();

    protected virtual string FormatTimer(TimeSpan value) => Formatter.FormatTimer(value, withSeconds: true);

    private IEnumerator HideCounterRoutine(Action? hidden)
    {
        yield return Animator.PlayThrough(HideCounterAnimation);
        hidden?.Invoke();
    }
}
