/*
 * Runs a bot from LaunchBehaviour until Stop. The AgentIntelligence routine picks a form at
 * intervals, while Update measures the gap to the player and switches Imba's path following on or
 * off. They share _imba, whose IsFollowingPath flag holds back changes of form during a catch-up.
 * LaunchBehaviour relies on the configs and the movement that OnCreated fetches, and reads isBoss
 * and the boost fields, so these must be set before it.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>
/// The bot's driver; a racer is a bot exactly when it carries one. It chooses a form once every decision delay, and hands
/// the bot to the catch-up while it trails too far.
/// </summary>
public sealed partial class AgentSwitchStates : Component
{
    private const float MaxStupidDelay = 2.5f;
    private const float MinStupidDelay = 0.5f;
    private const float AlertDelayShare = 0.01f;

    internal bool isBoss;

    // The boss's start boost: its extra top speed and acceleration, and the time over which they fade.
    internal float accelerationMaxSpeed;
    internal float accelerationValue;
    internal float accelerationTime;

    private AgentMovement _movement = null!;
    private AgentMovement _player = null!;
    private Routine? _workingRoutine;
    private Imba? _imba;
    private ConfBotDifficulty current_difficulty = null!;
    private ConfBotDifficulty enemy_difficulty = null!;
    private ConfBotDifficulty boss_difficulty = null!;
    private float _stupidDelay;

    public bool IsBoss => isBoss;

    public void LaunchBehaviour()
    {
        current_difficulty = isBoss ? boss_difficulty : enemy_difficulty;
        _imba = SceneObject.Add<Imba>();
        // Init has to come before the first Tick: it builds the path saver and puts the bot's own
        // position in as the first point, so the path is not empty when following starts.
        _imba.Init(this, current_difficulty);
        _imba.SavePath = true;
        _player = Session.Current.PlayerLevel.Agent;

        _workingRoutine = StartRoutine(AgentIntelligence());
        if (isBoss)
        {
            StartRoutine(BossAcceleration());
        }
    }

    /// <summary>Stops the deciding and the catch-up for good.</summary>
    public void Stop()
    {
        _imba?.Stop();
        _workingRoutine?.Stop();
        _workingRoutine = null;
    }

    /// <summary>Negative while the bot is behind.</summary>
    public float GetDistanceToPlayer() => _player.Transform.Position.X - Transform.Position.X;

    /// <summary>
    /// The first vehicle whose config is a T is taken, so Vehicles must hold one for each form that
    /// SearchTargetBehaviour can ask for.
    /// </summary>
    public void SetBehaviour<T>() where T : BehaviourConfig =>
        _movement.SetBehaviour(Array.Find(_movement.Vehicles, static item => item.Behaviour is T)!, playSound: true);

    public void SetCurrentBehaviourViewState(bool state) => _movement.DesignView.SceneObject.SetActive(state);

    /// <summary>
    /// Difficulty 0 gives 2.5 s, or 1.25 s for a boss. Anything above 0 gives 0.025 s, which the
    /// clamp raises to 0.5 s for bosses and others alike.
    /// </summary>
    internal static float DecisionDelay(float difficulty, bool boss)
    {
        var delay = MaxStupidDelay * (difficulty > 0 ? AlertDelayShare : 1);
        return Math.Clamp(boss ? delay / 2 : delay, MinStupidDelay, MaxStupidDelay);
    }

    protected override void OnCreated()
    {
        enemy_difficulty = G.Instance.configs.Get<ConfBotDifficulty>("@difficulty/enemy");
        boss_difficulty = G.Instance.configs.Get<ConfBotDifficulty>("@difficulty/boss");
        _movement = Require<AgentMovement>();
        _stupidDelay = DecisionDelay(GameSettings.Levels.GetLevelByID(G.Instance.Save.LevelID).Difficulty, isBoss);
    }

    protected override void Update()
    {
        // Idle before the launch, after Stop and while frozen; the path is not recorded then
        // either.
        if (_imba is null || _workingRoutine is null || _movement.IsFreeze)
        {
            return;
        }

        // The two thresholds leave a band in which nothing changes. If distance_enabled were 30
        // and distance_disabled 10, following would start below -30 and end above -10. With the
        // values the other way round, a gap between them would toggle it in each frame.
        var gap = GetDistanceToPlayer();
        if (_imba.IsFollowingPath && gap > -current_difficulty.distance_disabled)
        {
            // Following must end first, or SearchTargetBehaviour would return early and the bot
            // would reappear in the form it had when it was hidden.
            _imba.DisableFollowingPath();
            _movement.ResetRigidbody();
            _movement.SetCanMovement(true);
            SearchTargetBehaviour(_movement.Behaviour);
        }
        else if (!_imba.IsFollowingPath && gap < -current_difficulty.distance_enabled)
        {
            _imba.EnableFollowingPath();
            _movement.SetCanMovement(false);
        }

        // Called whether or not the bot is carried, because it also records the player's way for a
        // later catch-up.
        _imba.Tick();
    }

    private IEnumerator<Wait> AgentIntelligence()
    {
        while (true)
        {
            while (_movement.IsFreeze)
            {
                yield return Wait.Frame;
            }

            SearchTargetBehaviour(_movement.Behaviour);
            yield return Wait.Frame;
            yield return Wait.PhysicsStep;
            yield return Wait.Seconds(_stupidDelay);
        }
    }

    private IEnumerator<Wait> BossAcceleration()
    {
        // The share falls in a straight line: with a time of 2 s it is 0.75 after 0.5 s. A time of
        // 0 skips the loop, and with it the division.
        for (float elapsed = 0; elapsed < accelerationTime; elapsed += Time.Delta)
        {
            SetBoost(1 - elapsed / accelerationTime);
            yield return Wait.Frame;
        }

        // The last pass of the loop still leaves a small share, so the boost is cleared here.
        SetBoost(0);
    }

    /// <summary>
    /// Behaviour is looked up on each call, so after a change of form the boost goes to the new
    /// one.
    /// </summary>
    private void SetBoost(float share)
    {
        _movement.Behaviour.SetAdditinalAcceleration(accelerationValue * share);
        _movement.Behaviour.SetAdditinalMaxSpeed(accelerationMaxSpeed * share);
    }
}
