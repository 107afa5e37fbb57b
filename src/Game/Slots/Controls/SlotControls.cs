/*
 * Holds the bets, spins and pots of a slot screen and ties them to its texts, the player and the
 * hold feature. Start launches StartControls, which waits for the player, corrects the authored
 * settings, subscribes the handlers, loads the stored values and refreshes the display last. The
 * handlers go on before the loading, since loaded values are announced through the same change
 * events. The jackpot windows kept here are opened by JPWinShow and closed by JPWinCancel.
 * OnDestroy detaches from the player and the hold feature, which may outlive this component.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The player-facing state of one slot screen: line bet, lines in play, total bet, free spins,
/// automatic spins and the three jackpot pots. Every value is clamped here and announced only
/// when it really changes; the pots and the auto-spin target are kept per screen in the store.
/// </summary>
public sealed partial class SlotControls : Component
{
    /// <summary>
    /// The suffixes are part of the saved keys: with a changed one, amounts stored under the old
    /// key are no longer found.
    /// </summary>
    public const string MiniJackPotKeySuffix = "_vx_slot_minijackpot";
    public const string MaxiJackPotKeySuffix = "_vx_slot_maxijackpot";
    public const string MegaJackPotKeySuffix = "_vx_slot_megajackpot";
    public const string AutoSpinsKeySuffix = "_vx_slot_autospins";

    public int miniStart = 10;
    public int maxiStart = 20;
    public int megaStart = 1000;
    public bool saveData;
    /// <summary>
    /// Validate keeps this at 1 or more and the default line bet between 1 and this value.
    /// </summary>
    public int maxLineBet = 20;
    public int defLineBet = 1;
    public bool autoPlayFreeSpins = true;
    public int defAutoSpins = int.MaxValue;
    public int maxAutoSpins = int.MaxValue;
    public string coinsFormat = SlotControlsFormat.DefaultCoinsFormat;

    public UiText? LineBetSumText;
    public UiText? TotalBetSumText;
    public UiText? LinesCountText;
    public UiText? FreeSpinText;
    public UiText? FreeSpinCountText;
    public UiText? AutoSpinsCountText;
    public UiText? InfoText;
    public UiText? balanceAmountText;
    public UiText? WinAmountText;
    public UiText? MegaJackpotAmountText;
    public UiText? MiniJackpotAmountText;
    public UiText? MaxiJackpotAmountText;

    public SceneButton? spinButton;
    public SceneButton? autoSpinButton;
    public HoldFeature? hold;
    public SlotController? slot;
    public LinesController? linesController;

    public Template? megaJackPotWinPuPrefab;
    public Template? miniJackPotWinPuPrefab;
    public Template? maxiJackPotWinPuPrefab;
    /// <summary>The quieter windows of a jackpot that pays less than a big win at the bet (no rays, no coin shower).</summary>
    public Template? megaJackPotModestPuPrefab;
    public Template? miniJackPotModestPuPrefab;
    public Template? maxiJackPotModestPuPrefab;
    public Template? megaJackPotWinPrefab;
    public Template? maxiJackPotWinPrefab;
    public Template? miniJackPotWinPrefab;
    public JackPotController? jackPotController;

    /// <summary>
    /// StartControls replaces this list with the buttons found among the children, so entries put
    /// in earlier are lost.
    /// </summary>
    public List<SceneButton> buttons = new();
    /// <summary>
    /// Stays null until StartControls has run, and afterwards too when the screen has no balance
    /// text; the win counter below follows the same rule with its own text.
    /// </summary>
    public TweenIntValue? balanceTween;
    public TweenIntValue? winCoinsTween;
    /// <summary>
    /// JPWinShow keeps the former window when no new one opens; JPWinCancel closes the window and
    /// clears the reference.
    /// </summary>
    public PopUpsController? megaJackPotWinPu;
    public PopUpsController? miniJackPotWinPu;
    public PopUpsController? maxiJackPotWinPu;
    public GameObject? megaJackPotWinGO;
    public GameObject? maxiJackPotWinGO;
    public GameObject? miniJackPotWinGO;

    private int freeSpins;
    private int autoSpinsCounter;
    /// <summary>
    /// The player whose events were subscribed, remembered because the current instance may be gone
    /// or another one when OnDestroy detaches.
    /// </summary>
    private SlotPlayer? subscribedPlayer;
    /// <summary>
    /// Kept in a field because only the same delegate instance can be removed from the event again.
    /// </summary>
    private Action<int>? refreshOnMultiplier;
    private Action<int, int>? showAutoSpinsCounter;

    public event Action<int>? ChangeMiniJackPotEvent;
    public event Action<int>? ChangeMaxiJackPotEvent;
    public event Action<int>? ChangeMegaJackPotEvent;
    // Loading announces through the change events; these stay for listeners written against them.
#pragma warning disable CS0067
    public event Action<int>? LoadMiniJackPotEvent;
    public event Action<int>? LoadMaxiJackPotEvent;
    public event Action<int>? LoadMegaJackPotEvent;
#pragma warning restore CS0067
    public event Action<int>? ChangeTotalBetEvent;
    public event Action<int>? ChangeLineBetEvent;
    /// <summary>The new count, and whether the lines coming into play light up as they are drawn.</summary>
    public event Action<int, bool>? ChangeSelectedLinesEvent;
    public event Action<int>? ChangeFreeSpinsEvent;
    public event Action<int>? ChangeAutoSpinsEvent;
    /// <summary>The new counter and the current target.</summary>
    public event Action<int, int>? ChangeAutoSpinsCounterEvent;
    /// <summary>An automatic run ended: why, and how many spins it made.</summary>
    public event Action<AutoSpinsStop, int>? AutoSpinsEndedEvent;

    /// <summary>
    /// Plain storage: assigning it neither clamps the value nor raises an event. TotalBet is worked
    /// out from it on each read and so follows at once.
    /// </summary>
    public int LineBet { get; set; }
    public int SelectedLinesCount { get; set; }
    public bool Auto { get; set; }
    public int AutoSpinCount { get; set; }
    /// <summary>
    /// Assigning a pot here skips its floor, its storage and its event; SetJackPotCount is the way
    /// to change one by kind.
    /// </summary>
    public int MiniJackPot { get; set; }
    public int MaxiJackPot { get; set; }
    public int MegaJackPot { get; set; }

    public int FreeSpins
    {
        get => freeSpins;
        // Taking one from 0 leaves 0, so HasFreeSpin cannot be misled by a negative count. No
        // event is raised here.
        set => freeSpins = Math.Max(0, value);
    }

    public int AutoSpinsCounter
    {
        get => autoSpinsCounter;
        set => autoSpinsCounter = Math.Max(0, value);
    }

    /// <summary>Lines (or the ways stake) × line bet × hold multiplier; a product past the largest count stays there.</summary>
    public int TotalBet => SlotPlayerMath.Saturate(Math.Clamp((long)StakeLines * LineBet * HoldMultipler, 0L, int.MaxValue));

    /// <summary>
    /// Without an active hold the factor is 1, which leaves the total bet unchanged. UseHold has
    /// already ruled out null when the multiplier is read.
    /// </summary>
    public int HoldMultipler => UseHold ? hold!.GetMultiplier() : 1;
    public bool UseHold => hold is { IsActiveAndEnabled: true };
    public bool AnyLineSelected => SelectedLinesCount > 0;
    public bool HasFreeSpin => FreeSpins > 0;
    public bool AutoPlayFreeSpins => autoPlayFreeSpins;
    public HoldFeature? Hold => hold;
    public bool SaveData => saveData;
    public int MiniJackPotStart => miniStart;
    public int MaxiJackPotStart => maxiStart;
    public int MegaJackPotStart => megaStart;

    /// <summary>The name of the screen showing, which keeps each machine's pots apart in the store.</summary>
    public string Prefix => Runtime.Screens.Active?.Name ?? "";
    /// <summary>
    /// The key is put together on each read, so it follows the active screen: on a screen named
    /// "Demo" it is "Demo_vx_slot_minijackpot". Renaming a screen therefore leaves its stored pots
    /// behind.
    /// </summary>
    public string SaveMiniJackPotKey => Prefix + MiniJackPotKeySuffix;
    public string SaveMaxiJackPotKey => Prefix + MaxiJackPotKeySuffix;
    public string SaveMegaJackPotKey => Prefix + MegaJackPotKeySuffix;
    public string SaveAutoSpinsKey => Prefix + AutoSpinsKeySuffix;

    private static SlotPlayer? MPlayer => SlotPlayer.Instance;

    /// <summary>
    /// Runs as a routine because the player may appear only some frames later.
    /// </summary>
    protected override void Start() => StartRoutine(StartControls());

    protected override void OnDestroy()
    {
        // This may run while StartControls still waits for the player. Removing a handler that was
        // never added does nothing, and the null checks below cover the rest.
        StopFollowingAutoChoice();
        ChangeTotalBetEvent -= ChangeTotalBetHandler;
        ChangeLineBetEvent -= ChangeLineBetHandler;
        ChangeSelectedLinesEvent -= ChangeSelectedLinesHandler;
        if (hold is not null && refreshOnMultiplier is not null) hold.ChangeBetMultiplierEvent -= refreshOnMultiplier;
        if (subscribedPlayer is null) return;
        subscribedPlayer.ChangeCoinsEvent -= ChangeBalanceHandler;
        subscribedPlayer.LoadCoinsEvent -= LoadBalanceHandler;
        subscribedPlayer.ChangeWinCoinsEvent -= ChangeWinCoinsHandler;
        subscribedPlayer = null;
    }

    private IEnumerator StartControls()
    {
        while (MPlayer is null) yield return Wait.EndOfFrame();
        // Has to come before the loading and SetAutoSpinsCount, which would otherwise work with
        // uncorrected limits.
        Validate();

        buttons = GameObject.GetComponentsInChildren<SceneButton>(true);

        ChangeFreeSpinsEvent += ChangeFreeSpinsHandler;
        ChangeAutoSpinsEvent += ChangeAutoSpinsHandler;
        ChangeTotalBetEvent += ChangeTotalBetHandler;
        ChangeLineBetEvent += ChangeLineBetHandler;
        ChangeSelectedLinesEvent += ChangeSelectedLinesHandler;
        var player = MPlayer!;
        // The same local is remembered and subscribed to, so OnDestroy detaches from exactly this
        // player.
        subscribedPlayer = player;
        player.ChangeCoinsEvent += ChangeBalanceHandler;
        player.LoadCoinsEvent += LoadBalanceHandler;
        player.ChangeWinCoinsEvent += ChangeWinCoinsHandler;
        ChangeMiniJackPotEvent += ChangeMiniJackPotHandler;
        ChangeMaxiJackPotEvent += ChangeMaxiJackPotHandler;
        ChangeMegaJackPotEvent += ChangeMegaJackPotHandler;

        LoadMiniJackPot();
        LoadMaxiJackPot();
        LoadMegaJackPot();
        LoadStoredLineBet();

        if (hold is not null)
        {
            // The new multiplier is ignored as an argument because TotalBet reads it from the hold
            // feature itself.
            refreshOnMultiplier = _ => RefreshBetLines();
            hold.ChangeBetMultiplierEvent += refreshOnMultiplier;
        }

        if (balanceAmountText is not null)
        {
            // The local copy ties the callback to this text, even if the field is given another
            // one later.
            var text = balanceAmountText;
            // Starts from the coins the player has now, so the balance does not count up from zero
            // when the screen opens; the win counter does begin at 0.
            balanceTween = new TweenIntValue(text.GameObject, player.Coins, CountMinTime, CountMaxTime, true,
                v => text.Text = SlotControlsFormat.Amount(v, coinsFormat));
        }

        if (WinAmountText is not null)
        {
            var text = WinAmountText;
            winCoinsTween = new TweenIntValue(text.GameObject, 0, CountMinTime, CountMaxTime, true,
                v => text.Text = SlotControlsFormat.Amount(v, coinsFormat));
        }

        // Done before the display handler is attached; the setter raises no event, so nothing is
        // announced.
        AutoSpinsCounter = 0;
        showAutoSpinsCounter = (counter, target) =>
        {
            if (AutoSpinsCountText is not null) AutoSpinsCountText.Text = AutoSpinsCounterText(counter);
        };
        ChangeAutoSpinsCounterEvent += showAutoSpinsCounter;

        LoadStoredFreeSpins();
        // The default goes in before the player's choice is followed; in the reverse order it
        // would overwrite a target set from that choice.
        SetAutoSpinsCount(defAutoSpins);
        FollowAutoChoice();
        BetsLoaded();
        // Comes last, when the line bet, the free spins and the automatic spins are in place, so
        // the display does not show half-loaded values.
        Refresh();
    }

    /// <summary>Brings authored settings back into their ranges before they are used.</summary>
    private void Validate()
    {
        miniStart = Math.Max(0, miniStart);
        maxiStart = Math.Max(0, maxiStart);
        megaStart = Math.Max(0, megaStart);
        // The upper limit is corrected first because Math.Clamp throws when its minimum exceeds
        // its maximum: with a limit of 0, the next line would clamp between 1 and 0.
        maxLineBet = Math.Max(1, maxLineBet);
        defLineBet = Math.Clamp(defLineBet, 1, maxLineBet);
        maxAutoSpins = Math.Max(1, maxAutoSpins);
        // A default of 500 with a limit of 100 becomes 100, and a default of 0 becomes 1.
        defAutoSpins = Math.Clamp(defAutoSpins, 1, maxAutoSpins);
    }
}
