namespace Quorvel.Data;

/// <summary>The kinds of vehicle form. The level table holds these numbers.</summary>
public enum AgentBehavioursEnum
{
    Car = 0,
    Boat = 1,
    Plane = 2,
}
