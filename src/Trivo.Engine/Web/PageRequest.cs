namespace Trivo.Engine.Web;

/// <summary>A page to fetch: with a form it is posted.</summary>
internal sealed record PageRequest(Uri Address, IReadOnlyList<KeyValuePair<string, string>>? Form = null);
