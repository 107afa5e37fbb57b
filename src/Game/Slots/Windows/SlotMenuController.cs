using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>A machine's menu: the way back to the lobby, the locks of its buttons, and the money word and coin format of the slot menus.</summary>
public sealed class SlotMenuController : Component
{
    public const int LobbyScene = 0;

    public List<UiButton> buttons = new();
    public SlotController? slot;
    /// <summary>The dimmed field behind the open list; a tap on it closes the list.</summary>
    public UiButton? listAway;

    private bool collected;

    protected override void Start() => Collect();

    public void SetControlActivity(bool activity)
    {
        // A spin resumed as the machine opens may lock the menu before its first frame.
        if (!collected) Collect();
        foreach (var b in buttons)
            if (b is { IsDestroyed: false }) b.Interactable = activity;
    }

    private void Collect()
    {
        if (collected) return;
        collected = true;
        buttons = GameObject.GetComponentsInChildren<UiButton>(true).ToList();
    }

    /// <summary>The menu's short list is open.</summary>
    public bool IsListOpen => listAway is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    /// <summary>Closes the open list as a tap beside it does.</summary>
    public void CloseList()
    {
        if (IsListOpen) listAway!.PerformClick();
    }

    public void Lobby_Click()
    {
        if (SceneLoader.Instance is { } loader) loader.LoadScene(LobbyScene);
        else Runtime.Screens.Load(LobbyScene);
    }

    /// <summary>The machine plays by itself (automatic or free spins): its windows answer themselves after a while.</summary>
    public static bool AutoPlaying =>
        SlotController.CurrentSlot?.controls is { } c && (c.Auto || (c.HasFreeSpin && c.AutoPlayFreeSpins));

    /// <summary>Seconds a window waits in automatic play before it answers itself.</summary>
    public const float AutoAnswerDelay = 3f;

    /// <summary>"coin" for one or none, "coins" above one.</summary>
    public static string GetMoneyName(int count) => count > 1 ? "coins" : "coin";

    /// <summary>A coin amount in groups of three digits ("1 234 567", without the pattern's empty places in front); 0 or less shows "0".</summary>
    public static string CoinsText(int coins) => SlotControlsFormat.Amount(coins, SlotControlsFormat.DefaultCoinsFormat).Trim();

    /// <summary>An amount and its money word ("1 coin", "2 500 coins").</summary>
    public static string CoinsPhrase(int coins) => CoinsText(coins) + " " + GetMoneyName(coins);
}
