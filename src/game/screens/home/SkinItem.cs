namespace Carom.Ui;

/// <summary>One cell of a skin carousel: the skin's picture in a frame, with a lock while it is not owned.</summary>
public sealed class SkinItem : Component
{
    public int id;
    public SceneObject? lockImage;
    public SceneObject? activeContainerImage;
    public SceneObject? containerImage;

    private UiButton? _button;

    public bool IsLocked => lockImage?.ActiveSelf == true;

    public bool IsFocused => activeContainerImage?.ActiveSelf == true;

    public void SetLockStatus(bool value) => lockImage?.SetActive(value);

    public void SetActive(bool value)
    {
        activeContainerImage?.SetActive(value);
        containerImage?.SetActive(!value);
    }

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(() => SetActive(true));
    }
}
