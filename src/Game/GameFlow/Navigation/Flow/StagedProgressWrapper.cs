using Quorvel.Platform.Numerics;

namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>Reports work that is made of equal stages as one progress from 0 to 1.</summary>
public class StagedProgressWrapper(IProgress<float>? root, int total) : IProgress<float>
{
    public int Total => total;

    public int Stage { get; private set; }

    public void Report(float value) => OnProgressChanged(Stage < Total ? (Stage + Scalar.Clamp01(value)) / Total : 1f);

    public void NextStage()
    {
        Stage++;
        Report(0f);
    }

    protected virtual void OnProgressChanged(float value) => root?.Report(value);
}
