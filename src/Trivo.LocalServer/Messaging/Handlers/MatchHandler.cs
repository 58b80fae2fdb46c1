/*
 * Takes a client's requests for matches: searching, cancelling and the moves of a turn. Instead of
 * editing a player through Reply or Apply, these routes hold World.Gate and call the Matchmaker,
 * or go through Move to the match and seat it finds for the connection. MatchMake and
 * CancelMatchMake answer their request, while a move gets no response here.
 */
using Trivo.LocalServer.Matches;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ClientOperations;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging.Handlers;

[LumRoute("PvpRealtime")]
internal sealed class MatchHandler(World world) : GameHandler(world)
{
    [LumRoute("MatchMake"), LoggedIn, Body<PvpMatchMakeRequestDto>]
    public Task MatchMake(ILumClient client, ILumPacket packet)
    {
        var tournamentId = packet.GetBody<PvpMatchMakeRequestDto>()!.TournamentId;
        Task<PvpMatchMakeResponseDto> search;
        // The gate covers only the start of the search; its result is awaited outside, so a slow
        // one does not hold up other matches.
        lock (World.Gate)
            search = World.Matchmaker.Begin((Connection)client, PlayerIdOf(client), tournamentId);
        // GetResult cannot block on a finished task, and it throws a Refusal as it is, not wrapped
        // in an AggregateException.
        if (search.IsCompleted)
            return client.Response(search.GetAwaiter().GetResult(), packet.MessageId);

        // Another line of the player's is asked whether it still answers: the turn is not held meanwhile.
        _ = AnswerLater(client, packet, search);
        return Task.CompletedTask;
    }

    [LumRoute("CancelMatchMake"), LoggedIn]
    public Task CancelMatchMake(ILumClient client, ILumPacket packet)
    {
        // The reply is queued while the gate is held, so it goes ahead of anything a later holder
        // of the gate sends on this line.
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

    /// <summary>
    /// Nobody awaits this task, so an error that escaped would be lost and the client left without
    /// an answer. Both catches therefore reply to the same MessageId.
    /// </summary>
    private async Task AnswerLater(ILumClient client, ILumPacket packet, Task<PvpMatchMakeResponseDto> search)
    {
        try
        {
            await client.Response(await search, packet.MessageId);
        }
        catch (Refusal refusal)
        {
            await client.Response(new Error((int)refusal.Code, refusal.Message), packet.MessageId);
        }
        catch (Exception error)
        {
            // The details go to OnError only; the client gets the code without a message.
            World.Options.OnError(error);
            await client.Response(new Error((int)ErrorCode.Unexpected, null), packet.MessageId);
        }
    }

    /// <summary>
    /// The seat is found by the connection and not by the body, so a client moves only for its own
    /// side. Finding it and making the move share one hold of the gate, so no other holder can
    /// change the match in between.
    /// </summary>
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
