using Quorvel.Core;

namespace Quorvel.Data;

public sealed class LocationsSet : Asset
{
    internal LocationConfig tutorialLocation = null!;

    /// <summary>Visited in turn after the tutorial, one to a block of levels.</summary>
    internal LocationConfig[] locations = [];

    public int LocationCount => locations.Length;

    public LocationConfig GetCurrentLocation()
    {
        var save = G.Instance.Save;
        return save.TutorialIsOver ? GetLocationFromComplitedLocationsCount(save.GetCompletedLocationsCount()) : tutorialLocation;
    }

    public LocationConfig GetLocationFromComplitedLocationsCount(int completedLocationCount) =>
        locations[GetCycledLocationIndex(completedLocationCount)];

    public int GetCycledLocationIndex(int locationIndex) => locationIndex % LocationCount;

    /// <summary>Has the scenery of this location and the next made in the background, before a level asks for it.</summary>
    public void PrepareScenery()
    {
        var save = G.Instance.Save;
        GetCurrentLocation()._scenery.Prepare();
        var next = save.TutorialIsOver ? save.GetCompletedLocationsCount() + 1 : 0;
        GetLocationFromComplitedLocationsCount(next)._scenery.Prepare();
    }

    /// <summary>Sets the sky and the fog. Scenery and music are the race's business.</summary>
    public void ApplyCurrentLocationSettings() => ApplyLocationSettings(GetCurrentLocation());

    /// <summary>Sets the sky and the fog of that location; an index outside the set is ignored.</summary>
    public void SetLocation(int index)
    {
        if (index >= 0 && index < LocationCount)
        {
            ApplyLocationSettings(locations[index]);
        }
    }

    private static void ApplyLocationSettings(LocationConfig config)
    {
        RenderSettings.Current.Sky = config.skybox;
        RenderSettings.Current.FogColor = config.fogColor;
        RenderSettings.Current.Sky.Rotation = 0;
    }
}
