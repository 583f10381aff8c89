namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>A way from one state of a chart, or from any, to another.</summary>
internal sealed record Transition(string? From, string To, When When, float FadeSeconds)
{
    public bool LeadsFrom(string state) => From is null ? To != state || When.Triggers.Length > 0 : From == state;
}
