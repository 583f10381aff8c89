namespace Quorvel.Platform.Routines;

/// <summary>Asks for the routine to be resumed in another phase of the frame than usual.</summary>
internal sealed class PhaseWait(FramePhase phase) : Wait
{
    public override bool IsDone => false;

    public FramePhase Phase => phase;
}
