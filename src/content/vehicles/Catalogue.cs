using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>Every look of every form, and the sets that they are handed out in.</summary>
internal sealed class Catalogue
{
    private const int LooksPerGrade = 2;
    private const float PlaneLift = 0.4f;

    // Stored progress holds these ids: never renumber one. The hundreds give the form, the units the rank within it.
    private readonly VehicleConf[] _items =
    [
        Car(100, "Scarlet", "Car", Cars.Rally),
        Car(101, "Hopper", "Car", Cars.Buggy),
        Car(102, "Stomper", "CarHeavy", Cars.MonsterTruck),
        Car(103, "Ember", "CarHeavy", Cars.HotRod),
        Car(104, "Apex", "CarSport", Cars.Formula),
        Car(105, "Bolt", "CarElectric", Cars.Runner),
        Boat(200, "Marlin", "Boat", Boats.Speedboat),
        Boat(201, "Puddles", "BoatPaddle", Boats.Duck),
        Boat(202, "Belle", "BoatPaddle", Boats.Steamer),
        Boat(203, "Gator", "Boat", Boats.Hovercraft),
        Boat(204, "Corsair", "Boat", Boats.Galleon),
        Boat(205, "Riptide", "BoatJet", Boats.Hydroplane),
        Plane(300, "Robin", "Plane", Planes.Monoplane),
        Plane(301, "Baron", "Plane", Planes.Biplane),
        Plane(302, "Whirly", "PlaneRotor", Planes.Helicopter),
        Plane(303, "Nimbus", "PlaneRotor", Planes.Airship),
        Plane(304, "Raven", "PlaneJet", Planes.Jet),
        Plane(305, "Orbit", "PlaneHover", Planes.Saucer),
    ];

    public ItemsSet All => new() { Set = [.. _items] };

    public ItemsSet Defaults => new() { Set = [this[100], this[200], this[300]] };

    public RewardItemsSet Rewards => new() { Set = [Reward(102), Reward(202), Reward(302)] };

    public BossItemsSet Bosses => new()
    {
        Set = [Boss(102, 203, 302), Boss(103, 204, 301), Boss(104, 205, 304), Boss(105, 202, 305)],
    };

    public VehicleConf this[int id] => _items.Single(item => item.InstanceID == id);

    private RewardItem Reward(int id) => new()
    {
        _item = this[id],
        _enableIcon = this[id].Icon,
        _previewIcon = new ModelIcon(this[id].View) { Silhouette = Palette.Ink },
    };

    private BossItems Boss(int car, int boat, int plane) => new() { items = [this[car], this[boat], this[plane]] };

    private static VehicleConf Car(int id, string name, string sound, Action<Look> design) =>
        Dress(new CarVehicleConfig { Name = name, _behaviour = VehicleTuning.Car }, id, sound, design);

    private static VehicleConf Boat(int id, string name, string sound, Action<Look> design) =>
        Dress(new BoatVehicleConfig { Name = name, _behaviour = VehicleTuning.Boat }, id, sound, design);

    /// <summary>
    /// A plane's model rides above its box: the box slides over a wall's top, and the model, pitched up for the climb,
    /// would otherwise dip into the wall's rim.
    /// </summary>
    private static VehicleConf Plane(int id, string name, string sound, Action<Look> design) =>
        Dress(new PlaneVehicleConfig { Name = name, _behaviour = VehicleTuning.Plane }, id, sound, look =>
        {
            design(look);
            look.Sink(-PlaneLift);
        });

    private static VehicleConf Dress(VehicleConf item, int id, string sound, Action<Look> design)
    {
        var look = Look.Build(item.Name, design);
        (item.instanceId, item.clipName, item._grade) = (id, sound, (uint)(id % 100 / LooksPerGrade));
        (item._view, item._icon) = (look, new ModelIcon(look));
        return item;
    }
}
