namespace Quorvel.Engine;

/// <summary>The box ahead of a camera within which the sun casts shadows. It is kept small, for sharp ones.</summary>
public static class SunBox
{
    /// <summary>The side of the shadow map. A map may also have a multiple of it.</summary>
    public const int Texels = 1024;

    private const float Width = 46;
    private const float Depth = 160;
    private const float DistanceAhead = 25;

    internal static Matrix4x4 WorldToClip(Vector3 eye, Vector3 forward, Vector3 toSun)
    {
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Look(-toSun)));
        var centre = Vector3.Transform(eye + forward * DistanceAhead, toSunSpace);

        // Moving in whole texels keeps the edges of shadows from crawling as the camera travels.
        const float texel = Width / Texels;
        centre = Vector3.Round(centre / texel) * texel;
        return toSunSpace * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateOrthographicLeftHanded(Width, Width, -Depth / 2, Depth / 2);
    }
}
