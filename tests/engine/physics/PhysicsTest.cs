/*
 * Builds the scenery that the physics tests share. Roads are mesh colliders made from a ribbon of
 * triangles, and a Slider is a Box with a rigidbody that is held to the x-y plane. A Recorder
 * added to either side of a contact logs the callbacks it gets, and a test reads them after its
 * frames as one Story.
 */
namespace Quorvel.Engine.Tests;

/// <summary>Roads, sliders and a recorder of contacts for the physics tests.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static SceneObject Road(params Vector3[] points)
    {
        var road = Scene.Create("Road");
        road.Add<MeshCollider>(collider => collider.Mesh = RoadMeshBuilder.Ribbon(points, 3, Color.White));
        return road;
    }

    /// <summary>
    /// The 11 points make 10 equal segments, so FlatRoad(10, -10) has a seam every 2 units, one of
    /// them at x = 0.
    /// </summary>
    protected static SceneObject FlatRoad(float from, float to) =>
        Road([.. Enumerable.Range(0, 11).Select(i => Vector3.Right * float.Lerp(from, to, i / 10f))]);

    protected static BoxCollider Box(Vector3 position, Vector3 size, bool isTrigger = false)
    {
        var box = Scene.Create("Box");
        box.Transform.Position = position;
        return box.Add<BoxCollider>(collider => (collider.Size, collider.IsTrigger) = (size, isTrigger));
    }

    /// <summary>
    /// The box is 0.8 high, so a level slider rests with its centre 0.4 above the ground.
    /// </summary>
    protected static Rigidbody Slider(Vector3 position, Vector3 velocity = default) =>
        Box(position, new(2, 0.8f, 1.2f)).SceneObject.Add<Rigidbody>(body =>
        {
            // What stays free is movement along x and y and turning about z.
            body.Constraints = RigidbodyConstraints.FreezePositionZ
                | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            body.Velocity = velocity;
        });

    protected sealed class Recorder : Component
    {
        public List<string> Events { get; } = [];
        /// <summary>
        /// Each new collision overwrites this, so it is the first contact as long as Story shows a
        /// single "hit".
        /// </summary>
        public Collision First { get; private set; }

        /// <summary>The events with repeats left out.</summary>
        public string Story => string.Join(", ", Events.Where((name, i) => i == 0 || name != Events[i - 1] || name == "hit"));

        protected override void OnTriggerEnter(Collider other) => Events.Add("in");

        protected override void OnTriggerStay(Collider other) => Events.Add("inside");

        protected override void OnTriggerExit(Collider other) => Events.Add("out");

        protected override void OnCollisionEnter(Collision collision)
        {
            First = collision;
            Events.Add("hit");
        }

        protected override void OnCollisionStay(Collision collision) => Events.Add("touching");

        protected override void OnCollisionExit(Collision collision) => Events.Add("parted");
    }
}
