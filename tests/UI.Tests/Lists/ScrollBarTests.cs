/*
 * Checks that a ScrollBar and a vertical list follow each other: content length sets the bar's
 * visibility and handle size, scrolling moves the handle, and dragging the handle scrolls the
 * list. AddBar builds the bar and its handle as children of the list. Each test calls it before
 * adding rows, because adding a row is what refreshes the bar.
 */
using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Lists;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using UI.Tests.Controls;

namespace UI.Tests.Lists;

/// <summary>
/// A vertical list 5 long with a bar 0.2 × 5 at its right edge whose handle sprite is sized in camera pixels
/// (0.01 world units each); the bar is turned half a turn so that its value 0 is at the top, as the list's.
/// </summary>
public sealed class ScrollBarTests : IDisposable
{
    private readonly ListFixture _fixture = new();
    private readonly VerticalListView _list;
    /// <summary>
    /// Null until AddBar has run.
    /// </summary>
    private ScrollBar _bar = null!;

    public ScrollBarTests() => _list = _fixture.AddList<VerticalListView>();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(3, false, 0f)]
    [InlineData(10, true, 2.1186f)]
    [InlineData(40, true, 1f)]
    public void The_bar_shows_only_for_content_longer_than_itself_with_the_visible_share_as_handle(int rows, bool active, float handle)
    {
        // The minimum of 100 pixels is 1 world unit. Ten rows give 5 × 5 / 11.8 = 2.1186 for
        // content 11.8 long; forty would give about 0.5, so the minimum applies.
        AddBar(minDimensions: 100);
        ListFixture.AddRows(_list, rows);
        Assert.Equal(active, _bar.SceneObject.ActiveSelf);
        if (active)
            Assert.Equal(handle, _bar.Handle!.Size.Y, 3);
    }

    [Fact]
    public void An_insert_does_not_update_the_bar()
    {
        AddBar();
        ListFixture.AddRows(_list, 3);
        for (var i = 0; i < 5; i++)
            _list.Insert<Row>(0, false);
        // Eight rows already overflow the bar, yet it stays hidden until the next Add refreshes
        // it.
        Assert.False(_bar.SceneObject.ActiveSelf);
        _list.Add<Row>(false);
        Assert.True(_bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Scrolling_the_list_moves_the_handle_and_dragging_the_handle_scrolls_the_list()
    {
        AddBar();
        ListFixture.AddRows(_list, 10);
        var handle = _bar.Handle!;
        // Half of the free length, since the handle's position is measured from the bar's centre:
        // (5 - 2.1186) / 2 is about 1.44. Value 0 lies at -travel and value 1 at +travel.
        var travel = (5f - handle.Size.Y) / 2f;
        Assert.Equal(-travel, handle.LocalPosition.Y, 3);

        _list.ContainerNormalizedPosition = 0.5f;
        _fixture.Controls.Step();
        Assert.Equal(0.5f, _bar.Value, 4);
        Assert.Equal(0f, handle.LocalPosition.Y, 3);

        var grab = handle.Position;
        _fixture.Controls.Down(grab.X, grab.Y);
        // The bar is turned over, so moving down in the world raises the value: travel / 2 out of
        // a range of 2 × travel adds 0.25 to 0.5.
        _fixture.Controls.MoveTo(grab.X, grab.Y - (travel / 2f));
        Assert.Equal(0.75f, _bar.Value, 3);
        Assert.Equal(0.75f, _list.ContainerNormalizedPosition, 3);
        _fixture.Controls.Up();
        Assert.Equal(0.75f, _list.ContainerNormalizedPosition, 3);
    }

    private void AddBar(float minDimensions = 0f)
    {
        _bar = _fixture.Controls.Add<ScrollBar>("Bar", new Vector2(0.9f, 0), new Vector2(0.2f, 5), _list.Transform, b =>
        {
            b.Type = BaseSlider.Direction.Vertical;
            b.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
            b.Transform.LocalPosition = b.Transform.LocalPosition with { Z = -0.2f };
            b.Handle = _fixture.Controls.Add<Handle>("Handle", Vector2.Zero, new Vector2(0.2f, 1), b.Transform, h =>
            {
                h.MinDimensions = minDimensions;
                var sprite = h.SceneObject.AddComponent<KitSlicedSprite>();
                var sheet = new SpriteCollection("bar");
                sheet.Add(Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: "handle"));
                sprite.Collection = sheet;
                sprite.SpriteName = "handle";
                // In pixels: 20 × 100 at 0.01 is 0.2 × 1, the same as the size the handle is
                // created with.
                sprite.Dimensions = new Vector2(20, 100);
            });
        });
    }
}
