namespace Quorvel.Platform.Audio.Mixing;

/// <summary>The samples of a clip on their way: the whole, and meanwhile, for long music, its first seconds.</summary>
internal sealed class Rendering
{
    private Waveform? _opening;

    /// <param name="render">Makes the whole, handing the opening over to the action it is given, if it makes one.</param>
    public Rendering(Func<Action<Waveform>, Task<Waveform>> render)
    {
        Whole = render(opening => Volatile.Write(ref _opening, opening));
        // Once the whole is made, its opening is no longer needed; a voice that still plays from it holds its own.
        Whole.ContinueWith(
            _ => Volatile.Write(ref _opening, null),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    public Task<Waveform> Whole { get; }

    /// <summary>What can be played now: the whole, or else its opening, or else nothing yet.</summary>
    /// <param name="isWhole">Whether it is the whole, rather than only the opening.</param>
    public Waveform? Playable(out bool isWhole)
    {
        isWhole = true;
        if (Whole.IsCompletedSuccessfully)
            return Whole.Result;
        if (Volatile.Read(ref _opening) is { } opening)
        {
            isWhole = false;
            return opening;
        }
        // The whole may have been finished, and its opening let go, in between.
        return Whole.IsCompletedSuccessfully ? Whole.Result : null;
    }
}
