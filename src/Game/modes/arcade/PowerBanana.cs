/// <summary>The ids of the power bananas: their pool entries, the names of their instances, and what the bonuses are told.</summary>
public static class PowerBanana
{
    public const string Freeze = "freeze";
    public const string Frenzy = "frenzy";
    public const string Double = "double";
}
