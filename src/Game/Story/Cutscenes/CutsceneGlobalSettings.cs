using Quorvel.Platform.Numerics;
using Quorvel.Services;

namespace Zentor.Story.Cutscenes;

/// <summary>What every cutscene shares: how the camera glides to a cutscene's first pose.</summary>
[SingletonAsset(AssetName)]
public sealed class CutsceneGlobalSettings : SingletonAsset<CutsceneGlobalSettings>
{
    public const string AssetName = "Cutscene Global Settings";

    public Curve CameraAutofocusCurve { get; set; } = Curve.Smooth((0f, 0f), (1f, 1f));

    /// <summary>Seconds.</summary>
    public float CameraAutofocusDuration { get; set; } = 0.5f;
}
