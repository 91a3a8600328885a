using System.CommandLine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orchavel.Playtest;

/// <summary>A command with the common options. It prints its findings as one JSON object, and fails if an error was logged.</summary>
internal abstract class PlaytestCommand : Command
{
    private const int MostErrorsShown = 10;

    private static readonly Option<int> Seed = new("--seed") { Description = "One seed gives one game.", DefaultValueFactory = _ => 1 };

    protected PlaytestCommand(string name, string description, params Option[] options) : base(name, description)
    {
        foreach (var option in options.Concat([Seed, CommonOptions.DataDirectory, CommonOptions.Size, CommonOptions.Quality, CommonOptions.Debug]))
            Options.Add(option);

        SetAction(Execute);
    }

    /// <summary>The quality unless one is asked for.</summary>
    protected virtual QualityLevel DefaultQuality => QualityLevel.High;

    /// <summary>Does the work.</summary>
    /// <param name="arguments">Holds the values of the command's own options.</param>
    /// <param name="options">The set-up that the common options ask for, without a window.</param>
    /// <returns>An object whose properties make the last line; <c>errors</c> is added to them.</returns>
    protected abstract object Run(ParseResult arguments, DriverOptions options);

    private int Execute(ParseResult arguments)
    {
        using var errors = new ErrorLog();
        var findings = new JObject();
        try
        {
            findings = JObject.FromObject(Run(arguments, new DriverOptions
            {
                Seed = arguments.GetValue(Seed),
                DataDirectory = arguments.GetValue(CommonOptions.DataDirectory),
                Size = arguments.GetValue(CommonOptions.Size),
                Quality = arguments.GetValue(CommonOptions.Quality) ?? DefaultQuality,
                IsDebugBuild = arguments.GetValue(CommonOptions.Debug),
            }));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        foreach (string message in errors.Messages.Distinct().Take(MostErrorsShown))
            Console.Error.WriteLine(message);

        findings["errors"] = errors.Messages.Count;
        Console.WriteLine(findings.ToString(Formatting.None));
        return errors.Messages.Count == 0 ? 0 : 1;
    }
}
