/*
 * Checks that a pooled list can show up to a thousand numbers with only five rows. Numbers
 * supplies the data and the row template, and each NumberRow writes its number and counts the
 * binding, so the test sees both what is shown and what a scroll costs.
 */
namespace Zorvan.Game.Tests;

public sealed class PooledScrollRectTests
{
    [Fact]
    public void Five_rows_show_the_right_items_after_any_jump_and_after_the_list_shrinks()
    {
        using var game = TestGame.Running();
        var list = new Numbers();
        // A height of 400 holds four rows of 100; the fifth covers a position between two rows.
        Scene.Add(Ui.Canvas("List", CanvasOrder.Stage, list.Entity.Size(300, 400).Anchor(Anchor.TopLeft)));
        list.CountTo(1000);

        // Covers short and long jumps both ways; 996 is the last full view, showing 996 to 999.
        foreach (var top in new[] { 0, 1, 500, 498, 996, 3 })
        {
            list.scrollRect.Position = new(0, top * 100);
            Assert.Equal(Enumerable.Range(top, 4), Shown());
            Assert.Equal(5, list.scrollRect.Content.Children.Length);
        }

        var before = list.bindings;
        list.scrollRect.Position += new Vec2(0, 100);
        game.Frames(3);
        // Moving by one row rebinds just the row that wraps round, and idle frames bind nothing.
        Assert.Equal(before + 1, list.bindings);

        list.CountTo(2);
        Assert.Equal([0, 1], Shown());
        list.CountTo(0);
        Assert.Empty(Shown());

        IEnumerable<int> Shown() => game.Labels("List").OrderBy(label => label.Box.Rect.Y).Select(label => int.Parse(label.Text));
    }

    private sealed class Numbers() : PooledScrollRect<int, NumberRow>(elementSize: 100)
    {
        public int bindings;

        public void CountTo(int count)
        {
            scrollListData = [.. Enumerable.Range(0, count)];
            Refresh();
        }

        protected override Entity Template() => Ui.Label("").With(new NumberRow(this));
    }

    private sealed class NumberRow(Numbers list) : PooledScrollRectElement<int>
    {
        public override void Setup(int placement, List<int> allData)
        {
            list.bindings++;
            Entity.Get<Label>().Text = $"{allData[placement]}";
        }
    }
}
