using Engine.Core;

/// <summary>Changes between the table rooms; the total bet is zeroed before the next room loads.</summary>
public sealed class RoomManager : Component
{
    public static void ChangeScene(int SceneID)
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        ResultManager.totalBet = 0f;
        runtime.Screens.LoadInBackground(SceneID);
    }

    public void GoToScene(int SceneID) => ChangeScene(SceneID);
}
