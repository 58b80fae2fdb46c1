/*
 * Lets a test write 100.Of(kind) for a resource change.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Game;

public static class Amounts
{
    public static ResourceChangeDto Of(this int amount, ResourceItemDto kind) => new() { ResourceItem = kind, Amount = amount };
}
