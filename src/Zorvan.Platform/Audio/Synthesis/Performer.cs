/*
 * Produces a clip one stereo sample at a time: Next hands out a block of 32 and has RenderBlock
 * make another when it is used up. RenderBlock moves the clip time on, starts the notes now due,
 * mixes the voices, then adds the echo and takes out the drift. Begin has to come before Next or
 * IsDone, and may be called again to start over with the same buffers. The clip's notes must be
 * sorted by start, since nextNote only walks forward.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Platform.Audio;

/// <summary>Synthesises a clip as it is heard, so a song needs no buffer, starts at once and rings across its seam.</summary>
public sealed class Performer
{
    private const int BlockSize = 32;

    /// <summary>Each repeat of the echo is duller than the one before.</summary>
    private const float EchoBrightness = 0.35f;

    /// <summary>About 15 Hz: what is slower is only an offset, and is taken out.</summary>
    private const float DriftRate = 0.002f;

    private readonly float[] left = new float[BlockSize];
    private readonly float[] right = new float[BlockSize];
    private readonly float[] echoSend = new float[BlockSize];
    private readonly List<Voice> voices = [];
    private (float Left, float Right)[] echoLine = [];
    private (float Left, float Right) drift;
    private AudioClip clip = null!;
    private double speed;
    /// <summary>
    /// Clip time at the end of the current block, not at the sample being handed out.
    /// </summary>
    private double time;
    private bool loop;
    private float echoTone;
    private int echoLength;
    private int echoPosition;
    private int nextNote;
    private int position;

    public bool IsDone => !loop && time >= clip.RingingLength && position == BlockSize;

    /// <summary>Starts at <paramref name="from"/> seconds into the clip, with the notes that begin there or later.</summary>
    public void Begin(AudioClip clip, double speed = 1, bool loop = false, double from = 0)
    {
        (this.clip, this.speed, this.loop) = (clip, speed, loop);
        (time, position, echoPosition, echoTone, drift) = (from, BlockSize, 0, 0, default);
        // The tolerance keeps a note whose start differs from the requested time only by rounding.
        nextNote = Array.FindIndex(clip.Notes, note => note.Start >= from - 1e-9) is var first and >= 0 ? first : clip.Notes.Length;
        voices.Clear();
        echoLength = (int)(clip.Echo.Delay * Mixer.SampleRate);
        if (echoLine.Length < echoLength)
            echoLine = new (float, float)[echoLength];
        echoLine.AsSpan(0, echoLength).Clear();
    }

    public (float Left, float Right) Next()
    {
        if (IsDone)
            return default;
        if (position == BlockSize)
            RenderBlock();
        // The left side is read first, so the increment on the right moves on only after both have
        // used the same position.
        return (left[position], right[position++]);
    }

    private void RenderBlock()
    {
        position = 0;
        // Time moves on before notes are started, so a note due within this block begins at the
        // block's first sample, less than 32 samples early.
        time += BlockSize * speed / Mixer.SampleRate;
        StartDueNotes();
        // Notes before the seam were started above. The overshoot is kept, so a length of 8
        // reached at 8.0004 continues at 0.0004, and voices already sounding are left to ring.
        if (loop && time >= clip.Length)
        {
            (time, nextNote) = (time - clip.Length, 0);
            StartDueNotes();
        }

        Array.Clear(left);
        Array.Clear(right);
        Array.Clear(echoSend);
        // Voice is a struct, so it is advanced by reference in the list's own storage; a copy
        // would lose its age and phase.
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            voice.AddTo(left, right, echoSend, speed);
        voices.RemoveAll(static voice => voice.IsDone);
        AddEcho();
        RemoveDrift(left, ref drift.Left);
        RemoveDrift(right, ref drift.Right);
    }

    private void StartDueNotes()
    {
        // The seed comes from the note's index, so a noise note sounds the same on each pass of a
        // loop.
        for (; nextNote < clip.Notes.Length && clip.Notes[nextNote].Start < time; nextNote++)
            voices.Add(new(clip.Notes[nextNote], (uint)nextNote + 1));
    }

    /// <summary>The repeats bounce between the two sides.</summary>
    private void AddEcho()
    {
        var feedback = (float)clip.Echo.Feedback;
        for (var i = 0; i < BlockSize; i++)
        {
            // This slot was written one delay ago and is read before being overwritten. With
            // feedback 0.4, a sound sent at 1 returns at 1 on the left, 0.4 on the right, then
            // 0.16 on the left, before the smoothing, which acts only on what enters the left.
            var heard = echoLine[echoPosition];
            echoTone += EchoBrightness * (echoSend[i] + heard.Right * feedback - echoTone);
            echoLine[echoPosition] = (echoTone, heard.Left * feedback);
            echoPosition = echoPosition + 1 == echoLength ? 0 : echoPosition + 1;
            left[i] += heard.Left * 0.8f + heard.Right * 0.3f;
            right[i] += heard.Left * 0.4f + heard.Right;
        }
    }

    private static void RemoveDrift(Span<float> block, ref float drift)
    {
        foreach (ref var sample in block)
        {
            // Follows the slow average of the signal; carrying it from block to block avoids a
            // jump at their borders.
            drift += DriftRate * (sample - drift);
            sample -= drift;
        }
    }
}
