using Engine.Core;
using Engine.Storage;

namespace Vexo;

/// <summary>
/// The player's choice of how long an automatic run goes on, one for every machine, kept with the
/// saved game under "vx_autospin_choice" (the spin count, -1 for until a win, 0 for until stopped).
/// The machine's picker and the settings panel both change it here; every change is announced at
/// once, so a machine on the screen follows it.
/// </summary>
public sealed class AutoSpinSetting
{
    public const string Key = "vx_autospin_choice";
    public const AutoSpinChoice Default = AutoSpinChoice.Fifty;

    /// <summary>The choices in the order they are offered.</summary>
    public static readonly IReadOnlyList<AutoSpinChoice> Choices = new[]
    {
        AutoSpinChoice.Ten, AutoSpinChoice.TwentyFive, AutoSpinChoice.Fifty, AutoSpinChoice.Hundred, AutoSpinChoice.UntilWin, AutoSpinChoice.UntilStopped,
    };

    private readonly IPersistentStore store;
    private AutoSpinChoice choice;

    public AutoSpinSetting(IPersistentStore store)
    {
        this.store = store;
        choice = Read(store.GetInt(Key, (int)Default));
    }

    /// <summary>The setting of this running game.</summary>
    public static AutoSpinSetting Of(Runtime runtime) => runtime.Shared(() => new AutoSpinSetting(runtime.Store));

    public event Action<AutoSpinChoice>? ChangedEvent;

    /// <summary>Whether the player has made a choice yet (until then a machine runs its own default count).</summary>
    public bool IsChosen => store.HasKey(Key);

    public AutoSpinChoice Choice
    {
        get => choice;
        set
        {
            var c = Read((int)value);
            store.SetInt(Key, (int)c);
            if (c == choice) return;
            choice = c;
            ChangedEvent?.Invoke(c);
        }
    }

    /// <summary>What a choice is called where it is offered ("25 SPINS", "UNTIL A WIN", "UNTIL STOPPED").</summary>
    public static string Label(AutoSpinChoice c) => c switch
    {
        AutoSpinChoice.UntilWin => "UNTIL A WIN",
        AutoSpinChoice.UntilStopped => "UNTIL STOPPED",
        _ => (int)c + " SPINS",
    };

    /// <summary>The spins a choice makes; null when it has no count.</summary>
    public static int? Count(AutoSpinChoice c) => c is AutoSpinChoice.UntilWin or AutoSpinChoice.UntilStopped ? null : (int)c;

    // A stored value that is none of the choices (an edited store) reads as the default.
    private static AutoSpinChoice Read(int stored) => Choices.Contains((AutoSpinChoice)stored) ? (AutoSpinChoice)stored : Default;
}
