using VelnoraPlatform.Lumbra.Core.DTO;

namespace VelnoraPlatform.Lumbra.Core;

/// <summary>Lets through only packets whose body reads as a type. With an error code, the sender of any other is told.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class RequiredBodyAttribute(Type requiredType) : Attribute
{
    public RequiredBodyAttribute(Type requiredType, int errorCode, string? errorMessage) : this(requiredType)
    {
        ErrorCode = errorCode;
        ErrorMessage = errorMessage;
    }

    protected Type RequiredType { get; } = requiredType;
    protected int? ErrorCode { get; }
    protected string? ErrorMessage { get; }

    public async Task<bool> CanCastBody(ILumClient client, ILumPacket packet)
    {
        if (packet.TryGetBody(RequiredType, out _))
            return true;

        if (ErrorCode is { } code)
            await client.Response(new Error(code, ErrorMessage), packet.MessageId);
        Console.WriteLine("Invalid body type with route : " + packet.ToRoute);
        return false;
    }
}
