using Quorvel.Platform.Animation.Posing;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

public sealed partial class ClipState
{
    private float _targetWeight;
    private float _fadeSpeed;
    private bool _isFading;
    private bool _hasJustSought = true;
    private (float Time, float Weight) _posed;
    private (float Time, float Weight) _read;
    private IBoundTrack[]? _tracks;

    /// <summary>For a queued copy, the state that it was made from.</summary>
    internal ClipState? Original { get; }

    internal bool HasFadedOut { get; private set; }

    internal bool HasRunOut =>
        _enabled && _clip.WrapMode == WrapMode.Once && (_speed >= 0f ? _time >= _clip.Length : _time < 0d);

    /// <summary>
    /// Reads the pose at the state's time and weight, for the pose shown next in the same frame; false while the state
    /// holds a pose, so that holding costs nothing, also where a loop passes through a stretch in which no track moves.
    /// </summary>
    internal bool ReadPose()
    {
        _read = CurrentPose;
        return _read != _posed && !(_read.Weight == _posed.Weight && HoldsStill(_posed.Time, _read.Time));
    }

    // Only once the tracks have been bound, by the first pose shown.
    private bool HoldsStill(float from, float to)
    {
        if (_tracks is not { } tracks)
            return false;
        foreach (var track in tracks)
        {
            if (!track.HoldsStill(from, to))
                return false;
        }
        return true;
    }

    internal float RemainingSeconds =>
        _speed switch
        {
            _ when _clip.IsLooping => float.PositiveInfinity,
            > 0f => (_clip.Length - Time) / _speed,
            < 0f => Time / -_speed,
            _ => float.PositiveInfinity,
        };

    private (float Time, float Weight) CurrentPose => (_weight > 0f ? _clip.TimeAfter(_time) : 0f, _weight);

    internal void Seek(float seconds) => (_time, _hasJustSought) = (seconds, true);

    internal void Enable(float weight)
    {
        _enabled = true;
        _weight = _targetWeight = weight;
        _fadeSpeed = 0f;
        _isFading = false;
        _posed = default;
    }

    internal void Halt()
    {
        _enabled = HasFadedOut = _isFading = false;
        _weight = _targetWeight = _fadeSpeed = 0f;
        Seek(0f);
    }

    internal void RewindIfIdle()
    {
        if (_weight == 0f && _targetWeight == 0f)
            Seek(0f);
    }

    internal void Invalidate() => IsValid = false;

    /// <summary>Enables the state and fades it. A faster fade to the same weight is left alone.</summary>
    internal void FadeTo(float weight, float seconds)
    {
        _enabled = true;
        var speed = seconds > 0f ? Math.Abs(_weight - weight) / seconds : float.MaxValue;
        if (!_isFading || _targetWeight != weight || speed >= _fadeSpeed)
            (_targetWeight, _fadeSpeed) = (weight, speed);
        _isFading = true;
    }

    // A fade that starts at its target still ends, so that a state faded to nothing is stopped.
    internal void AdvanceFade(float seconds)
    {
        if (!_isFading)
            return;
        _weight = Scalar.MoveTowards(_weight, _targetWeight, _fadeSpeed * seconds);
        if (_weight == _targetWeight)
            (_isFading, _fadeSpeed, HasFadedOut) = (false, 0f, _weight == 0f);
    }

    internal void AdvanceTime(float seconds, List<Action<SceneObject>> passedEvents)
    {
        if (!_enabled)
            return;
        var before = _time;
        _time += seconds * _speed;
        _clip.CollectEvents(before, _time, includeFrom: _hasJustSought, passedEvents);
        _hasJustSought = false;
    }

    /// <param name="isRead">Whether nothing has moved the state since it read its pose.</param>
    internal void AddTo(PoseMixer mixer, float totalWeight, bool isRead)
    {
        _posed = isRead ? _read : CurrentPose;
        if (_weight > 0f)
            mixer.Add(_clip, ref _tracks, _posed.Time, _weight / totalWeight);
    }
}
