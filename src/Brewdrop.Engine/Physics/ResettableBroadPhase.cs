using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>
/// Aether's dynamic tree behind a door that can swap in a new, empty one. The tree hands out proxy ids from a free
/// list shaped by every body it ever held, and the ids order the pairs it reports, so the order in which contacts are
/// made and solved depends on what the world went through; a new tree makes that order depend on what is there now.
/// </summary>
internal sealed class ResettableBroadPhase : IBroadPhase
{
    private DynamicTreeBroadPhase tree = new();

    public int ProxyCount => tree.ProxyCount;

    /// <summary>Starts from an empty tree, as a new world has; only once every proxy has been removed.</summary>
    public void Clear()
    {
        if (tree.ProxyCount != 0)
        {
            throw new InvalidOperationException($"The broad phase still holds {tree.ProxyCount} proxies.");
        }

        tree = new DynamicTreeBroadPhase();
    }

    public void UpdatePairs(BroadphaseDelegate callback) => tree.UpdatePairs(callback);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb) => tree.AddProxy(ref aabb);

    public void RemoveProxy(int proxyId) => tree.RemoveProxy(proxyId);

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement) => tree.MoveProxy(proxyId, ref aabb, displacement);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetProxy(proxyId, ref proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetProxy(proxyId);

    public void TouchProxy(int proxyId) => tree.TouchProxy(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(Vector2 newOrigin) => tree.ShiftOrigin(newOrigin);
}
