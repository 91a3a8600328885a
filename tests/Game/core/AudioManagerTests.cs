/*
 * Drives the audio manager inside a simulated world and checks what its voices do. Field
 * initialisers spawn the world and the anchor first; the constructor then installs the sound
 * content and only after that reads the manager. Each test starts sounds through the manager or an
 * AudioPlayer, moves time on with RunFor or RunFrames, and looks at the source, the voices or the
 * mixer gain. Dispose ends the world, so nothing carries over between tests.
 */
namespace Orchavel.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const AudioType Short = AudioType.uiTimerTick;
    private const AudioType Loop = AudioType.bombFuseLP;

    private readonly TestWorld world = new();
    private readonly Node anchor = new Node("Anchor").Spawn();
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        SoundContent.Install();
        manager = AudioManager.Instance!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_delayed_play_counts_against_the_cap_waits_out_a_pause_and_is_then_recycled()
    {
        // With a cap of one, the delayed sound fills it alone: the second play returns null
        // although nothing can be heard yet.
        manager.GetSound(Short)!.m_maxPlayingAtOnce = 1;
        var source = manager.PlaySound(anchor, Short, delay: 0.5f)!;
        Assert.Null(manager.PlaySound(anchor, Short));

        // Two seconds at scale 0 use up none of the 0.5 s delay. Afterwards 0.45 s is still too
        // short, and 0.55 s is enough.
        Time.Scale = 0;
        world.RunFor(2);
        Time.Scale = 1;
        world.RunFor(0.45f);
        Assert.False(source.GetAudioSource().IsPlaying);
        world.RunFor(0.1f);
        Assert.True(source.GetAudioSource().IsPlaying);

        world.RunFor(0.5f);
        Assert.False(source.IsActive());
        Assert.NotNull(manager.PlaySound(anchor, Short));
        Assert.Equal(2, manager.m_objectParent!.Children.Count);
    }

    [Fact]
    public void A_sequence_wraps_continues_after_any_play_and_can_be_reset()
    {
        var sound = manager.GetSound(AudioType.Critical)!;
        // Eight plays follow with no time passing between them, so they overlap and need a cap
        // that lets them all through.
        sound.m_maxPlayingAtOnce = 99;
        int Play(AudioPlaybackType order = AudioPlaybackType.Sequence) =>
            sound.m_allAudioClips.IndexOf(manager.PlaySound(anchor, AudioType.Critical, order)!.GetAudioSource().Clip!);

        // The sequence goes on from the clip played last, not from a position of its own: after 0,
        // 1 the First play gives 0, so the next one is 1 and not 2.
        Assert.Equal<int>([0, 1, 2, 0, 1, 0, 1], [Play(), Play(), Play(), Play(), Play(), Play(AudioPlaybackType.First), Play()]);
        manager.ResetSoundSequence(AudioType.Critical);
        Assert.Equal(0, Play());
    }

    [Fact]
    public void Modifiers_only_lower_volume_and_pitch()
    {
        // A volume modifier of -1 stops at 0, and a pitch modifier of 2 leaves the pitch at 1.
        var voice = manager.PlaySound(anchor, Short, volumeModifier: -1, pitchModifier: 2)!.GetAudioSource();
        Assert.Equal((0, 1), (voice.Volume, voice.Pitch));
    }

    [Fact]
    public void Unknown_names_and_disabled_play_give_nothing()
    {
        // Wrong case, a number and a comma list are forms that .NET enum parsing can accept, so
        // the manager must hold names to an exact match.
        foreach (string name in new[] { "critical", "31", "gank, Critical" })
        {
            Assert.Null(manager.PlaySound(anchor, name));
            world.Log.ExpectError("Audio string cannot convert to AudioType: " + name);
        }

        var reference = new AudioSound { m_audioName = "nonsense" };
        Assert.Null(manager.PlaySound(anchor, reference));
        Assert.Equal("None", reference.m_audioName);

        manager.DisablePlay();
        Assert.Null(manager.PlaySound(anchor, Short));
        manager.EnablePlay();
        Assert.NotNull(manager.PlaySound(anchor, "Critical"));
    }

    [Fact]
    public void A_loop_follows_its_anchor_and_fades_out_over_a_second_without_it()
    {
        var source = manager.PlaySound(anchor, Loop)!;
        // The anchor moves after the play has begun, so a position copied only at the start would
        // fail here.
        anchor.Position = Vector3.One;
        world.RunFor(5);
        Assert.Equal(Vector3.One, source.Node.Position);

        // Without an active anchor the loop fades over one second: half the volume is left after
        // 0.5 s, and the source is inactive after 1.1 s.
        anchor.SetActive(false);
        world.RunFor(0.5f);
        Assert.Equal(0.5f, source.GetVolume(), 0.03f);
        world.RunFor(0.6f);
        Assert.False(source.IsActive());
    }

    [Fact]
    public void A_loop_ends_with_its_pass_and_hands_over_to_the_next_track()
    {
        // The request does not cut the loop short. At 3.9 s it is still the only voice; by 4.1 s
        // its pass is over and blitzEnd has taken its place.
        manager.PlaySound(anchor, AudioType.blitzLightLP)!.StopAudioAtEndOfLoop(AudioType.blitzEnd);
        world.RunFor(3.9f);
        Assert.Equal(["blitzLightLP"], Heard());
        world.RunFor(0.2f);
        Assert.Equal(["blitzEnd"], Heard());
    }

    [Fact]
    public void A_fade_of_no_time_acts_at_once_and_calls_back_in_the_next_frame()
    {
        var source = manager.PlaySound(anchor, Loop)!;
        int calls = 0;
        manager.FadeAudioClip(source, 0.25f, 0, _ => calls++);
        // The volume is at its target before the call returns, but the callback waits for a frame,
        // so a caller cannot count on its having run by then.
        Assert.Equal((0.25f, 0), (source.GetVolume(), calls));
        world.RunFrames(2);
        Assert.Equal((0.25f, 1), (source.GetVolume(), calls));
    }

    [Fact]
    public void A_fade_does_not_reach_the_next_sound_of_a_recycled_source()
    {
        var source = manager.PlaySound(anchor, Short)!;
        // The short sound ends before this one-second fade does, so the fade and its stopping
        // callback are still pending when the source is recycled.
        manager.FadeAudioClip(source, 0, 1, faded => faded.StopAudio());
        while (source.IsActive())
            world.RunFrames();

        Assert.Same(source, manager.PlaySound(anchor, Loop));
        // Two seconds outlast the old fade, which would by now have lowered the volume or stopped
        // the loop.
        world.RunFor(2);
        Assert.Equal((true, 1), (source.IsActive(), source.GetVolume()));
    }

    [Fact]
    public void The_music_switch_is_stored_silences_music_and_ambience_and_outlives_the_manager()
    {
        manager.MusicOn(false);
        // The next manager has to get the switch from the stored settings, as the one that was
        // told about it is gone.
        manager.Node.Destroy();
        world.RunFrames();
        var next = AudioManager.Instance!;
        world.RunFrames();

        float GainOf(AudioType type) => next.GetSound(type)!.m_audioMixerGroup!.Gain;
        // The fallback of 1 keeps a missing entry from passing for a stored 0.
        Assert.Equal(0, Settings.GetInt("MusicOn", 1));
        Assert.Equal((0, 0, 1), (GainOf(AudioType.musMenuMain), GainOf(AudioType.ambCourtyardDayFL), GainOf(Short)));
    }

    [Fact]
    public void A_pause_silences_the_world_but_not_the_menu_and_an_unknown_snapshot_changes_nothing()
    {
        // A transition of no time puts the gains at their end values at once, so no frame has to
        // run before the checks.
        manager.TransitioinToSnapshot("PauseMenu", 0);
        manager.TransitioinToSnapshot("Nowhere", 0);

        Assert.Equal("PauseMenu", manager.GetCurrentSnapshot());
        Assert.Equal(0, manager.GetSound(Loop)!.m_audioMixerGroup!.Gain);
        Assert.Equal(1, manager.GetSound(AudioType.uiPauseOpen)!.m_audioMixerGroup!.Gain);
    }

    [Fact]
    public void A_player_restarted_within_a_frame_can_still_stop_its_loop()
    {
        var player = TestWorld.Spawn(new AudioPlayer { m_sound = Loop.ToString() });
        world.RunFrames();
        player.Node.Restart();
        world.RunFrames(2);
        Assert.Single(Heard());

        // The player must still hold the source of its loop after the restart; otherwise this stop
        // would leave the voice sounding.
        player.StopSoundAndDeactivate(0.5f);
        world.RunFor(0.6f);
        Assert.Empty(Heard());
        Assert.False(player.Enabled);
    }

    [Fact]
    public void A_paused_loop_keeps_its_source_and_is_resumed_instead_of_played_again()
    {
        var player = TestWorld.Spawn(new AudioPlayer { m_sound = Loop.ToString() });
        // A paused voice stays in the list for all five seconds. PlaySound then wakes that same
        // voice, since a fresh play would make two.
        player.PauseSound();
        world.RunFor(5);
        Assert.True(Assert.Single(World.Current.Audio.Voices).IsPaused);
        player.PlaySound();
        Assert.False(Assert.Single(World.Current.Audio.Voices).IsPaused);
    }

    [Fact]
    public void An_interval_player_counts_real_time_and_plays_within_its_area()
    {
        var centre = new Vector3(10, 0, 0);
        var player =
            new AudioPlayer { m_sound = Short.ToString(), m_playbackTiming = AudioPlayer.Type.PlayOnInterval, m_intervalMaxTime = 1 };
        player.m_playInArea = AudioPlayer.Shape.Sphere;
        TestWorld.Spawn(player, centre);
        // Stopped game time must not hold up the interval of at most one second: nothing plays by
        // 0.9 s, and a source exists by 1.05 s.
        Time.Scale = 0;

        world.RunFor(0.9f);
        Assert.Null(player.Source);
        world.RunFor(0.15f);
        // The lower bound rules out a sound placed exactly at the centre, the upper one a sound
        // outside the sphere.
        Assert.InRange(Vector3.Distance(centre, player.Source!.Node.Position), 0.001f, 1);
    }

    [Fact]
    public void The_music_follows_the_menus_and_the_games_even_through_a_quick_change_back()
    {
        Soundscapes.Music().Spawn();
        (string Snapshot, float Seconds)[] steps =
            [("MainMenu", 2), ("Game", 0.2f), ("MainMenu", 2), ("PauseMenu", 2), ("Game", 2), ("Freeze", 2)];
        // Select is lazy: the steps run one after another only when ToList enumerates them in the
        // assertion. A second enumeration would play them all again. The 0.2 s step is too short
        // for the menu music to fade away, which is why two tracks are heard there.
        var heard = steps.Select(step =>
        {
            manager.TransitioinToSnapshot(step.Snapshot, 0);
            world.RunFor(step.Seconds);
            return string.Join('+', Heard());
        });

        Assert.Equal(["musMenuMain", "musMenuMain+background", "musMenuMain", "musMenuMain", "background", "background"], heard.ToList());
    }

    /// <summary>
    /// Lists every voice in the world, paused or silent ones too, in the order the world keeps
    /// them; the joined names depend on that order.
    /// </summary>
    private static string[] Heard() => [.. World.Current.Audio.Voices.Select(voice => voice.Clip!.Name)];
}
