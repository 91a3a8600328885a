/*
 * Checks how BladeManager fills a hand: which stored choice it accepts, and what remains when a
 * load fails or is overtaken. The constructor installs the content, adds one broken and two freely
 * usable blades, and spawns the manager before the hand, so the tests begin with no frame run.
 * They write their choice to Settings first and then let time pass, because loading takes frames
 * to finish.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class BladeManagerTests : IDisposable
{
    /// <summary>
    /// The config is found and accepted, so the failure comes only when its template turns out to
    /// hold no blade.
    /// </summary>
    private const int BrokenId = 50;
    private const int FreeId = 60;
    /// <summary>
    /// The top bit is set, so cast to int this is -2147483647.
    /// </summary>
    private const uint HighId = 0x8000_0001;
    private const string NoBlade = "Could not load the right blade";

    private readonly TestWorld world = new();
    private readonly BladeManager blades;
    private readonly Hand hand;

    public BladeManagerTests()
    {
        Configuration.Install();
        BladeCatalogue.Install();
        SoundContent.Install();

        // Its template loads, but holds no blade.
        Assets.Add("Stick", () => new Template(() => new Node("Stick")));
        // The label puts this config among the blades that the inventory offers; the stick itself
        // needs none.
        Assets.Add("Broken", () => new BladeConfig
        {
            m_itemId = new BladeId { m_value = BrokenId },
            m_defaultAsset = new CatalogueReference("Stick"),
        }, InventoryService.BladeLabel);

        // Always available, unlike the catalogue's blades, which wait for achievements that nobody has here.
        foreach (ulong id in (ulong[])[FreeId, HighId])
        {
            // The factory runs later, but each turn of the loop has its own id to capture.
            Assets.Add($"Free {id}", () => new BladeConfig
            {
                m_itemId = new BladeId { m_value = id },
                m_defaultAsset = new CatalogueReference("Blades/Ice"),
            }, InventoryService.BladeLabel);
        }

        blades = BladeCatalogue.BuildManager().Spawn().Require<BladeManager>();
        hand = TestWorld.Spawn(new Hand { m_type = Hand.Type.Right });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(null, BladeConfig.DEFAULT_BLADE_ID)]
    [InlineData(FreeId, FreeId)]
    [InlineData(1, BladeConfig.DEFAULT_BLADE_ID)] // locked
    [InlineData(999, BladeConfig.DEFAULT_BLADE_ID)] // in no catalogue
    [InlineData(unchecked((int)HighId), BladeConfig.DEFAULT_BLADE_ID)] // its stored low half reads back negative
    public void A_stored_choice_is_taken_only_while_its_blade_may_be_used(int? stored, ulong taken)
    {
        const string key = BladeManager.STORE_KEY_RIGHT_BLADE_ID;
        // Null leaves the key absent, which is a different case from a stored value that is
        // refused.
        if (stored is { } id)
            Settings.SetInt(key, id);

        world.RunFor(0.5f);

        Assert.Equal(taken, blades.GetStoredBladeConfig(isRight: true)!.Id);
        Assert.Equal(taken, blades.Right!.Config!.Id);
        // The right hand's choice must not leak into the left.
        Assert.Equal(BladeConfig.DEFAULT_BLADE_ID, blades.GetStoredBladeConfig(isRight: false)!.Id);
        // A refused choice is replaced in the hand only. The stored value is neither overwritten
        // nor erased.
        Assert.Equal(stored, Settings.Has(key) ? Settings.GetInt(key) : null);
    }

    [Fact]
    public void A_load_that_brings_no_blade_is_an_error_and_leaves_the_hand_as_it_was()
    {
        world.RunFor(0.5f);
        // By now the first load has put the default blade in the hand; this is the object that
        // must survive.
        var held = Assert.IsType<Blade>(blades.Right);
        bool completed = false;

        Settings.SetInt(BladeManager.STORE_KEY_RIGHT_BLADE_ID, BrokenId);
        blades.ResetBlade(isRight: true, () => completed = true);
        world.RunFor(0.5f);

        Assert.Equal(1, world.Log.ExpectError(NoBlade));
        // A failed load does not call back, but it must clear the loading flag, or the hand would
        // seem busy for good.
        Assert.False(completed || blades.IsLoadingRightHand);
        Assert.True(hand.isInitialised && held.Exists());
        Assert.Same(held, blades.Right);
        Assert.Same(held, hand.blade);
    }

    [Fact]
    public void A_hand_whose_blade_cannot_be_made_stays_empty_and_asks_once()
    {
        Settings.SetInt(BladeManager.STORE_KEY_RIGHT_BLADE_ID, BrokenId);
        // Far longer than a load needs, so a manager that kept retrying would log the error more
        // than once.
        world.RunFor(1);

        Assert.Equal(1, world.Log.ExpectError(NoBlade));
        Assert.False(hand.isInitialised || blades.IsLoadingRightHand);
        Assert.Null(hand.blade);
        Assert.Null(blades.Right);
    }

    [Fact]
    public void A_blade_picked_while_the_first_load_runs_stops_it_and_stays()
    {
        var picked = BladeBuilder.Build(BladeCatalogue.Kinds[0]);
        picked.Node.Spawn();
        // No frame has run, yet the first load is already pending, which is the state this test
        // needs.
        Assert.True(blades.IsLoadingRightHand);

        blades.ChangeBlade(isRight: true, picked, save: false);

        Assert.False(blades.IsLoadingRightHand);
        Assert.True(hand.isInitialised);
        // Gives a load that was not really stopped the time to arrive and replace the picked
        // blade.
        world.RunFor(1);
        Assert.Same(picked, blades.Right);
        // The stopped load must not leave a second blade lying in the scene either.
        Assert.Single(Scenes.FindAll<Blade>());
        Assert.Contains("ChangeBlade:: Canceling load right", world.Log.Messages);
    }
}
