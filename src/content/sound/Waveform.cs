/*
 * Names the shapes an oscillator can be asked for, sample by sample.
 */
namespace Carom.Content.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
