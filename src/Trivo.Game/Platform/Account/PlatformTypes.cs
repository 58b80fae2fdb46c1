/*
 * Response carries a result together with an optional error, so callers must look at HasError
 * before they use Result.
 */
namespace VelnoraSDK;

public enum PlatformStoreType { CafeBazaar, Myket, GooglePlay, AppStore, Velnora }

public enum PlatformErrorType { GetCoinError, GetReferralCollectableRewardCountError }

public sealed record Response<T>(T Result, PlatformErrorType? Error = null)
{
    public bool HasError => Error is not null;
}

public sealed record GetCoinResponse(int ResourceId = 0, int? Amount = null);
