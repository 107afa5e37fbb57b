using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>Keeps a coin fountain throwing while its window is open.</summary>
public sealed class CoinShower : Component
{
    public CoinProcAnim? fountain;
    public float period = 0.7f;
    private float wait;

    protected override void Update()
    {
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0 || fountain is null) return;
        wait = period;
        fountain.Jump();
    }
}
