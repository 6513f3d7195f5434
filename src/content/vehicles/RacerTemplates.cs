using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The three racers, and what floats above them.</summary>
internal static class RacerTemplates
{
    public static void Register()
    {
        Resources.Register("Player", () => Racer("Player", RacerTags.Player, outwards: 1).SceneObject);
        Resources.Register("Bot", () => Rival("Bot", isBoss: false));
        Resources.Register("Boss", () => Rival("Boss", isBoss: true));
        Resources.Register("Crown", RacerMarks.Crown);
        Resources.Register("HealthBar", RacerMarks.Bar);
    }

    /// <param name="outwards">The side, along z, away from the other road: the bot's road lies towards -z.</param>
    private static AgentMovement Racer(string name, string tag, float outwards)
    {
        var racer = new SceneObject(name) { Tag = tag };
        RacerBody.AddTo(racer);
        RacerEffects.AddTo(racer, outwards);
        Plights.AddTo(racer);
        racer.Add<Health>();
        var movement = racer.Add<AgentMovement>(movement => movement.design = racer.Child("Design").Transform);
        racer.Add<Afloat>();
        return movement;
    }

    private static SceneObject Rival(string name, bool isBoss)
    {
        var movement = Racer(name, RacerTags.Bot, outwards: -1);
        var racer = movement.SceneObject;
        movement.isBoss = isBoss;
        racer.Add<AgentSwitchStates>(driver => RacerBody.TuneDriver(driver, isBoss));

        // The player races against it, so water must no more hide it than the player's own racer.
        racer.Add<KeptInSight>(kept => kept.Enabled = false);
        racer.Add<SinkingInSight>();
        if (isBoss)
        {
            BossLivery.Dress(racer);
        }

        RacerMarks.Tag(racer, isBoss);
        return racer;
    }
}
