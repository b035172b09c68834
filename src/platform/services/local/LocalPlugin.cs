/*
 * Carries out the plug-in calls the game makes by name. CallStatic checks the activity and the
 * arguments, changes the state and records the name. There is one medium rectangle at a time, and
 * PlaceMrec works out its size, place and visibility anew after each change. Loads answer after a
 * scripted delay through Send, which posts a message to the scene object named ReceiverName.
 */
using System.Globalization;

namespace Carom.Services;

/// <summary>
/// The plug-in class of this build. It takes the calls in their wire order, checks each argument's kind as the
/// platform bridge would, draws the medium rectangle where it is told, and answers with the plug-in's messages.
/// </summary>
public sealed class LocalPlugin(ServiceScript script, AdStage stage) : IPlatformPlugin
{
    public const string ReceiverName = "ApplovinMaxUtils";

    private AdSurface? _mrec;
    private bool _mrecLoaded;
    private bool _mrecWanted;
    private bool _mrecPaid;
    private float _mrecScale = 1;
    /// <summary>
    /// In the order of updateMrec's arguments, with the top measured down from the screen's upper
    /// edge.
    /// </summary>
    private (int Width, int Height, int Top, int Left) _mrecPlace = (900, 750, 585, 90);

    public object CurrentActivity { get; } = new Activity();

    /// <summary>The calls taken, each as its method name, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Follows setNativeAdVisible alone; a unit can be listed here before its ad has loaded, or
    /// without one.
    /// </summary>
    public HashSet<string> VisibleNatives { get; } = [];

    public void CallStatic(string method, params object[] arguments)
    {
        // Compared by reference: the caller must pass the very object that CurrentActivity
        // returns.
        if (arguments.Length == 0 || arguments[0] != CurrentActivity)
            throw new PluginException($"{method}: the first argument must be the current activity");
        switch (method)
        {
            case "createMrec":
                Expect(method, arguments, typeof(string), typeof(float));
                CreateMrec((string)arguments[1]);
                break;
            case "showMrec":
                Expect(method, arguments);
                // Only a wish until the rectangle exists and has loaded; AnswerMrec calls
                // PlaceMrec again when it has.
                _mrecWanted = true;
                PlaceMrec();
                break;
            case "hideMrec":
                Expect(method, arguments);
                _mrecWanted = false;
                PlaceMrec();
                break;
            case "updateMrec":
                Expect(method, arguments, typeof(int), typeof(int), typeof(int), typeof(int));
                _mrecPlace = ((int)arguments[1], (int)arguments[2], (int)arguments[3], (int)arguments[4]);
                PlaceMrec();
                break;
            case "updateMrecScale":
                Expect(method, arguments, typeof(float));
                _mrecScale = (float)arguments[1];
                PlaceMrec();
                break;
            case "createNativeAd":
                Expect(method, arguments, typeof(string));
                CreateNative((string)arguments[1]);
                break;
            case "setNativeAdVisible":
                Expect(method, arguments, typeof(string), typeof(bool));
                if ((bool)arguments[2])
                    VisibleNatives.Add((string)arguments[1]);
                else
                    VisibleNatives.Remove((string)arguments[1]);
                break;
            case "updateNativeAdPosition":
                Expect(method, arguments, typeof(string), typeof(int), typeof(int), typeof(int), typeof(int));
                break;
            default:
                throw new PluginException($"The plug-in has no method {method}");
        }

        // Reached only by calls that passed their checks, since a rejected one throws before this.
        Calls.Add(method);
    }

    private static void Expect(string method, object[] arguments, params Type[] kinds)
    {
        if (arguments.Length != kinds.Length + 1)
            throw new PluginException($"{method} takes {kinds.Length} arguments after the activity");
        for (var index = 0; index < kinds.Length; index++)
        {
            // The kind must match exactly, with no widening: an int where a float is due is
            // refused, and so is null.
            if (arguments[index + 1]?.GetType() != kinds[index])
                throw new PluginException($"{method}: argument {index + 1} must be a {kinds[index].Name}");
        }
    }

