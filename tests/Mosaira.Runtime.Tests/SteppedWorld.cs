using System.Numerics;

namespace Mosaira.Runtime.Tests;

/// <summary>A fresh world for each test. An exception that the test does not take out of <see cref="Faults"/> fails it.</summary>
public abstract class SteppedWorld : IDisposable
{
    protected const float Frame = 0.125f;

    readonly World _world = new();

    protected SteppedWorld() => Log.Written += Record;

    protected List<LogEntry> Faults { get; } = [];
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        _world.Dispose();
        Log.Written -= Record;
        Assert.Empty(Faults);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _world.Step(Frame);
    }

    protected void Click(Vector2 point)
    {
        Input.SendButton(point, down: true);
        Input.SendButton(point, down: false);
        Step(2);
    }

    void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Missing)
            Faults.Add(entry);
    }
}
