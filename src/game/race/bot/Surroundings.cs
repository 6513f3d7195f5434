using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>What the bot senses around it, and the form that each of its forms gives way to; none means stay.</summary>
internal readonly record struct Surroundings(
    bool WaterNear, bool InsideWater, bool LavaContact, bool RoadAhead, bool RoadAbove, bool RoadBelow)
{
    /// <summary>Something in the way that can be flown over.</summary>
    private bool Obstacle => RoadAhead && !RoadAbove;

    public AgentBehavioursEnum? ChooseForCar()
    {
        if ((WaterNear || InsideWater) && !RoadAhead)
        {
            return AgentBehavioursEnum.Boat;
        }

        return (Obstacle && !InsideWater) || LavaContact ? AgentBehavioursEnum.Plane : null;
    }

    public AgentBehavioursEnum? ChooseForBoat()
    {
        if ((!InsideWater && RoadBelow) || (RoadAhead && RoadAbove))
        {
            return AgentBehavioursEnum.Car;
        }

        return Obstacle || LavaContact ? AgentBehavioursEnum.Plane : null;
    }

    public AgentBehavioursEnum? ChooseForPlane()
    {
        if (Obstacle || LavaContact)
        {
            return InsideWater ? AgentBehavioursEnum.Boat : null;
        }

        return AgentBehavioursEnum.Car;
    }
}
