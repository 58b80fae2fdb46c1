using static VelnoraSDK.Router.BuildSetting;

namespace Trivo.Game.Menu;

/// <summary>A request to a store's app. A desktop has no activities to start, so it opens the intent's link.</summary>
public sealed record StoreIntent(string Action, string Data, string? Package = null)
{
    public static StoreIntent RatingPage(Stores store, string bundleId) => store switch
    {
        Stores.CafeBazaar => new("ACTION_EDIT", $"bazaar://details?id={bundleId}", "com.farsitel.bazaar"),
        Stores.Myket => new("ACTION_VIEW", $"myket://comment?id={bundleId}"),
        _ => throw new ArgumentOutOfRangeException(nameof(store), store, null),
    };

    public void Start()
    {
        Log.Info($"Starting {this}");
        Device.OpenUrl(Data);
    }
}
