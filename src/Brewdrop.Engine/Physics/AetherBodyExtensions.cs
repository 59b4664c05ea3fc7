using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Engine.Physics;

/// <summary>Body chores Aether leaves to its callers.</summary>
internal static class AetherBodyExtensions
{
    /// <summary>Adds a body of the given type at the origin, with continuous collision off.</summary>
    public static Body CreateBodyWithoutCcd(this World world, BodyType type)
    {
        var body = world.CreateBody(bodyType: type);

        // Continuous collision builds two distance proxies (fresh arrays) on every step for every contact between
        // a dynamic body and a static or kinematic one: 2.6 KB a step for a shaken board. Elements move far less
        // than their own size in a step, so they do not need it.
        body.IgnoreCCD = true;
        return body;
    }

    /// <summary>
    /// Wakes every body touching this one (or only this fixture). Aether wakes the bodies of a contact it
    /// destroys, and the island of any awake body, but a static shape that moves or shrinks under a sleeping
    /// neighbour would leave it hanging in the air.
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
