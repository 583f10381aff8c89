using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Library;
using Zentor.Editor.Palette.Spawners;

namespace Zentor.Editor.Palette.SpawnLimits;

/// <summary>One row of the tier's spawn limits: the kind, the least and most on the board, and how many in all.</summary>
public sealed class SpawnLimitItemCell : SpawnItemCell
{
    public SpawnLimit originalSpawnLimit = new();
    public InputField InputField2 = null!;
    public InputField InputFieldLimit = null!;

    /// <summary>Raised after every edit with the limit as stored and the row's edited copy.</summary>
    public event Action<SpawnLimit, SpawnLimit>? Changed;

    /// <summary>The row's working copy, which its inputs edit.</summary>
    public SpawnLimit SpawnLimit { get; private set; } = new();

    public void Setup(SpawnLimit spawnLimit, ConstructorResources resources)
    {
        (originalSpawnLimit, SpawnLimit, this.resources) = (spawnLimit, spawnLimit.Clone(), resources);
        InputField.OrNull()?.SetTextWithoutNotify(SpawnerSettings.FormatText(SpawnLimit.FieldMin));
        InputField2.OrNull()?.SetTextWithoutNotify(SpawnerSettings.FormatText(SpawnLimit.FieldMax));
        InputFieldLimit.OrNull()?.SetTextWithoutNotify(SpawnerSettings.FormatText(SpawnLimit.Limit));
        ShowKind(SpawnLimit.Kind);
    }

    public override void SetSpawnKind(M3SpawnKind spawnKind)
    {
        SpawnLimit.Kind = spawnKind;
        ShowKind(spawnKind);
        RaiseChanged();
    }

    /// <summary>The least number on the board: 0 or more.</summary>
    public override void OnTextInputEnd(string text)
    {
        SpawnLimit.FieldMin = SpawnerSettings.ParseInputField(InputField, SpawnLimit.FieldMin, min => min >= 0);
        RaiseChanged();
    }

    /// <summary>The most on the board at once: -1 (unbounded) or more.</summary>
    public void OnTextInput2End(string text)
    {
        SpawnLimit.FieldMax = SpawnerSettings.ParseInputField(InputField2, SpawnLimit.FieldMax);
        RaiseChanged();
    }

    /// <summary>How many the spawners give in all: -1 (unbounded) or more.</summary>
    public void OnTextInputLimitEnd(string text)
    {
        SpawnLimit.Limit = SpawnerSettings.ParseInputField(InputFieldLimit, SpawnLimit.Limit);
        RaiseChanged();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InputField2.OrNull()?.EditEnded += OnTextInput2End;
        InputFieldLimit.OrNull()?.EditEnded += OnTextInputLimitEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputField2.OrNull()?.EditEnded -= OnTextInput2End;
        InputFieldLimit.OrNull()?.EditEnded -= OnTextInputLimitEnd;
    }

    private void RaiseChanged() => Changed?.Invoke(originalSpawnLimit, SpawnLimit);
}
