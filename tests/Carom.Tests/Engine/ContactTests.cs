/*
 * Checks single contacts, casts and steps on small boards whose outcome can be worked out by hand.
 * Most tests place colliders, launch balls that note their contacts, step the physics and compare
 * the notes, position or velocity. A step lasts 0.02 s, so a ball at the usual speed of 35 covers
 * 0.7 units in it, and the step counts rest on that.
 */
using static Carom.Tests.PhysicsBoard;

namespace Carom.Tests;

public class ContactTests
{
    static readonly Vector2D Up = new(0, 1);

    readonly PhysicsBoard _board = new();

    [Theory]
    [InlineData(0)]
    [InlineData(0.1f)]
    public void AnInsideCornerSendsTheBallBack(float offCentre)
    {
        _board.AddSolid(Square, new(0, 11));
        _board.AddSolid(Square, new(2, 9));
        // The blocks form a corner at (1, 10), which the ball meets with its centre at (0.75,
        // 9.75). On the diagonal it reaches both faces at once; moved by 0.1, it reaches the side
        // face first.
        var ball = _board.Launch(new(-2 + offCentre, 7), new(1, 1));
        Step(8);

        Assert.Equal(2, ball.Contacts.Count);
        Assert.InRange((ball.Body.Velocity + Heading(45) * Speed).Length, 0, 1e-6);
    }

    [Fact]
    public void ASurfaceThatTheBallLeavesOrSkimsIsNoContact()
    {
        // The column's face is at x = 0.25, exactly one radius from the ball's path. Thirty steps
        // end at y = 21.25, short of the ceiling, so no true contact can occur.
        for (int row = 0; row < 8; row++)
            _board.AddSolid(Square, new(1.25f, 2 * row + 1));
        var ball = _board.Launch(new(0, 0.25f), Up);
        Step(30);
        Assert.Empty(ball.Contacts);
    }

    [Fact]
    public void EvenAVeryFastBallBouncesOffAThinPlate()
    {
        var plate = _board.AddSolid(Shape.Box(4, 0.01f), new(0, 10));
        var ball = _board.Launch(new(0, 1), Up);
        // The step now covers 40 units: up to the plate, down to the floor, up to the plate again
        // and down once more.
        ball.Body.Velocity = Up * 2000;
        Step();

        Assert.Equal(2, ball.Contacts.Count(contact => contact.Other == plate));
        Assert.InRange(ball.Body.Position.Y, 0.25, 9.75);
    }

    [Fact]
    public void ACastSeesNeitherTriggersNorOtherLayersNorWhatIsOffOrTooFar()
    {
        _board.AddTrigger(new(0, 4));
        _board.AddSolid(Square, new(0, 7), layer: 3).Enabled = false;
        Collider near = _board.AddSolid(Square, new(0, 10), layer: 2), far = _board.AddSolid(Square, new(0, 14), layer: 3);

        // The near face is at 9, so the centre stops at 8.75, after 7.75 units; the length of the
        // direction must not scale that distance.
        Assert.Equal(new CastHit(near, new(0, 8.75), new(0, -1), 7.75), Physics.World.CircleCast(Up, Up * 5, 0.25, 100));
        Assert.Same(far, Physics.World.CircleCast(Up, Up, 0.25, 100, layerMask: 1 << 3)?.Collider);
        Assert.Null(Physics.World.CircleCast(Up, Up, 0.25, 7.7));
    }

    [Fact]
    public void ATriggerReportsOncePerPassAndTurnsNothing()
    {
        var trigger = _board.AddTrigger(new(0.3f, 20));
        var ball = _board.Launch(new(0, 15), Up);
        Step(12);
        Assert.Equal(trigger, Assert.Single(ball.Contacts).Other);
        Assert.Equal(Up * Speed, ball.Body.Velocity);
        Assert.Equal(15 + 12 * Speed * Time.PhysicsStep, ball.Body.Position.Y, 1e-4);

        Step(20);
        Assert.Equal(2, ball.Contacts.Count(contact => contact.Other == trigger));
    }

