namespace Quorvel.Platform.Animation;

/// <summary>A live handle on one named clip of a <see cref="ClipPlayer"/>. It is refused once the state is removed.</summary>
public sealed partial class ClipState
{
    private readonly ClipPlayer _player;
    private readonly AnimationClip _clip;
    private string _name;
    private bool _enabled;
    private double _time;
    private float _speed = 1f;
    private float _weight;

    internal ClipState(ClipPlayer player, AnimationClip clip, string name, ClipState? original) =>
        (_player, _clip, _name, Original) = (player, clip, name, original);

    public bool IsValid { get; private set; } = true;

    public AnimationClip Clip => Valid._clip;

    public string Name
    {
        get => Valid._name;
        set =>
            Valid._name = value ?? throw new ArgumentNullException(nameof(value), "A null string is not a valid name");
    }

    public bool Enabled
    {
        get => Valid._enabled;
        set
        {
            Valid._enabled = value;
            if (value)
                _player.OnStateChanged();
        }
    }

    /// <summary>Seconds of clip time. It goes on counting past the clip's end.</summary>
    public float Time
    {
        get => (float)Valid._time;
        set
        {
            Valid.Seek(value);
            _player.OnStateChanged();
        }
    }

    public float NormalizedTime
    {
        get => Time / UnitSeconds;
        set => Time = value * UnitSeconds;
    }

    public float Speed
    {
        get => Valid._speed;
        set
        {
            Valid._speed = value;
            _player.OnStateChanged();
        }
    }

    public float Weight
    {
        get => Valid._weight;
        set
        {
            Valid._weight = value >= 0f ? value : throw new ArgumentException("Weights cannot be negative");
            _player.OnStateChanged();
        }
    }

    /// <summary>The seconds that the clip takes at the state's speed.</summary>
    public float Length => Speed == 0f ? float.PositiveInfinity : _clip.Length / _speed;

    /// <summary>It is the clip's own, and cannot be changed here.</summary>
    public WrapMode WrapMode
    {
        get => Clip.WrapMode;
        set => EngineLog.Error("Not Implemented");
    }

    private float UnitSeconds => _clip.Length == 0f ? 1f : _clip.Length;

    private ClipState Valid => IsValid ? this : throw new InvalidOperationException("This StateHandle is not valid");
}
