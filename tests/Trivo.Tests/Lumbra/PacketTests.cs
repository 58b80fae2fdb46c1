/*
 * Pins the JSON that packets, keyed contents and replies are written as, and what is taken from it
 * on reading. Bodies travel as base64 of their JSON, so 42 becomes NDI=.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using VelnoraPlatform.Lumbra.Core;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.Tests.Lumbra;

public sealed class PacketTests
{
    [Fact]
    public void A_packet_is_written_in_its_wire_form()
    {
        var json = new LumJsonPacket().WithBody(42).To(ILumHandler.PackRoutes("Reward", "Consume")).WithMessageId("m").ToJson();

        // The creation time differs on each run, so the pattern checks its shape, with a numeric
        // offset, and puts @ in its place.
        Assert.Equal(
            """{"MessageId":"m","ToRoute":"Reward/Consume","Body":"NDI=","ResponseId":"","""
            + "\"IsResponse\":false,\"HasRoute\":true,@,\"BodyJson\":\"42\"}",
            Regex.Replace(json, @"""Created"":""\d{4}-\d\d-\d\dT[\d:.]+[+-]\d\d:\d\d""", "@"));
    }

    [Fact]
    public void Only_the_stored_members_are_read()
    {
        var packet = LumJsonPacket.Create("""{"Body":"NDI=","BodyJson":"7","IsResponse":true,"toRoute":"a"}""")!;

        // Body wins over BodyJson, giving 42 and not 7. IsResponse is not taken from the text, and
        // toRoute in the wrong case sets no route.
        Assert.Equal((42, false, false), (packet.GetBody<int>(), packet.IsResponse, packet.HasRoute));
        Assert.False(packet.TryGetBody<Ping>(out _));
        Assert.Throws<JsonException>(() => LumJsonPacket.Create("{}")!.GetBody<string>());
    }

    [Fact]
    public void A_body_built_key_by_key_arrives_whole()
    {
        var content = new LumJsonContent();
        content.Add("score", 7);
        content.Add<string?>("nothing", null);
        content.Add("dropped", 1);
        content.Remove("dropped");
        // The refused duplicate must leave the first value, 7, in place.
        Assert.Throws<ArgumentException>(() => content.Add("score", 8));

        var read = LumJsonPacket.Create(new LumJsonPacket().WithBody(content).ToJson())!.GetBody<LumJsonContent>()!;
        // A null and a removed key both read as 0 for an int.
        Assert.Equal([7, 0, 0], new[] { "score", "nothing", "dropped" }.Select(read.Get<int>));
    }

    [Fact]
    public void A_reply_wraps_a_result_or_an_error()
    {
        Assert.Equal("""{"Result":true,"Error":null}""", JsonSerializer.Serialize(new RequestResult(true)));
        Assert.Equal(
            """{"Result":null,"Error":{"Code":102,"Message":"x"}}""", JsonSerializer.Serialize(new RequestResult(new Error(102, "x"))));
        // An error counts even when a result stands beside it.
        Assert.True(JsonSerializer.Deserialize<RequestResult<long>>("""{"Result":3,"Error":{"Code":100}}""")!.HasError);
    }
}
