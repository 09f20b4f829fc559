/*
 * Builds a fixed tree of nodes under one Canvas root, for measuring the cost of drawing a frame.
 * Build adds the background, the board with its cats, the coin counter and then the panel,
 * creating each parent before its children because positions are local to the parent. Picture and
 * Text do the placing: both go through AddChild, set position and size, and attach an Image or a
 * Label. Effects and the timer's fill get constant values here, and nothing in this code animates
 * them.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

namespace Purrtopia.Bench;

/// <summary>A main-screen-like scene for the window benchmark: board, 12 cats with level labels, coin counter, an open panel.</summary>
internal static class WindowBenchScene
{
    /// <summary>Fills <paramref name="scene"/> with pictures from <paramref name="art"/>.</summary>
    public static void Build(Scene scene, GameArt art)
    {
        var canvas = scene.CreateRoot("Canvas");
        Picture(canvas, "Background", art.ScreenBackground, Vector2.Zero, new Vector2(750, 1334));
        var board = Picture(canvas, "Board", art.BoardBackground, new Vector2(0, 60), new Vector2(700, 880));
        for (var i = 0; i < 12; i++)
        {
            // Three columns by four rows, 215 apart, which leaves 15 between the 200-wide boxes.
            // The integer division must come before the multiplication: box 7 is in column 1 and
            // row 2, so it lands at x 0, y 330 - 430 = -100.
            var cell = new Vector2((i % 3 - 1) * 215, 330 - i / 3 * 215);
            var box = Picture(board, $"Box{i}", art.BoxCushion, cell, new Vector2(200, 200));
            // Levels run 1, 4, 7 up to 34, so each box asks for a different cat level.
            var level = i * 3 + 1;
            var cat = Picture(box, level.ToString(System.Globalization.CultureInfo.InvariantCulture), art.Cat(level), new Vector2(0, 10), new Vector2(180, 180));
            // One cat, level 13 in the middle column, carries the dissolve effect, held partway.
            if (i == 4)
            {
                cat.AddComponent<DissolveEffect>().Factor = 0.45f;
            }

            Text(box, "Level", $"{level}", new Vector2(-60, 70), new Vector2(60, 40), 30);
        }

        var top = Picture(canvas, "Coin", art.Icon(IconKind.Coin), new Vector2(-300, 600), new Vector2(72, 72));
        Text(top, "Amount", "12.3K", new Vector2(130, 0), new Vector2(180, 60), 44).Alignment = TextAlignment.Left;

        var panel = canvas.AddChild("Panel");
        Picture(panel, "Dim", art.DimOverlay, Vector2.Zero, new Vector2(750, 1334));
        // The panel art is requested at the same 600 by 760 as the node, as the button art below
        // is at 240 by 96; change both sizes together.
        var card = Picture(panel, "Card", art.Panel(600, 760), new Vector2(0, 0), new Vector2(600, 760));
        Text(card, "Title", "New cat unlocked!", new Vector2(0, 320), new Vector2(520, 60), 44);
        Text(card, "Body", "Merge two cats of the same level to breed the next one. Every cat earns coins while you are away.", new Vector2(0, 180), new Vector2(500, 160), 28);
        Picture(card, "Cat", art.Cat(12), new Vector2(0, -40), new Vector2(240, 240));
        var buy = Picture(card, "Buy", art.Button(ButtonStyle.Buy, 240, 96), new Vector2(-130, -290), new Vector2(240, 96));
        buy.AddComponent<Button>();
        buy.AddComponent<ShineEffect>().Factor = 0.5f;
        Text(buy, "Label", "Buy 800", Vector2.Zero, new Vector2(220, 80), 36);
        var video = Picture(card, "Video", art.Button(ButtonStyle.Video, 240, 96), new Vector2(130, -290), new Vector2(240, 96));
        video.AddComponent<Button>().Interactable = false;
        Text(video, "Label", "Free", Vector2.Zero, new Vector2(220, 80), 36);
        var timer = Picture(card, "Timer", art.Icon(IconKind.DailyBox), new Vector2(220, 300), new Vector2(80, 80));
        // Picture has just added the Image, so the lookup finds one.
        var image = timer.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 0.7f;
    }

    private static Node AddChild(this Node parent, string name)
    {
        var node = new Node(name);
        // With worldPositionStays false the node is not moved to keep its world position; the
        // callers that place it set LocalPosition afterwards.
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    private static Node Picture(Node parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(position, 0);
        node.Size = size;
        node.AddComponent<Image>().Sprite = sprite;
        return node;
    }

    /// <summary>
    /// Returns the label rather than its node, so that a caller can adjust it, as the coin amount
    /// does with its alignment.
    /// </summary>
    private static Label Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(position, 0);
        node.Size = size;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.FromBytes(90, 52, 30);
        return label;
    }
}
