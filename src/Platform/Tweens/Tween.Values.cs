namespace Quorvel.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any number, from what the getter gives when the tween starts.</summary>
    public static EasedTween To(Func<float> get, Action<float> set, float end, float seconds) =>
        To(get, set, end, seconds, float.Lerp);

    public static EasedTween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(get, set, end, seconds, Vector3.Lerp);

    /// <summary>Tweens a value of any type. The blend must not clamp: some eases overshoot.</summary>
    public static EasedTween To<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new(
            seconds,
            () =>
            {
                var start = get();
                return progress => set(blend(start, end, progress));
            }
        );

    /// <summary>Reports a number as it goes from one value to another.</summary>
    public static EasedTween Between(float start, float end, float seconds, Action<float> set) =>
        To(() => start, set, end, seconds);

    /// <summary>A call after some seconds, which can be paused, completed or killed like any tween.</summary>
    public static Sequence Delayed(float seconds, Action callback) => new Sequence().InsertCallback(seconds, callback);

    /// <summary>Hands on each change of an offset, so that it stacks with whatever else moves the same value.</summary>
    internal static EasedTween Additive(Func<float, Vector3> offsetAt, Action<Vector3> add, float seconds) =>
        new(seconds, new Added(offsetAt, add));

    private sealed class Added(Func<float, Vector3> offsetAt, Action<Vector3> add) : EasedValue
    {
        private Vector3 _added;

        public override void ReadStart() => _added = Vector3.Zero;

        public override void Show(float progress)
        {
            var offset = offsetAt(progress);
            add(offset - _added);
            _added = offset;
        }
    }
}
