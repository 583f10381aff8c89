/*
 * Gives each clip of a marble a named slot in the animator's state list. The properties hold
 * nothing themselves: each reads and writes the list under its own constant, and a slot without a
 * state reads as null. ChameleonAnimator adds one more slot in the same way.
 */
using Quorvel.Platform.Animation;

namespace Zentor.Board.Views.Animation;

/// <summary>The animator of a marble, with a slot for each clip that its view plays.</summary>
public class MarbleAnimator : CustomElementAnimator
{
    /// <summary>
    /// These names are the keys of the states, so a state named "_idle" is what Idle answers.
    /// Changing a constant would leave states stored under the old name unfound.
    /// </summary>
    public const string _idleName = "_idle";
    public const string _idleToSelectName = "_idle-to-select";
    public const string _selectToIdleName = "_select-to-idle";
    public const string _selectedName = "_selected";
    public const string _staticName = "_static";
    public const string _skewRightName = "_skew-right";
    public const string _skewLeftName = "_skew-left";
    public const string SpawnName = "_spawn";
    public const string DestroyName = "_destroy";
    /// <summary>
    /// This name and the next have no leading underscore, and the lookup compares names exactly, so
    /// "_show" would not find the clip.
    /// </summary>
    public const string ShowName = "show";
    public const string TargetedName = "targeted";

    public AnimationClip? Idle
    {
        get => GetClip(_idleName);
        set => SetClip(_idleName, value);
    }

    public AnimationClip? IdleToSelected
    {
        get => GetClip(_idleToSelectName);
        set => SetClip(_idleToSelectName, value);
    }

    public AnimationClip? SelectedToIdle
    {
        get => GetClip(_selectToIdleName);
        set => SetClip(_selectToIdleName, value);
    }

    public AnimationClip? Selected
    {
        get => GetClip(_selectedName);
        set => SetClip(_selectedName, value);
    }

    public AnimationClip? Static
    {
        get => GetClip(_staticName);
        set => SetClip(_staticName, value);
    }

    public AnimationClip? SkewRight
    {
        get => GetClip(_skewRightName);
        set => SetClip(_skewRightName, value);
    }

    public AnimationClip? SkewLeft
    {
        get => GetClip(_skewLeftName);
        set => SetClip(_skewLeftName, value);
    }

    public AnimationClip? Spawn
    {
        get => GetClip(SpawnName);
        set => SetClip(SpawnName, value);
    }

    /// <summary>
    /// Kept under "_destroy", which is a different state from the "destroy" that DestroyAnimator
    /// plays.
    /// </summary>
    public AnimationClip? DestroyClip
    {
        get => GetClip(DestroyName);
        set => SetClip(DestroyName, value);
    }

    public AnimationClip? ShowClip
    {
        get => GetClip(ShowName);
        set => SetClip(ShowName, value);
    }

    public AnimationClip? TargetedClip
    {
        get => GetClip(TargetedName);
        set => SetClip(TargetedName, value);
    }
}
