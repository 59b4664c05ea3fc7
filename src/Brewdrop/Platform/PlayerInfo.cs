using Brewdrop.Engine.Rendering;

namespace Brewdrop.Platform;

/// <summary>
/// The player's launch data for one session. A new record is the default one, which stands for a
/// session without platform data: nobody known, lives and balance unknown, nothing to pay.
/// </summary>
public sealed class PlayerInfo
{
    public int idPlayer = -1;
    public int idGame = -1;
    public string tokenAPI = "-1";
    public int playerLife = -1;
    public int playerZantik = -1;
    public int playerHighScore;
    public int costGame;
    public string? lastReplayToken;
    public string profilImgUrl = "";
    public Sprite? profilImg;
}
