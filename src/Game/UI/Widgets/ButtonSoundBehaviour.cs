using Quorvel.Audio;
using Quorvel.Platform.Animation.StateMachines;

namespace Zentor.UI.Widgets;

/// <summary>The click of a button, for a control's event or for the entry of an animator's state.</summary>
public static class ButtonSoundBehaviour
{
    public static void Play() => AudioManager.Instance.TryPlayEffect("button_click");

    public static void OnStateEnter(StateAnimator _) => Play();
}
