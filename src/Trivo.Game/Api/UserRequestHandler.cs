using VelnoraPlatform.Lumbra.Core.DTO;

namespace ServerIntegration.RequestHandlers;

/// <summary>The player's account: registration, login, home data, profile and terms.</summary>
public sealed class UserRequestHandler(
    SocketClient socketClient, StringEvent showErrorMessage, SetInitialData setInitialData,
    BuildSetting buildSetting, AccountDialogs dialogs)
    : RequestHandler(socketClient, showErrorMessage)
{
    public Signal OnRegistered { get; } = new();

    public Signal OnLoggedIn { get; } = new();

    public Signal HomeDataReceived { get; } = new();

    public void Register() => RegisterAsync().Forget();

    public void Login() => LoginAsync().Forget();

    public async Task<HomeDataDto?> GetHomeData()
    {
        var homeData = Unwrap(await RequestAndStore<HomeDataDto>("Home/GetData", null, setInitialData.SetHomeData));
        SocketClient.HasMissedNews = homeData is null;
        if (homeData is not null)
            HomeDataReceived.Raise();
        return homeData;
    }

    public Task<UserProfileDto?> UpdateProfile(UserProfileDto profile) => Fetch<UserProfileDto>("User/UpdateProfile", profile);

    public void AcceptAgreement() => Send("User/AcceptAgreement").Forget();

    public void ShowAccountNotFoundDialog() => dialogs.ShowAccountNotFoundDialog();

    public StoreItemDto GetStore() => buildSetting.SelectedStoreList switch
    {
        BuildSetting.Stores.CafeBazaar => StoreItemDto.CafeBazaar,
        BuildSetting.Stores.Myket => StoreItemDto.Myket,
        var other => throw new ArgumentOutOfRangeException(nameof(buildSetting), other, null),
    };

    private async Task RegisterAsync()
    {
        var reply = await RequestAndStore<string>("User/Register", new RegisterDto { DeviceId = Device.Id }, token =>
            Device.SaveData.Save(PrefKeys.AccessToken, token.Length > 0 ? token : throw new InvalidDataException("The token is empty.")));
        if (reply.Error is { Code: (int)ErrorCode.AccountCreationLimitReached } limit)
        {
            dialogs.ShowBlocked("تعداد حساب های شما به حداکثر مجاز رسیده است. لطفا به پشتیبانی پیام دهید.", supportUrl: limit.Message);
        }
        else if (Unwrap(reply) is not null)
        {
            Log.Info("Registered Successfully");
            OnRegistered.Raise();
        }
    }

    private async Task LoginAsync()
    {
        var credentials = new LoginCredentialsDto
        {
            AccessToken = Device.SaveData.Load(PrefKeys.AccessToken, ""),
            ClientVersion = Device.Version,
            Platform = BuildSettingUtilities.GetPlatform(),
            Store = GetStore(),
            DeviceId = Device.Id,
        };
        var reply = await RequestAndStore<LoginDataDto>("User/Login", credentials, setInitialData.SetLoginData);
        if (reply.Error is { Code: (int)ErrorCode.BadLogin })
            ShowAccountNotFoundDialog();
        else if (reply.Error is { Code: (int)ErrorCode.AccountIsBanned } ban)
            dialogs.ShowBlocked("حساب کاربری شما مسدود شده است. لطفا به پشتیبانی پیام دهید.", supportUrl: ban.Message);
        else if (Unwrap(reply) is not null)
            OnLoggedIn.Raise();
    }

    private async Task<RequestResult<T>> RequestAndStore<T>(string route, object? request, Action<T> store)
    {
        var reply = await Request<T>(route, request);
        try
        {
            if (!reply.HasError)
                store(reply.Result!);
            return reply;
        }
        catch (Exception exception)
        {
            // These replies are large, and a hole anywhere in one can surface as any kind of exception.
            return Unusable<T>(route, $"{exception}");
        }
    }
}
