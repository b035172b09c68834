using System.Globalization;

namespace Carom.Ui;

/// <summary>A label that always reads the coin balance.</summary>
public sealed class CoinText : Component
{
    private UiText? _text;

    public void SetValue()
    {
        if (_text != null && GlobalVariable.GameData != null)
            _text.text = GlobalVariable.GameData.Coins.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        _text = GetComponent<UiText>();
        SetValue();
        GlobalEvent.OnCoinsChange += SetValue;
    }

    // The coin event outlives every scene object.
    protected override void OnDestroy() => GlobalEvent.OnCoinsChange -= SetValue;
}
