/*
 * Makes one glove template for each hand from a palm mesh and five digit meshes, all modelled
 * once, for the right. The left uses the same models scaled by −1 in x, so the joints and turns of
 * its poses are flipped to match. A glove made from a template carries a HandSkeleton with two
 * poses, and a FirmGrip that feeds it a blend from the speed of the blade above it.
 */
namespace Orchavel.Content;

/// <summary>
/// A gloved fist around a hilt, with a cuffed sleeve. It is modelled as the right hand in the frame of
/// <see cref="BladeMeasures"/>, with its back towards +x and its knuckles towards the edge, and mirrored for the left.
/// </summary>
public static class Glove
{
    /// <summary>From the hilt's axis to the middle of a finger that is curled around it.</summary>
    private const float Curl = Swordsmith.HiltRadius + 0.012f;

    private const float LooseDegrees = 9;

    private static readonly Colour Hide = Colour.Hex(0x9A6238);
    private static readonly Material Leather = new("Glove") { Gloss = 0.25f, Rim = 0.4f };

    /// <summary>
    /// Has to stay above Left and Right: static members are initialised in textual order, and For
    /// converts this array at once, so it would throw on null.
    /// </summary>
    private static readonly Digit[] Digits =
    [
        new("thumb", HandPose.BoneType.Thumb, new Vector3(0, 0.04f, 0.012f), Thumb),
        Finger("index", HandPose.BoneType.Index, place: 0.037f, girth: 0.0135f),
        Finger("middle", HandPose.BoneType.Middle, place: 0.012f, girth: 0.014f),
        Finger("ring", HandPose.BoneType.Ring, place: -0.013f, girth: 0.0135f),
        Finger("pinky", HandPose.BoneType.Pinky, place: -0.036f, girth: 0.012f),
    ];

    public static Template Left { get; } = For(Hand.Type.Left);

    public static Template Right { get; } = For(Hand.Type.Right);

    private static Template For(Hand.Type type)
    {
        var mirror = new Vector3(type == Hand.Type.Right ? 1 : -1, 1, 1);
        var palm = Mirrored("Palm", Vector3.Zero, Palm);
        var digits = Array.ConvertAll(Digits, digit => Mirrored(digit.Name, digit.Joint, digit.Model));

        return new Template(() =>
        {
            var root = new Node($"{type} glove");
            root.AddMesh(palm, Leather);
            foreach (var digit in digits)
                root.AddChild(digit.Name).AddMesh(digit, Leather);

            root.Add(new FirmGrip(root.Add(new HandSkeleton
            {
                m_handType = type,
                m_rootBone = root,
                m_clenchedPose = Opened(0),
                m_relaxedPose = Opened(LooseDegrees),
            })));

            return root;
        });

        // The outer step applies last, so a point p becomes mirror × (p − origin) and the joint
        // lies at the mesh's own zero, where the digit turns. The pose puts it back at mirror ×
        // joint: the index finger's x of 0.034 becomes −0.034 on the left.
        Mesh Mirrored(string name, Vector3 origin, Action<MeshBuilder> model) =>
            MeshBuilder.Make(name, part => model(part.Scaled(mirror.X, 1, 1).At(-origin).Painted(Hide)));

        // Mirroring in x reverses a turn about z, hence the sign on the degrees.
        HandPose Opened(float degrees) => new()
        {
            m_boneTransforms = Array.ConvertAll(
                Digits, digit => new HandPose.BoneTransform(digit.Type, digit.Joint * mirror, Rotations.Euler(0, 0, degrees * mirror.X))),
        };
    }

    private static void Palm(MeshBuilder glove)
    {
        glove.At(0.026f, 0.022f, -0.002f).Scaled(0.025f, 0.052f, 0.056f).Ball(1);
        glove.At(0.006f, 0.04f, -0.012f).Scaled(0.03f, 0.03f, 0.044f).Painted(Hide.Shaded(0.85f)).Ball(1, sides: 10);

        // The lathes and rings share this tilted, squashed frame, with y along the sleeve. The
        // indigo part starts at 0.08, inside the leather that ends at 0.085, and the gold ring at
        // 0.086 covers the seam.
        var arm = glove.At(new Vector3(0.018f, 0.045f, -0.014f), new Vector3(-52, 0, 0)).Scaled(0.75f, 0.8f, 0.88f);
        arm.Lathe([(0.036f, 0), (0.032f, 0.025f), (0.038f, 0.05f), (0.05f, 0.085f)], 12);
        arm.At(0, 0.028f, 0).Painted(Palette.Vermilion).Ring(0.034f, 0.012f, sides: 12, tubeSides: 5);
        arm.At(0, 0.086f, 0).Painted(Palette.Gold).Ring(0.049f, 0.01f, sides: 12, tubeSides: 5);
        arm.Painted(Palette.Indigo).Lathe([(0.044f, 0.08f), (0.052f, 0.105f), (0.05f, 0.13f), (0.032f, 0.148f), (0, 0.152f)], 12);
    }

    private static void Thumb(MeshBuilder glove)
    {
        var path = MeshBuilder.Path(7, t => Around(float.Lerp(75, 195, t), float.Lerp(0.044f, Curl + 0.007f, t), 0.008f + 0.046f * MathF.Sqrt(t)));
        Limb(glove, path, 0.018f, 0.0135f);
    }

    private static Digit Finger(string name, HandPose.BoneType type, float place, float girth)
    {
        // One path serves as model and joint, so the finger turns about its own knuckle.
        var path = MeshBuilder.Path(8, t => Around(float.Lerp(-25, -205, t), float.Lerp(Curl + 0.008f, Curl, t), place));
        return new Digit(name, type, path[0], glove =>
        {
            Limb(glove, path, girth * 1.1f, girth * 0.9f);
            // The stud's centre is 1.36 × 0.037 = 0.050 m from the axis and the index knuckle
            // reaches about 0.052, so a radius of 0.006 leaves some 4 mm showing.
            glove.At(path[0] * new Vector3(1.36f, 1.36f, 1)).Painted(Palette.Brass).Ball(0.006f, sides: 6);
        });
    }

    /// <summary>Rounded at both ends, and darker where it meets its neighbours.</summary>
    private static void Limb(MeshBuilder glove, Vector3[] path, float first, float last)
    {
        var creased = glove.Painted((_, normal) => Hide.Shaded(1.08f - 0.4f * normal.Z * normal.Z));
        creased.Tube(path, along => float.Lerp(first, last, along), sides: 8);
        creased.At(path[0]).Ball(first, sides: 8);
        creased.At(path[^1]).Ball(last, sides: 8);
    }

    private static Vector3 Around(float degrees, float radius, float place) =>
        new(float.CosPi(degrees / 180) * radius, float.SinPi(degrees / 180) * radius, place);

    /// <summary>A bone that turns about its joint; its model is in the frame of the whole hand.</summary>
    private sealed record Digit(string Name, HandPose.BoneType Type, Vector3 Joint, Action<MeshBuilder> Model);

    /// <summary>Tightens the fingers as the blade gathers speed.</summary>
    private sealed class FirmGrip(HandSkeleton skeleton) : Component
    {
        private const float ClenchedSpeed = 3;

        private Blade? blade;

        /// <summary>
        /// The search for the blade repeats until one is found, which is then kept. A magnitude of
        /// 1.5 gives 0.5 and 6 gives 2, as nothing is clamped here; without a blade the result is
        /// 0.
        /// </summary>
        protected override void OnFrame() => skeleton.m_manualBlendFactor = (blade ??= Node.GetInParents<Blade>())?.magnitude / ClenchedSpeed ?? 0;
    }
}
