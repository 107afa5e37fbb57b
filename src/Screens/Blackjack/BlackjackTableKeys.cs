using Engine.Core;
using Engine.Input;

namespace Screens.Blackjack;

/// <summary>The table's keys: Space deals when the deal button is up, Escape closes the rules or goes back to the menu.</summary>
public sealed class BlackjackTableKeys : Component
{
    public Game? game;
    /// <summary>The rules panel: Escape closes it before it leaves the table.</summary>
    public GameObject? rules;

    protected override void Update()
    {
        if (game is null) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Space) && game.btnDeal is { } deal && deal.GameObject.ActiveInHierarchy)
            deal.PerformClick();
        else if (input.GetKeyDown(Key.Escape) && rules is { ActiveSelf: true })
        {
            SoundManager.Instance?.PlayButton();
            rules.SetActive(false);
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            SoundManager.Instance?.PlayButton();
            game.Exit();
        }
    }
}
