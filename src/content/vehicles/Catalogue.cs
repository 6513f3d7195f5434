namespace Quorvel.Content;

/// <summary>Every look of every form, and the sets that they are handed out in.</summary>
internal sealed class Catalogue
{
    private const int LooksPerGrade = 2;

    // Stored progress holds these ids: never renumber one. The hundreds give the form, the units the rank within it.
    private readonly VehicleConf[] _items =
    [
        Car(100, "Scarlet", "Car", Models.Car(Palette.Danger)),
        Car(101, "Hopper", "Car", Models.Car(Palette.Go)),
        Car(102, "Stomper", "CarHeavy", Models.Car(Palette.Purple)),
        Car(103, "Ember", "CarHeavy", Models.Car(Palette.Ink)),
        Car(104, "Apex", "CarSport", Models.Car(Palette.Blue)),
        Car(105, "Bolt", "CarElectric", Models.Car(Palette.Video)),
        Boat(200, "Marlin", "Boat", Models.Boat(Palette.Danger)),
        Boat(201, "Puddles", "BoatPaddle", Models.Boat(Palette.Go)),
        Boat(202, "Belle", "BoatPaddle", Models.Boat(Palette.Purple)),
        Boat(203, "Gator", "Boat", Models.Boat(Palette.Ink)),
        Boat(204, "Corsair", "Boat", Models.Boat(Palette.Blue)),
        Boat(205, "Riptide", "BoatJet", Models.Boat(Palette.Video)),
        Plane(300, "Robin", "Plane", Models.Plane(Palette.Danger)),
        Plane(301, "Baron", "Plane", Models.Plane(Palette.Go)),
        Plane(302, "Whirly", "PlaneRotor", Models.Plane(Palette.Purple)),
        Plane(303, "Nimbus", "PlaneRotor", Models.Plane(Palette.Ink)),
        Plane(304, "Raven", "PlaneJet", Models.Plane(Palette.Blue)),
        Plane(305, "Orbit", "PlaneHover", Models.Plane(Palette.Video)),
    ];

    public ItemsSet All => new() { Set = [.. _items] };

    public ItemsSet Defaults => new() { Set = [this[100], this[200], this[300]] };

    public RewardItemsSet Rewards => new() { Set = [Reward(102), Reward(202), Reward(302)] };

    public BossItemsSet Bosses => new()
    {
        Set = [Boss(102, 204, 301), Boss(103, 203, 302), Boss(104, 205, 304), Boss(105, 205, 305)],
    };

    public VehicleConf this[int id] => _items.Single(item => item.InstanceID == id);

    private RewardItem Reward(int id) => new()
    {
        _item = this[id],
        _enableIcon = this[id].Icon,
        _previewIcon = new ModelIcon(this[id].View) { Silhouette = Palette.Ink },
    };

    private BossItems Boss(int car, int boat, int plane) => new() { items = [this[car], this[boat], this[plane]] };

    private static VehicleConf Car(int id, string name, string sound, Mesh design) =>
        Dress(new CarVehicleConfig { Name = name, _behaviour = VehicleTuning.Car }, id, sound, design);

    private static VehicleConf Boat(int id, string name, string sound, Mesh design) =>
        Dress(new BoatVehicleConfig { Name = name, _behaviour = VehicleTuning.Boat }, id, sound, design);

    private static VehicleConf Plane(int id, string name, string sound, Mesh design) =>
        Dress(new PlaneVehicleConfig { Name = name, _behaviour = VehicleTuning.Plane }, id, sound, design);

    private static VehicleConf Dress(VehicleConf item, int id, string sound, Mesh design)
    {
        var look = new SceneObject(item.Name);
        look.Child("Body").Show(design, Material.Glossy, castsShadows: true);
        look.Add<AgentView>(view => (view._leaderIdPosition, view.effects) = (new(0, 1.7f, 0), LookEffects.AddTo(look)));
        (item.instanceId, item.clipName, item._grade) = (id, sound, (uint)(id % 100 / LooksPerGrade));
        (item._view, item._icon) = (look, new ModelIcon(look));
        return item;
    }
}
