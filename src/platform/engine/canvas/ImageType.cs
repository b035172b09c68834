namespace Carom.Engine;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>The rim keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>The rim keeps its size and the middle repeats.</summary>
    Tiled,

    /// <summary>A share of the picture, <see cref="UiImage.fillAmount"/>, as a bar or a clock hand sweeps it.</summary>
    Filled,
}
