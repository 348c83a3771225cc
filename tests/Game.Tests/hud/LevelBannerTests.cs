/*
 * Checks the banner that opens a level and how its orders are split over two rows. The first test
 * starts a real level and compares the rectangles of the title and both rows. The others call
 * LevelIntro.SplitOrders directly, which returns both rows as a pair, the second empty when one is
 * enough.
 */
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Hud;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Hud;

/// <summary>The banner that opens a level: the front, the title and two rows of orders, none over another.</summary>
public class LevelBannerTests
{
    [Fact]
    public void Long_orders_take_two_rows_of_their_own_under_the_title()
    {
        // The level of the Industrial front with the longest orders: well over one row.
        var front = Fronts.Find(4)!;
        var level = front.Levels.MaxBy(l => l.Briefing.Orders.Length)!;
        // The level is picked from the content by length, so this fails loudly if the orders are
        // ever shortened until nothing wraps.
        Assert.True(level.Briefing.Orders.Length > LevelIntro.OrdersLineChars, "no level has orders long enough to wrap");
        var play = new FrontPlay(level.Number, front: front);
        var banner = play.Runtime.Find("front")!;
        Assert.True(banner.ActiveInHierarchy);
        UiText Row(string name) => banner.FindChild(name)!.GetComponent<UiText>()!;
        var (title, first, second) = (Row("briefing"), Row("orders"), Row("orders2"));
        Assert.Equal(level.Briefing.Title, title.Text);
        // Joining with one space must restore the orders exactly, so the split may drop only the
        // space at the break.
        Assert.Equal(level.Briefing.Orders, first.Text + " " + second.Text);
        var box = banner.GetComponent<RectBox>()!.Rect;
        var rows = new[] { title, first, second }.Select(t => t.Owner.GetComponent<RectBox>()!.Rect).ToArray();
        for (var i = 0; i < rows.Length; i++)
        {
            // Y is a row's lower edge and grows upwards, so a row lies under another when its Y
            // plus its height does not pass the other's Y.
            Assert.True(rows[i].Y >= box.Y && rows[i].Y + rows[i].Height <= box.Y + box.Height, $"row {i} leaves the banner");
            // Top to bottom, each row wholly under the one before it.
            if (i > 0) Assert.True(rows[i].Y + rows[i].Height <= rows[i - 1].Y, $"row {i} runs over row {i - 1}");
        }
        // The lower bound of 1 makes sure that both rows are in use.
        foreach (var row in new[] { first, second }) Assert.InRange(row.Text.Length, 1, LevelIntro.OrdersLineChars);
    }

    /// <summary>
    /// The long example breaks after its first sentence, into 36 and 70 characters. The semicolon
    /// is not taken as a sentence end.
    /// </summary>
    [Theory]
    [InlineData("Hold the line.", "Hold the line.", "")]
    [InlineData("Walls cut the yard into three lanes. Push up one; flank the defenders in the others. They come 4 at a time.",
        "Walls cut the yard into three lanes.", "Push up one; flank the defenders in the others. They come 4 at a time.")]
    public void Orders_break_between_sentences_where_both_halves_fit(string orders, string first, string second) =>
        Assert.Equal((first, second), LevelIntro.SplitOrders(orders));

    [Fact]
    public void Orders_without_a_sentence_break_break_between_words_and_what_overflows_ends_in_an_ellipsis()
    {
        // Forty words make 279 characters, far more than two rows of 30 can hold.
        var words = string.Join(' ', Enumerable.Repeat("onward", 40));
        var (first, second) = LevelIntro.SplitOrders(words, 30);
        // Four words take 27 characters and a fifth would need 34, so the first row has to stop
        // short of the limit.
        Assert.True(first.Length <= 30 && !first.EndsWith(' ') && words.StartsWith(first));
        // The ellipsis counts towards the limit, leaving 29 characters of text, so the cut may
        // fall inside a word.
        Assert.Equal(30, second.Length);
        Assert.EndsWith("…", second);
    }
}
