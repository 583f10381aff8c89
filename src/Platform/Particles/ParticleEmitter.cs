using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Particles;

/// <summary>Throws out sprites that fly, spin and fade: sparks, shards, dust, confetti.</summary>
/// <remarks>Only births are recorded. Flight is worked out from age when drawing, so an undrawn frame does next to nothing.</remarks>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly Queue<Particle> _particles = new();
    private double _clock;
    private float _cycleSeconds;
    private float _owed;
    private bool _burstDue;
    private Vector2 _lastPosition;

    /// <summary>Raised when it has ceased to emit and its last particle is gone, and those of the emitters under it.</summary>
    public event Action? Stopped;

    public bool PlayOnEnable { get; set; } = true;

    public float DelaySeconds { get; set; }

    /// <summary>How long one cycle of emission lasts.</summary>
    public float DurationSeconds { get; set; }

    public bool Loop { get; set; }

    /// <summary>Particles thrown out at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each world unit that the emitter moves.</summary>
    public float RateOverDistance { get; set; }

    public int MaxParticles { get; set; } = 500;

    public bool IsEmitting { get; private set; }

    /// <summary>True from playing until <see cref="Stopped"/> is raised.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true)
    {
        if (!IsEmitting)
        {
            IsEmitting = IsPlaying = _burstDue = true;
            (_cycleSeconds, _owed) = (-DelaySeconds, 0f);
            _lastPosition = new Vector2(float.NaN);
        }
        if (withChildren)
            ForEachBelow(emitter => emitter.Play(withChildren: false));
    }

    /// <summary>Stops emitting; the particles already out live on unless they are cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
        if (!withChildren)
            return;
        // Every emitter stops as it is disabled, so this goes without a closure.
        foreach (var emitter in Object.GetAllInChildren<ParticleEmitter>())
        {
            if (emitter != this)
                emitter.Stop(withChildren: false, clear);
        }
    }

    /// <summary>Throws out particles now, whether or not it is emitting.</summary>
    public void Emit(int count)
    {
        IsPlaying = true;
        // A burst takes its room at once, not by doubling from four particles over the old particles' copies.
        if (count > 0)
            _particles.EnsureCapacity(Math.Min(_particles.Count + count, MaxParticles));
        for (var i = 0; i < count; i++)
            Spawn(0f, Vector2.Zero);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        Stop(withChildren: false, clear: true);
        IsPlaying = false;
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        _clock += Time.Delta;
        while (_particles.TryPeek(out var oldest) && _clock - oldest.BornAt >= Lifetime.Max)
            _particles.Dequeue();
        if (IsEmitting)
            RunCycle(Time.Delta);
        if (IsEmitting || _particles.Count > 0 || AnyPlayingUnder(Object))
            return;

        IsPlaying = false;
        Stopped?.Invoke();
    }

    private void RunCycle(float seconds)
    {
        _cycleSeconds += seconds;
        if (_cycleSeconds < 0f)
            return;

        if (_burstDue)
            Emit(Burst);
        _burstDue = false;
        EmitSteadily(seconds);
        if (_cycleSeconds < DurationSeconds)
            return;

        IsEmitting = Loop;
        _burstDue = DurationSeconds > 0f;
        _cycleSeconds = _burstDue ? _cycleSeconds % DurationSeconds : 0f;
    }

    // Births are spread over the frame and along the way travelled in it, or a fast trail would come in clumps.
    private void EmitSteadily(float seconds)
    {
        var position = Object.Position.XY;
        var way = float.IsNaN(_lastPosition.X) ? Vector2.Zero : position - _lastPosition;
        _lastPosition = position;
        _owed += Rate * seconds + RateOverDistance * way.Length();
        var count = Math.Min((int)_owed, MaxParticles);
        _owed %= 1f;
        for (var i = count - 1; i >= 0; i--)
            Spawn(seconds * i / count, -way * i / count);
    }

    private void Spawn(float age, Vector2 worldOffset)
    {
        if (_particles.Count >= MaxParticles)
            return;
        var origin = WorldSpace ? Object.LocalToWorld * Matrix3x2.CreateTranslation(worldOffset) : Matrix3x2.Identity;
        var seed = Runtime.Current.Module<Seeds>().Next++;
        _particles.Enqueue(new Particle(_clock - age, seed, origin, Direction - ShapeRotation, StartColor));
    }

    private void ForEachBelow(Action<ParticleEmitter> action)
    {
        foreach (var emitter in Object.GetAllInChildren<ParticleEmitter>())
        {
            if (emitter != this)
                action(emitter);
        }
    }

    private static bool AnyPlayingUnder(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (
                child.ActiveSelf
                && (child.Get<ParticleEmitter>() is { IsPlaying: true, Enabled: true } || AnyPlayingUnder(child))
            )
                return true;
        }
        return false;
    }

    private sealed class Seeds
    {
        public uint Next { get; set; }
    }
}
