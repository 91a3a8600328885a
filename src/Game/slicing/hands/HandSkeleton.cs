/*
 * Blends the bones of a hand model between two stored poses each frame, with a separate factor for
 * each finger. OnCreate lists the bones below the root once; OnFrame then finds the hand on the
 * matching side, asks it for finger curls, and sets each bone's local position and rotation. Bone
 * i is paired with entry i of both poses, so the poses must list their bones in the same
 * depth-first order as the node tree. The blend mode of a finger decides whether its factor comes
 * from the curl, the manual value or a fixed end.
 */
using static Corvanta.Tazmo.System.Hands.HandPose;

namespace Corvanta.Tazmo.System.VR;

/// <summary>Poses a hand model's bones between a relaxed and a clenched pose, finger by finger.</summary>
public class HandSkeleton : Component
{
    private static readonly (string Word, BoneType Type)[] s_fingers =
    [
        ("thumb", BoneType.Thumb), ("index", BoneType.Index), ("middle", BoneType.Middle), ("ring", BoneType.Ring),
        ("pinky", BoneType.Pinky),
    ];

    public HandPose? m_clenchedPose, m_relaxedPose;

    public BlendMode m_thumbBlend = BlendMode.Auto, m_indexBlend = BlendMode.Auto, m_middleBlend = BlendMode.Auto,
        m_ringBlend = BlendMode.Auto, m_pinkyBlend = BlendMode.Auto;

    /// <summary>From 0, relaxed, to 1, clenched. The manual factor also serves a hand that reports no curls.</summary>
    public float m_wristBlendFactor, m_manualBlendFactor;

    public Hand.Type m_handType;
    public Node? m_rootBone;

    public enum BlendMode
    {
        StaticClenched,
        StaticRelaxed,
        Auto,
        Manual,
    }

    public bool IsVRHandActive { get; set; }

    /// <summary>Every bone below the root, depth first.</summary>
    public TransformReference[] BoneTransforms { get; private set; } = [];

    protected override void OnCreate()
    {
        IsVRHandActive = false;
        // Bones added or reordered under the root later are not picked up. Without a root the list
        // is empty and OnFrame moves nothing.
        BoneTransforms = m_rootBone is null ? [] : [.. Descendants(m_rootBone).Select(bone => new TransformReference(TypeOf(bone), bone))];
    }

    protected override void OnFrame()
    {
        var hand = (m_handType == Hand.Type.Right ? BladeManager.Instance?.Right : BladeManager.Instance?.Left)?.m_hand;
        // This can only clear the flag: it drops to false when there is no hand, and stays false
        // until something sets it again. The bones are posed either way.
        IsVRHandActive &= hand is not null;
        var curls = hand?.GetFingerCurls();

        for (int i = 0; i < BoneTransforms.Length; i++)
        {
            var (relaxed, clenched) = (EntryOf(m_relaxedPose, i), EntryOf(m_clenchedPose, i));
            // If just one pose has an entry for this bone, it serves as both ends and the factor
            // makes no difference. If neither has one, the bone keeps its present pose.
            if ((relaxed ?? clenched) is not { } from || (clenched ?? relaxed) is not { } to)
                continue;

            // The finger comes from the pose entry, the clenched one if present, and not from the
            // type that TypeOf gave the bone.
            float factor = Maths.Clamp01(FactorOf(to.m_type, curls));
            var bone = BoneTransforms[i].Transform;
            bone.LocalPosition = Vector3.Lerp(from.m_positions, to.m_positions, factor);
            bone.LocalRotation = Quaternion.Slerp(from.m_rotations, to.m_rotations, factor);
        }
    }

    /// <summary>
    /// Each child comes before its own descendants: a root with children A and B, where A has A1,
    /// gives A, A1, B.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// The match is case-sensitive, and a name without a finger word counts as Wrist: "index1"
    /// gives Index, but "Index1" gives Wrist.
    /// </summary>
    private static BoneType TypeOf(Node bone) =>
        s_fingers.Where(finger => bone.Name.Contains(finger.Word, StringComparison.Ordinal))
            .Select(finger => finger.Type).FirstOrDefault(BoneType.Wrist);

    /// <summary>
    /// Comparing with a null length is false, so a missing pose gives null just as an index past
    /// its end does.
    /// </summary>
    private static BoneTransform? EntryOf(HandPose? pose, int index) =>
        index < pose?.m_boneTransforms.Length ? pose.m_boneTransforms[index] : null;

    private float FactorOf(BoneType type, Hand.FingerCurls? curls) => type switch
    {
        BoneType.Thumb => FactorOf(m_thumbBlend, curls?.ThumbCurl),
        BoneType.Index => FactorOf(m_indexBlend, curls?.IndexCurl),
        BoneType.Middle => FactorOf(m_middleBlend, curls?.MiddleCurl),
        BoneType.Ring => FactorOf(m_ringBlend, curls?.RingCurl),
        BoneType.Pinky => FactorOf(m_pinkyBlend, curls?.PinkyCurl),
        _ => m_wristBlendFactor,
    };

    /// <summary>
    /// A curl of 0 is a real reading and is used; only a null curl, from a missing hand or one that
    /// reports none, falls back to the manual factor.
    /// </summary>
    private float FactorOf(BlendMode mode, float? curl) => mode switch
    {
        BlendMode.StaticClenched => 1,
        BlendMode.StaticRelaxed => 0,
        BlendMode.Auto => curl ?? m_manualBlendFactor,
        _ => m_manualBlendFactor,
    };

    public readonly record struct TransformReference(BoneType Type, Node Transform);
}
