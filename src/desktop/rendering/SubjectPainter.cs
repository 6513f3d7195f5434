using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// Keeps the racers that the player watches in sight. Their pixels are marked as they are drawn among the solid meshes;
/// where water lies over them they are painted again over it, and where something else hides them a ghost of them shows
/// through. Both passes send every triangle of the racers through once more, which software OpenGL pays for, so each runs
/// only when it is needed.
/// </summary>
internal sealed class SubjectPainter(GL gl, MeshPainter meshes) : IDisposable
{
    /// <summary>
    /// How much of a racer shows through water over it: enough to read it at a glance, while the water line on a car that
    /// sinks still shows.
    /// </summary>
    private const float OverSurface = 0.6f;

    /// <summary>How much of it shows through whatever else comes between it and the camera.</summary>
    private const float ThroughCover = 0.5f;

    /// <summary>
    /// The boxes that test for cover are smaller than the parts they stand for, so that the road under the wheels, a kerb
    /// beside them and one part of the racer pressed into another do not count as cover: at nine tenths, a third of the
    /// frames of a race found some.
    /// </summary>
    private const float ProbeScale = 0.7f;

    private static readonly Material ProbeMaterial = new() { Name = "Cover probe" };
    private static readonly Mesh Probe = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Cover probe");

    private readonly ShaderProgram _depthOnly = new(gl, "shadow");
    private readonly uint _query = gl.GenQuery();
    private readonly List<MeshDraw> _behindWater = [];

    /// <summary>The frame whose picture last asked for cover, if any did.</summary>
    private int? _askedIn;

    /// <summary>Draws the racers among the solid meshes, and marks each of their pixels that nothing solid hides.</summary>
    public void DrawSolid(View view, bool isFlipped)
    {
        if (view.Subject.Count == 0)
        {
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        gl.StencilFunc(StencilFunction.Always, 1, 1);
        meshes.Draw(view.Subject, DrawMode.Solid, isFlipped);
        gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>After everything transparent: the racers over the water that covers them, and through what hides them.</summary>
    public void DrawOver(View view, bool isFlipped)
    {
        if (view.Subject.Count == 0)
        {
            return;
        }

        gl.BlendFunc(BlendingFactor.ConstantAlpha, BlendingFactor.OneMinusConstantAlpha);
        GatherBehindWater(view);
        if (_behindWater.Count > 0)
        {
            gl.BlendColor(0, 0, 0, OverSurface);
            meshes.Draw(_behindWater, DrawMode.Blended, isFlipped);
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Notequal, 1, 1);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        gl.DepthFunc(DepthFunction.Greater);

        // The probe of the frame before tells whether anything hides them, and costs no wait: a ghost comes a frame late.
        // A picture that follows no drawn frame, such as a single capture, draws the ghost wherever it is needed.
        if (WasCovered())
        {
            gl.BlendColor(0, 0, 0, ThroughCover);
            meshes.Draw(view.Subject, DrawMode.Blended, isFlipped);
        }

        AskWhetherCovered(view, isFlipped);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.StencilTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Dispose() => gl.DeleteQuery(_query);

    /// <summary>The parts with water anywhere between the eye and them: sunk in it, or seen through it.</summary>
    private void GatherBehindWater(View view)
    {
        _behindWater.Clear();
        foreach (var part in view.Subject)
        {
            var sightLine = part.Mesh.Bounds.Transformed(part.Matrix).Enclosing(view.Eye);
            foreach (var surface in view.Transparent)
            {
                if (surface.Material.Shading == Shading.Water && Overlap(sightLine, surface.Mesh.Bounds.Transformed(surface.Matrix)))
                {
                    _behindWater.Add(part);
                    break;
                }
            }
        }
    }

    private static bool Overlap(in Bounds one, in Bounds other) =>
        one.Min.X <= other.Max.X && other.Min.X <= one.Max.X && one.Min.Y <= other.Max.Y && other.Min.Y <= one.Max.Y
        && one.Min.Z <= other.Max.Z && other.Min.Z <= one.Max.Z;

    private bool WasCovered()
    {
        if (_askedIn != Time.FrameCount - 1)
        {
            return true;
        }

        gl.GetQueryObject(_query, QueryObjectParameterName.ResultAvailable, out int isReady);
        if (isReady == 0)
        {
            return true;
        }

        gl.GetQueryObject(_query, QueryObjectParameterName.Result, out int samples);
        return samples != 0;
    }

    /// <summary>
    /// Sends a box round each part, facing the camera, where something lies nearer than the box and the racer itself is
    /// not what is seen: any sample that passes is cover.
    /// </summary>
    private void AskWhetherCovered(View view, bool isFlipped)
    {
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(false);
        gl.Enable(EnableCap.CullFace);
        _depthOnly.Use();
        var toClip = ViewUniforms.ToOpenGl(view.WorldToClip, isFlipped);
        gl.BeginQuery(QueryTarget.AnySamplesPassed, _query);
        foreach (var part in view.Subject)
        {
            var bounds = part.Mesh.Bounds;
            var box = Matrix4x4.CreateScale(bounds.Size * ProbeScale) * Matrix4x4.CreateTranslation(bounds.Center);
            _depthOnly.Set("uModelToClip", box * part.Matrix * toClip);
            meshes.DrawShape(new(Probe, ProbeMaterial, part.Matrix), isFlipped);
        }

        gl.EndQuery(QueryTarget.AnySamplesPassed);
        gl.ColorMask(true, true, true, true);
        _askedIn = Time.FrameCount;
    }
}
