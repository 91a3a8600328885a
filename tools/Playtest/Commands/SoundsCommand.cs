using System.CommandLine;

namespace Orchavel.Playtest;

internal sealed class SoundsCommand() : PlaytestCommand("sounds", "Writes a WAV of every sound, and of one game's mix.", Out)
{
    private const float MenuSeconds = 8;
    private const float LongestGameSeconds = 120;
    private const float ResultsSeconds = 4;

    private static readonly Option<string> Out = new("--out") { Description = "Where the files go.", HelpName = "DIR", Required = true };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        string directory = Directory.CreateDirectory(arguments.GetRequiredValue(Out)).FullName;

        // This also makes every clip before the game, which runs too fast to wait for them.
        var clips = SoundContent.AllClips.ToList();
        ClipInspector.FaultsOf(clips).ForEach(Log.Error);
        foreach (var (clip, _) in clips)
            WavFile.Write(Path.Combine(directory, clip.Name + ".wav"), clip);

        WavFile.Write(Path.Combine(directory, "mix.wav"), RecordGame(options));
        return new { sounds = clips.Count };
    }

    /// <summary>The boot, the menu and a game of Arcade, the mode that has the most to be heard.</summary>
    private static Vector2[] RecordGame(DriverOptions options)
    {
        var recorder = new MixRecorder();
        using var driver = new Driver(options with { Configure = host => host with { AudioOutput = recorder } });
        driver.FrameRan += recorder.CatchUp;
        driver.RunFor(MenuSeconds);

        using var match = new Match(driver, Skill.Casual, options.Seed);
        match.Enter(SceneManager.Scene.ARCADE_MODE);
        match.Play(LongestGameSeconds);
        driver.RunFor(ResultsSeconds);
        return [.. recorder.Frames];
    }
}
