using Engine.Core;

namespace Vexo;

/// <summary>
/// Bonus handlers that a machine's pay rows call through their events: extra level progress for
/// five scatters, the chest pick for four, and the logged line and bonus rows.
/// </summary>
public sealed class SlotEvents : Component
{
    public const float ScatterFiveLevelProgress = 100f;

    public Template? chestsPrefab;
    public bool autoStartMiniGame = true;

    public static SlotEvents? Instance => Runtime.Current?.Singletons.Get<SlotEvents>();

    /// <summary>A bonus game holds the spin cycle while it runs; no bonus wheel is on the slot screens yet.</summary>
    public bool MiniGameStarted => false;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this)) GameObject.Destroy();
    }

    public void Bonus_5() => Log.Info("-------------- Bonus 5 win --------------------");

    public void Scatter_5()
    {
        Log.Info("-------------- Scatter 5 win --------------------");
        SlotPlayer.Instance?.AddLevelProgress(ScatterFiveLevelProgress);
    }

    public void Scatter_4()
    {
        Log.Info("-------------- Scatter 4 win --------------------");
        if (chestsPrefab is not null) SlotGuiController.Instance?.ShowPopUp(chestsPrefab);
    }

    public void LineEvent_AAA() => Log.Info("-------------- AAA win --------------------");
}
