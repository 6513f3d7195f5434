namespace Quorvel.Race;

/// <summary>One road of a race, with the racer on it. Racers run towards -x, from the spawn point to the finish point.</summary>
public sealed partial class Level : Component
{
    internal Transform _spawn = null!;
    internal Transform _finish = null!;
    internal SceneObject? _bannerContainer;

    private Coin[]? _coins;
    private Action? _victory;
    private Action? _lose;

    /// <summary>The racer on this road; there is none before <see cref="Init"/>.</summary>
    public AgentMovement Agent { get; set; } = null!;

    public bool HasAgent => Agent is { Exists: true };

    /// <summary>The finish multiplier line; none on a simple finish and on the bot's road.</summary>
    public MultiplierLine? Line { get; set; }

    public Vector3 StartPosition => _spawn.Position;

    public void Init(AgentMovement agent, Action? victory, Action? lose)
    {
        if (agent is not { Exists: true })
        {
            EngineLog.Error("Agent is null");
            return;
        }

        Agent = agent;
        agent.OnDie += OnAgentDieHangler;
        if (_spawn is null)
        {
            EngineLog.Error("SpawnObject is null  " + SceneObject.Name);
        }

        _levelIsFinish = false;
        _victory = victory;
        _lose = lose;
    }

    /// <summary>In-scene banners stand on the bot's road, or on the player's when the race has no bot.</summary>
    public void UpdateBannersState()
    {
        var carriesBanners = Session.Current.AgentLevel is null || Agent.IsBot;
        _bannerContainer?.SetActive(Kestrum.Settings.BANNER_SDK != EnumBannerSdk.NONE && carriesBanners);
    }

    public SceneObject CreateMultiplierLine(Transform holder)
    {
        var line = PlaceAtFinish("Multiplier", holder);
        Line = line.Get<MultiplierLine>();
        return line;
    }

    public SceneObject CreateFinish(Transform holder) => PlaceAtFinish("Finish", holder);

    /// <summary>Spawns the road's coins, once. They are not its children, so they stay behind when the road moves.</summary>
    public Coin[]? TrySpawnCoins(Transform holder, Action<int>? onCollect)
    {
        if (_coins is not null)
        {
            return _coins;
        }

        var parent = Scene.Create("Coins", holder).Transform;
        var spawners = SceneObject.GetAllInChildren<CoinsCurveSpawner>();
        if (spawners.Count == 0)
        {
            EngineLog.Warning("I dont have any coins spawner on this level.");
            return null;
        }

        _coins = [.. spawners.SelectMany(spawner => spawner.SpawnCoins(parent))];
        foreach (var coin in _coins)
        {
            coin.OnCollect -= onCollect;
            coin.OnCollect += onCollect;
        }

        return _coins;
    }

    public void TryShiftCoins(float offset)
    {
        foreach (var coin in _coins ?? [])
        {
            coin.Transform.Position += new Vector3(0, 0, offset);
        }
    }

    public Nitro[] TryFindNitro() => [.. SceneObject.GetAllInChildren<Nitro>()];

    public Key? TryFindKey() => SceneObject.GetInChildren<Key>();

    public IceRocket[] TryFindRockets() => [.. SceneObject.GetAllInChildren<IceRocket>()];

    public void DeleteExtraItems()
    {
        foreach (var rocket in TryFindRockets())
        {
            rocket.SceneObject.Destroy();
        }
    }

    /// <summary>Aligns the road: its near end comes to lie at x = 0 and its lowest point at y = 0.</summary>
    protected override void OnCreated()
    {
        var bounds = Bounds.Around(Transform.Position, Vector3.One);
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>())
        {
            bounds = bounds.Enclosing(renderer.Bounds);
        }

        Transform.Position -= new Vector3(bounds.Max.X, bounds.Min.Y, 0);
    }

    private SceneObject PlaceAtFinish(string template, Transform holder) =>
        Scene.Instantiate(Resources.Load<SceneObject>(template), holder, _finish.Position, Quaternion.Identity);
}
