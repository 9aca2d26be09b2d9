/*
 * Checks how queued pointer and key events are spread over frames and which presses end as a
 * click. Every test starts with one button centred at the origin, reaching 50 units each way, and
 * counts its clicks. Input is either queued raw or sent through the host's gestures.
 */
using Carom.Headless;

namespace Carom.Tests;

public class PointerTests
{
    readonly HeadlessHost _host = new();
    readonly Button _button;
    int _clicks;

    public PointerTests() => _button = Scene.Add(new Button(100, 100, () => _clicks++));

    Node Scene => _host.Runtime.Scene;
    InputQueue Queue => _host.Runtime.Input;

    [Fact]
    public void ClicksThatGoDownAndUpWithinOneFrameAllArrive()
    {
        for (int click = 0; click < 2; click++)
        {
            Queue.PointerDown(new(10, 10));
            Queue.PointerUp(new(10, 10));
        }
        // A press and its release take a frame each, so two clicks need four.
        _host.Frames(4);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void AFlickWithinOneFrameIsSeenAsPressMoveAndRelease()
    {
        Queue.PointerDown(new(200, 0));
        Queue.PointerMove(new(210, 0));
        Queue.PointerMove(new(220, 0));
        Queue.PointerUp(new(220, 0));
        Queue.KeyDown(Key.Back);

        // The query is lazy: its frames run only when the list is made below, and a second pass
        // would run five more. The two moves merge into one frame, so 210 is never seen.
        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            _host.Frame();
            return (Input.Position.X, Input.WentDown, Input.Moved, Input.WentUp, Input.KeyWentDown(Key.Back));
        });
        Assert.Equal(
            [
                (200, true, true, false, false), (220, false, true, false, false), (220, false, false, true, false),
                (220, false, false, false, true), (220, false, false, false, false),
            ],
            seen.ToList());
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("slides off", 0)]
    [InlineData("hidden", 0)]
    [InlineData("greyed", 0)]
    [InlineData("covered", 0)]
    [InlineData("focus lost", 0)]
    public void WhatHappensDuringAPressDecidesTheClick(string what, int clicks)
    {
        _host.Press(Vector2.Zero);
        _host.Move(new(what == "slides off" ? 80 : 30, 0));
        (_button.Active, _button.Interactable) = (what != "hidden", what != "greyed");
        // The widget is added in every case, but only takes the pointer in the covered one. The
        // press began on the button, so it stays with the UI whatever follows.
        Scene.Add(new Widget { Size = Canvas.Size, BlocksPointer = what == "covered" });
        _host.Runtime.SetPaused(what == "focus lost");
        _host.Release();

        Assert.Equal(clicks, _clicks);
        Assert.True(Input.IsOnUi);
    }

    [Fact]
    public void APressThatBeganElsewhereBelongsToTheGame()
    {
        _host.Drag(new(200, 0), Vector2.Zero);
        Assert.Equal((0, false), (_clicks, Input.IsOnUi));
    }

    [Fact]
    public void OnlyThePartOfAButtonThatShowsCanBePressed()
    {
        // At double scale the panel covers x from 0 to 200 and the button from 100 to 300, so only
        // 100 to 200 shows. The clicks at 220 and 90 each lie within just one of the two.
        Scene.Add(new Panel(100, 100) { Scale = new(2) }, 100, 0).Add(_button, 50, 0);
        _host.Click(new Vector2(220, 0));
        _host.Click(new Vector2(90, 0));
        Assert.Equal(0, _clicks);

        _host.Click(new Vector2(110, 90));
        Assert.Equal(1, _clicks);
    }
}
