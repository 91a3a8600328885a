/*
 * Drives the changing climate through forced weathers and checks clouds, thunder, snow, wetness
 * and the components that react to them. The constructor spawns a daytime climate, and the tests
 * reach its environment manager and sky through that node. Results are read both from these
 * components and from the global shader values they set.
 */
namespace Orchavel.Tests;

public sealed class WeatherTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Node climate;

    public WeatherTests()
    {
        SoundContent.Install();
        climate = Climate.Changing(isNight: false).Spawn();
    }

    private DynamicEnvironmentManager Environment => climate.Require<DynamicEnvironmentManager>();

    private SkyController Sky => climate.Require<SkyController>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_weather_gives_way_to_another_without_a_jump_and_only_the_heaviest_rain_thunders()
    {
        var machine = climate.Require<Animator>();
        HashSet<string> thundery = [];
        Sky.Thundered += () => thundery.Add(machine.State.Name);
        Time.Scale = 20;

        foreach (string weather in Climate.Weathers)
        {
            Environment.ForceWeather(weather);
            // One frame lets the machine enter the forced weather, as the loop below would
            // otherwise end at once. It also keeps the forced change itself out of the cloud
            // check, which covers only what follows.
            world.RunFrames();
            for (float end = Time.Now + 150; machine.IsIn(weather) || machine.IsInTransition;)
            {
                float cover = Sky.Weather.CloudCover;
                world.RunFrames();
                Assert.InRange(Sky.Weather.CloudCover - cover, -0.05f, 0.05f);
                Assert.True(Time.Now < end, $"{weather} never ends.");
            }
        }

        // Storm has to thunder, HeavyRain may or may not, and thunder in another weather fails the
        // test.
        Assert.Equal(["Storm"], thundery.Except(["HeavyRain"]));
    }

    [Fact]
    public void Snow_settles_and_melts_into_wetness_which_dries()
    {
        Environment.ForceWeather("SnowHeavy");
        world.RunFor(13);
        Assert.Equal((1, 0), (Graphics.GetGlobal(EnvironmentManager.SnowGlobal), Environment.Wetness));

        Environment.ForceWeather("Clear");
        world.RunFor(10);
        Assert.Equal(0.4f, Environment.SnowAmount, 0.01f);
        // With 0.4 of the snow left, the expected wetness is 0.4 * 0.3 = 0.12.
        Assert.Equal(0.4f * 0.3f, Graphics.GetGlobal(EnvironmentManager.WetnessGlobal), 0.01f);

        world.RunFor(25);
        // Both values must stop at exactly 0, so this comparison has no tolerance.
        Assert.Equal((0, 0), (Environment.SnowAmount, Environment.Wetness));
    }

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.5f, true)]
    public void Forced_snow_whitens_the_scene_and_falls_from_any_sky(float factor, bool falls)
    {
        Environment.SnowOverrideFactor = factor;
        world.RunFrames(2);

        Assert.Equal((factor, falls), (Graphics.GetGlobal(EnvironmentManager.SnowGlobal), Environment.IsSnowing));
    }

    [Fact]
    public void A_trigger_reports_each_change_once_and_a_filter_lets_an_emitter_start_only_in_its_conditions()
    {
        List<string> reports = [];
        var emitter = TestWorld.Spawn(new ParticleEmitter(new ParticleStyle { Material = new Material("Moth"), PerSecond = 1 }) { PlaysOnEnable = false });
        var control = emitter.Node.Add(new EnvironmentAwareParticleEmitterControl { m_dayNight = DayNightFilter.Night, m_rain = WeatherFilter.Deactive });
        emitter.Node.Add(new EnvironmentChangeTrigger
        {
            m_onDayActivated = Report("day"),
            m_onNightActivated = Report("night"),
            m_onRainActivated = Report("rain"),
            m_onRainDeactivated = Report("dry"),
        });

        // The first change does nothing, so that the starting state is reported as well. Five
        // frames follow each change, and a report repeated in them would lengthen the list. The
        // emitter needs night and no rain together, which only the last step brings: day and dry,
        // day and rain, night and rain, then night and dry.
        foreach (var change in (Action[])[() => { }, () => Environment.ForceWeather("Storm"), () => Environment.SeyDayNightMode(false), () => Environment.ForceWeather("Clear")])
        {
            change();
            world.RunFrames(5);
        }

        Assert.Equal(["day False", "dry False", "rain False", "night False", "dry True"], reports);
        Assert.Equal(1, Graphics.GetGlobal(EnvironmentManager.EmissionGlobal));

        Action Report(string what) => () =>
        {
            // The start is attempted before IsPlaying is read, so each report tells whether the
            // filter let it through.
            control.StartEmission();
            reports.Add($"{what} {emitter.IsPlaying}");
        };
    }
}
