using System.Runtime.InteropServices;
using Zorvan.Platform;
using Zorvan.Platform.Audio;

namespace Zorvan.Desktop;

/// <summary>The speakers, which pull samples from the mixer on a thread of their own.</summary>
/// <remarks>MonoGame's streams are refilled only between frames, so they must either lag or stutter when a frame is slow.</remarks>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>23 ms: short enough to feel immediate, long enough to outlast a garbage collection.</summary>
    private const ushort FramesPerPull = 1024;

    private GCHandle<Mixer> handle;
    private readonly uint device;

    public SoundDevice()
    {
        QuietenAlsa();
        handle = new(new());
        device = Sdl.OpenSpeakers(new()
        {
            Rate = Mixer.SampleRate,
            Format = Sdl.FloatSamples,
            Channels = 2,
            Frames = FramesPerPull,
            Fill = &Fill,
            State = GCHandle<Mixer>.ToIntPtr(handle),
        });
        if (device == 0)
            Log.Info("There is no sound device; playing in silence");
    }

    /// <summary>None when there is no device.</summary>
    public IAudioOutput? Output => device == 0 ? null : handle.Target;

    public void Dispose()
    {
        if (device != 0)
            Sdl.CloseAudioDevice(device);
        handle.Dispose();
    }

    [UnmanagedCallersOnly]
    private static void Fill(nint state, float* samples, int bytes) =>
        GCHandle<Mixer>.FromIntPtr(state).Target.Mix(new(samples, bytes / sizeof(float)));

    /// <summary>On a machine without a sound card, ALSA would print a screenful of complaints.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
