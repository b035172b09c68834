namespace Carom;

/// <summary>A marker on banner strips; it has no behaviour of its own.</summary>
public sealed class BannerRolling : Component;
