using System.Numerics;
using Purrtopia.Engine.UI;

/// <summary>An icon button whose name a <see cref="HoverHint"/> shows: the button, its name's English term, and where on the canvas the name's card goes.</summary>
public sealed record HintedButton(Button Button, string Term, Vector2 CardAt);
