namespace Carom.Desktop;

/// <summary>The desk lacks something the game needs, such as a display or OpenGL 3.3. The message says what.</summary>
public sealed class DesktopException(string message) : Exception(message);
