/*
 * Assembles the blade room: the rack, a touchable point for each of its places, the details
 * scroll, a sign and the way out. The points and the scroll are built first, because BladeStand is
 * handed both. Each point carries a trigger, a padlock and a tag for a new blade, which its
 * BladeStandPoint receives.
 */
namespace Orchavel.Content;

/// <summary>The room where the player tries the blades on their rack and takes one into either hand.</summary>
public static class BladeRoom
{
    /// <summary>A hand that reaches this near a blade's middle, in metres, has it.</summary>
    private const float ReachRadius = 0.075f;

    private const float TriggerAlong = 0.46f;

    private static readonly Vector2 NewTagSize = new(0.15f, 0.065f);

    public static Template Template { get; } = new(() =>
    {
        var room = new Node("Blade room");
        room.AddChild(BladeRack.Build());

        var points = new List<BladeStandPoint>();
        // The list runs from the player's left to their right, from -25 to 25 degrees.
        for (int place = 0; place < BladeRack.Places; place++)
            points.Add(AddPoint(room, place));

        var scroll = DetailsScroll.Build(room);
        room.Add(new BladeStand { m_scroll = scroll, m_bladePoints = points, m_achievementsData = Achievements.Table });

        room.AddRoomSign("BLADES_TITLE",
            (InputPictures.LeftButtonClick, "BLADES_HOW_RIGHT"),
            (InputPictures.RightButtonClick, "BLADES_HOW_LEFT"),
            (InputPictures.Enter, "BLADES_HOW_TAKE"),
            (InputPictures.LeftButtonSwipe, "BLADES_HOW_LEAVE"));
        room.AddWayOut(fruit => fruit.QuitBladeMenu());
        return room;
    });

    /// <summary>A sign on the front of the rack's beam, below the blade.</summary>
    private static Node OnBeam(Node point, Vector3 foot, string name)
    {
        var sign = point.AddChild(name);
        sign.Rotation = Stage.Legible(foot);
        // Half-way down the beam, whose top is 0.005 below the pommel and which is 0.09 high. The
        // gold strip on its front ends 0.091 from the beam's middle, so 0.092 puts the sign a
        // millimetre before it.
        sign.Position = foot with { Y = BladeRack.MountHeight + BladeMeasures.Pommel - 0.05f } + Vector3.Normalize(-foot) * 0.092f;
        return sign;
    }

    private static BladeStandPoint AddPoint(Node room, int place)
    {
        var foot = BladeRack.Along(place, BladeRack.Radius);
        var point = room.AddChild("Blade point " + place, foot with { Y = BladeRack.MountHeight });
        point.Layer = Layers.BladeStand;

        // Point up, with a flat to the player.
        var across = Vector3.Cross(Vector3.UnitY, foot).Unit();
        // Forward becomes straight up, so the second direction must be a level one; UnitY would be
        // parallel to it.
        point.LocalRotation = Rotations.Look(Vector3.UnitY, across);
        // Neighbouring blades stand about 0.166 apart, more than the 0.15 across a trigger, so a
        // hand's position is within one trigger at most.
        point.Add(new SphereCollider { IsTrigger = true, Radius = ReachRadius, Centre = BladeBuilder.Along(TriggerAlong) });
        point.Add(new Reachable());

        var padlock = OnBeam(point, foot, "Locked");
        padlock.AddPicture("Lock", DetailsScroll.LockIcon, new Vector2(0.075f));

        var tag = OnBeam(point, foot, "New blade");
        var stroke = tag.AddPicture("Stroke", Ornaments.BrushStroke, NewTagSize);
        stroke.Colour = Palette.Vermilion;
        stroke.Node.AddText("Word", Look.Trans("BLADES_NEW"), Lettering.Title, NewTagSize * new Vector2(0.78f, 0.7f));

        return point.Add(new BladeStandPoint { m_lock = padlock, m_newSign = tag });
    }
}
