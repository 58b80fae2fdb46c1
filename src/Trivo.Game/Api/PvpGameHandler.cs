/*
 * Turns the server's match pushes into typed signals, and sends the player's moves over the same
 * socket. Enable subscribes the routes and ties their removal to one lifetime, which Disable ends.
 * Between HoldPushes and ReleasePushes, pushes are queued, then replayed in the order they came.
 * Starting or cancelling a search awaits a reply, while the moves within a match are only sent.
 */
namespace ServerIntegration.RequestHandlers;

/// <summary>The realtime match: the server pushes each phase, and the client answers mostly with one-way messages.</summary>
public sealed class PvpGameHandler(SocketClient socketClient, StringEvent showErrorMessage) : RequestHandler(socketClient, showErrorMessage)
{
    private Lifetime? listening;
    /// <summary>
    /// Null lets pushes straight through; a list, even an empty one, means that they are being
    /// held.
    /// </summary>
    private List<Action>? heldPushes;

    public Signal<PvpMatchReadyDto> OnMatchReady { get; } = new();

    public Signal<PvpCardSelected> OnCardSelected { get; } = new();

    public Signal<PvpMatchResultDto> OnMatchResult { get; } = new();

    public Signal<PvpCardsShownDto> OnChooseCategory { get; } = new();

    public Signal<PvpPowerUpUsedDto> OnPowerUpUsed { get; } = new();

    public Signal<PvpQuestionDto> OnQuestionRevealed { get; } = new();

    public Signal<PvpShufflePowerUpUsedDto> OnShufflePowerUpUsed { get; } = new();

    public Signal<PvpQuestionResultDto> OnQuestionResultReceived { get; } = new();

    public Signal<PvpShowPercentagesPowerUpDto> OnShowPercentagesPowerUpReceived { get; } = new();

    public Signal<PvpDecreaseOptionsPowerUpUsedDto> OnDecreaseOptionsPowerUpReceived { get; } = new();

    public void Enable()
    {
        // Ends the former subscriptions first, so that a second Enable does not leave two
        // receivers on a route and raise each signal twice.
        Disable();
        listening = new Lifetime();
        Forward("PvpRealtime/MatchReady", OnMatchReady);
        Forward("PvpRealtime/CardSelected", OnCardSelected);
        Forward("PvpRealtime/MatchResults", OnMatchResult);
        Forward("PvpRealtime/CardsShown", OnChooseCategory);
        Forward("PvpRealtime/PowerUpUsed", OnPowerUpUsed);
        Forward("PvpRealtime/QuestionRevealed", OnQuestionRevealed);
        Forward("PvpRealtime/ShufflePowerUpUsed", OnShufflePowerUpUsed);
        Forward("PvpRealtime/QuestionResult", OnQuestionResultReceived);
        Forward("PvpRealtime/ShowPercentagesPowerUpUsed", OnShowPercentagesPowerUpReceived);
        Forward("PvpRealtime/DecreaseOptionsPowerUpUsed", OnDecreaseOptionsPowerUpReceived);

        void Forward<T>(string route, Signal<T> signal)
        {
            SocketClient.On<T>(route, Receive);
            // Registered along with the subscription, so that ending the lifetime undoes just what
            // this Enable set up.
            listening.OnEnd(() => SocketClient.Unsubscribe<T>(route, Receive));

            void Receive(T push)
            {
                // MatchReady passes even during a hold: it is the push that leads to the new
                // scene, so holding it back until that scene is there would block both.
                if (heldPushes is null || push is PvpMatchReadyDto)
                    signal.Raise(push);
                else
                    heldPushes.Add(() => signal.Raise(push));
            }
        }
    }

    /// <summary>
    /// Ends the listening only; pushes already held stay queued until ReleasePushes.
    /// </summary>
    public void Disable() => listening?.End();

    /// <summary>Keeps a new match's pushes back until its scene is there to hear them.</summary>
    public void HoldPushes() => heldPushes = [];

    public void ReleasePushes()
    {
        (var held, heldPushes) = (heldPushes, null);
        held?.ForEach(raise => raise());
    }

    /// <summary>False when the search did not begin, which is only logged. The pairing itself comes as a push.</summary>
    public async Task<bool> MatchMake(PvpMatchMakeRequestDto request)
    {
        // An empty reply is accepted here, so success rests on the absence of an error and not on
        // a result.
        var reply = await Request<PvpMatchMakeResponseDto>("PvpRealtime/MatchMake", request, mayBeEmpty: true);
        if (reply.HasError)
            Log.Info($"{reply.Error}");
        return !reply.HasError;
    }

    public async Task<bool> CancelFindMatch()
    {
        var reply = await Request<PvpCancelMatchMakeResultDto>("PvpRealtime/CancelMatchMake");
        if (reply.HasError)
            Log.Info($"{reply.Error}");
        // An answer without an error is not enough: the server must also report Success, and a
        // null result counts as false.
        return Unwrap(reply) is { Success: true };
    }

    /// <summary>The card that is played if the player never confirms one.</summary>
    public void TemperoryPickQeustion(PvpChooseCategoryDto request) => Send("PvpRealtime/TemporaryPickQuestion", request).Forget();

    /// <summary>
    /// The caller gets the task of the send, unlike with the temporary pick, which nobody awaits.
    /// </summary>
    public Task ChooseCategory(PvpChooseCategoryDto request) => Send("PvpRealtime/ChooseCategory", request);

    public Task SelectAnswer(PvpSelectAnswerDto request) => Send("PvpRealtime/SelectAnswer", request);

    public Task UsePowerUp(PvpUsePowerUpDto request) => Send("PvpRealtime/UsePowerUp", request);
}
