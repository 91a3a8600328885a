/*
 * Builds the environment node of a location, in a changing and a still form. For the changing one,
 * the spells in one table become the states of an animator, each with its weather, its length and
 * its weighted ways out, while one sky controller is shared by the sounds, the blender and the
 * manager. Spells refer to each other by name, so a renamed one must be renamed in the Next lists
 * too.
 */
namespace Orchavel.Content;

/// <summary>The sky over a location, and the weather that wanders through it.</summary>
public static class Climate
{
    /// <summary>
    /// Given to each transition alike, and below the shortest stay in the table, 12 seconds.
    /// </summary>
    private const float ChangeSeconds = 9;

    /// <summary>
    /// Still takes the first hour of either list, so a new first entry also moves the light of
    /// roofed places.
    /// </summary>
    private static readonly float[] DayHours = [7.2f, 8, 9.5f, 16.8f];
    private static readonly float[] NightHours = [22];

    /// <summary>Each weather gives way to a neighbour, and the ways lead back to fair skies more often than away from them.</summary>
    private static readonly Spell[] Spells =
    [
        new("Default", new(), Seconds: (70, 130), Next: [("Clear", 25), ("Overcast", 60), ("Foggy", 15)]),
        new("Clear", new() { CloudCover = 0.08f, Wind = 0.6f }, Seconds: (50, 100), Next: [("Default", 100)]),
        new("Foggy", new() { CloudCover = 0.7f, Overcast = 0.35f, Fog = 0.95f, Wind = 0.3f }, Seconds: (25, 45), Next: [("Default", 60), ("Clear", 40)]),
        new("Overcast", new() { CloudCover = 0.85f, Overcast = 0.6f, Wind = 1.4f }, Seconds: (12, 25), Next: [("Default", 10), ("LightRain", 50), ("SnowLight", 40)]),
        new("LightRain", Rain(0.25f), Seconds: (20, 35), Next: [("Default", 50), ("MediumRain", 50)]),
        new("MediumRain", Rain(0.5f), Seconds: (15, 30), Next: [("LightRain", 45), ("HeavyRain", 55)]),
        new("HeavyRain", Rain(0.8f), Seconds: (12, 25), Next: [("LightRain", 40), ("Storm", 60)], Thunder: 0.03f),
        new("Storm", Rain(1) with { Gloom = 0.9f, Wind = 3 }, Seconds: (20, 35), Next: [("LightRain", 100)], Thunder: 0.17f),
        new("SnowLight", Snow(0.25f), Seconds: (20, 35), Next: [("Clear", 45), ("SnowMedium", 55)]),
        new("SnowMedium", Snow(0.55f), Seconds: (20, 35), Next: [("SnowLight", 55), ("SnowHeavy", 45)]),
        new("SnowHeavy", Snow(1), Seconds: (15, 30), Next: [("SnowLight", 100)]),
    ];

    /// <summary>What the freeze banana brings. Nothing settles from it: the cover that goes with it is forced too, and ends with it.</summary>
    private static readonly WeatherProfile Freeze = new("Freeze", Snow(0.6f) with { Overcast = 0.45f, SnowRate = 0 });

    public static IEnumerable<string> Weathers => Spells.Select(spell => spell.Name);

    public static Node Changing(bool isNight)
    {
        var node = new Node("Environment");
        var sky = node.Add(new SkyController());
        node.Add(Machine());
        node.Add(new WeatherSounds(sky));
        node.Add(new DynamicEnvironmentManager
        {
            m_skyController = sky,
            m_weatherBlender = node.Add(new WeatherBlender { m_skyController = sky }),
            m_snowWeatherProfile = Freeze,
            m_startupTimes = isNight ? NightHours : DayHours,
            m_drySpeed = 0.05f,
            m_snowMeltSpeed = 0.06f,
        });
        return node;
    }

    /// <summary>Always fair, for a place under a roof.</summary>
    public static Node Still(bool isNight)
    {
        var node = new Node("Environment");
        node.Add(new SkyController { Hour = (isNight ? NightHours : DayHours)[0] });
        node.Add(new StaticEnvironmentManager { m_isDay = !isNight });
        return node;
    }

    /// <summary>
    /// Strength runs from 0 to 1, where CloudCover and Overcast both come to 1. A strength of 0.5
    /// gives a cover of 0.925, a wind of 1.7 and a wetness rate of 0.12.
    /// </summary>
    private static Weather Rain(float strength) => new()
    {
        CloudCover = 0.85f + 0.15f * strength,
        Overcast = 0.55f + 0.45f * strength,
        Gloom = 0.65f * strength,
        Fog = 0.3f * strength,
        Wind = 1 + 1.4f * strength,
        Rain = strength,
        WetnessRate = 0.04f + 0.16f * strength,
    };

    private static Weather Snow(float strength) => new()
    {
        CloudCover = 0.8f + 0.2f * strength,
        Overcast = 0.5f + 0.45f * strength,
        Fog = 0.5f * strength,
        Wind = 0.6f + 1.4f * strength,
        Snow = strength,
        SnowRate = 0.015f + 0.07f * strength,
    };

    private static Animator Machine()
    {
        var machine = new Animator();
        foreach (var spell in Spells)
        {
            var state = machine.AddState(spell.Name);
            new WeatherState
            {
                m_profile = new WeatherProfile(spell.Name, spell.Weather),
                m_minDuration = spell.Seconds.Min,
                m_maxDuration = spell.Seconds.Max,
                m_lightningChance = spell.Thunder,
            }.AttachTo(state, machine);

            // Percentages are summed into upper bounds: Default gets 25, 85 and 100, so a roll of
            // 30 fails Clear and passes Overcast. It is below 100 too, so the shares hold only if
            // the ways are tried in the order listed. A list must sum to 100 to catch each roll
            // from 0 to 99.
            int covered = 0;
            foreach (var (next, percent) in spell.Next)
            {
                // Each condition needs a bound of its own; capturing covered would leave them all
                // with the final sum.
                int limit = covered += percent;
                // A negative roll passes none of the ways, so the weather stays.
                state.When(it => it.GetInt(WeatherState.Chance) is >= 0 and int roll && roll < limit, next, ChangeSeconds);
            }
        }

        return machine;
    }

    /// <param name="Thunder">The chance of a flash in each second.</param>
    private sealed record Spell(string Name, Weather Weather, Spread Seconds, (string Name, int Percent)[] Next, float Thunder = 0);
}
