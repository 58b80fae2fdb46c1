using System.Net;

namespace Trivo.Engine.Web;

/// <summary>Something could not be fetched. The message never holds the address, whose query may carry a secret.</summary>
public sealed class WebFailure(string message, HttpStatusCode? status = null) : Exception(message)
{
    /// <summary>The server's error status, if it came to one.</summary>
    public HttpStatusCode? Status => status;
}
