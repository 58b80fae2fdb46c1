using Trivo.Engine.Web;

namespace VelnoraSDK;

/// <summary>What the game lends the platform's client.</summary>
/// <param name="Share">The share sheet.</param>
public sealed record PlatformSetup(Urls Urls, WebFetcher Fetcher, IWebLook Look, Action<string> Share);
