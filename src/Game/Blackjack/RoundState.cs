/// <summary>Where the table is in a round; each button only acts in the state it belongs to.</summary>
public enum RoundState
{
    /// <summary>Chips, cancel and deal.</summary>
    Betting,
    /// <summary>The first four cards are being dealt.</summary>
    Dealing,
    /// <summary>Hit and stand.</summary>
    PlayerTurn,
    /// <summary>A hit card is being dealt; further taps wait for it.</summary>
    PlayerHitting,
    /// <summary>The banker turns the hole card and draws.</summary>
    BankerTurn,
    /// <summary>The round is decided and being paid; it ends when the next stake can be placed.</summary>
    Settling,
}
