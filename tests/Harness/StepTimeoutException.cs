namespace Zentor.Harness;

/// <summary>A condition that a test waited for did not come true in the game time allowed.</summary>
public sealed class StepTimeoutException(string condition, float seconds)
    : Exception($"Waited {seconds} s of game time until {condition}, in vain.");
