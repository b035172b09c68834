namespace Carom.Content.Sound;

internal enum FilterMode
{
    LowPass,
    HighPass,

    /// <summary>Unity gain at the centre, whatever the width.</summary>
    BandPass,
}
