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
        var saved = Device.SaveData.Load(PrefKeys.AccessToken, "");
        var reply = await LoginWith(saved, setInitialData.SetLoginData);
        if (reply.Error is { Code: (int)ErrorCode.BadLogin })
            reply = await LoginWithKeptToken(saved) ?? reply;

        if (reply.Error is { Code: (int)ErrorCode.BadLogin })
            ShowAccountNotFoundDialog();
        else if (reply.Error is { Code: (int)ErrorCode.AccountIsBanned } ban)
            dialogs.ShowBlocked("حساب کاربری شما مسدود شده است. لطفا به پشتیبانی پیام دهید.", supportUrl: ban.Message);
        else if (Unwrap(reply) is not null)
            OnLoggedIn.Raise();
    }

    /// <summary>
    /// A save may hold a stray token, put there by hand or left from another server, while a copy that this device kept holds the
    /// player's. Each is tried once; the first that works becomes the saved token, with the refused one kept.
    /// </summary>
    /// <returns>The reply to the one that worked, or to one that failed otherwise than by being unknown; null when none did.</returns>
    private async Task<RequestResult<LoginDataDto>?> LoginWithKeptToken(string refused)
    {
        foreach (var kept in Device.SaveData.KeptValues<string>(PrefKeys.AccessToken).Where(token => token.Length > 0 && token != refused))
        {
            Log.Info("The saved token is unknown to the server; trying one that this device kept.");
            var reply = await LoginWith(kept, login =>
            {
                SaveUtilities.SaveToken(kept);
                setInitialData.SetLoginData(login);
            });
            if (reply.Error is not { Code: (int)ErrorCode.BadLogin or (int)ErrorCode.AccountIsBanned })
                return reply;
        }

        return null;
    }

    private Task<RequestResult<LoginDataDto>> LoginWith(string accessToken, Action<LoginDataDto> store)
    {
        var credentials = new LoginCredentialsDto
        {
            AccessToken = accessToken,
            ClientVersion = Device.Version,
            Platform = BuildSettingUtilities.GetPlatform(),
            Store = GetStore(),
            DeviceId = Device.Id,
        };
        return RequestAndStore("User/Login", credentials, store);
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
