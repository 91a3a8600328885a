/*
 * Checks how a hand turns its stick and buttons into input actions, how its pulses run out, how
 * actions are broadcast and how a hand skeleton is posed. Push and Run play controller states
 * frame by frame in a small world; Listen writes down what is broadcast, with the frame number,
 * and the tests read that list. The list, the frame counter and the world belong to one test,
 * since xUnit makes a new instance for each.
 */
using static Corvanta.Tazmo.System.Hands.HandPose;
using Corvanta.Tazmo.System.Hands;
using Corvanta.Tazmo.System.VR;

namespace Orchavel.Tests;

public sealed class HandTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<(int Frame, Hand.InputAction Action, Vector2 Delta)> heard = [];
    private int frame;

    public HandTests()
    {
        Hand.RegisterInputCallback(Listen);
        world.RunFrames();
    }

    /// <summary>
    /// Listeners are registered with the Hand type and not with the world, so Listen is taken off
    /// here before the world goes.
    /// </summary>
    public void Dispose()
    {
        Hand.UnregisterInputCallback(Listen);
        world.Dispose();
    }

    [Fact]
    public void A_held_stick_steps_at_once_then_ever_faster_down_to_a_fifth_of_a_second_and_starts_over_when_pushed_again()
    {
        var hand = TestWorld.Spawn(new OculusHand { m_type = Hand.Type.Right });
        // The waits between steps are 0.5, 0.45, 0.4, 0.35, 0.3 and 0.25 s, and from then on 0.2
        // s. The push ends at 2.9 s, before an eleventh step would come at 3.05 s.
        double[] expected = [0, 0.5, 0.95, 1.35, 1.7, 2, 2.25, 2.45, 2.65, 2.85];

        Push(hand, new Vector2(0, 1), seconds: 2.9f);
        Assert.All(heard, step => Assert.Equal((Hand.InputAction.STEP, Vector2.UnitY), (step.Action, step.Delta)));
        AssertStepTimes(expected);

        // Letting go brings the first wait back to 0.5 s. The list is then cleared so that times
        // count from the new first step.
        Push(hand, Vector2.Zero, seconds: 0.1f);
        heard.Clear();
        Push(hand, new Vector2(0, -1), seconds: 0.6f);
        AssertStepTimes([0, 0.5]);
        Assert.All(heard, step => Assert.Equal(-Vector2.UnitY, step.Delta));
    }

    /// <summary>
    /// In the third row the vertical axis would win if 0.79 were past the threshold, but the step
    /// goes along X for -0.85, so the threshold lies between 0.79 and 0.85.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, 0, 1)] // the vertical axis comes first
    [InlineData(0.9f, -0.5f, 1, 0)]
    [InlineData(-0.85f, 0.79f, -1, 0)]
    [InlineData(0.5f, -0.5f, 0, 0)] // short of the threshold
    public void A_push_past_the_threshold_steps_along_one_axis(float x, float y, float stepX, float stepY)
    {
        var hand = TestWorld.Spawn(new OculusHand { m_type = Hand.Type.Left });

        Push(hand, new Vector2(x, y), seconds: 0.1f);

        Assert.Equal(stepX == 0 && stepY == 0 ? [] : [new Vector2(stepX, stepY)], heard.ConvertAll(step => step.Delta));
    }

    [Theory]
    [InlineData(Hand.Type.Right, ControllerButtons.Menu, "OPTIONS")]
    [InlineData(Hand.Type.Left, ControllerButtons.Menu, "")]
    [InlineData(Hand.Type.Left, ControllerButtons.PrimaryTrigger, "GRAB CONFIRM")]
    [InlineData(Hand.Type.Right, ControllerButtons.SecondaryTrigger, "GRAB CONFIRM")]
    [InlineData(Hand.Type.Left, ControllerButtons.One, "OPTIONS")]
    [InlineData(Hand.Type.Right, ControllerButtons.Thumbstick, "OPTIONS")]
    [InlineData(Hand.Type.Left, ControllerButtons.Two, "BACK")]
    [InlineData(Hand.Type.Right, ControllerButtons.Menu | ControllerButtons.PrimaryTrigger | ControllerButtons.Two, "OPTIONS GRAB CONFIRM BACK")]
    public void A_button_that_goes_down_sends_its_actions_in_one_frame(Hand.Type type, ControllerButtons buttons, string actions)
    {
        TestWorld.Spawn(new OculusHand { m_type = type });
        world.RunFrames();
        var state = new ControllerState(true, Pose.Identity, Pressed: buttons);
        (world.Headset.Left, world.Headset.Right) = type == Hand.Type.Right ? (world.Headset.Left, state) : (state, world.Headset.Right);

        // The buttons stay down for three frames and yet their actions are heard once, since it is
        // going down that sends them, not being held.
        Run(frames: 3);

        Assert.Equal(actions, string.Join(' ', heard.Select(action => action.Action)));
        Assert.All(heard, action => Assert.Equal(Vector2.Zero, action.Delta));
    }

    [Fact]
    public void Without_input_focus_a_hand_neither_reads_its_controller_nor_counts_down_its_pulse()
    {
        var hand = TestWorld.Spawn(new OculusHand { m_type = Hand.Type.Right });
        hand.Vibrate(new HandVibration(length: 0.05f, freq: 0.3f, strength: 0.8f));
        world.Headset.HasInputFocus = false;
        world.Headset.Right = new ControllerState(true, Pose.Identity, Pressed: ControllerButtons.Two);

        // Ten frames would outlast a pulse of 0.05 s if it were counting down, yet it is still on
        // at its full strength.
        Run(frames: 10);
        Assert.Empty(heard);
        Assert.Equal((0.3f, 0.8f), world.Headset.Vibration[Side.Right]);

        world.Headset.HasInputFocus = true;
        Run(frames: 5);
        Assert.Equal((0f, 0f), world.Headset.Vibration[Side.Right]);
    }

    [Theory]
    [InlineData(0, 1, false)] // stopped at the next haptic step
    [InlineData(0.1f, 6, true)]
    [InlineData(0.1f, 9, false)]
    public void A_pulse_lasts_its_length_in_game_time(float length, int frames, bool isVibrating)
    {
        var hand = TestWorld.Spawn(new OculusHand { m_type = Hand.Type.Left });
        hand.Vibrate(new HandVibration(length, freq: 0.5f, strength: 1));

        Run(frames);

        Assert.Equal(isVibrating ? (0.5f, 1f) : (0f, 0f), world.Headset.Vibration[Side.Left]);
    }

    [Fact]
    public void A_broadcast_goes_to_the_listeners_as_they_were_when_it_began()
    {
        var hand = TestWorld.Spawn(new OculusHand());
        var calls = new List<string>();
        Hand.InputCallback? leaver = null;
        leaver = (_, _, _) =>
        {
            calls.Add("leaver");
            Hand.UnregisterInputCallback(leaver!);
        };
        Hand.InputCallback twice = (_, _, _) => calls.Add("twice");
        Hand.InputCallback late = (_, _, _) => calls.Add("late");
        Hand.RegisterInputCallback(leaver);
        Hand.RegisterInputCallback(twice);
        Hand.RegisterInputCallback((_, _, _) => Hand.RegisterInputCallback(late));
        Hand.RegisterInputCallback(twice);

        Hand.InvokeInputAction(hand, Hand.InputAction.BACK, Vector2.Zero);
        // "twice" is registered two times and so called two times. "late" was added during this
        // broadcast and has to wait for the next one.
        Assert.Equal(["leaver", "twice", "twice"], calls);

        calls.Clear();
        // This takes off one of the two registrations, so the next broadcast still calls "twice"
        // once.
        Hand.UnregisterInputCallback(twice);
        Hand.InvokeInputAction(hand, Hand.InputAction.BACK, Vector2.Zero);
        Assert.Equal(["twice", "late"], calls);
    }

    [Fact]
    public void A_skeleton_types_its_bones_by_name_and_blends_each_finger_as_it_is_told()
    {
        var root = new Node("Hand model");
        var thumb = root.AddChild("Thumb_thumb_1");
        var index = thumb.AddChild("index_1");
        var middle = root.AddChild("middle_ring");
        var palm = root.AddChild("palm");
        var ring = root.AddChild("ring_2", localPosition: new Vector3(9, 9, 9));
        // This is also the order in which the bones are found: a child such as the index comes
        // before its parent's next sibling, the middle.
        BoneType[] types = [BoneType.Thumb, BoneType.Index, BoneType.Middle, BoneType.Wrist];
        var skeleton = new HandSkeleton
        {
            m_rootBone = root,
            m_clenchedPose = PoseOf(types, Vector3.UnitX),
            m_relaxedPose = PoseOf(types[..3], Vector3.Zero),
            m_thumbBlend = HandSkeleton.BlendMode.StaticClenched,
            m_indexBlend = HandSkeleton.BlendMode.StaticRelaxed,
            m_manualBlendFactor = 0.25f,
            m_wristBlendFactor = 0.5f,
        };
        root.Add(skeleton);
        root.Spawn();

        world.RunFrames();

        Assert.Equal([.. types, BoneType.Ring], skeleton.BoneTransforms.Select(bone => bone.Type));
        // Clenched is X = 1 and relaxed is X = 0: the thumb is held at 1, the index at 0, and the
        // middle goes a quarter of the way. The palm is missing from the relaxed pose and takes
        // the clenched 1, not the 0.5 of its blend factor.
        Assert.Equal([1, 0, 0.25f, 1], new[] { thumb, index, middle, palm }.Select(bone => bone.LocalPosition.X));
        Assert.Equal(new Vector3(9, 9, 9), ring.LocalPosition); // beyond both poses
        Assert.False(skeleton.IsVRHandActive);

        static HandPose PoseOf(BoneType[] types, Vector3 position) =>
            new() { m_boneTransforms = [.. types.Select(type => new BoneTransform(type, position, Quaternion.Identity))] };
    }

    private void Listen(Hand hand, Hand.InputAction action, Vector2 delta) => heard.Add((frame, action, delta));

    /// <summary>
    /// The state stays on the headset afterwards, so the stick remains pushed until another call
    /// replaces it.
    /// </summary>
    private void Push(Hand hand, Vector2 stick, float seconds)
    {
        var state = new ControllerState(true, Pose.Identity, stick);
        if (hand.IsRight)
            world.Headset.Right = state;
        else
            world.Headset.Left = state;

        Run((int)MathF.Round(seconds * Clock.FramesPerSecond));
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The counter goes up before the frame runs, so an action heard within a frame carries
            // that frame's number.
            frame++;
            world.RunFrames();
        }
    }

    /// <summary>Each step within a frame of its time after the first one.</summary>
    private void AssertStepTimes(double[] seconds)
    {
        Assert.Equal(seconds.Length, heard.Count);
        // A step may come up to a frame late but not early; the extra hundredth of a frame allows
        // for rounding.
        for (int i = 0; i < seconds.Length; i++)
            Assert.InRange((heard[i].Frame - heard[0].Frame) * (double)Clock.FrameSeconds, seconds[i], seconds[i] + Clock.FrameSeconds * 1.01);
    }
}
