namespace Orchavel.Desktop;

/// <summary>The pointer as a ray in the world, and how it has been moving. A turn of the head moves it too.</summary>
internal sealed class PointerPath
{
    /// <summary>The share of a frame's step in <see cref="Motion"/>. A mouse does not report in every frame.</summary>
    private const float Smoothing = 0.4f;

    public Ray Now { get; private set; }

    /// <summary>One frame ago.</summary>
    public Ray Before { get; private set; }

    /// <summary>The smoothed change of the ray's direction, in radians per frame.</summary>
    public Vector3 Motion { get; private set; }

    public void Continue(Ray ray)
    {
        (Before, Now) = (Now, ray);
        Motion = Vector3.Lerp(Motion, Now.Direction - Before.Direction, Smoothing);
    }

    /// <summary>Forgets how the pointer came here.</summary>
    public void Restart(Ray ray) => (Before, Now, Motion) = (ray, ray, Vector3.Zero);

    /// <summary>In metres per frame, at a distance from the eye.</summary>
    public float SpeedAt(float distance) => Motion.Length() * distance;
}
