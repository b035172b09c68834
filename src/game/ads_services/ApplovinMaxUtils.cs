/*
 * Carries medium rectangle and native ad requests to the platform plug-in and turns its text
 * messages back into events. Outgoing methods are static and end in Call; incoming ones enter at
 * OnPluginMessage, which picks a handler by name, and the handler updates state and then raises a
 * static event. Initiate creates the single receiving component. A failed native load also comes
 * back as a new request: the component counts failures for each ad unit and schedules CreateNative
 * after a growing delay.
 */
using System.Collections;
using System.Globalization;
using Carom.Services;

namespace Carom;

/// <summary>
/// The bridge to the app's plug-in class, which shows the medium rectangle and native ads as views of the platform.
/// Calls go out in the plug-in's wire order; answers come back as messages to the object of this name.
/// </summary>
public sealed class ApplovinMaxUtils : Component, IPluginMessageReceiver
{
    public const string ObjectName = "ApplovinMaxUtils";

    private const float DensityBaseDpi = 160;
    private const float DefaultScreenDpi = 480;

    public static ApplovinMaxUtils? instance;
    /// <summary>
    /// Follows the latest news of the rectangle: false from CreateMrec on, true when the plug-in
    /// reports a load, false again when it reports a failure.
    /// </summary>
    public static bool mrecLoaded;

    private static Action? _onMrecLoaded;
    private static Action? _onMrecLoadFailed;

    public static Action<double, string, string>? OnMrecPaid;
    public static Action<double, string, string>? OnNativePaid;
    public static Action<string, string>? OnNativeLoaded;
    public static Action<string>? OnNativeLoadFailed;

    /// <summary>
    /// Failed loads in a row for each ad unit id. A missing entry counts as zero, and a successful
    /// load writes zero.
    /// </summary>
    public Dictionary<string, int> retryAttemps = [];

    public static event Action? OnMrecLoaded
    {
        add => _onMrecLoaded += value;
        remove => _onMrecLoaded -= value;
    }

    public static event Action? OnMrecLoadFailed
    {
        add => _onMrecLoadFailed += value;
        remove => _onMrecLoadFailed -= value;
    }

    /// <summary>Screen dots per inch, where the platform reports them; 0 when it does not.</summary>
    public static float ScreenDpi { get; set; } = DefaultScreenDpi;

    private static IPlatformPlugin Plugin => ServiceHub.Plugin;

    /// <summary>Forgets the bridge, its listeners and what it learnt, for a fresh run of the game in the same process.</summary>
    internal static void Forget()
    {
        // Static fields outlive the scene, so each is reset by hand. The retry counts live on the
        // component, so the next one created starts with none.
        instance = null;
        mrecLoaded = false;
        _onMrecLoaded = _onMrecLoadFailed = null;
        OnMrecPaid = OnNativePaid = null;
        OnNativeLoaded = null;
        OnNativeLoadFailed = null;
        ScreenDpi = DefaultScreenDpi;
    }

    public static ApplovinMaxUtils Initiate()
    {
        // Exists is asked, rather than a plain null test, so that a destroyed component still held
        // in the field is replaced.
        if (instance.Exists())
            return instance!;
        var holder = new SceneObject(ObjectName);
        instance = holder.AddComponent<ApplovinMaxUtils>();
        // The holder outlives scene changes, so messages still find their receiver and delayed
        // native requests still have a component to run on.
        SceneObject.KeepAcrossLoads(holder);
        return instance;
    }

    public static void CreateMrec(string adUnitId, float scaleFactor)
    {
        // Cleared before the call, so that an answer arriving during it is not overwritten.
        mrecLoaded = false;
        Call("createMrec", adUnitId, scaleFactor);
    }

    /// <summary>
    /// Derives the scale from the screen: the default 480 dots per inch gives 480 / 160 = 3. When
    /// ScreenDpi is 0, meaning unknown, the scale is 1.
    /// </summary>
    public static void CreateMrec(string adUnitId) =>
        CreateMrec(adUnitId, ScreenDpi > 0 ? ScreenDpi / DensityBaseDpi : 1);

    /// <summary>Places the rectangle; the plug-in takes its top before its left.</summary>
    public static void UpdateMrec(float width, float height, float left, float top) =>
        Call("updateMrec", (int)width, (int)height, (int)top, (int)left);

    public static void UpdateMrecScale(float scale) => Call("updateMrecScale", scale);

    public static void ShowMrec() => Call("showMrec");

    public static void HideMrec() => Call("hideMrec");

    public static void CreateNative(string adUnitId) => Call("createNativeAd", adUnitId);

    /// <summary>Places a native view; the plug-in takes its y before its x.</summary>
    public static void UpdateNative(string adUnitId, float x, float y, float w, float h) =>
        Call("updateNativeAdPosition", adUnitId, (int)y, (int)x, (int)w, (int)h);

    public static void SetNativeVisible(string adUnitId, bool visible) =>
        Call("setNativeAdVisible", adUnitId, visible);

    /// <summary>
    /// Initiate supplies a live component to run the routine, so this works even before anything
    /// else has created the bridge.
    /// </summary>
    public static void CreateNativeDelayed(string adUnitId, float delayed) =>
        Initiate().StartRoutine(CreateNativeAfter(adUnitId, delayed));

