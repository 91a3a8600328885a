namespace Orchavel.Content;

/// <summary>
/// The Halloween tournament, while <c>ORCHAVEL_EVENT_END</c> lies ahead: carved pumpkins in the garden and by every menu and
/// mode, bats, an eerie wind, pumpkins among the fruit, haunted baskets, its own music, and a countdown under the title. Every
/// fruit cut counts once towards the tournament's board, a pumpkin as any other: the board takes the statistic of fruit cut,
/// which every fruit already counts when it is cut.
/// </summary>
public static class HalloweenEvent
{
    public const string Name = "HALLOWEEN";

    private static readonly Colour Dusk = Colour.Hex(0x3D1F5C);

    private static readonly (Vector3 Foot, float Height)[] GardenLanterns =
    [
        (Stage.At(-47, 2.9f, 0), 0.42f), (Stage.At(-52, 3.2f, 0), 0.28f), (Stage.At(49, 3f, 0), 0.46f),
        (Stage.At(-110, 3.4f, 0), 0.5f), (Stage.At(115, 3.3f, 0), 0.4f), (Stage.At(180, 4, 0), 0.55f),
    ];

    /// <summary>At the feet of the stone lanterns by the gate and the pond, in view over the cannons.</summary>
    private static readonly (Vector3 Foot, float Height)[] BoardLanterns =
        [(Stage.At(-9.6f, 10.8f, 0), 0.55f), (Stage.At(9.4f, 10.8f, 0), 0.5f), (Stage.At(-41, 8.4f, 0), 0.45f), (Stage.At(32.5f, 8.2f, 0), 0.4f)];

    /// <summary>On the ridges of the main menu's two signposts.</summary>
    private static readonly (Vector3 Foot, float Height)[] SignLanterns =
        [(Stage.At(-38.6f, 3.9f, 2.6f), 0.3f), (Stage.At(-35.2f, 3.9f, 2.6f), 0.2f), (Stage.At(38.6f, 3.9f, 2.6f), 0.3f)];

    private static readonly ParticleStyle Bats = new()
    {
        Material = Sprites.Painted("Bat", canvas => canvas.DrawPath(
            Brush.Outline("M0 -8 L6 -16 L7 -6 Q24 -22 46 -14 Q34 -6 36 6 Q26 0 18 8 Q10 2 4 10 L0 16 L-4 10 Q-10 2 -18 8 Q-26 0 -36 6 Q-34 -6 -46 -14 Q-24 -22 -7 -6 L-6 -16 Z"),
            Brush.Fill(Colour.Hex(0x1E1428)))).Covering(),
        PerSecond = 1.2f,
        Area = new Vector3(26, 4, 6),
        Direction = new Vector3(1, 0.05f, 0.2f),
        ConeDegrees = 30,
        Life = (9, 14),
        Speed = (1.2f, 2.2f),
        Size = (0.25f, 0.4f),
        Flutter = 0.9f,
        Colours = [Colour.White],
        Opacity = Curve.Linear((0, 0), (0.1f, 1), (0.9f, 1), (1, 0)),
    };

    /// <summary>A new one for each scene, since the end comes from the services of the run.</summary>
    public static Template<FestiveEvent> Template => new(Build);

    /// <summary>The end as the event stores it, in whole seconds since 1970, held within the range that it can store.</summary>
    public static int EndTimeOf(DateTimeOffset? end) => end is { } time ? int.CreateSaturating(time.ToUnixTimeSeconds()) : 0;

    private static FestiveEvent Build()
    {
        var root = new Node("Halloween event");
        var pool = root.AddChild("Pumpkins").Add(new ObjectPooler
        {
            m_pooledObjectsConfig = [Pooled.Entry(FruitKinds.Pumpkin.Id, 6, () => FruitTemplates.Thrown(FruitKinds.Pumpkin).Node)],
        });
        return root.Add(new FestiveEvent
        {
            eventName = Name,
            m_eventEndTime = EndTimeOf(Host.Services.EventEnd),
            m_sceneDeco = new Template(Garden),
            m_menuTemplate = new Template(() => WithCountdown(OnTheSigns(ByTheBoards("Main menu")))),
            m_classicTemplate = new Template(() => ByTheBoards("Classic")),
            m_arcadeTemplate = new Template(() => ByTheBoards("Arcade")),
            m_zenTemplate = new Template(() => ByTheBoards("Zen")),
            m_survivalTemplate = new Template(() => ByTheBoards("Survival")),
            m_bladesMenuTemplate = new Template(() => ByTheBoards("Blade room")),
            m_fruitPooler = pool,
            m_basketEnemyTemplate = HauntedBasket.Template,
            m_startSound = AudioType.Game_start_halloween,
            m_eventStat = StatsId.SlicedFruit,
            m_achievementName = Achievements.HalloweenEvent,
            m_sound = nameof(AudioType.musMenuHalloween),
        });
    }

    /// <summary>What stays for as long as the event: lanterns about the garden, bats, and the wind that goes with them.</summary>
    private static Node Garden()
    {
        var garden = new Node("Halloween garden");
        foreach (var (index, (foot, height)) in GardenLanterns.Index())
            garden.AddJackOLantern(foot, height, turn: (index % 3 - 1) * 14);

        garden.AddCandlelight(GardenLanterns);
        garden.AddParticles("Bats", Bats, new Vector3(0, 9, -16));
        garden.AddChild(Soundscapes.Halloween());
        return garden;
    }

    private static Node ByTheBoards(string scene)
    {
        var pile = new Node($"Halloween {scene}");
        foreach (var (index, (foot, height)) in BoardLanterns.Index())
            pile.AddJackOLantern(foot, height, turn: index * 20 - 15);

        pile.AddCandlelight(BoardLanterns);
        return pile;
    }

    private static Node OnTheSigns(Node decoration)
    {
        var signs = decoration.AddChild("On the signs");
        foreach (var (index, (foot, height)) in SignLanterns.Index())
            signs.AddJackOLantern(foot, height, turn: index * 25 - 20);

        signs.AddCandlelight(SignLanterns);
        return decoration;
    }

    /// <summary>A ribbon under the title that names the tournament and counts down to its end.</summary>
    private static Node WithCountdown(Node decoration)
    {
        var place = Stage.Eye + new Vector3(0, 0.285f, -1).Unit() * Stage.CuttingDistance;
        var ribbon = decoration.AddChild("Countdown", place);
        ribbon.Rotation = Stage.Legible(place);
        // It hangs in the gap that the title and the rings of Zen, Arcade and Classic leave, with air on every side.
        ribbon.AddTitle(Look.Trans("HALLOWEEN_TOURNAMENT"), new Vector2(0.62f, 0.135f), new Vector2(0, 0.027f), Dusk);

        var line = ribbon.AddPicture("Line", Ornaments.BrushStroke, new Vector2(0.36f, 0.06f), new Vector2(0, -0.052f));
        line.Colour = Colour.Hex(0x22122F);
        var countdown = line.Node.AddText("Time left", "", Lettering.Light, new Vector2(0.27f, 0.039f));
        countdown.Node.Add(new FestiveEventTimer());
        return decoration;
    }
}
