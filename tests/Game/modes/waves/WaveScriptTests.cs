/*
 * Checks how a wave script is read and how its waves are chosen and paced, in a bare TestWorld
 * without a whole game. Read spawns a WaveManager with the script text, and its waves can be
 * inspected straight away. StartFruitWaves and the running of frames are needed only where waves
 * have to play.
 */
namespace Orchavel.Tests;

public sealed class WaveScriptTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_wave_is_read_with_its_lines_at_any_depth_and_the_last_of_each_setting()
    {
        // The wave numbered 9 stands before the defaults element and is not taken, so a single
        // wave remains.
        var wave = Assert.Single(Read("""
            <r><WaveInfo waveNo="9" /><defaults />
              <WaveInfo waveNo=" -3 " chance="4" debugName="Mixed" disableThurstRandom=" TRUE">
                <NextWaveDelay delay="7" wait="7" />
                <group><Spawn type=" Kiwi, ,bomb," min="2" max="5" delay=".5" cannonIdx="3" placement="TOP"></Spawn></group>
                <Spawn placement="top" />
                <NextWaveDelay wait="1.5" waitForEntities="false" /><Wave_dt inc="2" /><ChooseFrom types="Pear,Plum" />
              </WaveInfo>
            </r>
            """).Waves);

        Assert.Equal((-3, 4, "Mixed", true), (wave.waveNo, wave.waveChance, wave.debugName, wave.disableThurstRandom));
        // The second NextWaveDelay replaces the first as a whole: its missing delay reads as 0,
        // not as the earlier 7.
        Assert.Equal((0, 1.5f, false, 2), (wave.delayBeforeWave, wave.delayAfterWave, wave.waitForEntities, wave.waveDtInc));
        Assert.Equal(["Pear", "Plum"], wave.fruitToChooseFrom);
        Assert.Equal(["Kiwi", "bomb"], wave.spawnInfoList[0].fruitTypes);
        // Placement depends on case: "TOP" is known, while "top" falls back to Default. A
        // cannonIdx of -1 means that the line names no cannon.
        Assert.Equal(
            [(2, 5, 0.5f, 3, WaveManager.SpawnInfo.Placement.Top), (0, 0, 0, -1, WaveManager.SpawnInfo.Placement.Default)],
            wave.spawnInfoList.Select(line => (line.min, line.max, line.delay, line.cannonIdx, line.placement)));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData(" 1")]
    [InlineData("1e1")]
    [InlineData("1,5")]
    [InlineData("Infinity")]
    public void A_delay_that_is_not_plain_digits_takes_the_default(string delay) =>
        Assert.Equal(0, Read($"<r><defaults /><WaveInfo><Spawn delay='{delay}' /></WaveInfo></r>").Waves[0].spawnInfoList[0].delay);

    /// <summary>
    /// A script without a defaults element is merely empty, while broken XML and a document type
    /// declaration are errors.
    /// </summary>
    [Theory]
    [InlineData("<r><WaveInfo /></r>", false)]
    [InlineData("<r><defaults /><WaveInfo /><WaveInfo></r>", true)]
    [InlineData("<!DOCTYPE r [<!ENTITY a 'b'>]><r><defaults /><WaveInfo /></r>", true)]
    public void An_unusable_script_has_no_waves(string script, bool isError)
    {
        var director = Read(script);
        // Starting with no waves must be harmless, so a few frames are run before the checks.
        director.StartFruitWaves(0);
        world.RunFrames(3);

        Assert.Empty(director.Waves);
        if (isError)
            world.Log.ExpectError("wave script cannot be read");
    }

    [Fact]
    public void Waves_play_by_rising_number_one_a_frame_at_most_and_the_last_repeats_unless_another_is_forced()
    {
        int[] numbers = [5, -100, 1, 2];
        // The numbers are out of order on purpose. With no delay and no waiting for entities a
        // wave is over at once, so only the limit of one a frame holds the next back.
        var director = Read($"<r><defaults />{string.Concat(numbers.Select(n => $"<WaveInfo waveNo='{n}' debugName='{n}'><NextWaveDelay waitForEntities='false' /></WaveInfo>"))}</r>");
        director.StartFruitWaves(0);
        // Play starts at the lowest number not below 0, which passes over -100.
        Assert.Equal(["1"], Played(1));

        director.SetForcedWaveNo(-100);
        Assert.Equal(["-100", "-100"], Played(2));

        director.StopUsingForcedWaveNo();
        // Forcing a wave does not lose the place in the order: after 1 come 2 and 5, and 5 then
        // repeats.
        Assert.Equal(["2", "5", "5"], Played(3));

        List<string> Played(int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
        {
            world.RunFrames();
            return Settings.GetText("Wave");
        })];
    }

    /// <summary>
    /// Chances of 3 and 1 give 3 / 4 = 0.75 to the first wave, and a 0 beside them is never picked.
    /// When all are 0 the three share equally.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 0.75, 0)]
    [InlineData(0, 0, 0, 0.333, 0.333)]
    public void Waves_of_one_number_are_picked_by_their_chances(int first, int second, int third, double firstShare, double thirdShare)
    {
        var director = Read($"<r><defaults /><WaveInfo chance='{first}' /><WaveInfo chance='{second}' /><WaveInfo chance='{third}' /></r>");
        var picks = Enumerable.Range(0, 4000).Select(_ => director.PickWave(0)!.waveIdx).ToList();

        Assert.Equal(firstShare, picks.Count(index => index == 0) / 4000.0, tolerance: 0.03);
        // The tolerance shrinks with the share, so an expected 0 must be exactly 0.
        Assert.Equal(thirdShare, picks.Count(index => index == 2) / 4000.0, tolerance: thirdShare / 10);
        Assert.Null(director.PickWave(1));
    }

    [Fact]
    public void The_wave_factor_multiplies_pace_speed_and_freeze_up_to_two()
    {
        var director = Read("<r><defaults globalDtInc='0.1' globalDtMax='1.2' /></r>");
        world.RunFor(1);
        // One second at 0.1 a second gives 1 + 0.1 = 1.1. Four seconds would give 1.4 but stop at
        // the maximum of 1.2.
        Assert.Equal(1.1f, director.GetWavedt(), 0.001f);

        director.AddSpeed(5);
        world.RunFor(3);
        Assert.Equal(1.2f * 1.5f, director.GetWavedt(), 0.001f);

        director.SetSpeedOverride(true, 1);
        // The override of 1 replaces the added speed, so only the 1.2 is left.
        Assert.Equal(1.2f, director.GetWavedt(), 0.001f);

        director.StartFreezeSpeed();
        Assert.Equal(2, director.GetWavedt());
    }

    private static WaveManager Read(string script) => TestWorld.Spawn(new WaveManager { m_waveListFile = script });
}
