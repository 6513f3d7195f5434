using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

public sealed partial class AgentMovement
{
    private readonly Behaviours _behaviours = new();
    private AgentBehavioursEnum[] _behavioursTypes = [];

    /// <summary>The extra top speed that a form returns to after a switch or a nitro.</summary>
    private float _bonusSpeed;

    /// <summary>The items of the racer's forms, in the level's order. The first is the starting form.</summary>
    public VehicleConf[] Vehicles { get; set; } = [];

    public VehicleConf CurrentConfig { get; private set; } = null!;

    /// <summary>The active form; there is none before <see cref="PreInit"/>.</summary>
    public AgentBehaviour Behaviour { get; set; } = null!;

    public AgentView DesignView { get; set; } = null!;

    /// <summary>Switches to the form of an item. A frozen racer refuses.</summary>
    public void SetBehaviour(VehicleConf state, bool playSound)
    {
        if (IsFreeze)
        {
            return;
        }

        var audible = playSound && !IsBot;
        _view?.SetCurrentActiveState(state);
        Behaviour?.Effects?.SetNitroBallonEffectState(false);

        if (state != CurrentConfig)
        {
            SwitchTo(state, audible);
        }
        else if (audible && !AudioManager.instance.IsPlaying(state.ClipName))
        {
            AudioManager.instance.Play(state.ClipName);
        }

        OnChangeBehaviour?.Invoke(CurrentConfig);
    }

    public void SetDefaultBehaviour() => SetBehaviour(Vehicles[0], playSound: false);

    /// <summary>Reads every form's tuning again, so that an upgrade bought since the build counts.</summary>
    public void ReSetupBehaviours()
    {
        foreach (var vehicleConf in Vehicles)
        {
            _behaviours.Find(vehicleConf, nameof(vehicleConf))?.Setup(Rigidbody, vehicleConf.Behaviour);
        }
    }

    /// <summary>Grants a level of the speed upgrade for this race only.</summary>
    public void ChangeSpeedBuffValue(MaxSpeedBuff buff)
    {
        _bonusSpeed = GameSettings.Buffs.TryGetBuff<MaxSpeedBuff>(out var owned)
            ? _bonusSpeed + buff.BonusValue - owned.BonusValue
            : buff.BonusValue;
        ReSetupBehaviours();
    }

    /// <summary>Gives the form of the item's kind that item's look, for this race only.</summary>
    public void SetConcreteDesign(BaseConf config)
    {
        if (_behaviours.Find(config, nameof(config)) is not { } form)
        {
            return;
        }

        var item = (VehicleConf)config;
        var replaced = form.VehicleConf;
        form.InitDesign(item, design);

        // The form is known by its item everywhere else too: its button's icon, the racer's forms and the active one.
        Vehicles = Array.ConvertAll(Vehicles, each => each == replaced ? item : each);
        if (CurrentConfig == replaced)
        {
            CurrentConfig = item;
        }

        _view?.ReplaceForm(replaced, item);
        if (form == Behaviour)
        {
            Activate(form, form.GetRestoreValues());
            _effects.PlayChangeVFX();
        }
    }

    /// <summary>Dresses the racer in what the player has equipped now.</summary>
    public void SyncView()
    {
        CreateBehaviours(_behavioursTypes);
        SetDefaultBehaviour();
        if (!IsBot)
        {
            DressRivalApart();
        }
    }

    private static Type ItemClassOf(AgentBehavioursEnum kind) => kind switch
    {
        AgentBehavioursEnum.Car => typeof(CarVehicleConfig),
        AgentBehavioursEnum.Boat => typeof(BoatVehicleConfig),
        AgentBehavioursEnum.Plane => typeof(PlaneVehicleConfig),
        _ => throw new ArgumentOutOfRangeException(kind.ToString()),
    };

    private static VehicleConf[] GetConfigsForPlayer(AgentBehavioursEnum[] kinds) =>
        [.. kinds.Select(kind => G.Instance.Save.GetUsedItemsConfig(ItemClassOf(kind))!)];

