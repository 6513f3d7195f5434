namespace Quorvel.Engine;

/// <summary>What one camera sees, culled and sorted.</summary>
public sealed partial class View
{
    private Frustum _inSight;
    private Frustum _inSunBox;

    public RenderTexture? Target { get; private set; }

    /// <summary>The sky and fog, if this view draws the world.</summary>
    public RenderSettings? World { get; private set; }

    public Vector3 Eye { get; private set; }
    public Quaternion Rotation { get; private set; }

    /// <summary>Left-handed, with depth from 0 to 1; a triangle that faces the eye runs clockwise.</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>The same for the <see cref="SunBox"/>.</summary>
    public Matrix4x4 WorldToSunClip { get; private set; }

    public List<MeshDraw> ShadowCasters { get; } = [];

    /// <summary>Near and small things first, so that what they hide is never painted.</summary>
    public List<MeshDraw> Opaque { get; } = [];

    /// <summary>Water first, then from far to near.</summary>
    public List<MeshDraw> Transparent { get; } = [];

    /// <summary>
    /// The solid meshes of what the camera follows and of all that is <see cref="KeptInSight"/>, drawn once more over
    /// <see cref="Transparent"/>: water must never veil the racers that the player watches.
    /// </summary>
    public List<MeshDraw> Subject { get; } = [];

    /// <summary>The roots of what goes into <see cref="Subject"/>, gathered afresh for each picture.</summary>
    private readonly List<Transform> _subjects = [];

    public List<Text3D> Texts { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];

    public bool HasMeshes => Opaque.Count + Transparent.Count > 0;

    internal void Fill(Camera camera)
    {
        (Target, World) = (camera.Target, camera.DrawsWorld ? camera.Surroundings ?? RenderSettings.Current : null);
        Aim(camera);
        Clear();
        GatherSubjects(camera);
        foreach (var renderer in Renderer.All)
        {
            if (camera.Sees(renderer.SceneObject))
            {
                Add(renderer);
            }
        }

        Opaque.Sort();
        Transparent.Sort();
        Subject.Sort();
        AddCanvases(camera);
    }

    private void Aim(Camera camera)
    {
        (Eye, Rotation) = (camera.Transform.DrawPosition, camera.Transform.Rotation);
        var size = camera.ViewSizeAt(camera.Near);
        WorldToClip = WorldToEye() * Projection(camera.Far);

        // Nothing can be told from the sky beyond the end of the fog.
        _inSight = new(WorldToEye() * Projection(Math.Clamp(World?.FogEnd ?? camera.Far, camera.Near * 2, camera.Far)));
        if (World is not null)
        {
            WorldToSunClip = SunBox.WorldToClip(Eye, Rotation * Vector3.Forward, World.Sky.SunDirection);
            _inSunBox = new(WorldToSunClip);
        }

        Matrix4x4 Projection(float far) => camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, camera.Near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, camera.Near, far);
    }

    private Matrix4x4 WorldToEye() =>
        Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    private void Clear()
    {
        ShadowCasters.Clear();
        Opaque.Clear();
        Transparent.Clear();
        Subject.Clear();
        Texts.Clear();
        Particles.Clear();
        ScreenCanvases.Clear();
        WorldCanvases.Clear();
        _uiItems.Clear();
    }

    private void GatherSubjects(Camera camera)
    {
        _subjects.Clear();
        if (camera.Get<CameraDirector>()?.Live?.Follow is { } followed)
        {
            _subjects.Add(followed);
        }

        foreach (var kept in KeptInSight.All)
        {
            _subjects.Add(kept.Transform);
        }
    }

    private bool IsSubject(Transform part)
    {
        for (var node = part; node is not null && _subjects.Count > 0; node = node.Parent)
        {
            if (_subjects.Contains(node))
            {
                return true;
            }
        }

        return false;
    }

    private void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh } meshRenderer:
                AddMesh(meshRenderer, mesh);
                break;
            case Text3D text when _inSight.Touches(text.Bounds):
                Texts.Add(text);
                break;

            // Particles stray far from their emitter, so they are culled one by one as they are drawn.
            case ParticleSystem { Particles.IsEmpty: false } particles:
                Particles.Add(particles);
                break;
        }
    }

    private void Add(in MeshDraw draw) => (draw.Material.IsBlended ? Transparent : Opaque).Add(draw);

    private void AddMesh(MeshRenderer renderer, Mesh mesh)
    {
        var (material, matrix) = (renderer.Material, renderer.Transform.DrawMatrix);
        var bounds = mesh.Bounds.Transformed(matrix);
        var isInSunBox = World is not null && _inSunBox.Touches(bounds);
        if (isInSunBox && renderer.CastsShadows && !material.IsBlended)
        {
            ShadowCasters.Add(new(mesh, material, matrix));
        }

        if (_inSight.Touches(bounds))
        {
            var distance = Vector3.Distance(Eye, bounds.Center);
            var order = !material.IsBlended ? distance + bounds.Size.Length() / 2
                : material.Shading == Shading.Water ? -distance - 1e5f
                : -distance;
            var rank = (renderer.SortingLayer, renderer.SortingOrder);
            var draw = new MeshDraw(mesh, material, matrix, isInSunBox && renderer.ReceivesShadows, order) { Rank = rank };
            Add(draw);
            if (!material.IsBlended && IsSubject(renderer.Transform))
            {
                Subject.Add(draw);
            }
        }
    }
}
