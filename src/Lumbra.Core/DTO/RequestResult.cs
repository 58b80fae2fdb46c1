using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace VelnoraPlatform.Lumbra.Core.DTO;

public sealed record Error(int Code, string? Message);

/// <summary>The wrapper of every reply. Success is decided by <see cref="Error"/> alone.</summary>
[method: JsonConstructor]
public class RequestResult<T>(T? result, Error? error = null)
{
    public RequestResult() : this(default)
    {
    }

    public T? Result { get; protected set; } = result;
    public Error? Error { get; protected set; } = error;

    [JsonIgnore]
    [MemberNotNullWhen(true, nameof(Error))]
    public bool HasError => Error is not null;
}

/// <summary>Wraps a value as the result, or an <see cref="DTO.Error"/> as the error.</summary>
public sealed class RequestResult(object? result) : RequestResult<object>(result is Error ? null : result, result as Error);
