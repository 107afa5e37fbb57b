using Engine.Core;

namespace VexoFW;

/// <summary>Handlers for authored wheel events that only write to the log.</summary>
public sealed class WheelEvent : Component
{
    public void TestEvent_1() => Log.Info("Test Event _1");
    public void HitEvent_2500000() => Log.Info("Hit Event 2 500 000");
    public void HitEvent_10000000() => Log.Info("Hit Event 10 000 000");
    public void ResultEvent() => Log.Info("Result event");

    public void CloseWheel()
    {
    }
}
