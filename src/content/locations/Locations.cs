/*
 * Builds the game's set of locations from one shared instance of each landscape. Building the set
 * again makes new configs around the same landscapes, and so around the plots they have already
 * laid out.
 */
using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>The landscapes: one for the tutorial, and four that take turns after it.</summary>
internal static class Locations
{
    private static readonly Landscape Tutorial = new Meadow();
    private static readonly Landscape[] Tour = [new Lagoon(), new Canyon(), new Glacier(), new City()];

    public static LocationsSet Build() => new()
    {
        Name = "Locations",
        tutorialLocation = Location(Tutorial),
        locations = Array.ConvertAll(Tour, Location),
    };

    private static LocationConfig Location(Landscape landscape)
    {
        // The fog takes the horizon's colour, so that distant land fades into the sky. The preview
        // is found by the name in lower case, such as "locations/lagoon", so a renamed landscape
        // needs a renamed picture.
        var sky = landscape.CreateSky();
        return new()
        {
            Name = landscape.Name,
            clipName = landscape.Name,
            skybox = sky,
            fogColor = sky.Horizon,
            _scenery = landscape,
            Preview = Sprite.Named("locations/" + landscape.Name.ToLowerInvariant()),
        };
    }
}
