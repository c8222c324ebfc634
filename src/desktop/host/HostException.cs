namespace Corvane.Desktop;

/// <summary>The host cannot start; the message is one sentence saying what to install or do.</summary>
public sealed class HostException(string message) : Exception(message);
