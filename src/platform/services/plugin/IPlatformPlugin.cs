namespace Carom.Services;

/// <summary>
/// The app's plug-in class: static methods that show ads as views of the platform, above the game's own view. It
/// answers later, by named messages to the scene object that bears the receiver's name.
/// </summary>
public interface IPlatformPlugin
{
    /// <summary>The handle passed as the first argument of every call.</summary>
    object CurrentActivity { get; }

    /// <summary>Calls a static method; a call the plug-in cannot take throws <see cref="PluginException"/>.</summary>
    void CallStatic(string method, params object[] arguments);
}
