/*
 * Feeds a BonusManager the events of a game and checks which title and points each bonus makes of
 * them. Slices, combos, bombs and the final score go in through the manager, and the results are
 * read from the bonus components on the same node. Reset clears them between games, and the
 * manager picks the best three.
 */
namespace Orchavel.Tests;

public sealed class BonusTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly BonusManager manager = BonusSet.Build().Spawn().Require<BonusManager>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Apple", "BANANA_NONE", 50)]
    [InlineData("frenzy frenzy", "BANANA_FRENZY", 30)]
    [InlineData("freeze", "BANANA_FREEZE", 30)]
    [InlineData("double", "BANANA_DOUBLE", 30)]
    [InlineData("double freeze", null, 0)]
    [InlineData("double freeze frenzy", "BANANA_ALL", 10)]
    public void Bananas_are_judged_by_their_kinds(string sliced, string? key, int points)
    {
        Slice(sliced);
        AssertEarns<Bonus_BananaFrenzy>(key, points);
    }

    [Theory]
    [InlineData("", true, false)]
    [InlineData("Strawberry", false, true)]
    [InlineData("Strawberry Strawberry", true, true)]
    [InlineData("Strawberry Peach Strawberry", true, false)]
    [InlineData("Apple Apple Kiwi", false, false)]
    public void The_order_of_the_fruit_counts(string sliced, bool endsAsItBegan, bool onlyStrawberries)
    {
        Slice(sliced);
        AssertEarns<Bonus_FirstAndLast>(endsAsItBegan ? "FIRST_LAST" : null, endsAsItBegan ? 25 : 0);
        AssertEarns<Bonus_OneTypeFruit>(onlyStrawberries ? "FRUIT_BERRY" : null, onlyStrawberries ? 100 : 0);
    }

    [Theory]
    [InlineData(3, "", 0)]
    [InlineData(4, "<trans=4>BONUS_COMBO_1</trans>", 5)]
    [InlineData(6, "<trans=6>BONUS_COMBO_2</trans>", 20)]
    [InlineData(9, "<trans=9>BONUS_COMBO_5</trans>", 50)]
    [InlineData(10, "<trans=10>BONUS_COMBO_1</trans>!?!?", 55)]
    [InlineData(15, "<trans=12>BONUS_COMBO_1</trans>!?!?", 55)]
    public void The_largest_combo_is_named(int size, string title, int points)
    {
        manager.ComboComplete(size);
        // A smaller combo that comes later must not replace the largest.
        manager.ComboComplete(3);
        var bonus = manager.Node.Require<Bonus_BestCombo>();
        Assert.Equal((title, points), (bonus.GetBonusTitle(), bonus.GetBonusPoints()));
    }

    [Theory]
    [InlineData(15, null, 0)]
    [InlineData(16, "COMBO_ROOKIE", 10)]
    [InlineData(31, "COMBO_APPRENTICE", 15)]
    [InlineData(41, "COMBO_ASSASSIN", 25)]
    [InlineData(70, "COMBO_MASTER", 35)]
    [InlineData(71, "COMBO_GOD", 50)]
    public void Many_combos_earn_a_rank(int combos, string? key, int points)
    {
        for (int i = 0; i < combos; i++)
            manager.ComboComplete(3);

        AssertEarns<Bonus_ComboBonus>(key, points);
    }

    [Theory]
    [InlineData(0, "BOMB_NONE", 10)]
    [InlineData(2, null, 0)]
    [InlineData(3, "BOMB_LOVER", 50)]
    public void No_bomb_or_many_are_rewarded(int bombs, string? key, int points)
    {
        for (int i = 0; i < bombs; i++)
            manager.SlicedBomb();

        AssertEarns<Bonus_BombsHit>(key, points);
    }

    [Theory]
    [InlineData(0, null, 0)]
    [InlineData(37, null, 0)]
    [InlineData(35, "SCORE_FIVE", 10)]
    [InlineData(30, "SCORE_TEN", 20)]
    [InlineData(300, "SCORE_HUNDRED", 40)]
    [InlineData(1110, "SCORE_TRIPLE", 50)]
    public void A_round_score_earns_its_rarest_reading(int score, string? key, int points)
    {
        manager.FinalScore(score);
        AssertEarns<Bonus_FinalScore>(key, points);
    }

    [Fact]
    public void A_new_game_starts_every_bonus_afresh()
    {
        var bonuses = manager.Node.GetAll<Bonus>();
        Slice("Strawberry Strawberry");
        // The points are copied into an array now, since the same bonus objects change during the
        // second game.
        int[] first = [.. bonuses.Select(bonus => bonus.GetBonusPoints())];

        Slice("freeze Kiwi");
        manager.FruitMissed();
        manager.SlicedBomb();
        manager.FinalScore(100);
        for (int i = 0; i < 20; i++)
            manager.ComboComplete(8);

        // Shows that the missed fruit has left its mark, so the reset below has something to
        // clear.
        AssertEarns<Bonus_FruitDropped>(null, 0);
        manager.Reset();
        Slice("Strawberry Strawberry");
        Assert.Equal(first, bonuses.Select(bonus => bonus.GetBonusPoints()));
    }

    [Fact]
    public void Ties_vary_between_games_and_hold_within_one()
    {
        // Four bonuses tie at 50 points for three places, so the total is 150 in each game while
        // one of the four is left out. The choice must be the same when asked for twice in a game,
        // yet over 20 games all four should have won at least once.
        var winners = new HashSet<Bonus>();
        for (int game = 0; game < 20; game++)
        {
            manager.Reset();
            manager.FinalScore(222);
            manager.ComboComplete(9);

            var best = manager.GetTop3Bonuses()!;
            Assert.Equal(150, manager.GetTop3BonusPoints());
            Assert.Equal(best, manager.GetTop3Bonuses());
            winners.UnionWith(best);
        }

        Assert.Equal(4, winners.Count);
    }

    [Fact]
    public void Fewer_than_three_bonuses_earn_nothing()
    {
        var node = new Node("Few");
        var few = node.Add(new BonusManager());
        // The only bonus is worth 9 points, yet with fewer than three there is no list and the
        // total is 0.
        node.Add(new Bonus_Default { m_points = 9 });
        node.Spawn();
        Assert.Null(few.GetTop3Bonuses());
        Assert.Equal(0, few.GetTop3BonusPoints());
    }

    private void Slice(string names)
    {
        // Empty entries are dropped, so an empty string slices nothing at all.
        foreach (string name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            manager.SlicedFruit(name);
    }

    private void AssertEarns<T>(string? key, int points) where T : Bonus
    {
        var bonus = manager.Node.Require<T>();
        // A null key stands for a bonus not earned, whose title is empty; even then it must have
        // an icon.
        Assert.Equal((key is null ? "" : $"<trans>BONUS_{key}</trans>", points), (bonus.GetBonusTitle(), bonus.GetBonusPoints()));
        Assert.NotNull(bonus.GetBonusIcon());
    }
}
