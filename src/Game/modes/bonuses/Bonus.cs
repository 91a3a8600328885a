/// <summary>A reward at the end of an Arcade game. It follows the game through the <see cref="BonusManager"/>'s notifications.</summary>
public class Bonus : Component
{
    /// <summary>What the game so far has earned.</summary>
    protected virtual Award Earned => Award.Nothing();

    /// <summary>Forgets the last game.</summary>
    public virtual void ResetData() { }

    public virtual void SetUpListeners(BonusManager manager) { }

    /// <summary>In translation markup; empty when the bonus earns nothing.</summary>
    public virtual string GetBonusTitle() => Earned.Title;

    public virtual int GetBonusPoints() => Earned.Points;

    public virtual Texture? GetBonusIcon() => Earned.Icon;

    protected readonly record struct Award(string Title, int Points, Texture? Icon)
    {
        public static Award Nothing(Texture? icon = null) => new("", 0, icon);

        public static Award Of(string key, int points, Texture? icon) => new($"<trans>{key}</trans>", points, icon);
    }
}
