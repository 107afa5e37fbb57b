/*
 * Builds the rows of the daily reward window and hands today's reward over when the player
 * collects it. RefreshWindow replaces the old rows, takes the current day from
 * DailyRewardController and stores its reward; Apply_Click passes that stored reward on, so a
 * refresh has to come first.
 */
using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>The reward window: seven days around today, today's gift to collect.</summary>
public sealed class DailyRewardPopUp : PopUpsController
{
    public const int RowsShown = 7;

    public Template? rowPrefab;
    public Transform? rewardsParent;
    /// <summary>Pixels between the rows' centres along the container.</summary>
    public float rowSpacing = 150f;
    public Reward? reward;
    private bool applied;

    public override void RefreshWindow()
    {
        if (rowPrefab is null || rewardsParent is null) return;
        foreach (var line in rewardsParent.GameObject.GetComponentsInChildren<DailyRewardLine>(true))
            line.GameObject.Destroy();
        var controller = DailyRewardController.Instance;
        int n = controller?.Rewards.Count ?? 0;
        if (n >= 1)
        {
            int r = controller!.RewardDay;
            reward = controller.Pick(r);
            // Two past days lead the window unless that would go below day 0: r = 5 shows days 3
            // to 9, r = 1 shows days 0 to 6.
            int minDay = Math.Max(r - 2, 0);
            for (int i = 0; i < RowsShown; i++)
            {
                int d = minDay + i;
                // Centres the rows on the parent: seven rows at a spacing of 150 run from x = -450
                // to 450.
                var row = rowPrefab.Instantiate(rewardsParent, new Vector3((i - (RowsShown - 1) / 2f) * rowSpacing, 0, 0));
                row.Transform.LocalScale = Vector3.One;
                row.GetComponent<DailyRewardLine>()?.SetData(controller.Pick(d), d, minDay, minDay + RowsShown - 1, r);
            }
        }
        base.RefreshWindow();
    }

    /// <summary>Collects today's gift and closes the window.</summary>
    public void Apply_Click()
    {
        // The flag is never cleared in this class, so a second tap neither applies the reward nor
        // closes again.
        if (applied) return;
        applied = true;
        DailyRewardController.Instance?.ApplyReward(reward);
        CloseWindow();
    }
}
