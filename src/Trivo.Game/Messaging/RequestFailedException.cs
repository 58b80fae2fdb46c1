namespace ServerIntegration.Base;

/// <summary>A request failed and has no empty result to give. The player has already been told.</summary>
public sealed class RequestFailedException(string message) : InvalidOperationException(message);
