using Engine.Core;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>The line under the leave-the-table question: it says what becomes of a round the ball is running for.</summary>
public sealed class QuitNote : Component
{
    public UiText? note;

    protected override void OnEnable()
    {
        if (note is null) return;
        note.Text = RoundInPlay.IsStored(Runtime) ? "The round the ball is running is settled when you come back." : "";
    }
}
