namespace Orchavel.Content;

/// <summary>
/// What is heard all the time in a place. Each is a dormant node, centred on the player, for a scene or a template to adopt.
/// </summary>
public static class Soundscapes
{
    private const float BedDistance = 4;

    private static readonly Vector3 FrontLeft = new(1, 0, -1);
    private static readonly Vector3 FrontRight = new(-1, 0, -1);
    private static readonly Vector3 RearLeft = new(1, 0, 1);
    private static readonly Vector3 RearRight = new(-1, 0, 1);
    private static readonly Vector3 Rear = Vector3.UnitZ;

    /// <summary>The garden by day and by night, whichever it is. Its birds are silent in the rain.</summary>
    public static Node Courtyard()
    {
        var birds = Calls(AudioType.ambOutlookBird, 5, 14);
        birds.Add(new EnvironmentChangeTrigger { m_onRainActivated = () => Hush(birds, true), m_onRainDeactivated = () => Hush(birds, false) });

        var day = Place("Day sounds",
            Bed(AudioType.ambCourtyardDayFL, FrontLeft), Bed(AudioType.ambCourtyardDayFR, FrontRight),
            Bed(AudioType.ambCourtyardDayRL, RearLeft), Bed(AudioType.ambCourtyardDayRR, RearRight), birds);
        var night = Place("Night sounds",
            Bed(AudioType.ambCourtyardNightFL, FrontLeft), Bed(AudioType.ambCourtyardNightFR, FrontRight),
            Bed(AudioType.ambCourtyardNightRL, RearLeft), Bed(AudioType.ambCourtyardNightRR, RearRight),
            Calls(AudioType.ambCourtyardNightOwl, 9, 24), Calls(AudioType.ambCourtyardNightBat, 12, 30),
            Calls(AudioType.ambCourtyardNightWolf, 30, 70));
        day.SetActive(false);
        night.SetActive(false);

        var garden = Place("Garden sounds", day, night);
        garden.Add(new EnvironmentChangeTrigger { m_onDayActivated = () => Switch(day, night), m_onNightActivated = () => Switch(night, day) });
        return garden;

        static void Hush(Node source, bool isHushed) => source.Require<AudioPlayer>().Enabled = !isHushed;

        static void Switch(Node on, Node off)
        {
            off.SetActive(false);
            on.SetActive(true);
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
