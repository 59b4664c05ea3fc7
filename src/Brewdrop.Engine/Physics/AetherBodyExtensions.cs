using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>Body chores Aether leaves to its callers.</summary>
internal static class AetherBodyExtensions
{
    /// <summary>
    /// Wakes every body touching this one (or only this fixture): Aether lets a sleeping neighbour hang in
    /// the air when the shape under it moves, shrinks or goes away.
    /// </summary>
    public static void WakeTouching(this Body body, Fixture? fixture = null)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.IsTouching && (fixture == null || contact.FixtureA == fixture || contact.FixtureB == fixture))
            {
                edge.Other.Awake = true;
            }
        }
    }

    /// <summary>Re-seats the body's broad-phase proxies after a fixture changed size in place.</summary>
    public static void ReseatProxies(this Body body)
    {
        var position = body.Position;
        body.SetTransform(ref position, body.Rotation);
    }
}
