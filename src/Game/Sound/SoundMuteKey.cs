using Engine.Core;
using Engine.Input;

namespace Vexo;

/// <summary>The M key: mutes everything, or brings it all back, through the screen's sound manager, so the choice is kept.</summary>
public sealed class SoundMuteKey : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetGlobalKeyDown(Key.M)) SoundMaster.Instance?.ToggleMute();
    }
}
