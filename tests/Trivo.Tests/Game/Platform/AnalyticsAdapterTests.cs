/*
 * Checks what the analytics services write to their journals and how a journal limits its size.
 * The main test sends one fixed series of events through the manager, and each theory case reads
 * the file of one service. Written turns each JSON line into the call name and its data without
 * quotes, which is the form the expected lists use.
 */
using System.Text.Json.Nodes;
using Trivo.Game.Analytics;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.Game.Platform;

public sealed class AnalyticsAdapterTests : StageTest
{
    /// <summary>
    /// Order counts within each list, and a missing line means the service writes nothing for that
    /// event: progression and dimension appear for game-analytics alone. The services also differ
    /// in detail; firebase uses the currency as the parameter name and leaves out the source and
    /// id.
    /// </summary>
    public static TheoryData<string, string> Expected => new()
    {
        {
            "game-analytics", """
            initialize
            design {name:Plain}
            design {name:Half,value:2.5}
            error {severity:Error,message:Oops}
            resource {flow:Source,currency:Coin,amount:50,itemType:FreeRewards,itemId:SignUp}
            resource {flow:Sink,currency:Gem,amount:3,itemType:IAP,itemId:4}
            progression {status:2,parts:[Loading,Loading_Started]}
            dimension {number:2,value:7}
            """
        },
        {
            "app-metrica", """
            event {name:Plain}
            event {name:Half,parameters:{value:2.5}}
            error {group:error,message:Oops}
            event {name:gainResource,parameters:{currency:Coin,amount:50,source:FreeRewards,sourceID:SignUp}}
            event {name:sinkResource,parameters:{currency:Gem,amount:3,source:IAP,sourceID:4}}
            """
        },
        {
            "firebase", """
            event {name:Plain}
            event {name:Half,parameters:{value:2.5}}
            event {name:error,parameters:{message:Oops}}
            event {name:earn_virtual_currency,parameters:{Coin:50}}
            event {name:spend_virtual_currency,parameters:{Gem:3}}
            """
        },
        {
            "metrix", """
            initialize {appId:abc}
            event {name:Plain}
            event {name:Half,attributes:{value:2.5}}
            event {name:error,attributes:{message:Oops}}
            event {name:gain_virtual_currency,attributes:{currency:Coin,amount:50}}
            event {name:spend_virtual_currency,attributes:{currency:Gem,amount:3}}
            """
        },
    };

    private string Folder => Path.Combine(Host.Runtime.Options.DataDirectory, "analytics");

    [Theory, MemberData(nameof(Expected))]
    public void Each_service_hears_the_events_in_its_own_terms(string service, string expected)
    {
        var analytics = new AnalyticsManager(AnalyticsServices.OnDisk("abc"));
        analytics.InitializeServices();
        analytics.DesignEvent("Plain");
        analytics.DesignEvent("Half", 2.5f);
        analytics.ErrorEvent("Oops");
        analytics.GainResourceEvent("Coin", 50, "FreeRewards", "SignUp");
        analytics.SinkResourceEvent("Gem", 3, "IAP", "4");
        analytics.ProgressionEvent(AnalyticsManager.ProgressionStatus.Complete, "Loading", "Loading_Started");
        analytics.SetCustomDimension02("7");

        // The raw strings keep the line ends of the source, so it must be saved with plain \n for
        // this split to match.
        Assert.Equal(expected.Split('\n'), Written(service));
    }

    [Fact]
    public void On_ios_tracking_is_asked_for_first()
    {
        // The platform argument decides whether tracking is requested; "ios" here is the journal's
        // name, which Written uses to find the file.
        new GameAnalyticsHandler(JournalClient.Open("ios"), PlatformItemDto.Ios).Initialize();
        Assert.Equal(["requestTracking", "initialize"], Written("ios"));
    }

    [Fact]
    public void A_journal_stays_within_its_size_and_keeps_the_latest()
    {
        // The block disposes the journal before its files are measured and read.
        using (var journal = new EventJournal(Path.Combine(Folder, "many.jsonl"), Host.Clock, maxBytes: 1000))
        {
            for (var number = 1; number <= 200; number++)
                journal.Add($"call{number}");
        }

        // Sums all files in the folder. The upper bound is twice maxBytes, and the lower one shows
        // that trimming does not throw nearly everything away.
        Assert.InRange(new DirectoryInfo(Folder).GetFiles().Sum(file => file.Length), 900, 2000);
        Assert.Equal("call200", Written("many").Last());
    }

    private IEnumerable<string> Written(string service)
    {
        // Ending the runtime's life comes before the read, so call this after the last event of a
        // test.
        Host.Runtime.Life.End();
        return File.ReadAllLines(Path.Combine(Folder, $"{service}.jsonl")).Select(line => JsonNode.Parse(line)!)
            .Select(entry => $"{entry["call"]} {entry["data"]?.ToJsonString().Replace("\"", "")}".Trim());
    }
}
