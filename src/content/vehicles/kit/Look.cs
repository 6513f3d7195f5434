using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>
/// A vehicle's look while it is being put together. The origin is the middle of the racer's box, the nose points to -x, and
/// the road is at <see cref="Ground"/>. Players mostly see the back and the top; icons show the front.
/// </summary>
internal sealed class Look
{
    public const float Ground = -0.4f;

    /// <summary>The child that shows the body and holds the moving parts.</summary>
    public const string ModelName = "Model";

    /// <summary>From the top of the model to the marker point, where the hit-point bar's upper edge is and the crown sits.</summary>
    private const float Headroom = 0.42f;

    /// <summary>
    /// The marker stands a little behind the middle: the camera looks down from behind, and what floats over the middle
    /// would be seen ahead of the nose, as if it lay on the road.
    /// </summary>
    private const float MarkerBack = 0.5f;

    /// <summary>A little light of its own keeps the paint bright on the side that faces away from the sun.</summary>
    private static readonly Material Lacquer = new() { Name = nameof(Lacquer), Gloss = 0.6f, Emission = 0.18f };

    private readonly SceneObject _root;

    private Look(string name)
    {
        _root = new SceneObject(name);
        Model = _root.Child(ModelName);
        Effects = new LookEffects(_root);
    }

    /// <summary>Everything that does not move by itself.</summary>
    public MeshBuilder Body { get; } = new();

    /// <summary>Shows the body, and holds the moving parts.</summary>
    public SceneObject Model { get; }

    public LookEffects Effects { get; }

    public static SceneObject Build(string name, Action<Look> design)
    {
        var look = new Look(name);
        design(look);
        look.Model.Show(look.Body.Build(name), Lacquer, castsShadows: true);

        var bounds = look.Model.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, part) => all.Enclosing(part.Min).Enclosing(part.Max));
        return look._root.Add<AgentView>(view =>
        {
            view._leaderIdPosition = new(MarkerBack, bounds.Max.Y + Headroom, 0);
            view.effects = look.Effects.Finish(bounds);
            view._body = look.Model.Transform;
        }).SceneObject;
    }

    /// <summary>A piece that can move, drawn about its pivot.</summary>
    public SceneObject Part(string name, Vector3 pivot, Action<MeshBuilder> draw, SceneObject? parent = null)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return (parent ?? Model).Child(name, pivot).Show(mesh.Build(name), Lacquer, castsShadows: true).SceneObject;
    }

    /// <summary>A pair of wheels on the ground, <paramref name="track"/> to either side.</summary>
    public void Axle(float x, float track, float radius, float width, Color rim, int lugs = 0) =>
        Part("Axle", new(x, Ground + radius, 0), mesh => mesh
            .Cylinder(new(0, 0, -track), new(0, 0, track), 0.05f, Paints.Steel, 6)
            .Mirrored(() => mesh.Posed(new(0, 0, track), default, () => mesh.Wheel(radius, width, rim, lugs))))
        .Add<RollingWheel>(wheel => wheel.Radius = radius);

    /// <summary>A piece that turns all the time.</summary>
    public void Rotor(Vector3 pivot, Vector3 axis, float turnsPerSecond, Action<MeshBuilder> draw) =>
        Loop(Part("Rotor", pivot, draw), 1 / turnsPerSecond, (part, progress) =>
            part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, progress * MathF.Tau));

    /// <summary>Lowers the model, as a racer's box floats on the water rather than in it.</summary>
    public void Sink(float draught)
    {
        foreach (var child in _root.Transform.Children)
        {
            child.LocalPosition = Vector3.Down * draught;
        }
    }

    /// <summary>Rolls the whole model from side to side, as waves and gusts do.</summary>
    public void Rock(float degrees, float seconds) => Loop(Model, seconds, (model, progress) =>
        model.Transform.LocalRotation = Quaternion.Euler(degrees * Maths.Sin(progress * 360), 0, 0));

    private static void Loop(SceneObject part, float seconds, Action<Animator, float> pose) =>
        part.Add<Animator>(animator =>
            animator.States = [new() { Name = "Loop", Duration = seconds, Loops = true, Pose = pose }]);
}
