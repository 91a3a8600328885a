namespace Orchavel.Content;

/// <summary>The tracked hands of the rig. They are not drawn: each blade shows the glove that holds it.</summary>
public static class Hands
{
    public static void AddTo(Node rig)
    {
        Add(rig, Side.Left, Hand.Type.Left);
        Add(rig, Side.Right, Hand.Type.Right);
    }

    private static void Add(Node rig, Side side, Hand.Type type)
    {
        var node = rig.AddChild($"{side} hand");
        node.Add(new TrackedPose(side));
        node.Add(new OculusHand { m_type = type });
    }
}
