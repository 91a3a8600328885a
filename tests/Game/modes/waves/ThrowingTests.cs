/*
 * Checks how lines of a wave script turn into thrown objects: their timing, cannon, kind, place
 * and speed. Play wraps a fragment of script in a one-wave document and gives it to a new
 * WaveManager that throws through the Zen scene's own launcher. The constructor subscribes to the
 * static activation event, so each activated object lands in the thrown list, which most tests
 * then read.
 */
namespace Orchavel.Tests;

public sealed class ThrowingTests : IDisposable
{
    private readonly TestGame game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
    /// <summary>
    /// Time and place are copied at activation, because the object moves on afterwards.
    /// </summary>
    private readonly List<(SliceObject Thing, float Time, Vector3 Place)> thrown = [];

    public ThrowingTests() => SliceObject.OnSliceObjectActivated += thing => thrown.Add((thing, Time.Now, thing.Node.Position));

    /// <summary>
    /// Play reads this before its own director is spawned, so the launcher comes from the scene's.
    /// </summary>
    private static SpawnPoint Launcher => Scenes.Find<WaveManager>()!.m_defaultSpawner!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The delay also comes before the first object, so 0.5 gives 0.5, 1 and 1.5, and a pace of 2
    /// halves them all. With delayInc alone the first leaves at once.
    /// </summary>
    [Theory]
    [InlineData("delay='0.5'", 1, new[] { 0.5f, 1, 1.5f })]
    [InlineData("delay='0.5'", 2, new[] { 0.25f, 0.5f, 0.75f })]
    [InlineData("delayInc='0.25'", 1, new[] { 0, 0.5f, 1 })]
    [InlineData("", 1, new float[] { 0, 0, 0 })]
    public void A_line_is_paced_by_its_delays_and_the_wave_factor(string delays, int pace, float[] times)
    {
        // Nothing can leave before the next frame, so times are measured from there.
        float start = Time.Now + Clock.FrameSeconds;
        Play($"<Wave_dt inc='2' /><Spawn type='random' min='3' max='3' {delays} />", seconds: 2, pace: pace);
        Assert.Equal(times, thrown.Select(entry => MathF.Round(entry.Time - start, 2)));
    }

