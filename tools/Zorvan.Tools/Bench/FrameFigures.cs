using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>What a frame of steady running costs, with a busy track and the shop open.</summary>
internal static class FrameFigures
{
    private const int Frames = 60 * 120;

    public static double FrameCpu() => Measure(draw: true).Milliseconds;

    public static double FrameGarbage() => Measure(draw: true).Bytes;

    public static double HeadlessSpeed() => 1000.0 / 60 / Measure(draw: false).Milliseconds;

    private static (double Milliseconds, double Bytes) Measure(bool draw)
    {
        using var game = TestGame.Running();
        var sheet = PlayerInventory.instance;
        game.Owning(sheet.upgrades.Take(sheet.upgrades.Length / 3));
        foreach (var power in sheet.powers)
            game.WithLevel(power, 50);
        MapController.instance.SetupMap();
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Seconds(1).Click("Shop");

        var picture = new DrawList();

        // The first pass is for the compiler and the pools.
        Play();
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Play();
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames);

        void Play()
        {
            for (var i = 0; i < Frames; i++)
            {
                game.Frames();
                if (draw)
                    game.Engine.Draw(picture);
            }
        }
    }
}
