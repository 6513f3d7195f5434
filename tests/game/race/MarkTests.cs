using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Metagame;
using Quorvel.Race;

namespace Quorvel.Tests;

/// <summary>The tag, crown, bar and emoji over the racers: drawn over the world at a steady size, on their own vehicles.</summary>
public sealed class MarkTests
{
    [Fact]
    public void TheMarksAreDrawnOverTheWorldAndUnderEveryWindowAndGoWhileAWindowDimsTheRace() => TestTrack.Play(game =>
    {
        game.Start("land 300");
        game.Frame();
        var tag = Tag(game);
        Assert.True(tag.IsShown);

        var drawn = new DrawList();
        drawn.Fill();
        var views = drawn.Views.ToArray();
        int ViewOf(Graphic graphic) => Array.FindIndex(views, view => view.UiItems.ToArray().Any(item => item.Graphic == graphic));
        var tagView = ViewOf(game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!._text);
        var buttonView = ViewOf(game.FormButton(game.Player.CurrentConfig)!._button.TargetGraphic!);

        // Over the world's meshes, so that neither coins nor posts nor water can cover or tint it.
        Assert.NotNull(views[tagView].World);
        Assert.DoesNotContain(views[tagView].Texts, text => text.Transform.IsUnder(game.Rival.Transform));
        Assert.True(tagView < buttonView);

        var dimming = game.Windows.ShowWindow<AdsBreakWindow>()!;
        Assert.True(dimming.NeedShowBackground);
        game.Frame();
        Assert.False(tag.IsShown);
        dimming.Close();
        game.Wait(0.5f);
        Assert.True(tag.IsShown);

        // The lose screen dims the race with a backdrop of its own.
        game.Session.AgentLevel!.PutPastFinish();
        game.Until(() => game.Shows<LoseWindow>(), 5);
        game.Frame();
        Assert.False(game.Windows.GetWindow<LoseWindow>()!.NeedShowBackground);
        Assert.DoesNotContain(Mark.All, mark => mark.IsShown);
    });

    [Fact]
    public void TheTagKeepsItsSizeAndStaysOnTheScreenWhereverTheRivalIs() => TestTrack.Play(game =>
    {
        game.Start("land 300");
        game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!.SetName("Thunderclapper");
        var tag = Tag(game);
        List<Vector2> sizes = [];
        foreach (var ahead in new[] { -2f, 0f, 6f, 14f, 30f })
        {
            Hold(game, ahead, frames: 60);
            Assert.True(tag.IsShown, $"{ahead} ahead");
            Assert.InRange(tag.ScreenRect.Min.X, 0, 1);
            Assert.InRange(tag.ScreenRect.Max.X, 0, 1);
            Assert.InRange(tag.ScreenRect.Max.Y, 0, 1);
            sizes.Add(tag.ScreenRect.Size);
        }

        Assert.All(sizes, size => Assert.Equal(0, Vector2.Distance(sizes[0], size), 1e-4f));

        // Out of the picture, the tag is not pinned to its edge.
        Hold(game, -40, frames: 60);
        Assert.False(tag.IsShown);
    });

    [Fact]
    public void ACrownStandsOnTheLeadersTopAndTheTagStandsOverIt() => TestTrack.Play(game =>
    {
        game.Start("land 200");
        var crown = Crown();
        var tag = Tag(game);
        foreach (var leader in new[] { game.Rival!, game.Player })
        {
            leader.Transform.Position += Vector3.Left * (leader.IsBot ? 10 : 20);
            game.Frame();
            game.Frame();
            Assert.Same(leader, crown.Owner);
            Assert.True(crown.IsShown);
            var top = TopOf(leader);
            Assert.Equal(top.X, crown.ScreenRect.Center.X, 0.01f);
            Assert.InRange(crown.ScreenRect.Min.Y - top.Y, -0.002f, 0.006f);
        }

        game.Player.Transform.Position += Vector3.Right * 30;
        game.Frame();
        game.Frame();
        Assert.True(tag.ScreenRect.Min.Y >= crown.ScreenRect.Max.Y);
        Assert.False(tag.ScreenRect.Overlaps(crown.ScreenRect));

        game.Session.AgentLevel!.PutPastFinish();
        game.Wait(0.05f);
        Assert.False(crown.IsShown || crown.IsActiveAndEnabled);
    });

