using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>What every racer weighs and measures, and how a bot feels its way.</summary>
public static class RacerBody
{
    public static readonly Vector3 Size = new(2, 0.8f, 1.2f);

    /// <summary>Stronger than on Earth: a car has no drive in the air, and should soon be down again.</summary>
    public static readonly Vector3 Gravity = new(0, -14, 0);

    public static void AddTo(SceneObject racer)
    {
        racer.Layer = RaceLayers.Racer;
        racer.Add<Rigidbody>(body => (body.Mass, body.Drag, body.AngularDrag) = (1, 0.35f, 2));

        // More friction would cost a racer half its speed in a hard landing.
        racer.Add<BoxCollider>(box => (box.Size, box.Friction) = (Size, 0.12f));
    }

    public static void TuneDriver(AgentSwitchStates driver, bool isBoss)
    {
        driver._water = 1 << RaceLayers.Water;
        driver._lava = 1 << RaceLayers.Lava | 1 << RaceLayers.Embers | 1 << RaceLayers.Heat;
        driver._road = 1 << RaceLayers.Road;

        // A floating boat that finds road below turns into a car, so this must be shorter than a basin is deep.
        driver._upperSearchDistance = 1.2f;
        driver.isBoss = isBoss;
        if (isBoss)
        {
            (driver.accelerationMaxSpeed, driver.accelerationValue, driver.accelerationTime) = (8, 10, 3);
        }
    }
}
