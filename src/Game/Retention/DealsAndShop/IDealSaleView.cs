namespace Vexo;

/// <summary>What shows the deal cycle to the player (the deal window, the lobby's offer button): see <see cref="DealSaleController.Listen"/>.</summary>
public interface IDealSaleView
{
    /// <summary>An offer started or was continued.</summary>
    void WorkingDealStartHandler();

    /// <summary>The running offer's time left, once a second.</summary>
    void WorkingDealTickRestDaysHourMinSecHandler(int d, int h, int m, float s);

    /// <summary>The running offer ended.</summary>
    void WorkingDealTimePassedHandler(double initTime, double realyTime);

    /// <summary>A pause between offers started or was continued.</summary>
    void PausedDealStartHandler();
}
