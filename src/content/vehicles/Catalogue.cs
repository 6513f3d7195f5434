namespace Quorvel.Content;

/// <summary>Every look of every form, and the sets that they are handed out in.</summary>
internal sealed class Catalogue
{
    private static readonly Color Dark = Color.Hex("#2B2D42");

    // Stored progress holds these ids: never renumber one.
    private readonly VehicleConf[] _defaults =
        [Car(100, "Scarlet", Palette.Danger), Boat(200, "Marlin", Palette.Video), Plane(300, "Robin", Palette.Blue)];

    private readonly VehicleConf[] _rewards =
        [Car(101, "Lime", Palette.Go), Boat(201, "Orchid", Palette.Purple), Plane(301, "Canary", Palette.Coin)];

    private readonly VehicleConf[] _boss = [Car(102, "Shadow", Dark), Boat(202, "Orca", Dark), Plane(302, "Raven", Dark)];

    public ItemsSet All => new() { Set = [.. _defaults, .. _rewards, .. _boss] };

    public ItemsSet Defaults => new() { Set = [.. _defaults] };

    public RewardItemsSet Rewards => new() { Set = [.. _rewards.Select(Reward)] };

    public BossItemsSet Bosses => new() { Set = [new() { items = [.. _boss] }] };

    private static RewardItem Reward(Item item) =>
        new() { _item = item, _enableIcon = item.Icon, _previewIcon = new ModelIcon(item.View) { Silhouette = Palette.Ink } };

    private static VehicleConf Car(int id, string name, Color paint) =>
        Dress(new CarVehicleConfig { Name = name, _behaviour = VehicleTuning.Car }, id, "Car", Models.Car(paint));

    private static VehicleConf Boat(int id, string name, Color paint) =>
        Dress(new BoatVehicleConfig { Name = name, _behaviour = VehicleTuning.Boat }, id, "Boat", Models.Boat(paint));

    private static VehicleConf Plane(int id, string name, Color paint) =>
        Dress(new PlaneVehicleConfig { Name = name, _behaviour = VehicleTuning.Plane }, id, "Plane", Models.Plane(paint));

    private static VehicleConf Dress(VehicleConf item, int id, string sound, Mesh model)
    {
        var look = new SceneObject(item.Name);
        look.Child("Body").Show(model, Material.Glossy, castsShadows: true);
        look.Add<AgentView>(view => (view._leaderIdPosition, view.effects) = (new(0, 1.7f, 0), LookEffects.AddTo(look)));
        (item.instanceId, item.clipName, item._view, item._icon) = (id, sound, look, new ModelIcon(look));
        return item;
    }
}
