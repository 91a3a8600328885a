namespace Corvanta.Tazmo.System.Hands;

/// <summary>The local pose of every bone of a hand model, in the order of its skeleton.</summary>
public class HandPose
{
    public required BoneTransform[] m_boneTransforms;

    public enum BoneType
    {
        Wrist,
        Thumb,
        Index,
        Middle,
        Ring,
        Pinky,
    }

    public readonly record struct BoneTransform(BoneType m_type, Vector3 m_positions, Quaternion m_rotations);
}
