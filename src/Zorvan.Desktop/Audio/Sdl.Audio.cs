/*
 * Opens SDL's default audio output for a caller that supplies samples through a callback.
 * OpenSpeakers starts the audio subsystem, opens the device and sets it playing; the caller keeps
 * the returned id and hands it to CloseAudioDevice.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Desktop;

internal static unsafe partial class Sdl
{
    public const ushort FloatSamples = 0x8120;

    private const uint Audio = 0x10;

    /// <summary>Starts the default output, converting to whatever format it takes. Returns 0 when there is none.</summary>
    public static uint OpenSpeakers(AudioFormat format)
    {
        // A failed Init and a failed open both end as 0. With no allowed changes, the callback
        // gets the format that was asked for.
        var device = Init(Audio) == 0 ? OpenAudioDevice(0, 0, &format, null, 0) : 0;
        // SDL opens a device paused, and Fill would not be called until this.
        if (device != 0)
            PauseAudioDevice(device, 0);
        return device;
    }

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    private static partial uint OpenAudioDevice(nint name, int records, AudioFormat* wanted, AudioFormat* given, int allowedChanges);

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    private static partial void PauseAudioDevice(uint device, int paused);

    /// <summary>
    /// The offsets suit 8-byte pointers: Fill takes bytes 16 to 23, State 24 to 31.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    public struct AudioFormat
    {
        [FieldOffset(0)] public int Rate;
        [FieldOffset(4)] public ushort Format;
        [FieldOffset(6)] public byte Channels;
        [FieldOffset(8)] public ushort Frames;
        [FieldOffset(16)] public delegate* unmanaged<nint, float*, int, void> Fill;
        [FieldOffset(24)] public nint State;
    }
}
