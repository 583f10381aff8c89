using System.Collections;
using Quorvel.Platform.Input;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework.Overlays;

namespace Zentor.Content.UI;

/// <summary>Closes its tooltip at the next press or turn of the wheel, without keeping either from the map.</summary>
internal sealed class PassingTooltip : Component
{
    protected override void OnStart() => StartRoutine(CloseAtNextInput());

    private IEnumerator CloseAtNextInput()
    {
        // The press that opened it may have come in this very frame.
        yield return null;
        yield return Wait.Until(() => Mouse.WasPressed() || Mouse.WheelNotches != Vector2.Zero);
        Require<TooltipController>().Close();
    }
}
