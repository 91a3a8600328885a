/*
 * Drives the name entry panel by hand actions and mouse clicks, and checks the selected wheel, the
 * letters and the finished name. The constructor shows the panel and waits until it is in place,
 * so a test starts at the first of three wheels, all on A. The panel's callback adds each finished
 * name to `names`.
 */
namespace Orchavel.Tests;

public sealed class NameEntryTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu();
    private readonly List<string> names = [];
    private readonly NameEntry entry;

    public NameEntryTests()
    {
        entry = ScrollManager.Required.ShowInformation(NameEntryPanel.Template)!.Require<NameEntry>();
        entry.Show(names.Add, effects: false);
        game.RunUntil(() => ScrollManager.Required.ShownPanel == entry.Node && entry.Node.IsActive);
        game.RunFor(1);
    }

    public void Dispose() => game.Dispose();

    private static Hand AnyHand => SceneManager.Required.SystemSet!.Node.GetInTree<Hand>()!;

    [Fact]
    public void Stepping_right_past_the_last_wheel_finishes_a_name_of_the_letters_in_the_middle()
    {
        foreach (var _ in entry.m_rollers)
            Press(Hand.InputAction.CONFIRM);

        // One confirm for each wheel finishes the name. The presses after that must not call back
        // again, so the list keeps its single name.
        Assert.Equal(["AAA"], names);
        Press(Hand.InputAction.CONFIRM);
        Press(Hand.InputAction.STEP, Vector2.UnitY);
        Assert.Single(names);
    }

    [Fact]
    public void Back_from_the_first_wheel_selects_the_last_without_finishing()
    {
        Press(Hand.InputAction.BACK);

        Assert.Equal((2, false), (entry.SelectedIndex, entry.IsFinished));
        Assert.Empty(names);
    }

    [Theory]
    [InlineData(1, "B")]
    [InlineData(3, "D")]
    [InlineData(-1, "9")] // down from the first letter is the last
    [InlineData(40, "E")] // once round and on, faster than a frame a letter
    public void Up_turns_the_selected_wheel_to_the_next_letter_and_down_to_the_one_before(int steps, string letter)
    {
        // No frame runs between the steps, so they pile up faster than the wheel can turn. The
        // alphabet has 36 letters: 40 steps go once round and 4 further, to E.
        for (int i = 0; i < Math.Abs(steps); i++)
            Hand.InvokeInputAction(AnyHand, Hand.InputAction.STEP, new Vector2(0, Math.Sign(steps)));

        game.RunFor(0.5f);

        Assert.Equal(letter + "AA", entry.GetName());
        // A wheel at rest sits exactly at zero again, with nothing left over from the turns.
        Assert.All(entry.m_rollers, roller => Assert.Equal(0, roller.m_roller.LocalPosition.Y));
    }

    [Fact]
    public void A_click_on_an_arrow_selects_its_wheel_and_turns_it_and_a_click_on_the_plaque_finishes()
    {
        // "Wheel 2" is index 1. The first click both selects and turns it, so two clicks give C.
        Click(entry.Node.FindInTree("Wheel 2")!.FindInTree("Up")!);
        Click(entry.Node.FindInTree("Wheel 2")!.FindInTree("Up")!);
        Assert.Equal((1, "ACA"), (entry.SelectedIndex, entry.GetName()));

        Click(entry.Node.FindInTree("Done")!);
        Assert.Equal(["ACA"], names);
    }

    private void Press(Hand.InputAction action, Vector2 delta = default)
    {
        Hand.InvokeInputAction(AnyHand, action, delta);
        game.RunFor(0.4f);
    }

    private void Click(Node button)
    {
        game.Driver.PointAt(button.Position);
        game.Driver.Tap(Keys.MouseLeft);
        game.RunFor(0.4f);
    }
}
