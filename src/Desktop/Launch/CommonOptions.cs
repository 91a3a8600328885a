/*
 * Each option is one shared static instance, which a command adds and which then serves as the key
 * to read the parsed value; bad sizes and qualities become parse errors here instead of
 * exceptions.
 */
using System.CommandLine;

namespace Orchavel.Desktop;

/// <summary>The command-line options that the game and its tools share.</summary>
public static class CommonOptions
{
    public static Option<string?> DataDirectory { get; } = new("--data-dir")
    {
        Description = "Where settings, scores and the log are kept.",
        HelpName = "DIR",
    };

    public static Option<WindowSize> Size { get; } = new("--size")
    {
        Description = "The size of the window in pixels.",
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = argument =>
        {
            var size = WindowSize.Parse(argument.Tokens[0].Value);
            if (size is null)
                argument.AddError($"--size takes a size from {WindowSize.Smallest} to {WindowSize.Largest}, such as {WindowSize.Default}.");

            // The parser has to return a non-nullable size, so after a failed parse the default
            // only accompanies the error added above.
            return size ?? default;
        },
    };

    /// <summary>
    /// Without a default factory, leaving the option out gives null, which keeps "not chosen" apart
    /// from low and high.
    /// </summary>
    public static Option<QualityLevel?> Quality { get; } = new("--quality")
    {
        Description = "Low on a software rasteriser and high otherwise, unless given.",
        HelpName = "low|high",
        CustomParser = argument =>
        {
            // The match is exact and case-sensitive: "low" gives Low, while "Low" gives null and
            // so the error.
            QualityLevel? quality = argument.Tokens[0].Value switch { "low" => QualityLevel.Low, "high" => QualityLevel.High, _ => null };
            if (quality is null)
                argument.AddError("--quality takes low or high.");

            return quality;
        },
    };

    public static Option<bool> Debug { get; } = new("--debug") { Description = "Turns the development aids on." };
}