    private VehicleConf[] GetRandomConfigsForBot(AgentBehavioursEnum[] kinds) =>
        [.. kinds.Select(kind => (VehicleConf)ItemForBot(ItemClassOf(kind))!)];

    private BaseConf? ItemForBot(Type itemClass, BaseConf? avoided = null)
    {
        var configs = G.Instance.Configs;
        if (isBoss)
        {
            return configs.BossItems.GetItemForBoss(G.Instance.Save.GetBossSetIndex(), itemClass);
        }

        // A rival in the player's own look could not be told from the player.
        List<BaseConf> looks = [.. configs.AllItems.GetAllConfigsForType(itemClass).Where(look => look != avoided)];
        var worn = G.Instance.Save.GetUsedItemsConfig(itemClass);
        return G.Instance.Game?.Session is { } session ? session.RivalLooks.Pick(itemClass, looks, worn)
            : Rng.Pick(looks.Where(look => look != worn).DefaultIfEmpty(worn).ToList());
    }

    /// <summary>Changes each look of a rival that the player has put on since the rival was dressed.</summary>
    private void DressRivalApart()
    {
        if (G.Instance.Game?.Session.AgentLevel is not { Agent: { Exists: true, IsBot: true, isBoss: false } rival })
        {
            return;
        }

        foreach (var look in rival.Vehicles)
        {
            if (G.Instance.Save.GetUsedItemsConfig(look.GetType()) == look && rival.ItemForBot(look.GetType(), look) is { } other)
            {
                rival.SetConcreteDesign(other);
            }
        }
    }

    private void CreateBehaviours(AgentBehavioursEnum[] behaviours)
    {
        _behavioursTypes = behaviours;
        Vehicles = IsBot ? GetRandomConfigsForBot(behaviours) : GetConfigsForPlayer(behaviours);

        foreach (var vehicleConf in Vehicles)
        {
            var form = _behaviours.Find(vehicleConf, nameof(vehicleConf));
            if (form is null)
            {
                form = _behaviours.Add(vehicleConf, SceneObject);
                form.Setup(Rigidbody, vehicleConf.Behaviour);
            }

            if (form.VehicleConf != vehicleConf)
            {
                form.InitDesign(vehicleConf, design);
            }
        }
    }

    private void SwitchTo(VehicleConf state, bool audible)
    {
        var form = _behaviours.Find(state, nameof(state))
            ?? throw new ArgumentOutOfRangeException(nameof(state), "The racer has no form of that kind.");

        AgentBehaviour.RestoreValues carried = default;
        if (Behaviour is not null)
        {
            Behaviour.AdditionalMaxSpeed = _bonusSpeed;
            Behaviour.AdditionalAcceleration = 0;
            carried = Behaviour.GetRestoreValues();
            Behaviour.SetActive(false);
            if (audible)
            {
                AudioManager.instance.Stop(CurrentConfig.ClipName);
            }
        }

        CurrentConfig = state;
        Activate(form, carried);
        if (audible)
        {
            AudioManager.instance.Play(state.ClipName);
        }

        _effects.PlayChangeVFX();
        ResetRigidbody();
    }

    private void Activate(AgentBehaviour form, AgentBehaviour.RestoreValues carried)
    {
        Behaviour = form;
        form.SetActive(true);
        form.SetRestoreValues(carried);
        DesignView = form.Design!.Require<AgentView>();
        form.Init();
        form.Effects?.SetNitroBallonEffectState(_nitroRoutine is not null);
    }

    /// <summary>The three form slots. An item finds its slot by its class.</summary>
    private sealed class Behaviours
    {
        private Car? car;
        private Boat? boat;
        private Plane? plane;

        public AgentBehaviour? Find(BaseConf? item, string argumentName) => item switch
        {
            CarVehicleConfig => car,
            BoatVehicleConfig => boat,
            PlaneVehicleConfig => plane,
            _ => throw new ArgumentOutOfRangeException(argumentName),
        };

        public AgentBehaviour Add(VehicleConf item, SceneObject racer) => item switch
        {
            CarVehicleConfig => car = racer.Add<Car>(),
            BoatVehicleConfig => boat = racer.Add<Boat>(),
            _ => plane = racer.Add<Plane>(),
        };
    }
}
