using Engine.Core;

/// <summary>
/// The blackjack title screen: on to the table, or back to the casino's hub. The desktop window
/// is always landscape, so there is no orientation to lock.
/// </summary>
public class UIMain : Component
{
    public const int TableScreenIndex = 1;
    public const string HubScreenName = "Hub";

    public void StartGame() => Runtime.Screens.Load(TableScreenIndex);

    public void BackToHub() => Runtime.Screens.Load(HubScreenName);
}
