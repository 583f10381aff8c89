namespace Quorvel.Platform.Input.Gestures;

/// <summary>Turns each movement of the wheel into one whole pinch at the cursor.</summary>
public sealed class PinchRecognizer : GestureRecognizer
{
    public float ScalePerNotch { get; set; } = 1.15f;

    /// <summary>The change of scale since the previous report; above 1 zooms in.</summary>
    public float ScaleMultiplier { get; private set; } = 1f;

    protected internal override void OnWheel(Vector2 position, float notches)
    {
        Report(GestureState.Began, position);
        ScaleMultiplier = MathF.Pow(ScalePerNotch, notches);
        Report(GestureState.Executing, position);
        ScaleMultiplier = 1f;
        Report(GestureState.Ended, position);
    }
}
