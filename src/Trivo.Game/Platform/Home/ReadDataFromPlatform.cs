/*
 * Fetches a single number from the platform, stores it and tells listeners how it went.
 * GetValueFromServer ends the previous fetch and starts another; subclasses choose the request in
 * GetTask and the place for the result in SetResource.
 */
namespace VelnoraSDK;

/// <summary>Holds one number that the platform's API knows.</summary>
public abstract class ReadDataFromPlatform
{
    private Lifetime? fetch;

    /// <summary>
    /// Also true before the first fetch, after Reset, and while the platform is not initialized,
    /// since no request is made then.
    /// </summary>
    public bool IsLoading { get; private set; } = true;

    public Signal<int> OnValueReceived { get; } = new();

    public Signal OnError { get; } = new();

    /// <summary>The answer to an earlier call that is still on its way is dropped.</summary>
    public void GetValueFromServer()
    {
        StartLoading();
        if (VelnoraPlatformManager.IsInitialized)
            Fetch(fetch = new Lifetime(Runtime.Current.Life)).Forget();
    }

    /// <summary>Back to knowing nothing.</summary>
    public void Reset()
    {
        StartLoading();
        SetResource(0);
    }

    protected abstract Task<Response<int>> GetTask();

    protected abstract void SetResource(int value);

    private void StartLoading()
    {
        fetch?.End();
        IsLoading = true;
    }

    private async Task Fetch(Lifetime thisFetch)
    {
        // The wait belongs to this fetch's lifetime, which StartLoading ends, so a late answer
        // cannot overwrite a newer one.
        var response = await thisFetch.Owned(GetTask());
        IsLoading = false;
        // The number stored earlier is kept on an error; only Reset sets it to 0.
        if (response.HasError)
        {
            OnError.Raise();
            return;
        }

        // Listeners hear the new number before it is stored, so they should use the argument.
        OnValueReceived.Raise(response.Result);
        SetResource(response.Result);
    }
}

public sealed class VelnoraCoinHandler(UserResources userResources) : ReadDataFromPlatform
{
    protected override Task<Response<int>> GetTask() => VelnoraPlatformManager.GetCoinBalance();

    protected override void SetResource(int value) => userResources.SetResource(ResourceItemDto.VelnoraCoin, value);
}

public sealed class ReferralRewardCountHandler : ReadDataFromPlatform
{
    public int Count { get; set; }

    protected override Task<Response<int>> GetTask() => VelnoraPlatformManager.GetReferralCollectableRewardCount();

    protected override void SetResource(int value) => Count = value;
}
