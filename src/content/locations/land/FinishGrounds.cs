/*
 * Builds the finish's surroundings as a single mesh, which Landscape makes once and shows at
 * Offset from a line. Build walks along -x in bays of 16 and moves the builder's frame to each
 * one, so Pillar, Bunting and Stand all measure from the start of their bay. Colours and emblem
 * come from the Festival, and the crowd from Noise, so it is the same each time.
 */
namespace Quorvel.Content;

/// <summary>Stands full of spectators, pillars and bunting along a multiplier line.</summary>
internal static class FinishGrounds
{
    /// <summary>From the line's origin to the ground at z = 0, from where all is measured here.</summary>
    public static readonly Vector3 Offset = new(0, -RoadProfile.BaseLevel, 1);

    private const int Bays = 8;
    private const float Bay = 16;
    private const float LeftZ = -9.6f;
    private const float RightZ = 5.2f;
    private const int PillarHeight = 8;

    private static readonly Color[] Shirts = Sights.Colors("#F03645", "#FFD23F", "#2E6BFF", "#39C95B", "#FF7BC1", "#FFFFFF");
    private static readonly Color[] Faces = Sights.Colors("#FFD2A8", "#E0A070", "#9A6240");

    public static Mesh Build(Festival festival)
    {
        var mesh = new MeshBuilder();
        // Eight bays need nine pillars, so the last pass adds only a pillar. Stands fill bays 0,
        // 1, 3, 4, 6 and 7, leaving every third one open.
        for (var bay = 0; bay <= Bays; bay++)
        {
            using var frame = mesh.At(new Vector3(-bay * Bay, 0, 0));
            Pillar(mesh, festival, LeftZ, PillarHeight);
            if (bay < 3)
            {
                Pillar(mesh, festival, RightZ, 3);
            }

            if (bay < Bays)
            {
                Bunting(mesh);
            }

            if (bay < Bays && bay % 3 != 2)
            {
                Stand(mesh, festival, bay);
            }
        }

        // Facade judges faces by their height and distance to the side, so it must come after
        // everything is in place. The result has no backs, and should not be turned.
        return Facade.Of(mesh.Build("Finish grounds"));
    }

    private static void Pillar(MeshBuilder mesh, Festival festival, float z, int height)
    {
        using var foot = mesh.At(new Vector3(0, 0, z));
        mesh.Loft(
            [.. Enumerable.Range(0, height + 1).Select(y => Sights.Ring(0.5f, y, 4))],
            (band, _) => band % 2 == 0 ? festival.Main : festival.Trim);
        mesh.Box(new(0, height, 0), new(1.4f, 0.3f, 1.4f), festival.Trim);
        // The cap is 0.3 thick and centred on the pillar's top, so the emblem stands 0.15 higher,
        // on its upper face.
        using var top = mesh.At(new Vector3(0, height + 0.15f, 0));
        mesh.Add(festival.Emblem);
    }

    private static void Bunting(MeshBuilder mesh)
    {
        const int Flags = 12;
        for (var flag = 0; flag < Flags; flag++)
        {
            var (from, to) = (Along(flag), Along(flag + 1));
            mesh.Triangle(from, to, (from + to) / 2 + Vector3.Down, Shirts[flag % Shirts.Length].WithAlpha(0.4f));
        }

        // The cord hangs at 7.8 by the pillars and sags by half a sine wave to 6.8 at flag 6.
        static Vector3 Along(int flag) => new(-Bay * flag / Flags, PillarHeight - 0.2f - Maths.Sin(180f * flag / Flags), LeftZ);
    }

    private static void Stand(MeshBuilder mesh, Festival festival, int bay)
    {
        const int Seats = 9;
        mesh.Box(new(-Bay / 2, 2.1f, LeftZ), new(Bay - 2, 4.2f, 0.3f), festival.Main);
        mesh.Box(new(-Bay / 2, 4.2f, LeftZ), new(Bay - 1.8f, 0.2f, 0.45f), festival.Trim);
        for (var tier = 0; tier < 3; tier++)
        {
            // Floors rise 3.8, 4.6, 5.4. Each tier is as deep as the step between them, 1.3, and
            // the first touches the back of the front wall, so no gap shows.
            var (floor, z) = (3.8f + tier * 0.8f, LeftZ - 0.8f - tier * 1.3f);
            mesh.Box(new(-Bay / 2, floor / 2, z), new(Bay - 2, floor, 1.3f), tier % 2 == 0 ? festival.Trim : festival.Main);
            for (var seat = 0; seat < Seats; seat++)
            {
                // One number sets a spectator's shift, shirt and face. For 0.5 the shift is 0.25,
                // the shirt 48 % 6 = 0 and the face 26 % 3 = 2. Neighbours stay at least 1.5 - 0.5
                // = 1 apart, more than a body's width of 0.84.
                var luck = Noise.Speckle(seat, bay * 3 + tier);
                var feet = new Vector3(-1.8f - seat * 1.5f - luck * 0.5f, floor, z);
                mesh.Cylinder(feet, feet + Vector3.Up * 0.85f, 0.42f, Shirts[(int)(luck * 97) % Shirts.Length], 4, 0.3f);
                mesh.Box(feet + Vector3.Up * 1.1f, new(0.48f), Faces[(int)(luck * 53) % Faces.Length]);
            }
        }
    }
}
