/*
 * Gives the handlers their common path from a packet to a player: the id comes from the
 * connection, World.Edit opens the player, Admitted turns away a banned one, and only then does
 * the rule run.
 */
namespace Trivo.LocalServer.Messaging.Handlers;

/// <summary>Runs a route as one transaction on the sender's own player. Requests get a reply; one-way messages only a refusal.</summary>
internal abstract class GameHandler(World world) : LumHandler
{
    protected World World { get; } = world;

    /// <summary>
    /// Throws when nobody has logged in on the connection, so a route that gets here needs
    /// LoggedIn.
    /// </summary>
    protected static long PlayerIdOf(ILumClient client) => ((Connection)client).PlayerId!.Value;

    /// <summary>
    /// The response is sent after the edit has returned, so a rule that throws sends no result.
    /// </summary>
    protected Task Reply(ILumClient client, ILumPacket packet, Func<Player, object> rule) =>
        client.Response(World.Edit(PlayerIdOf(client), player => rule(Admitted(player))), packet.MessageId);

    protected Task Reply<TBody>(ILumClient client, ILumPacket packet, Func<Player, TBody, object> rule) =>
        Reply(client, packet, player => rule(player, packet.GetBody<TBody>()!));

    protected Task Apply(ILumClient client, Action<Player> rule)
    {
        World.Edit(PlayerIdOf(client), player => rule(Admitted(player)));
        return Task.CompletedTask;
    }

    protected Task Apply<TBody>(ILumClient client, ILumPacket packet, Action<Player, TBody> rule) =>
        Apply(client, player => rule(player, packet.GetBody<TBody>()!));

    private Player Admitted(Player player)
    {
        World.Accounts.RefuseIfBanned(player);
        return player;
    }
}
