namespace Orchavel.Engine;

/// <summary>A named weather that content defines and the rules blend.</summary>
public sealed record WeatherProfile(string Name, Weather Weather);

public readonly record struct WeightedProfile(WeatherProfile Profile, float Weight);