    [Fact]
    public void Objects_that_leave_together_use_every_cannon_before_one_repeats_and_each_cannon_kicks()
    {
        Play("<Spawn type='random' min='12' max='12' />", seconds: 0.05f);

        var cannons = game.Hub.m_cannonFX!.Node.Children;
        // The nearest cannon tells which one threw. Of twelve objects the first ten must have ten
        // different cannons, and only the last two may repeat.
        var used = thrown.Select(entry => cannons.MinBy(cannon => Vector3.Distance(cannon.Position, entry.Place))).ToList();
        Assert.Equal((12, 10), (used.Count, used.Take(10).Distinct().Count()));
        Assert.All(cannons, cannon => Assert.True(cannon.Require<Animator>().IsIn("Shoot")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_fixed_cannon_throws_from_its_own_muzzle_and_kicks_alone(int cannon)
    {
        Play($"<Spawn type='apple' min='1' max='1' cannonIdx='{cannon}' />", seconds: 0.05f);

        var cannons = game.Hub.m_cannonFX!.Node.Children;
        var (_, _, place) = Assert.Single(thrown);
        var nearest = Enumerable.Range(0, cannons.Count).MinBy(i => Vector3.Distance(cannons[i].Position, place));
        var kicked = Enumerable.Range(0, cannons.Count).Where(i => cannons[i].Require<Animator>().IsIn("Shoot"));
        Assert.Equal(cannon, nearest);
        Assert.Equal([cannon], kicked);
    }

    [Fact]
    public void Ids_are_used_in_rotation_and_resolved_to_their_pools()
    {
        (game.Mode.m_peachChancePercent, game.Mode.m_peachChanceIncAmount) = (0, 100);
        // Six throws go through five ids and wrap round to RANDOM. The first randpeach has a
        // chance of 0, throws nothing and raises it to 100. The second is then certain to be a
        // Peach and sets the chance back to 10. The first line therefore yields five names, ending
        // in kiwi.
        Play("<ChooseFrom types='kiwi' /><Spawn type='RANDOM,bomb,PEACH,randpeach,randpeach' min='6' max='6' /><Spawn type='1fruit' min='4' max='4' />");

        var names = thrown.ConvertAll(entry => entry.Thing.Node.Name);
        Assert.Equal(["kiwi", "bomb", "Peach", "Peach", "kiwi"], names[..5]);
        // The 1fruit line picks one kind for all four of its objects.
        Assert.Equal(Enumerable.Repeat(names[5], 4), names[5..]);
        Assert.Equal(10, game.Mode.m_peachChancePercent);
    }

    [Theory]
    [InlineData("<Spawn min='1' max='1' />", "has no type")]
    [InlineData("<Spawn type='apple' min='1' max='1' placement='LEFT' />", "no Left launcher")]
    [InlineData("<Spawn type='brick' min='1' max='1' />", "Entity not found: brick")]
    public void A_line_that_cannot_be_thrown_is_logged_and_the_wave_goes_on(string line, string error)
    {
        // The plum on the following line shows that the wave went on past the bad one.
        Play(line + "<Spawn type='plum' min='1' max='1' />");
        game.Log.ExpectError(error);
        Assert.Equal("plum", Assert.Single(thrown).Thing.Node.Name);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2)]
    public void The_next_wave_waits_until_the_air_is_clear_but_no_more_than_two_seconds(bool isCleared, float gap)
    {
        var director = Play("<Spawn type='plum' min='1' max='1' />", seconds: 0.5f, wait: 0);
        // The plum has to stay up beyond two seconds, or landing would clear the air before the
        // limit is reached.
        thrown[0].Thing.currentThrust = 10;
        if (isCleared)
            director.ClearAllActiveFruitAndBombs();

        game.RunUntil(() => thrown.Count == 2);
        Assert.Equal(gap, thrown[1].Time - thrown[0].Time, tolerance: 0.05f);
    }

    /// <summary>
    /// Delta runs over a half circle, so the bearing is delta * 180 - 90. Lowering the head from
    /// 1.8 to 1.4 costs 0.9 of speed, and the much larger step to 0.5 costs only 0.9 more.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 1.8f, 15)]
    [InlineData(0, -90, 1.4f, 14.1f)]
    [InlineData(1, 90, 0.5f, 13.2f)]
    public void A_throw_leaves_from_its_place_on_the_arc_with_a_thrust_for_the_players_height(float delta, float bearing, float head, float speed)
    {
        game.Hub.m_headHeight = head;
        // A zero angle range and the disabled thrust variation take chance out of the throw, so
        // exact values can be compared.
        var launcher = TestWorld.Spawn(new SpawnPoint { angleRange = 0 }, Vector3.UnitY);
        launcher.Node.Euler = new Vector3(0, 180, 0);
        var body = launcher.SpawnFruit(delta, "apple", disableThurstRandom: true)!.Require<Body>();

        var outwards = Stage.At(bearing, 1, 0);
        Assert.Equal(0, Vector3.Distance(Stage.At(bearing, 2, 1), body.Position), 0.001f);
        Assert.Equal(speed, body.Velocity.Length(), 0.001f);
        // The outward part of the unit velocity is sin 10°, about 0.174.
        Assert.Equal(MathF.Sin(float.DegreesToRadians(10)), Vector3.Dot(body.Velocity.Unit(), outwards), 0.001f);
    }

    [Fact]
    public void A_launcher_that_no_director_claims_throws_uncounted_fruit_by_itself()
    {
        int served = game.Mode.ServedCount;
        TestWorld.Spawn(new SpawnPoint(), Vector3.UnitY);
        game.RunFor(20);
        // The launcher keeps its own irregular pace, so only a range can be asked for.
        Assert.InRange(thrown.Count, 1, 6);
        Assert.Equal(served, game.Mode.ServedCount);
    }

    /// <summary>
    /// The last wave of a script repeats, so the default wait of 99 keeps a second round out of the
    /// short runs. A test that wants the next wave passes 0.
    /// </summary>
    private WaveManager Play(string wave, float seconds = 0.1f, int pace = 1, int wait = 99)
    {
        string script = $"<r><defaults globalDtStart='{pace}' /><WaveInfo>{wave}<NextWaveDelay wait='{wait}' /></WaveInfo></r>";
        var director = TestWorld.Spawn(new WaveManager { m_waveListFile = script, m_defaultSpawner = Launcher });
        director.StartFruitWaves(0);
        game.RunFor(seconds);
        return director;
    }
}
