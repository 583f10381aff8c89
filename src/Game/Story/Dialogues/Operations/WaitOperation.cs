using System.Globalization;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Holds the conversation for so many seconds of game time, written with a point.</summary>
public sealed class WaitOperation : Operation
{
    private float _target;

    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command) =>
        _target = float.TryParse(command.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0f;

    public override bool IsFinished() => Elapsed >= _target;
}