    [Fact]
    public void ATriggerThatAppearsOnABallReports()
    {
        var ball = _board.Launch(new(0, 5), Up);
        Step();
        var trigger = _board.AddTrigger(ball.Body.Position - new Vector2(0, 0.2f));
        Step(3);
        Assert.Equal(trigger, Assert.Single(ball.Contacts).Other);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WhatOneBallSwitchesOffIsGoneForTheNextUnlessItIsATrigger(bool trigger, int secondBallsContacts)
    {
        _ = trigger ? _board.AddTrigger(new(0, 10.5f)) : _board.AddSolid(Square, new(0, 11));
        Ball first = _board.Launch(new(0, 9.5f), Up), second = _board.Launch(new(0, 9.5f), Up), late = _board.Launch(new(0, 8), Up);
        // The first two balls reach y = 9.75 within the same step, the late one two steps later. A
        // solid must be gone for the second ball at once, while a trigger still reports to it.
        first.Touched = other => other.Node.Active = false;
        Step(6);

        Assert.Equal((1, secondBallsContacts, 0), (first.Contacts.Count, second.Contacts.Count, late.Contacts.Count));
    }

    [Fact]
    public void ASolidReusedElsewhereInMidStepLeavesNoGhost()
    {
        _board.AddSolid(Square, new(0, 11));
        Ball first = _board.Launch(new(0, 9.5f), Up), second = _board.Launch(new(0, 9.5f), Up);
        // The tuple assigns from left to right: hide, move, show. The block's lower face is then
        // at 14, where the second ball's centre stops at 13.75.
        first.Touched = other => (other.Node.Active, other.Node.Position, other.Node.Active) = (false, new(0, 15), true);
        Step(8);

        Assert.Equal(new Vector2(0, 13.75f), Assert.Single(second.Contacts).At);
    }

    [Fact]
    public void AVelocitySetAtAContactHoldsForTheRestOfTheStep()
    {
        // Contact comes at y = 10.2, after 0.2 of the step's 0.7 units; the other 0.5 must go
        // sideways.
        _board.AddTrigger(new(0, 10.95f));
        var ball = _board.Launch(new(0, 10), Up);
        ball.Touched = _ => ball.Body.Velocity = new(Speed, 0);
        Step();
        Assert.InRange(Vector2.Distance(new(0.5f, 10.2f), ball.Body.Position), 0, 1e-4);
    }

    [Fact]
    public void ABallStoppedAtAContactStaysAndIsDrawnThere()
    {
        var ball = _board.Launch(new(0, 3), new(0, -1));
        ball.Touched = _ => ball.Body.IsKinematic = true;
        _board.Host.Run(0.5f);

        Assert.Single(ball.Contacts);
        Assert.Equal(new Vector2(0, 0.25f), ball.Body.Position);
        Assert.Equal(ball.Body.Position, ball.Body.Node.Position);
    }

    [Fact]
    public void ABallIsDrawnMovingEvenlyThoughFramesAndStepsDiffer()
    {
        var node = _board.Launch(new(0, 1), Up).Body.Node;
        _board.Host.Frames(2);
        // A frame is 1/60 s and a step 1/50 s, so some frames hold no step. A node that jumped
        // with the steps would move by 0 or 0.7 units instead of 0.583.
        for (int frame = 0; frame < 30; frame++)
        {
            float before = node.Position.Y;
            _board.Host.Frame();
            Assert.Equal(Speed / 60, node.Position.Y - before, 1e-4);
        }
    }

    [Fact]
    public void AStepAllocatesNothing()
    {
        _board.Scatter(new(1), density: 0.4);
        var spinner = _board.AddSolid(Shape.Box(1.4f, 1.4f), Cell(5, 1)).Node;
        // Room for the contacts is set aside here, and one step runs before the count begins, so
        // that growing lists and first-use costs stay out of it.
        for (int i = 0; i < 200; i++)
            _board.Launch(new(3, 0.25f), Heading(10 + 0.8 * i)).Contacts.Capacity = 4000;
        Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < 100; step++)
        {
            spinner.Rotation += 3;
            Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
