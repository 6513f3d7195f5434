namespace Quorvel.Race;

/// <summary>Keeps the crown on whoever leads, until a racer reaches the finish.</summary>
public sealed class RaceLeaderPresenter : Component
{
    private SceneObject _view = null!;
    private Mark _crown = null!;
    private Level _playerLevel = null!;
    private Level? _botLevel;

    public void Init(Level player, Level? bot)
    {
        _playerLevel = player;
        _botLevel = bot;
        _view = Scene.Instantiate(Resources.Load<SceneObject>("Crown"), Transform);
        _crown = _view.Require<Mark>();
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

            // The layout stands the crown on its owner's vehicle in the picture, sunk or not.
            _crown.Owner = bot > player && _botLevel is not null ? _botLevel.Agent : _playerLevel.Agent;
            yield return Wait.Frame;
        }

        _crown.Owner = null;
        _view.SetActive(false);
    }
}
