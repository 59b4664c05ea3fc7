/*
 * Turns physics callbacks into lists that a test reads after running frames; each call appends and
 * nothing here clears them, so a count covers the recorder's whole life.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

/// <summary>Writes down every physics message its object receives.</summary>
internal sealed class EventRecorder : Component
{
    public List<Contact> Contacts { get; } = [];

    public List<Collider> Enters { get; } = [];

    public List<Collider> Exits { get; } = [];

    protected internal override void OnContactBegin(in Contact contact) => Contacts.Add(contact);

    protected internal override void OnTriggerEnter(Collider other) => Enters.Add(other);

    protected internal override void OnTriggerExit(Collider other) => Exits.Add(other);
}
