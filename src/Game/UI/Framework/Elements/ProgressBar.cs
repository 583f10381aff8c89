using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Elements;

/// <summary>A bar whose fill is as wide as a fraction of the whole.</summary>
public sealed class ProgressBar : Component
{
    private (float Amount, float Width) _applied = (-1f, -1f);
    private float _appliedHeight = -1f;

    public UIRect FullRect { get; set; } = null!;

    public UIRect Fill { get; set; } = null!;

    /// <summary>The filled fraction; it is not clamped.</summary>
    public float Amount { get; set; }

    protected override void OnUpdate()
    {
        var (width, height) = (FullRect.Width, FullRect.Height);
        if (_applied != (Amount, width))
        {
            _applied = (Amount, width);
            Fill.SizeDelta = Fill.SizeDelta with { X = width * Amount };
        }

        if (_appliedHeight != height && Fill.Height > 0f)
        {
            _appliedHeight = height;
            Fill.Object.LocalScale = Fill.Object.LocalScale with { Y = height / Fill.Height };
        }
    }
}
