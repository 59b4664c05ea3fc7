using Brewdrop.Engine.Tweening;

namespace Brewdrop.Game;

/// <summary>What the game asks of the camera: the zoom on the board at game over, and the plain view again.</summary>
public interface IGameCamera
{
    /// <summary>Puts the camera back at its plain size and place.</summary>
    void ResetZoom();

    /// <summary>Zooms on the board at game over; the tween belongs to the game that asked for it.</summary>
    Tween ZoomOnGameOver();
}
