namespace Carom.Utils;

/// <summary>The device's vibration motor, as the platform offers it.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
