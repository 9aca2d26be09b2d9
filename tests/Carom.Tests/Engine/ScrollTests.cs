/*
 * Drives scroll views on a headless host with simulated drags, presses and wheel turns, and checks
 * where their offsets end. xUnit builds the class anew for each case, so the constructor gives
 * each one a fresh vertical view, 600 by 800 over a content of 10,000, whose offset runs from 0 to
 * 9,200. A fling coasts on after the release, so the tests run seconds of frames to let it settle
 * before they compare offsets.
 */
using Carom.Headless;

namespace Carom.Tests;

public class ScrollTests
{
    readonly HeadlessHost _host = new();
    readonly ScrollView _view;

    public ScrollTests() => _view = _host.Runtime.Scene.Add(new ScrollView(Axis.Vertical, 600, 800) { ContentLength = 10_000 });

    [Fact]
    public void ADragOnAButtonScrollsInsteadOfClickingButAShakyClickClicks()
    {
        int clicks = 0;
        _view.Content.Add(new Button(400, 400, () => clicks++));
        _host.Drag(Vector2.Zero, new(3, 8));
        Assert.Equal((1, 0f), (clicks, _view.Offset));

        _host.Press(Vector2.Zero);
        _host.Move(new(0, 100));
        // Holding still for half a second takes the speed out of the drag, so the release starts
        // no fling and the offset stays at exactly 100.
        _host.Run(0.5f);
        _host.Release();
        _host.Run(1);
        Assert.Equal((1, 100f), (clicks, _view.Offset));
    }

    [Fact]
    public void AFlingCoastsToRestOverAPausedGameAndAPressCatchesIt()
    {
        Time.Scale = 0;
        _host.Drag(Vector2.Zero, new(0, 300));
        _host.Run(3);
        float rest = _view.Offset;
        _host.Run(1);
        Assert.InRange(rest, 600, 1200);
        Assert.Equal(rest, _view.Offset);

        _host.Drag(Vector2.Zero, new(0, 300));
        _host.Click(Vector2.Zero);
        _host.Run(1);
        // The drag itself adds 300; the 40 above that is room for coasting before the press
        // catches the view.
        Assert.InRange(_view.Offset - rest, 300, 340);
    }

    [Theory]
    [InlineData(true, -1000, 9200)]
    [InlineData(true, 1000, 0)]
    [InlineData(false, -1000, 500)]
    public void TheWheelScrollsWithinTheContent(bool canScroll, float notches, float offset)
    {
        (_view.Offset, _view.CanScroll) = (500, canScroll);
        _host.Move(Vector2.Zero);
        _host.Runtime.Input.Wheel(notches);
        _host.Run(2);
        Assert.Equal(offset, _view.Offset);
    }

    [Theory]
    [InlineData(-100, 60, 0)]
    [InlineData(-100, 4, 1)]
    [InlineData(-350, 60, 1)]
    [InlineData(200, 4, 0)]
    [InlineData(100, 4, 1, true)]
    [InlineData(-200, 4, 0, true)]
    public void ASidewaysDragReachesThePagesAroundAListAndEndsOnOne(
        float distance, int frames, int page, bool rightToLeft = false)
    {
        var pages = _host.Runtime.Scene.Add(
            new ScrollView(Axis.Horizontal, 600, 800) { ContentLength = 1800, IsPaged = true, RightToLeft = rightToLeft });
        pages.Content.Add(_view);
        // Pages are 600 wide: a slow drag of 100 falls back to page 0, the same 100 in 4 frames
        // flings on to page 1, and a slow 350 is past the half-way mark of 300. The drift of 20
        // must not move the list inside.
        _host.Drag(new(100, 0), new(100 + distance, 20), frames);
        _host.Run(2);
        Assert.Equal((page, 600f * page, 0f), (pages.Page, pages.Offset, _view.Offset));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(3)]
    public void AWrapListShowsEveryRowInViewWithFewObjects(int count)
    {
        const float RowHeight = 110;
        var shown = new Dictionary<Node, int>();
        var list = new WrapList<Node>(_view, count, RowHeight, () => new Node(), (row, index) => shown[row] = index);
        list.Refresh();
        Assert.InRange(list.Rows.Count, 3, 10);

        var random = new Random(1);
        for (int jump = 0; jump < 500; jump++)
        {
            _view.Offset = jump % 2 == 0 ? random.Range(-0.1f, 1.1f) * _view.MaxOffset : _view.Offset + random.Range(-150, 150);
            for (int index = 0; index < count; index++)
            {
                // Canvas y is 0 in the middle of the view and 400 at its top, so at offset 0 the
                // first row is centred at 400 - 55 = 345. A row is partly in view while its centre
                // is less than 455 from the middle.
                float y = 400 + _view.Offset - (index + 0.5f) * RowHeight;
                if (Math.Abs(y) < 400 + RowHeight / 2)
                    Assert.Equal(y, Assert.Single(shown, row => row.Value == index).Key.CanvasPosition.Y, 0.1);
            }
        }
    }
}
