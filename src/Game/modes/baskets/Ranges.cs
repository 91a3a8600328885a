/// <summary>Draws from the ranges that tuning values give as (least, most).</summary>
internal static class Ranges
{
    public static float Draw(this Vector2 range) => Dice.Between(range.X, range.Y);

    /// <summary>A whole number from the range's start up to but not including its end.</summary>
    public static int DrawWhole(this Vector2 range) => Dice.Whole((int)MathF.Floor(range.X), (int)MathF.Floor(range.Y));
}
