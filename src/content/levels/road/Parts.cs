/*
 * Adds extension members to SceneObject, with which the templates are put together. Child makes a
 * new part and Place takes in a finished one, while Show, AddBox and Emit add a component and
 * return that, not the object, so chains go on through its SceneObject.
 */
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>Short ways to hang things on a template.</summary>
internal static class Parts
{
    extension(SceneObject parent)
    {
        // The parent's layer is not passed on: without an argument the child gets Layers.Default.
        public SceneObject Child(string name, Vector3 position = default, int layer = Layers.Default)
        {
            var child = new SceneObject(name, parent.Transform) { Layer = layer };
            child.Transform.LocalPosition = position;
            return child;
        }

        // Overwrites whatever position the part had, and returns the part, not the parent.
        public SceneObject Place(SceneObject part, Vector3 position)
        {
            part.Transform.SetParent(parent.Transform, keepWorldPose: false);
            part.Transform.LocalPosition = position;
            return part;
        }

        public MeshRenderer Show(Mesh? mesh, Material? material = null, bool castsShadows = false) =>
            parent.Add<MeshRenderer>(renderer =>
                (renderer.Mesh, renderer.Material, renderer.CastsShadows) = (mesh, material ?? Material.Matte, castsShadows));

        public BoxCollider AddBox(Vector3 size, Vector3 center = default, bool isTrigger = false) =>
            parent.Add<BoxCollider>(box => (box.Size, box.Center, box.IsTrigger) = (size, center, isTrigger));

        public ParticleSystem Emit(ParticleEffect effect, bool playsOnEnable = false) =>
            parent.Add<ParticleSystem>(system => (system.Effect, system.PlaysOnEnable) = (effect, playsOnEnable));
    }
}
