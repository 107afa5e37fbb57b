using Engine.Storage;
using Screens.Hub;

namespace Screens.Tests.Hub;

/// <summary>The whole program headless, started on a hub screen (three frames to open each screen).</summary>
internal sealed class HubSession : TestGame
{
    public HubSession(string screen = HubScreens.Home, MemoryStore? store = null, int seed = 5)
        : base(screen, seed, store ?? new MemoryStore(), framesPerSecond: 60, openFrames: 3)
    {
    }
}
