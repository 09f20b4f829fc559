/*
 * Checks the turning rays behind the reward cards, both their motion and their picture. Because
 * the rays look the same after turning by one spacing, the rotation is kept within half a spacing
 * of zero, and Turned recovers the real movement from two such angles. PanelTests uses Turned as
 * well.
 */
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Game.Content;
using UI;

public sealed class TurningRaysTests
{
    private const float Spacing = 360f / BoardPainter.RayCount;

    [Theory]
    [InlineData("offline earnings")]
    [InlineData("new cat")]
    public void The_rays_turn_18_degrees_a_second_in_steps_on_every_third_frame(string card)
    {
        var game = GameHarness.Start(GameHarness.StoreWithBoxes((1, 3), (2, 3)));
        game.StepSeconds(3);
        var ui = game.Find("Canvas").GetComponent<UIMrg>()!;
        Node rays = Open(game, ui, card);
        game.StepSeconds(1.2);

        float turned = 0f;
        var steps = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            float before = rays.Rotation;
            game.StepFrames(1);
            steps += rays.Rotation != before ? 1 : 0;
            turned += Turned(before, rays.Rotation);
            Assert.InRange(rays.Rotation, -Spacing / 2f, Spacing / 2f);
        }

        // One step in three frames gives 120 / 3 = 40 steps, of 0.9 degrees each to make 36
        // degrees in 2 s.
        Assert.Equal(40, steps);
        Assert.Equal(36f, turned, 0.01f);
    }

    [Fact]
    public void The_rays_picture_is_clear_outside_the_disc_it_is_drawn_round_in()
    {
        Sprite rays = BoardPainter.Rays();
        // Half the width serves as centre and radius on both axes, so the picture is taken to be
        // square.
        float c = rays.Width / 2f;
        byte[] pixels = rays.Pixels;
        for (var y = 0; y < rays.Height; y++)
        {
            for (var x = 0; x < rays.Width; x++)
            {
                // Only the octagon around the disc is drawn; the disc itself, to its last pixel, may show.
                var outside = MathF.Sqrt(((x + 0.5f - c) * (x + 0.5f - c)) + ((y + 0.5f - c) * (y + 0.5f - c))) > c + 1f;
                // The fourth byte of a pixel is its alpha. The test measures from pixel centres
                // and allows one pixel beyond the radius for the soft edge.
                Assert.False(outside && pixels[((y * rays.Width) + x) * 4 + 3] != 0, $"the rays show at ({x}, {y}), outside their disc");
            }
        }
    }

    /// <summary>Degrees turned from <paramref name="from"/> to <paramref name="to"/>, an angle that looks the same a ray's spacing on counting as the same.</summary>
    internal static float Turned(float from, float to)
    {
        // The remainder keeps the sign of the difference, so a wrap comes out negative and gets
        // one spacing added. With a spacing of 30, going from 14.9 to -14.2 gives -29.1, then 0.9.
        // Turns of a whole spacing or more cannot be told apart from shorter ones.
        float turned = (to - from) % Spacing;
        return turned < 0f ? turned + Spacing : turned;
    }

    /// <summary>
    /// Returns the rotating node, not the panel; a name other than new cat opens the offline
    /// earnings.
    /// </summary>
    private static Node Open(GameHarness game, UIMrg ui, string card)
    {
        if (card == "new cat")
        {
            ui.unlockPanel.OpenWinWithLevel(3);
            return ui.unlockPanel.rotateBg;
        }

        game.Clock.Set(game.Clock.LocalNow.AddMinutes(30));
        ui.dailyRewardPanel.Active();
        return ui.dailyRewardPanel.rotateBg;
    }
}
