using System.Globalization;
using Engine.Core;

namespace Vexo;

/// <summary>
/// When a free pack can be claimed. A shop pack refills on its own timer (<see cref="ShopThingData.refill"/>,
/// counted from its last claim, on the wall clock, across runs); a deal pack can be claimed once
/// in each offer (working period) of the deal cycle. A pack without a refill time has no limit.
/// The time of a claim is written to the store in the frame of the claim, so it is saved with the
/// coins it gave. A clock put back behind a claim makes the wait count again from now.
/// </summary>
public static class ShopClaims
{
    public const string KeyPrefix = "shopclaim_";
    /// <summary>The start of the offer whose deal was claimed.</summary>
    public const string DealKey = KeyPrefix + "deal";
    public const string ClaimWord = "CLAIM";
    public const string ClaimedWord = "CLAIMED";

    public static string Key(ShopThingData product) => KeyPrefix + product.kProductID;

    private static bool IsDeal(ShopThingData product) => product is ShopThingDataReal { shopType: RealShopType.DealCoins };

    /// <summary>True when the pack can be claimed now.</summary>
    public static bool CanClaim(ShopThingData product)
    {
        if (IsDeal(product)) return DealOffer() is { } offer && Runtime.Require.Store.GetString(DealKey, "") != offer;
        return TimeLeft(product) <= TimeSpan.Zero;
    }

    /// <summary>
    /// The wait before a shop pack can be claimed again (zero when it can be now). A deal pack's
    /// wait is the rest of the deal cycle's running period when it was claimed or no offer runs.
    /// </summary>
    public static TimeSpan TimeLeft(ShopThingData product)
    {
        if (IsDeal(product)) return CanClaim(product) ? TimeSpan.Zero : DealSaleController.Instance?.TimeLeft ?? TimeSpan.Zero;
        if (product.refill <= TimeSpan.Zero) return TimeSpan.Zero;
        var runtime = Runtime.Require;
        if (!TryRead(runtime.Store.GetString(Key(product), ""), out var last)) return TimeSpan.Zero;
        var now = runtime.Clock.GetUtcNow();
        if (last > now)
        {
            runtime.Log.Warning("The last claim of " + product.kProductID + " lies ahead of the clock; its wait counts from now.");
            runtime.Store.SetString(Key(product), Write(now));
            last = now;
        }
        var left = last + product.refill - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Notes a claim of the pack now: a shop pack's timer starts again, a deal is taken for this offer.</summary>
    public static void Claimed(ShopThingData product)
    {
        var store = Runtime.Require.Store;
        if (IsDeal(product))
        {
            if (DealOffer() is { } offer) store.SetString(DealKey, offer);
        }
        else if (product.refill > TimeSpan.Zero)
        {
            store.SetString(Key(product), Write(Runtime.Require.Clock.GetUtcNow()));
        }
    }

    /// <summary>What a pack's claim button says: "CLAIM", the time to wait ("01:59:58"), or "CLAIMED" for a deal taken.</summary>
    public static string ButtonText(ShopThingData product)
    {
        if (CanClaim(product)) return ClaimWord;
        if (IsDeal(product)) return ClaimedWord;
        return ClockTime.Countdown(0, 0, (float)Math.Ceiling(TimeLeft(product).TotalSeconds));
    }

    /// <summary>A wait in words: "2 hours", "1 day", "1 h 05 min", "less than a minute".</summary>
    public static string Words(TimeSpan wait)
    {
        if (wait < TimeSpan.FromMinutes(1)) return "less than a minute";
        long minutes = (long)Math.Ceiling(wait.TotalMinutes);
        if (minutes % 1440 == 0) return Plural(minutes / 1440, "day");
        if (minutes % 60 == 0) return Plural(minutes / 60, "hour");
        if (minutes < 60) return Plural(minutes, "minute");
        return string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", minutes / 60, minutes % 60);
    }

    private static string Plural(long n, string unit) => n.ToString(CultureInfo.InvariantCulture) + " " + unit + (n == 1 ? "" : "s");

    /// <summary>The running offer's mark (its start as stored), or null while no offer runs.</summary>
    private static string? DealOffer()
    {
        var deal = DealSaleController.Instance;
        if (deal is null || !deal.IsWorkingPeriod) return null;
        return GlobalTimer.Format(deal.gTimer!.StartDT);
    }

    private static string Write(DateTimeOffset time) => time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    private static bool TryRead(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);
}
