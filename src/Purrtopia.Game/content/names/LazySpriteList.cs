using System.Collections;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>A fixed list of pictures made all together on first read, from any thread, and kept from then on.</summary>
public sealed class LazySpriteList : IReadOnlyList<Sprite>
{
    private readonly Lazy<Sprite[]> sprites;

    /// <summary>A list of <paramref name="count"/> pictures that <paramref name="make"/> paints when first needed.</summary>
    public LazySpriteList(int count, Func<Sprite[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Count = count;
        sprites = new Lazy<Sprite[]>(make);
    }

    /// <summary>Makes the pictures now, ahead of their first read, unless they exist already.</summary>
    public void Make() => _ = sprites.Value;

    /// <inheritdoc />
    public int Count { get; }

    /// <inheritdoc />
    public Sprite this[int index] => sprites.Value[index];

    /// <inheritdoc />
    public IEnumerator<Sprite> GetEnumerator() => ((IEnumerable<Sprite>)sprites.Value).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
