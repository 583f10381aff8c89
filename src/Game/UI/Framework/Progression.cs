using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;

namespace Zentor.UI.Framework;

/// <summary>The frame-by-frame count from 0 to 1 behind the framework's fades.</summary>
public static class Progression
{
    /// <summary>Takes its first step at once, and ends in the frame after the last.</summary>
    public static IEnumerator Over(float seconds, Action<float> apply)
    {
        for (var progress = 0f; progress < 1f; )
        {
            progress = seconds > 0f ? Scalar.Clamp01(progress + Time.Delta / seconds) : 1f;
            apply(progress);
            yield return null;
        }
    }
}
