/*
 * Pins down the arithmetic, equality, text form and JSON form of Point, which is a mutable
 * reference type. Normalize, Add and Sub change the receiver and hand that same object back, while
 * the operators, the copying constructor and Clone give separate points. Because of that split,
 * the tests check object identity as well as values.
 */
using System.Text.Json;
using PairTrace.Board;

namespace PairTrace.Tests.Board;

public class PointTests
{
    [Fact]
    public void NormalizeReplacesEachComponentByItsSignInPlace()
    {
        var p = new Point(-5, 3);

        var result = p.Normalize();

        // Same compares references and Equal compares values, so a Normalize that returned a fresh
        // (-1, 1) and left p alone would fail here.
        Assert.Same(p, result);
        Assert.Equal(new Point(-1, 1), p);
        // A zero component has to stay 0, so the sign cannot be found by dividing by the absolute
        // value.
        Assert.Equal(new Point(0, 0), new Point(0, 0).Normalize());
    }

    [Theory]
    [InlineData(-7, -1)]
    [InlineData(0, 0)]
    [InlineData(12, 1)]
    public void NormalizeOfAnIntegerIsItsSign(int v, int sign) => Assert.Equal(sign, Point.Normalize(v));

    [Fact]
    public void DistanceIsTheSumOfAbsoluteComponents() => Assert.Equal(5, new Point(-2, 3).Distance());

    [Fact]
    public void ToStringHasNoSpaceAfterTheFirstColonAndOneAfterTheSecond()
    {
        Assert.Equal("x:3,y: 1", new Point(3, 1).ToString());
        Assert.Equal("x:-3,y: -1", new Point(-3, -1).ToString());
    }

    [Fact]
    public void AddAndSubChangeThePointItself()
    {
        var p = new Point(1, 2);

        Assert.Same(p, p.Add(new Point(10, 20)));
        Assert.Equal(new Point(11, 22), p);
        // Sub works on the value Add left behind: 11 - 1 = 10 and 22 - 30 = -8.
        Assert.Same(p, p.Sub(new Point(1, 30)));
        Assert.Equal(new Point(10, -8), p);
    }

    [Fact]
    public void OperatorsMakeNewPoints()
    {
        var a = new Point(4, -1);
        var b = new Point(1, 2);

        Assert.Equal(new Point(5, 1), a + b);
        Assert.Equal(new Point(3, -3), a - b);
        Assert.Equal(new Point(12, -3), a * 3);
        // The operands are read after all three operators have run, so an operator that wrote into
        // a or b would show up here.
        Assert.Equal(new Point(4, -1), a);
        Assert.Equal(new Point(1, 2), b);
    }

    [Fact]
    public void CopiesAndClonesAreIndependent()
    {
        var p = new Point(2, 7);
        var copy = new Point(p);
        var clone = p.Clone();

        // The change comes after both copies exist. It moves p to (3, 8), and a copy sharing its
        // state would move along.
        p.Add(new Point(1, 1));

        Assert.Equal(new Point(2, 7), copy);
        Assert.Equal(new Point(2, 7), clone);
        Assert.NotSame(p, clone);
    }

    [Fact]
    public void EqualsComparesBothComponents()
    {
        Assert.True(new Point(1, 2).Equals(new Point(1, 2)));
        Assert.False(new Point(1, 2).Equals(new Point(2, 1)));
        Assert.False(new Point(1, 2).Equals((Point?)null));
        // Equal points need equal hash codes, or lookups in a dictionary or hash set would miss
        // them.
        Assert.Equal(new Point(1, 2).GetHashCode(), new Point(1, 2).GetHashCode());
    }

    [Fact]
    public void TheUnitDirectionsHaveTheirValues()
    {
        // The y axis grows downward, so up is the negative direction.
        Assert.Equal(new Point(0, -1), Point.up);
        Assert.Equal(new Point(0, 1), Point.down);
        Assert.Equal(new Point(-1, 0), Point.left);
        Assert.Equal(new Point(1, 0), Point.right);
        Assert.Equal(new Point(0, 0), Point.zero);
    }

    [Fact]
    public void ChangingAReadDirectionLeavesTheDirectionUnchanged()
    {
        Point.up.Add(new Point(5, 5));
        Point.down.Sub(new Point(5, 5));
        var left = Point.left;
        left.x = 9;
        // Normalize returns the very point that was read, so Add turns that object into (2, 0),
        // and a later read of right must still give (1, 0).
        Point.right.Normalize().Add(Point.right);
        Point.zero.Add(Point.up);

        Assert.Equal(new Point(0, -1), Point.up);
        Assert.Equal(new Point(0, 1), Point.down);
        Assert.Equal(new Point(-1, 0), Point.left);
        Assert.Equal(new Point(1, 0), Point.right);
        Assert.Equal(new Point(0, 0), Point.zero);
    }

    [Fact]
    public void JsonKeepsTheFieldNames()
    {
        var json = JsonSerializer.Serialize(new Point(3, -1));

        Assert.Equal("{\"x\":3,\"y\":-1}", json);
        Assert.Equal(new Point(3, -1), JsonSerializer.Deserialize<Point>(json));
    }
}
