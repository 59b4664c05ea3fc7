using Brewdrop.Engine.Core;

namespace Brewdrop.Game;

/// <summary>A tween behaviour on an object that the game sets back and plays, as the challenge panel's check mark.</summary>
public interface IPlayableTween
{
    /// <summary>The object's transform.</summary>
    Transform Transform { get; }

    /// <summary>Plays the tween from where the object is.</summary>
    void Play();
}
