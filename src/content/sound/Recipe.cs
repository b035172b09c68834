namespace Carom.Content.Sound;

/// <summary>How to make the clips of one effect: each variant number gives a different take of the same sound.</summary>
internal readonly record struct Recipe(Sfx Sfx, SoundCategory Category, int Variants, Func<int, Wave> Make);
