/*
 * Checks the object pool behind FN and the Lease that guards a pooled node. A node is made by its
 * template only when no free one is left; DestroyObject deactivates it and leaves it for the next
 * caller. The tests tell reuse from creation by comparing references and by counting the calls of
 * the template's factory.
 */
using Carom.Headless;

namespace Carom.Tests;

public class PoolTests
{
    readonly Node _scene = new HeadlessHost().Runtime.Scene;
    readonly Template _template;
    int _made;

    /// <summary>
    /// The counter goes up only when the pool really makes a node, so _made tells how often reuse
    /// failed.
    /// </summary>
    public PoolTests() => _template = new("Spark", () =>
    {
        _made++;
        return new Node();
    });

    [Fact]
    public void TheEarliestFreeInstanceIsReusedInItsNewPlace()
    {
        var parent = _scene.Add(new Node());
        Node first = FN.CreateSceneObject(parent, _template, new(1, 2), 30, new(2, 2)), second = Take();
        // The second node is released first, yet the first is handed out again first: the order of
        // creation decides, not that of release.
        FN.DestroyObject(second);
        FN.DestroyObject(first);
        Assert.False(first.ActiveInScene);

        Assert.Same(first, FN.CreateSceneObject(null, _template, new(3, 4)));
        // A null parent leaves a reused node where it was, while the old rotation of 30 and the
        // scale of 2 must not leak into its new life.
        Assert.Equal((parent, true), (first.Parent, first.ActiveInScene));
        Assert.Equal((new Vector2(3, 4), 0, Vector2.One), (first.Position, first.Rotation, first.Scale));
        Assert.Same(second, Take());
        Assert.Equal(2, _made);
    }

    [Fact]
    public void WhatIsDestroyedIsNeverHandedOutAgain()
    {
        // One node never enters the pool and is destroyed for good on release. The other is
        // destroyed while it lies free in the pool, which then has to pass over it.
        Node unpooled = FN.CreateSceneObject(null, _template, bDontDestroy: true), lost = Take();
        FN.DestroyObject(unpooled);
        FN.DestroyObject(lost);
        lost.Destroy();

        Assert.True(unpooled.IsDestroyed);
        Assert.False(Take().IsDestroyed);
    }

    [Fact]
    public void ReleasingChildrenFreesThePooledAndDestroysTheRest()
    {
        Node parent = Take(), pooled = FN.CreateSceneObject(parent, _template), plain = parent.Add(new Node());
        FN.DestroyObject(parent, child: true);

        Assert.True(plain.IsDestroyed);
        // The parent is freed along with its pooled child, and it comes first because it was made
        // first.
        Assert.Equal([parent, pooled], [Take(), Take()]);
        Assert.Same(_scene, pooled.Parent);
    }

    [Fact]
    public void AWarmPoolMakesNothingUntilItIsCleared()
    {
        FN.WarmUp(_template, 3);
        Node[] taken = [Take(), Take(), Take()];
        FN.DestroyObjectList();
        // Three free nodes already cover a request for two, so this makes nothing.
        FN.WarmUp(_template, 2);
        Assert.Equal(taken, new[] { Take(), Take(), Take() });

        FN.ObjectListClear();
        Assert.All(taken, node => Assert.True(node.IsDestroyed));
        Take();
        // Three nodes came from the first warm-up and one from the Take after the clearing.
        Assert.Equal(4, _made);
    }

    [Fact]
    public void ALapsedLeaseLeavesTheNextOwnerAlone()
    {
        var node = Take();
        var lease = new Lease(node);
        Assert.Same(node, lease.Node);

        FN.DestroyObject(node);
        Assert.Null(lease.Node);
        Assert.Same(node, Take());
        // The node now belongs to the second Take. A lease from before its release must do
        // nothing, or it would switch off an object that someone else is using.
        lease.Release();
        Assert.True(node.Active);

        new Lease(node).Release();
        Assert.False(node.Active);
    }

    /// <summary>
    /// Here nobody releases the pooled node itself; it goes down with its parent, and the lease has
    /// to notice that too.
    /// </summary>
    [Fact]
    public void ALeaseLapsesWhenItsObjectIsDestroyedWithItsParent()
    {
        var parent = _scene.Add(new Node());
        var lease = new Lease(FN.CreateSceneObject(parent, _template));
        parent.Destroy();
        Assert.Null(lease.Node);
    }

    Node Take() => FN.CreateSceneObject(_scene, _template);
}
