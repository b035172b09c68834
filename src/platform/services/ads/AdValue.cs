namespace Carom.Services;

/// <summary>What the direct network says an ad earned, in millionths of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
