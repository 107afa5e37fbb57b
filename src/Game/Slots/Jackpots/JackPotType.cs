namespace Vexo;

/// <summary>Which jackpot a window hit, by how often one symbol fills it.</summary>
public enum JackPotType
{
    None = 0,
    Mini = 1,
    Maxi = 2,
    Mega = 3,
}
