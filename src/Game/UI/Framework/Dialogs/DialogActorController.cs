using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>
/// One portrait in a dialogue. While someone else speaks it may wear its inactive mood, and it takes back the mood it
/// was last given when its turn comes.
/// </summary>
public class DialogActorController : Component
{
    public const string ActiveParameter = "active";
    public const string VisibleParameter = "visible";
    public const string ActiveState = "Active";
    public const string InactiveState = "Inactive";

    private bool _initialized;
    private bool _isVisible;
    private string? _lastMood;

    public string? Mood { get; protected set; }

    public bool DefaultMoodWhenInactive { get; set; } = true;

    /// <summary>Plays "Active" and "Inactive" by the bool "active", and shows and hides by the bool "visible".</summary>
    public StateAnimator? Animator { get; set; }

    public LayoutElement? LayoutElement { get; set; }

    public string DefaultMood { get; set; } = "";

    public string? InactiveMood { get; set; }

    public bool IsActorActive { get; private set; }

    public bool IsVisible => _isVisible;

    protected bool Initialized => _initialized;

    public void SetMood(string mood)
    {
        _lastMood = mood;
        if (IsActorActive || !DefaultMoodWhenInactive)
            Mood = mood;
        RefreshMood();
    }

    public void SetDefaultMood(string mood)
    {
        if (Mood != DefaultMood)
        {
            DefaultMood = mood;
            return;
        }
        var changed = mood != DefaultMood;
        DefaultMood = mood;
        if (!changed)
            return;
        Mood = mood;
        RefreshMood();
    }

    public void SetActorActive(bool value, bool immediately)
    {
        if (Animator is not null)
        {
            // The bool is set either way, so that the chart does not walk back from a state it was cut to.
            if (immediately)
                Animator.Play(value ? ActiveState : InactiveState, normalizedTime: 1f);
            Animator.SetBool(ActiveParameter, value);
        }
        IsActorActive = value;

        if (!DefaultMoodWhenInactive)
            return;
        Mood =
            value ? _lastMood ?? DefaultMood
            : string.IsNullOrEmpty(InactiveMood) ? DefaultMood
            : InactiveMood;
        RefreshMood();
    }

    public virtual void SetVisible(bool isVisible)
    {
        if (isVisible == _isVisible)
            return;
        if (Animator is not null)
        {
            LayoutElement?.IgnoreLayout = !isVisible;
            Animator.SetBool(VisibleParameter, isVisible);
        }
        else
        {
            Object.SetActive(isVisible);
        }
        _isVisible = isVisible;
    }

    public virtual void RefreshMood() { }

    protected override void OnCreate()
    {
        Mood = DefaultMood;
        RefreshMood();
        _initialized = true;
    }
}
