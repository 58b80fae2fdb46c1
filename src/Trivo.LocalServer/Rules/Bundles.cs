/*
 * Does the arithmetic on resource amounts and turns them into the lists sent to the client. A kind
 * missing from a wallet counts as zero, and a charge is a credit of negative amounts made once the
 * whole price is covered. In the client's lists a gain keeps its sign and a price is negated.
 */
namespace Trivo.LocalServer.Rules;

/// <summary>A bundle is amounts by resource kind: a wallet, a price or a reward.</summary>
internal static class Bundles
{
    public static void Credit(this Bundle wallet, ResourceItemDto kind, int amount) =>
        wallet[kind] = wallet.GetValueOrDefault(kind) + amount;

    public static void Credit(this Bundle wallet, Bundle amounts)
    {
        foreach (var (kind, amount) in amounts)
            wallet.Credit(kind, amount);
    }

    public static bool Covers(this Bundle wallet, Bundle price) => price.All(part => wallet.GetValueOrDefault(part.Key) >= part.Value);

    public static void Charge(this Bundle wallet, Bundle price)
    {
        // The whole price is checked before any part is taken, so a refusal leaves the wallet as
        // it was.
        Refusal.Unless(wallet.Covers(price), "Not enough resources.");
        foreach (var (kind, amount) in price)
            wallet.Credit(kind, -amount);
    }

    public static Bundle Of(ResourceItemDto kind, int amount = 1) => new() { [kind] = amount };

    /// <param name="title">The text of a physical prize.</param>
    public static List<ResourceChangeDto> ToChanges(this Bundle bundle, string? title = null) =>
    [
        .. bundle.Where(part => part.Value != 0).Select(part => new ResourceChangeDto
        {
            ResourceItem = part.Key,
            Amount = part.Value,
            Key = part.Key == ResourceItemDto.Physical ? title : null,
        }),
    ];

    /// <summary>
    /// Zero amounts are kept here, unlike in ToChanges, so a price of one kind yields one entry
    /// even when it is free. Economy takes the first or single entry and relies on that.
    /// </summary>
    public static List<ResourceChangeDto> ToPrices(this Bundle bundle) =>
        [.. bundle.Select(part => new ResourceChangeDto { ResourceItem = part.Key, Amount = -part.Value })];
}
