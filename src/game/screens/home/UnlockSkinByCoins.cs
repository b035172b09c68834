namespace Carom.Ui;

/// <summary>Greys the coin purchase out while the balance cannot pay for a skin.</summary>
public sealed class UnlockSkinByCoins : Component
{
    private UiButton? _button;

    public void UpdateButtonStatus() =>
        _button?.interactable = GlobalVariable.GameData.Coins >= Constants.DefaultSkinCost;

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        UpdateButtonStatus();
        GlobalEvent.OnCoinsChange += UpdateButtonStatus;
    }

    protected override void OnDestroy() => GlobalEvent.OnCoinsChange -= UpdateButtonStatus;
}
