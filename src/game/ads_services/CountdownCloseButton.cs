/*
 * Holds a popup's close button disabled until its time has run out. ResetStatus starts the
 * countdown from duration and must be called for each showing; Update then lowers the time and, at
 * the end, hands over to ToClosableStatus.
 */
namespace Carom;

/// <summary>A close button for ad popups that counts whole seconds down before it can be pressed.</summary>
public sealed class CountdownCloseButton : Component
{
    public AdLabel? textTime;
    public SceneObject? closeIconObject;
    public AdButton? button;
    public float duration;

    private float time;
    private int textTimePrevValue = -1;

    public void ResetStatus()
    {
        time = duration;
        // With no time to wait the button is usable at once, and Update stays idle because time is
        // not above zero.
        if (duration <= 0)
        {
            ToClosableStatus();
            return;
        }

        closeIconObject?.SetActive(false);
        textTime?.SceneObject.SetActive(true);
        textTimePrevValue = (int)Math.Round(duration, MidpointRounding.ToEven);
        if (textTime != null)
            textTime.text = textTimePrevValue.ToString();
        if (button != null)
            button.Enabled = false;
    }

    public void ToClosableStatus()
    {
        closeIconObject?.SetActive(true);
        textTime?.SceneObject.SetActive(false);
        if (button != null)
            button.Enabled = true;
    }

    protected override void Update()
    {
        if (time <= 0)
            return;
        time -= Time.DeltaTime;
        // Adding 0.99 before the cut rounds up, so a started second still shows: 2.3 left gives
        // 3.29 and shows 3, while exactly 2 gives 2.99 and shows 2.
        var shown = (int)(time + 0.99f);
        if (shown != textTimePrevValue)
        {
            textTimePrevValue = shown;
            if (textTime != null)
                textTime.text = shown.ToString();
        }

        if (time < 0)
            ToClosableStatus();
    }
}
