using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Engine.Audio;

/// <summary>A one-shot clip as the recorder saw it.</summary>
public readonly record struct PlayedSound(AudioClip Clip, Vector3 Position, float Volume, int Frame);
