/*
 * Sends packets through a handler with a sub-handler attached and checks which actions ran and in
 * what order. Both handlers write to one shared list through Note, and the test compares the
 * joined words.
 */
using VelnoraPlatform.Lumbra.Client;
using VelnoraPlatform.Lumbra.Core;

namespace Trivo.Tests.Lumbra;

public sealed class HandlerTests
{
    /// <summary>
    /// In turn: both handlers run; a body that is no int stops the sub-handler too; access is
    /// refused; routes are case-sensitive; and a route known only to the sub-handler needs no Area
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("Area/Both", 1, "action sub")]
    [InlineData("Area/Both", "text", "")]
    [InlineData("Area/Closed", 1, "")]
    [InlineData("area/both", 1, "")]
    [InlineData("Bare", 1, "bare")]
    public async Task A_packet_reaches_its_action_and_then_its_sub_handler_unless_a_check_stops_it(
        string route, object body, string expected)
    {
        List<string> calls = [];
        var sub = new Sub(calls);
        var handler = new Area(calls).AddHandler(sub, [.. sub.ActionAddresses]);

        // The client is never connected and only fills the argument.
        await handler.Process(new LumbraWebSocketClient(1, 1, null, 0), new LumJsonPacket().WithBody(body).To(route));

        Assert.Equal(expected, string.Join(' ', calls));
    }

    private static Task Note(List<string> calls, string call)
    {
        calls.Add(call);
        return Task.CompletedTask;
    }

    [LumRoute("Area")]
    private sealed class Area(List<string> calls) : LumHandler
    {
        [LumRoute("Both"), RequiredBody(typeof(int))]
        public Task Both(ILumClient client, ILumPacket packet) => Note(calls, "action");

        [LumRoute("Closed"), AccessLevel(typeof(Nobody))]
        public Task Closed(ILumClient client, ILumPacket packet) => Note(calls, "closed");
    }

    private sealed class Sub(List<string> calls) : LumHandler<int>
    {
        [LumRoute("Area/Both")]
        public Task Both(ILumClient client, ILumPacket packet) => Note(calls, "sub");

        /// <summary>
        /// The word depends on message, so the case also proves that the body 1 was read before the
        /// action ran.
        /// </summary>
        [LumRoute("Bare")]
        public Task Bare(ILumClient client, ILumPacket packet) => Note(calls, message == 1 ? "bare" : "unread");
    }

    private sealed class Nobody : IAccessLevel
    {
        public Task<bool> CanProcess(ILumClient client, ILumPacket packet) => Task.FromResult(false);
    }
}
