namespace Brewdrop.Engine.Core;

/// <summary>Hears of every change to a transform's pose, scale or parent, or to any transform above it.</summary>
internal interface ITransformListener
{
    /// <summary>The transform, or one above it, has just changed.</summary>
    void TransformChanged();
}
