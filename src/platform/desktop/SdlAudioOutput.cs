using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Carom.Desktop;

/// <summary>
/// Feeds a <see cref="Mixer"/> to the sound device: SDL asks for samples on its own thread and the mixer makes
/// them there. Where there is no device, the game simply runs silent.
/// </summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    private readonly Mixer _mixer;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private float[] _buffer = new float[4096];

    private SdlAudioOutput(Mixer mixer) => _mixer = mixer;

    /// <summary>Opens the default device for float stereo at 48 kHz; or logs why it could not, and returns null.
    /// </summary>
    public static SdlAudioOutput? Open(Mixer mixer)
    {
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound: {SDL_GetError()}. The game runs silent.");
            return null;
        }

        var output = new SdlAudioOutput(mixer);
        output._self = GCHandle.Alloc(output);
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        output._stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull,
            GCHandle.ToIntPtr(output._self));
        if (output._stream == null)
        {
            Log.Info($"No sound device: {SDL_GetError()}. The game runs silent.");
            output._self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        mixer.AttachOutput();
        SDL_ResumeAudioStreamDevice(output._stream);
        return output;
    }

    /// <summary>Holds the device while the game is away, and lets it go on when it is back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
            SDL_PauseAudioStreamDevice(_stream);
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream == null)
            return;
        // Destroying the stream waits for a callback that is under way, so nothing reads the mixer after this.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.DetachOutput();
        _self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Where there is no sound card, ALSA would write a screenful of complaints to the terminal while SDL looks for
    // one; the log's one line says all that matters.
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
            set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&IgnoreAlsa);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr self, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            ((SdlAudioOutput)GCHandle.FromIntPtr(self).Target!).Feed(stream, additional);
        }
        catch (Exception error)
        {
            // Nothing may leave SDL's thread by way of an exception: the sound stops, the game goes on.
            Log.Exception(error, "sound output");
        }
    }

    private void Feed(SDL_AudioStream* stream, int bytes)
    {
        var count = bytes / sizeof(float);
        if (count <= 0)
            return;
        if (_buffer.Length < count)
            _buffer = new float[count];
        var samples = _buffer.AsSpan(0, count - count % Mixer.Channels);
        _mixer.Read(samples);
        fixed (float* at = samples)
            SDL_PutAudioStreamData(stream, (IntPtr)at, samples.Length * sizeof(float));
    }
}
