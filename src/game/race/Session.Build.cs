/*
 * Builds a race in steps spread over frames, and clears away the one before. LoadLevel covers the
 * screen, drops the old holder, has BuildRoads put roads, racers and finish under a new one, aims
 * the camera and starts ShowUI. LevelIsReady is false from the first step until ShowUI has the
 * menu up; in between, PlayerLevel and AgentLevel may be stale or half built. The player's road
 * comes first because the bot's is placed from it, and widening comes last because it moves both.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Metagame;
using LevelRow = Quorvel.Data.LevelSettings.LevelPack.LevelPackItem;

namespace Quorvel.Race;

public sealed partial class Session
{
    private const float FadeTime = 0.2f;
    /// <summary>
    /// How far along z the bot's road lies from the player's.
    /// </summary>
    private const float BotRoadOffset = -4;
    private const int KeysForChests = 3;

    /// <summary>Racers wait here, out of sight, until their road is ready.</summary>
    private static readonly Vector3 Backstage = new(-1000, 0, 0);

    /// <summary>
    /// The bot gets these three forms on every level, while the player gets those of the level row.
    /// </summary>
    private static readonly AgentBehavioursEnum[] BotForms =
        [AgentBehavioursEnum.Car, AgentBehavioursEnum.Boat, AgentBehavioursEnum.Plane];

    /// <summary>Builds a race behind the waiting overlay, a piece a frame, and then shows the menu.</summary>
    /// <param name="level">A level id, or -1 for the player's current level.</param>
    public IEnumerator<Wait> LoadLevel(int level = -1)
    {
        // Cleared before the first wait, so that AwaitsLaunch is false for the whole build.
        LevelIsReady = false;
        GameIsOn = false;
        AudioManager.instance.StopAll();
        yield return Wait.Frame;

        // The start-up screen gives way to the overlay at once: fading in over it would bare the empty sky between them.
        var followsStartUp = Windows.IsWindowVisible<LoadWindow>();
        // The load window's visibility has to be read before this call, which hides it.
        Windows.HideVisibleStack();
        var overlay = Windows.RequireWindow<WaitingWindow>();
        overlay.Show();
        if (followsStartUp)
        {
            overlay.Cover();
        }

        yield return Wait.Frame;

        G.Instance.Configs.Locations.ApplyCurrentLocationSettings();
        G.Instance.Configs.Locations.PrepareScenery();
        // The overlay must cover the screen fully before the old race is destroyed below.
        yield return Wait.For(overlay.FadeOut(FadeTime, 1));

        TryClear();
        // Everything built from here on hangs under this object, so TryClear can remove a race
        // with one Destroy.
        var holder = _levelHolder = Scene.Create("Level Holder").Transform;
        Scene.Instantiate(Location.Environment, holder);
        yield return Wait.Frame;

        yield return Wait.For(BuildRoads(holder, GameSettings.Levels.GetLevelByID(level == -1 ? Save.LevelID : level)));

        PlayerLevel.UpdateBannersState();
        AgentLevel?.UpdateBannersState();
        yield return Wait.Frame;

        AimCamera();
        yield return Wait.For(overlay.FadeOut(FadeTime, 0));
        yield return Wait.Frame;

        overlay.Close();
        // Started, not waited for: LoadLevel can end while the chests are still open, so its end
        // does not mean that the menu stands. LevelIsReady tells that.
        StartRoutine(ShowUI());
    }

    /// <summary>Shows the menu of the built race, after the chests when the player holds all three keys.</summary>
    public IEnumerator<Wait> ShowUI()
    {
        if (Save.Keys == KeysForChests)
        {
            Windows.ShowWindow<ChestsWindow, ChestsGenerator>(new ChestsGenerator());
            yield return Wait.Frame;
            yield return Wait.For(Windows.WaitForWindowClose<ChestsWindow>());
        }

        var menu = Windows.RequireWindow<MainWindow>();
        menu.SetCurrentLevelText(Save.LevelNumber);
        menu.Show();
        Windows.RequireWindow<CoinsCounterWindow>().Show();
        // Set last, so that a race does not count as awaiting launch while the chests are open.
        LevelIsReady = true;
    }

    /// <summary>
    /// Can be called with no race built. AgentLevel is cleared because the next level may have no
    /// enemy and other code tests it for null; PlayerLevel keeps its old value until BuildRoads
    /// replaces it.
    /// </summary>
    public void TryClear()
    {
        _levelHolder?.SceneObject.Destroy();
        _levelHolder = null;
        AgentLevel = null;
    }

    public static Level CreateLevel(Transform holder, int level, string name)
    {
        var template = LevelSettings.GetLevelPrefabByID(level)
            ?? throw new InvalidOperationException($"Level {level} has no template.");
        var road = Scene.Instantiate(template, holder);
        road.Name = name;
        return road.Require<Level>();
    }

    /// <summary>
    /// Leaves the racer backstage; PutOnRoad brings it to the start later. A missing template ends
    /// the build with an exception.
    /// </summary>
    public static AgentMovement CreateAgent(Transform holder, string path)
    {
        if (Resources.Find<SceneObject>(path) is not { } template)
        {
            EngineLog.Error("CreateAgent load null");
            throw new InvalidOperationException($"There is no racer template \"{path}\".");
        }

        return Scene.Instantiate(template, holder, Backstage, Quaternion.Identity).Require<AgentMovement>();
    }

    /// <summary>Puts a road <paramref name="offset"/> along z from a point, and its racer back on the spawn point.</summary>
    public static void ShiftLevel(Level target, Vector3 from, float offset)
    {
        target.Transform.LocalPosition = from + Vector3.Forward * offset;
        // The racer hangs under the holder, not under the road, so it does not follow the move.
        // StartPosition is read after the move for that reason. A road that has no racer yet is
        // only moved.
        if (target.HasAgent)
        {
            target.Agent.Transform.Position = target.StartPosition;
        }
    }

    /// <summary>Widens the player's road fourfold when it is alone, and both roads twofold otherwise.</summary>
    public void MakeWideRoad(LevelRow info, SceneObject finish)
    {
        // Alone, the road grows fourfold and stays where it is; with a rival, each grows twofold
        // and moves by 2.
        float scale = info.WithoutEnemy ? 4 : 2;
        float shift = info.WithoutEnemy ? 0 : 2;

        Widen(PlayerLevel, scale);
        // Needed even when the shift is 0, as it also puts the racer back on the start of the
        // widened road.
        ShiftLevel(PlayerLevel, PlayerLevel.Transform.Position, shift);

        if (info.WithoutEnemy || AgentLevel is null)
        {
            // With a scale of 4 the coins shift by 1 - 4 = -3, and the line's road below by -4 / 2
            // - 1 = -3 as well.
            PlayerLevel.TryShiftCoins(1 - scale);
            finish.Get<MultiplierLine>()?.ShiftPlayerRoad(-scale / 2 - 1);
            return;
        }

        Widen(AgentLevel, scale);
        // Counts from the player's road after its own move. If that road was at z = 0 and the
        // bot's at -4, they are now at 2 and 2 - 4 = -2, so the gap of 4 is kept.
        ShiftLevel(AgentLevel, PlayerLevel.Transform.Position, -2 * shift);

        // Both lanes have moved by the same 1, and the bot's coins already lie on its side.
        AgentLevel.TryShiftCoins(1);
        PlayerLevel.TryShiftCoins(1);
    }

    /// <summary>
    /// Call once per road: the road's scale is set outright, but those of its nitros and key are
    /// divided again on each call.
    /// </summary>
    private static void Widen(Level road, float scale)
    {
        road.Transform.LocalScale = new Vector3(1, 1, scale);
        foreach (var nitro in road.TryFindNitro())
        {
            nitro.Transform.LocalScale /= scale;
        }

        if (road.TryFindKey() is { } key)
        {
            key.Transform.LocalScale /= scale;
        }
    }

    private IEnumerator<Wait> BuildRoads(Transform holder, LevelRow row)
    {
        PlayerLevel = CreateLevel(holder, row.ID, "Player's road");
        // Coins are spawned with the holder, not the road, which is why each shift of a road has a
        // TryShiftCoins to go with it.
        PlayerLevel.TrySpawnCoins(holder, CollectCoin);
        var player = CreateAgent(holder, "Player");
        yield return Wait.Frame;

        yield return Wait.For(PutOnRoad(player, PlayerLevel, row.Behaviours));
        var finish = row.SimpleFinish ? PlayerLevel.CreateFinish(holder) : CreateDecoratedLine(holder);

        if (row.WithoutEnemy)
        {
            PlayerLevel.Line?.DestroyBotRoad();
        }
        else
        {
            yield return Wait.For(BuildBotRoad(holder, row));
        }

        // Comes last because it needs the finish and both roads in place.
        if (row.WideRoad)
        {
            yield return Wait.Frame;
            MakeWideRoad(row, finish);
        }
    }

    private IEnumerator<Wait> BuildBotRoad(Transform holder, LevelRow row)
    {
        var bot = CreateAgent(holder, IsBossRace ? "Boss" : "Bot");
        var road = AgentLevel = CreateLevel(holder, row.ID, "Bot's road");
        // With no callback, the bot's coins do not reach EarnedCoins.
        road.TrySpawnCoins(holder, null);
        yield return Wait.Frame;

        // The road is moved before its racer is put on it, so the bot starts from the final
        // position.
        ShiftLevel(road, PlayerLevel.Transform.Position, BotRoadOffset);
        road.TryShiftCoins(BotRoadOffset);
        yield return Wait.For(PutOnRoad(bot, road, BotForms));

        // A boss is named here and stays in sight. Another bot is hidden once the tutorial is
        // over, until RevealBot; during the tutorial it stays visible, because the landing hint
        // reveals nobody.
        if (IsBossRace)
        {
            bot.SceneObject.GetInChildren<NicknameGenerator>()?.SetName(Localisation.Translate("BossTag"));
        }
        else if (Save.TutorialIsOver)
        {
            // The start lights reveal it.
            bot.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The order matters: the racer gets its forms, a physics step passes, the road takes the racer
    /// and the result callbacks, and only then does it leave the backstage. Session.Init must have
    /// run before, or the callbacks are null.
    /// </summary>
    private IEnumerator<Wait> PutOnRoad(AgentMovement racer, Level road, AgentBehavioursEnum[] forms)
    {
        racer.PreInit(forms);
        yield return Wait.PhysicsStep;

        road.Init(racer, _victory, _lose);
        yield return Wait.Frame;

        racer.SetOnSpawnPosition(road.StartPosition);
    }

    /// <summary>
    /// Returns the line and not the decoration, because MakeWideRoad looks for a MultiplierLine on
    /// the result.
    /// </summary>
    private SceneObject CreateDecoratedLine(Transform holder)
    {
        var line = PlayerLevel.CreateMultiplierLine(holder);
        Scene.Instantiate(Location.Finish, holder, line.Transform.Position);
        return line;
    }

    /// <summary>
    /// Runs after BuildRoads, since it needs the player's racer on its road. Without a rival the
    /// companion is null.
    /// </summary>
    private void AimCamera()
    {
        var cameras = CameraManager.Instance;
        cameras.SetTargetOffset(G.Instance.main_camera.target_offset);
        cameras.SetDamping(G.Instance.main_camera.damping);
        cameras.SetMainCameraActive();
        cameras.SetCameraTarget(PlayerLevel.Agent.SceneObject);
        cameras.SetCompanion(AgentLevel?.Agent.Transform);
    }
}
