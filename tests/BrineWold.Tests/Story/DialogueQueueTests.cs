/*
 * Checks the queue that hands dialogue lines to the story, using small tables in which bookmark N
 * has the text "line N". Indexes count from the current front and not from the start of the table,
 * so they shift as lines are taken. Rebuilding, restoring and skipping are judged by the bookmarks
 * left in the queue.
 */
using BrineWold.Story;

namespace BrineWold.Tests.Story;

public class DialogueQueueTests
{
    private static List<Dialogue> Table(params int[] bookmarks) =>
        bookmarks.Select(b => new Dialogue { bookMark = b, dialogue = "line " + b }).ToList();

    private static int[] Bookmarks(DialogueQueue q) => q.Select(d => d.bookMark).ToArray();

    [Fact]
    public void Takes_lines_in_table_order_until_empty()
    {
        var q = new DialogueQueue();
        Assert.Equal(0, q.Count);
        Assert.False(q.TryPeek(out _));
        Assert.Throws<InvalidOperationException>(() => q.Dequeue());

        q.EnqueueAll(Table(0, 1, 2));
        Assert.Equal(0, q.Dequeue().bookMark);
        Assert.Equal(1, q.Peek().bookMark);
        Assert.Equal(new[] { 1, 2 }, Bookmarks(q));
        Assert.True(q.TryDequeue(out var line));
        Assert.Equal(1, line.bookMark);
        Assert.Equal(2, q.Dequeue().bookMark);
        Assert.False(q.TryDequeue(out _));
    }

    [Fact]
    public void Rebuilding_from_a_bookmark_keeps_table_order_of_every_line_at_or_above_it()
    {
        var q = new DialogueQueue();
        // Filters by value, not by position: 0 and 3 are dropped, while 5 and 7 stay although they
        // stand before 4 in the table.
        q.EnqueueFrom(Table(0, 5, 3, 7, 4, 9), 4);

        Assert.Equal(new[] { 5, 7, 4, 9 }, Bookmarks(q));
        Assert.Equal(1, q.IndexOfBookmark(7));
        Assert.Equal(-1, q.IndexOfBookmark(3));
        Assert.Equal(4, q[2].bookMark);
    }

    [Fact]
    public void A_snapshot_puts_the_position_back()
    {
        var q = new DialogueQueue();
        q.EnqueueAll(Table(0, 1, 2, 3));
        q.Dequeue();
        // Taken with 1, 2, 3 left; it has to outlast both a Dequeue and a rebuild from another
        // table.
        var mark = q.Save();

        q.Dequeue();
        q.EnqueueFrom(Table(8, 9), 9);
        q.Restore(mark);

        Assert.Equal(new[] { 1, 2, 3 }, Bookmarks(q));
    }

    [Fact]
    public void Finds_an_equal_line_and_skips_up_to_it()
    {
        var table = Table(0, 1, 2, 1);
        var q = new DialogueQueue();
        q.EnqueueAll(table);
        q.Dequeue();

        // The last line equals table[1], and the match nearest the front wins. The line already
        // taken is not found.
        Assert.Equal(0, q.IndexOf(table[1]));
        Assert.Equal(1, q.IndexOf(table[2]));
        Assert.Equal(-1, q.IndexOf(table[0]));

        q.Skip(2);
        Assert.Equal(new[] { 1 }, Bookmarks(q));
        // One line is left, so skipping two is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => q.Skip(2));
    }
}
