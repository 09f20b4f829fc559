using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Scenes;

/// <summary>A scene that only tells the player something before the game exits, such as that it is already running.</summary>
public static class MessageScene
{
    /// <summary>Name under which the scene is registered.</summary>
    public const string Name = "Message";

    private const float CardWidth = 640f;
    private const float CardHeight = 420f;

    /// <summary>
    /// Builds the scene: the game's background and one card with a title and the message, English terms shown in the
    /// game's language (the stored one, else the desktop's).
    /// </summary>
    public static void Build(Scene scene, GameArt art, string title, string message)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(art);
        scene.CreateRoot("Localization").AddComponent<Localization>();
        Node root = scene.CreateRoot("Message");
        root.Size = new System.Numerics.Vector2(Canvas.Width, Canvas.Height);
        root.AddComponent<Image>().Sprite = art.ScreenBackground;
        Image card = UiKit.Picture(root, "Card", art.Panel((int)CardWidth, (int)CardHeight), 0f, 0f, CardWidth, CardHeight);
        UiKit.Text(card.Node, "Title", title, 0f, 140f, CardWidth - 60f, 70f, 44f, UiKit.Ink);
        UiKit.Text(card.Node, "Text", message, 0f, -40f, CardWidth - 80f, 260f, 30f, UiKit.Ink);
    }
}
