using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The player's level and the bar of progress towards the next one, and the congratulation window
/// of a level-up whose answer pays the reward. A reward not yet taken is kept in the store, so a
/// game closed with the window open offers it again at the next start, and pays it once.
/// </summary>
public sealed class LevelGUIController : Component
{
    public const string PendingRewardKey = "vx_slot_levelup_reward";
    public const string PendingLevelKey = "vx_slot_levelup_level";
    public const float ProgressTweenTime = 0.3f;

    public UiText? LevelNumberText;
    /// <summary>The bar's fill (its amount is the progress, 0..1).</summary>
    public UiImage? progressSlider;
    /// <summary>A message window: its caption shows the reward, its message the new level, its Yes takes the reward.</summary>
    public Template? levelUpWindow;
    public int levelTweenId;
    public float levelxp;
    public float oldLevelxp;

    private SlotPlayer? player;

    protected override void Start() => StartRoutine(WaitForPlayer());

    protected override void OnDestroy()
    {
        SimpleTween.Cancel(levelTweenId, false);
        if (player is null) return;
        player.ChangeLevelEvent -= ChangeLevelHandler;
        player.ChangeLevelProgressEvent -= ChangeLevelProgressHandler;
        player = null;
    }

    public void RefreshLevel()
    {
        var p = SlotPlayer.Instance;
        if (p is null) return;
        SimpleTween.Cancel(levelTweenId, false);
        levelTweenId = 0;
        levelxp = p.LevelProgress;
        if (levelxp <= oldLevelxp)
        {
            SetBar(levelxp);
            oldLevelxp = levelxp;
        }
        else
        {
            levelTweenId = SimpleTween.Value(GameObject, oldLevelxp, levelxp, ProgressTweenTime).SetOnUpdate(v =>
            {
                SetBar(v);
                oldLevelxp = v;
            }).ID;
        }
        if (LevelNumberText is not null) LevelNumberText.Text = LevelText(p.Level);
    }

    public void ChangeLevelHandler(int newLevel, int reward, bool useLevelReward)
    {
        RefreshLevel();
        if (!useLevelReward || reward <= 0) return;
        var store = Runtime.Store;
        store.SetInt(PendingRewardKey, SlotPlayerMath.Sum(Owed(), reward));
        store.SetInt(PendingLevelKey, newLevel);
        StartRoutine(OfferAfterSpin(newLevel, reward));
    }

    /// <summary>
    /// The reward is on record from the frame the level was reached (with the spin that reached
    /// it); its window waits until that spin has shown its wins and bonuses.
    /// </summary>
    private IEnumerator OfferAfterSpin(int level, int reward)
    {
        while (SlotController.CurrentSlot is { IsDestroyed: false, SlotsRunned: true }) yield return Wait.Seconds(SlotController.PopUpPollTime);
        Offer(level, reward);
    }

    public void ChangeLevelProgressHandler(float newProgress) => RefreshLevel();

    /// <summary>"LV " and the level's number.</summary>
    public static string LevelText(int level) => "LV " + Number(level);

    /// <summary>
    /// The number a player reads for a stored level: levels are counted from 1, so a new player
    /// (stored level 0) is on level 1.
    /// </summary>
    public static string Number(int level) => ((long)level + 1).ToString(CultureInfo.InvariantCulture);

    private IEnumerator WaitForPlayer()
    {
        while (SlotPlayer.Instance is null)
        {
            yield return Wait.EndOfFrame();
            yield return Wait.EndOfFrame();
        }
        player = SlotPlayer.Instance;
        player.ChangeLevelEvent += ChangeLevelHandler;
        player.ChangeLevelProgressEvent += ChangeLevelProgressHandler;
        // The bar fills from empty to the progress the player comes with.
        RefreshLevel();

        var store = Runtime.Store;
        if (store.HasKey(PendingRewardKey))
        {
            int owed = Owed();
            int level = StoredMoney.ReadInt(Runtime, PendingLevelKey, player.Level, player.Level, "level");
            if (owed > 0) Offer(level, owed);
            else Clear();
        }
    }

    private void Offer(int level, int reward)
    {
        var gui = (GuiController?)SlotGuiController.Instance ?? GetComponentInParent<GuiController>();
        if (gui is null || levelUpWindow is null)
        {
            // Without a window the reward is paid straight away rather than lost.
            Take(reward);
            return;
        }
        var window = gui.CreateMessage(levelUpWindow, SlotMenuController.CoinsText(reward), Number(level),
            () => Take(reward), null, null);
        if (window is not null) StartRoutine(AnswerInAutoPlay(window));
    }

    /// <summary>In automatic play nobody is there to tap: the window takes the reward by itself, so the run goes on.</summary>
    private IEnumerator AnswerInAutoPlay(WarningMessController window)
    {
        yield return Wait.Seconds(SlotMenuController.AutoAnswerDelay);
        if (!window.IsDestroyed && !window.close && SlotMenuController.AutoPlaying) window.Yes_Click();
    }

    /// <summary>Pays this window's reward out of what is owed, so one reward is never paid twice.</summary>
    private void Take(int reward)
    {
        var store = Runtime.Store;
        int owed = Owed();
        int paid = Math.Min(owed, reward);
        if (owed - paid > 0) store.SetInt(PendingRewardKey, owed - paid);
        else Clear();
        if (paid > 0) SlotPlayer.Instance?.Credit(paid, LedgerKind.LevelReward, "Level reward");
    }

    /// <summary>The reward owed, no more than the levels reached so far can have earned; a damaged one is cleared and owes nothing.</summary>
    private int Owed() => StoredMoney.ReadInt(Runtime, PendingRewardKey, 0, SlotPlayer.Instance?.MostLevelRewardOwed ?? 0, "level-up reward");

    private void Clear()
    {
        Runtime.Store.DeleteKey(PendingRewardKey);
        Runtime.Store.DeleteKey(PendingLevelKey);
    }

    private void SetBar(float progress)
    {
        if (progressSlider is not null) progressSlider.FillAmount = Math.Clamp(progress / 100f, 0f, 1f);
    }
}
