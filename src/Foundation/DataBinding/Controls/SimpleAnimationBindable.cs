using Quorvel.Animation;

namespace Quorvel.DataBinding.Controls;

/// <summary>Replays a clip whenever its bindable state name changes.</summary>
public class SimpleAnimationBindable : BindableElement<SimpleAnimation>
{
    public static readonly BindableProperty StateProperty = BindableProperty.Create<SimpleAnimationBindable, string?>(
        nameof(State),
        static (self, state) => self.Replay(state),
        static self => string.IsNullOrWhiteSpace(self.DefaultState) ? null : self.DefaultState
    );

    /// <summary>The state that counts as shown at first, so that binding to it replays nothing.</summary>
    public string? DefaultState { get; set; }

    public string? State
    {
        set => SetValue(StateProperty, value);
    }

    private void Replay(string? state)
    {
        if (state is not null)
            Control.Replay(state);
    }
}
