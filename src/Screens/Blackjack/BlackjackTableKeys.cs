using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>
/// The table's keys, each shown on the control it presses: D (or Space) deals, H hits, S stands,
/// R places the last stake again (Space does so too while nothing is staked), C (or Backspace)
/// takes the stake back, 1 to 5 lay a chip of 1 to 10 000, F1 opens the rules; Escape closes the
/// rules or goes back to the menu.
/// </summary>
public sealed class BlackjackTableKeys : Component
{
    public Game? game;
    /// <summary>The rules panel: Escape closes it before it leaves the table.</summary>
    public GameObject? rules;
    public UiButton? rulesButton;

    protected override void Update()
    {
        if (game is null) return;
        var input = Runtime.Input;
        if (rules is { ActiveSelf: true })
        {
            if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.F1))
            {
                SoundManager.Instance?.PlayButton();
                rules.SetActive(false);
            }
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            SoundManager.Instance?.PlayButton();
            game.Exit();
            return;
        }
        if (input.GetKeyDown(Key.F1)) rulesButton?.PerformClick();
        else if (input.GetKeyDown(Key.Space)) Press(Shown(game.btnDeal) ?? Shown(game.btnRebet));
        else if (input.GetKeyDown(Key.D)) Press(Shown(game.btnDeal));
        else if (input.GetKeyDown(Key.R)) Press(Shown(game.btnRebet));
        else if (input.GetKeyDown(Key.C) || input.GetKeyDown(Key.Backspace)) Press(Shown(game.btnCancel));
        else if (input.GetKeyDown(Key.H)) Press(Shown(game.buttonsPanel?.buttonHit?.GetComponent<UiButton>()));
        else if (input.GetKeyDown(Key.S)) Press(Shown(game.buttonsPanel?.buttonStand?.GetComponent<UiButton>()));
        else
        {
            var chips = game.chipsPanel?.chips ?? [];
            for (int i = 0; i < chips.Length && i < 9; i++)
                if (input.GetKeyDown(Key.Digit1 + i)) Press(Shown(chips[i]));
        }
    }

    private static UiButton? Shown(UiButton? button) => button is { IsInteractable: true } b && b.GameObject.ActiveInHierarchy ? b : null;

    private static void Press(UiButton? button) => button?.PerformClick();
}
