using Brewdrop.Engine.Physics;

namespace Brewdrop.Board;

/// <summary>What an element's effect decides when it touches another element: whether and how the pair merges.</summary>
public interface IMergeRule
{
    /// <summary>Decides whether the touching pair merges, and merges it.</summary>
    void Merge(in Contact contact, Element self, Element other);
}
