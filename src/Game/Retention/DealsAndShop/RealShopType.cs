namespace Vexo;

/// <summary>Which window offers a product: the shop (<see cref="Coins"/>) or the deal window (<see cref="DealCoins"/>).</summary>
public enum RealShopType
{
    None = 0,
    Coins = 1,
    DealCoins = 2,
}
