using Quorvel.Audio;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Widgets;

/// <summary>The click of a button: heard when the control on its object is clicked, or on entering an animator's state.</summary>
public sealed class ButtonSoundBehaviour : Component, IPointerClickHandler
{
    public static void OnStateEnter(StateAnimator _) => Play();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Control>() is not { AcceptsInput: false })
            Play();
    }

    private static void Play() => AudioManager.Instance.TryPlayEffect("button_click");
}
