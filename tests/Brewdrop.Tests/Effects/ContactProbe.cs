using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Tests.Effects;

/// <summary>Keeps the first contact record its object's collider reports, so a test can hand a real contact to an effect.</summary>
internal sealed class ContactProbe : Component
{
    public Contact? First { get; private set; }

    protected override void OnContactBegin(in Contact contact) => First ??= contact;
}
