/*
 * Assembles the node tree of the sixty-second arcade game and offers it through a template made
 * from the build function. The game mode is created before the signs, the blitz manager and the
 * test keys, because each of them is handed that object, and the mode builder then finishes the
 * tree. The two opening words take their times from the same start delay as the mode, so they move
 * with it.
 */
namespace Orchavel.Content;

public static class ArcadeMode
{
    /// <summary>
    /// At 2, the ready call runs from 0.4 to 1.9 seconds and the go call from 1.9 to 2.7, so one
    /// ends as the other begins. Below 1.6 the first wait would be negative.
    /// </summary>
    private const float StartDelay = 2;
    private const float PopPeak = 1.15f;

    private static readonly Curve Pop = Curve.Eased((0, 0.2f), (0.14f, PopPeak), (0.26f, 1));
    /// <summary>
    /// Read by share of the call's length, whereas Pop is read in seconds: a call of 1.5 seconds
    /// begins to fade out at 1.05, one of 0.8 at 0.56.
    /// </summary>
    private static readonly Curve Shown = Curve.Linear((0, 0), (0.1f, 1), (0.7f, 1), (1, 0));

    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var builder = new ModeBuilder("Arcade mode", "MODE_TIME_UP");
        var root = builder.Root;
        var mode = new ArcadeGameMode
        {
            m_arcadeModeGameDurationInSeconds = 60,
            m_startDelay = StartDelay,
            m_peachChancePercent = 10,
            m_peachChanceIncAmount = 4,
            m_minWaitForBanana = 6,
            m_bananaChanceStart = 0.2f,
            m_waveManager = builder.AddWaves("Arcade"),
            m_freezeEffect = BananaWeather.AddFreeze(root),
            m_frenzyEmitters = BananaWeather.AddFrenzy(root),
            m_bonusScreenTemplate = BonusSheet.Template,
            m_buttons = builder.AddEndMenu(),
        };

        BananaSigns.AddTo(root, mode);
        root.AddChild(BonusSet.Build());
        root.AddChild("Blitz").Add(new BlitzComboManager { m_gameMode = mode });
        root.Add(new ArcadeTestKeys(mode));
        AddCall(root, "ARCADE_READY", Palette.Indigo, at: StartDelay - 1.6f, seconds: 1.5f);
        AddCall(root, "ARCADE_GO", Palette.Lacquer, at: StartDelay - 0.1f, seconds: 0.8f);
        return builder.Finish(mode);
    }

    /// <summary>A word that springs up in the middle of the view, so many seconds into the mode.</summary>
    private static void AddCall(Node root, string key, Colour stroke, float at, float seconds)
    {
        var place = Stage.At(0, Stage.ScrollDistance, 2.1f);
        var call = root.AddChild(new Node(key) { LocalPosition = place, LocalRotation = Stage.Legible(place) });
        var group = call.Add(new UiGroup());
        var title = call.AddTitle(Look.Trans(key), new Vector2(2.8f, 0.8f), stroke: stroke);

        // In one place before the player, so that the word can be painted ahead at the sizes that it pops up to and rests at.
        float em = title.FontSize / Vector3.Distance(Stage.Eye, place);
        title.EmShown = [em * PopPeak, em];

        var animator = call.Add(new Animator());
        var size = animator.AddChannel(scale => call.LocalScale = new Vector3(scale), rest: 1);
        var age = animator.AddChannel(share => group.Alpha = Shown.Evaluate(share));
        animator.AddState("Waiting", at).Then("Calling");
        animator.AddState("Calling", seconds).Drive(size, Pop).Drive(age, Curve.Linear((0, 0), (seconds, 1)));
    }
}
