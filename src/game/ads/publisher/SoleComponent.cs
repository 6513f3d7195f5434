namespace Quorvel.Advertising;

/// <summary>A component that the scene holds once: a second one destroys its own object before its first frame.</summary>
public abstract class SoleComponent<T> : Component
    where T : SoleComponent<T>
{
    public static T? instance { get; private set; }

    protected override void OnCreated() => instance ??= Scene.Find<T>();

    protected override void OnStarted()
    {
        instance ??= (T)this;
        if (instance != this)
        {
            SceneObject.Destroy();
        }
    }
}
