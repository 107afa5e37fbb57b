using Engine.Core;
using Engine.Input;

namespace Screens.Blackjack;

/// <summary>The table's keys: Space deals when the deal button is up, Escape goes back to the menu.</summary>
public sealed class BlackjackTableKeys : Component
{
    public Game? game;

    protected override void Update()
    {
        if (game is null) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Space) && game.btnDeal is { } deal && deal.GameObject.ActiveInHierarchy)
            deal.PerformClick();
        else if (input.GetKeyDown(Key.Escape))
        {
            SoundManager.Instance?.PlayButton();
            game.Exit();
        }
    }
}
