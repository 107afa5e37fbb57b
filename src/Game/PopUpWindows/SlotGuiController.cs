using Engine.Core;

namespace Vexo;

/// <summary>The slot screen's one window manager, which every other part of the slot reaches through <see cref="Instance"/>.</summary>
public sealed class SlotGuiController : GuiController
{
    public const int TargetFrameRate = 35;

    public static SlotGuiController? Instance => Runtime.Current?.Singletons.Get<SlotGuiController>();

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
        {
            GameObject.Destroy();
            return;
        }
        base.Awake();
        Time.TargetFrameRate = TargetFrameRate;
    }

    public IReadOnlyList<PopUpsController> GetAllPopUps() =>
        PopupsList is null ? Array.Empty<PopUpsController>() : PopupsList.AsReadOnly();
}
