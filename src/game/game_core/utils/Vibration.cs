namespace Carom.Utils;

/// <summary>Makes the device vibrate when the player allows it. A desk has no motor, so there it does nothing.</summary>
public static class Vibration
{
    /// <summary>The platform's motor; a phone build hands its own.</summary>
    public static IVibrator Device { get; set; } = new NoVibrator();

    /// <summary>Back to no motor, as on a desk.</summary>
    internal static void Unplug() => Device = new NoVibrator();

    public static void Vibrate(long milliseconds)
    {
        if (GlobalVariable.GameData?.VibrateEnable == true)
            Device.Vibrate(milliseconds);
    }

    private sealed class NoVibrator : IVibrator
    {
        public void Vibrate(long milliseconds)
        {
        }
    }
}
