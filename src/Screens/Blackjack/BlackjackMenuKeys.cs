using Engine.Core;
using Engine.Input;

namespace Screens.Blackjack;

/// <summary>The title screen's keys: Space or Enter plays, Escape goes back to the casino.</summary>
public sealed class BlackjackMenuKeys : Component
{
    public UIMain? menu;

    protected override void Update()
    {
        if (menu is null) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
        {
            SoundManager.Instance?.PlayButton();
            menu.StartGame();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            SoundManager.Instance?.PlayButton();
            menu.BackToHub();
        }
    }
}
