using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Board;

/// <summary>The area under the overflow line; it counts each element collider inside it.</summary>
public sealed class WarningZone : Component
{
    public List<Element> warningElements = [];

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var element = other.GameObject.GetComponentInParent<Element>();
        if (element != null)
        {
            warningElements.Add(element);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        var element = other.GameObject.GetComponentInParent<Element>();
        if (element != null)
        {
            warningElements.Remove(element);
        }
    }
}
