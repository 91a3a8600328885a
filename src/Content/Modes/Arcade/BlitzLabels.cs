namespace Orchavel.Content;

/// <summary>The announcements of the blitz levels, from a breeze to a typhoon.</summary>
public static class BlitzLabels
{
    /// <summary>
    /// As low as a label may come: the others are moved down out of each other's way, and at the floor it leaves the most room
    /// above it for them, instead of standing in their way halfway down.
    /// </summary>
    private const float Raise = -0.4f;

    private static readonly uint[] Colours = [0x7FE3A8, 0x4FD8D8, 0x4FB0FF, 0x8E8CFF, 0xD865FF, 0xFF5CA8];

    public static IEnumerable<ObjectPooler.PooledObject> Pool => Enumerable.Range(1, BlitzComboManager.MaxLevel)
        .Select(level => ModeEffects.Entry(BlitzComboManager.EffectOf(level), 1, () => Build(level)));

    private static Node Build(int level)
    {
        var (title, worth) = (Look.Trans($"ARCADE_BLITZ_{level}"), $"+{level * BlitzComboManager.PointsPerLevel}");
        var label = ModeEffects.Award(title, worth, Colour.Hex(Colours[level - 1]), AudioType.None, Raise, size: 0.9f + 0.05f * level);

        // The announcement of the chain: in a frenzy too busy for all the labels, the others cover each other before this one.
        label.Require<Popup>().Prominent = true;
        label.Add(new Fanfare());
        return label;
    }

    /// <summary>Each level of a chain plays the next, higher take.</summary>
    private sealed class Fanfare : Component
    {
        protected override void OnEnable() => AudioManager.Instance?.PlaySound(Node, AudioType.comboBlitz, AudioPlaybackType.Sequence);
    }
}
