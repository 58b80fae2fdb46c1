/*
 * Passes leaderboard JSON through Contract.Whole and checks that a missing required value is
 * reported by its path, while a permitted null is accepted.
 */
using System.Text.Json;
using ServerIntegration.Base;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.Game.Messaging;

public sealed class ContractTests
{
    [Theory]
    [InlineData("""{"Scores":[],"NexGoal":{"UserProfile":{"Name":""},"Rank":null}}""", null)]
    [InlineData("null", "$")]
    [InlineData("""{"NexGoal":{"UserProfile":{"Name":""}}}""", "$.Scores")]
    [InlineData("""{"Scores":[null]}""", "$.Scores[]")]
    [InlineData("""{"Scores":[{"Score":1}]}""", "$.Scores[].UserProfile")]
    [InlineData("""{"Scores":[],"NexGoal":{"UserProfile":{"Name":null}}}""", "$.NexGoal.UserProfile.Name")]
    public void Only_what_may_be_null_may_be_missing(string json, string? hole)
    {
        var failure = Record.Exception(() => Contract.Whole(JsonSerializer.Deserialize<TrivoLeaderboardDto>(json)));
        // The path is the first word of the message; no exception gives null, which is what the
        // complete leaderboard expects.
        Assert.Equal(hole, failure?.Message.Split(' ')[0]);
    }
}
