/*
 * Tests the behaviour tree nodes by running small trees written as words. Parse builds a tree, its
 * Logger leaves write their names into _log when they start, and the test adds the status of each
 * Run to the same list. One string thus shows the order of the leaves and where one run ended and
 * the next began. xUnit makes a new instance for each case, so _log starts empty.
 */
namespace qel.Tests;

public sealed class BehaviorTreeTests
{
    private readonly List<string> _log = [];

    /// <summary>A tree is written as "kind ( children )"; a word that names no kind is a leaf that logs itself.</summary>
    [Theory]
    [InlineData("seq ( a yield b )", "a RUNNING b SUCCESS")]
    [InlineData("seq ( a fail b )", "a FAILURE")]
    [InlineData("seq_ ( nop fail b )", "SUCCESS")]
    [InlineData("seq ( defer ( a ) defer ( b ) c fail defer ( never ) )", "c b a FAILURE")]
    [InlineData("paral ( defer ( a ) seq ( defer ( b ) suspend ) yield )", "RUNNING b a SUCCESS")]
    [InlineData("all ( yield a )", "a RUNNING SUCCESS")]
    [InlineData("all ( suspend fail )", "FAILURE")]
    [InlineData("prio ( defer ( a ) fail seq ( yield fail ) b never )", "RUNNING b a SUCCESS")]
    [InlineData("prio ( fail fail )", "FAILURE")]
    [InlineData("prio ( )", "SUCCESS")]
    [InlineData("not ( seq ( yield fail ) )", "RUNNING SUCCESS")]
    [InlineData("forever ( defer ( end ) a yield )", "a RUNNING end RUNNING a RUNNING")]
    [InlineData("until ( defer ( end ) a fail )", "a end RUNNING a end RUNNING a end RUNNING")]
    [InlineData("until ( a )", "a SUCCESS")]
    [InlineData("while ( a b )", "a b RUNNING a b RUNNING a b RUNNING")]
    [InlineData("while ( yield fail )", "RUNNING SUCCESS")]
    public void ATreeRunsItsLeavesInOrder(string tree, string expected)
    {
        IBehaviorTreeNode root = Parse(new(tree.Split(' ')));
        // Stops at SUCCESS or FAILURE, and after three runs at the latest, which is what ends the
        // trees that go on for ever. The "or" belongs to the pattern, so the limit holds for both
        // statuses.
        for (int step = 0; step < 3 && root.last_status is QES.NONE or QES.RUNNING; step++)
        {
            _log.Add(root.Run().ToString());
        }

        Assert.Equal(expected, string.Join(' ', _log));
    }

    /// <summary>
    /// Parse and Run both stand inside the lambda, so the error may come from building the tree or
    /// from running it.
    /// </summary>
    [Theory]
    [InlineData("not ( a b )", "One child is expected, given 2")]
    [InlineData("seq ( defer ( yield ) )", "Node is RUNNING during defer")]
    public void AMalformedTreeIsAnError(string tree, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Parse(new(tree.Split(' '))).Run()).Message);

    /// <summary>
    /// Takes one node off the front of the queue, with its children up to the closing bracket.
    /// Recursive calls share the queue, so each leaves the next word to its caller. Brackets count
    /// as words and need spaces around them.
    /// </summary>
    private IBehaviorTreeNode Parse(Queue<string> words)
    {
        IBehaviorTreeNode node = words.Dequeue() switch
        {
            "seq" => new SequentialNode(),
            "seq_" => new SequentialNode_(),
            "paral" => new ParallelNode(),
            "all" => new ParallelAllNode(),
            "prio" => new PriorityNode(),
            "defer" => new DeferNode(),
            "not" => new InvertNode(),
            "forever" => new ForeverNode(),
            "until" => new MonitorSuccessNode(),
            "while" => new MonitorFailureNode(),
            "suspend" => new suspend(),
            "yield" => new yield(),
            "nop" => new nop(),
            "fail" => new fail(),
            string text => new Logger(_log, text),
        };
        if (node is BehaviorTreeInternalNode parent)
        {
            words.Dequeue();
            while (words.Peek() != ")")
            {
                parent.AddChild(Parse(words));
            }

            words.Dequeue();
        }

        return node;
    }

    private sealed class Logger(List<string> log, string text) : BehaviorTreeTerminalNode
    {
        /// <summary>
        /// Init marks the start of a leaf, so a leaf that is started again is logged again: "while
        /// ( a b )" gives "a b" in each of its three runs.
        /// </summary>
        public override void Init() => log.Add(text);
    }
}
