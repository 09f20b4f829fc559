using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

/// <summary>Checks that a refused drop said why: the target shook and came to rest, and the line showed and went.</summary>
internal static class DropRefusalChecks
{
    /// <summary>Asserts the refusal of a drop that has just ended on <paramref name="target"/>, in the game's language.</summary>
    public static void AssertShown(GameHarness game, Node target, string term)
    {
        Node line = game.Find("RefusalLine");
        Assert.Equal(TranslationTable.Bundled.Find(Localization.currentLanguage.ToString(), term), line.Find("Text")!.GetComponent<Label>()!.Text);
        bool shook = false;
        for (int frame = 0; frame < 20; frame++)
        {
            shook |= target.LocalScale != Vector3.One;
            game.StepFrames(1);
        }

        Assert.True(shook, target.Name + " did not shake");
        game.StepSeconds(DropRefusal.ShowSeconds);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.False(line.ActiveSelf);
    }
}
