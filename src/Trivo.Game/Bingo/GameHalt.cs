namespace GamePlay.BingoGamePlay;

/// <summary>
/// Brings the game to a stand when it is being left, or when it no longer agrees with the server. Prices are paid and columns
/// moved before the server has answered, so after a refusal the only sound way on is to start up again and resume.
/// </summary>
public sealed class GameHalt(StringEvent errorEvent, BoolVariable isGameInStep, ISignal onLeaving, ISignal onDisconnected) : Component
{
    public const string OutOfStepMessage = "مشکل در همسان سازی اطلاعات بازی. لطفا دوباره تلاش کنید.";

    public BoolVariable IsHalted { get; } = new();

    public void Stop()
    {
        isGameInStep.SetValue(false);
        IsHalted.SetValue(true);
    }

    /// <summary>An error that the request's handler has already raised stays on show in place of this one.</summary>
    public void Fail()
    {
        Stop();
        errorEvent.Raise(OutOfStepMessage);
    }

    /// <summary>The reply to a request that the game cannot go on without; when there is none, the game has failed.</summary>
    public async Task<T?> Require<T>(Task<T> request)
    {
        try
        {
            if (await Owned(request) is { } reply)
                return reply;
        }
        catch (RequestFailedException exception)
        {
            Log.Error(exception.Message);
        }

        Fail();
        return default;
    }

    protected override void OnEnable()
    {
        isGameInStep.SetValue(true);
        WhileEnabled(onLeaving, Stop);
        WhileEnabled(onDisconnected, Stop);
    }

    protected override void OnDisable() => isGameInStep.SetValue(false);
}
