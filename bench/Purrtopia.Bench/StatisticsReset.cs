using Purrtopia.Engine.Scene;
using Purrtopia.Raylib;

namespace Purrtopia.Bench;

/// <summary>Clears the frame figures once, at a given frame, so warm-up frames stay out of the averages.</summary>
internal sealed class StatisticsReset : Behaviour
{
    /// <summary>The figures to clear.</summary>
    public FrameStatistics? Statistics { get; set; }

    /// <summary>The frame at which to clear them.</summary>
    public int AtFrame { get; set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Runtime.Time.FrameCount == AtFrame)
        {
            Statistics?.ResetFrames();
        }
    }
}
