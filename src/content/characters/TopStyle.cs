namespace Carom.Content;

public enum TopStyle
{
    TShirt,
    LongSleeve,

    /// <summary>Bare arms.</summary>
    Tank,

    /// <summary>A jacket in the accent colour over a white shirt.</summary>
    Suit,

    /// <summary>A long white apron over the top.</summary>
    Apron,

    /// <summary>A sleeveless top in the accent colour over sleeves of the top colour.</summary>
    Vest,

    /// <summary>A top that flares into a skirt.</summary>
    Dress,

    /// <summary>One piece from neck to ankles, in the top colour.</summary>
    Bodysuit,

    /// <summary>A dress that reaches the ankles.</summary>
    Robe,
}
