using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Range = Quorvel.Utilities.Range;

namespace Zentor.Board.Views.Animation;

/// <summary>The clip player of the board's views and effects, whose states can start at random points and speeds.</summary>
public class ElementAnimator : ClipAnimator
{
    public List<EditorStateSettings> Settings { get; set; } = [];

    public ClipState? this[string name] => GetState(name);

    public static float GetRandomValue(Range range) =>
        range.Min == range.Max ? range.Min : Scalar.LerpUnclamped(range.Min, range.Max, NextDraw());

    /// <summary>
    /// Has the animators that are enabled until the answer is disposed take these draws, in order, in place of the
    /// looks' random source: the values drawn for a layer at the moment it would have woken, handed in as it wakes.
    /// </summary>
    public static HandedIn HandIn(float[] draws)
    {
        var slot = Runtime.Current.Module<HandedInDraws>();
        var outer = (slot.Draws, slot.Next);
        (slot.Draws, slot.Next) = (draws, 0);
        return new HandedIn(slot, outer);
    }

    private static float NextDraw()
    {
        var slot = Runtime.Current.Module<HandedInDraws>();
        return slot.Draws is { } draws && slot.Next < draws.Length ? draws[slot.Next++] : Chance.Value;
    }

    /// <summary>
    /// Takes the values that enabling this animator draws for its main clip, and plays nothing: a layer that is made
    /// and never woken leaves the looks' random source where waking it would have left it.
    /// </summary>
    public void DrawAsEnabling(List<float>? drawn = null)
    {
        if (Clip is null || !PlayAutomatically)
            return;
        foreach (var settings in Settings)
        {
            if (settings.Name != kDefaultStateName)
                continue;
            Draw(settings.StartTimeFactor);
            Draw(settings.Speed);
        }

        void Draw(Range range)
        {
            if (range.Min == range.Max)
                return;
            var value = NextDraw();
            drawn?.Add(value);
        }
    }

    public override bool Play(string name)
    {
        ApplyStateSettings(name);
        return base.Play(name);
    }

    /// <summary>Plays the main clip, if there is one and it plays automatically. It answers false even then.</summary>
    public bool Play()
    {
        PlayDefault();
        return false;
    }

    public override void PlayQueued(string name, QueueMode queueMode = QueueMode.CompleteOthers)
    {
        ApplyStateSettings(name);
        base.PlayQueued(name, queueMode);
    }

    public bool IsPlaying() => Player.IsPlaying();

    public bool IsStatePlaying(string name) => Player.IsPlaying(name);

    /// <summary>The state must exist.</summary>
    public bool IsStateFinished(string name) => RequireState(name) is { Length: 0f } or { NormalizedTime: >= 1f };

    public IEnumerator WaitForStateFinished(string name)
    {
        while (!IsStateFinished(name))
            yield return null;
    }

    // Views steer states through their handles and expect them to move, also after the player has halted.
    protected override void OnPlayerCreated() => Player.StateChanged += Player.Resume;

    // Views are pooled: the faded end of a "destroy" must not be how the next piece looks.
    protected override void OnDisable()
    {
        base.OnDisable();
        Player.RestoreRestPose();
    }

    private void ApplyStateSettings(string name)
    {
        foreach (var settings in Settings)
        {
            if (settings.Name != name || GetState(name) is not { } state)
                continue;

            // A frozen state is endlessly long, and no fraction of that is a time.
            var length = float.IsFinite(state.Length) ? state.Length : state.Clip.Length;
            state.Time = length * GetRandomValue(settings.StartTimeFactor);
            state.Speed = GetRandomValue(settings.Speed);
        }
    }
}

/// <summary>Ends a <see cref="ElementAnimator.HandIn"/>, putting back what was handed in around it.</summary>
public readonly struct HandedIn : IDisposable
{
    private readonly HandedInDraws _slot;
    private readonly (float[]? Draws, int Next) _outer;

    internal HandedIn(HandedInDraws slot, (float[]? Draws, int Next) outer) => (_slot, _outer) = (slot, outer);

    public void Dispose() => (_slot.Draws, _slot.Next) = _outer;
}

internal sealed class HandedInDraws
{
    public float[]? Draws { get; set; }
    public int Next { get; set; }
}
