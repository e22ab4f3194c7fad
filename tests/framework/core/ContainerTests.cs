/*
 * Checks the project's own containers and small value types: linked list, stack, search tree, grid
 * vectors, rectangle and vector engine. Most cases are worked by hand at the edges, such as bad
 * indices, zero divisors and empty containers. The tree is compared with a sorted list over random
 * plans instead.
 */
using CsCheck;

namespace Plumbrix.Tests;

public class ContainerTests
{
    [Fact]
    public void TheListAndTheStackKeepTheirOrder()
    {
        var list = new SCLinkedList<int>();
        Array.ForEach([1, 2, 3, 4, 5], list.InsertTail);
        Assert.Equal((2, -1, 5), (list.Query(3), list.Query(9), list.TailData));
        // From 1 2 3 4 5, index 1 removes the 2 and the negative index removes the head, 1. Then 5
        // goes by value, and index 2 is past the end of the remaining 3 4.
        Assert.Equal(
            [true, true, true, false, false],
            [list.RemoveAt(1), list.RemoveAt(-2), list.Remove(5), list.RemoveAt(2), list.Remove(9)]);
        Assert.Equal([3, 4], Drain(list));

        var stack = new SCStack<string>();
        Array.ForEach(["a", "b"], stack.Push);
        Assert.Equal(("b", "b", "a", null, true), (stack.Top(), stack.Pop(), stack.Pop(), stack.Pop(), stack.IsEmpty));
    }

    /// <summary>
    /// Up to 30 items share ten scores, so ties are common. OrderBy is stable, which means that
    /// equal scores must be visited in the order of insertion, and Id makes sure the right one of
    /// them was removed.
    /// </summary>
    [Fact]
    public void TheTreeStaysSortedThroughRemovals() => Gen.Select(Gen.Int[0, 9], Gen.Bool).Array[0, 30].Sample(plan =>
    {
        var items = plan.Select((step, id) => new Scored(step.Item1, id, Leaves: step.Item2)).ToArray();
        var tree = new SCBinarySearchTree<Scored>();
        tree.Insert(items);
        items.Where(item => item.Leaves).ToList().ForEach(tree.Remove);

        var visited = new List<Scored>();
        tree.Accept(visited.Add);
        Assert.Equal(items.Where(item => !item.Leaves).OrderBy(item => item.SortScore), visited);
    });

    [Fact]
    public void GridVectorsAndRectanglesHandleTheirEdges()
    {
        // Division drops the fraction towards zero, and dividing by zero gives the zero vector
        // instead of throwing.
        Assert.Equal([new(3, -3), Vector2Int.zero, new(-7, 7)], new[] { 2, 0, -1 }.Select(d => new Vector2Int(7, -7) / d));
        // Index 3 does not exist: writing it is ignored and reading it gives 0. int.MinValue
        // divided by -1 stays as it is, because its positive counterpart does not fit.
        var cell = new Vector3Int(1, 2, int.MinValue) { [1] = 5, [3] = 9 };
        Assert.Equal((new Vector3Int(-1, -5, int.MinValue), 0), (cell / -1, cell[3]));

        // The position is the centre and the border counts as inside, so x runs from -1 to 1; a
        // new width spreads evenly to both sides.
        var rect = new Rect2D(0, 0, 2, 4);
        Assert.Equal((true, false), (rect.IsInRect(1, 2), rect.IsInRect(1.01f, 0)));
        rect.width = 4;
        Assert.Equal((-2f, 2f), (rect.xMin, rect.xMax));
    }

    [Fact]
    public void TheVectorEngineRanksByWeightedDistance()
    {
        VectorData near = Point(2, 0), level = Point(0, 5);
        var engine = new VectorEngine(2);
        Assert.Null(engine.Query(near));

        engine.AddSourceData(level, near);
        Assert.Same(near, engine.Query(Point(0, 0)));
        // 25 is 0² + 5², the score of the farther point, although that one was added first.
        Assert.Equal(25, engine.GetData(1)!.vectorScore);
        Assert.Equal(176, engine.SqrMagnitude2(Point(2, 0.5f), Point(1, 1)));

        // With the second axis weighted 0 only x counts, so (0, 5) is now at distance 0 and wins.
        engine.SetDiamensionWeight([1, 0]);
        Assert.Same(level, engine.Query(Point(0, 0)));
        Assert.Equal([0, 90, 200, 0, 100], new[] { 0.5f, 0.9f, 1.1f, 1.5f, 3 }.Select(
            target => (int)MathF.Round(VectorEngine.CalculateSingleAxis(target, 1))));

        static VectorData Point(float x, float y) => new() { [0] = x, [1] = y };
    }

    private static IEnumerable<T> Drain<T>(Iteratable<T> container)
    {
        // Reading Next also moves the iterator on, hence the loop without a step.
        for (var walk = container.Iterator(); walk.HasNext;)
        {
            yield return walk.Next;
        }
    }

    private sealed record Scored(float SortScore, int Id, bool Leaves) : IBinarySearchTreeElement;
}
