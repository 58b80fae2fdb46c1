using System.Text.Json;
using Trivo.Engine.Storage;
using VelnoraPlatform.Lumbra.Client;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace ServerIntegration.Base;

/// <summary>The base of every request handler. A lost connection and a useless reply reach handlers as error replies.</summary>
public abstract class RequestHandler(SocketClient socketClient, StringEvent showErrorMessage)
{
    private static readonly Error ConnectionLost = new(0, "The connection is lost.");
    private static readonly Error Abandoned = new(0, "The game has left the connection.");
    private static readonly Error Useless = new((int)ErrorCode.Unexpected, "The reply cannot be used.");

    protected SocketClient SocketClient => socketClient;

    public static string GetErrorMessage(int code) => (ErrorCode)code switch
    {
        ErrorCode.Unexpected => "خطای غیر منتظره",
        ErrorCode.AccessDenied => "دسترسی غیر مجاز",
        ErrorCode.InvalidBodyType => "نوع داده ارسالی نامعتبر",
        ErrorCode.BadLogin => "خطا در ورود به سیستم. لطفا دوباره وارد شوید.",
        ErrorCode.SyncTimeError => "خطا در همگام سازی زمان",
        _ => "خطای ناشناخته",
    };

    /// <param name="mayBeEmpty">Whether no result is an answer too.</param>
    protected async Task<RequestResult<T>> Request<T>(string path, object? request = null, bool mayBeEmpty = false)
    {
        var connection = socketClient.Connection;
        try
        {
            var reply = await (connection ?? throw new ConnectionClosedException()).Request<T>(request, path);
            if (connection != socketClient.Connection)
                return new(default, Abandoned);
            return reply.HasError || (mayBeEmpty && reply.Result is null) ? reply : new(Contract.Whole(reply.Result));
        }
        catch (ConnectionClosedException)
        {
            return new(default, connection == socketClient.Connection ? ConnectionLost : Abandoned);
        }
        catch (JsonException exception)
        {
            return Unusable<T>(path, exception.Message);
        }
    }

    /// <summary>The result of a request, or the empty one once the player has been shown the error.</summary>
    protected async Task<T?> Fetch<T>(string path, object? request = null, bool mayBeEmpty = false) =>
        Unwrap(await Request<T>(path, request, mayBeEmpty));

    /// <summary>A reply without a result is a failure to show, and must not pass for a plain no.</summary>
    protected async Task<bool> Confirm(string path, object request) => await Fetch<bool?>(path, request) ?? false;

    protected T? Unwrap<T>(RequestResult<T> reply)
    {
        if (!reply.HasError)
            return reply.Result;
        HandleError(reply);
        return default;
    }

    /// <summary>Without a connection the message is dropped.</summary>
    protected Task Send(string path, object? body = null) => socketClient.Connection?.Send(body, path) ?? Task.CompletedTask;

    /// <summary>A built-in server tells its data trouble before it replies, so an unexpected error can be told for what it is.</summary>
    private string? ExplainedByServer(int code) =>
        code == (int)ErrorCode.Unexpected && socketClient.BuiltInServer?.Trouble is { } trouble
            ? DamagedDataDialogs.Describe(trouble)
            : null;

    /// <summary>The error reply that stands for an answer which the game can make nothing of.</summary>
    protected RequestResult<T> Unusable<T>(string path, string reason)
    {
        Log.Error($"The reply to {path} cannot be used: {reason}");
        socketClient.HasMissedNews = true;
        return new(default, Useless);
    }

    protected virtual void HandleError<T>(RequestResult<T> result)
    {
        if (ReferenceEquals(result.Error, ConnectionLost))
            showErrorMessage.Raise(SpawnConnectionErrorDialog.DisconnectedMessage);
        else if (result.HasError && !ReferenceEquals(result.Error, Abandoned))
            showErrorMessage.Raise(ExplainedByServer(result.Error.Code) ?? GetErrorMessage(result.Error.Code));
    }
}
