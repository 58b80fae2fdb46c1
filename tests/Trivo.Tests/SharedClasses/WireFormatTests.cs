/*
 * Reads JSON into each transfer type, writes it again and compares the text exactly, so member
 * names, their order, defaults and escaping are all pinned. A change to any of these in a listed
 * type fails its case.
 */
using System.Text.Json;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.Level;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.SharedClasses;

public sealed class WireFormatTests
{
    /// <summary>
    /// Each case gives a type, the text read and the text written. An empty object shows the
    /// defaults, and the other cases show what reading ignores: a lower-case rank leaves Rank null,
    /// and IsPhysical false comes back true for resource item -1. Blanks are removed from the
    /// expected text before comparing, which allows the space that opens a continued line, so no
    /// expected value may itself contain one.
    /// </summary>
    [Theory]
    [InlineData(typeof(LoginCredentialsDto), "{}", """{"Store":0,"Platform":0,"ClientVersion":"0.0.0","AccessToken":"","DeviceId":""}""")]
    [InlineData(typeof(HomeDataDto), "{}",
        """{"ShouldShowRateDialog":false,"UserLevel":null,"UserResources":null,"UserRewards":[],"CrownChestProgression":null}""")]
    [InlineData(typeof(UserProfileDetailsDto), """{"Name":"آ<","UserCreationDateTime":"2027-01-02T03:04:05.250+03:30"}""",
        """{"UserId":0,"Name":"\u0622\u003C","Avatar":0,"UserCreationDateTime":"2027-01-02T03:04:05.25+03:30","Level":0,"""
        + """ "UserGeneralStats":null,"UserQuestionStats":null}""")]
    [InlineData(typeof(UserRewardDto), """{"Rewards":[{"ResourceItem":-1,"IsPhysical":false}],"Meta":{"a":[1]},"TransactionSource":999}""",
        """{"Id":0,"TransactionSource":999,"Rewards":[{"ResourceItem":-1,"Amount":0,"Key":null,"IsPhysical":true}],"""
        + """ "Meta":{"a":[1]},"HasPhysicalReward":true}""")]
    [InlineData(typeof(TrivoUserTournamentScoreDto), """{"Score":5,"rank":1,"Level":3}""",
        """{"UserProfile":null,"Score":5,"Rank":null,"Level":3}""")]
    [InlineData(typeof(UserLevelDto), """{"MaxXp":9,"Xp":4,"Level":2,"Rewards":[]}""", """{"Level":2,"Xp":4,"MaxXp":9,"Rewards":[]}""")]
    [InlineData(typeof(PvpPlayerDto), """{"PlayerMode":1,"Score":7,"PlayerNum":2}""",
        """{"PlayerNum":2,"Profile":null,"Score":7,"LeaderboardScore":0,"PlayerMode":1,"LeftGame":false}""")]
    [InlineData(typeof(PvpShowPercentagesPowerUpDto), """{"Percentages":{"1234":60},"powerUpType":10,"Success":true}""",
        """{"powerUpType":10,"success":false,"Percentages":{"1234":60}}""")]
    [InlineData(typeof(CheckAnswerDto), """{"UserAnswerIds":[-1]}""", """{"UserQuestionId":0,"UserAnswerId":null,"UserAnswerIds":[-1]}""")]
    public void A_record_reads_and_writes_its_exact_form(Type type, string read, string written) =>
        Assert.Equal(written.Replace(" ", ""), JsonSerializer.Serialize(JsonSerializer.Deserialize(read, type)));
}
