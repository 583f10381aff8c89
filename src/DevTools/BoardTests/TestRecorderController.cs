using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Editor.Constructor;

namespace Zentor.DevTools.BoardTests;

/// <summary>The editor's module that owns the recorder, finds the board engine and drives the recorder's clock.</summary>
public sealed class TestRecorderController : Component, IConstructorModule
{
    private M3EngineLine? engine;

    public TestRecorder Recorder { get; } = new();

    public bool IsAvailable => engine.OrNull() is not null;

    public void StartRecording()
    {
        if (!IsAvailable)
            throw new InvalidOperationException("Recording not yet available.");
        Recorder.Start(engine!);
    }

    public void Stop(bool reset) => Recorder.Stop(reset);

    public void Discard()
    {
        if (Recorder.State == RecorderState.Recording)
            Recorder.Stop(true);
        else
            Recorder.Reset();
    }

    /// <summary>Saves the finished test under a new name; the designer's name is only what it shows.</summary>
    public void Save()
    {
        if (Recorder.Record is not { } record)
            throw new InvalidOperationException("Record is null.");
        TestsManager.Instance.Save(record, TestsManager.GenerateTestName());
    }

    public void OnSwitchingToMatchScreen() { }

    public void OnSwitchingToConstructorScreen()
    {
        if (Recorder.State == RecorderState.Recording)
            Recorder.Stop(true);
    }

    protected override void OnUpdate()
    {
        if (engine.OrNull() is null)
            engine = Stage.Find<M3EngineLine>(includeInactive: true);
    }

    protected override void OnFixedUpdate() => Recorder.Update(Quorvel.Platform.Time.FixedDelta);
}
