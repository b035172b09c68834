namespace Carom.Services;

/// <summary>A call that the plug-in class could not take: an unknown method, or arguments of the wrong kind.</summary>
public sealed class PluginException(string message) : Exception(message);
