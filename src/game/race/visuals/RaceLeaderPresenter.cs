namespace Quorvel.Race;

/// <summary>Keeps a spinning crown above whoever leads, until a racer reaches the finish.</summary>
public sealed class RaceLeaderPresenter : Component
{
    private const float DegreesPerSecond = 60;

    private SceneObject _view = null!;
    private Level _playerLevel = null!;
    private Level? _botLevel;

    /// <summary>Shows the crown over water while its racer sinks in it.</summary>
    private KeptInSight? _kept;

    /// <summary>The bot's name tag, which makes room for the crown while the bot wears it.</summary>
    private NicknameGenerator? _tag;

    public void Init(Level player, Level? bot)
    {
        _playerLevel = player;
        _botLevel = bot;
        _view = Scene.Instantiate(Resources.Load<SceneObject>("Crown"), Transform);
        _kept = _view.Get<KeptInSight>();
        _tag = bot?.Agent.SceneObject.GetInChildren<NicknameGenerator>(includeInactive: true);
        _view.SetActive(false);
    }

    public void Launch() => StartRoutine(WorkRoutine());

    public IEnumerator<Wait> WorkRoutine()
    {
        _view.SetActive(true);
        float player = 0;
        float bot = 0;
        while (player < 1 && bot < 1)
        {
            player = _playerLevel.CalculateCurrentProgress();
            bot = _botLevel?.CalculateCurrentProgress() ?? -1;

            var leader = bot > player && _botLevel is not null ? _botLevel.Agent : _playerLevel.Agent;

            // The racer is drawn between two physics steps, and the crown must sit where it is drawn.
            var drawOffset = leader.Transform.DrawPosition - leader.Transform.Position;
            _view.Transform.Position = leader.DesignView.GetLeaderIdPosition() + drawOffset;
            _view.Transform.Rotate(Vector3.Up, DegreesPerSecond * Time.Delta);
            _kept?.Enabled = SinkingInSight.IsSinking(leader);
            _tag?.HasCrown = leader.IsBot;
            yield return Wait.Frame;
        }

        _tag?.HasCrown = false;
        _view.SetActive(false);
    }
}
