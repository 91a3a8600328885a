/*
 * Builds a small state machine that starts in Shut, opens on a trigger, and then loops in Idle
 * until a flag shuts it. Its one channel writes to height and its events write to a list, so the
 * tests read both after running the world for a set time. The animator is built in full before it
 * is spawned.
 */
namespace Orchavel.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Animator animator = new();
    private readonly List<string> events = [];
    private float height;

    public AnimatorTests()
    {
        var channel = animator.AddChannel(value => height = value, rest: -1);
        animator.AddState("Shut").On("Open", "Opening");
        animator.AddState("Opening", 1).Drive(channel, Curve.Linear((0, 0), (1, 10)))
            .At(0, () => events.Add("began")).At(1, () => events.Add("opened")).Then("Idle");
        animator.AddState("Idle", 0.5f, loops: true).Hold(channel, 9)
            .At(0.25f, () => events.Add("tick")).When(it => it.GetBool("Shut"), "Shut", blendSeconds: 1);
        TestWorld.Spawn(animator);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_trigger_plays_a_state_through_with_each_event_once_per_round()
    {
        Assert.Equal(-1, height);

        animator.SetTrigger("Open");
        world.RunFor(0.5f);
        Assert.Equal(5, height, 0.3f);

        world.RunFor(1.6f);
        // Opening ends at 1 s, so by 2.1 s Idle has passed its tick at 1.25 and 1.75.
        Assert.Equal(["began", "opened", "tick", "tick"], events);
    }

    [Fact]
    public void A_transition_blends_and_a_trigger_set_during_it_waits_for_its_end()
    {
        animator.Play("Idle");
        animator.SetBool("Shut", true);
        world.RunFor(0.5f);
        animator.SetTrigger("Open");
        world.RunFrames(2);
        Assert.True(animator.IsInTransition && animator.IsIn("Shut"));
        // Shut drives nothing, so the channel heads for its rest: halfway from 9 to -1 is 4.
        Assert.Equal(4, height, 0.1f);

        world.RunFor(0.6f);
        Assert.True(animator.IsIn("Opening"));
    }

    [Fact]
    public void A_restart_forgets_state_and_triggers()
    {
        animator.Play("Idle");
        animator.SetTrigger("Open");
        world.RunFrames();

        animator.Node.Restart();
        world.RunFrames(3);

        Assert.Equal(("Shut", -1), (animator.State.Name, height));
    }
}
