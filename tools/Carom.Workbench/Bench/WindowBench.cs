/*
 * Measures the desktop game in the order start-up, memory, stage starts, heavy turn and stage
 * list. The order matters: start-up is timed from the process's own start, and peak memory is read
 * before the heavy stage is installed. BenchPlayer supplies the play, and BenchCommand.Print
 * writes each figure.
 */
using System.Diagnostics;
using Carom.Desktop;
using Carom.Headless;

namespace Carom.Workbench.Bench;

/// <summary>
/// The figures of the real window. They are taken in a process of their own, whose start and memory are the game's.
/// </summary>
static class WindowBench
{
    const int Stages = 50;
    const int StageStarts = 5;

    public static void Run(string dataFolder, int largestStage)
    {
        var content = new ContentOverlay();
        using var folder = new DataFolder(dataFolder);
        using var host = new DesktopHost(folder, new() { Content = content, Size = new(720, 1280), VSync = false });
        using var process = Process.GetCurrentProcess();
        host.RunUntil(() => BenchPlayer.CanAim);
        BenchCommand.Print("start_to_aim_s", (DateTime.Now - process.StartTime).TotalSeconds);

        // A turn of each stage, in long frames to get through them sooner.
        var player = new BenchPlayer(host.Runtime.Input, () => host.Frame(0.1f));
        // These timings are never printed; the turns are played for their effect on peak memory.
        var frames = new Samples();
        for (int stage = 1; stage <= Stages; stage++)
        {
            player.Shoot(stage);
            player.FinishTurn(frames);
        }
        // Process caches its figures, so without a refresh the peak could be an old one.
        process.Refresh();
        BenchCommand.Print("peak_memory_mb", process.PeakWorkingSet64 / 1048576.0);

        player = new BenchPlayer(host.Runtime.Input, () => host.Frame(HeadlessHost.FrameSeconds));
        var starts = new Samples();
        while (starts.Count < StageStarts)
            starts.Time(() => player.Start(largestStage));
        // The 100th percentile is the slowest of the five starts.
        BenchCommand.Print("stage_start_ms", starts.Percentile(100));

        // The host was given this same overlay, so the new map is there when Shoot starts the
        // stage.
        BenchSetup.AddHeavyStage(content);
        player.Shoot(BenchSetup.HeavyStage);
        frames = new Samples();
        // Read after Shoot, so that allocations from loading the stage and firing stay out of the
        // per-frame figure.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        player.FinishTurn(frames);
        BenchCommand.Print("alloc_bytes_per_frame", (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)frames.Count);
        BenchCommand.Print("frame_median_ms", frames.Percentile(50));
        BenchCommand.Print("frame_p99_ms", frames.Percentile(99));

        player.Start(BenchSetup.HeavyStage);
        player.FlingThroughStageList(frames = new Samples());
        BenchCommand.Print("stage_list_p99_ms", frames.Percentile(99));
    }
}
