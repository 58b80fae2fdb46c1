using System.Diagnostics.CodeAnalysis;

namespace Trivo.LocalServer.Rules;

/// <summary>A request that the rules do not allow. It undoes the transaction and becomes the error of the reply.</summary>
internal sealed class Refusal(string message, ErrorCode code = ErrorCode.Unexpected) : Exception(message)
{
    public ErrorCode Code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string message, ErrorCode code = ErrorCode.Unexpected)
    {
        if (!allowed)
            throw new Refusal(message, code);
    }
}
