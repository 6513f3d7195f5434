namespace Quorvel.Data;

public sealed class ItemsSet : Asset
{
    public List<BaseConf> Set = [];

    /// <summary>The set's own list, not a copy.</summary>
    public List<BaseConf> GetAllConfigs() => Set;

    /// <summary>The items of exactly this class; an item of a derived class does not match.</summary>
    public List<BaseConf> GetAllConfigsForType(Type type) => Set.FindAll(item => item.GetType() == type);

    public BaseConf? GetConfigFromID(int id) => Set.Find(item => item.InstanceID == id);

    public bool HasID(int id) => GetConfigFromID(id) is not null;

    public static int GetTypeIDFromEnum(AgentBehavioursEnum behaviour) => behaviour switch
    {
        AgentBehavioursEnum.Car => CarVehicleConfig.TypeID,
        AgentBehavioursEnum.Boat => BoatVehicleConfig.TypeID,
        AgentBehavioursEnum.Plane => PlaneVehicleConfig.TypeID,
        _ => 0,
    };

    private static Type? GetTypeFromID(int id) => id switch
    {
        CarVehicleConfig.TypeID => typeof(CarVehicleConfig),
        BoatVehicleConfig.TypeID => typeof(BoatVehicleConfig),
        PlaneVehicleConfig.TypeID => typeof(PlaneVehicleConfig),
        _ => null,
    };
}
