namespace Orchavel.Engine;

/// <summary>The one way to ask whether a reference still leads anywhere: false for null and for anything destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