    /// <summary>
    /// Only the plug-in's own messages are taken; anything else, or a payload that does not read, is skipped.
    /// </summary>
    public void OnPluginMessage(string method, string payload)
    {
        switch (method)
        {
            case "NotifyMrecLoaded":
                NotifyMrecLoaded(payload);
                break;
            case "NotifyMrecLoadFailed":
                NotifyMrecLoadFailed(payload);
                break;
            case "NotifyMrecPaid":
                NotifyMrecPaid(payload);
                break;
            case "NotifyNativeLoaded":
                NotifyNativeLoaded(payload);
                break;
            case "NotifyNativeLoadFailed":
                NotifyNativeLoadFailed(payload);
                break;
            case "NotifyNativePaid":
                NotifyNativePaid(payload);
                break;
            case "Log":
                Log.Info(payload);
                break;
            case "LogWarning":
                Log.Warning(payload);
                break;
            case "LogError":
                Log.Error(payload);
                break;
            default:
                Log.Warning("The plug-in sent an unknown message, skipped: " + method);
                break;
        }
    }

    public void NotifyMrecLoaded(string _)
    {
        // Updated before listeners run, so one that reads mrecLoaded sees the new value.
        mrecLoaded = true;
        _onMrecLoaded?.Invoke();
    }

    public void NotifyMrecLoadFailed(string _)
    {
        mrecLoaded = false;
        _onMrecLoadFailed?.Invoke();
    }

    public void NotifyMrecPaid(string payload)
    {
        // ReadPaid gives null for a message it cannot read, having logged it already, and then no
        // event is raised.
        if (ReadPaid("NotifyMrecPaid", payload) is { } paid)
            OnMrecPaid?.Invoke(paid.Revenue, paid.First, paid.Second);
    }

    /// <summary>
    /// Needs at least two parts split by a bar: the message "a|b" resets the count for "a" and
    /// raises OnNativeLoaded with "a" and "b". Further parts are ignored.
    /// </summary>
    public void NotifyNativeLoaded(string payload)
    {
        var fields = payload.Split('|');
        if (fields.Length < 2)
        {
            Log.Warning("NotifyNativeLoaded: the message is too short and is skipped: " + payload);
            return;
        }

        retryAttemps[fields[0]] = 0;
        OnNativeLoaded?.Invoke(fields[0], fields[1]);
    }

    public void NotifyNativeLoadFailed(string adUnitId)
    {
        // The retry is scheduled before the listeners are told, so an exception in one of them
        // cannot prevent it.
        OnNativeAdLoadFailed(adUnitId);
        OnNativeLoadFailed?.Invoke(adUnitId);
    }

    public void NotifyNativePaid(string payload)
    {
        if (ReadPaid("NotifyNativePaid", payload) is { } paid)
            OnNativePaid?.Invoke(paid.Revenue, paid.First, paid.Second);
    }

    /// <summary>Retries a failed native load for ever, after 2 to the power of its failures in a row.</summary>
    public void OnNativeAdLoadFailed(string adUnitId)
    {
        var failures = retryAttemps.GetValueOrDefault(adUnitId);
        // With 0 or 1 earlier failures the delay is 2 seconds, with 2 it is 4, with 5 it is 32,
        // and from 7 on it stays at 128. The clamp also holds if the power overflows to infinity.
        var delay = (float)Math.Clamp(Math.Pow(2, failures), 2, 128);
        CreateNativeDelayed(adUnitId, delay);
        Log.Warning("native ad load failed: " + adUnitId + ", reload in: " + delay);
        // Raised after the delay is worked out, so the first failure is treated as attempt 0.
        retryAttemps[adUnitId] = failures + 1;
    }

    /// <summary>
    /// Reads a revenue followed by two texts: "0.012|a|b" becomes 0.012, "a" and "b". Fewer than
    /// three parts or an unreadable number gives null and a warning; parts after the third are
    /// ignored.
    /// </summary>
    private static (double Revenue, string First, string Second)? ReadPaid(string method, string payload)
    {
        var fields = payload.Split('|');
        if (fields.Length < 3)
        {
            Log.Warning(method + ": the message is too short and is skipped: " + payload);
            return null;
        }

        // The invariant culture makes the dot the decimal mark whatever the device's language;
        // "0,012" is refused rather than misread.
        if (!double.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue))
        {
            Log.Warning(method + ": the revenue is not a number and the message is skipped: " + payload);
            return null;
        }

        return (revenue, fields[1], fields[2]);
    }

    private static IEnumerator CreateNativeAfter(string adUnitId, float delayed)
    {
        yield return Wait.RealSeconds(delayed);
        CreateNative(adUnitId);
    }

    /// <summary>
    /// Puts the current activity before the arguments, so updateMrec goes out as activity, width,
    /// height, top, left. Each argument is boxed with the type the caller gave it, which is why
    /// positions are cast to int first; the cast drops the fraction.
    /// </summary>
    private static void Call(string method, params object[] arguments) =>
        Plugin.CallStatic(method, [Plugin.CurrentActivity, .. arguments]);
}
