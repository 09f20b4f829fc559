using System.Numerics;
using Purrtopia.Engine.Scene;

/// <summary>The idle motion of a present's picture: a gentle swing, and a soft breathing of its size.</summary>
public class PresentSway : Behaviour
{
    /// <summary>The largest tilt either way, in degrees (set in the template).</summary>
    public float swingDegrees;

    /// <summary>The largest growth of the size, as a part of it (set in the template).</summary>
    public float breathe;

    /// <summary>Seconds of one full swing (set in the template).</summary>
    public float period = 2.4f;

    private float _time;

    /// <summary>Moves the picture on by the frame time.</summary>
    protected override void OnUpdate()
    {
        _time += Runtime.Time.DeltaTime;
        float wave = MathF.Sin(_time * MathF.Tau / period);
        Node.Rotation = swingDegrees * wave;
        Node.LocalScale = new Vector3(1f + (breathe * (0.5f + (0.5f * wave))));
    }
}
