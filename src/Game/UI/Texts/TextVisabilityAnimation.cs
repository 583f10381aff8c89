using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Texts;

/// <summary>Reveals the end of a text one character at a time, over and over: the dots after "Loading".</summary>
public sealed class TextVisabilityAnimation : Component
{
    private float _currentTime;
    private int _step;

    public Label Text { get; set; } = null!;

    public float TextAnimationInterval { get; set; } = 1f;

    /// <summary>Above 0, how many characters always show; below, how many at the end come and go; 0 is all of them.</summary>
    public int Number { get; set; }

    private int AlwaysVisible => Number > 0 ? Number : Text.CharacterCount + Number;

    protected override void OnStart()
    {
        if (Number == 0)
            Number = -Text.CharacterCount;
        Text.MaxVisibleCharacters = AlwaysVisible;
    }

    protected override void OnUpdate()
    {
        _currentTime += Time.Delta;
        if (_currentTime < TextAnimationInterval)
            return;

        _currentTime = 0f;
        _step = AlwaysVisible + _step < Text.CharacterCount ? _step + 1 : 0;
        Text.MaxVisibleCharacters = AlwaysVisible + _step;
    }
}
