using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>
/// The country beside the roads. It is made once, as a few <see cref="Plot"/>s that repeat along the course at a distance
/// greater than the fog lets anyone see. The cameras look along -x and lean towards -z, so that side gets most of the sights.
/// </summary>
internal abstract class Landscape : IScenery
{
    public const float Period = PlotCount * Plot.Length;

    private const int PlotCount = 5;
    private const float FirstX = 60;

    /// <summary>The end of the longest course, and as far again as the fog reaches.</summary>
    private const float LastX = -1060;

    private readonly Lazy<Plot[]> _plots;
    private readonly Lazy<Mesh> _finish;

    protected Landscape()
    {
        _plots = new(() => [.. Enumerable.Range(0, PlotCount).Select(LayOut)]);
        _finish = new(() => FinishGrounds.Build(Festival));
    }

    public abstract string Name { get; }

    /// <summary>The colour of the water that fills every hollow, if any does.</summary>
    public virtual Color? Sea => null;

    protected abstract Festival Festival { get; }

    public abstract Sky CreateSky();

    /// <summary>The lie of the land, which must repeat with <see cref="Period"/> and be 0 under the roads.</summary>
    public abstract float Height(float x, float z);

    /// <summary>The colour of a facet of ground; <paramref name="slope"/> runs from 0 (level) to 1 (upright).</summary>
    public abstract Color Paint(Vector3 at, float slope);

    // A failure is kept by the Lazy, and thrown again where the template is made.
    public void Prepare() => Task.Run(() => (_plots.Value, _finish.Value));

    public SceneObject CreateEnvironment()
    {
        var root = new SceneObject("Environment") { Tag = CheatsHotkeys.ENVIRONMENT_TAG };
        for (var i = 0; FirstX - i * Plot.Length > LastX; i++)
        {
            _plots.Value[i % PlotCount].ShowOn(root.Child("Plot", new(FirstX - i / PlotCount * Period, 0, 0)));
        }

        return root;
    }

    public SceneObject CreateFinish()
    {
        var root = new SceneObject("Finish decoration");
        root.Child("Grounds", FinishGrounds.Offset).Show(_finish.Value);
        return root;
    }

    /// <summary>0 up to one distance from the middle of the roads, rising smoothly to 1 at another.</summary>
    protected static float Away(float z, float from, float to) =>
        Noise.Smooth(Maths.InverseLerp(from, to, MathF.Abs(z - Plot.RoadMiddle)));

    /// <summary>Stands things on a plot, the largest first: later ones keep out of their way.</summary>
    protected abstract void Furnish(Plot plot);

    private Plot LayOut(int index)
    {
        var plot = new Plot(this, index);
        Furnish(plot);
        plot.Complete();
        return plot;
    }
}
