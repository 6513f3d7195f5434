using System.Globalization;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>
/// How wide the player's vehicle stands in the picture: the corners of each shown part of its model, projected by the main
/// camera and clipped to the picture, in pixels across.
/// </summary>
public static class PlayerWidth
{
    public static float Of(AgentMovement racer)
    {
        var extent = InPicture(racer);
        return MathF.Max(0, Math.Clamp(extent.Max.X, 0, 1) - Math.Clamp(extent.Min.X, 0, 1)) * Application.ScreenSize.X;
    }

    /// <summary>
    /// The viewport rectangle round the shown parts of the racer's model, unclipped. A part that reaches behind the camera
    /// makes it endless.
    /// </summary>
    public static Rect InPicture(AgentMovement racer)
    {
        var camera = Camera.Main;
        var model = racer.DesignView._body ?? racer.DesignView.Transform;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in model.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (!part.Enabled || part.Mesh is not { } mesh)
            {
                continue;
            }

            var (box, matrix) = (mesh.Bounds, part.Transform.DrawMatrix);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var point = camera.WorldToViewport(Vector3.Transform(local, matrix));
                if (point.Z <= camera.Near)
                {
                    return new(new(float.NegativeInfinity), new(float.PositiveInfinity));
                }

                (least, most) = (Vector2.Min(least, point.XY), Vector2.Max(most, point.XY));
            }
        }

        return new(least, most);
    }

    /// <summary>What is named, with the vehicle's width in the picture just drawn.</summary>
    public static string Line(string what, AgentMovement racer) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} player_width_px: {Of(racer):F0}");

    /// <summary>The narrowest that the player's vehicle has been over the frames watched, and where.</summary>
    public sealed class Narrowest
    {
        private string _where = "";

        public float Pixels { get; private set; } = float.PositiveInfinity;

        /// <summary>Measures the vehicle in the picture just drawn; <paramref name="where"/> names the moment.</summary>
        public void Watch(AgentMovement racer, Func<string> where)
        {
            var width = Of(racer);
            if (width < Pixels)
            {
                (Pixels, _where) = (width, where());
            }
        }

        public override string ToString() => float.IsPositiveInfinity(Pixels)
            ? "player_width_px_min: no race frame"
            : string.Create(CultureInfo.InvariantCulture, $"player_width_px_min: {Pixels:F0} ({_where})");
    }
}
