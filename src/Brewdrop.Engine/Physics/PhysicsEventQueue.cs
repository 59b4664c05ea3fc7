using System.Numerics;
using Brewdrop.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Brewdrop.Engine.Physics;

/// <summary>
/// Collects Aether's contact callbacks while the world is locked and hands them to the components of both
/// objects afterwards. Entries live in one growing array, so a steady stream of events allocates nothing.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private Entry[] entries = new Entry[256];
    private int count;

    public PhysicsEventQueue(ContactManager contacts)
    {
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        contacts.PreSolve = OnPreSolve;
    }

    private enum Kind : byte
    {
        ContactBegin,
        TriggerEnter,
        TriggerExit,
    }

    /// <summary>Delivers every queued event, including those that handlers cause on the way, then empties the queue.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            Deliver(entry, entry.A, entry.B, entry.Normal);
            Deliver(entry, entry.B, entry.A, -entry.Normal);
        }

        Array.Clear(entries, 0, count);
        count = 0;
    }

    private static bool IsTriggerPair(AetherContact contact) =>
        ColliderOf(contact.FixtureA).IsTrigger || ColliderOf(contact.FixtureB).IsTrigger;

    private static Collider ColliderOf(Fixture fixture) => (Collider)fixture.Tag;

    private static void Deliver(in Entry entry, Collider self, Collider other, Vector2 normal)
    {
        var contact = new Contact(self, other, normal, entry.PointCount, entry.Point0, entry.Point1);
        DeliverTo(self.GameObject, entry.Kind, contact);
        var bodyObject = self.AttachedBody?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject)
        {
            DeliverTo(bodyObject, entry.Kind, contact);
        }
    }

    private static void DeliverTo(GameObject target, Kind kind, in Contact contact)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked before every call: a handler may destroy either object, and then the rest is moot.
            // An exit still reaches a live side after the other side's object was destroyed.
            if (!contact.Collider.IsLive || (kind != Kind.TriggerExit && !contact.OtherCollider.IsLive))
            {
                return;
            }

            var component = components[i];
            if (component.IsDestroyRequested || component.IsDestroyed)
            {
                continue;
            }

            switch (kind)
            {
                case Kind.ContactBegin:
                    component.OnContactBegin(contact);
                    break;
                case Kind.TriggerEnter:
                    component.OnTriggerEnter(contact.OtherCollider);
                    break;
                default:
                    component.OnTriggerExit(contact.OtherCollider);
                    break;
            }
        }
    }

    private bool OnBeginContact(AetherContact contact)
    {
        if (IsTriggerPair(contact))
        {
            Add(new Entry(Kind.TriggerEnter, contact));
        }
        else
        {
            contact.GetWorldManifold(out var normal, out var points);
            var pointCount = contact.Manifold.PointCount;
            var entry = new Entry(Kind.ContactBegin, contact)
            {
                Normal = normal.ToNumerics(),
                PointCount = pointCount,
                Point0 = points[0].ToNumerics(),
                Point1 = points[pointCount > 1 ? 1 : 0].ToNumerics(),
            };
            Add(entry);
        }

        // Returning false would make Aether forget the touch and report it again next step.
        return true;
    }

    private void OnEndContact(AetherContact contact)
    {
        if (IsTriggerPair(contact))
        {
            Add(new Entry(Kind.TriggerExit, contact));
        }
    }

    private void OnPreSolve(AetherContact contact, ref Manifold oldManifold)
    {
        // Triggers are plain fixtures whose contacts never reach the solver. Aether's own sensors would test
        // their overlap through distance proxies that allocate two arrays per pair on every step.
        if (IsTriggerPair(contact))
        {
            contact.Enabled = false;
        }
    }

    private void Add(in Entry entry)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }

        entries[count++] = entry;
    }

    private struct Entry(Kind kind, AetherContact contact)
    {
        public readonly Kind Kind = kind;
        public readonly Collider A = ColliderOf(contact.FixtureA);
        public readonly Collider B = ColliderOf(contact.FixtureB);
        public Vector2 Normal;
        public int PointCount;
        public Vector2 Point0;
        public Vector2 Point1;
    }
}
