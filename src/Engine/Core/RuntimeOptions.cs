using Engine.Audio;
using Engine.Logging;
using Engine.Randomness;
using Engine.Resources;
using Engine.Screens;
using Engine.Storage;

namespace Engine.Core;

/// <summary>What a runtime is made with; everything left null gets its headless default.</summary>
public sealed class RuntimeOptions
{
    public Logger? Log { get; init; }
    public IPersistentStore? Store { get; init; }
    public IRandom? Random { get; init; }
    /// <summary>Seeds the shared generator when <see cref="Random"/> is not given.</summary>
    public int? Seed { get; init; }
    public TimeProvider? Clock { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public ScreenList? ScreenList { get; init; }
    public ResourceRegistry? Resources { get; init; }
}
