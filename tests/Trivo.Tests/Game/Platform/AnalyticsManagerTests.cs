/*
 * Checks how AnalyticsManager passes events on, using a small handler that writes what it receives
 * as short texts into heard. One test puts a throwing handler ahead of a working one; the other
 * compares signs, a null input and level changes.
 */
using Trivo.Engine.Loop;
using Trivo.Game.Analytics;
using Trivo.Game.Core;
using TrivoService.SharedClasses.DTO.Resource;
using static Trivo.Game.Analytics.AnalyticsManager;

namespace Trivo.Tests.Game.Platform;

public sealed class AnalyticsManagerTests : StageTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_failing_service_costs_one_warning_and_the_next_still_hears()
    {
        // The failing service comes first, so "Tap" in heard proves that its exception did not
        // stop the loop over the others.
        var manager = new AnalyticsManager(new Service(_ => throw new IOException("Full")), new Service(heard.Add));
        manager.DesignEvent("Tap");
        Assert.Equal(["Tap"], heard);
        Assert.Equal(new LogEntry(LogSeverity.Warning, "Failed to design event Tap with error: Full"), Assert.Single(Host.Log));
    }

    [Fact]
    public void Changes_lose_their_sign_holdings_keep_it_and_only_a_new_level_is_reported()
    {
        var manager = new AnalyticsManager(new Service(heard.Add));
        var level = new IntVariable { DefaultValue = 3 };
        // The level is already 3 when this is added, and no "level 3" is expected; the change to 4
        // is the first report.
        Scene.Add(new SetPlayerLevelDimension(manager, level));
        // A change of -40 is reported as 40 spent, while the holding of -5 on the next line keeps
        // its sign.
        manager.SinkResourceEvent([(-40).Of(ResourceItemDto.Coin)], "IAP", "1");
        manager.LogSourceEvent([(-5).Of(ResourceItemDto.Gem).CreateUserTrivoResourceDto()], "FreeRewards", "SignUp");
        // The cast picks the overload, and a null change adds nothing to heard.
        manager.LogSourceEvent((ResourceChangeDto?)null, "FreeRewards", "SignUp");
        level.SetValue(4);
        Assert.Equal(["spent 40 Coin", "gained -5 Gem", "level 4"], heard);
    }

    /// <summary>
    /// The methods with empty bodies leave no trace in heard, so a test cannot notice calls to
    /// them.
    /// </summary>
    private sealed class Service(Action<string> hear) : AnalyticsServiceHandler
    {
        public override void Initialize() { }
        public override void DesignEvent(string eventName) => hear(eventName);
        public override void DesignEvent(string eventName, float value) { }
        public override void ErrorEvent(string message) { }
        public override void GainResourceEvent(string currency, int amount, string source, string id) =>
            hear($"gained {amount} {currency}");
        public override void SinkResourceEvent(string currency, int amount, string source, string id) => hear($"spent {amount} {currency}");
        public override void ProgressionEvent(ProgressionStatus status, string first) { }
        public override void ProgressionEvent(ProgressionStatus status, string first, string second) { }
        public override void ProgressionEvent(ProgressionStatus status, string first, string second, string third) { }
        public override void SetCustomDimension01(string dimension) { }
        /// <summary>
        /// The player's level reaches the services as the second custom dimension.
        /// </summary>
        public override void SetCustomDimension02(string dimension) => hear($"level {dimension}");
        public override void SetCustomDimension03(string dimension) { }
    }
}
