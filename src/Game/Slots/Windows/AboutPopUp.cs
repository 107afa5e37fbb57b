namespace Vexo;

/// <summary>A plain window about the game; its refresh is the base refresh.</summary>
public sealed class AboutPopUp : PopUpsController
{
}