    /// <summary>A car in water sinks, drawn lower than the racer's own place; the crown must go down with it.</summary>
    [Fact]
    public void TheCrownStaysOnASinkingCar() => TestTrack.Play(game =>
    {
        game.Start("land 30, water 300");
        var rival = game.Rival!;
        rival.Require<AgentSwitchStates>().Stop();
        game.Player.ForceStop();
        var crown = Crown();
        float Gap()
        {
            Assert.Same(rival, crown.Owner);
            Assert.True(crown.IsShown);
            var top = TopOf(rival);
            Assert.Equal(top.X, crown.ScreenRect.Center.X, 0.015f);
            return crown.ScreenRect.Min.Y - top.Y;
        }

        game.Until(() => rival.X() < game.Player.X() - 3, 10);
        var onLand = Gap();
        game.Until(() => rival.Behaviour.IsInWater, 10);
        game.Wait(1.5f);
        var sunk = Gap();
        Assert.InRange(onLand, -0.002f, 0.006f);
        Assert.Equal(onLand, sunk, 0.003f);
    });

    /// <summary>A button where the rival's tag would stand: the tag moves the least way that clears it, and stays near.</summary>
    [Fact]
    public void TheMarksKeepClearOfTheButtonsAndOfEachOther() => TestTrack.Play(game =>
    {
        game.Start("land 300");
        game.Rival!.Health.SetHPAmount(1);
        game.Player.Health.SetHPAmount(1);
        Hold(game, 1, frames: 30);
        var tag = Tag(game);
        var wanted = tag.ScreenRect;
        Assert.True(tag.IsShown);

        var canvas = game.Windows._canvas;
        var size = wanted.Size * canvas.Rect.Size;
        var inTheWay = UiRect.Create("In the way", canvas.Transform);
        (inTheWay.AnchorMin, inTheWay.AnchorMax, inTheWay.SizeDelta) = (Vector2.Zero, Vector2.Zero, size * 1.5f);
        inTheWay.AnchoredPosition = wanted.Center * canvas.Rect.Size;
        var face = inTheWay.SceneObject.Add<Image>();
        inTheWay.SceneObject.Add<Button>().TargetGraphic = face;

        for (var frame = 0; frame < 30; frame++)
        {
            Hold(game, 1, frames: 1);
            Assert.True(tag.IsShown);
            Assert.False(GameRun.MarksOverlap(), $"frame {frame}");
            Assert.InRange(Vector2.Distance(tag.ScreenRect.Center, wanted.Center), 0.01f, 0.2f);
        }

        Assert.Equal(4, GameRun.ShownMarks.Count());
    });

    [Fact]
    public void AtTheFinishTheEmojisStandClearOfTheGaugeAndOfTheRacersMarks() => TestTrack.Play(game =>
    {
        game.Start("land 100");
        game.Session.PlayerLevel.PutPastFinish();
        game.Rival!.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
        // A step behind, so that the near camera keeps both racers in the picture.
        game.Rival.Transform.Position += Vector3.Right;
        game.Until(() => game.Shows<Speedometer>(), 5);
        game.Frame();

        var emojis = GameRun.ShownMarks.Where(shown => shown.Mark.Kind == MarkKind.Emoji).ToList();
        var dial = game.Windows.GetWindow<Speedometer>()!.SceneObject.GetInChildren<ClearOfMarks>()!;
        var dialRect = dial.SceneObject.GetInParents<Canvas>()!.ViewportRectOf((UiRect)dial.Transform);
        Assert.Equal(2, emojis.Count);
        Assert.All(emojis, emoji => Assert.False(emoji.Rect.Overlaps(dialRect)));
        Assert.False(GameRun.MarksOverlap());

        // They keep real time, whatever the slow motion of the finish ride, and go after two seconds.
        game.Wait(1.8f);
        Assert.Contains(Mark.All, mark => mark.Kind == MarkKind.Emoji);
        game.Wait(0.3f);
        Assert.DoesNotContain(Mark.All, mark => mark.Kind == MarkKind.Emoji);
    });

    private static Mark Tag(GameRun game) => game.Rival!.SceneObject.GetInChildren<NicknameGenerator>()!.SceneObject.GetInParents<Mark>()!;

    private static Mark Crown() => Scene.Find<RaceLeaderPresenter>()!.SceneObject.GetAllInChildren<Mark>(includeInactive: true)
        .Single(mark => mark.Kind == MarkKind.Crown);

    /// <summary>The racer held that far ahead of the player, in its own lane.</summary>
    private static void Hold(GameRun game, float ahead, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Rival!.Transform.Position = game.Player.Transform.Position with { Z = game.Rival.Transform.Position.Z };
            game.Rival.Transform.Position += Vector3.Left * ahead;
            game.Frame();
        }
    }

    /// <summary>The highest point of the racer's vehicle in the picture, as drawn: its middle across, and its top.</summary>
    private static Vector2 TopOf(AgentMovement racer)
    {
        var seen = racer.DesignView._body!.SceneObject.GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex =>
                Camera.Main.WorldToViewport(Vector3.Transform(vertex.Position, part.Transform.DrawMatrix))))
            .ToList();
        return new((seen.Min(point => point.X) + seen.Max(point => point.X)) / 2, seen.Max(point => point.Y));
    }
}
