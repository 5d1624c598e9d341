using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Game.Tests.Support;

namespace Game.Tests.Game.Splines;

public sealed class SplineDecoratorTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<bool, int, int, string[]> Rows => new()
    {
        // An open road of length 3 along x: the first item on the first knot, the last on the last.
        { false, 2, 2, ["Lamp 0", "Tree 1", "Lamp 2", "Tree 3"] },
        // Round a loop the last copy stops one step short of the seam, which the first already holds.
        { true, 2, 2, ["Lamp 0", "Tree 0.75", "Lamp 1.5", "Tree 2.25"] },
        // One copy in all stands on the first knot (no step of 1 / 0).
        { false, 1, 1, ["Lamp 0"] },
        { false, 0, 2, [] },
        { false, 3, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Copies_of_the_items_stand_at_equal_steps_along_the_road(bool loop, int frequency, int itemCount, string[] expected)
    {
        var road = new SceneObject("Road");
        road.Transform.Position = new Vector3(10f, 1f, 0f);
        var spline = road.AddComponent<BezierSpline>();
        spline.points = [Vector3.Zero, new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)];
        spline.loop = loop;
        Template[] templates = [new("City/Lamp", o => { }), new("City/Tree", o => { })];

        SplineDecorator decorator;
        using (_game.Runtime.BeginConstruction())
        {
            decorator = new SceneObject("Lamps").AddComponent<SplineDecorator>();
            decorator.spline = spline;
            decorator.frequency = frequency;
            decorator.items = templates[..itemCount];
        }

        var placed = Enumerable.Range(0, decorator.Transform.ChildCount)
            .Select(i => decorator.Transform.GetChild(i))
            .Select(t => FormattableString.Invariant($"{t.SceneObject.Name} {t.Position.X - 10f:0.##}"))
            .ToArray();
        Assert.Equal(expected, placed);
        for (var i = 0; i < decorator.Transform.ChildCount; i++)
            Assert.Equal(1f, decorator.Transform.GetChild(i).Position.Y, 4);
    }
}
