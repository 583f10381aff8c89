namespace Zentor.City.Cameras;

/// <summary>The momentum that a drag leaves behind: the mean of its last movements, dying away frame by frame.</summary>
internal sealed class Glide
{
    private const float RestingSpeedSquared = 1e-7f;

    private readonly Queue<Vector2> _samples = [];
    private Vector2 _speed;

    public void Sample(Vector2 movement, int maxSamples)
    {
        _samples.Enqueue(movement);
        if (_samples.Count > maxSamples)
            _samples.Dequeue();
    }

    public void ForgetSamples() => _samples.Clear();

    /// <summary>Ends the glide at once; the samples stay, for the next release to average with its own.</summary>
    public void Stop() => _speed = default;

    public void Release() => _speed = _samples.Count == 0 ? default : _samples.Aggregate(Vector2.Add) / _samples.Count;

    /// <returns>False once it has come to rest.</returns>
    public bool TryAdvance(float inertia, out Vector2 movement)
    {
        movement = _speed *= inertia;
        return _speed.LengthSquared() > RestingSpeedSquared;
    }
}
