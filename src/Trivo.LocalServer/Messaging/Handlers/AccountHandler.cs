/*
 * Serves the requests about a player's account: sign-up, login, profile, settings and the platform
 * token. Login turns a game token into a player id and writes it on the Connection, where
 * PlayerIdOf in GameHandler later finds whose player a route works on, so the routes marked
 * LoggedIn count on an earlier login on the same line. Apart from Register, Login and
 * PushPlatformToken, the routes only hand a rule to Reply or Apply.
 */
using TrivoService.SharedClasses.DTO.Settings;
using TrivoService.SharedClasses.DTO.User;
using TrivoService.SharedClasses.DTO.VelnoraPlatform;

namespace Trivo.LocalServer.Messaging.Handlers;

internal sealed class AccountHandler(World world) : GameHandler(world)
{
    [LumRoute("User/Register"), Body<RegisterDto>]
    public Task Register(ILumClient client, ILumPacket packet) =>
        client.Response(World.Accounts.Register(packet.GetBody<RegisterDto>()!.DeviceId), packet.MessageId);

    [LumRoute("User/Login"), Body<LoginCredentialsDto>]
    public Task Login(ILumClient client, ILumPacket packet)
    {
        var connection = (Connection)client;
        // An unknown token ends the login before anything has changed: a line that was logged in
        // already keeps its player.
        var playerId = World.Accounts.FindOwner(TokenKind.Game, packet.GetBody<LoginCredentialsDto>()!.AccessToken)
            ?? throw new Refusal("Unknown token.", ErrorCode.BadLogin);
        // Comes before the edit, so it stands even when the ban check then refuses the login.
        World.Matchmaker.Leave(connection);
        var loginData = World.Edit(playerId, player =>
        {
            // Login does not pass through Reply, so it makes the ban check itself. A refusal here
            // also skips the lines that would log the connection in.
            World.Accounts.RefuseIfBanned(player);
            player.IsUnclaimed = false;

            // A stake with no match behind it was cut off by a stop of the server.
            if (!World.Matchmaker.IsBusy(playerId))
                Tournaments.ReturnStake(player);
            return World.Accounts.LoginData(player);
        });
        // Set only after the edit has gone through. It also draws a new LoginOrder, and ends the
        // count against MaxMessagesBeforeLogin.
        connection.PlayerId = playerId;
        // Not awaited, so the login reply does not wait for the other line.
        _ = World.Matchmaker.CheckOtherLine(connection, playerId);
        return client.Response(loginData, packet.MessageId);
    }

    [LumRoute("User/AcceptAgreement"), LoggedIn]
    public Task AcceptAgreement(ILumClient client, ILumPacket packet) => Apply(client, player => player.HasAcceptedTerms = true);

    [LumRoute("User/UpdateProfile"), LoggedIn, Body<UserProfileDto>]
    public Task UpdateProfile(ILumClient client, ILumPacket packet) => Reply<UserProfileDto>(client, packet, World.Accounts.UpdateProfile);

    [LumRoute("User/GetUserProfileDetails"), LoggedIn, Body<long>]
    public Task GetUserProfileDetails(ILumClient client, ILumPacket packet) =>
        Reply<long>(client, packet, (_, userId) => World.Accounts.Details(userId));

    /// <summary>
    /// A missing key gives null, which becomes a refusal instead of a setting without a value.
    /// </summary>
    [LumRoute("UserSettings/Get"), LoggedIn, Body<string>]
    public Task GetSetting(ILumClient client, ILumPacket packet) => Reply<string>(client, packet, (player, key) =>
        new SettingDto { Key = key, Value = player.Settings.GetValueOrDefault(key) ?? throw new Refusal("No such setting.") });

    [LumRoute("UserSettings/Set"), LoggedIn, Body<SettingDto>]
    public Task SetSetting(ILumClient client, ILumPacket packet) => Apply<SettingDto>(client, packet, Accounts.SetSetting);

    [LumRoute("UserSettings/Delete"), LoggedIn, Body<string>]
    public Task DeleteSetting(ILumClient client, ILumPacket packet) =>
        Apply<string>(client, packet, (player, key) => player.Settings.Remove(key));

    [LumRoute("Hub/GetAccessToken"), LoggedIn]
    public Task PushPlatformToken(ILumClient client, ILumPacket packet)
    {
        var access = World.Edit(PlayerIdOf(client), player => new VPAuthResponseDto
        {
            UserId = player.Id,
            AccessToken = World.Accounts.IssuePlatformToken(player),
            HasLinkedToAccount = player.IsLinkedToPlatform,
        });
        // Goes out on the request's own route and not as a response to its MessageId, so the
        // client receives it as a push.
        return client.Send(access, packet.ToRoute);
    }

    [LumRoute("User/LoginWithVelnoraPlatformAccessToken"), LoggedIn, Body<VPLoginRequestDto>]
    public Task RedeemAuthorizeCode(ILumClient client, ILumPacket packet) =>
        Reply<VPLoginRequestDto>(client, packet, (_, request) => World.Accounts.RedeemAuthorizeCode(request.AuthorizeCode));
}
