namespace Carom.Panels;

/// <summary>Settings; inside a level it also offers resume, home and retry.</summary>
public sealed partial class SettingPanel : Panel
{
    /// <summary>True for the home screen's buttons, false for the resume, home and retry of a level.</summary>
    public bool DefaultButtons { get; private set; } = true;

    public void SetButtonsStatus(bool isDefault) => DefaultButtons = isDefault;
}
