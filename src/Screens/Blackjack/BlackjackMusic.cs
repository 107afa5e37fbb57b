using Engine.Audio;
using Engine.Core;

namespace Screens.Blackjack;

/// <summary>Starts the table's quiet music loop when the screen opens.</summary>
public sealed class BlackjackMusic : Component
{
    public AudioSource? source;

    protected override void Start() => source?.Play();
}