    private void CreateMrec(string adUnitId)
    {
        // The old surface leaves the stage, but the wanted flag, scale and place carry over, so a
        // replacement shows itself once loaded if showMrec is still in force.
        if (_mrec != null)
            stage.Remove(_mrec);
        _mrec = new AdSurface(AdSurfaceKind.MediumRectangle, LocalMediationNetwork.NetworkName, adUnitId);
        _mrecLoaded = false;
        _mrecPaid = false;
        script.MediumRectangle.Requested.Add(adUnitId);
        AnswerMrec(_mrec).Forget();
    }

    private async Task AnswerMrec(AdSurface surface)
    {
        await Delays.Seconds(script.MediumRectangle.LoadSeconds, realTime: true);
        // An answer meant for a rectangle that has since been replaced is dropped without a
        // message.
        if (surface != _mrec || script.MediumRectangle.NeverReady)
            return;
        if (!script.MediumRectangle.Fills(surface.AdUnitId, !script.Offline))
        {
            Send("NotifyMrecLoadFailed", "");
            return;
        }

        // Set before PlaceMrec, which needs it to show the rectangle. The loaded message is sent
        // first, ahead of any payment message.
        _mrecLoaded = true;
        Send("NotifyMrecLoaded", "");
        PlaceMrec();
    }

    private void PlaceMrec()
    {
        if (_mrec == null)
            return;
        var (width, height, top, left) = _mrecPlace;
        var size = new Vector2(width, height) * _mrecScale;
        // Turns a place measured from the top into one measured from the bottom, and keeps the
        // centre fixed while scaling. With 900 by 750 at top 585 and left 90, on a screen 1920
        // high, the centre is (540, 960); at scale 0.5 the size is 450 by 375 and Min is (315,
        // 772.5).
        var centre = new Vector2(left + width / 2f, Screen.Height - (top + height / 2f));
        _mrec.Size = size;
        _mrec.Min = centre - size / 2;
        _mrec.Visible = _mrecWanted && _mrecLoaded;
        if (!_mrec.Visible)
            return;
        stage.Add(_mrec);
        // Payment is reported once for each created rectangle, when it first becomes visible;
        // later moves, hides and shows do not repeat it.
        if (_mrecPaid)
            return;
        _mrecPaid = true;
        // The invariant culture keeps the decimal point, so 0.01 does not become 0,01 on some
        // devices.
        var revenue = script.MediumRectangle.Revenue.ToString(CultureInfo.InvariantCulture);
        Send("NotifyMrecPaid", $"{revenue}|{LocalMediationNetwork.NetworkName}|{_mrec.AdUnitId}");
    }

    private void CreateNative(string adUnitId)
    {
        script.Native.Requested.Add(adUnitId);
        AnswerNative(adUnitId).Forget();
    }

    private async Task AnswerNative(string adUnitId)
    {
        await Delays.Seconds(script.Native.LoadSeconds, realTime: true);
        if (script.Native.NeverReady)
            return;
        // A fill is reported as unit and network joined by a bar, a failure as the bare unit.
        if (script.Native.Fills(adUnitId, !script.Offline))
            Send("NotifyNativeLoaded", $"{adUnitId}|{LocalMediationNetwork.NetworkName}");
        else
            Send("NotifyNativeLoadFailed", adUnitId);
    }

    // The plug-in's answers come back as messages, handled on the main thread in a later frame.
    private static void Send(string method, string payload) => Runtime.Current?.Context.Post(() =>
    {
        // The receiver is looked up on delivery, so one created after the send still gets the
        // message. With no current runtime nothing is posted, and this warning is not logged
        // either.
        if (SceneObject.Find(ReceiverName)?.GetComponent<IPluginMessageReceiver>() is { } receiver)
            receiver.OnPluginMessage(method, payload);
        else
            Log.Warning($"The plug-in's message {method} found no receiver");
    });

    private sealed class Activity;
}
