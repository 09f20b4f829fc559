using Purrtopia.Engine.Time;
using Purrtopia.Raylib.Rendering;

namespace Purrtopia.Tests.Window;

public sealed class IdlePaceTests
{
    [Theory]
    [InlineData(false, 0.05, 40)] // a small loop a second after the last input: drawn only on every third frame
    [InlineData(true, 0.05, 0)] // a drag held: drawn at once
    [InlineData(false, 0.5, 0)] // a large change: drawn at once
    public void Small_changes_wait_for_the_decoration_frames_only_while_the_player_does_nothing(bool dragging, double changedShare, int waitedOfLast60)
    {
        var pace = new IdlePace();
        var waited = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // The first count is news, as an input would be; then nothing.
            var mayWait = pace.MayWait(1, dragging, changedShare, frame, 60);
            Assert.False(frame < 60 && mayWait, $"frame {frame} waited within a second of the input");
            Assert.False(frame % GameTime.DecorationFrames == 0 && mayWait, $"frame {frame} waited on a frame the rays step on");
            waited += frame >= 60 && mayWait ? 1 : 0;
        }

        Assert.Equal(waitedOfLast60, waited);
        Assert.False(pace.MayWait(2, dragging, changedShare, 121, 60), "a new input is drawn at once");
    }
}
