using Engine.Core;
using Engine.Input;

namespace Screens.Hub;

/// <summary>Escape on the home screen asks before leaving; asked again, it is the answer "stay".</summary>
public sealed class HubHomeKeys : Component
{
    public HubQuitDialog? QuitDialog { get; set; }

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (QuitDialog is null) Runtime.Application.Quit();
        else if (QuitDialog.IsOpen) QuitDialog.Stay_Click();
        else QuitDialog.Open();
    }
}
