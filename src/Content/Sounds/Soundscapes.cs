namespace Orchavel.Content;

/// <summary>
/// What is heard all the time in a place. Each is a dormant node, centred on the player, for a scene or a template to adopt.
/// </summary>
public static class Soundscapes
{
    private const float BedDistance = 4;
    private const float BedFadeSeconds = 2;

    private static readonly Vector3 FrontLeft = new(1, 0, -1);
    private static readonly Vector3 FrontRight = new(-1, 0, -1);
    private static readonly Vector3 RearLeft = new(1, 0, 1);
    private static readonly Vector3 RearRight = new(-1, 0, 1);
    private static readonly Vector3 Rear = Vector3.UnitZ;

    /// <summary>The garden by day and by night, whichever it is. Its birds are silent in the rain.</summary>
    public static Node Courtyard()
    {
        var dayBeds = Beds(DayNightFilter.Day,
            AudioType.ambCourtyardDayFL, AudioType.ambCourtyardDayFR, AudioType.ambCourtyardDayRL, AudioType.ambCourtyardDayRR);
        var nightBeds = Beds(DayNightFilter.Night,
            AudioType.ambCourtyardNightFL, AudioType.ambCourtyardNightFR, AudioType.ambCourtyardNightRL, AudioType.ambCourtyardNightRR);

        var birds = Calls(AudioType.ambOutlookBird, 5, 14);
        birds.Add(new EnvironmentChangeTrigger { m_onRainActivated = () => Hush(birds, true), m_onRainDeactivated = () => Hush(birds, false) });

        var dayCalls = Place("Day calls", birds);
        var nightCalls = Place("Night calls",
            Calls(AudioType.ambCourtyardNightOwl, 9, 24), Calls(AudioType.ambCourtyardNightBat, 12, 30), Calls(AudioType.ambCourtyardNightWolf, 30, 70));
        dayCalls.SetActive(false);
        nightCalls.SetActive(false);

        var garden = Place("Garden sounds", [.. dayBeds.Select(bed => bed.Node), .. nightBeds.Select(bed => bed.Node), dayCalls, nightCalls]);
        garden.Add(new EnvironmentChangeTrigger
        {
            m_onDayActivated = () => Turn(dayBeds, nightBeds, dayCalls, nightCalls),
            m_onNightActivated = () => Turn(nightBeds, dayBeds, nightCalls, dayCalls),
        });
        return garden;

        static void Hush(Node source, bool isHushed) => source.Require<AudioPlayer>().Enabled = !isHushed;

        // The beds fade across; a call is heard now and then, so the other time's calls stop at once.
        static void Turn(EnvironmentAwareSoundControl[] onBeds, EnvironmentAwareSoundControl[] offBeds, Node onCalls, Node offCalls)
        {
            foreach (var bed in offBeds)
                bed.StopSound(BedFadeSeconds);

            // A bed still fading out after a quick change back starts afresh: a play would only resume it into its fade.
            foreach (var bed in onBeds)
            {
                bed.StopSound(0);
                bed.PlaySound(BedFadeSeconds);
            }

            offCalls.SetActive(false);
            onCalls.SetActive(true);
        }
    }

    /// <summary>High open air, as heard from the dojo.</summary>
    public static Node Outlook() => Place("Outlook sounds",
        Bed(AudioType.ambOutlookFL, FrontLeft), Bed(AudioType.ambOutlookFR, FrontRight), Bed(AudioType.ambOutlookRear, Rear));

    /// <summary>A layer for the seasonal decoration, over the sounds of the place.</summary>
    public static Node Halloween() => Place("Halloween sounds",
        Bed(AudioType.ambCourtyardHalloweenFL, FrontLeft), Bed(AudioType.ambCourtyardHalloweenFR, FrontRight),
        Bed(AudioType.ambCourtyardHalloweenRear, Rear));

    /// <summary>The music of the menus and that of the games, each in its turn.</summary>
    public static Node Music()
    {
        var node = new Node("Music");
        AudioPlayer Player(AudioType type) =>
            node.Add(new AudioPlayer { m_sound = type.ToString(), m_playbackTiming = AudioPlayer.Type.PlayViaCode });
        node.Add(new MusicChanger(menu: Player(AudioType.musMenuMain), game: Player(AudioType.background)));
        return node;
    }

    private static Node Place(string name, params Node[] sources)
    {
        var node = new Node(name);
        foreach (var source in sources)
            node.AddChild(source);

        return node;
    }

    private static Node Bed(AudioType type, Vector3 direction)
    {
        var node = new Node(type.ToString()) { LocalPosition = direction * BedDistance + Vector3.UnitY };
        node.Add(new AudioPlayer { m_sound = type.ToString() });
        return node;
    }

    /// <summary>Four beds around the player that play when asked, and only at their own time of day.</summary>
    private static EnvironmentAwareSoundControl[] Beds(DayNightFilter when, AudioType frontLeft, AudioType frontRight, AudioType rearLeft, AudioType rearRight) =>
        [Bed(frontLeft, FrontLeft, when), Bed(frontRight, FrontRight, when), Bed(rearLeft, RearLeft, when), Bed(rearRight, RearRight, when)];

    private static EnvironmentAwareSoundControl Bed(AudioType type, Vector3 direction, DayNightFilter when)
    {
        var node = Bed(type, direction);
        node.Require<AudioPlayer>().m_playbackTiming = AudioPlayer.Type.PlayViaCode;
        return node.Add(new EnvironmentAwareSoundControl { m_dayNight = when });
    }

    /// <summary>An animal that calls every so many seconds from somewhere overhead.</summary>
    private static Node Calls(AudioType type, float minSeconds, float maxSeconds)
    {
        var node = new Node(type.ToString()) { LocalPosition = new Vector3(0, 6, 0), LocalScale = new Vector3(18, 2, 18) };
        node.Add(new AudioPlayer
        {
            m_sound = type.ToString(),
            m_playbackTiming = AudioPlayer.Type.PlayOnInterval,
            m_intervalMinTime = minSeconds,
            m_intervalMaxTime = maxSeconds,
            m_playInArea = AudioPlayer.Shape.Cube,
        });
        return node;
    }
}
