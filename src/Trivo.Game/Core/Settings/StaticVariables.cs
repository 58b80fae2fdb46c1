/*
 * Keeps the content address and the market name in one Values object held by a Runtime slot, which
 * the setters write and the properties read.
 */
namespace Trivo.Game.Core;

/// <summary>What start-up learns about where the game runs.</summary>
public static class StaticVariables
{
    /// <summary>The base address of downloadable content.</summary>
    public static string AddressableUrl => Runtime.Slot<Values>().AddressableUrl;

    public static string Market => Runtime.Slot<Values>().Market;

    public static void SetAddressableUrl(string addressableUrl)
    {
        Runtime.Slot<Values>().AddressableUrl = addressableUrl;
        Log.Info($"AddressableUrl Set: '{addressableUrl}'");
    }

    public static void SetMarket(string market) => Runtime.Slot<Values>().Market = market;

    /// <summary>
    /// Until a setter runs, readers get an empty address and the market name CafeBazaar.
    /// </summary>
    private sealed class Values
    {
        public string AddressableUrl { get; set; } = "";

        public string Market { get; set; } = "CafeBazaar";
    }
}
