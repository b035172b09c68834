namespace Carom.Services;

/// <summary>Takes the plug-in's messages: a method name and one text.</summary>
public interface IPluginMessageReceiver
{
    void OnPluginMessage(string method, string payload);
}
