/*
 * Checks which frames FrameStatistics counts in its settled figures and which in its slowest ones.
 * Frames are fed in order with their phase times and scene name; a new scene's first SettleFrames
 * frames stay out of the settled means but still count towards the slowest.
 */
using Purrtopia.Raylib;

namespace Purrtopia.Tests.Window;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void Settled_figures_cover_the_last_scene_once_its_first_frames_are_past()
    {
        var statistics = new FrameStatistics();
        for (var i = 0; i < 100; i++)
        {
            statistics.AddFrame(new FramePhases { Engine = 500 }, true, 1, 1, "Loading");
        }

        for (var i = 0; i < FrameStatistics.SettleFrames; i++)
        {
            statistics.AddFrame(new FramePhases { Upload = 40, AllocatedBytes = 4096 }, true, 2, 1, "Main");
        }

        statistics.AddFrame(new FramePhases { Record = 0.2, Submit = 0.1, AllocatedBytes = 30 }, true, 1, 0.25, "Main");
        statistics.AddFrame(new FramePhases { Record = 0.4, AllocatedBytes = 10 }, false, 0, 0, "Main");

        Assert.Equal("Main", statistics.SettledScene);
        Assert.Equal(2, statistics.SettledFrames);
        // Two frames remain after settling: Record averages (0.2 + 0.4) / 2, and Total (0.3 + 0.4)
        // / 2.
        Assert.Equal(0.3, statistics.SettledMean.Record, 6);
        Assert.Equal(0.35, statistics.SettledMean.Total, 6);
        Assert.Equal(1, statistics.SettledSubmittedFrames);
        // The share is averaged over the one submitted frame; dividing by both frames would give
        // 0.125.
        Assert.Equal(0.25, statistics.SettledChangedShare, 6);
        Assert.Equal(20, statistics.SettledMean.AllocatedBytes);
        Assert.Equal(30, statistics.SettledMaxAllocatedBytes);
        Assert.Equal(("Loading", 500.0), (statistics.SlowestScene, statistics.Slowest.Total));
        // Leaving out the very first frame changes nothing here, since 99 more loading frames also
        // took 500.
        Assert.Equal(500.0, statistics.SlowestAfterFirstMilliseconds);
    }

    [Fact]
    public void The_first_frame_is_kept_apart_from_the_slowest_after_it_even_when_frames_are_forgotten()
    {
        var statistics = new FrameStatistics();
        statistics.AddFrame(new FramePhases { Engine = 20, Submit = 25 }, true, 1, 1, "Loading");
        statistics.AddFrame(new FramePhases { Upload = 30 }, false, 0, 0, "Loading");
        statistics.ResetFrames();
        statistics.AddFrame(new FramePhases { Submit = 12 }, true, 1, 1, "Loading");

        // The first frame's 20 + 25 and the later 30 both outlive ResetFrames, so the 12 recorded
        // afterwards does not replace either.
        Assert.Equal(45.0, statistics.FirstFrameCpuMilliseconds);
        Assert.Equal(30.0, statistics.SlowestAfterFirstMilliseconds);
    }
}
