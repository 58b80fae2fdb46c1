using Trivo.LocalServer.Matches;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ClientOperations;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

namespace Trivo.LocalServer.Messaging.Handlers;

[LumRoute("PvpRealtime")]
internal sealed class MatchHandler(World world) : GameHandler(world)
{
    [LumRoute("MatchMake"), LoggedIn, Body<PvpMatchMakeRequestDto>]
    public Task MatchMake(ILumClient client, ILumPacket packet)
    {
        var tournamentId = packet.GetBody<PvpMatchMakeRequestDto>()!.TournamentId;
        lock (World.Gate)
            return client.Response(World.Matchmaker.Begin((Connection)client, PlayerIdOf(client), tournamentId), packet.MessageId);
    }

    [LumRoute("CancelMatchMake"), LoggedIn]
    public Task CancelMatchMake(ILumClient client, ILumPacket packet)
    {
        lock (World.Gate)
            return client.Response(
                new PvpCancelMatchMakeResultDto { Success = World.Matchmaker.Cancel((Connection)client) }, packet.MessageId);
    }

    [LumRoute("TemporaryPickQuestion"), LoggedIn, Body<PvpChooseCategoryDto>]
    public Task TemporaryPickQuestion(ILumClient client, ILumPacket packet) =>
        Move<PvpChooseCategoryDto>(client, packet, (match, seat, choice) => match.Pick(seat, choice.CardId));

    [LumRoute("ChooseCategory"), LoggedIn, Body<PvpChooseCategoryDto>]
    public Task ChooseCategory(ILumClient client, ILumPacket packet) =>
        Move<PvpChooseCategoryDto>(client, packet, (match, seat, choice) => match.Choose(seat, choice.CardId));

    [LumRoute("SelectAnswer"), LoggedIn, Body<PvpSelectAnswerDto>]
    public Task SelectAnswer(ILumClient client, ILumPacket packet) =>
        Move<PvpSelectAnswerDto>(client, packet, (match, seat, answer) => match.Answer(seat, answer.AnswerId));

    [LumRoute("UsePowerUp"), LoggedIn, Body<PvpUsePowerUpDto>]
    public Task UsePowerUp(ILumClient client, ILumPacket packet) =>
        Move<PvpUsePowerUpDto>(client, packet, (match, seat, use) => match.UsePowerUp(seat, use));

    private Task Move<TBody>(ILumClient client, ILumPacket packet, Action<Match, Seat, TBody> move)
    {
        lock (World.Gate)
        {
            var (match, seat) = World.Matchmaker.SeatOf((Connection)client);
            move(match, seat, packet.GetBody<TBody>()!);
        }

        return Task.CompletedTask;
    }
}
